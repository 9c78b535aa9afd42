using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Analytics;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Economy.Offline;

/// <summary>
/// Coming back after at least a minute away offers a fixed offline income: a small amount to take at once, or a
/// larger one for a rewarded video. The moment of leaving is stored when the game goes to the background or quits.
/// </summary>
public sealed class OfflineIncomePanel : UiScreen
{
    public const float SkipButtonDelay = 2f;

    public float timeThreshold = 60f;
    public int skipCoins = 250;
    public int rewardedVideoCoins = 1000;
    public GameObject? skipRVButton;
    public Text? skipCoinsText, rvCoinsText;

    /// <summary>Where the coins start their flight.</summary>
    public RectTransform? claimPoint;

    /// <summary>The main menu, shown behind the offer when the player came back to it.</summary>
    public UiScreen? mainMenu;

    /// <summary>The remote switch of the offer (1: on).</summary>
    public Func<int> OfferSwitch { get; set; } = static () => AbTestingManager.ab_offline_income;

    private UiManager? _hub;

    /// <summary>How long the player was away when the offer last opened.</summary>
    public TimeSpan LastAway { get; private set; }

    protected override void Awake()
    {
        _hub = UiManager.Instance;
        _hub.OnOfflineIncomeRewardedVideoCompleted += OnVideoWatched;
        World.OnApplicationPause += OnApplicationPause;
        World.OnApplicationQuit += StoreLeavingTime;
        if (skipCoinsText != null) skipCoinsText.Value = skipCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rvCoinsText != null) rvCoinsText.Value = rewardedVideoCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Start() => CheckAvailability();

    protected override void OnDestroy()
    {
        if (_hub != null) _hub.OnOfflineIncomeRewardedVideoCompleted -= OnVideoWatched;
        World.OnApplicationPause -= OnApplicationPause;
        World.OnApplicationQuit -= StoreLeavingTime;
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused) StoreLeavingTime();
        else CheckAvailability();
    }

    public void StoreLeavingTime() => World.Preferences.Store(PreferenceKeys.OldLaunchTime, AwayTime.Encode(World.Time.UtcNow));

    /// <summary>Opens the offer when the player was away long enough; a broken stored time counts as none.</summary>
    public void CheckAvailability()
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(PreferenceKeys.OldLaunchTime)) return;
        var stored = prefs.GetString(PreferenceKeys.OldLaunchTime, "");
        if (AwayTime.Decode(stored) == null)
        {
            Log.Warning($"stored \"{PreferenceKeys.OldLaunchTime}\" cannot be read; no offline income this time");
            return;
        }
        if (AwayTime.Since(stored, World.Time.UtcNow) is not { } away || away.TotalSeconds < timeThreshold || OfferSwitch() != 1) return;
        LastAway = away;
        Show();
        skipRVButton?.SetActive(false);
        Invoke(ShowSkipButton, SkipButtonDelay, nameof(ShowSkipButton));
        CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
    }

    private void ShowSkipButton() => skipRVButton?.SetActive(true);

    public void OnClaimRewardClicked()
    {
        if (!IsShown) return;
        Click();
        if (AdsManager.InstanceIfAny is not { } ads || !ads.ShowOfflineIncomeRewardedVideo())
            Log.Info("offline income: no rewarded video to show; the offer stays open");
    }

    public void OnSkipClicked()
    {
        if (!IsShown) return;
        Click();
        Pay(skipCoins);
    }

    private void OnVideoWatched()
    {
        if (IsShown) Pay(rewardedVideoCoins);
    }

    private void Pay(int coins)
    {
        EconomyManager.InstanceIfAny?.AddCoinsThroughCoinAnimation(coins, claimPoint);
        CancelInvoke(nameof(ShowSkipButton));
        Hide();
        if (mainMenu != null && mainMenu.IsShown) CrossPromotionManager.InstanceIfAny?.ShowCrossPromo();
    }

    private static void Click()
    {
        SoundManager.PlayButtonClick();
        GameManager.InstanceIfAny?.PlayMenuClickHaptic();
    }
}
