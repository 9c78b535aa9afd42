using System.Collections;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Core.SalesDays;

namespace Lacquer.Game.Core;

// Between levels: the level number, tips, the sales-day check, the hand-over to upgrade mode, the VIP skip.
public sealed partial class GameManager
{
    public const int TipsPerLevel = 150;
    public const float TipsDelay = 1f;
    public const float SalesDayCheckDelay = 2f;
    public const float NextLevelDelay = 0.7f;
    public const float UpgradeModeDelay = 2f;

    /// <summary>The remote settings read between levels.</summary>
    public BookkeepingSettings Bookkeeping { get; set; } = new();

    /// <summary>The tip jar; when unset, the first one in the game, else the stored tips.</summary>
    public ITipsWallet TipsWallet { get => _tips ?? World.FindObjectOfType<ITipsWallet>() ?? new StoredTips(World.Preferences); set => _tips = value; }
    private ITipsWallet? _tips;

    /// <summary>The environment upgrade mode; when unset, the first upgrade mode in the game.</summary>
    public IUpgradeModeHandler? EnvironmentUpgradeHandler { get => _environmentUpgrades ?? World.FindObjectOfType<IUpgradeModeHandler>(); set => _environmentUpgrades = value; }
    private IUpgradeModeHandler? _environmentUpgrades;

    /// <summary>The three-button upgrade mode; when unset, the first upgrade mode in the game.</summary>
    public IUpgradeModeHandler? ThreeButtonUpgradeHandler { get => _threeButtonUpgrades ?? World.FindObjectOfType<IUpgradeModeHandler>(); set => _threeButtonUpgrades = value; }
    private IUpgradeModeHandler? _threeButtonUpgrades;

    // From a collect or a VIP skip until the next level is loaded: a second press must not skip a level.
    private bool _levelHandedOn;

    // Upgrade mode was opened by the end of a sales day and its closing should bring the next customer.
    private bool _awaitingUpgradeModeEnd;

    private void SubscribeBookkeeping(UiManager hub)
    {
        hub.OnCollectRewardButtonPress += PlayNextLevel;
        hub.OnSkipVipCustomerButtonPress += SkipVipCustomer;
        hub.OnUpgradeModeActivated += OnUpgradeModeOff;
    }

    private void UnsubscribeBookkeeping(UiManager hub)
    {
        hub.OnCollectRewardButtonPress -= PlayNextLevel;
        hub.OnSkipVipCustomerButtonPress -= SkipVipCustomer;
        hub.OnUpgradeModeActivated -= OnUpgradeModeOff;
    }

    /// <summary>The reward was collected: the next level is stored now, tips follow after 1 s and the sales-day check after 2 s.</summary>
    public void PlayNextLevel()
    {
        if (!TryHandOnLevel("collect")) return;
        Invoke(AddTipsToTipJar, TipsDelay);
        Invoke(CheckIfSaleDayComplete, SalesDayCheckDelay);
    }

    public void AddTipsToTipJar()
    {
        var wallet = TipsWallet;
        wallet.Tips += TipsPerLevel;
        RaiseOnTipAddedToJar();
    }

    /// <summary>The VIP customer is sent away unserved and the level counts as played.</summary>
    public void SkipVipCustomer()
    {
        if (!TryHandOnLevel("VIP skip")) return;
        // Captured and forgotten now, so the next load does not schedule the same objects again.
        World.Destroy(customerToolRequest, ToolDestroyDelay);
        World.Destroy(customerModelSpawned, CustomerDestroyDelay);
        World.Destroy(nailDecorationSpawned, DecorationDestroyDelay);
        customerToolRequest = null;
        customerModelSpawned = null;
        nailDecorationSpawned = null;
        nailSetSpawned = null;
        StopRoutine(_vipArrival);
        CheckIfSaleDayComplete();
    }

