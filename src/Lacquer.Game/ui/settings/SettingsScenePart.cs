/*
 * Builds the settings screen under its own canvas and wires it to a SettingUiPanel, which it
 * returns. The panel component sits on the canvas while the visible widgets hang under a child
 * root, so the root can be switched off without disabling the panel. Widgets are created from top
 * to bottom of the card; those the panel updates later are stored in its fields, and the buttons
 * call its public handlers.
 */
using System.Numerics;
using Lacquer.Content.Icons;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Screens;

namespace Lacquer.Game.Ui.Settings;

/// <summary>The settings screen of the gameplay scene: three switches, the language, privacy, links and close.</summary>
public static class SettingsScenePart
{
    public const int SortingOrder = 30;

    public static SettingUiPanel AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "SettingsUi", SortingOrder);
        var panel = canvas.AddComponent<SettingUiPanel>();
        panel.isChildBasedHierarchy = true;
        var root = UiElements.Fill(canvas, "Settings");
        root.AddComponent<CanvasGroup>();
        // The three switch rows below step down the card by 0.095, from 0.76 to 0.57. Each call
        // returns the base, the on knob and the off knob in that order; swapping the last two
        // would show the wrong knob.
        var card = LocalizedWidgets.Screen(root, "Screen", "SETTINGS");
        (panel.musicToggleBase, panel.musicSwitchOn, panel.musicSwitchOff) = LocalizedWidgets.Switch(card, "Music", "MUSIC", 0.76f, panel.ToggleMusic);
        (panel.sfxToggleBase, panel.sfxSwitchOn, panel.sfxSwitchOff) = LocalizedWidgets.Switch(card, "Sound", "SOUND", 0.665f, panel.ToggleSound);
        (panel.vibrateToggleBase, panel.vibrateSwitchOn, panel.vibrateSwitchOff) = LocalizedWidgets.Switch(card, "Vibration", "VIBRATION", 0.57f, panel.ToggleVibration);

        var language = UiElements.Box(card, "Language", new Vector2(0.5f, 0.465f), new Vector2(820f, 120f));
        var languageLabel = LocalizedWidgets.Text(language, "Label", "LANGUAGE", new Vector2(0.3f, 0.5f), new Vector2(480f, 110f), 56f);
        languageLabel.Alignment = UiAlignment.MiddleLeft;
        var choice = UiElements.Button(language, "Choice", "", new Vector2(0.78f, 0.5f), UiElements.Mint);
        RectTransform.Of(choice.GameObject).SizeDelta = new Vector2(340f, 110f);
        choice.OnClick += panel.NextLanguage;
        // The button is created with an empty caption, and its first child must carry the Text.
        // SetConnectWithPublisherText writes the language name there when the screen is shown or
        // the language changes.
        panel.languageName = choice.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>();

        // The object is kept because the panel's Start decides whether the button is shown.
        panel.privacySetting = LocalizedWidgets.Button(card, "Privacy", "PRIVACY", new Vector2(0.5f, 0.36f), UiElements.Plum, panel.PrivacyPolicyButtonPressed, new Vector2(560f, 110f)).GameObject;

        panel.connectWithPublisher = UiElements.Label(UiElements.Box(card, "ConnectWithUs", new Vector2(0.5f, 0.27f), new Vector2(820f, 90f)), "Text", "", 50f, UiElements.Plum);
        var links = new (string Name, LinkGlyph Glyph, Action Open)[]
        {
            ("Social", LinkGlyph.SocialNetwork, panel.OnPublisherSocialNetworkContactPress),
            ("Photos", LinkGlyph.PhotoSharing, panel.OnPublisherPhotoSharingContactPress),
            ("Videos", LinkGlyph.VideoChannel, panel.OnPublisherVideoChannelContactPress),
            ("News", LinkGlyph.Microblog, panel.OnPublisherMicroblogContactPress),
            ("Website", LinkGlyph.Website, panel.OnPublisherWebsiteContactPress),
        };
        for (int i = 0; i < links.Length; i++)
        {
            // Five icons at x = 0.18, 0.34, 0.50, 0.66 and 0.82 form a row centred on 0.5; a sixth
            // would land at 0.98, so adding one means changing the start and the step.
            var go = UiElements.Box(card, links[i].Name, new Vector2(0.18f + i * 0.16f, 0.205f), new Vector2(120f, 120f));
            go.AddComponent<Image>().Sprite = Gameplay.UiIcons.Link(links[i].Glyph);
            go.AddComponent<Button>().OnClick += links[i].Open;
        }
        LocalizedWidgets.Text(card, "KeyboardHelp", "KEYBOARD_HELP", new Vector2(0.5f, 0.129f), new Vector2(880f, 76f), 30f);
        var close = LocalizedWidgets.Button(card, "Close", "CLOSE", new Vector2(0.5f, 0.055f), UiElements.Rose, panel.CloseSettingUiButtonPress, new Vector2(480f, 120f));
        close.IsMainAction = true;
        EscapeCloses.Add(root, close);
        // The screen starts hidden. Just the root is switched off, so the panel on the canvas can
        // still answer the hub's show event.
        root.SetActive(false);
        return panel;
    }
}
