using System.Runtime.InteropServices;

namespace Lacquer.Engine.Core;

/// <summary>
/// Read-only values built from array contents (a texel map from a mesh, a hull from its points), found again by
/// those contents: copies of one template ask with equal arrays and share one value. A hit is checked byte for byte.
/// Holds at most its capacity, dropping the least recently used. Thread-safe (worlds in tests run side by side).
/// </summary>
internal sealed class ContentCache<T> where T : class
{
    private sealed class Entry(byte[] key, T value)
    {
        public readonly byte[] Key = key;
        public readonly T Value = value;
        public long LastUsed;
    }

    private readonly object _gate = new();
    private readonly Dictionary<int, List<Entry>> _byHash = new();
    private readonly int _capacity;
    private long _clock;
    private int _count;

    public ContentCache(int capacity) => _capacity = Math.Max(1, capacity);

    /// <summary>The contents of several arrays, end to end, as one key.</summary>
    public static byte[] KeyOf<A, B, C>(ReadOnlySpan<A> a, ReadOnlySpan<B> b, ReadOnlySpan<C> c, int extra = 0)
        where A : unmanaged where B : unmanaged where C : unmanaged
    {
        var ka = MemoryMarshal.AsBytes(a);
        var kb = MemoryMarshal.AsBytes(b);
        var kc = MemoryMarshal.AsBytes(c);
        var key = new byte[ka.Length + kb.Length + kc.Length + sizeof(int)];
        ka.CopyTo(key);
        kb.CopyTo(key.AsSpan(ka.Length));
        kc.CopyTo(key.AsSpan(ka.Length + kb.Length));
        BitConverter.TryWriteBytes(key.AsSpan(key.Length - sizeof(int)), extra);
        return key;
    }

    public T GetOrAdd(byte[] key, Func<T> build)
    {
        var hash = new HashCode();
        hash.AddBytes(key);
        int h = hash.ToHashCode();
        lock (_gate)
        {
            if (_byHash.TryGetValue(h, out var list))
                foreach (var entry in list)
                    if (entry.Key.AsSpan().SequenceEqual(key))
                    {
                        entry.LastUsed = ++_clock;
                        return entry.Value;
                    }
        }
        // Built outside the lock: two worlds asking at once may both build; one is kept.
        var added = new Entry(key, build());
        lock (_gate)
        {
            added.LastUsed = ++_clock;
            if (!_byHash.TryGetValue(h, out var list)) _byHash[h] = list = new List<Entry>(1);
            list.Add(added);
            if (++_count > _capacity) DropOldest();
        }
        return added.Value;
    }

    private void DropOldest()
    {
        int oldestHash = 0;
        Entry? oldest = null;
        foreach (var (hash, list) in _byHash)
            foreach (var entry in list)
                if (oldest == null || entry.LastUsed < oldest.LastUsed) (oldestHash, oldest) = (hash, entry);
        if (oldest == null) return;
        var owner = _byHash[oldestHash];
        owner.Remove(oldest);
        if (owner.Count == 0) _byHash.Remove(oldestHash);
        _count--;
    }
}
