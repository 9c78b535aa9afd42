using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>
/// The customer's hand resting palm down (see <see cref="HandLayout"/> for its space): a palm with the thumb's
/// mound and a short forearm, five fingers as chains of jointed bones ("Index", "Index_1" … "Index_3",
/// "Index_Tip"), the "NailSpawnPoint" that a nail set is placed under, and hair patches on the back of the hand.
/// </summary>
public static class HandModel
{
    public const string NailSpawnPointName = "NailSpawnPoint";
    public const string PalmName = "Palm";
    public const string ForearmName = "Forearm";

    /// <summary>Names of the hair patches on the back of the hand (the hair-trimming areas).</summary>
    public static readonly IReadOnlyList<string> HairPatchNames = new[] { "HandHair_Back", "HandHair_Wrist" };

    /// <summary>Corners of the area the hair patches cover on the back of the hand and the wrist, in hand space.</summary>
    public static IReadOnlyList<Vector3> HairAreaCorners { get; } = new[]
    {
        new Vector3(-HairPatchHalfWidth, HandLayout.PalmThickness, BackPatchEnd), new Vector3(HairPatchHalfWidth, HandLayout.PalmThickness, BackPatchEnd),
        new Vector3(-HairPatchHalfWidth, HandLayout.PalmThickness, WristPatchStart), new Vector3(HairPatchHalfWidth, HandLayout.PalmThickness, WristPatchStart),
    };

    private const float HairPatchHalfWidth = 2.3f, BackPatchStart = -2.8f, BackPatchEnd = 2.4f, WristPatchStart = -12f, WristPatchEnd = -5f;

    /// <summary>The name of a finger's bone node (1 = nearest the palm).</summary>
    public static string BoneName(Finger finger, int bone) => $"{finger}_{bone + 1}";

    public static string TipName(Finger finger) => $"{finger}_Tip";

    /// <summary>Builds a right hand (the working hand), or the left one when <paramref name="left"/> is set.</summary>
    public static GameObject Build(Color skinTone, ContentLabels labels, bool left = false)
    {
        ArgumentNullException.ThrowIfNull(labels);
        var skin = ContentMaterials.Skin(skinTone);
        var root = ModelNodes.Node(left ? "LeftHand" : "Hand", null);
        ModelNodes.MeshNode(PalmName, root, PalmMesh(left), skin);
        ModelNodes.MeshNode(ForearmName, root, ForearmMesh(), skin);
        foreach (var finger in Enum.GetValues<Finger>()) AddFinger(root, HandLayout.Of(finger, left), skin);
        // Before the hair patches, which float over the skin and would only blur the shadow.
        // The hand lies on the towel at y = 0.
        ContactShadows.Add(root, floor: 0f, reach: 1.4f, softness: 0.9f, strength: 0.55f);
        ModelNodes.Node(NailSpawnPointName, root);
        AddHairPatches(root, labels);
        return root;
    }

    private static void AddFinger(GameObject root, FingerSpec layout, Material skin)
    {
        var parent = ModelNodes.Node(layout.Name, root, layout.Base, layout.BaseRotation);
        for (int bone = 0; bone < layout.BoneLengths.Length; bone++)
        {
            float length = layout.BoneLengths[bone], radius = layout.BoneRadii[bone];
            // Each bone tapers to the next one's radius, so the finger reads as one smooth piece with soft knuckles.
            float endRadius = bone + 1 < layout.BoneRadii.Length ? layout.BoneRadii[bone + 1] : radius;
            var node = ModelNodes.Node(BoneName(layout.Finger, bone), parent, HandLayout.JointOffset(layout, bone), HandLayout.JointBend(layout, bone));
            var combiner = new MeshCombiner().Add(TaperedBone(radius, endRadius, length), Vector3.Zero, ModelNodes.YToZ, Vector3.One);
            // A knuckle: the joint stands a little proud of the finger on its back.
            if (bone > 0) combiner.Add(Knuckle, new Vector3(0f, radius * 0.12f, 0f), Quaternion.Identity, new Vector3(radius * 1.04f, radius * 0.95f, radius * 0.8f));
            var mesh = combiner.Build($"{layout.Name}Bone{bone + 1}");
            ModelNodes.MeshNode("Skin", node, mesh, skin);
            parent = node;
        }
        ModelNodes.Node(TipName(layout.Finger), parent, new Vector3(0f, 0f, layout.BoneLengths[^1] + layout.TipRadius));
    }

    private static readonly Mesh Knuckle = Primitives.Sphere(1f, 14, 8);

