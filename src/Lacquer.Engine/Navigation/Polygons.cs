/*
 * Grows polygons, tests points and segments against them, and finds the closest boundary point,
 * all as pure functions that share no state. Corners may run in either winding, because growing
 * reads the sign of the area to tell which side is outside. The last corner joins back to the
 * first, so callers don't repeat it. The crossing test ignores mere touching, so a clear-path
 * check also needs the containment test.
 */
using System.Numerics;

namespace Lacquer.Engine.Navigation;

/// <summary>Small 2D polygon helpers on the floor plane (x, z).</summary>
internal static class Polygons
{
    /// <summary>Moves every corner outward by <paramref name="distance"/> along its bisector (mitred, capped at 3×).</summary>
    public static Vector2[] Inflate(Vector2[] polygon, float distance)
    {
        int n = polygon.Length;
        float orientation = SignedArea(polygon) >= 0f ? 1f : -1f;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = polygon[(i + n - 1) % n];
            var here = polygon[i];
            var next = polygon[(i + 1) % n];
            var n1 = OutwardNormal(prev, here, orientation);
            var n2 = OutwardNormal(here, next, orientation);
            // The edge normals' sum points along the bisector. Dividing by its cosine to one
            // normal shifts both edges by the full distance: a square corner has cosine 0.707, so
            // it moves 1.414 × distance. The 1/3 floor stops sharp spikes at 3 × distance.
            var bisector = n1 + n2;
            float len = bisector.Length();
            // Normals cancel where the outline doubles back on itself, leaving no bisector to
            // normalise.
            if (len < 1e-6f) { result[i] = here + n1 * distance; continue; }
            bisector /= len;
            float cos = MathF.Max(Vector2.Dot(bisector, n1), 1f / 3f);
            result[i] = here + bisector * (distance / cos);
        }
        return result;
    }

    private static Vector2 OutwardNormal(Vector2 a, Vector2 b, float orientation)
    {
        var edge = b - a;
        var normal = new Vector2(edge.Y, -edge.X) * orientation;
        float len = normal.Length();
        // Duplicate corners give a zero-length edge, which adds nothing to the bisector instead of
        // NaN.
        return len < 1e-9f ? Vector2.Zero : normal / len;
    }

    /// <summary>
    /// Positive when corners turn from +X toward +Y, negative the other way.
    /// </summary>
    public static float SignedArea(Vector2[] polygon)
    {
        float area = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            area += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return area * 0.5f;
    }

    /// <summary>Even-odd point-in-polygon test.</summary>
    public static bool Contains(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // The first test passes only if the edge's ends lie on different sides of p.Y, so the
            // division never sees a horizontal edge and a corner shared by two edges isn't counted
            // twice.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Whether the open segment a–b properly crosses an edge of the polygon.</summary>
    public static bool SegmentCrosses(Vector2[] polygon, Vector2 a, Vector2 b)
    {
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if (ProperlyIntersect(a, b, polygon[j], polygon[i])) return true;
        return false;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool ProperlyIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Compared with cross products (twice a triangle's area), not distances; touching or
        // collinear segments fall within it and don't count.
        const float eps = 1e-7f;
        float d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        return ((d1 > eps && d2 < -eps) || (d1 < -eps && d2 > eps)) && ((d3 > eps && d4 < -eps) || (d3 < -eps && d4 > eps));
    }

    /// <summary>The nearest point of the outline, nudged a little outside (or inside, for a walkable outline).</summary>
    public static Vector2 NearestOnOutline(Vector2[] polygon, Vector2 p, bool inward)
    {
        float best = float.MaxValue;
        Vector2 nearest = p;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[j];
            var ab = polygon[i] - a;
            // The floor on the divisor keeps a zero-length edge from dividing by zero; t becomes
            // 0, its first corner.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            var q = a + ab * t;
            float d = Vector2.DistanceSquared(p, q);
            if (d < best) { best = d; nearest = q; }
        }
        var centre = Vector2.Zero;
        foreach (var c in polygon) centre += c;
        centre /= polygon.Length;
        var away = nearest - centre;
        // The 0.001 nudge follows the line from the corners' average through the point, and is
        // skipped when the two coincide.
        if (away.LengthSquared() > 1e-12f) nearest += Vector2.Normalize(away) * (inward ? -1e-3f : 1e-3f);
        return nearest;
    }
}
