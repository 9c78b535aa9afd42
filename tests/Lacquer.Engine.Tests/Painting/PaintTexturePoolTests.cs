/*
 * Checks that a world's paint texture pool hands a given-back texture out again when the size
 * fits, filled with the asked colour and under the new name. Each test opens its own host, gets
 * the pool from that host's world, gives textures back and looks at the next Take. Reuse is judged
 * by object identity, not by equal content.
 */
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Tests.Painting;

public class PaintTexturePoolTests
{
    private static readonly Color32 Clear = new(255, 255, 255, 0);
    private static readonly Color32 Red = new(200, 10, 10, 255);

    /// <summary>
    /// Columns: the name asked for on the second take, how the given-back texture is made, the side
    /// asked for next, and whether the same object must return.
    /// </summary>
    public static TheoryData<string, Func<PaintTexturePool, Texture2D>, int, bool> Cases => new()
    {
        { "a texture it made, given back", pool => pool.Take(4, 4, Red, "old"), 4, true },
        { "given back, asked at another size", pool => pool.Take(4, 4, Red, "old"), 8, false },
        { "a texture it did not make", _ => new Texture2D(4, 4, Red), 4, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_given_back_texture_is_taken_again_wiped_and_renamed(string what, Func<PaintTexturePool, Texture2D> given, int size, bool reused)
    {
        using var host = new GameHost();
        var pool = PaintTexturePool.Of(host.World);
        var old = given(pool);
        old.GetWritablePixels()[3] = Red;
        pool.Give(old);

        var taken = pool.Take(size, size, Clear, what);
        Assert.Equal(reused, ReferenceEquals(old, taken));
        Assert.Equal(what, taken.Name);
        Assert.All(taken.Pixels.ToArray(), p => Assert.Equal(Clear, p));
    }

    [Fact]
    public void A_texture_given_back_twice_is_handed_out_once()
    {
        using var host = new GameHost();
        var pool = PaintTexturePool.Of(host.World);
        var texture = pool.Take(4, 4, Clear, "paint");
        pool.Give(texture);
        pool.Give(texture);

        // A double entry in the free list would give one texture to two owners.
        Assert.Equal(1, pool.FreeCount);
        Assert.NotSame(pool.Take(4, 4, Clear, "a"), pool.Take(4, 4, Clear, "b"));
    }
}
