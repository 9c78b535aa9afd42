/*
 * Keeps the settings screen, the stored preferences and the running game in step. The three switch
 * properties read and write World.Preferences directly; Start applies the stored values once, and
 * later changes go through Toggle, which flips, redraws and reapplies them. Opening and closing
 * travel as events over the UiManager hub, subscribed to in OnEnable. The widget fields are filled
 * from outside, and one left null is skipped.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Input;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Services.Links;

namespace Lacquer.Game.Ui.Settings;

/// <summary>
/// The settings screen: music, effects and vibration switches kept in the preferences, the language, the privacy
/// button, and the publisher's links. Child-based, so it hears the hub while hidden.
/// </summary>
public sealed class SettingUiPanel : UiScreen
{
    public Color greyToggleSprite = new(0.8f, 0.78f, 0.8f);
    public Color colorToggleSprite = new(0.62f, 0.87f, 0.78f);
    public Image? musicToggleBase, sfxToggleBase, vibrateToggleBase;
    public GameObject? musicSwitchOff, musicSwitchOn, sfxSwitchOn, sfxSwitchOff, vibrateSwitchOff, vibrateSwitchOn;
    public GameObject? privacySetting;
    public Text? connectWithPublisher;
    public Text? languageName;

    /// <summary>
    /// The hub subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// object; null means there is nothing to undo.
    /// </summary>
    private UiManager? _hub;

    /// <summary>
    /// No copy of the switches is held: each read goes to the preferences, where a missing key
    /// counts as on, so a new player starts with all three on.
    /// </summary>
    public bool MusicSwitch { get => Read(PreferenceKeys.MusicSound); set => Write(PreferenceKeys.MusicSound, value); }
    public bool SfxSwitch { get => Read(PreferenceKeys.SfxSound); set => Write(PreferenceKeys.SfxSound, value); }
    public bool VibrateSwitch { get => Read(PreferenceKeys.Vibrate); set => Write(PreferenceKeys.Vibrate, value); }

    protected override void OnEnable()
    {
        _hub = UiManager.Instance;
        _hub.OnShowSettingScreen += ShowSettingScreen;
        _hub.OnShowMainMenuScreen += Hide;
    }

    protected override void OnDisable()
    {
        if (_hub == null) return;
        _hub.OnShowSettingScreen -= ShowSettingScreen;
        _hub.OnShowMainMenuScreen -= Hide;
        _hub = null;
    }

    protected override void Start()
    {
        ApplySound();
        // Without a consent rules object in the world the button stays visible; it is hidden when
        // one is found and reports that its rules do not apply.
        privacySetting?.SetActive(World.FindObjectOfType<Consent.IConsentRules>()?.ConsentRulesApply ?? true);
        RefreshUiToggle();
        GameHaptics.SetEnabled(VibrateSwitch);
    }

    public void ShowSettingScreen()
    {
        CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
        SetConnectWithPublisherText();
        Show();
    }

    public void ToggleMusic() => Toggle(() => MusicSwitch = !MusicSwitch);
    public void ToggleSound() => Toggle(() => SfxSwitch = !SfxSwitch);
    public void ToggleVibration() => Toggle(() => VibrateSwitch = !VibrateSwitch);

    /// <summary>The keyboard's M: silences music and effects together, or brings both back.</summary>
    public void ToggleAllSound()
    {
        // Worked out once, before either switch changes, so both get the same value: music on with
        // effects off gives false and silences both, while both off gives true.
        bool on = !(MusicSwitch || SfxSwitch);
        Toggle(() => (MusicSwitch, SfxSwitch) = (on, on));
    }

    protected override void Update()
    {
        // Visibility is not checked here, so the key does not depend on the settings screen being
        // open.
        if (World.Keys.WentDown(Key.M)) ToggleAllSound();
    }

    /// <summary>Moves to the next shipped language and stores it.</summary>
    public void NextLanguage()
    {
        ButtonFeedback.Play();
        var supported = GameLanguage.Supported;
        int current = 0;
        for (int i = 0; i < supported.Count; i++)
            if (supported[i].Code == GameLanguage.Current(World)) current = i;
        // The remainder wraps the last language round to the first: with three languages, index 2
        // gives 3 % 3 = 0. A current code that is not in the list counts as index 0, so the next
        // choice is index 1.
        GameLanguage.Choose(World, supported[(current + 1) % supported.Count].Code);
        SetConnectWithPublisherText();
    }

    public void PrivacyPolicyButtonPressed()
    {
        ButtonFeedback.Play();
        CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
        Consent.ConsentUiPanel.InstanceIfAny?.NextButtonPressOnScreen2();
    }

    public void CloseSettingUiButtonPress()
    {
        ButtonFeedback.Play();
        CrossPromotionManager.InstanceIfAny?.ShowCrossPromo();
        // The screen is not hidden directly; the event reaches Hide through the subscription made
        // in OnEnable.
        UiManager.Instance.RaiseOnShowMainMenuScreen();
    }

    public void OnPublisherSocialNetworkContactPress() => OpenLink(LinkNames.SocialNetwork);
    public void OnPublisherPhotoSharingContactPress() => OpenLink(LinkNames.PhotoSharing);
    public void OnPublisherVideoChannelContactPress() => OpenLink(LinkNames.VideoChannel);
    public void OnPublisherMicroblogContactPress() => OpenLink(LinkNames.Microblog);
    public void OnPublisherWebsiteContactPress() => OpenLink(LinkNames.Website);

    public void RefreshUiToggle()
    {
        Show(SfxSwitch, sfxToggleBase, sfxSwitchOn, sfxSwitchOff);
        Show(MusicSwitch, musicToggleBase, musicSwitchOn, musicSwitchOff);
        Show(VibrateSwitch, vibrateToggleBase, vibrateSwitchOn, vibrateSwitchOff);
    }

    public void SetConnectWithPublisherText()
    {
        if (connectWithPublisher != null) connectWithPublisher.Value = PublisherCaption.For(GameLanguage.Current(World), GameTexts.Of(World));
        if (languageName == null) return;
        // A current code missing from the supported list leaves the previous name standing.
        foreach (var (code, name) in GameLanguage.Supported)
            if (code == GameLanguage.Current(World)) languageName.Value = name;
    }

    private void Toggle(Action flip)
    {
        ButtonFeedback.Play();
        // The flip has to come first, because the redraw, the sound and the haptics below all read
        // the new value back from the preferences.
        flip();
        RefreshUiToggle();
        ApplySound();
        GameHaptics.SetEnabled(VibrateSwitch);
    }

    private void ApplySound()
    {
        // Without a sound manager the choice is still stored, and Start applies it the next time a
        // panel starts.
        if (SoundManager.InstanceIfAny is not { } sound) return;
        sound.ToggleMusicSounds(MusicSwitch);
        sound.ToggleSfxSounds(SfxSwitch);
    }

    private void Show(bool on, Image? toggleBase, GameObject? knobOn, GameObject? knobOff)
    {
        if (toggleBase != null) toggleBase.Color = on ? colorToggleSprite : greyToggleSprite;
        knobOn?.SetActive(on);
        knobOff?.SetActive(!on);
    }

    private void OpenLink(string name)
    {
        ButtonFeedback.Play();
        SafeLinks.OpenLink(World, name);
    }

    // A stored value other than 1 reads as off, so the next toggle stores 1.
    private bool Read(string key) => World.Preferences.GetInt(key, 1) == 1;

    private void Write(string key, bool on) => World.Preferences.Store(key, on ? 1 : 0);

}
