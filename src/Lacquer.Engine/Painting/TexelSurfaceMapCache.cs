using System.Numerics;
using System.Runtime.InteropServices;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Painting;

/// <summary>
/// Maps already built, by mesh content: every copy of a nail set paints through the same few meshes, and a map is
/// read-only once built, so copies share one instead of each rasterising its own. A hit is checked against the
/// vertices, UVs and triangles the map was built from. Holds at most <see cref="Capacity"/> maps, dropping the
/// least recently used. Thread-safe (worlds in tests run side by side).
/// </summary>
internal static class TexelSurfaceMapCache
{
    public const int Capacity = 96;

    private sealed class Entry(Vector3[] vertices, Vector2[] uvs, int[] triangles, int width, int height, TexelSurfaceMap map)
    {
        public readonly Vector3[] Vertices = vertices;
        public readonly Vector2[] Uvs = uvs;
        public readonly int[] Triangles = triangles;
        public readonly int Width = width, Height = height;
        public readonly TexelSurfaceMap Map = map;
        public long LastUsed;
    }

    private static readonly object _gate = new();
    private static readonly Dictionary<int, List<Entry>> _byHash = new();
    private static long _clock;
    private static int _count;

    public static TexelSurfaceMap For(Mesh mesh, int width, int height)
    {
        var vertices = mesh.Vertices;
        var uvs = mesh.Uvs;
        var triangles = mesh.GetAllTriangles();
        int hash = Hash(vertices, uvs, triangles, width, height);
        lock (_gate)
        {
            if (_byHash.TryGetValue(hash, out var list))
                foreach (var entry in list)
                    if (Same(entry, vertices, uvs, triangles, width, height))
                    {
                        entry.LastUsed = ++_clock;
                        return entry.Map;
                    }
        }
        var map = new TexelSurfaceMap(mesh, width, height);
        var added = new Entry((Vector3[])vertices.Clone(), (Vector2[])uvs.Clone(), triangles, width, height, map);
        lock (_gate)
        {
            added.LastUsed = ++_clock;
            if (!_byHash.TryGetValue(hash, out var list)) _byHash[hash] = list = new List<Entry>(1);
            list.Add(added);
            if (++_count > Capacity) DropOldest();
        }
        return map;
    }

    private static bool Same(Entry e, Vector3[] vertices, Vector2[] uvs, int[] triangles, int width, int height) =>
        e.Width == width && e.Height == height &&
        MemoryMarshal.AsBytes(e.Vertices.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan())) &&
        MemoryMarshal.AsBytes(e.Uvs.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(uvs.AsSpan())) &&
        e.Triangles.AsSpan().SequenceEqual(triangles);

    private static int Hash(Vector3[] vertices, Vector2[] uvs, int[] triangles, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        hash.AddBytes(MemoryMarshal.AsBytes(vertices.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(uvs.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(triangles.AsSpan()));
        return hash.ToHashCode();
    }

    private static void DropOldest()
    {
        (int Hash, Entry Entry)? oldest = null;
        foreach (var (hash, list) in _byHash)
            foreach (var entry in list)
                if (oldest == null || entry.LastUsed < oldest.Value.Entry.LastUsed) oldest = (hash, entry);
        if (oldest is not { } drop) return;
        var owner = _byHash[drop.Hash];
        owner.Remove(drop.Entry);
        if (owner.Count == 0) _byHash.Remove(drop.Hash);
        _count--;
    }
}
