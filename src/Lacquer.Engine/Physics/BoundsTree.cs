using System.Numerics;

namespace Lacquer.Engine.Physics;

/// <summary>
/// A bounding-volume tree over items given as boxes (triangles of a mesh, colliders of a world). Built in one go;
/// the queries fill caller lists and do not allocate once those lists have grown.
/// </summary>
internal sealed class BoundsTree
{
    private const int LeafSize = 2;
    private const int MaxDepth = 48;

    private Node[] _nodes = Array.Empty<Node>();
    private int _nodeCount;
    private int[] _order = Array.Empty<int>();
    private Vector3[] _mins = Array.Empty<Vector3>();
    private Vector3[] _maxs = Array.Empty<Vector3>();
    private float[] _keys = Array.Empty<float>();
    private int _count;

    private struct Node
    {
        public Vector3 Min, Max;
        public int Start, Count, Right;
    }

    public int Count => _count;
    public Vector3 RootMin => _nodeCount > 0 ? _nodes[0].Min : Vector3.Zero;
    public Vector3 RootMax => _nodeCount > 0 ? _nodes[0].Max : Vector3.Zero;

    /// <summary>Builds over <paramref name="count"/> boxes; item i is reported as index i.</summary>
    public void Build(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, int count)
    {
        _count = count;
        if (_order.Length < count)
        {
            _order = new int[count];
            _mins = new Vector3[count];
            _maxs = new Vector3[count];
            _keys = new float[count];
        }
        for (int i = 0; i < count; i++)
        {
            _order[i] = i;
            _mins[i] = mins[i];
            _maxs[i] = maxs[i];
        }
        if (_nodes.Length < Math.Max(1, 2 * count)) _nodes = new Node[Math.Max(1, 2 * count)];
        _nodeCount = 0;
        if (count > 0) Build(0, count, 0);
    }

    /// <summary>
    /// Takes new boxes for the same items and grows or shrinks the nodes around them, keeping the tree's shape: far
    /// cheaper than <see cref="Build(ReadOnlySpan{Vector3}, ReadOnlySpan{Vector3}, int)"/> for items that moved a little.
    /// </summary>
    public void Refit(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs)
    {
        for (int i = 0; i < _count; i++)
        {
            _mins[i] = mins[i];
            _maxs[i] = maxs[i];
        }
        // Nodes are stored parent first, so walking backwards meets every child before its parent.
        for (int n = _nodeCount - 1; n >= 0; n--)
        {
            ref var node = ref _nodes[n];
            if (node.Count > 0)
            {
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    min = Vector3.Min(min, _mins[_order[i]]);
                    max = Vector3.Max(max, _maxs[_order[i]]);
                }
                (node.Min, node.Max) = (min, max);
            }
            else
            {
                ref var left = ref _nodes[n + 1];
                ref var right = ref _nodes[node.Right];
                (node.Min, node.Max) = (Vector3.Min(left.Min, right.Min), Vector3.Max(left.Max, right.Max));
            }
        }
    }

    private int Build(int start, int count, int depth)
    {
        int index = _nodeCount++;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++)
        {
            min = Vector3.Min(min, _mins[_order[i]]);
            max = Vector3.Max(max, _maxs[_order[i]]);
        }
        _nodes[index] = new Node { Min = min, Max = max, Start = start, Count = count };
        if (count <= LeafSize || depth >= MaxDepth - 2) return index;

        var size = max - min;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        SortByCentre(start, count, axis);
        int half = count / 2;
        Build(start, half, depth + 1);
        int right = Build(start + half, count - half, depth + 1);
        _nodes[index].Count = 0;
        _nodes[index].Right = right;
        return index;
    }

    private void SortByCentre(int start, int count, int axis)
    {
        for (int i = start; i < start + count; i++) _keys[i] = _mins[_order[i]][axis] + _maxs[_order[i]][axis];
        Array.Sort(_keys, _order, start, count);
    }

    /// <summary>Adds (entry distance, item) for every item whose box, grown by <paramref name="grow"/>, the ray enters within <paramref name="maxDistance"/>.</summary>
    public void CollectRay(Vector3 origin, Vector3 inverseDirection, float grow, float maxDistance, List<(float Enter, int Item)> results)
    {
        if (_nodeCount == 0) return;
        var pad = new Vector3(grow);
        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int at = stack[--top];
            ref readonly var node = ref _nodes[at];
            if (!Enters(node.Min - pad, node.Max + pad, origin, inverseDirection, maxDistance, out _)) continue;
            if (node.Count == 0)
            {
                // The left child is built straight after its parent.
                stack[top++] = node.Right;
                stack[top++] = at + 1;
                continue;
            }
            for (int i = node.Start; i < node.Start + node.Count; i++)
            {
                int item = _order[i];
                if (Enters(_mins[item] - pad, _maxs[item] + pad, origin, inverseDirection, maxDistance, out float enter)) results.Add((enter, item));
            }
        }
    }

    /// <summary>Adds every item whose box meets [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public void CollectBox(Vector3 min, Vector3 max, List<int> results)
    {
        if (_nodeCount == 0) return;
        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int at = stack[--top];
            ref readonly var node = ref _nodes[at];
            if (!Overlap(node.Min, node.Max, min, max)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Right;
                stack[top++] = at + 1;
                continue;
            }
            for (int i = node.Start; i < node.Start + node.Count; i++)
                if (Overlap(_mins[_order[i]], _maxs[_order[i]], min, max)) results.Add(_order[i]);
        }
    }

    private static bool Overlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    /// <summary>Slab test; <paramref name="enter"/> is 0 when the origin is inside the box.</summary>
    internal static bool Enters(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverseDirection, float maxDistance, out float enter)
    {
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return enter <= exit;
    }

    // A huge finite value instead of infinity keeps 0 × ∞ (a ray in a box's face plane) out of the slab test.
    internal static Vector3 Inverse(Vector3 direction) => new(InverseOf(direction.X), InverseOf(direction.Y), InverseOf(direction.Z));

    private static float InverseOf(float d) => MathF.Abs(d) < 1e-30f ? 1e30f : 1f / d;
}
