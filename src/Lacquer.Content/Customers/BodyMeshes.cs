using System.Numerics;
using Lacquer.Engine.Meshes;
using static Lacquer.Content.Customers.FigureMeshes;

namespace Lacquer.Content.Customers;

/// <summary>
/// The body's soft shapes (metres, each about its joint): limbs that taper from a round joint to a slimmer end,
/// mitten hands with fingers and a thumb, shoes with a sole, and the clothes, which sit just outside the skin with
/// rolled collars, cuffs and hems. Built once and shared by every figure.
/// </summary>
public static class BodyMeshes
{
    public static readonly Mesh Thigh = Limb(0f, -0.43f, t => Lerp(0.052f, 0.074f, Smooth(t)));
    public static readonly Mesh Shin = Limb(0f, -0.385f, t => Lerp(0.032f, 0.046f, t) + 0.01f * Bulge(t, 0.7f));
    public static readonly Mesh UpperArm = Limb(0f, -CustomerRig.UpperArmLength, t => Lerp(0.036f, 0.046f, t));
    public static readonly Mesh Forearm = Limb(0f, -CustomerRig.ForearmLength, t => 0.026f + 0.011f * Bulge(t, 0.75f));
    public static readonly Mesh Neck = Limb(0.63f, 0.5f, t => Lerp(0.042f, 0.038f, t), zScale: 0.95f);
    /// <summary>The skin a wide neckline shows; inside the tops everywhere else.</summary>
    public static readonly Mesh Chest = Scaled(Primitives.Lathe(Points((0.12f, 0.44f), (0.125f, 0.49f), (0.09f, 0.525f), (0.05f, 0.54f), (0f, 0.545f)), 32), 1.15f, 0.66f);
    public static readonly Mesh Hand = BuildHand();
    public static readonly Mesh Shoe = BuildShoe();

    /// <summary>The top variants' torso pieces by name, the sleeves each adds on the upper and lower arm.</summary>
    public static readonly IReadOnlyDictionary<string, (Mesh Body, Mesh? Upper, Mesh? Lower)> Tops = new Dictionary<string, (Mesh, Mesh?, Mesh?)>(StringComparer.Ordinal)
    {
        ["Top.Tee"] = (Torso(0f, 0.07f, 0.009f), Sleeve(-0.125f, 0.012f), null),
        ["Top.Sweater"] = (Torso(0.012f, 0.064f, 0.019f), Limb(0f, -CustomerRig.UpperArmLength, t => Lerp(0.045f, 0.056f, t)), Cuffed()),
        ["Top.Tank"] = (Torso(-0.003f, 0.105f, 0.007f), null, null),
    };

    /// <summary>The bottom variants' hip pieces by name, the covers each adds on the thigh and the shin.</summary>
    public static readonly IReadOnlyDictionary<string, (Mesh Hips, Mesh? Thigh, Mesh? Shin)> Bottoms = new Dictionary<string, (Mesh, Mesh?, Mesh?)>(StringComparer.Ordinal)
    {
        ["Bottom.Trousers"] = (Pelvis(), Limb(0f, -0.43f, t => Lerp(0.06f, 0.082f, Smooth(t))), Hemmed(Limb(0f, -0.36f, t => Lerp(0.052f, 0.062f, t)), -0.37f, 0.052f)),
        ["Bottom.Skirt"] = (Skirt(), null, null),
        ["Bottom.Shorts"] = (Pelvis(), Hemmed(Open(0f, -0.17f, t => Lerp(0.078f, 0.086f, t)), -0.17f, 0.078f), null),
    };

    /// <summary>A rounded limb about Y from <paramref name="top"/> to <paramref name="bottom"/>; radius(t) with t 0 at the bottom, 1 at the top.</summary>
    public static Mesh Limb(float top, float bottom, Func<float, float> radius, float zScale = 1f)
    {
        var profile = new List<Vector2>();
        float rb = radius(0f), rt = radius(1f);
        Cap(profile, bottom, rb, -1f);
        for (int i = 1; i < 12; i++)
        {
            float t = i / 12f;
            profile.Add(new Vector2(radius(t), bottom + (top - bottom) * t));
        }
        Cap(profile, top, rt, 1f);
        return Scaled(Primitives.Lathe(profile, 24), 1f, zScale);
    }

    // Like a limb, but open at the bottom for a hem to finish.
    private static Mesh Open(float top, float bottom, Func<float, float> radius)
    {
        var profile = new List<Vector2>();
        for (int i = 0; i < 12; i++)
        {
            float t = i / 12f;
            profile.Add(new Vector2(radius(t), bottom + (top - bottom) * t));
        }
        Cap(profile, top, radius(1f), 1f);
        return Primitives.Lathe(profile, 24);
    }

    private static void Cap(List<Vector2> profile, float at, float radius, float direction)
    {
        for (int k = 0; k <= 5; k++)
        {
            // From the pole to the side at the bottom; from the side to the pole at the top.
            float a = direction < 0f ? -MathF.PI / 2f + MathF.PI / 2f * k / 5f : MathF.PI / 2f * k / 5f;
            profile.Add(new Vector2(MathF.Max(0f, radius * MathF.Cos(a)), at + radius * MathF.Sin(a)));
        }
    }

