using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// Generated icons: soft round badges with a tool glyph made of strokes and dots, a tick, a lock and a glow ring.
/// A thumbnail name ending in "_Grey" gives the greyed-out badge. Made once per name and shared.
/// </summary>
public static class UiIcons
{
    private const int Size = 96;
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    private readonly record struct Stroke(Vector2 A, Vector2 B, float Radius);

    /// <summary>The badge of a tool thumbnail such as "Icon_NailCutter" or "Icon_NailCutter_Grey".</summary>
    public static Sprite Thumbnail(string name)
    {
        bool grey = name.EndsWith("_Grey", StringComparison.Ordinal);
        var (tone, glyph) = GlyphOf(name);
        if (grey) tone = new Color(0.78f, 0.76f, 0.78f);
        return Cached(name.Length == 0 ? "Icon_Unknown" : name, () => Badge(tone, glyph));
    }

    public static Sprite Tick => Cached("Icon_Tick", () => Draw(new Color(0.36f, 0.72f, 0.52f), Color.White,
        new[] { new Stroke(new(28, 50), new(42, 34), 7), new Stroke(new(42, 34), new(70, 64), 7) }, badge: true));

    public static Sprite Lock => Cached("Icon_Lock", () => Draw(new Color(0.36f, 0.2f, 0.32f, 0.85f), Color.White,
        new[]
        {
            new Stroke(new(36, 36), new(60, 36), 12), new Stroke(new(38, 52), new(38, 62), 4),
            new Stroke(new(58, 52), new(58, 62), 4), new Stroke(new(38, 64), new(58, 64), 4),
        }, badge: true));

    /// <summary>A gold coin, for a customer who waits to pay.</summary>
    public static Sprite Coin => Cached("Icon_Coin", () => Draw(new Color(0.96f, 0.7f, 0.18f), new Color(1f, 0.9f, 0.5f),
        new[] { new Stroke(new(48, 30), new(48, 66), 7), new Stroke(new(38, 40), new(58, 40), 5), new Stroke(new(38, 56), new(58, 56), 5) }, badge: true));

    /// <summary>A chair with an arrow toward it, for calling a waiting customer to a seat.</summary>
    public static Sprite CallToSeat => Cached("Icon_CallToSeat", () => Draw(new Color(0.55f, 0.45f, 0.8f), Color.White,
        new[]
        {
            new Stroke(new(50, 44), new(70, 44), 5), new Stroke(new(70, 44), new(70, 72), 5), new Stroke(new(54, 44), new(54, 26), 4),
            new Stroke(new(68, 44), new(68, 26), 4), new Stroke(new(22, 58), new(42, 58), 5), new Stroke(new(34, 66), new(42, 58), 5),
            new Stroke(new(34, 50), new(42, 58), 5),
        }, badge: true));

