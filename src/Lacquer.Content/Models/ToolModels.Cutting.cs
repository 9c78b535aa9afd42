using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

public static partial class ToolModels
{
    /// <summary>A chrome nail clipper whose jaws close across the origin, levers toward +Z.</summary>
    public static GameObject Clipper(ContentLabels labels)
    {
        var root = ToolRoot("Tool_NailCutter", labels);
        var chrome = ContentMaterials.Glossy("Chrome", Palette.Chrome);
        var lever = ContentMaterials.Glossy("ClipperLever", Palette.DeepBlush);
        var jaws = new MeshCombiner()
            .Add(Primitives.RoundedBox(new Vector3(1.6f, 0.22f, 5.6f), 0.1f, 2), new Vector3(0f, -0.26f, 2.7f))
            .Add(Primitives.RoundedBox(new Vector3(1.6f, 0.22f, 5.6f), 0.1f, 2), new Vector3(0f, 0.3f, 2.75f), ModelNodes.Degrees(-4f, 0f, 0f), Vector3.One)
            .Add(Primitives.Cylinder(0.25f, 1.3f, 12), new Vector3(0f, 0.05f, 0.75f), ModelNodes.Degrees(0f, 0f, 90f), Vector3.One)
            .Add(Primitives.Cylinder(0.16f, 0.9f, 10), new Vector3(0f, 0.55f, 1.0f))
            .Build("ClipperJaws");
        var model = ModelNodes.MeshNode("Model", root, jaws, chrome);
        ModelNodes.MeshNode("Lever", model, Primitives.RoundedBox(new Vector3(1.25f, 0.14f, 4.6f), 0.07f, 2), lever,
            new Vector3(0f, 1.15f, 3.0f), ModelNodes.Degrees(-9f, 0f, 0f));
        ModelColliders.AddBox(root, new Vector3(1.7f, 1.4f, 6f), new Vector3(0f, 0.3f, 2.8f));
        // The blades close along X through the origin; PointA looks down, so the cut plane stands across the nail.
        Tip(root, new Vector3(-0.8f, 0f, 0f), Down, PointAName);
        Tip(root, new Vector3(0.8f, 0f, 0f), Down, PointBName);
        Tip(root, Vector3.Zero, -Vector3.UnitZ);
        return root;
    }

    /// <summary>
    /// An emery board standing on its end: its abrasive face looks along -Z (into the nail's tip) and it leans back
    /// toward the player; the board's lower end is at the origin.
    /// </summary>
    public static GameObject NailFile(ContentLabels labels)
    {
        var root = ToolRoot("Tool_NailFiler", labels);
        var outline = new List<Vector2>();
        const int roundSteps = 8;
        for (int k = 0; k <= roundSteps; k++)
        {
            float a = MathF.PI + MathF.PI * k / roundSteps;
            outline.Add(new Vector2(0.9f * MathF.Cos(a), 0.9f + 0.9f * MathF.Sin(a)));
        }
        for (int k = 0; k <= roundSteps; k++)
        {
            float a = MathF.PI * k / roundSteps;
            outline.Add(new Vector2(0.9f * MathF.Cos(a), 11.1f + 0.9f * MathF.Sin(a)));
        }
        var board = Primitives.Extrude(outline, 0.3f, smoothSides: true);
        var grit = Primitives.Extrude(outline, 0.34f, smoothSides: true);
        var lean = ModelNodes.Degrees(-22f, 0f, 0f);
        var model = ModelNodes.Node("Model", root, new Vector3(0f, -0.9f, 0f), lean);
        ModelNodes.MeshNode("Core", model, board, ContentMaterials.Matte("FileCore", Palette.Cream));
        ModelNodes.MeshNode("Grit", model, grit, ContentMaterials.Matte("FileGrit", Palette.DeepBlush), new Vector3(0f, 0.4f, 0f),
            null).Transform.LocalScale = new Vector3(0.92f, 0.93f, 1f);
        ModelColliders.AddBox(root, new Vector3(0.4f, 1.4f, 0.1f));
        Tip(root, Vector3.Zero, -Vector3.UnitZ);
        return root;
    }
}
