/*
 * Splits a polygon outline into triangles by clipping ears from a shrinking list of outline
 * indices. Triangulate asks IsEar whether a corner can be cut off; IsEar takes the turn from Cross
 * and looks for blocking points with Inside. The outline must run counter-clockwise, which shows
 * as a positive SignedArea, because nothing here reorders it.
 */
using System.Numerics;

namespace Lacquer.Engine.Meshes;

/// <summary>Simple-polygon helpers for the extrusion: orientation and ear-clipping triangulation.</summary>
internal static class PrimitivesPolygon
{
    /// <summary>Twice the signed area; positive for a counter-clockwise outline.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        // Shoelace sum over the edges, the last one wrapping to the start: the unit square (0,0),
        // (1,0), (1,1), (0,1) gives 0 + 1 + 1 + 0 = 2.
        float sum = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>Counter-clockwise triangles (indices into the outline) of a simple counter-clockwise polygon.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var remaining = new List<int>(outline.Count);
        for (int i = 0; i < outline.Count; i++) remaining.Add(i);
        // n corners make n - 2 triangles, so 5 corners reserve 9 indices. Fewer than two points
        // give a negative capacity, which throws.
        var triangles = new List<int>((outline.Count - 2) * 3);
        int guard = outline.Count * outline.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int k = 0; k < remaining.Count; k++)
            {
                int prev = remaining[(k + remaining.Count - 1) % remaining.Count];
                int here = remaining[k];
                int next = remaining[(k + 1) % remaining.Count];
                if (!IsEar(outline, remaining, prev, here, next)) continue;
                triangles.Add(prev);
                triangles.Add(here);
                triangles.Add(next);
                remaining.RemoveAt(k);
                clipped = true;
                break;
            }
            // Only a self-touching outline leaves no ear; fan the rest rather than loop forever.
            if (!clipped) break;
        }
        // Also emits the last triangle of a normal run, when exactly three corners remain.
        for (int k = 1; k + 1 < remaining.Count; k++)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[k]);
            triangles.Add(remaining[k + 1]);
        }
        return triangles;
    }

    private static bool IsEar(IReadOnlyList<Vector2> outline, List<int> remaining, int prev, int here, int next)
    {
        var a = outline[prev];
        var b = outline[here];
        var c = outline[next];
        // A straight or reflex corner is no ear; clipping it would give an empty triangle or one
        // outside the outline.
        if (Cross(b - a, c - b) <= 0f) return false;
        foreach (int other in remaining)
        {
            if (other == prev || other == here || other == next) continue;
            if (Inside(outline[other], a, b, c)) return false;
        }
        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so a vertex touching the candidate triangle blocks it.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
