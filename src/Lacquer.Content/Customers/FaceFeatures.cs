using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Customers;

/// <summary>
/// Where the face parts sit on the head and the meshes they are made of: glossy eyes with a catch-light, eyelids that
/// close over them, tapered arched brows, and lips whose blend shapes make the expressions.
/// </summary>
public static class FaceFeatures
{
    public const float EyeRadius = 0.02f;
    public const float LidRadius = EyeRadius * 1.2f;

    /// <summary>Eyelid turn (degrees about X) with the eye wide open; <see cref="LidClosed"/> covers it.</summary>
    public const float LidOpen = 62f;
    public const float LidClosed = -78f;

    /// <summary>How far relaxed lids are lowered (a closure, see <see cref="LidTurn"/>).</summary>
    public const float RestingLid = 0.18f;

    public static readonly Vector3 EyeLeft = Inset(HeadShape.Front(-0.045f, 0.152f), -0.045f, 0.152f, EyeRadius * 0.5f);
    public static readonly Vector3 EyeRight = EyeLeft with { X = -EyeLeft.X };
    public static readonly Vector3 BrowLeft = HeadShape.Front(-0.046f, 0.197f, 0.003f);
    public static readonly Vector3 BrowRight = BrowLeft with { X = -BrowLeft.X };
    public static readonly Vector3 MouthPlace = new(0f, 0.082f, 0f);

    /// <summary>Turn of an eyelid at a closure from 0 (wide open) to 1 (shut).</summary>
    public static float LidTurn(float closure) => LidOpen + (LidClosed - LidOpen) * closure;

    /// <summary>A slightly tall, glossy eye (sub-mesh 0) with a small catch-light high on its outer side (sub-mesh 1).</summary>
    public static Mesh Eye(float side)
    {
        return new MeshCombiner()
            .Add(Primitives.Sphere(EyeRadius, 24, 16), Vector3.Zero, Quaternion.Identity, new Vector3(0.92f, 1.1f, 0.8f))
            .Add(Primitives.Sphere(EyeRadius * 0.27f, 10, 6), new Vector3(side * 0.006f, 0.008f, -EyeRadius * 0.72f), 1)
            .Build("Eye");
    }

    /// <summary>An upper eyelid: a dome over the eye whose rim runs through the eye's corners; it turns about X.</summary>
    public static Mesh Lid()
    {
        var profile = new List<Vector2>();
        for (int k = 0; k <= 8; k++)
        {
            float a = MathF.PI / 2f * k / 8f;
            profile.Add(new Vector2(MathF.Max(0f, LidRadius * MathF.Cos(a)), LidRadius * MathF.Sin(a)));
        }
        var dome = Primitives.Lathe(profile, 24);
        return new MeshCombiner().Add(dome, Vector3.Zero, Quaternion.Identity, new Vector3(0.94f, 1f, 0.84f)).Build("Lid");
    }

    /// <summary>
    /// A brow, thick at its inner end and tapering outward along a gentle arch; <paramref name="side"/> is −1 for the
    /// left brow (inner end toward +X) and 1 for the right.
    /// </summary>
    public static Mesh Brow(float side)
    {
        const float length = 0.05f;
        var mesh = Primitives.Surface(16, 10, (u, v) =>
        {
            // along: 0 at the inner end, 1 at the outer; round: closes both ends to a point.
            float along = side > 0f ? u : 1f - u;
            float round = MathF.Sqrt(MathF.Max(0f, MathF.Sin(MathF.PI * u)));
            float thick = (0.0075f - 0.004f * along) * round;
            // The seam of the tube runs along its back, against the forehead.
            float angle = MathF.Tau * v + MathF.PI / 2f;
            float x = (u - 0.5f) * length;
            float arch = 0.006f * MathF.Sin(MathF.PI * u) - 0.002f * along;
            return new Vector3(x, arch + thick * MathF.Cos(angle), 0.0025f * round * MathF.Sin(angle) + 0.0026f * MathF.Pow(2f * u - 1f, 2f));
        });
        mesh.Name = "Brow";
        return mesh;
    }

    /// <summary>A soft round blush on a cheek, shown by scaling it up from nothing.</summary>
    public static Mesh Blush() => new MeshCombiner().Add(Primitives.Sphere(0.021f, 16, 8), Vector3.Zero, Quaternion.Identity, new Vector3(1.2f, 0.7f, 0.2f)).Build("Blush");

    public static Vector3 CheekLeft => HeadShape.Front(-0.07f, 0.112f, 0.001f);

    public static Quaternion OnSurface(Vector3 point) =>
        MathUtil.FromToRotation(-Vector3.UnitZ, HeadShape.FrontNormal(point.X, point.Y));

    private static Vector3 Inset(Vector3 surface, float x, float y, float depth) => surface - HeadShape.FrontNormal(x, y) * depth;
}
