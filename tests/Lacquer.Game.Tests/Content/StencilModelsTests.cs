/*
 * Checks the stencil template built for every pattern in StencilPattern.All, and the design table
 * that refers to those templates. Pattern names travel through the theory data, and Named turns
 * each back into its pattern before StencilModels.Build runs. The two geometry tests rely on the
 * built hierarchy: child 0 holds the openings that take paint, and the first child of child 1
 * holds the film. The last test works on data only, matching stencil keys, colour names and design
 * names across the design table and the built-in JSON files.
 */
using Lacquer.Content.Models;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Painting;
using static Lacquer.Game.Tests.Content.ContentFixture;

namespace Lacquer.Game.Tests.Content;

public class StencilModelsTests
{
    public static TheoryData<string> Patterns()
    {
        var data = new TheoryData<string>();
        foreach (var pattern in StencilPattern.All) data.Add(pattern.Name);
        return data;
    }

    /// <summary>
    /// Throws on an unknown name, so a bad row stops here instead of passing a null pattern to the
    /// builder.
    /// </summary>
    private static StencilPattern Named(string name)
    {
        foreach (var pattern in StencilPattern.All)
            if (pattern.Name == name) return pattern;
        throw new ArgumentOutOfRangeException(nameof(name));
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Openings_come_first_take_paint_on_every_nail_in_its_own_part_of_the_texture(string name)
    {
        var stencil = StencilModels.Build(Named(name), Labels);
        Assert.Equal(StencilModels.TemplateKey(Named(name)), stencil.Name);
        var openings = stencil.Transform.GetChild(0).GameObject;
        Assert.Equal(GameConstants.GameLayers.PaintableNailLayer, openings.Layer);
        Assert.NotNull(openings.GetComponent<MeshCollider>());
        var paintable = openings.GetComponent<PaintableSurface>()!;
        var mesh = MeshOf(openings);
        Assert.Same(mesh, paintable.MaskMesh);

        // One counter per nail: nail n owns the strip of the texture from U = n/5 to (n+1)/5.
        var usedPerNail = new int[5];
        var tris = mesh.GetAllTriangles();
        for (int t = 0; t < tris.Length; t += 3)
        {
            // The first corner picks the strip: U = 0.47 gives 2.35, so nail 2. Math.Min keeps U =
            // 1 in nail 4, where the cast alone would give 5 and overrun the array.
            int nail = Math.Min(4, (int)(mesh.Uvs[tris[t]].X * 5f));
            for (int k = 0; k < 3; k++)
                Assert.InRange(mesh.Uvs[tris[t + k]].X, nail / 5f - 1e-5f, (nail + 1) / 5f + 1e-5f);
            usedPerNail[nail]++;
        }
        Assert.All(usedPerNail, count => Assert.True(count > 0, $"{name} has a nail without an opening"));
        Assert.True(UvArea(mesh) < 0.8f, $"{name} opens almost the whole nail");
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void The_film_is_the_rest_of_each_nail_and_can_peel(string name)
    {
        var stencil = StencilModels.Build(Named(name), Labels);
        var sheet = stencil.Transform.GetChild(1).GetChild(0).GameObject;
        var film = MeshOf(sheet);
        // The film's UVs give each nail a whole texture square, while the openings squeeze each
        // nail into a fifth of the width. Multiplying by 5 brings both to one scale: openings of
        // area 0.3 count as 1.5, so the film must supply 3.5 to reach 5.
        var openings = MeshOf(stencil.Transform.GetChild(0).GameObject);
        Assert.NotNull(sheet.GetComponent<MeshCollider>());
        Assert.Equal(0, film.GetBlendShapeIndex("Peel"));
        // Openings and film split the same grid: together they cover each nail's whole texture square once.
        Assert.InRange(UvArea(film) + UvArea(openings) * 5f, 4.99f, 5.01f);
    }

    [Fact]
    public void Every_design_names_stencils_that_exist_and_colours_of_the_catalogue()
    {
        var keys = new HashSet<string>();
        foreach (var pattern in StencilPattern.All) keys.Add(StencilModels.TemplateKey(pattern));
        foreach (var (design, data) in StencilModels.Designs)
        {
            Assert.True(Enum.TryParse<ColorID>(data.BaseColor, out _), $"{design} base colour");
            Assert.NotEmpty(data.Stencils);
            foreach (var (key, color) in data.Stencils)
            {
                Assert.Contains(key, keys);
                Assert.True(Enum.TryParse<ColorID>(color, out _), $"{design} stencil colour {color}");
            }
        }
        foreach (string generated in Lacquer.Content.DataFiles.DataFiles.ReadBuiltIn("level_generation.json")!.Strings("stencilsForLevels"))
            Assert.True(StencilModels.Designs.ContainsKey(generated), generated);
        // Counts the customers that name a design, so the loop can't pass merely because it found
        // none.
        int named = 0;
        foreach (string table in new[] { "customers_old.json", "customers_new.json" })
            foreach (var customer in Lacquer.Content.DataFiles.DataFiles.ReadBuiltIn(table)!.Items("AllCustomersInSequence"))
                if (customer.String("stencilDesign") is { Length: > 0 } design)
                {
                    Assert.True(StencilModels.Designs.ContainsKey(design), design);
                    named++;
                }
        Assert.True(named > 0, "the customer tables name no designs");
    }
}
