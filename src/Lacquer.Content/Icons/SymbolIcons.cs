/*
 * Paints standalone symbols and link badges as textures, using signed-distance shapes layered on
 * an IconCanvas. The public methods don't depend on one another: each makes its own canvas, fills
 * shapes from back to front and converts the result at the end. Shadows go down before the parts
 * that should cover them, and highlights after the surface they shine on. Strokes such as the
 * shackle or the "f" are built by cutting rings and joining them to capsules, so their coordinates
 * must be changed together.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Icons.IconInk;
using static Lacquer.Content.Icons.Shapes;

namespace Lacquer.Content.Icons;

/// <summary>The places a settings link leads to, each with its own glyph.</summary>
public enum LinkGlyph
{
    SocialNetwork,
    PhotoSharing,
    VideoChannel,
    Microblog,
    /// <summary>
    /// Drawn by the default branch of Link, as is a value outside the enum.
    /// </summary>
    Website,
}

/// <summary>The game's symbols: the padlock, the VIP crown, the coin and the glyphs of the settings' links.</summary>
public static class SymbolIcons
{
    /// <summary>A padlock on a plum badge: a chrome shackle over a gold body with a keyhole.</summary>
    public static Texture2D Lock(int size)
    {
        var c = new IconCanvas(size);
        c.Fill(Circle(V(0.5f, 0.5f), 0.47f), Vertical(Plum, Lighter(Plum, 0.18f), 0.05f, 0.95f));
        // The upper half of the ring, kept where y exceeds 0.55, joined to two straight legs. The
        // legs stand at x = 0.5 ± 0.13 with the ring's own half-width of 0.04, so the joins don't
        // show; a change to the ring's radius must move the legs too.
        var shackle = Union(Intersect(Ring(V(0.5f, 0.55f), 0.13f, 0.04f), p => 0.55f - p.Y),
            Capsule(V(0.37f, 0.55f), V(0.37f, 0.46f), 0.04f), Capsule(V(0.63f, 0.55f), V(0.63f, 0.46f), 0.04f));
        var body = Box(V(0.5f, 0.36f), V(0.2f, 0.15f), 0.05f);
        // Cast before the shackle is painted, so that the body's shadow falls on the badge and not
        // on the chrome.
        c.Shadow(body, V(0f, -0.02f), 0.03f, new Color(0f, 0f, 0f, 0.3f));
        Solid(c, shackle, Chrome, 0.45f, 0.7f);
        // The body reaches up to y = 0.51 and is painted after the shackle, whose legs run down to
        // 0.46, so it hides their round ends.
        Solid(c, body, Gold, 0.2f, 0.52f);
        c.Fill(Capsule(V(0.35f, 0.28f), V(0.35f, 0.45f), 0.014f), White.WithAlpha(0.55f));
        c.Fill(Union(Circle(V(0.5f, 0.39f), 0.04f), Polygon(V(0.475f, 0.39f), V(0.46f, 0.28f), V(0.54f, 0.28f), V(0.525f, 0.39f))), Darker(Plum, 0.3f));
        return c.ToTexture("Icon_Lock");
    }

    /// <summary>A gold crown with three jewelled points and a band of gems, on a clear ground.</summary>
    public static Texture2D Crown(int size)
    {
        // No badge is laid, so pixels the crown and its shadow don't reach stay fully transparent.
        var c = new IconCanvas(size);
        var points = Polygon(V(0.15f, 0.3f), V(0.1f, 0.68f), V(0.32f, 0.5f), V(0.5f, 0.78f), V(0.68f, 0.5f), V(0.9f, 0.68f), V(0.85f, 0.3f));
        var band = Box(V(0.5f, 0.28f), V(0.36f, 0.075f), 0.035f);
        var tips = Union(Circle(V(0.1f, 0.7f), 0.05f), Circle(V(0.5f, 0.8f), 0.055f), Circle(V(0.9f, 0.7f), 0.05f));
        // The full outline serves the shadow alone. Its points are grown by the same 0.012 as in
        // the fill below, so the shadow matches what is painted.
        var all = Union(Grown(points, 0.012f), band, tips);
        c.Shadow(all, V(0f, -0.03f), 0.035f, Plum.WithAlpha(0.35f));
        c.Fill(Grown(points, 0.012f), Vertical(new Color(0.93f, 0.6f, 0.16f), GoldLight, 0.3f, 0.78f));
        c.Fill(Polygon(V(0.5f, 0.74f), V(0.4f, 0.58f), V(0.5f, 0.45f), V(0.6f, 0.58f)), GoldLight.WithAlpha(0.6f));
        Solid(c, band, Gold, 0.2f, 0.36f);
        c.Fill(Capsule(V(0.2f, 0.32f), V(0.8f, 0.32f), 0.01f), White.WithAlpha(0.6f));
        Solid(c, tips, Gold);
        c.Fill(Circle(V(0.49f, 0.815f), 0.018f), White.WithAlpha(0.7f));
        var gems = new (Vector2 At, float Radius, Color Colour)[]
        {
            (V(0.5f, 0.28f), 0.045f, new Color(0.9f, 0.32f, 0.48f)), (V(0.3f, 0.28f), 0.032f, new Color(0.4f, 0.78f, 0.66f)), (V(0.7f, 0.28f), 0.032f, new Color(0.55f, 0.5f, 0.9f)),
        };
        foreach (var (at, radius, colour) in gems)
        {
            Solid(c, Circle(at, radius), colour);
            // The glint is placed and sized in proportion to the gem, so it stays inside at either
            // size: for radius 0.045 it is moved by about 0.016 each way and has a radius of
            // 0.0135.
            c.Fill(Circle(at + V(-radius * 0.35f, radius * 0.35f), radius * 0.3f), White.WithAlpha(0.75f));
        }
        return c.ToTexture("Icon_Crown");
    }

    /// <summary>A gold coin with a rim and an embossed star.</summary>
    public static Texture2D Coin(int size)
    {
        var c = new IconCanvas(size);
        var coin = Circle(V(0.5f, 0.5f), 0.44f);
        c.Shadow(coin, V(0f, -0.025f), 0.03f, Plum.WithAlpha(0.3f));
        c.Fill(coin, Vertical(new Color(0.9f, 0.56f, 0.12f), GoldLight, 0.06f, 0.94f));
        // This gradient runs opposite to the rim's, light at the bottom and darker at the top,
        // which makes the middle look sunken.
        c.Fill(Circle(V(0.5f, 0.5f), 0.34f), Vertical(GoldLight, new Color(0.96f, 0.68f, 0.18f), 0.16f, 0.84f));
        c.Fill(Star(V(0.5f, 0.49f), 0.2f, 0.09f), Vertical(new Color(0.93f, 0.62f, 0.14f), Gold, 0.3f, 0.7f));
        // A glint along the rim's upper left.
        c.Fill(Intersect(Ring(V(0.5f, 0.5f), 0.39f, 0.02f), p => p.X + p.Y - 0.75f), White.WithAlpha(0.7f));
        return c.ToTexture("Icon_Coin");
    }

    /// <summary>A round, coloured badge with the white glyph of a link: an "f", a camera, a play button, a speech bubble, a globe.</summary>
    public static Texture2D Link(LinkGlyph glyph, int size)
    {
        var c = new IconCanvas(size);
        var disc = Circle(V(0.5f, 0.5f), 0.47f);
        var centre = V(0.5f, 0.5f);
        switch (glyph)
        {
            case LinkGlyph.SocialNetwork:
                c.Fill(disc, Vertical(new Color(0.22f, 0.36f, 0.66f), new Color(0.36f, 0.52f, 0.84f), 0.05f, 0.95f));
                // The "f" is a stem, a quarter ring, a short top end and a crossbar. The cut keeps
                // the ring's upper left quarter (x below 0.66, y above 0.6); its radius of 0.13
                // makes it meet the stem at x = 0.66 - 0.13 = 0.53 and the top end at y = 0.6 +
                // 0.13 = 0.73.
                c.Fill(Union(Capsule(V(0.53f, 0.2f), V(0.53f, 0.6f), 0.05f), Intersect(Ring(V(0.66f, 0.6f), 0.13f, 0.05f), p => MathF.Max(p.X - 0.66f, 0.6f - p.Y)),
                    Capsule(V(0.66f, 0.73f), V(0.7f, 0.73f), 0.05f), Capsule(V(0.41f, 0.5f), V(0.66f, 0.5f), 0.045f)), White);
                break;
            case LinkGlyph.PhotoSharing:
                // A diagonal blend that Vertical can't give: the factor is 0.45 at the centre,
                // reaches 1 (purple) towards the upper left corner and is clamped to 0 (orange) at
                // the lower right.
                c.Fill(disc, p => Color.Lerp(new Color(0.98f, 0.62f, 0.3f), new Color(0.7f, 0.3f, 0.72f), MathUtil.Clamp01(p.Y * 0.6f + (1f - p.X) * 0.5f - 0.1f)));
                // Cutting the smaller box out leaves a frame 0.05 thick, with the badge's gradient
                // still visible inside it.
                c.Fill(Subtract(Box(centre, V(0.24f, 0.24f), 0.09f), Box(centre, V(0.19f, 0.19f), 0.05f)), White);
                c.Fill(Ring(centre, 0.095f, 0.035f), White);
                c.Fill(Circle(V(0.64f, 0.64f), 0.028f), White);
                break;
            case LinkGlyph.VideoChannel:
                c.Fill(disc, Vertical(new Color(0.82f, 0.2f, 0.25f), new Color(0.95f, 0.36f, 0.38f), 0.05f, 0.95f));
                c.Fill(Box(centre, V(0.27f, 0.19f), 0.08f), White);
                // The triangle is painted over the white box in a flat red, not cut through it, so
                // it doesn't follow the badge's gradient.
                c.Fill(Polygon(V(0.44f, 0.39f), V(0.44f, 0.61f), V(0.62f, 0.5f)), new Color(0.86f, 0.24f, 0.28f));
                break;
            case LinkGlyph.Microblog:
                c.Fill(disc, Vertical(new Color(0.25f, 0.6f, 0.85f), new Color(0.45f, 0.76f, 0.96f), 0.05f, 0.95f));
                c.Fill(Union(Box(V(0.5f, 0.54f), V(0.26f, 0.18f), 0.12f), Polygon(V(0.34f, 0.4f), V(0.3f, 0.25f), V(0.46f, 0.37f))), White);
                foreach (float x in new[] { 0.39f, 0.5f, 0.61f }) c.Fill(Circle(V(x, 0.54f), 0.035f), new Color(0.3f, 0.64f, 0.88f));
                break;
            default:
                c.Fill(disc, Vertical(new Color(0.24f, 0.6f, 0.5f), new Color(0.42f, 0.78f, 0.66f), 0.05f, 0.95f));
                var globe = Circle(centre, 0.27f);
                var meridian = Ellipse(centre, V(0.11f, 0.27f));
                // Taking the absolute distance to the ellipse turns it into an outline. The
                // straight lines run from 0.2 to 0.8, past the globe's edge at 0.23 and 0.77, so
                // they are clipped to it, and the outer ring covers the cut ends.
                var lines = Union(Ring(centre, 0.27f, 0.03f), Intersect(globe, p => MathF.Abs(meridian(p)) - 0.022f),
                    Intersect(globe, Capsule(V(0.2f, 0.5f), V(0.8f, 0.5f), 0.022f)), Intersect(globe, Capsule(V(0.2f, 0.62f), V(0.8f, 0.62f), 0.018f)),
                    Intersect(globe, Capsule(V(0.2f, 0.38f), V(0.8f, 0.38f), 0.018f)), Intersect(globe, Capsule(V(0.5f, 0.2f), V(0.5f, 0.8f), 0.022f)));
                c.Fill(lines, White);
                break;
        }
        // The gloss comes last, so it lies over the glyph as well as the disc, unlike the one in
        // Badge.
        c.Fill(Intersect(disc, Ellipse(V(0.5f, 0.82f), V(0.34f, 0.14f))), White.WithAlpha(0.14f));
        // The enum member's name becomes part of the texture's name, so renaming a member changes
        // it.
        return c.ToTexture("Icon_Link_" + glyph);
    }
}
