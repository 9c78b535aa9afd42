using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Scenes;

/// <summary>Small builders for the start-up screens: rounded panels, labels and buttons on a 1080×1920 canvas.</summary>
internal static class UiElements
{
    /// <summary>
    /// Shared palette with components from 0 to 1; callers wanting transparency take a copy, as in
    /// Plum with { A = 0.55f }.
    /// </summary>
    public static readonly Color Blush = new(0.98f, 0.86f, 0.89f);
    public static readonly Color Cream = new(1f, 0.97f, 0.92f);
    public static readonly Color Rose = new(0.91f, 0.45f, 0.58f);
    public static readonly Color Mint = new(0.62f, 0.87f, 0.78f);
    public static readonly Color Plum = new(0.36f, 0.2f, 0.32f);

    public static GameObject Canvas(Scene scene, string name, int sortingOrder)
    {
        var go = scene.Create(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // Halfway between matching width and height, so neither alone decides the scale on other
        // screen shapes.
        canvas.MatchWidthOrHeight = 0.5f;
        return go;
    }

    /// <summary>An element covering its parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        // The parent must already belong to a scene, since the child is created in that same
        // scene.
        var go = parent.Scene!.Create(name, parent.Transform);
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>An element of <paramref name="size"/> canvas units centred on a point given as a fraction of the parent.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var go = parent.Scene!.Create(name, parent.Transform);
        var rect = RectTransform.Of(go);
        // Both anchors are the same point, so SizeDelta is the full size: a 760-wide box at x 0.5
        // of a 1080 canvas spans 160 to 920.
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        return go;
    }

    /// <summary>
    /// Hangs a box <paramref name="margin"/> units below its parent's top edge, where it stays on any window shape
    /// (a height share would push it off the top of a wide window, whose canvas is short).
    /// </summary>
    public static GameObject PinToTop(GameObject go, float margin)
    {
        var rect = RectTransform.Of(go);
        float x = rect.AnchorMin.X;
        rect.SetAnchors(new Vector2(x, 1f), new Vector2(x, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -margin);
        return go;
    }

    /// <summary>
    /// Adds the image to the given object itself, not to a child. A radius of half the height gives
    /// round ends, as with 28 on the 56-unit loading bar.
    /// </summary>
    public static Image Panel(GameObject go, Color color, float cornerRadius = 0f, bool shadow = false)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        if (shadow) go.AddComponent<DropShadow>();
        return image;
    }

    /// <summary>A label in <paramref name="color"/>, or in a colour that reads on the plain panel under it (<see cref="ReadableInk"/>).</summary>
    public static Text Label(GameObject parent, string name, string value, float fontSize, Color color)
    {
        var text = Fill(parent, name).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.MaxFontSize = fontSize;
        text.BestFit = true;
        text.Color = ReadableInk.PanelUnder(parent) is { } panel ? ReadableInk.On(panel, color, fontSize) : color;
        return text;
    }

    /// <summary>
    /// A button ignores the player for this long after it appears: screens swap buttons in the same place, and a tap
    /// meant for the one that just left must not land on its successor (an advert where NEXT was).
    /// </summary>
    public const float ButtonSettleSeconds = 0.3f;

    public static Button Button(GameObject parent, string name, string label, Vector2 anchor, Color color)
    {
        var go = Box(parent, name, anchor, new Vector2(560f, 170f));
        Panel(go, color, cornerRadius: 85f, shadow: true);
        var button = go.AddComponent<Button>();
        button.SettleSeconds = ButtonSettleSeconds;
        Label(go, "Label", label, 72f, Engine.Maths.Color.White);
        return button;
    }
}