    // A capsule along +Y from 0 to length whose ends have the two radii.
    private static Mesh TaperedBone(float startRadius, float endRadius, float length)
    {
        var profile = new List<Vector2>();
        const int steps = 5;
        for (int k = 0; k <= steps; k++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * k / steps;
            profile.Add(new Vector2(k == 0 ? 0f : startRadius * MathF.Cos(a), startRadius * MathF.Sin(a)));
        }
        for (int k = 0; k <= steps; k++)
        {
            float a = MathF.PI / 2f * k / steps;
            profile.Add(new Vector2(k == steps ? 0f : endRadius * MathF.Cos(a), length + endRadius * MathF.Sin(a)));
        }
        return Primitives.Lathe(profile, 18);
    }

    // A rounded slab, narrower at the wrist than at the knuckles: a superellipsoid sampled as one surface.
    private static Mesh PalmSlab()
    {
        float halfWidth = HandLayout.PalmWidth * 0.5f, halfLength = HandLayout.PalmLength * 0.5f, halfHeight = HandLayout.PalmThickness * 0.5f;
        return Primitives.Surface(28, 16, (u, v) =>
        {
            float around = u * MathF.Tau, up = (v - 0.5f) * MathF.PI;
            float cosUp = SignedPow(MathF.Cos(up), 0.55f), sinUp = SignedPow(MathF.Sin(up), 0.55f);
            float z = halfLength * SignedPow(MathF.Sin(around), 0.45f) * cosUp;
            float taper = 0.86f + 0.14f * (z + halfLength) / (2f * halfLength);
            float x = halfWidth * taper * SignedPow(MathF.Cos(around), 0.45f) * cosUp;
            return new Vector3(x, halfHeight * sinUp, z);
        });
    }

    private static float SignedPow(float value, float power) => MathF.CopySign(MathF.Pow(MathF.Abs(value), power), value);

    private static Mesh PalmMesh(bool left)
    {
        float side = left ? -1f : 1f;
        var palm = PalmSlab();
        var mound = Primitives.Sphere(1.8f, 16, 10);
        return new MeshCombiner()
            .Add(palm, new Vector3(0f, HandLayout.PalmThickness * 0.5f, 0.1f))
            .Add(mound, new Vector3(2.9f * side, 1.15f, -2.2f), ModelNodes.Degrees(0f, 25f * side, 0f), new Vector3(1.15f, 0.65f, 1.6f))
            .Build("Palm");
    }

    private const float ForearmHeight = 1.45f, ForearmMiddle = -11f, ForearmLength = 16f;

    /// <summary>A point just inside the far end of the forearm, in hand space: where a seated figure's own forearm joins it.</summary>
    public static readonly Vector3 ForearmEnd = new(0f, ForearmHeight - 0.4f, ForearmMiddle - ForearmLength * 0.5f + 2.5f);

    private static Mesh ForearmMesh() => new MeshCombiner()
        .Add(Primitives.Capsule(2.6f, ForearmLength, 20, 6), new Vector3(0f, ForearmHeight, ForearmMiddle), ModelNodes.YToZ, new Vector3(1.35f, 1f, 0.7f))
        .Build("Forearm");

    private static void AddHairPatches(GameObject root, ContentLabels labels)
    {
        var hair = ContentMaterials.Textured("HandHair", NailTextures.HairStrands(Palette.Hair), transparent: true, specular: 0f);
        var back = Primitives.Surface(6, 6, (u, v) => new Vector3((u - 0.5f) * 2f * HairPatchHalfWidth, HandLayout.PalmThickness + 0.03f, BackPatchStart + (BackPatchEnd - BackPatchStart) * v));
        // Follows the top of the forearm's flattened round.
        var wrist = Primitives.Surface(6, 4, (u, v) =>
        {
            float x = (u - 0.5f) * 2f * HairPatchHalfWidth;
            float a = 2.6f * 1.35f, b = 2.6f * 0.7f;
            return new Vector3(x, ForearmHeight + b * MathF.Sqrt(MathF.Max(0f, 1f - x * x / (a * a))) + 0.04f, WristPatchStart + (WristPatchEnd - WristPatchStart) * v);
        });
        var backPatch = ModelNodes.MeshNode(HairPatchNames[0], root, back, hair);
        var wristPatch = ModelNodes.MeshNode(HairPatchNames[1], root, wrist, hair);
        foreach (var patch in new[] { backPatch, wristPatch })
        {
            patch.Layer = labels.HairAreaLayer;
            ModelColliders.AddFittedBox(patch);
        }
    }
}
