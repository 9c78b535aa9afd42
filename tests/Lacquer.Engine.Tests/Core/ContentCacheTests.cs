/*
 * Tests what ContentCache keeps alive and what it shares. Ask derives a key from one number, so
 * equal numbers mean equal contents. The retention tests fill a cache through helpers that keep no
 * result, force a collection, then read what is still held; the sharing tests count builds and
 * compare references.
 */
using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Tests.Core;

public class ContentCacheTests
{
    private sealed class Built(int id)
    {
        public int Id { get; } = id;
    }

    /// <summary>
    /// The key is the pair i, i * 7 plus a fixed 0, so i alone decides whether two calls match. The
    /// builder is passed as an argument, which lets the last lambda be static and capture nothing.
    /// </summary>
    private static Built Ask(ContentCache<Built> cache, int i, Func<Built> build) =>
        cache.GetOrAdd<int, byte, byte, Func<Built>>(new[] { i, i * 7 }, default, default, 0, build, static b => b());

    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 10)]
    public void Values_nobody_uses_beyond_the_capacity_are_let_go(int capacity, int asked)
    {
        var cache = new ContentCache<Built>(capacity);
        FillWithoutKeeping(cache, asked);
        Collect();

        Assert.Equal(capacity, cache.Count);
    }

    // Each key here is 12 bytes (two ints and the extra one), counted with its value.
    [Theory]
    [InlineData(new[] { 100, 100, 100, 100 }, 250, 2)]
    [InlineData(new[] { 400, 100, 100, 100 }, 450, 3)]
    [InlineData(new[] { 100, 100, 900 }, 500, 1)]
    public void Values_are_held_up_to_a_weight_newest_first(int[] sizes, int heldBytes, int held)
    {
        // A value weighs Id % 1000 plus its 12 key bytes. Under a limit of 250, two values of 100
        // weigh 224 and a third would make 336; under 500, the newest value is held although it
        // weighs 912 alone.
        var cache = new ContentCache<Built>(capacity: 10, static b => b.Id % 1000, heldBytes);
        FillWithoutKeeping(cache, sizes);
        Collect();

        Assert.Equal(held, cache.Count);
        Assert.Equal(sizes[^held..].Sum() + 12 * held, cache.HeldBytes);
    }

    [Fact]
    public void A_value_still_in_use_is_shared_even_after_the_cache_let_go_of_it()
    {
        var cache = new ContentCache<Built>(capacity: 1);
        int builds = 0;
        var first = Ask(cache, 1, () => new Built(++builds));
        FillWithoutKeeping(cache, 4, from: 2);
        Collect();

        Assert.Same(first, Ask(cache, 1, () => new Built(++builds)));
        Assert.Equal(1, builds);
        GC.KeepAlive(first);
    }

    [Fact]
    public void Equal_contents_share_one_value_and_different_ones_do_not()
    {
        var cache = new ContentCache<Built>(capacity: 4);
        int builds = 0;
        var a = Ask(cache, 1, () => new Built(++builds));
        var b = Ask(cache, 1, () => new Built(++builds));
        var c = Ask(cache, 2, () => new Built(++builds));

        Assert.Same(a, b);
        Assert.NotSame(a, c);
        Assert.Equal(2, builds);
    }

    /// <summary>
    /// Kept out of line, so no built value lingers on the test's own stack while it collects.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void FillWithoutKeeping(ContentCache<Built> cache, int count, int from = 100)
    {
        for (int i = 0; i < count; i++) Ask(cache, from + i, () => new Built(from + i));
    }

    // Sizes are told by the value's id (below 1000); the thousands keep the keys apart.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void FillWithoutKeeping(ContentCache<Built> cache, int[] sizes)
    {
        for (int i = 0; i < sizes.Length; i++)
        {
            // A first size of 400 gives id 1400, and 1400 % 1000 gives the weight 400 back.
            int id = (i + 1) * 1000 + sizes[i];
            Ask(cache, id, () => new Built(id));
        }
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
