using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Content.Icons;

/// <summary>Signed-distance shapes for <see cref="IconCanvas"/>, in unit space, and ways to combine them.</summary>
public static class Shapes
{
    public static Shape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Shape Ellipse(Vector2 centre, Vector2 radii) => p =>
    {
        // Scaled distance: exact enough for the gentle ellipses of a picture.
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    };

    /// <summary>A box of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static Shape Box(Vector2 centre, Vector2 half, float radius = 0f) => p => RoundedBox(p - centre, half, radius);

    /// <summary>A stroke of width 2 × <paramref name="radius"/> from <paramref name="a"/> to <paramref name="b"/>, with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => p => DistanceToSegment(p, a, b) - radius;

    /// <summary>A stroke whose width runs from 2 × <paramref name="ra"/> at <paramref name="a"/> to 2 × <paramref name="rb"/> at <paramref name="b"/>.</summary>
    public static Shape Tapered(Vector2 a, Vector2 b, float ra, float rb) => p =>
    {
        var ab = b - a;
        float t = MathUtil.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-8f));
        return Vector2.Distance(p, a + ab * t) - (ra + (rb - ra) * t);
    };

    public static Shape Ring(Vector2 centre, float radius, float halfWidth) => p => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    /// <summary>Any simple polygon, its corners in order.</summary>
    public static Shape Polygon(params Vector2[] corners) => p =>
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[j], b = corners[i];
            best = MathF.Min(best, DistanceToSegment(p, a, b));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside ? -best : best;
    };

    /// <summary>A star of <paramref name="points"/> points, one pointing up.</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(corners);
    }

    /// <summary>A heart whose width is about 2 × <paramref name="size"/>, point down.</summary>
    public static Shape Heart(Vector2 centre, float size)
    {
        var lobes = Union(Circle(centre + new Vector2(-0.5f, 0.25f) * size, 0.52f * size), Circle(centre + new Vector2(0.5f, 0.25f) * size, 0.52f * size));
        var point = Polygon(centre + new Vector2(-0.98f, 0.12f) * size, centre + new Vector2(0f, -1f) * size, centre + new Vector2(0.98f, 0.12f) * size, centre + new Vector2(0f, 0.4f) * size);
        return Union(lobes, point);
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var shape in shapes) d = MathF.Min(d, shape(p));
        return d;
    };

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    public static Shape Subtract(Shape from, Shape cut) => p => MathF.Max(from(p), -cut(p));

    /// <summary>The shape turned by <paramref name="degrees"/> (anticlockwise) about <paramref name="pivot"/>.</summary>
    public static Shape Rotated(Shape shape, Vector2 pivot, float degrees)
    {
        float r = -degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        return p =>
        {
            var d = p - pivot;
            return shape(pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos));
        };
    }

    /// <summary>The shape grown outward by <paramref name="amount"/> (a shrink when negative).</summary>
    public static Shape Grown(Shape shape, float amount) => p => shape(p) - amount;

    /// <summary>A paint from <paramref name="bottom"/> at height <paramref name="y0"/> to <paramref name="top"/> at <paramref name="y1"/>.</summary>
    public static Func<Vector2, Color> Vertical(Color bottom, Color top, float y0, float y1) =>
        p => Color.Lerp(bottom, top, MathUtil.Clamp01((p.Y - y0) / (y1 - y0)));

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared <= 0f ? 0f : MathUtil.Clamp01(Vector2.Dot(p - a, ab) / lengthSquared);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float RoundedBox(Vector2 d, Vector2 half, float radius)
    {
        float qx = MathF.Abs(d.X) - half.X + radius, qy = MathF.Abs(d.Y) - half.Y + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
