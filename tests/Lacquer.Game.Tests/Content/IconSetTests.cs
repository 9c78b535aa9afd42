/*
 * Checks the drawn icons by their pixels and the shapes behind them by their distance values. The
 * tool tests take their thumbnail names from the built-in tool data, so a tool added there is
 * tested without a change here. The shape test works on a small catalogue of sample shapes, named
 * so that a failing case tells which one it was.
 */
using System.Numerics;
using Lacquer.Content.DataFiles;
using Lacquer.Content.Icons;
using IconShapes = Lacquer.Content.Icons.Shapes;

namespace Lacquer.Game.Tests.Content;

public class IconSetTests
{
    private const int Size = 48;

    public static TheoryData<string> ToolThumbnails()
    {
        var names = new TheoryData<string>();
        foreach (var tool in DataFiles.ReadBuiltIn("tools.json")!.Items("tools")) names.Add(tool.String("coloredThumbnail"));
        return names;
    }

    [Theory]
    [MemberData(nameof(ToolThumbnails))]
    public void Each_tool_has_its_own_picture_and_draws_it_the_same_every_time(string thumbnail)
    {
        var icon = ToolIcons.Draw(thumbnail, Size);
        Assert.True(icon.Pixels.SequenceEqual(ToolIcons.Draw(thumbnail, Size).Pixels), "the same name and size gave other pixels");
        foreach (var other in ToolIcons.Tools)
        {
            // The thumbnail's own entry is skipped, since comparing it with itself would always
            // find equal pixels.
            if (thumbnail == "Icon_" + other) continue;
            Assert.False(icon.Pixels.SequenceEqual(ToolIcons.Draw("Icon_" + other, Size).Pixels), $"{thumbnail} looks exactly like {other}");
        }
    }

    [Theory]
    [MemberData(nameof(ToolThumbnails))]
    public void A_locked_tool_keeps_its_outline_but_loses_its_colour(string thumbnail)
    {
        var coloured = ToolIcons.Draw(thumbnail, Size).Pixels.ToArray();
        var grey = ToolIcons.Draw(thumbnail + "_Grey", Size).Pixels.ToArray();
        // Alpha is compared pixel by pixel in order, so even one edge pixel with another coverage
        // fails.
        Assert.Equal(coloured.Select(p => p.A), grey.Select(p => p.A));
        // Colour is measured as the spread between the largest and smallest channel: (120, 124,
        // 118) has a spread of 6 and passes as grey.
        Assert.All(grey, p => Assert.True(Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) <= 8, $"coloured pixel {p}"));
        // One visible pixel with a spread above 40 is required, or a picture that was grey from
        // the start would pass.
        Assert.Contains(coloured, p => p.A > 0 && Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 40);
    }

    [Fact]
    public void Every_link_has_its_own_glyph()
    {
        var glyphs = Enum.GetValues<LinkGlyph>().Select(g => SymbolIcons.Link(g, Size).Pixels.ToArray()).ToList();
        // j starts after i, so each pair is compared once and no glyph with itself.
        for (int i = 0; i < glyphs.Count; i++)
            for (int j = i + 1; j < glyphs.Count; j++)
                Assert.False(glyphs[i].SequenceEqual(glyphs[j]), $"links {i} and {j} share a glyph");
    }

    // The canvas skips whole blocks by one distance at their centre: a shape that claims to be farther away than
    // it is would lose the edges of the picture.
    public static TheoryData<string> ShapeNames() => new(Catalogue.Keys);

    /// <summary>
    /// Shapes are functions from a point in the unit square to a distance that is zero or less
    /// inside. ShapeNames reads the keys when asked, after this field has been set.
    /// </summary>
    private static readonly Dictionary<string, Shape> Catalogue = new()
    {
        ["circle"] = IconShapes.Circle(new(0.5f, 0.5f), 0.2f),
        ["ellipse"] = IconShapes.Ellipse(new(0.5f, 0.5f), new(0.3f, 0.08f)),
        ["rounded box"] = IconShapes.Box(new(0.5f, 0.5f), new(0.3f, 0.1f), 0.05f),
        ["tapered stroke"] = IconShapes.Tapered(new(0.2f, 0.2f), new(0.8f, 0.7f), 0.08f, 0.02f),
        ["star"] = IconShapes.Star(new(0.5f, 0.5f), 0.3f, 0.12f),
        ["heart"] = IconShapes.Heart(new(0.5f, 0.5f), 0.2f),
        ["turned ellipse"] = IconShapes.Rotated(IconShapes.Ellipse(new(0.4f, 0.6f), new(0.2f, 0.05f)), new(0.4f, 0.6f), 45f),
        ["ring cut by a box"] = IconShapes.Subtract(IconShapes.Ring(new(0.5f, 0.5f), 0.25f, 0.04f), IconShapes.Box(new(0.5f, 0.3f), new(0.3f, 0.1f))),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void No_shape_claims_to_be_farther_than_it_is(string name)
    {
        var shape = Catalogue[name];
        var inside = new List<Vector2>();
        // Collects the inside points of a 41 by 41 grid, whose step is 1 / 40 = 0.025.
        for (int y = 0; y <= 40; y++)
            for (int x = 0; x <= 40; x++)
                if (shape(new Vector2(x / 40f, y / 40f)) <= 0f) inside.Add(new Vector2(x / 40f, y / 40f));
        // A shape that misses the whole grid would leave nothing to measure against, and Min
        // throws on an empty list.
        Assert.NotEmpty(inside);
        for (int y = 0; y <= 40; y++)
            for (int x = 0; x <= 40; x++)
            {
                var p = new Vector2(x / 40f, y / 40f);
                // For a point 0.1 from the nearest inside point the shape may claim at most 0.125.
                // For a point inside, the nearest distance is 0 and its own value is not above 0,
                // so it passes.
                float nearest = inside.Min(q => Vector2.Distance(p, q));
                // One grid step of slack: the nearest inside point on the grid may lie a step past the true edge.
                Assert.True(shape(p) <= nearest + 1f / 40f, $"{name} at {p}: says {shape(p):F3}, an inside point is {nearest:F3} away");
            }
    }
}
