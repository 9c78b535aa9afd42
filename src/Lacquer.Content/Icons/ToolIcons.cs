/*
 * Maps a tool's thumbnail name to a painting routine and returns the picture as a texture, greyed
 * when the name asks for it. Draw creates the canvas, Painter chooses a routine by searching the
 * name for key words, and that routine paints the badge, the shadow and the tool's parts in that
 * order. The routines return nothing and work only through the canvas they are given, so the order
 * of their fills decides which part lies in front. Colours used for the tools are kept as shared
 * read-only fields.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Icons.IconInk;
using static Lacquer.Content.Icons.Shapes;

namespace Lacquer.Content.Icons;

/// <summary>
/// The tools' icons: each tool drawn as it looks on the table (the clipper's chrome jaws and blush lever, the
/// lilac pusher, the mint trimmer...) on a round badge of its own tone. Names are thumbnail names such as
/// "Icon_NailCutter"; one ending in "_Grey" gives the washed-out icon of a tool not yet unlocked.
/// </summary>
public static class ToolIcons
{
    /// <summary>The tools in the order their icons are drawn, for any list that shows them all.</summary>
    public static readonly IReadOnlyList<string> Tools = new[]
    {
        "NailCutter", "NailFiler", "NailPolish", "NailPolishRemover", "CuticlePusher", "HairTrimmer", "ElectricNailBuffer", "NailArtBrush", "NailSprinkles",
    };

    /// <summary>
    /// The "_Grey" ending doesn't disturb the choice of picture, because Painter looks for words
    /// anywhere in the name. The icon is painted in full colour first and Greyed then makes a pale
    /// copy under the same name. The canvas limits the size to 8..1024.
    /// </summary>
    public static Texture2D Draw(string name, int size)
    {
        bool grey = name.EndsWith("_Grey", StringComparison.Ordinal);
        var canvas = new IconCanvas(size);
        Painter(name)(canvas);
        var texture = canvas.ToTexture(name);
        return grey ? IconCanvas.Greyed(texture, name) : texture;
    }

    private static Action<IconCanvas> Painter(string name)
    {
        // Longer names first: "NailPolishRemover" also contains "NailPolish".
        if (name.Contains("Remover", StringComparison.Ordinal)) return Remover;
        // The tests are case-sensitive and the first match wins, so a new key word must be checked
        // against the names in Tools and against the tests around it.
        if (name.Contains("Cutter", StringComparison.Ordinal)) return Clipper;
        if (name.Contains("Filer", StringComparison.Ordinal)) return EmeryBoard;
        if (name.Contains("Cuticle", StringComparison.Ordinal)) return Pusher;
        if (name.Contains("Hair", StringComparison.Ordinal)) return Trimmer;
        if (name.Contains("Buffer", StringComparison.Ordinal)) return Buffer;
        if (name.Contains("NailArt", StringComparison.Ordinal) || name.Contains("Brush", StringComparison.Ordinal)) return ArtBrush;
        if (name.Contains("Sprinkle", StringComparison.Ordinal)) return Sprinkles;
        if (name.Contains("Feedback", StringComparison.Ordinal)) return Feedback;
        // Reached for "NailPolish" only because "Remover" was ruled out at the top.
        if (name.Contains("Polish", StringComparison.Ordinal)) return Polish;
        return Sparkle;
    }

    private static readonly Color PolishRose = new(0.88f, 0.3f, 0.45f);
    private static readonly Color Blush = new(0.93f, 0.56f, 0.66f);
    private static readonly Color Lilac = new(0.7f, 0.58f, 0.88f);
    private static readonly Color Mint = new(0.46f, 0.8f, 0.68f);
    private static readonly Color Wood = new(0.86f, 0.66f, 0.45f);

    private static void Polish(IconCanvas c)
    {
        Badge(c, new Color(0.99f, 0.8f, 0.85f));
        // The bottle's parts overlap in height, glass up to 0.54, neck from 0.525 to 0.605 and cap
        // from 0.58, so painting them upwards in turn leaves no gap between them.
        var glass = Box(V(0.5f, 0.36f), V(0.19f, 0.18f), 0.075f);
        var neck = Box(V(0.5f, 0.565f), V(0.065f, 0.04f), 0.012f);
        var cap = Box(V(0.5f, 0.705f), V(0.078f, 0.125f), 0.03f);
        Cast(c, Union(glass, neck, cap));
        Solid(c, glass, PolishRose, 0.18f, 0.54f);
        Solid(c, neck, Darker(PolishRose, 0.15f));
        Solid(c, cap, new Color(0.3f, 0.24f, 0.32f), 0.58f, 0.83f);
        c.Fill(Capsule(V(0.38f, 0.28f), V(0.38f, 0.45f), 0.024f), White.WithAlpha(0.7f));
        c.Fill(Capsule(V(0.465f, 0.62f), V(0.465f, 0.79f), 0.014f), White.WithAlpha(0.3f));
    }

    // Anything without a picture of its own: a sparkle on a blush badge.
    private static void Sparkle(IconCanvas c)
    {
        Badge(c, new Color(0.99f, 0.85f, 0.88f));
        // Four points instead of the default five, with a small inner radius of 0.08 that makes
        // the arms thin.
        var star = Star(V(0.5f, 0.5f), 0.26f, 0.08f, 4);
        Cast(c, star);
        // White can't get lighter, so the shading shows only as a faint plum tint towards the
        // bottom.
        Solid(c, star, White);
    }

    private static void Remover(IconCanvas c)
    {
        Badge(c, new Color(0.78f, 0.9f, 0.98f));
        var body = Box(V(0.4f, 0.37f), V(0.15f, 0.2f), 0.05f);
        var pump = Union(Box(V(0.4f, 0.605f), V(0.045f, 0.04f), 0.01f), Box(V(0.42f, 0.675f), V(0.1f, 0.032f), 0.016f),
            Box(V(0.55f, 0.678f), V(0.06f, 0.014f), 0.01f));
        var pad = Ellipse(V(0.66f, 0.27f), V(0.16f, 0.085f));
        Cast(c, Union(body, pump, pad));
        c.Fill(body, new Color(0.86f, 0.95f, 1f, 0.95f));
        // The liquid is the body's own shape cut off above y = 0.44, so it follows the bottle's
        // rounded lower corners. The shading range matches its height, 0.17 to 0.44.
        Solid(c, Intersect(body, p => p.Y - 0.44f), new Color(0.45f, 0.7f, 0.93f), 0.17f, 0.44f);
        // The label spans 0.335 to 0.465 and so crosses the liquid's surface; it has to be painted
        // after the liquid.
        c.Fill(Box(V(0.4f, 0.4f), V(0.105f, 0.065f), 0.02f), White);
        c.Fill(Union(Circle(V(0.4f, 0.385f), 0.032f), Polygon(V(0.372f, 0.4f), V(0.4f, 0.455f), V(0.428f, 0.4f))), new Color(0.4f, 0.65f, 0.92f));
        Solid(c, pump, new Color(0.95f, 0.96f, 0.98f));
        c.Fill(Capsule(V(0.29f, 0.24f), V(0.29f, 0.5f), 0.016f), White.WithAlpha(0.6f));
        // The pad overlaps the bottle's lower right edge and is painted after it, which puts it in
        // front.
        c.Fill(pad, Vertical(new Color(0.88f, 0.88f, 0.92f), White, 0.19f, 0.33f));
        c.Fill(Ellipse(V(0.64f, 0.29f), V(0.09f, 0.035f)), new Color(0.75f, 0.87f, 0.98f, 0.8f));
    }

    private static void Clipper(IconCanvas c)
    {
        Badge(c, new Color(0.88f, 0.83f, 0.97f));
        var lower = Capsule(V(0.19f, 0.4f), V(0.78f, 0.43f), 0.05f);
        var upper = Capsule(V(0.19f, 0.5f), V(0.78f, 0.45f), 0.045f);
        var joint = Circle(V(0.77f, 0.44f), 0.06f);
        var lever = Tapered(V(0.25f, 0.61f), V(0.85f, 0.69f), 0.035f, 0.05f);
        var pin = Capsule(V(0.3f, 0.5f), V(0.3f, 0.61f), 0.02f);
        Cast(c, Union(lower, upper, joint, lever));
        // Filling the lower jaw and the joint as one shape gives them a single run of shading and
        // no seam.
        Solid(c, Union(lower, joint), ChromeDark, 0.35f, 0.5f);
        Solid(c, upper, Chrome, 0.44f, 0.54f);
        c.Fill(Circle(V(0.77f, 0.44f), 0.022f), Darker(ChromeDark, 0.4f));
        // The dark line sits at y = 0.45, where the rounded tips of the two jaws meet, and reads
        // as the slit between them.
        c.Fill(Capsule(V(0.14f, 0.45f), V(0.19f, 0.45f), 0.012f), Darker(ChromeDark, 0.5f));
        // Painted between the upper jaw and the lever: its foot shows on the jaw, while its top,
        // at about 0.63, disappears under the lever.
        Solid(c, pin, ChromeDark);
        Solid(c, lever, Blush, 0.58f, 0.72f);
        c.Fill(Capsule(V(0.32f, 0.64f), V(0.8f, 0.7f), 0.01f), White.WithAlpha(0.55f));
        c.Fill(Capsule(V(0.26f, 0.51f), V(0.7f, 0.475f), 0.01f), White.WithAlpha(0.7f));
    }

    private static void EmeryBoard(IconCanvas c)
    {
        Badge(c, new Color(0.99f, 0.87f, 0.75f));
        var centre = V(0.5f, 0.5f);
        // The board is laid out level and then turned by 45 degrees about the centre. The grit,
        // specks and highlight use the same pivot and angle, so their coordinates can be read and
        // changed as if the board lay flat.
        var board = Rotated(Box(centre, V(0.37f, 0.075f), 0.074f), centre, 45f);
        var grit = Rotated(Box(centre + V(0f, -0.0f), V(0.33f, 0.05f), 0.05f), centre, 45f);
        Cast(c, board);
        Solid(c, board, new Color(0.95f, 0.55f, 0.45f));
        c.Fill(grit, new Color(0.98f, 0.76f, 0.62f));
        var speck = new Vector2[] { V(-0.26f, 0.02f), V(-0.18f, -0.025f), V(-0.09f, 0.02f), V(0f, -0.02f), V(0.08f, 0.025f), V(0.16f, -0.015f), V(0.25f, 0.02f) };
        // The turn carries each speck along with the board: the first, at offset (-0.26, 0.02),
        // ends up near (0.30, 0.33).
        foreach (var s in speck) c.Fill(Rotated(Circle(centre + s, 0.012f), centre, 45f), new Color(0.9f, 0.5f, 0.42f));
        // At offset 0.058 the highlight lies on the bare margin between the grit's edge at 0.05
        // and the board's at 0.075.
        c.Fill(Rotated(Capsule(centre + V(-0.3f, 0.058f), centre + V(0.3f, 0.058f), 0.008f), centre, 45f), White.WithAlpha(0.55f));
    }

    private static void Pusher(IconCanvas c)
    {
        Badge(c, new Color(0.8f, 0.93f, 0.88f));
        var handle = Capsule(V(0.76f, 0.24f), V(0.52f, 0.48f), 0.062f);
        // It starts exactly where the handle ends, as the two must share that point to look like
        // one tool.
        var shaft = Tapered(V(0.52f, 0.48f), V(0.33f, 0.67f), 0.028f, 0.018f);
        // Turned about its own centre, so the spoon stays at the shaft's tip, with its long side
        // across the shaft.
        var spoon = Rotated(Ellipse(V(0.29f, 0.71f), V(0.085f, 0.05f)), V(0.29f, 0.71f), 45f);
        Cast(c, Union(handle, shaft, spoon));
        Solid(c, handle, Lilac, 0.18f, 0.54f);
        foreach (float t in new[] { 0.35f, 0.55f, 0.75f })
        {
            // Finds a point on the handle's axis for a grip line: t = 0.55 gives about (0.63,
            // 0.37). The ends are then moved equally in x and y, at right angles to the handle,
            // and reach slightly past its edges.
            var at = Vector2.Lerp(V(0.76f, 0.24f), V(0.52f, 0.48f), t);
            c.Fill(Capsule(at + V(-0.045f, -0.045f), at + V(0.045f, 0.045f), 0.011f), Darker(Lilac, 0.25f));
        }
        Solid(c, shaft, Chrome);
        Solid(c, spoon, Chrome, 0.64f, 0.78f);
        c.Fill(Rotated(Ellipse(V(0.275f, 0.725f), V(0.045f, 0.018f)), V(0.275f, 0.725f), 45f), White.WithAlpha(0.8f));
        c.Fill(Capsule(V(0.69f, 0.33f), V(0.56f, 0.46f), 0.013f), White.WithAlpha(0.45f));
    }

    private static void Trimmer(IconCanvas c)
    {
        Badge(c, new Color(0.9f, 0.86f, 0.98f));
        var body = Box(V(0.5f, 0.38f), V(0.13f, 0.245f), 0.11f);
        var head = Box(V(0.5f, 0.665f), V(0.16f, 0.06f), 0.03f);
        var teeth = new Shape[6];
        for (int i = 0; i < teeth.Length; i++)
        {
            // Six teeth from x = 0.385 to 0.385 + 5 × 0.046 = 0.615, which is even about the
            // centre; another count needs a new start or step.
            float x = 0.385f + i * 0.046f;
            teeth[i] = Capsule(V(x, 0.7f), V(x, 0.79f), 0.014f);
        }
        Cast(c, Union(body, head, Union(teeth)));
        Solid(c, body, Mint, 0.14f, 0.62f);
        foreach (var tooth in teeth) Solid(c, tooth, ChromeDark, 0.7f, 0.8f);
        // The head reaches up to 0.725 and is painted after the teeth, which begin at 0.7, so it
        // hides their lower ends.
        Solid(c, head, Chrome, 0.6f, 0.72f);
        c.Fill(Circle(V(0.5f, 0.42f), 0.042f), White);
        c.Fill(Circle(V(0.5f, 0.42f), 0.022f), Mint);
        c.Fill(Capsule(V(0.415f, 0.2f), V(0.415f, 0.52f), 0.016f), White.WithAlpha(0.45f));
    }

    private static void Buffer(IconCanvas c)
    {
        Badge(c, new Color(1f, 0.91f, 0.76f));
        var body = Tapered(V(0.76f, 0.24f), V(0.48f, 0.52f), 0.078f, 0.06f);
        var collar = Capsule(V(0.47f, 0.53f), V(0.41f, 0.59f), 0.045f);
        var disc = Rotated(Box(V(0.34f, 0.66f), V(0.13f, 0.038f), 0.035f), V(0.34f, 0.66f), 45f);
        Cast(c, Union(body, collar, disc));
        // This thin stroke is added after the shadow and so casts none. It starts inside the body,
        // which then covers that end, and its other end runs past the badge's rim.
        c.Fill(Capsule(V(0.8f, 0.2f), V(0.9f, 0.14f), 0.014f), new Color(0.55f, 0.45f, 0.52f));
        Solid(c, body, Blush, 0.2f, 0.55f);
        Solid(c, collar, Chrome);
        Solid(c, disc, new Color(0.99f, 0.88f, 0.62f), 0.54f, 0.78f);
        c.Fill(Circle(V(0.62f, 0.38f), 0.026f), White);
        c.Fill(Capsule(V(0.68f, 0.26f), V(0.52f, 0.42f), 0.013f), White.WithAlpha(0.5f));
        // Spin marks beside the disc.
        c.Fill(Capsule(V(0.17f, 0.61f), V(0.2f, 0.55f), 0.011f), Darker(new Color(1f, 0.8f, 0.5f), 0.25f));
        c.Fill(Capsule(V(0.3f, 0.84f), V(0.36f, 0.81f), 0.011f), Darker(new Color(1f, 0.8f, 0.5f), 0.25f));
    }

    private static void ArtBrush(IconCanvas c)
    {
        Badge(c, new Color(0.96f, 0.84f, 0.96f));
        // A painted stroke first, the brush over it.
        c.Fill(Union(Circle(V(0.24f, 0.34f), 0.05f), Circle(V(0.35f, 0.25f), 0.035f), Circle(V(0.2f, 0.47f), 0.028f)), new Color(0.72f, 0.35f, 0.78f));
        var handle = Tapered(V(0.8f, 0.2f), V(0.52f, 0.48f), 0.032f, 0.046f);
        var ferrule = Capsule(V(0.52f, 0.48f), V(0.44f, 0.56f), 0.042f);
        // The bristles narrow to a radius of 0.004, nearly a point, and begin where the ferrule
        // ends.
        var bristles = Tapered(V(0.44f, 0.56f), V(0.29f, 0.71f), 0.038f, 0.004f);
        Cast(c, Union(handle, ferrule, bristles));
        Solid(c, handle, Wood, 0.2f, 0.5f);
        Solid(c, ferrule, Chrome);
        Solid(c, bristles, new Color(0.45f, 0.3f, 0.35f));
        // Only the last stretch of the bristles is coloured, within 0.08 of a point near the tip.
        // Intersecting keeps the paint to their outline, and the colour repeats that of the dabs
        // on the badge.
        c.Fill(Intersect(bristles, Circle(V(0.31f, 0.69f), 0.08f)), new Color(0.72f, 0.35f, 0.78f));
        c.Fill(Capsule(V(0.74f, 0.27f), V(0.56f, 0.45f), 0.01f), White.WithAlpha(0.5f));
    }

    private static void Sprinkles(IconCanvas c)
    {
        Badge(c, new Color(1f, 0.92f, 0.78f));
        var jar = Box(V(0.44f, 0.35f), V(0.17f, 0.17f), 0.06f);
        var rim = Box(V(0.44f, 0.54f), V(0.15f, 0.03f), 0.015f);
        Cast(c, Union(jar, rim));
        c.Fill(jar, new Color(0.95f, 0.97f, 1f, 0.85f));
        var pieces = new (Vector2 At, float Angle, Color Colour)[]
        {
            (V(0.36f, 0.27f), 30f, new Color(0.93f, 0.4f, 0.55f)), (V(0.47f, 0.24f), -40f, new Color(0.45f, 0.75f, 0.95f)),
            (V(0.53f, 0.32f), 70f, new Color(0.98f, 0.78f, 0.3f)), (V(0.4f, 0.37f), -10f, new Color(0.5f, 0.82f, 0.62f)),
            (V(0.5f, 0.42f), 20f, new Color(0.7f, 0.5f, 0.9f)), (V(0.33f, 0.42f), 80f, new Color(0.98f, 0.6f, 0.4f)),
        };
        // A piece is a short level capsule turned about its own centre, then clipped to the jar so
        // that none can stick out through the glass.
        foreach (var (at, angle, colour) in pieces)
            Solid(c, Intersect(jar, Rotated(Capsule(at - V(0.03f, 0f), at + V(0.03f, 0f), 0.016f), at, angle)), colour);
        // Painted over the pieces, so the shine appears to lie on the glass in front of them.
        c.Fill(Capsule(V(0.31f, 0.24f), V(0.31f, 0.46f), 0.014f), White.WithAlpha(0.7f));
        Solid(c, rim, new Color(0.92f, 0.92f, 0.96f));
        var star = Star(V(0.7f, 0.67f), 0.085f, 0.04f);
        var heart = Heart(V(0.54f, 0.76f), 0.045f);
        var dot = Circle(V(0.77f, 0.46f), 0.035f);
        // The loose pieces get a shadow of their own, taken from their union so that soft edges
        // which come near each other don't darken twice.
        Cast(c, Union(star, heart, dot));
        Solid(c, star, new Color(0.98f, 0.78f, 0.28f));
        Solid(c, heart, new Color(0.93f, 0.4f, 0.55f));
        Solid(c, dot, new Color(0.45f, 0.75f, 0.95f));
    }

    private static void Feedback(IconCanvas c)
    {
        Badge(c, new Color(1f, 0.88f, 0.8f));
        // The triangle's upper corners lie inside the box, so only its lower tip shows, as the
        // bubble's tail.
        var bubble = Union(Box(V(0.5f, 0.54f), V(0.27f, 0.2f), 0.12f), Polygon(V(0.33f, 0.38f), V(0.28f, 0.22f), V(0.46f, 0.35f)));
        Cast(c, bubble);
        c.Fill(bubble, White);
        Solid(c, Heart(V(0.5f, 0.55f), 0.1f), new Color(0.93f, 0.4f, 0.55f));
    }
}
