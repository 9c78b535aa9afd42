using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Physics;

/// <summary>
/// A bounding-volume tree over a triangle list for ray hits with barycentric weights and for box queries.
/// Built once per mesh collider rebuild; queries do not allocate.
/// </summary>
internal sealed class TriangleBvh
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _order;
    private readonly List<Node> _nodes = new();

    private struct Node
    {
        public Vector3 Min, Max;
        public int Start, Count, Right;
    }

    public TriangleBvh(Vector3[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        _order = new int[indices.Length / 3];
        for (int i = 0; i < _order.Length; i++) _order[i] = i;
        if (_order.Length > 0) Build(0, _order.Length, 0);
    }

    public int TriangleCount => _order.Length;

    public Vector3 Corner(int triangle, int corner) => _vertices[_indices[triangle * 3 + corner]];

    public int CornerIndex(int triangle, int corner) => _indices[triangle * 3 + corner];

    private int Build(int start, int count, int depth)
    {
        int index = _nodes.Count;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++)
        {
            for (int c = 0; c < 3; c++)
            {
                var v = Corner(_order[i], c);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }
        _nodes.Add(new Node { Min = min, Max = max, Start = start, Count = count });
        if (count <= LeafSize || depth >= MaxDepth - 2) return index;

        var size = max - min;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        Array.Sort(_order, start, count, Comparer<int>.Create((a, b) => Centroid(a)[axis].CompareTo(Centroid(b)[axis])));
        int half = count / 2;
        Build(start, half, depth + 1);
        int right = Build(start + half, count - half, depth + 1);
        var node = _nodes[index];
        node.Count = 0;
        node.Right = right;
        _nodes[index] = node;
        return index;
    }

    private Vector3 Centroid(int triangle) => (Corner(triangle, 0) + Corner(triangle, 1) + Corner(triangle, 2)) / 3f;

    /// <summary>Nearest front-facing triangle hit within <paramref name="maxDistance"/>; <paramref name="direction"/> is unit length.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out int triangle, out float distance, out Vector3 barycentric)
    {
        triangle = -1;
        distance = maxDistance;
        barycentric = default;
        if (_order.Length == 0) return false;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int at = stack[--top];
            var node = _nodes[at];
            if (!RayHitsBox(origin, inverse, node.Min, node.Max, distance)) continue;
            if (node.Count == 0)
            {
                // The left child is built straight after its parent.
                stack[top++] = node.Right;
                stack[top++] = at + 1;
                continue;
            }
            for (int i = node.Start; i < node.Start + node.Count; i++)
            {
                int t = _order[i];
                if (HitTriangle(origin, direction, Corner(t, 0), Corner(t, 1), Corner(t, 2), distance, out float d, out var bary))
                {
                    triangle = t;
                    distance = d;
                    barycentric = bary;
                }
            }
        }
        return triangle >= 0;
    }

    /// <summary>Adds every triangle whose box meets [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public void Query(Vector3 min, Vector3 max, List<int> results)
    {
        if (_order.Length == 0) return;
        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int at = stack[--top];
            var node = _nodes[at];
            if (node.Min.X > max.X || node.Max.X < min.X || node.Min.Y > max.Y || node.Max.Y < min.Y || node.Min.Z > max.Z || node.Max.Z < min.Z) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Right;
                stack[top++] = at + 1;
                continue;
            }
            for (int i = node.Start; i < node.Start + node.Count; i++) results.Add(_order[i]);
        }
    }

    public Bounds LocalBounds => _order.Length == 0 ? default : Bounds.FromMinMax(_nodes[0].Min, _nodes[0].Max);

    private static bool RayHitsBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float maxDistance)
    {
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return enter <= exit;
    }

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
