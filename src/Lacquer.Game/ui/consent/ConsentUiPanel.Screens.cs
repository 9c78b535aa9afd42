/*
 * Handles the player's way through the consent screens: notice, explanation, switches and, when a
 * switch is off, the warning. The switches write to the preferences as they are pressed, while the
 * overall answer in ConsentValue is stored only by accepting or by acknowledging the warning.
 * Those two paths also pass the advert consent on and, during start-up, release the waiting
 * gameplay load through GoOnToGameIfStarting.
 */
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Ads;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Settings;
using Lacquer.Services;

namespace Lacquer.Game.Ui.Consent;

// The buttons of the four screens and the banner.
public sealed partial class ConsentUiPanel
{
    public const string PrivacyPolicyLink = "privacyPolicy";

    public void ManageSettingButtonPress() => Pressed(() => ShowOnly(screen2));

    public void BackButtonPressOnScreen3() => Pressed(() => ShowOnly(screen2));

    /// <summary>
    /// Also the banner's way in. The switches are redrawn before they appear, because AcceptConsent
    /// changes the preferences without redrawing them.
    /// </summary>
    public void NextButtonPressOnScreen2()
    {
        RefreshConsentToggles();
        ShowOnly(screen3);
    }

    public void FixSettingButtonPressOnScreen4() => Pressed(() => ShowOnly(screen3));

    public void ToggleAnalyticsButtonPress() => Pressed(() =>
    {
        // An unset preference reads as on, so the very first press stores 0 and turns analytics
        // off.
        IsAnalyticsToggle = !IsAnalyticsToggle;
        RefreshConsentToggles();
        if (!IsAnalyticsToggle) GameServices.Of(World).Attribution.DisableThirdPartySharing();
    });

    public void ToggleAdsButtonPress() => Pressed(() =>
    {
        IsAdsToggle = !IsAdsToggle;
        RefreshConsentToggles();
        // Withdrawn at once, whatever the analytics switch says.
        if (!IsAdsToggle) PassAdvertConsent(false);
        ShowOnly(screen3);
    });

    /// <summary>Screen 1: accept everything.</summary>
    public void AcceptConsent() => Pressed(() =>
    {
        IsAnalyticsToggle = true;
        IsAdsToggle = true;
        Accepted();
    });

    /// <summary>The accept button of the switches screen: start-up and in-game acceptance differ.</summary>
    public void AcceptSwitches()
    {
        if (isStartup) AcceptConsentOnConsentSetting();
        else AcceptConsentForce();
    }

    public void AcceptConsentOnConsentSetting() => Pressed(() =>
    {
        // With analytics on and adverts off, for example, nothing is stored and the warning opens.
        // The check on screen3 means a call from another screen leaves that screen as it is.
        if (IsAnalyticsToggle && IsAdsToggle) Accepted();
        else if (ReferenceEquals(ShownScreen, screen3)) ShowOnly(screen4);
    });

    /// <summary>
    /// The in-game counterpart of Accepted: it stores and passes on the same answer but never goes
    /// on to load the game.
    /// </summary>
    public void AcceptConsentForce()
    {
        RestoreTime();
        if (IsAnalyticsToggle && IsAdsToggle)
        {
            HideScreens();
            consentBanner?.SetActive(false);
            ConsentValue = 1;
            PassAdvertConsent(true);
        }
        else if (ReferenceEquals(ShownScreen, screen3)) ShowOnly(screen4);
    }

    public void UnderstoodButtonPressOnScreen4() => Pressed(() =>
    {
        // Writing 0 still creates the key, so HasAnswered becomes true and the banner returns at
        // later launches.
        ConsentValue = 0;
        HideScreens();
        consentBanner?.SetActive(true);
        // Passes the advert switch alone: analytics off with adverts on still grants advert
        // consent.
        PassAdvertConsent(IsAdsToggle);
        GoOnToGameIfStarting();
    });

    /// <summary>
    /// Closes without touching ConsentValue. Switch changes were stored when pressed, so they
    /// survive, and the banner returns unless both are on.
    /// </summary>
    public void TurnOffConsent() => Pressed(() =>
    {
        RestoreTime();
        HideScreens();
        consentBanner?.SetActive(!(IsAnalyticsToggle && IsAdsToggle));
    });

    /// <summary>The banner: the game pauses while the switches are open.</summary>
    public void OnBannerTap()
    {
        World.Time.TimeScale = 0f;
        CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
        consentBanner?.SetActive(false);
        NextButtonPressOnScreen2();
    }

    public void OpenPrivacyPolicy() => Pressed(() => SafeLinks.OpenLink(World, PrivacyPolicyLink));

    /// <summary>
    /// Draws both switches from the stored preferences. With adverts off, the base turns grey, the
    /// on object hides and the off object shows; widgets that are not set are skipped.
    /// </summary>
    public void RefreshConsentToggles()
    {
        bool analytics = IsAnalyticsToggle, ads = IsAdsToggle;
        if (analyticsToggleBase != null) analyticsToggleBase.Color = analytics ? colorToggleSprite : greyToggleSprite;
        analyticsSwitchOn?.SetActive(analytics);
        analyticsSwitchOff?.SetActive(!analytics);
        if (adsToggleBase != null) adsToggleBase.Color = ads ? colorToggleSprite : greyToggleSprite;
        adsSwitchOn?.SetActive(ads);
        adsSwitchOff?.SetActive(!ads);
    }

    private void Accepted()
    {
        RestoreTime();
        HideScreens();
        consentBanner?.SetActive(false);
        ConsentValue = 1;
        PassAdvertConsent(true);
        GoOnToGameIfStarting();
    }

    // Only the start-up answer loads the game; in game the screens just close.
    private void GoOnToGameIfStarting()
    {
        RestoreTime();
        if (!isStartup) return;
        // Both flags are cleared before StartGame, because the hold installed in Awake blocks the
        // gameplay load for as long as ShouldPauseGameplayLoading is true.
        isStartup = false;
        ShouldPauseGameplayLoading = false;
        // The advert layer may load the game itself once it has the answer; then there is nothing left to do.
        if (World.Scenes.IsLoading || World.Scenes.Active.Name == GameScenes.Gameplay) return;
        if (SplashManager.InstanceIfAny is { } splash) splash.StartGame();
        else Log.Warning("consent answered at start-up but there is no splash screen to load the game");
    }

    /// <summary>
    /// Sets 1 outright rather than an earlier value, so repeated calls on one path do no harm.
    /// </summary>
    private void RestoreTime() => World.Time.TimeScale = 1f;

    private static void Pressed(Action action)
    {
        ButtonFeedback.Play();
        action();
    }
}
