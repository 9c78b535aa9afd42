/*
 * Builds the consent canvas: four screens, of which the panel shows one at a time, and the banner
 * that reopens the switches. AddTo creates the widgets, connects their clicks to ConsentUiPanel
 * and stores the objects in the panel's fields, which the panel later toggles and recolours. The
 * canvas stays inactive until the fields are filled, and only then is the advert layer told that
 * consent applies.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Settings;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Ui.Consent;

/// <summary>The consent screens and banner, made in the splash scene and kept for the rest of the run.</summary>
public static class ConsentScenePart
{
    /// <summary>
    /// Higher than the splash canvas at 0 and the rate-us canvas at 45.
    /// </summary>
    public const int SortingOrder = 60;

    public static ConsentUiPanel AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "ConsentUi", SortingOrder);
        // Not active while it is built, so Awake sees the finished screens.
        canvas.SetActive(false);
        // Added first because the buttons below need its methods as click handlers, although its
        // fields are still null at this point.
        var panel = canvas.AddComponent<ConsentUiPanel>();

        var notice = LocalizedWidgets.Screen(canvas, "Screen1", "CONSENT_TITLE");
        LocalizedWidgets.Text(notice, "Body", "CONSENT_NOTICE", new Vector2(0.5f, 0.6f), new Vector2(820f, 520f), 50f);
        // Starts with an empty handler because the hyperlink can only be attached once the
        // button's object exists; the real action is added below.
        var link = LocalizedWidgets.Button(notice, "PrivacyPolicy", "PRIVACY_POLICY", new Vector2(0.5f, 0.34f), UiElements.Mint, static () => { }, new Vector2(600f, 110f));
        var hyperlink = link.GameObject.AddComponent<UiHyperlink>();
        // Holds the name of a configured link, not an address; OpenUrl passes it to SafeLinks.
        hyperlink.url = ConsentUiPanel.PrivacyPolicyLink;
        link.OnClick += hyperlink.OpenUrl;
        LocalizedWidgets.Button(notice, "AcceptAll", "ACCEPT_ALL", new Vector2(0.5f, 0.2f), UiElements.Rose, panel.AcceptConsent).IsMainAction = true;
        LocalizedWidgets.Button(notice, "Manage", "MANAGE_SETTINGS", new Vector2(0.5f, 0.07f), UiElements.Plum, panel.ManageSettingButtonPress, new Vector2(600f, 110f));
        // Screen returns an inner object to put content on. The panel keeps its parent, so that
        // hiding a screen hides everything under that parent too.
        panel.screen1 = notice.Transform.Parent!.GameObject;

        var explain = LocalizedWidgets.Screen(canvas, "Screen2", "CONSENT_TITLE");
        LocalizedWidgets.Text(explain, "Body", "CONSENT_EXPLAIN", new Vector2(0.5f, 0.55f), new Vector2(820f, 640f), 50f);
        LocalizedWidgets.Button(explain, "Next", "NEXT", new Vector2(0.5f, 0.1f), UiElements.Rose, panel.NextButtonPressOnScreen2).IsMainAction = true;
        panel.screen2 = explain.Transform.Parent!.GameObject;

        // Each Switch call returns the coloured base and the on and off objects.
        // RefreshConsentToggles sets them from the stored preferences, so nothing here needs to
        // choose a starting state.
        var switches = LocalizedWidgets.Screen(canvas, "Screen3", "CONSENT_SETTINGS");
        (panel.analyticsToggleBase, panel.analyticsSwitchOn, panel.analyticsSwitchOff) =
            LocalizedWidgets.Switch(switches, "Analytics", "CONSENT_ANALYTICS", 0.66f, panel.ToggleAnalyticsButtonPress);
        (panel.adsToggleBase, panel.adsSwitchOn, panel.adsSwitchOff) =
            LocalizedWidgets.Switch(switches, "Ads", "CONSENT_ADS", 0.52f, panel.ToggleAdsButtonPress);
        // Goes through AcceptSwitches, which picks the start-up or the in-game path when pressed,
        // so one button serves both.
        LocalizedWidgets.Button(switches, "Accept", "ACCEPT", new Vector2(0.5f, 0.22f), UiElements.Rose, panel.AcceptSwitches).IsMainAction = true;
        LocalizedWidgets.Button(switches, "Close", "CLOSE", new Vector2(0.84f, 0.97f), UiElements.Plum, panel.TurnOffConsent, new Vector2(220f, 90f));
        LocalizedWidgets.Button(switches, "Back", "BACK", new Vector2(0.5f, 0.08f), UiElements.Plum, panel.BackButtonPressOnScreen3, new Vector2(420f, 110f));
        panel.screen3 = switches.Transform.Parent!.GameObject;

        var warning = LocalizedWidgets.Screen(canvas, "Screen4", "CONSENT_WARNING_TITLE");
        LocalizedWidgets.Text(warning, "Body", "CONSENT_WARNING", new Vector2(0.5f, 0.58f), new Vector2(820f, 560f), 50f);
        LocalizedWidgets.Button(warning, "Fix", "FIX_SETTINGS", new Vector2(0.5f, 0.22f), UiElements.Rose, panel.FixSettingButtonPressOnScreen4);
        LocalizedWidgets.Button(warning, "Understood", "UNDERSTOOD", new Vector2(0.5f, 0.08f), UiElements.Plum, panel.UnderstoodButtonPressOnScreen4, new Vector2(480f, 110f));
        panel.screen4 = warning.Transform.Parent!.GameObject;

        // On a canvas 1920 units high the centre lies 48 units up, so the 80-unit strip covers 8
        // to 88 from the bottom edge.
        var banner = UiElements.Box(canvas, "ConsentBanner", new Vector2(0.5f, 0.025f), new Vector2(700f, 80f));
        UiElements.Panel(banner, UiElements.Plum with { A = 0.85f }, cornerRadius: 40f);
        banner.AddComponent<Engine.Ui.Button>().OnClick += panel.OnBannerTap;
        var bannerText = UiElements.Label(banner, "Text", "", 40f, Engine.Maths.Color.White);
        LocalizedLabel.Bind(bannerText, "PRIVACY_SETTINGS");
        panel.consentBanner = banner;

        // Awake runs now: it hides the four screens and the banner and ties the splash screen's
        // load to the pending answer. Activating earlier would run it on null fields and leave the
        // screens built later showing.
        canvas.SetActive(true);
        // Asking for consent means the rules apply to this player: the advert layer opens the screens when needed.
        LocalAdNetwork.Of(scene.World).ConsentApplies = true;
        // Returned so that the splash scene can set Ads once the advert manager exists.
        return panel;
    }
}
