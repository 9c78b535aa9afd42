using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Scenes;

/// <summary>
/// Text colours that read on the plain panel under them: a contrast ratio of 4.5:1, or 3:1 for large text (the font
/// is bold, so 48 canvas units and up). The pastel panels keep their hue; the text gives way.
/// </summary>
internal static class ReadableInk
{
    public const float LargeText = 48f;
    private const float SolidPanel = 0.9f;

    /// <summary>Plum deep enough for small text on the rose and mint buttons.</summary>
    public static readonly Color DeepPlum = new(0.22f, 0.1f, 0.19f);

    /// <summary>
    /// <paramref name="wanted"/> where it reads on <paramref name="background"/>; else white on a dark panel, plum ink
    /// for light text on a light panel, and a coloured text darkened in its own hue until it reads.
    /// </summary>
    public static Color On(Color background, Color wanted, float fontSize)
    {
        double needed = fontSize >= LargeText ? 3.0 : 4.5;
        if (Contrast(wanted, background) >= needed) return wanted;
        if (Contrast(Color.White, background) >= Contrast(Color.Black, background)) return Color.White;
        if (Luminance(wanted) > 0.5)
            return Contrast(UiElements.Plum, background) >= needed ? UiElements.Plum : DeepPlum;
        var darker = wanted;
        for (int step = 0; step < 12 && Contrast(darker, background) < needed; step++)
            darker = new Color(darker.R * 0.9f, darker.G * 0.9f, darker.B * 0.9f, wanted.A);
        return darker;
    }

    /// <summary>The colour of the nearest plain, nearly opaque panel at or above <paramref name="go"/>; none over a picture.</summary>
    public static Color? PanelUnder(GameObject go)
    {
        for (var transform = go.Transform; transform != null; transform = transform.Parent)
        {
            if (transform.GameObject.GetComponent<Image>() is not { } image) continue;
            return image.Sprite == null && image.Color.A >= SolidPanel ? image.Color with { A = 1f } : null;
        }
        return null;
    }

    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
