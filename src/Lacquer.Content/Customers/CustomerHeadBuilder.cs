using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Customers.FigureMeshes;

namespace Lacquer.Content.Customers;

/// <summary>What a built head offers: the skin, the hair and accessory variants in a fixed order, the face parts.</summary>
public sealed class HeadParts
{
    public required GameObject Head { get; init; }
    public required MeshRenderer Skin { get; init; }
    public required List<MeshRenderer> HairStyles { get; init; }
    public required List<MeshRenderer> Accessories { get; init; }
    public required MeshRenderer Mouth { get; init; }
    public required Transform EyeL { get; init; }
    public required Transform EyeR { get; init; }
    public required Transform BrowL { get; init; }
    public required Transform BrowR { get; init; }
}

/// <summary>
/// Builds a head: skin, eyes, brows, a mouth with expression shapes, and every hair style and accessory as a variant
/// (all shown; the appearance picks one). The same builder makes the body's head and the face close-up's head, so
/// their variants line up index for index.
/// </summary>
public static class CustomerHeadBuilder
{
    public const string HairPart = "Hair";
    public const string AccessoryPart = "Accessory";
    public const string SkinPart = "Skin.Head";

    public static readonly string[] HairStyleNames = ["Hair.Bob", "Hair.Bun", "Hair.Long", "Hair.Pony", "Hair.Pixie"];
    public static readonly string[] AccessoryNames = ["Accessory.None", "Accessory.Glasses", "Accessory.Earrings", "Accessory.Bow"];

    private static readonly Mesh HeadMesh = At(Primitives.Sphere(0.13f, 24, 16), new Vector3(0f, 0.14f, 0f), new Vector3(1f, 1.08f, 1f));
    private static readonly Mesh Nose = At(Primitives.Sphere(0.016f, 10, 6), new Vector3(0f, 0.125f, -0.128f));
    private static readonly Mesh Eye = Primitives.Sphere(0.019f, 12, 8);
    private static readonly Mesh Brow = Primitives.RoundedBox(new Vector3(0.045f, 0.009f, 0.01f), 0.004f, 2);
    private static readonly Mesh MouthMesh = Mouth();
    private static readonly Mesh Empty = new("Empty");

    public static HeadParts Build(Transform parent, Vector3 localPosition, string name = CustomerRig.Head)
    {
        var head = NewChild(parent, name, localPosition);
        var t = head.Transform;
        var skin = Part(t, SkinPart, HeadMesh, Soft("Skin", CustomerLook.SkinTones[1]));
        Part(skin.Transform, "Nose", Nose, skin.SharedMaterial);
        var eyeMaterial = Soft("Eyes", CustomerLook.Eyes, 0.6f, 0.8f);
        var eyeL = Part(t, "Eye.L", Eye, eyeMaterial, new Vector3(-0.045f, 0.155f, -0.113f)).Transform;
        var eyeR = Part(t, "Eye.R", Eye, eyeMaterial, new Vector3(0.045f, 0.155f, -0.113f)).Transform;
        var browMaterial = Soft("Brows", CustomerLook.HairColors[1]);
        var browL = Part(t, "Brow.L", Brow, browMaterial, new Vector3(-0.047f, 0.198f, -0.112f)).Transform;
        var browR = Part(t, "Brow.R", Brow, browMaterial, new Vector3(0.047f, 0.198f, -0.112f)).Transform;
        var mouth = Part(t, "Mouth", MouthMesh, Soft("Lips", CustomerLook.Lips, 0.3f, 0.5f), new Vector3(0f, 0.082f, -0.119f));
        mouth.GameObject.AddComponent<Engine.Animation.BlendShapeWeights>();

        var hairMaterial = Soft("Hair", CustomerLook.HairColors[2], 0.25f, 0.45f);
        var hair = new List<MeshRenderer>();
        foreach (var style in HairStyleNames) hair.Add(Part(t, style, HairMesh(style), hairMaterial));
        var accessories = new List<MeshRenderer>();
        foreach (var accessory in AccessoryNames) accessories.Add(Part(t, accessory, AccessoryMesh(accessory), Soft(accessory, CustomerLook.Gold, 0.7f, 0.8f)));
        return new HeadParts
        {
            Head = head,
            Skin = skin,
            HairStyles = hair,
            Accessories = accessories,
            Mouth = mouth,
            EyeL = eyeL,
            EyeR = eyeR,
            BrowL = browL,
            BrowR = browR,
        };
    }

    private static Mesh HairMesh(string style)
    {
        var cap = At(Primitives.Sphere(0.142f, 24, 16), new Vector3(0f, 0.18f, 0.035f), new Vector3(1f, 0.92f, 1f));
        var combiner = new MeshCombiner().Add(cap, Vector3.Zero);
        switch (style)
        {
            case "Hair.Bob":
                combiner.Add(Primitives.Capsule(0.085f, 0.2f), new Vector3(-0.09f, 0.08f, 0.03f));
                combiner.Add(Primitives.Capsule(0.085f, 0.2f), new Vector3(0.09f, 0.08f, 0.03f));
                combiner.Add(Primitives.RoundedBox(new Vector3(0.26f, 0.2f, 0.1f), 0.05f), new Vector3(0f, 0.09f, 0.09f));
                break;
            case "Hair.Bun":
                combiner.Add(Primitives.Sphere(0.075f, 16, 10), new Vector3(0f, 0.31f, 0.04f));
                break;
            case "Hair.Long":
                combiner.Add(Primitives.RoundedBox(new Vector3(0.28f, 0.42f, 0.1f), 0.05f), new Vector3(0f, -0.01f, 0.09f));
                break;
            case "Hair.Pony":
                combiner.Add(Primitives.Capsule(0.05f, 0.3f), new Vector3(0f, 0.08f, 0.17f));
                break;
        }
        return combiner.Build(style);
    }

    private static Mesh AccessoryMesh(string accessory)
    {
        switch (accessory)
        {
            case "Accessory.Glasses":
                return new MeshCombiner()
                    .Add(Primitives.Cylinder(0.03f, 0.008f, 16), new Vector3(-0.047f, 0.155f, -0.13f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One)
                    .Add(Primitives.Cylinder(0.03f, 0.008f, 16), new Vector3(0.047f, 0.155f, -0.13f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One)
                    .Add(Primitives.Box(new Vector3(0.035f, 0.006f, 0.006f)), new Vector3(0f, 0.158f, -0.132f))
                    .Build(accessory);
            case "Accessory.Earrings":
                return new MeshCombiner()
                    .Add(Primitives.Sphere(0.014f, 10, 6), new Vector3(-0.128f, 0.09f, 0f))
                    .Add(Primitives.Sphere(0.014f, 10, 6), new Vector3(0.128f, 0.09f, 0f))
                    .Build(accessory);
            case "Accessory.Bow":
                return new MeshCombiner()
                    .Add(Primitives.Sphere(0.04f, 12, 8), new Vector3(-0.05f, 0.29f, 0.02f), Quaternion.Identity, new Vector3(1f, 0.6f, 0.5f))
                    .Add(Primitives.Sphere(0.04f, 12, 8), new Vector3(0.05f, 0.29f, 0.02f), Quaternion.Identity, new Vector3(1f, 0.6f, 0.5f))
                    .Add(Primitives.Sphere(0.018f, 8, 6), new Vector3(0f, 0.29f, 0.02f))
                    .Build(accessory);
            default:
                return Empty;
        }
    }
}