    /// <summary>After the level is handed on: at the end of its sales day upgrade mode opens 2 s later, else the next customer comes 0.7 s later.</summary>
    public void CheckIfSaleDayComplete()
    {
        isSalesDayCompleted = false;
        // currentCustomerNo still names the level just finished.
        if (CurrentSaleDay.salesDayLastCustomerNo == currentCustomerNo)
        {
            isSalesDayCompleted = true;
            Invoke(OnSalesDayCompleted, UpgradeModeDelay);
            return;
        }
        StartRoutine(LoadNextLevelAfter(NextLevelDelay));
    }

    public void OnSalesDayCompleted()
    {
        var handler = SalesDayUpgradeHandler;
        if (handler == null)
        {
            Log.Info($"sales day {currentSalesDay} is complete; there is no upgrade mode in this game, so the next level loads");
            LoadNextLevel();
            return;
        }
        _awaitingUpgradeModeEnd = true;
        handler.ActivateUpgradeMode(true, UpgradeSources.SaleDayComplete);
    }

    /// <summary>Upgrade mode was switched: leaving one that a finished sales day opened brings the next customer.</summary>
    public void OnUpgradeModeOff(bool active)
    {
        if (active || !_awaitingUpgradeModeEnd) return;
        if (SalesDayUpgradeHandler is { } handler && handler.currSource != UpgradeSources.SaleDayComplete) return;
        _awaitingUpgradeModeEnd = false;
        LoadNextLevel();
    }

    // The same choice of handler that the sales-day completion makes.
    private IUpgradeModeHandler? SalesDayUpgradeHandler =>
        Bookkeeping.ThreeButtonUpgradeSystem() == 1 ? ThreeButtonUpgradeHandler : EnvironmentUpgradeHandler;

    private bool TryHandOnLevel(string what)
    {
        if (_levelHandedOn)
        {
            Log.Warning($"{what} ignored: level {currentCustomerNo} is already handed on and the next one is loading");
            return false;
        }
        _levelHandedOn = true;
        levelStatus.gameGlobalSetting.CurrentLevel++;
        return true;
    }

    private IEnumerator LoadNextLevelAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        LoadNextLevel();
    }

    private void LoadNextLevel()
    {
        _levelHandedOn = false;
        LoadDataFromGameAsset();
    }

    /// <summary>Levels played in a row towards the next gift box; reading refreshes the mirror.</summary>
    public int ConsecutiveLevelsPlayed
    {
        get => consecutiveLevelsPlayed = World.Preferences.GetInt(PreferenceKeys.ConsecutiveLevelsPlayed, 0);
        set
        {
            consecutiveLevelsPlayed = value;
            World.Preferences.Store(PreferenceKeys.ConsecutiveLevelsPlayed, value);
        }
    }
    public int consecutiveLevelsPlayed;

    public int triggerGiftBoxAfterConsecutiveLevels = 4;
    public int TriggerGiftBoxAfterConsecutiveLevels => triggerGiftBoxAfterConsecutiveLevels;

    public int lastForcedRVLevel
    {
        get => World.Preferences.GetInt(PreferenceKeys.LastForcedRvLevel, 0);
        set => World.Preferences.Store(PreferenceKeys.LastForcedRvLevel, value);
    }

    /// <summary>
    /// The player moves on from a reward: counts the level and, with the gift box on, every
    /// <see cref="TriggerGiftBoxAfterConsecutiveLevels"/>th level resets the count and opens the gift box. True when it opened.
    /// </summary>
    public bool CountLevelTowardsGiftBox()
    {
        int played = ConsecutiveLevelsPlayed + 1;
        ConsecutiveLevelsPlayed = played;
        int period = TriggerGiftBoxAfterConsecutiveLevels;
        if (Bookkeeping.GiftBox() != 1 || period <= 0 || played % period != 0) return false;
        ConsecutiveLevelsPlayed = 0;
        UiManager.Instance.RaiseOnGiftBoxScreen();
        return true;
    }
}
