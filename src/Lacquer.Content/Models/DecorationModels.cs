using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Models;

/// <summary>Coins and the sprinkle pieces that land on painted nails (centimetres; sprinkles are a few millimetres).</summary>
public static class DecorationModels
{
    /// <summary>The sprinkle kinds by their names in the sprinkle table, each with its builder.</summary>
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Sprinkles = new Dictionary<string, Func<GameObject>>(StringComparer.Ordinal)
    {
        ["Stars"] = () => Sitting("Stars", Primitives.Extrude(StarOutline(5, 0.22f, 0.1f), 0.07f, smoothSides: false), Palette.Gold),
        ["Butterflies"] = Butterfly,
        ["Christmas"] = () => Sitting("Christmas", Primitives.Cylinder(0.16f, 0.3f, 8, topRadius: 0f), Palette.DeepMint),
        ["Crystal"] = () => Sitting("Crystal", Primitives.Sphere(0.14f, 6, 2), Palette.Lilac, glassy: true),
        ["GoldenBeads"] = () => Sitting("GoldenBeads", Primitives.Sphere(0.09f, 10, 6), Palette.Gold),
        ["Mirror"] = () => Sitting("Mirror", Primitives.Extrude(StarOutline(6, 0.16f, 0.16f), 0.03f), Palette.Chrome),
        ["Pyramids"] = () => Sitting("Pyramids", Primitives.Cylinder(0.14f, 0.14f, 4, topRadius: 0f), Palette.Gold),
        ["Rhinestones"] = () => Sitting("Rhinestones", Primitives.Cylinder(0.13f, 0.08f, 8, topRadius: 0.06f), Color.White, glassy: true),
    };

    /// <summary>The nail decorations by their ids in the decoration table, each with its builder.</summary>
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> NailDecorations = new Dictionary<string, Func<GameObject>>(StringComparer.Ordinal)
    {
        ["Bow"] = Bow,
        ["Heart"] = () => Piece("Heart", Primitives.Extrude(HeartOutline(0.35f), 0.12f, smoothSides: true), Palette.DeepBlush, prefix: "Decoration"),
        ["Pearl"] = () => Piece("Pearl", Primitives.Sphere(0.22f, 16, 10), Palette.Cream, prefix: "Decoration"),
        ["Star"] = () => Piece("Star", Primitives.Extrude(StarOutline(5, 0.38f, 0.17f), 0.12f), Palette.Gold, prefix: "Decoration"),
    };

    /// <summary>A gold coin standing on its edge, face toward +Z, with a raised rim.</summary>
    public static GameObject Coin()
    {
        // Each point is a radius and a height, running from the centre of one face out around the
        // rim to the centre of the other. The faces lie at 0.12 and the rim reaches 0.15, so it
        // stands 0.03 proud on both sides.
        var face = Primitives.Lathe(new[]
        {
            new Vector2(0f, -0.12f), new Vector2(1f, -0.12f), new Vector2(1.2f, -0.15f), new Vector2(1.2f, -0.15f), new Vector2(1.2f, 0.15f),
            new Vector2(1.2f, 0.15f), new Vector2(1f, 0.12f), new Vector2(0f, 0.12f),
        }, 28);
        return ModelNodes.MeshNode("Coin", null, face, ContentMaterials.Glossy("Coin", Palette.Gold), Vector3.Zero, ModelNodes.YToZ);
    }

    /// <summary>
    /// The quarter turn takes the mesh's +Z to +Y and its +Y to -Z. The prefix goes only into the
    /// object's name, as in "Sprinkle_Stars"; the material gets the bare name.
    /// </summary>
    private static GameObject Piece(string name, Mesh mesh, Color color, bool glassy = false, string prefix = "Sprinkle") =>
        ModelNodes.MeshNode($"{prefix}_{name}", null, mesh, glassy ? ContentMaterials.Glass(name, color) : ContentMaterials.Glossy(name, color),
            Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));

    // A sprinkle lies on the nail: its origin at the middle of its underside, sunk a little into the polish, so a
    // piece turned to the nail's curve at a drop point rests on the coat instead of floating over it.
    private static GameObject Sitting(string name, Mesh mesh, Color color, bool glassy = false)
    {
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        float bottom = float.MaxValue;
        foreach (var v in mesh.Vertices) bottom = MathF.Min(bottom, Vector3.Transform(v, lying).Y);
        var root = ModelNodes.Node($"Sprinkle_{name}", null);
        var material = glassy ? ContentMaterials.Glass(name, color) : ContentMaterials.Glossy(name, color);
        // A bright edge where the piece turns away: small gold and glass catch the light.
        material.Rim = 0.6f;
        ModelNodes.MeshNode(name, root, mesh, material, new Vector3(0f, -bottom * 0.85f, 0f), lying);
        return root;
    }

    private static GameObject Butterfly()
    {
        var wing = Primitives.Extrude(new[] { new Vector2(0f, 0f), new Vector2(0.2f, 0.14f), new Vector2(0.24f, -0.02f), new Vector2(0.14f, -0.14f) }, 0.03f);
        var mesh = new MeshCombiner()
            .Add(wing, Matrix4x4.Identity)
            .Add(wing, Matrix4x4.CreateScale(-1f, 1f, 1f))
            .Build("Butterfly");
        return Sitting("Butterflies", mesh, Palette.DeepLilac);
    }

    private static GameObject Bow()
    {
        // Stretched by 1.3, each loop is 0.234 from centre to side; set 0.2 off centre, the two
        // overlap slightly in the middle, where the 0.09 knot covers the join.
        var loop = Primitives.Sphere(0.18f, 12, 8);
        var mesh = new MeshCombiner()
            .Add(loop, new Vector3(-0.2f, 0f, 0f), Quaternion.Identity, new Vector3(1.3f, 0.9f, 0.45f))
            .Add(loop, new Vector3(0.2f, 0f, 0f), Quaternion.Identity, new Vector3(1.3f, 0.9f, 0.45f))
            .Add(Primitives.Sphere(0.09f, 10, 6), Vector3.Zero)
            .Build("Bow");
        return Piece("Bow", mesh, Palette.DeepLilac, prefix: "Decoration");
    }

    private static Vector2[] HeartOutline(float size)
    {
        const int steps = 24;
        var outline = new Vector2[steps];
        for (int k = 0; k < steps; k++)
        {
            float t = MathF.Tau * k / steps;
            // Cubing keeps the sine's sign, which gives the heart its left half. The peak of 16 is
            // divided out below, so size is half the width: 0.35 makes a heart 0.7 wide.
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            outline[k] = new Vector2(x, y) * (size / 16f);
        }
        return outline;
    }

    /// <summary>
    /// Alternates outer tips and inner notches, starting with a tip straight up. Five points give
    /// ten corners 36 degrees apart; equal radii, as for the mirror piece, give a regular polygon
    /// with twice as many corners as points.
    /// </summary>
    private static Vector2[] StarOutline(int points, float outer, float inner)
    {
        var outline = new Vector2[points * 2];
        for (int k = 0; k < outline.Length; k++)
        {
            float radius = k % 2 == 0 ? outer : inner;
            float angle = MathF.PI / 2f + MathF.PI * k / points;
            outline[k] = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
        return outline;
    }
}
