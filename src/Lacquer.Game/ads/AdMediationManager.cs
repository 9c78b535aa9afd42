using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Analytics;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Consent;
using Lacquer.Services;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Ads;

/// <summary>
/// The only code that talks to the advert network. It starts the network, settles consent (holding the gameplay
/// scene back while a consent answer is pending), keeps one interstitial and one rewarded advert loaded with a
/// capped back-off, runs the rewarded placements and the interstitial pacing, and pauses the game (time scale 0
/// and the sound manager's pause) while a full-screen advert is up. Every way out of an advert resumes the game.
/// One instance lives for the whole run.
/// </summary>
public sealed partial class AdMediationManager : PersistentSingleton<AdMediationManager>, IConsentRules
{
    public const float StartingDelayAfterRewardedVideo = 500f;

    public string sdkKey = "";
    public string testRewardedVideoAdUnit = "";
    public string testInterstitialAdUnit = "";
    public string testBannerAdUnit = "";
    public string bannerAdUnitId = "";

    /// <summary>Consecutive load failures, shared by the interstitial and rewarded formats.</summary>
    public int retryAttempt;

    public float currentDelayPassAfterRvShown = StartingDelayAfterRewardedVideo;
    public float currentInterstitialTimer;
    public bool isRewardedVideoShown;

    /// <summary>Asks the consent screen to show.</summary>
    public event Action? OnShowConsentDialogue;

    /// <summary>The network; the desktop stand-in of this world unless set before the first frame.</summary>
    public IAdNetwork Network { get => _network ??= LocalAdNetwork.Of(World); set => _network = value; }
    private IAdNetwork? _network;

    private bool _holdGameplay;
    private ConsentDialogState _consentState;

    /// <summary>While true, the gameplay scene must not load: a consent answer is pending.</summary>
    public static bool ShouldPauseGameplayLoading
    {
        get => InstanceIfAny?._holdGameplay ?? false;
        set { if (InstanceIfAny is { } wrapper) wrapper._holdGameplay = value; }
    }

    /// <summary>The network's consent state; the settings screen shows its privacy entry only when it applies.</summary>
    public static ConsentDialogState ConsentState => InstanceIfAny?._consentState ?? ConsentDialogState.Unknown;

    /// <summary>A full-screen advert is up and the game is paused for it.</summary>
    public bool IsFullScreenAdShowing { get; private set; }

    public int RewardedVideoWatchedCount
    {
        get => World.Preferences.GetCount(PreferenceKeys.WatchRewarded);
        private set => World.Preferences.Store(PreferenceKeys.WatchRewarded, value);
    }

    protected override void Awake()
    {
        var account = GameServices.Of(World).Settings.Ads;
        if (sdkKey.Length == 0) sdkKey = account.SdkKey;
        if (testRewardedVideoAdUnit.Length == 0) testRewardedVideoAdUnit = account.RewardedAdUnit;
        if (testInterstitialAdUnit.Length == 0) testInterstitialAdUnit = account.InterstitialAdUnit;
        if (testBannerAdUnit.Length == 0) testBannerAdUnit = account.BannerAdUnit;
        if (bannerAdUnitId.Length == 0) bannerAdUnitId = testBannerAdUnit;
        if (GetComponent<HouseAdvertScreen>() == null) GameObject.AddComponent<HouseAdvertScreen>();
    }

    protected override void Start()
    {
        currentDelayPassAfterRvShown = StartingDelayAfterRewardedVideo;
        if (SplashManager.InstanceIfAny is { } splash)
        {
            var previous = splash.HoldGameplayLoad;
            splash.HoldGameplayLoad = () => previous() || ShouldPauseGameplayLoading;
        }
        var network = Network;
        network.OnSdkInitialized += OnSdkInitialized;
        SubscribeFormats(network);
        network.Initialize(sdkKey);
    }

    protected override void OnDestroy()
    {
        if (_network == null) return;
        _network.OnSdkInitialized -= OnSdkInitialized;
        UnsubscribeFormats(_network);
        // Nothing may stay paused behind a wrapper that is gone.
        Resume();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        currentInterstitialTimer += dt;
        if (isRewardedVideoShown) currentDelayPassAfterRvShown += dt;
    }

    // Consent first, so that no advert is requested before the network knows the player's answer.
    private void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        SettleConsent(configuration);
        SetUpFormats();
    }

    private void SettleConsent(AdSdkConfiguration configuration)
    {
        _consentState = configuration.ConsentDialogState;
        var prefs = World.Preferences;
        bool consentSettled = prefs.GetFlag(PreferenceKeys.Consent);
        if (_consentState != ConsentDialogState.Applies)
        {
            if (!consentSettled) prefs.Store(PreferenceKeys.Consent, 1);
            ConsentPermission(true);
            return;
        }
        // A stored refusal holds from the first request of this session, not only after the switch is touched
        // again; without an answer yet there is no consent.
        bool adsOn = prefs.GetFlag(PreferenceKeys.AdsToggle, defaultOn: true);
        Network.SetHasUserConsent(consentSettled && adsOn);
        if (consentSettled && adsOn && prefs.GetFlag(PreferenceKeys.AnalyticsToggle, defaultOn: true))
        {
            ConsentPermission(true);
            return;
        }
        var consentScreen = World.FindObjectOfType<ConsentUiPanel>(includeInactive: true);
        if (OnShowConsentDialogue == null && consentScreen == null)
        {
            // Holding the game for an answer nobody can give would keep it on the splash screen for good.
            Log.Warning("advert consent applies but no consent screen is in the game; adverts stay non-personalised");
            return;
        }
        _holdGameplay = true;
        Log.Info("advert consent pending: the gameplay scene waits for the consent screen");
        OnShowConsentDialogue?.Invoke();
        consentScreen?.ShowConsentDialogue();
    }

    /// <summary>Whether privacy-consent rules apply to this player, as the network reported.</summary>
    public bool ConsentRulesApply => _consentState == ConsentDialogState.Applies;

    /// <summary>The player's answer (or the stored one): the network is told, and a game held for the answer may load.</summary>
    public void ConsentPermission(bool allow)
    {
        Network.SetHasUserConsent(allow);
        _holdGameplay = false;
    }

    public void ShowBannerAd()
    {
        if (AbTestingManager.ad_banner == 1) Network.ShowBanner(bannerAdUnitId);
    }

    public void HideBannerAd() => Network.HideBanner(bannerAdUnitId);

    public bool IsVipRewardedAdLoaded() => Network.IsReady(testRewardedVideoAdUnit);

    /// <summary>Loads a rewarded advert unless one is ready.</summary>
    public void RequestColorRewardedVideo()
    {
        if (!Network.IsReady(testRewardedVideoAdUnit)) Network.Load(AdFormat.Rewarded, testRewardedVideoAdUnit);
    }

    private void Pause()
    {
        IsFullScreenAdShowing = true;
        Time.TimeScale = 0f;
        SoundManager.InstanceIfAny?.PauseAllSounds();
    }

    private void Resume()
    {
        IsFullScreenAdShowing = false;
        if (GameObject.World != null) Time.TimeScale = 1f;
        SoundManager.InstanceIfAny?.ResumeAllSounds();
    }
}
