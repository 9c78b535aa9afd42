using System.Runtime.InteropServices;

namespace Lacquer.Engine.Core;

/// <summary>
/// Read-only values built from array contents (a texel map from a mesh, a hull from its points), found again by
/// those contents: copies of one template ask with equal arrays and share one value. A hit is checked byte for byte.
/// The most recently used values, up to the capacity (and, given a size, up to a number of bytes), are held; older
/// ones are held only while something else still uses them (a nail on the table), so a long game does not fill up
/// with the maps of nails long gone, and what is held weighs about the same whichever values came last.
/// Thread-safe (worlds in tests run side by side).
/// </summary>
internal sealed class ContentCache<T> where T : class
{
    private sealed class Entry(byte[] key, T value, long size)
    {
        public readonly byte[] Key = key;
        public readonly long Size = size;
        public readonly WeakReference<T> Weak = new(value);
        public T? Held;
        public long LastUsed;

        public T? Value => Held ?? (Weak.TryGetTarget(out var value) ? value : null);
    }

    private readonly object _gate = new();
    private readonly Dictionary<int, List<Entry>> _byHash = new();
    private readonly int _capacity;
    private readonly Func<T, long>? _sizeOf;
    private readonly long _heldBytesLimit;
    private long _clock;
    private int _held;
    private long _heldBytes;

    public ContentCache(int capacity) => _capacity = Math.Max(1, capacity);

    /// <param name="sizeOf">What a value weighs, in bytes, including its key.</param>
    /// <param name="heldBytes">At most this many bytes of values are held (the most recent value always is).</param>
    public ContentCache(int capacity, Func<T, long> sizeOf, long heldBytes) : this(capacity)
    {
        _sizeOf = sizeOf;
        _heldBytesLimit = Math.Max(0, heldBytes);
    }

    /// <summary>Bytes of the values held now (0 without a size function).</summary>
    public long HeldBytes
    {
        get
        {
            lock (_gate) return _heldBytes;
        }
    }

    /// <summary>Values found again by their contents: held ones and those still alive elsewhere.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                int count = 0;
                foreach (var list in _byHash.Values)
                    foreach (var entry in list)
                        if (entry.Value != null) count++;
                return count;
            }
        }
    }

    /// <summary>
    /// The value built from the contents of several arrays (end to end, with <paramref name="extra"/>): the one
    /// found for equal contents, else what <paramref name="build"/> makes of <paramref name="state"/>. Finding a
    /// held value allocates nothing.
    /// </summary>
    public T GetOrAdd<A, B, C, TState>(ReadOnlySpan<A> a, ReadOnlySpan<B> b, ReadOnlySpan<C> c, int extra, TState state, Func<TState, T> build)
        where A : unmanaged where B : unmanaged where C : unmanaged
    {
        var ka = MemoryMarshal.AsBytes(a);
        var kb = MemoryMarshal.AsBytes(b);
        var kc = MemoryMarshal.AsBytes(c);
        Span<byte> kd = stackalloc byte[sizeof(int)];
        BitConverter.TryWriteBytes(kd, extra);
        var hash = new HashCode();
        hash.AddBytes(ka);
        hash.AddBytes(kb);
        hash.AddBytes(kc);
        hash.AddBytes(kd);
        int h = hash.ToHashCode();
        lock (_gate)
        {
            if (_byHash.TryGetValue(h, out var list))
                foreach (var entry in list)
                    if (Holds(entry.Key, ka, kb, kc, kd) && entry.Value is { } found)
                    {
                        entry.LastUsed = ++_clock;
                        if (entry.Held == null) Hold(entry, found);
                        return found;
                    }
        }
        var key = new byte[ka.Length + kb.Length + kc.Length + kd.Length];
        ka.CopyTo(key);
        kb.CopyTo(key.AsSpan(ka.Length));
        kc.CopyTo(key.AsSpan(ka.Length + kb.Length));
        kd.CopyTo(key.AsSpan(key.Length - kd.Length));
        // Built outside the lock: two worlds asking at once may both build; one is kept.
        var value = build(state);
        lock (_gate)
        {
            var added = new Entry(key, value, _sizeOf == null ? 0 : key.Length + _sizeOf(value)) { LastUsed = ++_clock };
            if (!_byHash.TryGetValue(h, out var list)) _byHash[h] = list = new List<Entry>(1);
            list.Add(added);
            Hold(added, value);
        }
        return value;
    }

    private static bool Holds(byte[] key, ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, ReadOnlySpan<byte> c, ReadOnlySpan<byte> d)
    {
        var k = key.AsSpan();
        if (k.Length != a.Length + b.Length + c.Length + d.Length) return false;
        return k[..a.Length].SequenceEqual(a) && k.Slice(a.Length, b.Length).SequenceEqual(b) &&
               k.Slice(a.Length + b.Length, c.Length).SequenceEqual(c) && k[^d.Length..].SequenceEqual(d);
    }

    private void Hold(Entry entry, T value)
    {
        entry.Held = value;
        _held++;
        _heldBytes += entry.Size;
        while ((_held > _capacity || _held > 1 && _sizeOf != null && _heldBytes > _heldBytesLimit) && LetGoOfOldest()) { }
    }

    /// <summary>Stops holding the least recently used value and forgets every entry whose value is gone; false when none is held.</summary>
    private bool LetGoOfOldest()
    {
        Entry? oldest = null;
        var emptied = new List<int>();
        foreach (var (hash, list) in _byHash)
        {
            list.RemoveAll(entry => entry.Value == null);
            if (list.Count == 0) emptied.Add(hash);
            foreach (var entry in list)
                if (entry.Held != null && (oldest == null || entry.LastUsed < oldest.LastUsed)) oldest = entry;
        }
        foreach (var hash in emptied) _byHash.Remove(hash);
        if (oldest == null) return false;
        oldest.Held = null;
        _held--;
        _heldBytes -= oldest.Size;
        return true;
    }
}
