/*
 * Defines stencil openings as yes-or-no tests on a point, given the nail's width and length, with
 * x measured from the middle and z held in the vector's Y. Sizes are mostly fractions of width or
 * length, so a pattern scales with each nail. The tests keep no state and can be sampled in any
 * order; two of them read the shared tables at the top when called.
 */
using System.Numerics;

namespace Lacquer.Content.NailArt;

/// <summary>The nail-art openings drawn here, beside the ones the stencil models already have.</summary>
public static class StencilOutlines
{
    private static readonly (float X, float Z, float Size)[] LeopardSpots =
    {
        (-0.22f, 0.22f, 0.2f), (0.2f, 0.36f, 0.18f), (-0.12f, 0.55f, 0.21f), (0.22f, 0.7f, 0.17f), (-0.2f, 0.84f, 0.15f),
    };

    // A zig-zag bolt across the nail, in fractions of its width (x) and length (z).
    private static readonly Vector2[] Bolt =
    {
        new(0.12f, 0.18f), new(-0.2f, 0.52f), new(0.02f, 0.52f), new(-0.14f, 0.86f), new(0.22f, 0.44f), new(0.02f, 0.44f), new(0.2f, 0.18f),
    };

    public static readonly StencilOutline Chevrons = new("Chevrons", (p, w, l) =>
    {
        // Lines of equal d are V shapes rising away from the middle. With l = 1, the first band
        // covers z 0.3 to 0.4 at x = 0, and 0.48 to 0.58 at x = 0.2.
        float d = (p.Y - 0.9f * MathF.Abs(p.X)) / l;
        return d is > 0.3f and < 0.4f or > 0.55f and < 0.65f;
    });

    public static readonly StencilOutline Leopard = new("Leopard", (p, w, l) =>
    {
        foreach (var (cx, cz, size) in LeopardSpots)
        {
            var q = p - new Vector2(cx * w, cz * l);
            float angle = MathF.Atan2(q.Y, q.X);
            // Broken, lumpy rings: the rosette of a leopard spot.
            float radius = size * w * (1f + 0.18f * MathF.Sin(3f * angle + cx * 7f));
            float d = q.Length();
            // Only the outer 45% of the radius is open, and the sine test closes two opposite gaps
            // of about 53 degrees each; the spot's own position shifts the phase so the rings
            // differ.
            if (d < radius && d > 0.55f * radius && MathF.Sin(2f * angle + cz * 5f) > -0.6f) return true;
        }
        return false;
    });

    public static readonly StencilOutline FrenchTip = new("FrenchTip", (p, w, l) =>
    {
        // s is -1 and 1 at half the width either side, so the edge curves from 0.66 of the length
        // in the middle to 0.78 there.
        float s = 2f * p.X / w;
        return p.Y > l * (0.66f + 0.12f * s * s);
    });

    public static readonly StencilOutline Moons = new("Moons", (p, w, l) =>
    {
        var centre = new Vector2(0f, 0.5f * l);
        bool inMoon = Vector2.Distance(p, centre) < 0.32f * w;
        // Cutting away a smaller disc shifted towards +x and +z leaves a crescent on the opposite
        // side.
        bool inShadow = Vector2.Distance(p, centre + new Vector2(0.14f * w, 0.06f * l)) < 0.27f * w;
        return inMoon && !inShadow;
    });

    public static readonly StencilOutline Waves = new("Waves", (p, w, l) =>
    {
        float wave = 0.05f * l * MathF.Sin(MathF.Tau * p.X / (0.55f * w));
        float z = p.Y - wave;
        return MathF.Abs(z - 0.38f * l) < 0.045f * l || MathF.Abs(z - 0.62f * l) < 0.045f * l;
    });

    public static readonly StencilOutline Checks = new("Checks", (p, w, l) =>
    {
        float cell = 0.26f * w;
        // Floor keeps cells equal across the middle: -0.5 goes to -1, where a bare cast would give
        // 0 and double the central column.
        int i = (int)MathF.Floor(p.X / cell), j = (int)MathF.Floor(p.Y / cell);
        return p.Y > 0.3f * l && ((i + j) & 1) == 0;
    });

    public static readonly StencilOutline Lightning = new("Lightning", (p, w, l) =>
    {
        var q = new Vector2(p.X / w, p.Y / l);
        return InsidePolygon(q, Bolt);
    });

    /// <summary>
    /// Must stay below the outlines: static fields initialise in textual order, so placed higher it
    /// would collect nulls.
    /// </summary>
    public static readonly IReadOnlyList<StencilOutline> All = new[] { Chevrons, Leopard, FrenchTip, Moons, Waves, Checks, Lightning };

    private static bool InsidePolygon(Vector2 point, Vector2[] polygon)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Even-odd rule: each edge crossed to the right of the point flips the result. The
            // first test also skips level edges, which would divide by zero. In the bolt, (0.05,
            // 0.3) has one crossing, near x = 0.117, so it is inside; (0, 0.3) has two and is
            // outside.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
