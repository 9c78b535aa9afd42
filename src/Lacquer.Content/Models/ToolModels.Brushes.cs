using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

public static partial class ToolModels
{
    /// <summary>Sub-mesh (and material) of a brush's bristles, tinted with the polish tone.</summary>
    public const int BristleSubMesh = 2;

    /// <summary>
    /// The polish bottle's brush cap held over the nail: a glossy cap, a thin stem and bristles loaded with polish.
    /// The "Brush" mesh has three sub-meshes (cap, stem, bristles) and two blend shapes bending the bristles toward
    /// -X and +X.
    /// </summary>
    public static GameObject PolishBrush(ContentLabels labels, Color? polish = null) =>
        Brush("Tool_NailPolish", labels, capRadius: 0.7f, capLength: 4.6f, stemLength: 3.2f, bristleRadius: 0.38f,
            bristleLength: 1.1f, capColor: Palette.Charcoal, polish ?? Palette.DeepBlush);

    /// <summary>A slim nail-art brush with a fine pointed tip; same parts and blend shapes as the polish brush.</summary>
    public static GameObject NailArtBrush(ContentLabels labels) =>
        Brush("Tool_NailArtBrush", labels, capRadius: 0.32f, capLength: 8f, stemLength: 1.2f, bristleRadius: 0.16f,
            bristleLength: 1.0f, capColor: Palette.DeepLilac, Palette.Gold);

    /// <summary>A glass polish bottle with its cap screwed on, for the table; the polish shows through the glass.</summary>
    public static GameObject PolishBottle(Color polish)
    {
        var root = ModelNodes.Node("PolishBottle", null);
        var glass = Primitives.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(1.6f, 0f), new Vector2(1.6f, 0f), new Vector2(1.75f, 0.4f), new Vector2(1.75f, 2.6f),
            new Vector2(1.2f, 3.3f), new Vector2(0.6f, 3.5f), new Vector2(0.6f, 3.5f), new Vector2(0f, 3.5f),
        }, 24);
        var inside = Primitives.Lathe(new[]
        {
            new Vector2(0f, 0.15f), new Vector2(1.5f, 0.15f), new Vector2(1.5f, 0.15f), new Vector2(1.6f, 2.4f), new Vector2(1.6f, 2.4f), new Vector2(0f, 2.4f),
        }, 24);
        ModelNodes.MeshNode("Polish", root, inside, ContentMaterials.Glossy("BottlePolish", polish));
        ModelNodes.MeshNode("Glass", root, glass, ContentMaterials.Glass("BottleGlass", Color.White));
        ModelNodes.MeshNode("Cap", root, Primitives.Cylinder(0.9f, 3.2f, 20), ContentMaterials.Glossy("BottleCap", Palette.Charcoal),
            new Vector3(0f, 5.1f, 0f));
        return root;
    }

    private static GameObject Brush(string name, ContentLabels labels, float capRadius, float capLength, float stemLength,
        float bristleRadius, float bristleLength, Color capColor, Color polish)
    {
        var root = ToolRoot(name, labels);
        // The brush stands on its tip at the origin and leans back toward the player's right hand.
        var axis = ModelNodes.Degrees(22f, 0f, -28f);
        var bristles = Primitives.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(bristleRadius * 0.35f, 0.05f), new Vector2(bristleRadius, bristleLength * 0.55f),
            new Vector2(bristleRadius * 0.9f, bristleLength), new Vector2(0f, bristleLength),
        }, 14);
        var stem = Primitives.Cylinder(0.12f, stemLength, 10);
        var cap = Primitives.Capsule(capRadius, capLength, 20, 4);
        var mesh = new MeshCombiner()
            .Add(cap, new Vector3(0f, bristleLength + stemLength + capLength * 0.5f - 0.2f, 0f), subMesh: 0)
            .Add(stem, new Vector3(0f, bristleLength + stemLength * 0.5f, 0f), subMesh: 1)
            .Add(bristles, Vector3.Zero, subMesh: BristleSubMesh)
            .Build($"{name}Brush");
        AddBristleBends(mesh, bristleLength);
        ModelNodes.MeshNode(BrushName, root, mesh, new[]
        {
            ContentMaterials.Glossy("BrushCap", capColor),
            ContentMaterials.Glossy("BrushStem", Palette.Chrome),
            ContentMaterials.Glossy("BrushBristles", polish),
        }, Vector3.Zero, axis);
        ModelColliders.AddBox(root, new Vector3(capRadius * 2f, bristleLength + stemLength + capLength, capRadius * 2f),
            Vector3.Transform(new Vector3(0f, (bristleLength + stemLength + capLength) * 0.5f, 0f), axis));
        Tip(root, Vector3.Zero, Down);
        return root;
    }

    // Bristles bend more the nearer they are to the tip; shape 0 bends toward -X, shape 1 toward +X.
    private static void AddBristleBends(Mesh mesh, float bristleLength)
    {
        var toMinusX = new Vector3[mesh.VertexCount];
        var toPlusX = new Vector3[mesh.VertexCount];
        foreach (int index in mesh.GetTriangles(BristleSubMesh))
        {
            float weight = 1f - MathUtil.Clamp01(mesh.Vertices[index].Y / bristleLength);
            toMinusX[index] = new Vector3(-0.6f * bristleLength * weight * weight, 0.1f * weight, 0f);
            toPlusX[index] = toMinusX[index] with { X = -toMinusX[index].X };
        }
        mesh.AddBlendShape("BendLeft", toMinusX);
        mesh.AddBlendShape("BendRight", toPlusX);
    }
}
