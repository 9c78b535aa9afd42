using System.Numerics;
using Lacquer.Engine.Maths;
using static Lacquer.Content.Icons.Shapes;

namespace Lacquer.Content.Icons;

/// <summary>The icon set's shared strokes: its colours, the round badge under a picture and the soft shadow a drawn object casts.</summary>
public static class IconInk
{
    public static readonly Color Plum = new(0.36f, 0.2f, 0.32f);
    public static readonly Color Chrome = new(0.8f, 0.83f, 0.88f);
    public static readonly Color ChromeDark = new(0.56f, 0.6f, 0.68f);
    public static readonly Color Gold = new(0.97f, 0.74f, 0.24f);
    public static readonly Color GoldLight = new(1f, 0.9f, 0.52f);
    public static readonly Color White = Color.White;

    public static Vector2 V(float x, float y) => new(x, y);

    public static Color Lighter(Color c, float t) => Color.Lerp(c, Color.White, t) with { A = c.A };

    public static Color Darker(Color c, float t) => Color.Lerp(c, Plum, t) with { A = c.A };

    /// <summary>A round badge in <paramref name="tone"/>, lighter at the top, with a soft gloss.</summary>
    public static IconCanvas Badge(IconCanvas canvas, Color tone)
    {
        var disc = Circle(V(0.5f, 0.5f), 0.47f);
        canvas.Fill(disc, Vertical(Darker(tone, 0.08f), Lighter(tone, 0.35f), 0.05f, 0.95f));
        canvas.Fill(Intersect(disc, Ellipse(V(0.5f, 0.8f), V(0.36f, 0.16f))), White.WithAlpha(0.22f));
        return canvas;
    }

    /// <summary>The soft shadow a drawn object lays on its badge, down and to the right.</summary>
    public static IconCanvas Cast(IconCanvas canvas, Shape shape) =>
        canvas.Shadow(shape, V(0.012f, -0.022f), 0.03f, Plum.WithAlpha(0.3f));

    /// <summary>Paints <paramref name="shape"/> in <paramref name="colour"/>, shaded from a darker bottom to a lighter top.</summary>
    public static IconCanvas Solid(IconCanvas canvas, Shape shape, Color colour, float bottom = 0.1f, float top = 0.9f) =>
        canvas.Fill(shape, Vertical(Darker(colour, 0.18f), Lighter(colour, 0.25f), bottom, top));
}
