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
    /// <summary>
    /// The joint itself, with its origin at the base of the head; turning it carries face, hair and
    /// accessories along.
    /// </summary>
    public required GameObject Head { get; init; }
    public required MeshRenderer Skin { get; init; }
    public required List<MeshRenderer> HairStyles { get; init; }
    /// <summary>
    /// Index 0 is the "none" choice: a real renderer with an empty mesh, so selecting it needs no
    /// special case.
    /// </summary>
    public required List<MeshRenderer> Accessories { get; init; }
    public required MeshRenderer Mouth { get; init; }
    /// <summary>
    /// Eyes and brows are exposed as transforms because they are posed by moving, turning or
    /// scaling them, whereas the mouth changes through blend shape weights.
    /// </summary>
    public required Transform EyeL { get; init; }
    public required Transform EyeR { get; init; }
    public required Transform BrowL { get; init; }
    public required Transform BrowR { get; init; }

    /// <summary>The eyelids, skin-coloured like the head (their own skin parts, <see cref="CustomerHeadBuilder.LidParts"/>).</summary>
    public required MeshRenderer LidL { get; init; }
    public required MeshRenderer LidR { get; init; }
}

/// <summary>
/// Builds a head: skin, eyes, lids, brows, a mouth with expression shapes, cheeks that blush, and every hair style
/// and accessory as a variant (all shown; the appearance picks one). The same builder makes the body's head and the
/// face close-up's head, so their variants line up index for index.
/// </summary>
public static class CustomerHeadBuilder
{
    public const string HairPart = "Hair";
    public const string AccessoryPart = "Accessory";
    public const string SkinPart = "Skin.Head";

    /// <summary>The eyelids' skin parts, left then right.</summary>
    public static readonly string[] LidParts = ["Skin.Lid.L", "Skin.Lid.R"];

    /// <summary>
    /// Reordering or inserting names shifts the meaning of an index stored or used elsewhere.
    /// "Hair.Pixie" has no case in HairMesh and gets the plain cap.
    /// </summary>
    public static readonly string[] HairStyleNames = ["Hair.Bob", "Hair.Bun", "Hair.Long", "Hair.Pony", "Hair.Pixie"];
    public static readonly string[] AccessoryNames = ["Accessory.None", "Accessory.Glasses", "Accessory.Earrings", "Accessory.Bow"];

    private static readonly Mesh HeadMesh = HeadShape.Skin();
    private static readonly Mesh EyeMeshL = FaceFeatures.Eye(-1f), EyeMeshR = FaceFeatures.Eye(1f);
    private static readonly Mesh LidMesh = FaceFeatures.Lid();
    private static readonly Mesh BrowMeshL = OnForehead(FaceFeatures.Brow(-1f), FaceFeatures.BrowLeft);
    private static readonly Mesh BrowMeshR = OnForehead(FaceFeatures.Brow(1f), FaceFeatures.BrowRight);
    private static readonly Mesh BlushMesh = FaceFeatures.Blush();
    private static readonly Mesh MouthMesh = MouthShape.Build();
    private static readonly Mesh Empty = new("Empty");

    public static HeadParts Build(Transform parent, Vector3 localPosition, string name = CustomerRig.Head)
    {
        var head = NewChild(parent, name, localPosition);
        var t = head.Transform;
        var skinMaterial = Soft("Skin", CustomerLook.SkinTones[1]);
        var skin = Part(t, SkinPart, HeadMesh, skinMaterial);
        var eyeMaterials = new[] { Soft("Eyes", CustomerLook.Eyes, 0.9f, 0.9f), new Material("EyeGlint") { Color = Color.White, Emission = new Color(0.9f, 0.9f, 0.9f) } };
        var eyeL = Part(t, "Eye.L", EyeMeshL, eyeMaterials[0], FaceFeatures.EyeLeft);
        var eyeR = Part(t, "Eye.R", EyeMeshR, eyeMaterials[0], FaceFeatures.EyeRight);
        eyeL.SharedMaterials = eyeMaterials;
        eyeR.SharedMaterials = eyeMaterials;
        var lidL = Lid(t, "Lid.L", FaceFeatures.EyeLeft, skinMaterial);
        var lidR = Lid(t, "Lid.R", FaceFeatures.EyeRight, skinMaterial);
        var browMaterial = Soft("Brows", CustomerLook.HairColors[1]);
        var browL = Part(t, "Brow.L", BrowMeshL, browMaterial, FaceFeatures.BrowLeft).Transform;
        var browR = Part(t, "Brow.R", BrowMeshR, browMaterial, FaceFeatures.BrowRight).Transform;
        var blush = new Material("Blush") { Color = new Color(0.95f, 0.45f, 0.5f, 0.4f), Blend = BlendMode.Transparent, Specular = 0f };
        foreach (var (side, sign) in new[] { ("L", 1f), ("R", -1f) })
        {
            var cheek = FaceFeatures.CheekLeft with { X = FaceFeatures.CheekLeft.X * sign };
            var piece = Part(t, $"Blush.{side}", BlushMesh, blush, cheek);
            piece.Transform.LocalRotation = FaceFeatures.OnSurface(cheek);
            piece.Transform.LocalScale = Vector3.Zero;
        }
        var mouth = Part(t, "Mouth", MouthMesh, Soft("Lips", CustomerLook.Lips, 0.45f, 0.6f), FaceFeatures.MouthPlace);
        mouth.SharedMaterials = [mouth.SharedMaterial, Soft("MouthInside", CustomerLook.MouthInside, 0f, 0.2f), Soft("Teeth", Color.White, 0.3f, 0.5f)];
        mouth.GameObject.AddComponent<Engine.Animation.BlendShapeWeights>();

        var hairMaterial = Soft("Hair", CustomerLook.HairColors[2], 0.35f, 0.5f);
        var hair = new List<MeshRenderer>();
        foreach (var style in HairStyleNames) hair.Add(Part(t, style, Customers.HairStyles.Meshes[style], hairMaterial));
        var accessories = new List<MeshRenderer>();
        foreach (var accessory in AccessoryNames) accessories.Add(Accessory(t, accessory));
        return new HeadParts
        {
            Head = head,
            Skin = skin,
            HairStyles = hair,
            Accessories = accessories,
            Mouth = mouth,
            EyeL = eyeL.Transform,
            EyeR = eyeR.Transform,
            BrowL = browL,
            BrowR = browR,
            LidL = lidL,
            LidR = lidR,
        };
    }

    // The lid turns about the eye's centre; it rests a little lowered, as relaxed eyes are.
    private static MeshRenderer Lid(Transform head, string name, Vector3 eye, Material skin)
    {
        var lid = Part(head, name, LidMesh, skin, eye);
        lid.Transform.LocalRotation = MathUtil.Euler(FaceFeatures.LidTurn(FaceFeatures.RestingLid), 0f, 0f);
        return lid;
    }

    private static Mesh OnForehead(Mesh brow, Vector3 place) =>
        new MeshCombiner().Add(brow, Vector3.Zero, FaceFeatures.OnSurface(place), Vector3.One).Build("Brow");

    private static MeshRenderer Accessory(Transform head, string accessory)
    {
        var renderer = Part(head, accessory, AccessoryMeshes.For(accessory) ?? Empty, Soft(accessory, CustomerLook.Gold, 0.7f, 0.8f));
        // Lenses keep their own tinted glass whatever colour the frame is given.
        if (accessory == "Accessory.Glasses") renderer.SharedMaterials = [renderer.SharedMaterial, AccessoryMeshes.LensGlass()];
        return renderer;
    }
}
