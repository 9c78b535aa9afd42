using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Ui.Consent;

/// <summary>
/// The privacy-consent screens: a notice, an explanation, the analytics and advert switches, and a warning when
/// not both are on; a small banner stays until both are accepted. The advert layer opens them where consent rules
/// apply; during start-up the gameplay scene waits for the answer; opened in game (settings, banner) the screens only close again, so a level in progress is
/// never reloaded, and every way out restores the time scale the banner tap paused.
/// </summary>
public sealed partial class ConsentUiPanel : PersistentSingleton<ConsentUiPanel>
{
    public GameObject? screen1, screen2, screen3, screen4, consentBanner;
    public Color greyToggleSprite = new(0.8f, 0.78f, 0.8f);
    public Color colorToggleSprite = new(0.62f, 0.87f, 0.78f);
    public Image? analyticsToggleBase, adsToggleBase;
    public GameObject? analyticsSwitchOff, analyticsSwitchOn, adsSwitchOn, adsSwitchOff;

    /// <summary>True while the gameplay scene waits for the start-up answer.</summary>
    public bool ShouldPauseGameplayLoading { get; private set; }

    /// <summary>The screens were opened during start-up, so accepting goes on to the game.</summary>
    public bool isStartup;

    private AdMediationManager? _adLayer;

    /// <summary>The advert layer, wired by the splash scene; when unset, the answer is only logged.</summary>
    public IConsentRules? Ads { get; set; }

    public bool IsAnalyticsToggle { get => World.Preferences.GetInt(PreferenceKeys.AnalyticsToggle, 1) == 1; set => World.Preferences.Store(PreferenceKeys.AnalyticsToggle, value ? 1 : 0); }
    public bool IsAdsToggle { get => World.Preferences.GetInt(PreferenceKeys.AdsToggle, 1) == 1; set => World.Preferences.Store(PreferenceKeys.AdsToggle, value ? 1 : 0); }

    /// <summary>"Consent": 1 once both switches were accepted, 0 after the warning was acknowledged.</summary>
    public int ConsentValue { get => World.Preferences.GetInt(PreferenceKeys.Consent, 0); private set => World.Preferences.Store(PreferenceKeys.Consent, value); }

    /// <summary>Whether the player has ever answered (the key exists).</summary>
    public bool HasAnswered => World.Preferences.HasKey(PreferenceKeys.Consent);

    protected override void Awake()
    {
        HideScreens();
        consentBanner?.SetActive(false);
        // Whatever the advert layer decides, the game never loads under open start-up screens.
        if (SplashManager.InstanceIfAny is { } splash)
        {
            var previous = splash.HoldGameplayLoad;
            splash.HoldGameplayLoad = () => previous() || ShouldPauseGameplayLoading;
        }
    }

    protected override void Start()
    {
        RefreshConsentToggles();
        _adLayer = AdMediationManager.InstanceIfAny;
        if (_adLayer != null) _adLayer.OnShowConsentDialogue += ShowConsentDialogue;
        consentBanner?.SetActive(HasAnswered && !(IsAdsToggle && IsAnalyticsToggle && ConsentValue == 1));
    }

    protected override void OnDestroy()
    {
        if (_adLayer != null) _adLayer.OnShowConsentDialogue -= ShowConsentDialogue;
    }

    /// <summary>The advert layer asks: the notice screen. Before the gameplay scene is up, the game waits for the answer.</summary>
    public void ShowConsentDialogue()
    {
        isStartup = World.Scenes.Active.Name != GameScenes.Gameplay;
        ShouldPauseGameplayLoading = isStartup;
        ShowOnly(screen1);
    }

    /// <summary>Exactly one screen, or none.</summary>
    public GameObject? ShownScreen
    {
        get
        {
            foreach (var screen in Screens) if (screen is { ActiveSelf: true }) return screen;
            return null;
        }
    }

    private GameObject?[] Screens => new[] { screen1, screen2, screen3, screen4 };

    private void ShowOnly(GameObject? screen)
    {
        foreach (var s in Screens) s?.SetActive(ReferenceEquals(s, screen));
    }

    private void HideScreens() => ShowOnly(null);

    private void PassAdvertConsent(bool granted)
    {
        if (Ads is { } ads) ads.ConsentPermission(granted);
        else Log.Info($"advert consent {(granted ? "granted" : "withdrawn")} (no advert service in this game yet)");
    }
}