    /// <summary>A soft ring, for the recommendation glow.</summary>
    public static Sprite Glow => Cached("Icon_Glow", () =>
    {
        var texture = new Texture2D(Size, Size, new Color32(255, 255, 255, 0)) { Name = "Icon_Glow" };
        var pixels = texture.GetWritablePixels();
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                float a = MathF.Max(0f, 1f - MathF.Abs(d - 38f) / 9f);
                pixels[y * Size + x] = new Color32(255, 236, 140, (byte)(a * 255));
            }
        return new Sprite("Icon_Glow", new Vector2(Size)) { Texture = texture };
    });

    /// <summary>A white nail of the named shape ("Square", "Stiletto", "Squoval"; anything else is rounded), tinted by the image.</summary>
    public static Sprite Nail(string shape) => Cached("Nail_" + shape, () =>
    {
        var texture = new Texture2D(Size, Size, new Color32(255, 255, 255, 0)) { Name = "Nail_" + shape };
        var pixels = texture.GetWritablePixels();
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float inside = NailDistance(shape, p);
                float shine = x is >= 36 and <= 40 && y is >= 30 and <= 62 ? 0.35f : 0f;
                var c = Color.Lerp(Color.White, new Color(0.85f, 0.85f, 0.85f), 1f - MathUtil.Clamp01(inside / 6f));
                c = Color.Lerp(c, Color.White, shine);
                pixels[y * Size + x] = c.WithAlpha(Coverage(inside)).ToColor32();
            }
        return new Sprite("Nail_" + shape, new Vector2(Size)) { Texture = texture };
    });

    // Signed distance (positive inside) of a nail 40 wide standing from y = 12 to about y = 84.
    private static float NailDistance(string shape, Vector2 p)
    {
        float body = 20f - DistanceToSegment(p, new Vector2(48, 32), new Vector2(48, 56));
        float tip = shape switch
        {
            "Square" => MathF.Min(20f - MathF.Abs(p.X - 48f), 80f - p.Y),
            "Squoval" => 20f - DistanceToSegment(p, new Vector2(44, 68), new Vector2(52, 68)) - 2f,
            "Stiletto" => MathF.Min(20f - MathF.Abs(p.X - 48f) - (p.Y - 56f) * 0.55f, 86f - p.Y),
            _ => 20f - DistanceToSegment(p, new Vector2(48, 56), new Vector2(48, 62)),
        };
        float upper = p.Y >= 56f ? MathF.Min(tip, p.Y - 44f) : float.NegativeInfinity;
        return MathF.Max(body, MathF.Min(upper, 20f - MathF.Abs(p.X - 48f)));
    }

    private static Sprite Cached(string name, Func<Sprite> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var sprite)) Cache[name] = sprite = make();
            return sprite;
        }
    }

    private static Sprite Badge(Color tone, Stroke[] glyph) => Draw(tone, Color.White, glyph, badge: true);

    private static Sprite Draw(Color background, Color ink, Stroke[] strokes, bool badge)
    {
        var texture = new Texture2D(Size, Size, new Color32(0, 0, 0, 0));
        var pixels = texture.GetWritablePixels();
        var centre = new Vector2(Size / 2f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float disc = badge ? Coverage(46f - Vector2.Distance(p, centre)) : 0f;
                float glyph = 0f;
                foreach (var s in strokes) glyph = MathF.Max(glyph, Coverage(s.Radius - DistanceToSegment(p, s.A, s.B)));
                var c = Color.Lerp(background, ink, glyph);
                float alpha = MathF.Max(disc * background.A, glyph);
                pixels[y * Size + x] = c.WithAlpha(alpha).ToColor32();
            }
        return new Sprite("icon", new Vector2(Size)) { Texture = texture };
    }

    // One pixel of antialiasing at the edge of a shape given by a signed distance (positive inside).
    private static float Coverage(float signedDistance) => MathUtil.Clamp01(signedDistance + 0.5f);

    internal static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : MathUtil.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t);
    }

    private static Stroke Dot(float x, float y, float r) => new(new(x, y), new(x, y), r);

    private static (Color Tone, Stroke[] Glyph) GlyphOf(string name)
    {
        if (name.Contains("Remover", StringComparison.Ordinal))
            return (new Color(0.55f, 0.78f, 0.93f), new[] { Dot(48, 40, 15), new Stroke(new(48, 44), new(48, 70), 6) });
        if (name.Contains("Cutter", StringComparison.Ordinal))
            return (new Color(0.91f, 0.45f, 0.58f), new[] { new Stroke(new(24, 56), new(70, 56), 6), new Stroke(new(28, 40), new(70, 50), 6), Dot(68, 53, 8) });
        if (name.Contains("Feedback", StringComparison.Ordinal))
            return (new Color(0.99f, 0.8f, 0.45f), new[]
            {
                Dot(36, 58, 6), Dot(60, 58, 6), new Stroke(new(30, 40), new(40, 32), 4), new Stroke(new(40, 32), new(56, 32), 4), new Stroke(new(56, 32), new(66, 40), 4),
            });
        if (name.Contains("Filer", StringComparison.Ordinal))
            return (new Color(0.96f, 0.7f, 0.45f), new[] { new Stroke(new(28, 28), new(68, 68), 8) });
        if (name.Contains("Cuticle", StringComparison.Ordinal))
            return (new Color(0.62f, 0.87f, 0.78f), new[] { new Stroke(new(28, 28), new(60, 60), 4), Dot(66, 66, 9) });
        if (name.Contains("Hair", StringComparison.Ordinal))
            return (new Color(0.7f, 0.6f, 0.9f), new[]
            {
                new Stroke(new(48, 24), new(48, 50), 12), new Stroke(new(36, 62), new(36, 72), 3),
                new Stroke(new(44, 62), new(44, 72), 3), new Stroke(new(52, 62), new(52, 72), 3), new Stroke(new(60, 62), new(60, 72), 3),
            });
        if (name.Contains("Buffer", StringComparison.Ordinal))
            return (new Color(0.98f, 0.8f, 0.5f), new[] { Dot(48, 58, 16), new Stroke(new(48, 22), new(48, 40), 7) });
        if (name.Contains("Brush", StringComparison.Ordinal) || name.Contains("NailArt", StringComparison.Ordinal))
            return (new Color(0.85f, 0.55f, 0.85f), new[] { new Stroke(new(34, 34), new(66, 66), 4), Dot(30, 30, 9) });
        if (name.Contains("Sprinkle", StringComparison.Ordinal))
            return (new Color(0.99f, 0.75f, 0.82f), new[] { Dot(34, 60, 6), Dot(56, 66, 6), Dot(64, 42, 6), Dot(40, 36, 6), Dot(50, 50, 5) });
        if (name.Contains("Polish", StringComparison.Ordinal))
            return (new Color(0.93f, 0.36f, 0.5f), new[] { new Stroke(new(48, 30), new(48, 46), 15), new Stroke(new(48, 60), new(48, 74), 6) });
        return (new Color(0.98f, 0.7f, 0.76f), new[] { new Stroke(new(48, 32), new(48, 62), 14) });
    }
}
