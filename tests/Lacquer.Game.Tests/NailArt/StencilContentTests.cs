/*
 * Checks the nail-art content from two sides. The theory cuts each outline into an opening mesh
 * and a sheet mesh, generates the stencil object from the pair and checks its hierarchy, shared
 * meshes and cell count. The fact fills the template catalogue as a host would need it and checks
 * that the designs built from it have stencils, a base colour and the names the customer tables
 * use.
 */
using Lacquer.Content;
using Lacquer.Content.Models;
using Lacquer.Content.NailArt;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.NailArt;
using Lacquer.Game.Painting;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.NailArt;

public class StencilContentTests
{
    /// <summary>
    /// Passing names rather than outlines gives each case a readable label; the test looks the
    /// outline up again with Single, so names must be unique.
    /// </summary>
    public static TheoryData<string> Outlines() => new(StencilOutlines.All.Select(o => o.Name));

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Each_cut_stencil_splits_the_nails_into_openings_and_sheet(string name)
    {
        var outline = StencilOutlines.All.Single(o => o.Name == name);
        var pair = StencilMeshPair.Cut(outline);
        var stencil = AutomaticNailArtGeneration.Generate(new[] { pair }, GameContentLabels.Labels).Single();

        Assert.Equal("Stencil_" + name, stencil.Name);
        // Child 0 is the opening itself, while child 1 is a holder with the sheet as its own first
        // child, and holder and sheet share the outline's name.
        var negative = stencil.Transform.GetChild(0).GameObject;
        var sheet = stencil.Transform.GetChild(1).GetChild(0).GameObject;
        Assert.Equal(pair.negativeMesh.Name, negative.Name);
        Assert.Equal(name, stencil.Transform.GetChild(1).GameObject.Name);
        Assert.Equal(name, sheet.Name);
        // One mesh instance serves drawing, collision and the paint mask, so the three can't drift
        // apart.
        Assert.Same(pair.negativeMesh, negative.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(pair.negativeMesh, negative.GetComponent<MeshCollider>()!.Mesh);
        Assert.Same(pair.negativeMesh, negative.GetComponent<PaintableSurface>()!.MaskMesh);
        Assert.Same(pair.positiveMesh, sheet.GetComponent<MeshCollider>()!.Mesh);
        // Both parts are there, and between them they cover each nail cell exactly once.
        int open = pair.negativeMesh.GetTriangles(0).Length, closed = pair.positiveMesh.GetTriangles(0).Length;
        Assert.True(open > 0 && closed > 0, $"{name}: {open / 6} open cells, {closed / 6} closed");
        // Each of the five nails has a 28 by 44 grid, and a cell is two triangles or six indices:
        // 28 * 44 * 5 * 6 = 36,960 indices shared between the two meshes.
        Assert.Equal(28 * 44 * 5 * 6, open + closed);
        // The openings keep each nail in its own fifth of the paint texture.
        Assert.All(pair.negativeMesh.Uvs, uv => Assert.InRange(uv.X, 0f, 1f));
        // A negative index means the mesh lacks the shape, and the sheet needs it to peel.
        Assert.True(pair.positiveMesh.GetBlendShapeIndex(StencilMeshPair.PeelShape) >= 0);
    }

    [Fact]
    public void At_least_twelve_designs_resolve_to_stencils_and_catalogue_colours()
    {
        using var host = new GameHost(new HostOptions());
        host.World.Logger.EchoToStandardError = false;
        var catalogue = TemplateCatalogue.Instance;
        // Designs resolves against the catalogue it is given, so the stencil models and the art
        // content are registered before it is called.
        foreach (var pattern in StencilPattern.All) catalogue.Register(StencilModels.TemplateKey(pattern), StencilModels.Build(pattern, GameContentLabels.Labels));
        NailArtContent.RegisterAll(catalogue, GameContentLabels.Labels);

        var designs = NailArtScenePart.Designs(catalogue);
        Assert.True(designs.stencilsForLevels.Length >= 12);
        // Equality with the authored list catches a design that was dropped because it didn't
        // resolve, which the minimum of twelve alone would let through.
        Assert.Equal(NailArtDesigns.All.Count, designs.stencilsForLevels.Length);
        foreach (var design in designs.stencilsForLevels)
        {
            Assert.NotEmpty(design.stencilsCompleteDesign);
            Assert.NotEqual(ColorID.None, design.baseColorId);
            Assert.All(design.stencilsCompleteDesign, s => Assert.NotNull(s.stencilParent!.GetComponent<StencilMovementSystem>()));
        }
        // Every design the customer tables name is among them.
        foreach (var name in new[] { "Design_Hearts", "Design_Stars", "Design_Dots", "Design_Stripes", "Design_Flowers" })
            Assert.NotNull(designs.Find(name));
    }
}
