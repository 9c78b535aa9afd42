using System.Collections;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Core.SalesDays;

/// <summary>
/// Between levels: stores the next level number, pays the tips, checks whether the sales day is over and then
/// either brings the next customer or hands over to upgrade mode; the VIP skip and the gift-box counter.
/// </summary>
public sealed class LevelEndBookkeeping
{
    public const int TipsPerLevel = 150;
    public const float TipsDelay = 1f;
    public const float SalesDayCheckDelay = 2f;
    public const float NextLevelDelay = 0.7f;
    public const float UpgradeModeDelay = 2f;

    private readonly GameManager _level;
    private ITipsWallet? _tips;

    // From a collect or a VIP skip until the next level is loaded: a second press must not skip a level.
    private bool _levelHandedOn;

    // Upgrade mode was opened by the end of a sales day and its closing should bring the next customer.
    private bool _awaitingUpgradeModeEnd;

    public LevelEndBookkeeping(GameManager level) => _level = level;

    /// <summary>The tip jar, wired by the scene; when unset, the stored tips.</summary>
    public ITipsWallet TipsWallet { get => _tips ?? new StoredTips(_level.World.Preferences); set => _tips = value; }

    /// <summary>
    /// The environment upgrade mode, wired by the scene. With <see cref="ThreeButtonUpgradeHandler"/> it is the
    /// seam where upgrade mode takes over at the end of a sales day (<see cref="CompleteSalesDay"/>) and gives the
    /// salon back (<see cref="UpgradeModeSwitched"/>).
    /// </summary>
    public IUpgradeModeHandler? EnvironmentUpgradeHandler { get; set; }

    /// <summary>The three-button upgrade mode, wired by the scene; used when "ab_three_button_upgrade_system" is 1.</summary>
    public IUpgradeModeHandler? ThreeButtonUpgradeHandler { get; set; }

    /// <summary>Gift-box period in levels.</summary>
    public int GiftBoxPeriod { get; set; } = 4;

    /// <summary>Mirror of the stored count of levels played towards the next gift box.</summary>
    public int ConsecutiveLevelsMirror { get; set; }

    /// <summary>Levels played in a row towards the next gift box, under "consecutive_levels_played"; reading refreshes the mirror.</summary>
    public int ConsecutiveLevelsPlayed
    {
        get => ConsecutiveLevelsMirror = _level.World.Preferences.GetInt(PreferenceKeys.ConsecutiveLevelsPlayed, 0);
        set
        {
            ConsecutiveLevelsMirror = value;
            _level.World.Preferences.Store(PreferenceKeys.ConsecutiveLevelsPlayed, value);
        }
    }

    private SalesDayTracker SalesDays => _level.SalesDays;

    /// <summary>The reward was collected: the next level is stored now, tips follow after 1 s and the sales-day check after 2 s.</summary>
    public void Collect()
    {
        if (!TryHandOn("collect")) return;
        _level.Invoke(AddTips, TipsDelay, nameof(GameManager.AddTipsToTipJar));
        _level.Invoke(CheckSalesDay, SalesDayCheckDelay, nameof(GameManager.CheckIfSaleDayComplete));
    }

    public void AddTips()
    {
        TipsWallet.Tips = StoredCount.Add(TipsWallet.Tips, TipsPerLevel);
        _level.RaiseOnTipAddedToJar();
    }

    /// <summary>The VIP customer is sent away unserved and the level counts as played.</summary>
    public void SkipVip()
    {
        if (!TryHandOn("VIP skip")) return;
        _level.Loader.SendAwayCustomer();
        CheckSalesDay();
    }

    /// <summary>After the level is handed on: at the end of its sales day upgrade mode opens 2 s later, else the next customer comes 0.7 s later.</summary>
    public void CheckSalesDay()
    {
        SalesDays.IsCompleted = false;
        // currentCustomerNo still names the level just finished.
        if (SalesDays.Current.salesDayLastCustomerNo == _level.currentCustomerNo)
        {
            SalesDays.IsCompleted = true;
            _level.Invoke(CompleteSalesDay, UpgradeModeDelay, nameof(GameManager.OnSalesDayCompleted));
            return;
        }
        _level.StartRoutine(LoadNextLevelAfter(NextLevelDelay));
    }

    /// <summary>The hand-over to upgrade mode at the end of a sales day; without an upgrade mode the next level loads.</summary>
    public void CompleteSalesDay()
    {
        var handler = SalesDayUpgradeHandler;
        if (handler == null)
        {
            Log.Info($"sales day {SalesDays.Number} is complete; there is no upgrade mode in this game, so the next level loads");
            LoadNextLevel();
            return;
        }
        _awaitingUpgradeModeEnd = true;
        handler.ActivateUpgradeMode(true, UpgradeSources.SaleDayComplete);
    }

    /// <summary>Upgrade mode was switched: leaving one that a finished sales day opened brings the next customer.</summary>
    public void UpgradeModeSwitched(bool active)
    {
        if (active || !_awaitingUpgradeModeEnd) return;
        if (SalesDayUpgradeHandler is { } handler && handler.currSource != UpgradeSources.SaleDayComplete) return;
        _awaitingUpgradeModeEnd = false;
        LoadNextLevel();
    }

    /// <summary>
    /// The player moves on from a reward: counts the level and, with the gift box on, every
    /// <see cref="GiftBoxPeriod"/>th level resets the count and opens the gift box. True when it opened (a game
    /// without a gift box goes on as if there were none).
    /// </summary>
    public bool CountLevelTowardsGiftBox()
    {
        int played = ConsecutiveLevelsPlayed + 1;
        ConsecutiveLevelsPlayed = played;
        int period = GiftBoxPeriod;
        if (_level.Bookkeeping.GiftBox() != 1 || period <= 0 || played % period != 0) return false;
        ConsecutiveLevelsPlayed = 0;
        return UiManager.Instance.RaiseOnGiftBoxScreen();
    }

    // The same choice of handler that the sales-day completion makes.
    private IUpgradeModeHandler? SalesDayUpgradeHandler =>
        _level.Bookkeeping.ThreeButtonUpgradeSystem() == 1 ? ThreeButtonUpgradeHandler : EnvironmentUpgradeHandler;

    private bool TryHandOn(string what)
    {
        if (_levelHandedOn)
        {
            Log.Warning($"{what} ignored: level {_level.currentCustomerNo} is already handed on and the next one is loading");
            return false;
        }
        _levelHandedOn = true;
        _level.levelStatus.gameGlobalSetting.CurrentLevel++;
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
        _level.Loader.Load();
    }
}
