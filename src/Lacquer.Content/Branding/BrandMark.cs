using Lacquer.Content.Icons;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Icons.IconInk;
using static Lacquer.Content.Icons.Shapes;

namespace Lacquer.Content.Branding;

/// <summary>
/// The game's mark: a rose nail-polish bottle with a tall dark cap, a gloss stripe and a sparkle, on a transparent
/// ground, drawn with soft (antialiased) edges. The same size always gives the same pixels.
/// </summary>
public static class BrandMark
{
    private static readonly Color Polish = new(0.9f, 0.33f, 0.5f);
    private static readonly Color Cap = new(0.33f, 0.22f, 0.32f);

    public static Texture2D Draw(int size)
    {
        var c = new IconCanvas(Math.Clamp(size, 16, 1024));
        var glass = Box(V(0.5f, 0.33f), V(0.3f, 0.28f), 0.13f);
        var neck = Box(V(0.5f, 0.645f), V(0.1f, 0.05f), 0.02f);
        var cap = Box(V(0.5f, 0.82f), V(0.13f, 0.15f), 0.05f);
        c.Shadow(Union(glass, neck, cap), V(0f, -0.02f), 0.025f, Plum.WithAlpha(0.3f));
        c.Fill(glass, Vertical(Darker(Polish, 0.25f), Lighter(Polish, 0.2f), 0.05f, 0.61f));
        // The polish sits below a band of clear glass at the shoulder.
        c.Fill(Intersect(glass, p => 0.53f - p.Y), Lighter(Polish, 0.45f).WithAlpha(0.8f));
        c.Fill(neck, Darker(Polish, 0.2f));
        c.Fill(cap, Vertical(Darker(Cap, 0.2f), Lighter(Cap, 0.25f), 0.67f, 0.97f));
        c.Fill(Capsule(V(0.44f, 0.72f), V(0.44f, 0.92f), 0.018f), White.WithAlpha(0.3f));
        c.Fill(Capsule(V(0.31f, 0.19f), V(0.31f, 0.45f), 0.035f), White.WithAlpha(0.75f));
        c.Fill(Star(V(0.67f, 0.42f), 0.075f, 0.022f, 4), White.WithAlpha(0.9f));
        return c.ToTexture("BrandMark");
    }

    /// <summary>A single drop of rose polish with a gloss, for the loading bar's end.</summary>
    public static Texture2D Drop(int size)
    {
        var c = new IconCanvas(Math.Clamp(size, 16, 1024));
        var drop = Union(Circle(V(0.5f, 0.38f), 0.26f), Polygon(V(0.27f, 0.5f), V(0.5f, 0.92f), V(0.73f, 0.5f)));
        c.Shadow(drop, V(0f, -0.03f), 0.04f, Plum.WithAlpha(0.3f));
        c.Fill(drop, Vertical(Darker(Polish, 0.2f), Lighter(Polish, 0.2f), 0.12f, 0.8f));
        c.Fill(Ellipse(V(0.4f, 0.42f), V(0.06f, 0.1f)), White.WithAlpha(0.7f));
        return c.ToTexture("PolishDrop");
    }
}
