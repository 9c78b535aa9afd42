/*
 * Checks the models built by ToolModels against the tools table and against the geometry that
 * working with a tool depends on. Template keys come from the built-in tools.json, so a table row
 * without a model fails the first theory. The other tests build particular tools and look at one
 * feature each: blade direction, brush sub-meshes and bends, the order of the pad's shapes, and
 * the buffer's head.
 */
using System.Numerics;
using Lacquer.Content.DataFiles;
using Lacquer.Content.Models;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using static Lacquer.Game.Tests.Content.ContentFixture;

namespace Lacquer.Game.Tests.Content;

public class ToolModelsTests
{
    public static TheoryData<string> ToolTemplateKeys()
    {
        var keys = new TheoryData<string>();
        // Tools may share a template. HashSet.Add returns false on a repeat, so each key becomes
        // one theory case.
        var seen = new HashSet<string>();
        foreach (var tool in DataFiles.ReadBuiltIn("tools.json")!.Items("tools"))
            if (seen.Add(tool.String("ToolTemplate"))) keys.Add(tool.String("ToolTemplate"));
        return keys;
    }

    [Theory]
    [MemberData(nameof(ToolTemplateKeys))]
    public void Every_tool_of_the_table_has_a_model_with_its_tip_a_collider_and_the_tool_layer(string key)
    {
        Assert.True(ToolModels.ByTemplateKey.TryGetValue(key, out var build), $"no model for {key}");
        var tool = build!(Labels);
        Assert.Equal(key, tool.Name);
        Assert.Equal(GameConstants.GameLayers.ToolLayer, tool.Layer);
        Assert.NotNull(tool.GetComponent<Collider>());
        var tip = Child(tool, ToolModels.TipName).Transform;
        // The tip is the working end: near the origin, with most of the tool above or behind it.
        Assert.True(tip.Position.Length() < 8f, $"{key} tip is far from the tool's origin.");
        Assert.True(tool.GetComponentsInChildren<MeshRenderer>().Count > 0);
        Assert.True(MathF.Abs(tip.Forward.Length() - 1f) < 1e-4f);
    }

    [Fact]
    public void The_clippers_blades_cut_across_the_nail_it_faces()
    {
        var clipper = ToolModels.Clipper(Labels);
        var a = Child(clipper, ToolModels.PointAName).Transform;
        var b = Child(clipper, ToolModels.PointBName).Transform;
        // The slicer's plane normal is depth × blade direction; it must run along the nail, the way the clipper faces.
        var normal = Vector3.Normalize(Vector3.Cross(a.Forward, Vector3.Normalize(b.Position - a.Position)));
        // Abs accepts a normal pointing either way along Z, and 0.99 allows a tilt of about 8
        // degrees. If the blade ran parallel to a.Forward, the cross product would be zero and
        // normalising it would give NaN, which fails the comparison.
        Assert.True(MathF.Abs(Vector3.Dot(normal, -Vector3.UnitZ)) > 0.99f);
    }

    [Theory]
    [InlineData("Tool_NailPolish")]
    [InlineData("Tool_NailArtBrush")]
    public void Brushes_have_three_materials_and_two_bristle_bends(string key)
    {
        var brush = Child(ToolModels.ByTemplateKey[key](Labels), ToolModels.BrushName).GetComponent<MeshRenderer>()!;
        Assert.Equal(3, brush.SharedMaterials.Length);
        Assert.Equal(3, brush.Mesh!.SubMeshCount);
        Assert.Equal(2, brush.Mesh.BlendShapes.Count);
        // Only the bristles bend.
        var capVertex = brush.Mesh.GetTriangles(0)[0];
        Assert.Equal(Vector3.Zero, brush.Mesh.BlendShapes[0].DeltaVertices[capVertex]);
        var bristleVertex = brush.Mesh.GetTriangles(ToolModels.BristleSubMesh)[0];
        Assert.NotEqual(Vector3.Zero, brush.Mesh.BlendShapes[0].DeltaVertices[bristleVertex]);
    }

    [Fact]
    public void The_cotton_pad_has_its_five_push_shapes_in_order()
    {
        var pad = Child(ToolModels.CottonPad(Labels), "Pad").GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(ToolModels.CottonPadShapes.Count, pad.BlendShapes.Count);
        // Comparing by position pins the order as well as the names. The count check above keeps i
        // within both lists.
        for (int i = 0; i < pad.BlendShapes.Count; i++) Assert.Equal(ToolModels.CottonPadShapes[i], pad.BlendShapes[i].Name);
    }

    [Fact]
    public void The_buffer_has_a_head_to_spin()
    {
        var head = Child(ToolModels.ElectricBuffer(Labels), ToolModels.HeadName);
        Assert.NotEmpty(head.GetComponentsInChildren<MeshRenderer>());
    }
}
