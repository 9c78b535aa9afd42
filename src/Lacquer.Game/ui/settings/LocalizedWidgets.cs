/*
 * Composes UiElements primitives with LocalizedLabel, so that callers pass text keys instead of
 * finished texts. Label and Labelled both end in LocalizedLabel.Bind, which writes the text and
 * leaves a component behind that rewrites it when the language changes; Text, Button, Switch and
 * Screen build on those two. Nothing is stored here: callers keep the returned objects and update
 * them themselves.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Screens;

namespace Lacquer.Game.Ui.Settings;

/// <summary>Builders shared by the consent, settings and rate-us screens: cards, localised labels and buttons, switches.</summary>
public static class LocalizedWidgets
{
    /// <summary>
    /// Returns the card, not the screen, since content is added to the card; the backdrop that
    /// covers the canvas is the card's parent.
    /// </summary>
    public static GameObject Screen(GameObject canvas, string name, string titleKey)
    {
        var screen = UiElements.Fill(canvas, name);
        UiElements.Panel(screen, UiElements.Plum with { A = 0.55f });
        FitToScreen.Add(screen);
        var card = UiElements.Box(screen, "Card", new Vector2(0.5f, 0.5f), new Vector2(940f, 1280f));
        UiElements.Panel(card, UiElements.Cream, cornerRadius: 60f, shadow: true);
        Text(card, "Title", titleKey, new Vector2(0.5f, 0.9f), new Vector2(820f, 150f), 80f);
        return card;
    }

    public static Text Text(GameObject parent, string name, string key, Vector2 anchor, Vector2 size, float fontSize) =>
        Label(UiElements.Box(parent, name, anchor, size), "Text", key, fontSize, UiElements.Plum);

    /// <summary>A label showing the text of <paramref name="key"/>, following the player's language when it changes.</summary>
    public static Text Label(GameObject parent, string name, string key, float fontSize, Color color)
    {
        var label = UiElements.Label(parent, name, "", fontSize, color);
        LocalizedLabel.Bind(label, key);
        return label;
    }

    /// <summary>Gives <paramref name="button"/> the text of <paramref name="key"/>, following the player's language.</summary>
    public static Button Labelled(Button button, string key)
    {
        // Relies on the button's first child carrying its Text. Without one, Bind would fail on
        // null, so nothing may be inserted before that child.
        LocalizedLabel.Bind(button.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>()!, key);
        return button;
    }

    public static Button Button(GameObject parent, string name, string key, Vector2 anchor, Color color, Action onClick, Vector2? size = null)
    {
        var button = Labelled(UiElements.Button(parent, name, "", anchor, color), key);
        // Without a size the button keeps the one UiElements.Button gave it.
        if (size is { } s) RectTransform.Of(button.GameObject).SizeDelta = s;
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A labelled pill switch; returns its base image and the "on" and "off" knobs.</summary>
    public static (Image Base, GameObject On, GameObject Off) Switch(GameObject parent, string name, string key, float y, Action onClick)
    {
        // The y is a share of the parent's height, not a distance. Across the 820 of the row the
        // label spans about 15 to 575 and the pill 610 to 800, so a wider label would run into the
        // pill.
        var row = UiElements.Box(parent, name, new Vector2(0.5f, y), new Vector2(820f, 130f));
        var label = Text(row, "Label", key, new Vector2(0.36f, 0.5f), new Vector2(560f, 110f), 56f);
        label.Alignment = UiAlignment.MiddleLeft;
        var pill = UiElements.Box(row, "Switch", new Vector2(0.86f, 0.5f), new Vector2(190f, 96f));
        var image = UiElements.Panel(pill, Color.White, cornerRadius: 48f, shadow: true);
        pill.AddComponent<Button>().OnClick += onClick;
        // Both knobs are left active: the switch holds no state, so the caller shows the right
        // one. Their centres lie 45.6 either side of the middle, which keeps each 80-wide knob
        // inside the 190-wide pill.
        var on = Knob(pill, "On", 0.74f);
        var off = Knob(pill, "Off", 0.26f);
        return (image, on, off);
    }

    private static GameObject Knob(GameObject pill, string name, float x)
    {
        var knob = UiElements.Box(pill, name, new Vector2(x, 0.5f), new Vector2(80f, 80f));
        // The knob lies over the pill, so it must not catch the press meant for the pill's Button.
        UiElements.Panel(knob, Color.White, cornerRadius: 40f, shadow: true).RaycastTarget = false;
        return knob;
    }
}
