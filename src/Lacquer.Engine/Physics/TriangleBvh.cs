using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Physics;

/// <summary>
/// A mesh's triangles in a bounding-volume tree, for ray hits with barycentric weights and for box queries.
/// Built once per mesh collider rebuild and refitted when only the vertices moved; game thread only.
/// </summary>
internal sealed class TriangleBvh
{
    private static readonly Comparison<(float Enter, int Item)> NearestFirst = static (a, b) => a.Enter.CompareTo(b.Enter);

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly BoundsTree _tree = new();
    private readonly Vector3[] _mins;
    private readonly Vector3[] _maxs;
    private readonly List<(float Enter, int Item)> _candidates = new();

    public TriangleBvh(Vector3[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        int count = indices.Length / 3;
        _mins = new Vector3[count];
        _maxs = new Vector3[count];
        FillBoxes();
        _tree.Build(_mins, _maxs, count);
    }

    /// <summary>Follows vertices moved in place in the array it was built over (same triangles), keeping the tree's shape.</summary>
    public void Refit()
    {
        FillBoxes();
        _tree.Refit(_mins, _maxs);
    }

    private void FillBoxes()
    {
        for (int t = 0; t < _mins.Length; t++)
        {
            var a = Corner(t, 0);
            var b = Corner(t, 1);
            var c = Corner(t, 2);
            _mins[t] = Vector3.Min(a, Vector3.Min(b, c));
            _maxs[t] = Vector3.Max(a, Vector3.Max(b, c));
        }
    }

    public Vector3 Corner(int triangle, int corner) => _vertices[_indices[triangle * 3 + corner]];

    public int CornerIndex(int triangle, int corner) => _indices[triangle * 3 + corner];

    public Bounds LocalBounds => _tree.Count == 0 ? default : Bounds.FromMinMax(_tree.RootMin, _tree.RootMax);

    /// <summary>Nearest front-facing triangle hit within <paramref name="maxDistance"/>; <paramref name="direction"/> is unit length.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out int triangle, out float distance, out Vector3 barycentric)
    {
        triangle = -1;
        distance = maxDistance;
        barycentric = default;
        _candidates.Clear();
        _tree.CollectRay(origin, BoundsTree.Inverse(direction), 0f, maxDistance, _candidates);
        if (_candidates.Count > 1) _candidates.Sort(NearestFirst);
        foreach (var (enter, t) in _candidates)
        {
            if (enter > distance) break;
            if (!HitTriangle(origin, direction, Corner(t, 0), Corner(t, 1), Corner(t, 2), distance, out float d, out var bary)) continue;
            triangle = t;
            distance = d;
            barycentric = bary;
        }
        _candidates.Clear();
        return triangle >= 0;
    }

    /// <summary>
    /// Triangles whose boxes, grown by <paramref name="grow"/>, the ray enters within <paramref name="maxDistance"/>,
    /// nearest entry first: the candidates of a cast of a shape that fits in a ball of radius <paramref name="grow"/>.
    /// </summary>
    public void CollectSwept(Vector3 origin, Vector3 direction, float grow, float maxDistance, List<(float Enter, int Item)> results)
    {
        results.Clear();
        _tree.CollectRay(origin, BoundsTree.Inverse(direction), grow, maxDistance, results);
        if (results.Count > 1) results.Sort(NearestFirst);
    }

    /// <summary>Adds every triangle whose box meets [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public void Query(Vector3 min, Vector3 max, List<int> results) => _tree.CollectBox(min, max, results);

    /// <summary>Ray against the front side of a counter-clockwise triangle (Möller–Trumbore).</summary>
    internal static bool HitTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxDistance, out float distance, out Vector3 barycentric)
    {
        distance = 0f;
        barycentric = default;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        // Front faces only: seen from the ray, the corners turn counter-clockwise.
        if (det < 1e-12f) return false;
        float inv = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        float t = Vector3.Dot(e2, q) * inv;
        if (!(t > 0f) || t >= maxDistance) return false;
        distance = t;
        barycentric = new Vector3(1f - u - v, u, v);
        return true;
    }

    /// <summary>Barycentric weights of the point of the triangle's plane nearest to <paramref name="point"/>, clamped into the triangle.</summary>
    internal static Vector3 BarycentricOf(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var v0 = b - a;
        var v1 = c - a;
        var v2 = point - a;
        float d00 = Vector3.Dot(v0, v0), d01 = Vector3.Dot(v0, v1), d11 = Vector3.Dot(v1, v1);
        float d20 = Vector3.Dot(v2, v0), d21 = Vector3.Dot(v2, v1);
        float denom = d00 * d11 - d01 * d01;
        if (MathF.Abs(denom) < 1e-20f) return new Vector3(1f, 0f, 0f);
        float v = MathUtil.Clamp01((d11 * d20 - d01 * d21) / denom);
        float w = MathUtil.Clamp01((d00 * d21 - d01 * d20) / denom);
        float sum = v + w;
        if (sum > 1f) { v /= sum; w /= sum; }
        return new Vector3(1f - v - w, v, w);
    }
}
