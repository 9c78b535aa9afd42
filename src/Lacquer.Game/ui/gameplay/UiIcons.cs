using System.Numerics;
using Lacquer.Content.Icons;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// The interface's pictures as sprites: the drawn icon set (tools, lock, crown, coin, links) and the simple
/// stroke badges (tick, call to seat), a glow ring and nail shapes. Made once per name and shared.
/// </summary>
public static class UiIcons
{
    private const int Size = 96;
    // The drawn pictures: sharp at the largest size a tile shows them in a full-HD window.
    private const int PictureSize = 128;
    /// <summary>
    /// Guarded by a lock on itself. Entries are not removed, and callers share the sprites, so
    /// altering a texture changes it for every user of that name.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Covers the points within Radius of the segment from A to B, giving a line with round ends.
    /// </summary>
    private readonly record struct Stroke(Vector2 A, Vector2 B, float Radius);

    /// <summary>The badge of a tool thumbnail such as "Icon_NailCutter", its greyed-out "Icon_NailCutter_Grey", or a decoration's ("Decoration_Bow").</summary>
    public static Sprite Thumbnail(string name)
    {
        if (name.Length == 0) name = "Icon_Unknown";
        const string grey = "_Grey";
        if (name.StartsWith(DecorationIcons.Prefix, StringComparison.Ordinal)) return Cached(name, () => Wrap(name, DecorationIcons.Draw(name, PictureSize)));
        if (!name.EndsWith(grey, StringComparison.Ordinal)) return Cached(name, () => Wrap(name, ToolIcons.Draw(name, PictureSize)));
        var coloured = Thumbnail(name[..^grey.Length]);
        return Cached(name, () => Wrap(name, IconCanvas.Greyed((Texture2D)coloured.Texture!, name)));
    }

    /// <summary>A padlock, for anything not yet unlocked.</summary>
    public static Sprite Lock => Cached("Icon_Lock", () => Wrap("Icon_Lock", SymbolIcons.Lock(PictureSize)));

    /// <summary>The VIP customer's crown.</summary>
    public static Sprite Crown => Cached("Icon_Crown", () => Wrap("Icon_Crown", SymbolIcons.Crown(PictureSize * 2)));

    /// <summary>The badge of mood 1 (furious) to 5 (delighted); other values give the neutral 3.</summary>
    public static Sprite Mood(int mood) => Cached("Mood_" + mood, () => Wrap("Mood_" + mood, MoodBadges.Draw(mood, PictureSize + 64)));

    /// <summary>A gold coin, for a customer who waits to pay and for counted money.</summary>
    public static Sprite Coin => Cached("Icon_Coin", () => Wrap("Icon_Coin", SymbolIcons.Coin(PictureSize)));

    /// <summary>The glyph of a settings link.</summary>
    public static Sprite Link(LinkGlyph glyph) => Cached("Icon_Link_" + glyph, () => Wrap("Icon_Link_" + glyph, SymbolIcons.Link(glyph, PictureSize)));

    /// <summary>
    /// Two strokes share the point (42, 34), and their round ends close the corner.
    /// </summary>
    public static Sprite Tick => Cached("Icon_Tick", () => Draw(new Color(0.36f, 0.72f, 0.52f), Color.White,
        new[] { new Stroke(new(28, 50), new(42, 34), 7), new Stroke(new(42, 34), new(70, 64), 7) }, badge: true));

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
        // A round-ended bar of radius 20, reaching from y = 12 to 76 and from x = 28 to 68. Every
        // shape contains it.
        float body = 20f - DistanceToSegment(p, new Vector2(48, 32), new Vector2(48, 56));
        // Square is cut flat at y = 80, and Stiletto loses 0.55 of half-width per unit above y =
        // 56 and ends at 86. Squoval has a radius of 18 around a short horizontal segment, and the
        // default is a dome up to 82.
        float tip = shape switch
        {
            "Square" => MathF.Min(20f - MathF.Abs(p.X - 48f), 80f - p.Y),
            "Squoval" => 20f - DistanceToSegment(p, new Vector2(44, 68), new Vector2(52, 68)) - 2f,
            "Stiletto" => MathF.Min(20f - MathF.Abs(p.X - 48f) - (p.Y - 56f) * 0.55f, 86f - p.Y),
            _ => 20f - DistanceToSegment(p, new Vector2(48, 56), new Vector2(48, 62)),
        };
        // The tip counts only from y = 56 up; negative infinity lets the body win below that. The
        // p.Y - 44 limit is already 12 at the join, so no edge appears there.
        float upper = p.Y >= 56f ? MathF.Min(tip, p.Y - 44f) : float.NegativeInfinity;
        // Max joins shapes and Min intersects them, which holds the tip to the 40-wide column. For
        // Square at (48, 78) the body gives -2 and the tip 2, so the point is 2 inside.
        return MathF.Max(body, MathF.Min(upper, 20f - MathF.Abs(p.X - 48f)));
    }

    private static Sprite Cached(string name, Func<Sprite> make)
    {
        lock (Cache)
        {
            // Drawing happens under the lock, so simultaneous requests for a name make it once.
            // All icons share one set of names, and a name already present returns its first
            // sprite without calling make. If make throws, nothing is stored.
            if (!Cache.TryGetValue(name, out var sprite)) Cache[name] = sprite = make();
            return sprite;
        }
    }

    // Drawn finer than they are laid out: every icon keeps the badges' layout size.
    private static Sprite Wrap(string name, Texture2D texture) => new(name, new Vector2(Size)) { Texture = texture };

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

}
