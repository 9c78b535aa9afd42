using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

public static partial class ToolModels
{
    /// <summary>The cotton pad's blend shapes, by index: pushed forward (-Z, away from the player), toward +X, pressed flat, toward -X, back (+Z).</summary>
    public static readonly IReadOnlyList<string> CottonPadShapes = new[] { "PushForward", "PushRight", "Pressed", "PushLeft", "PushBack" };

    /// <summary>A soft cotton pad soaked with remover, lying flat with its underside at the origin.</summary>
    public static GameObject CottonPad(ContentLabels labels)
    {
        var root = ToolRoot("Tool_NailPolishRemover", labels);
        var pad = Primitives.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(2.2f, 0.05f), new Vector2(2.5f, 0.3f), new Vector2(2.2f, 0.6f), new Vector2(0f, 0.65f),
        }, 28);
        AddPadShapes(pad);
        var model = ModelNodes.MeshNode("Pad", root, pad, ContentMaterials.Matte("Cotton", Palette.Cream));
        ModelNodes.MeshNode("Soak", model, Primitives.Surface(6, 6, (u, v) =>
        {
            float x = (u - 0.5f) * 2.6f, z = (0.5f - v) * 2.6f;
            return new Vector3(x, 0.67f, z);
        }), ContentMaterials.Glass("Remover", Palette.Lilac));
        ModelColliders.AddBox(root, new Vector3(5f, 0.7f, 5f), new Vector3(0f, 0.35f, 0f));
        Tip(root, Vector3.Zero, Down);
        return root;
    }

    /// <summary>A cuticle pusher: a lilac handle toward the player and a flat steel spoon whose edge is at the origin.</summary>
    public static GameObject CuticlePusher(ContentLabels labels)
    {
        var root = ToolRoot("Tool_CuticlePusher", labels);
        var tilt = ModelNodes.Degrees(-25f, 0f, 0f);
        var steel = new MeshCombiner()
            .Add(Primitives.Sphere(0.6f, 16, 8), new Vector3(0f, 0f, 0.55f), Quaternion.Identity, new Vector3(1f, 0.18f, 1f))
            .Add(Primitives.Cylinder(0.16f, 3f, 10), new Vector3(0f, 0f, 2f), ModelNodes.YToZ, Vector3.One)
            .Build("PusherSteel");
        var model = ModelNodes.MeshNode("Model", root, steel, ContentMaterials.Glossy("Steel", Palette.Chrome), Vector3.Zero, tilt);
        ModelNodes.MeshNode("Handle", model, Primitives.Capsule(0.38f, 8f, 14, 4), ContentMaterials.Satin("PusherHandle", Palette.DeepLilac),
            new Vector3(0f, 0f, 7f), ModelNodes.YToZ);
        ModelColliders.AddBox(root, new Vector3(1.2f, 0.4f, 1.2f), new Vector3(0f, 0f, 0.5f));
        Tip(root, Vector3.Zero, Vector3.Transform(Down, tilt));
        return root;
    }

    /// <summary>A mint electric trimmer with a chrome comb head at the origin; hairs are looked for below its tip.</summary>
    public static GameObject HairTrimmer(ContentLabels labels)
    {
        var root = ToolRoot("Tool_HairTrimmer", labels);
        var model = PenBody(root, 0.6f, 35f, 1.3f, 12f, ContentMaterials.Satin("TrimmerBody", Palette.DeepMint));
        ModelNodes.MeshNode("Button", model, Primitives.Sphere(0.45f, 12, 6), ContentMaterials.Glossy("TrimmerButton", Palette.Cream),
            new Vector3(0f, 1.2f, 5f));
        var comb = new MeshCombiner();
        for (int t = 0; t < 9; t++)
            comb.Add(Primitives.Box(new Vector3(0.14f, 0.5f, 0.5f)), new Vector3(-1.2f + 0.3f * t, -0.2f, -0.2f));
        comb.Add(Primitives.RoundedBox(new Vector3(2.8f, 0.9f, 1.2f), 0.3f, 3), new Vector3(0f, 0.2f, 0.4f));
        ModelNodes.MeshNode(HeadName, model, comb.Build("TrimmerHead"), ContentMaterials.Glossy("TrimmerComb", Palette.Chrome));
        ModelColliders.AddBox(root, new Vector3(2.8f, 0.8f, 1.2f));
        Tip(root, Vector3.Zero, Down);
        return root;
    }

    /// <summary>A blush electric buffer: pen body toward the player and a felt disc ("Head") spinning under the tip.</summary>
    public static GameObject ElectricBuffer(ContentLabels labels)
    {
        var root = ToolRoot("Tool_ElectricNailBuffer", labels);
        var model = PenBody(root, 0.45f, 40f, 1f, 11f, ContentMaterials.Glossy("BufferBody", Palette.DeepBlush));
        ModelNodes.MeshNode("Collar", model, Primitives.Cylinder(0.7f, 0.8f, 18), ContentMaterials.Glossy("BufferCollar", Palette.Gold),
            new Vector3(0f, 0f, 0.9f), ModelNodes.YToZ);
        var head = ModelNodes.Node(HeadName, root, new Vector3(0f, 0.25f, 0f));
        ModelNodes.MeshNode("Felt", head, Primitives.Cylinder(0.9f, 0.5f, 22), ContentMaterials.Matte("BufferFelt", Palette.Cream));
        ModelColliders.AddBox(root, new Vector3(1.8f, 0.6f, 1.8f), new Vector3(0f, 0.25f, 0f));
        Tip(root, Vector3.Zero, Down);
        return root;
    }

    // A hand-held body rising from the working end toward the player at the given angle.
    private static GameObject PenBody(GameObject root, float lift, float riseDegrees, float radius, float length, Material material)
    {
        var model = ModelNodes.Node("Model", root, new Vector3(0f, lift, 0f), ModelNodes.Degrees(-riseDegrees, 0f, 0f));
        ModelNodes.MeshNode("Body", model, Primitives.Capsule(radius, length, 20, 5), material,
            new Vector3(0f, 0f, length * 0.5f + radius * 0.5f), ModelNodes.YToZ);
        return model;
    }

    // Each shape squashes the pad's top toward one side; "Pressed" flattens it.
    private static void AddPadShapes(Mesh pad)
    {
        var directions = new[] { -Vector3.UnitZ, Vector3.UnitX, Vector3.Zero, -Vector3.UnitX, Vector3.UnitZ };
        for (int s = 0; s < directions.Length; s++)
        {
            var deltas = new Vector3[pad.VertexCount];
            for (int i = 0; i < deltas.Length; i++)
            {
                float height = pad.Vertices[i].Y;
                deltas[i] = directions[s] == Vector3.Zero
                    ? new Vector3(pad.Vertices[i].X * 0.12f, -height * 0.45f, pad.Vertices[i].Z * 0.12f)
                    : directions[s] * (0.7f * height) - new Vector3(0f, 0.15f * height, 0f);
            }
            pad.AddBlendShape(CottonPadShapes[s], deltas);
        }
    }
}
