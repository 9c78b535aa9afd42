/*
 * Checks painting with a ball-shaped brush on a mesh's texture: which texels a stamp reaches, how
 * far it moves their colour, and what it reports as changed. Most tests paint a flat quad whose
 * texel positions can be worked out by hand, so the expected set comes from TexelsWithin and the
 * actual one from PaintedTexels. A curved shell covers rims and thickness, with distances measured
 * from the paintable's own surface map. Other tests cover masks, soft rims, texture brushes,
 * version and dirty region, strokes and the surface map itself.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Tests.Meshes;

namespace Lacquer.Engine.Tests.Painting;

public class SphereBrushTests
{
    /// <summary>
    /// Side of the target texture; on the unit quad one texel spans 1/32.
    /// </summary>
    private const int Size = 32;
    private static readonly Color32 Blank = new(0, 0, 0, 0);
    private static readonly Color32 Red = new(255, 0, 0, 255);

    /// <summary>
    /// A centre may lie off the quad: at x = 1.3 with radius 0.37 the ball reaches back to x = 0.93
    /// and paints a sliver at the edge.
    /// </summary>
    public static TheoryData<string, Vector3, float> Stamps => new()
    {
        // placement of the quad, brush centre (world), radius
        { "identity", new Vector3(0.5f, 0f, 0.5f), 0.21f },
        { "identity", new Vector3(0.1f, 0.13f, 0.9f), 0.3f },
        { "identity", new Vector3(1.3f, 0f, 0.5f), 0.37f },
        { "moved and doubled", new Vector3(3.2f, 1f, -0.9f), 0.53f },
        { "turned", new Vector3(0.3f, -0.5f, -0.1f), 0.33f },
        { "stretched", new Vector3(1.9f, 0f, 0.25f), 0.41f },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_stamp_paints_exactly_the_texels_whose_surface_point_is_inside_the_ball(string placement, Vector3 centre, float radius)
    {
        var matrix = Placement(placement);
        var paintable = new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, Blank) { LocalToWorld = matrix };
        var brush = new SphereBrush { Radius = radius, Color = Red };

        int changed = paintable.Paint(brush, centre);

        var expected = TexelsWithin(matrix, centre, radius, out int nearRim);
        // A texel this close to the rim could fall either way through rounding, so a stamp added
        // to the table must have none.
        Assert.Equal(0, nearRim);
        // Keeps the case meaningful: the ball must reach some texels but not the whole quad.
        Assert.InRange(expected.Count, 1, Size * Size - 1);
        Assert.Equal(expected.Count, changed);
        Assert.Equal(expected, PaintedTexels(paintable.Texture));
    }

    /// <summary>
    /// The first two rows share a centre about 0.012 above the top surface. The underside is about
    /// 0.072 away, so radius 0.04 stays on the top while 0.1 goes through to the underside.
    /// </summary>
    public static TheoryData<string, Vector3, float, BrushMode> ShellStamps => new()
    {
        // placement of the shell, brush centre (shell's own space), radius, mode
        { "identity", new Vector3(0.05f, 0.01f, -0.6f), 0.04f, BrushMode.Paint },
        { "identity", new Vector3(0.05f, 0.01f, -0.6f), 0.1f, BrushMode.Erase },
        { "identity", new Vector3(0.1f, 0.02f, -0.6f), 0.23f, BrushMode.Paint },
        { "identity", new Vector3(0.5f, -0.3f, -1.15f), 0.17f, BrushMode.Paint },
        { "identity", new Vector3(0f, 0f, -0.6f), 2f, BrushMode.Erase },
        { "moved and doubled", new Vector3(-0.48f, -0.25f, -0.02f), 0.12f, BrushMode.Paint },
        { "turned", new Vector3(0.2f, -0.05f, -0.9f), 0.31f, BrushMode.Erase },
        { "stretched", new Vector3(0.3f, 0f, -0.4f), 0.2f, BrushMode.Paint },
    };

    /// <summary>On a curved shell with rims, where a stamp meets whole grid cells, cut cells and the far side.</summary>
    [Theory]
    [MemberData(nameof(ShellStamps))]
    public void A_stamp_on_a_curved_shell_reaches_exactly_the_texels_inside_the_ball(string placement, Vector3 localCentre, float radius, BrushMode mode)
    {
        const int side = 96;
        var matrix = Placement(placement);
        // Painting starts from blank and erasing from red, so in both modes a reached texel is one
        // that no longer equals the fill.
        var fill = mode == BrushMode.Paint ? Blank : Red;
        var paintable = new PaintableTexture(NailShellFixture.Build(), side, side, fill) { LocalToWorld = matrix };
        var centre = Vector3.Transform(localCentre, matrix);

        int changed = paintable.Paint(new SphereBrush { Radius = radius, Color = Red, Mode = mode }, centre);

        var map = paintable.SurfaceMap;
        int expected = 0;
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                // Texels that no triangle covers have no surface point and are left out of the
                // check.
                if (map.SurfacePointOf(x, y) is not { } point) continue;
                float distance = Vector3.Distance(Vector3.Transform(point, matrix), centre);
                // Rounding may put a texel on the rim on either side, so those within a
                // ten-thousandth of the radius are not judged.
                if (MathF.Abs(distance - radius) < 1e-4f * radius) continue;
                bool inside = distance <= radius;
                if (inside) expected++;
                Assert.True(inside == (paintable.Texture.GetPixel(x, y) != fill), $"texel ({x}, {y}) at {distance} of {radius}");
            }
        // The rim texels skipped above may still have been painted, so the reported count may
        // exceed the expected one by up to two.
        Assert.InRange(changed, expected, expected + 2);
        Assert.InRange(expected, 1, map.CoveredCount);
    }

    [Fact]
    public void A_mask_keeps_paint_inside_its_meshs_uvs_and_outside_paints_nothing()
    {
        var quad = FixtureMeshes.UvQuad();
        var lowerTriangle = quad.Clone();
        // Keeps a single triangle of the quad, so the mask allows just the part of the texture
        // that triangle covers.
        lowerTriangle.SetTriangles(new[] { 0, 1, 2 });
        var mask = TexelMask.FromMeshUvs(lowerTriangle, Size, Size);
        var paintable = new PaintableTexture(quad, Size, Size, Blank) { Mask = mask };

        // Radius 2 covers the whole unit quad, which leaves the mask as the sole limit on what is
        // painted.
        paintable.Paint(new SphereBrush { Radius = 2f, Color = Red }, new Vector3(0.5f, 0f, 0.5f));

        var painted = PaintedTexels(paintable.Texture);
        Assert.NotEmpty(painted);
        for (int texel = 0; texel < Size * Size; texel++) Assert.Equal(mask.Allows(texel), painted.Contains(texel));
        // A mask must match the texture's size; a mismatch is refused on assignment, before any
        // stamp.
        Assert.Throws<ArgumentException>(() => paintable.Mask = TexelMask.FromMeshUvs(quad, 8, 8));
    }

    /// <summary>
    /// Each stamp closes a share of the remaining gap. At speed 0.5 the first goes from 0 to 127.5,
    /// stored as 128; the second adds half of the remaining 127 and gives 192. At 0.001 the share
    /// of 255 is about 0.26, yet each stamp still adds 1, so three give 3. Speed 0 moves nothing.
    /// </summary>
    public static TheoryData<float, int, byte> Blends => new()
    {
        // blend speed, stamps, alpha reached at the centre
        { 1f, 1, 255 },
        { 0.5f, 1, 128 },
        { 0.5f, 2, 192 },
        // Small shares still move a step each stamp, so repeated stamps always arrive.
        { 0.5f, 12, 255 },
        { 0.001f, 3, 3 },
        { 0f, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Blend_speed_sets_how_far_each_stamp_moves_a_texel(float blendSpeed, int stamps, byte alpha)
    {
        var paintable = new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, Blank);
        var brush = new SphereBrush { Radius = 0.2f, Color = Red, BlendSpeed = blendSpeed };
        for (int i = 0; i < stamps; i++) paintable.Paint(brush, new Vector3(0.5f, 0f, 0.5f));
        // The centre of texel (16, 16) is at 16.5/32 = 0.516, about 0.02 from the brush centre and
        // well inside the radius of 0.2.
        Assert.Equal(alpha, paintable.Texture.GetPixel(Size / 2, Size / 2).A);
    }

    [Fact]
    public void A_soft_brush_paints_fully_in_its_core_and_less_toward_the_rim()
    {
        var paintable = new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, Blank);
        paintable.Paint(new SphereBrush { Radius = 0.4f, Hardness = 0.25f, Color = Red }, new Vector3(0.5f, 0f, 0.5f));
        var texture = paintable.Texture;
        // Distances from the brush centre along this row are about 0.02 for column 16, 0.27 for
        // column 24, 0.39 for column 28 and 0.42 for column 29. With radius 0.4 the first is full,
        // the next two fade, and the last is outside and stays blank.
        Assert.Equal(255, texture.GetPixel(16, 16).A);
        Assert.InRange(texture.GetPixel(16 + 8, 16).A, 60, 200);
        Assert.InRange(texture.GetPixel(16 + 12, 16).A, 1, texture.GetPixel(16 + 8, 16).A - 1);
        Assert.Equal(0, texture.GetPixel(16 + 13, 16).A);
    }

    [Fact]
    public void Erasing_lowers_alpha_only_and_a_texture_brush_copies_its_texels()
    {
        // The source has the target's size, so texels match one to one; the single green one shows
        // that the neighbour at column 15 gets no colour from it.
        var source = new Texture2D(Size, Size, new Color32(0, 0, 255));
        source.SetPixel(16, 16, new Color32(0, 255, 0));
        var paintable = new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, Blank);
        var brush = new SphereBrush { Radius = 0.1f, Texture = source };
        paintable.Paint(brush, new Vector3(0.5f, 0f, 0.5f));
        Assert.Equal(new Color32(0, 255, 0), paintable.Texture.GetPixel(16, 16));
        Assert.Equal(new Color32(0, 0, 255), paintable.Texture.GetPixel(15, 16));

        brush.Mode = BrushMode.Erase;
        brush.BlendSpeed = 0.5f;
        paintable.Paint(brush, new Vector3(0.5f, 0f, 0.5f));
        // Half of 255 rounds to the even 128, so 127 is left.
        Assert.Equal(new Color32(0, 255, 0, 127), paintable.Texture.GetPixel(16, 16));
    }

    [Theory]
    [InlineData("texture pixels")]
    [InlineData("tint")]
    [InlineData("another texture")]
    [InlineData("another target size")]
    public void A_texture_brush_paints_what_its_texture_and_tint_are_at_the_stamp(string change)
    {
        var source = Pattern(16, 12, 1);
        var brush = new SphereBrush { Radius = 2f, Texture = source, Color = new Color32(200, 150, 255, 230) };
        var centre = new Vector3(0.5f, 0f, 0.5f);
        // This first stamp uses the brush before the change, so anything the brush keeps from it
        // would show up as a stale result in the second.
        new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, Blank).Paint(brush, centre);
        int size = Size;
        switch (change)
        {
            case "texture pixels": source.SetPixel(3, 4, new Color32(10, 20, 30, 40)); source.SetPixel(15, 11, Red); break;
            case "tint": brush.Color = new Color32(90, 255, 40, 255); break;
            case "another texture": brush.Texture = Pattern(7, 9, 2); break;
            default: size = 24; break;
        }
        var painted = new PaintableTexture(FixtureMeshes.UvQuad(), size, size, Blank);
        painted.Paint(brush, centre);
        // A brush that has never painted, given the same settings, provides the reference pixels.
        var fresh = new SphereBrush { Radius = brush.Radius, Texture = brush.Texture, Color = brush.Color };
        var expected = new PaintableTexture(FixtureMeshes.UvQuad(), size, size, Blank);
        expected.Paint(fresh, centre);
        Assert.Equal(expected.Texture.Pixels.ToArray(), painted.Texture.Pixels.ToArray());
    }

    /// <summary>
    /// Gives neighbouring texels different colours, so sampling the wrong place shows. At the sizes
    /// used no channel wraps: for 16 by 12 with seed 1, red peaks at 241, green at 220 and blue at
    /// 234, and alpha falls no lower than 90.
    /// </summary>
    private static Texture2D Pattern(int width, int height, int seed)
    {
        var texture = new Texture2D(width, height, Blank);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color32((byte)(x * 16 + seed), (byte)(y * 20), (byte)((x + y) * 9 * seed), (byte)(255 - x * y)));
        return texture;
    }

    [Fact]
    public void Only_a_stamp_that_changes_texels_raises_the_version_once_and_marks_the_changed_rectangle()
    {
        var paintable = new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, Blank);
        var brush = new SphereBrush { Radius = 0.1f, Color = Red };
        int version = paintable.Texture.Version;

        paintable.Paint(brush, new Vector3(0.25f, 0f, 0.75f));
        Assert.Equal(version + 1, paintable.Texture.Version);
        var painted = PaintedTexels(paintable.Texture);
        var region = paintable.TakeDirtyRegion();
        foreach (int texel in painted)
        {
            Assert.InRange(texel % Size, region.X, region.X + region.Width - 1);
            Assert.InRange(texel / Size, region.Y, region.Y + region.Height - 1);
        }
        // Radius 0.1 is 3.2 texels and the centre lies on the border between columns 7 and 8.
        // Texel centres 0.5, 1.5 and 2.5 away are inside and 3.5 is not, giving three columns on
        // each side, 5 to 10.
        Assert.Equal(6, region.Width);
        // Taking the region also empties it, so the next one reports new changes alone.
        Assert.True(paintable.DirtyRegion.IsEmpty);

        // Three stamps that must change nothing: one over texels already fully red, one far off
        // the quad, and one while painting is switched off. None may raise the version or mark a
        // region.
        paintable.Paint(brush, new Vector3(0.25f, 0f, 0.75f));
        paintable.Paint(brush, new Vector3(5f, 0f, 5f));
        paintable.CanPaint = false;
        Assert.Equal(0, paintable.Paint(brush, new Vector3(0.75f, 0f, 0.25f)));
        Assert.Equal(version + 1, paintable.Texture.Version);
        Assert.True(paintable.DirtyRegion.IsEmpty);
    }

    [Fact]
    public void A_stroke_stamps_at_even_steps_up_to_its_end_and_a_still_stroke_stamps_once()
    {
        var paintable = new PaintableTexture(FixtureMeshes.UvQuad(), Size, Size, Blank);
        var brush = new SphereBrush { Radius = 0.05f, Color = Red };
        var from = new Vector3(0.1f, 0f, 0.5f);
        var to = new Vector3(0.9f, 0f, 0.5f);

        BrushStroke.Paint(paintable, brush, from, to, spacing: 0.2f);

        var expected = new HashSet<int>();
        // The stroke is 0.8 long, so spacing 0.2 gives four stamps at x = 0.3, 0.5, 0.7 and 0.9.
        // Counting from 1 leaves out the start point, which must stay unpainted.
        for (int i = 1; i <= 4; i++) expected.UnionWith(TexelsWithin(Matrix4x4.Identity, Vector3.Lerp(from, to, i / 4f), 0.05f, out _));
        Assert.Equal(expected, PaintedTexels(paintable.Texture));
        Assert.Equal(1, BrushStroke.StampCount(brush, to, to, 0f));
        // With spacing 0 the step comes from the brush: 32 stamps over 0.8 are 0.025 apart, half
        // the radius.
        Assert.Equal(32, BrushStroke.StampCount(brush, from, to, 0f));
    }

    [Fact]
    public void The_surface_map_knows_the_point_each_texel_shows()
    {
        var map = new TexelSurfaceMap(FixtureMeshes.UvQuad(), Size, Size);
        Assert.Equal(Size * Size, map.CoveredCount);
        var point = map.SurfacePointOf(3, 5)!.Value;
        // Texel (3, 5) is sampled at its centre: x = 3.5/32 = 0.109 and z = 1 − 5.5/32 = 0.828, as
        // rows count against z.
        Assert.Equal(new Vector3(3.5f / Size, 0f, 1f - 5.5f / Size), point, new Vector3Comparer(1e-5f));
        // Column 32 is one past the last, and gives null instead of an exception.
        Assert.Null(map.SurfacePointOf(Size, 0));

        var shell = new TexelSurfaceMap(NailShellFixture.Build(), 64, 64);
        Assert.InRange(shell.CoveredCount, 64 * 60, 64 * 64);
    }

    /// <summary>
    /// Vectors multiply from the left, so the first factor applies first: "moved and doubled"
    /// scales and then shifts, putting the unit quad at x 2 to 4 and z −2 to 0. "stretched" scales
    /// unevenly, so a world-space ball is no longer a ball in the mesh's own space.
    /// </summary>
    private static Matrix4x4 Placement(string name) => name switch
    {
        "identity" => Matrix4x4.Identity,
        "moved and doubled" => Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(2f, 1f, -2f),
        "turned" => Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationY(0.4f),
        "stretched" => Matrix4x4.CreateScale(3f, 1f, 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>Texel centres of the quad placed by <paramref name="matrix"/> within <paramref name="radius"/> of <paramref name="centre"/>.</summary>
    internal static HashSet<int> TexelsWithin(Matrix4x4 matrix, Vector3 centre, float radius, out int nearRim)
    {
        var inside = new HashSet<int>();
        nearRim = 0;
        for (int j = 0; j < Size; j++)
            for (int i = 0; i < Size; i++)
            {
                // Works the point out from the quad's layout instead of asking the surface map, so
                // an error in the map cannot hide itself.
                var local = new Vector3((i + 0.5f) / Size, 0f, 1f - (j + 0.5f) / Size);
                float distance = Vector3.Distance(Vector3.Transform(local, matrix), centre);
                if (MathF.Abs(distance - radius) < 1e-4f) nearRim++;
                if (distance <= radius) inside.Add(j * Size + i);
            }
        return inside;
    }

    /// <summary>
    /// Alpha above zero counts as painted, which holds only for textures that start fully
    /// transparent.
    /// </summary>
    internal static HashSet<int> PaintedTexels(Texture2D texture)
    {
        var painted = new HashSet<int>();
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            if (pixels[i].A > 0) painted.Add(i);
        return painted;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance cannot be matched by a real hash, as close vectors would
        /// hash apart. One constant keeps the rule that equal values have equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