    private static Mesh Torso(float extra, float neck, float collar)
    {
        var body = Primitives.Lathe(Points(
            (0.158f + extra, -0.05f), (0.158f + extra, 0.02f), (0.145f + extra, 0.12f), (0.156f + extra, 0.24f), (0.168f + extra, 0.33f),
            (0.172f + extra, 0.4f), (0.163f + extra, 0.45f), (0.14f + extra, 0.49f), (0.1f + extra * 0.5f, 0.52f), (neck, 0.54f)), 32);
        return new MeshCombiner()
            .Add(body, Vector3.Zero, Quaternion.Identity, new Vector3(1.15f, 1f, 0.68f))
            .Add(Ring(neck, collar), new Vector3(0f, 0.54f + collar * 0.4f, 0f), Quaternion.Identity, new Vector3(1.15f, 1.2f, 0.72f))
            .Add(Ring(0.158f + extra, 0.008f + extra * 0.4f), new Vector3(0f, -0.05f, 0f), Quaternion.Identity, new Vector3(1.15f, 1f, 0.68f))
            .Build("Top");
    }

    private static Mesh Sleeve(float end, float hem) => Hemmed(Open(0.0f, end, t => Lerp(0.054f, 0.056f, t)), end, 0.054f, hem * 0.5f);

    private static Mesh Cuffed() => Hemmed(Limb(0f, -0.2f, t => Lerp(0.034f, 0.046f, t)), -0.2f, 0.036f, 0.01f);

    private static Mesh Hemmed(Mesh piece, float at, float radius, float thickness = 0.007f) =>
        new MeshCombiner().Add(piece, Vector3.Zero).Add(Ring(radius, thickness), new Vector3(0f, at, 0f)).Build(piece.Name);

    private static Mesh Pelvis()
    {
        var hips = Primitives.Lathe(Points((0f, -0.175f), (0.06f, -0.17f), (0.14f, -0.14f), (0.165f, -0.08f), (0.16f, 0f), (0.15f, 0.07f)), 32);
        return new MeshCombiner()
            .Add(hips, Vector3.Zero, Quaternion.Identity, new Vector3(1.05f, 1f, 0.6f))
            .Build("Bottom");
    }

    private static Mesh Skirt()
    {
        // Worn over the top's hem, which it hides.
        var skirt = Primitives.Lathe(Points((0.25f, -0.3f), (0.228f, -0.2f), (0.195f, -0.08f), (0.178f, 0f), (0.165f, 0.07f)), 36);
        return new MeshCombiner()
            .Add(skirt, Vector3.Zero, Quaternion.Identity, new Vector3(1.05f, 1f, 0.75f))
            .Add(Ring(0.25f, 0.01f), new Vector3(0f, -0.3f, 0f), Quaternion.Identity, new Vector3(1.05f, 1f, 0.75f))
            .Add(Ring(0.165f, 0.011f), new Vector3(0f, 0.065f, 0f), Quaternion.Identity, new Vector3(1.05f, 1f, 0.75f))
            .Build("Bottom.Skirt");
    }

    // The palm faces in, the fingers hang down and the thumb sits in front.
    private static Mesh BuildHand()
    {
        var finger = Primitives.Capsule(0.0085f, 0.05f, 12, 4);
        var combiner = new MeshCombiner().Add(Primitives.Sphere(1f, 20, 14), new Vector3(0f, -0.29f, 0f), Quaternion.Identity, new Vector3(0.02f, 0.042f, 0.036f));
        float[] lengths = [0.92f, 1.05f, 1f, 0.8f];
        for (int i = 0; i < 4; i++)
        {
            float z = -0.024f + 0.016f * i;
            combiner.Add(finger, new Vector3(0f, -0.34f - 0.012f * lengths[i], z), Quaternion.Identity, new Vector3(1f, lengths[i], 1f));
        }
        combiner.Add(Primitives.Capsule(0.0095f, 0.045f, 12, 4), new Vector3(0f, -0.292f, -0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f), Vector3.One);
        return combiner.Build("Hand");
    }

    // Upper in sub-mesh 0, a paler sole in 1.
    private static Mesh BuildShoe() => new MeshCombiner()
        .Add(Primitives.Sphere(1f, 24, 14), new Vector3(0f, -0.425f, -0.035f), Quaternion.Identity, new Vector3(0.05f, 0.042f, 0.115f))
        .Add(Primitives.RoundedBox(new Vector3(0.104f, 0.022f, 0.24f), 0.01f, 3), new Vector3(0f, -0.466f, -0.035f), 1)
        .Build("Shoe");

    private static List<Vector2> Points(params (float R, float Y)[] points) => points.Select(p => new Vector2(p.R, p.Y)).ToList();

    private static Mesh Scaled(Mesh mesh, float x, float z) =>
        x == 1f && z == 1f ? mesh : new MeshCombiner().Add(mesh, Vector3.Zero, Quaternion.Identity, new Vector3(x, 1f, z)).Build(mesh.Name);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    // 1 at t = peak, falling to 0 at both ends.
    private static float Bulge(float t, float peak) => t < peak ? MathF.Sin(MathF.PI / 2f * t / peak) : MathF.Cos(MathF.PI / 2f * (t - peak) / (1f - peak));
}
