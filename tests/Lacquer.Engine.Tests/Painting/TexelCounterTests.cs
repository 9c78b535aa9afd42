/*
 * Checks texel counts that are kept up incrementally against counts made from scratch. The random
 * test mixes strokes, erasures, single-texel writes and a fill over two textures, one of them
 * masked, and after each step compares the counter with FullCount, which walks the surface maps
 * itself. The coverage test takes its expected totals from the surface maps and goes on to
 * unwatching. Both tests watch their textures before changing them, so the counter has to follow
 * each later change.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Tests.Meshes;

namespace Lacquer.Engine.Tests.Painting;

public class TexelCounterTests
{
    private const int Size = 48;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    [InlineData(99991)]
    public void Counts_kept_up_stamp_by_stamp_equal_a_full_recount_after_random_strokes_and_erasures(int seed)
    {
        var random = new Random(seed);
        var shell = NailShellFixture.Build(12, 14);
        var first = new PaintableTexture(shell, Size, Size, new Color32(0, 0, 0, 0));
        // Starts with a colour instead of clear, so its counts can be above zero from the start.
        // Row vectors are scaled first and shifted second: local (1, 0, 1) lands at (0.4, -0.1,
        // -0.2).
        var second = new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, new Color32(200, 10, 90, 140))
        {
            LocalToWorld = Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(-0.4f, -0.1f, -1f),
        };
        var lowerTriangle = FixtureMeshes.UvQuad();
        lowerTriangle.SetTriangles(new[] { 0, 1, 2 });
        // Built from one of the quad's two triangles, so it shuts out part of what the second
        // texture covers. It has the texture's size because Allows is asked with the texture's
        // flat texel index.
        var mask = TexelMask.FromMeshUvs(lowerTriangle, Size, Size);
        // The alpha threshold is drawn from 1 to 255: values count when at or above the threshold,
        // so 0 would count even clear texels.
        var counter = new TexelCounter(new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(1, 256)));
        counter.Watch(first);
        counter.Watch(second, mask);
        var brush = new SphereBrush();

        for (int step = 0; step < 120; step++)
        {
            brush.Radius = 0.05f + (float)random.NextDouble() * 0.3f;
            brush.Hardness = (float)random.NextDouble();
            brush.BlendSpeed = (float)random.NextDouble();
            brush.Mode = random.Next(3) == 0 ? BrushMode.Erase : BrushMode.Paint;
            brush.Color = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
            var target = random.Next(2) == 0 ? first : second;
            BrushStroke.Paint(target, brush, RandomPoint(random), RandomPoint(random));
            // Now and then something writes a texture directly; the counter must notice.
            if (step % 37 == 36) second.Texture.SetPixel(random.Next(Size), random.Next(Size), new Color32(255, 255, 255, 255));
            // Steps 36, 73 and 110 write a single texel; this fill at step 80 lifts the whole
            // first texture to the top value, and 39 more random steps then work down from there.
            if (step == 80) first.Fill(new Color32(255, 255, 255, 255));

            foreach (var channel in Enum.GetValues<TexelChannel>())
                Assert.Equal(FullCount(channel, counter.Thresholds, (first, null), (second, mask)), counter.CountOf(channel));
        }
        Assert.Equal(FullCovered((first, null), (second, mask)), counter.CoveredCount);
        // Rules out a final agreement in which both alpha counts were merely zero.
        Assert.True(counter.CountOf(TexelChannel.Alpha) > 0);
    }

    [Fact]
    public void Full_coverage_is_the_texels_the_meshes_cover_and_a_fully_painted_set_counts_all_of_them()
    {
        var quad = new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, new Color32(0, 0, 0, 0));
        var shell = new PaintableTexture(NailShellFixture.Build(), Size, Size, new Color32(0, 0, 0, 0));
        var counter = new TexelCounter();
        counter.Watch(quad);
        counter.Watch(shell);
        // The quad's UVs fill the whole texture, 48 × 48 = 2304 texels, while the shell adds only
        // the texels its surface map covers.
        Assert.Equal(Size * Size + shell.SurfaceMap.CoveredCount, counter.CoveredCount);
        Assert.Equal(0f, counter.FractionOf(TexelChannel.Alpha));

        var brush = new SphereBrush { Radius = 10f, Color = new Color32(255, 255, 255, 255) };
        quad.Paint(brush, Vector3.Zero);
        shell.Paint(brush, Vector3.Zero);
        Assert.Equal(1f, counter.FractionOf(TexelChannel.Alpha));

        counter.Unwatch(quad);
        Assert.Equal(shell.SurfaceMap.CoveredCount, counter.CoveredCount);
        Assert.Equal(shell.SurfaceMap.CoveredCount, counter.CountOf(TexelChannel.Red));
        // Clearing and repainting the unwatched quad would shift the alpha count if the counter
        // still listened to it.
        quad.Fill(new Color32(0, 0, 0, 0));
        quad.Paint(brush, Vector3.Zero);
        Assert.Equal(shell.SurfaceMap.CoveredCount, counter.CountOf(TexelChannel.Alpha));
        // The shell is still watched, so a second Watch is refused and its texels cannot be
        // counted twice.
        Assert.Throws<ArgumentException>(() => counter.Watch(shell));
    }

    private static Vector3 RandomPoint(Random random) =>
        new((float)random.NextDouble() * 1.6f - 0.8f, (float)random.NextDouble() * 0.4f - 0.3f, (float)random.NextDouble() * -1.4f);

    /// <summary>
    /// The reference count: a covered texel counts when its channel value is at or above the
    /// threshold, and a null mask lets each covered texel through.
    /// </summary>
    private static int FullCount(TexelChannel channel, Color32 thresholds, params (PaintableTexture Texture, TexelMask? Mask)[] watched)
    {
        int count = 0;
        foreach (var (texture, mask) in watched)
        {
            var pixels = texture.Texture.Pixels;
            foreach (int texel in texture.SurfaceMap.Texels)
            {
                if (mask != null && !mask.Allows(texel)) continue;
                var p = pixels[texel];
                // Alpha is the fallback arm, so a channel added to the enum would be counted as
                // alpha until it gets its own arm.
                var (value, threshold) = channel switch
                {
                    TexelChannel.Red => (p.R, thresholds.R),
                    TexelChannel.Green => (p.G, thresholds.G),
                    TexelChannel.Blue => (p.B, thresholds.B),
                    _ => (p.A, thresholds.A),
                };
                if (value >= threshold) count++;
            }
        }
        return count;
    }

    private static int FullCovered(params (PaintableTexture Texture, TexelMask? Mask)[] watched)
    {
        int count = 0;
        foreach (var (texture, mask) in watched)
            foreach (int texel in texture.SurfaceMap.Texels)
                if (mask == null || mask.Allows(texel)) count++;
        return count;
    }
}
