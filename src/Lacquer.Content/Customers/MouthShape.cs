using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Customers;

/// <summary>
/// The lips as one mesh laid on the face's curve: the lips (sub-mesh 0), the inside of the mouth (1) and the upper
/// teeth (2). Its blend shapes at weight 100: "Smile" lifts the corners, "Frown" drops them and pouts the lower lip,
/// "Open" parts the lips (more of the lower one, as a smile opens) and "Wide" stretches the corners apart.
/// </summary>
public static class MouthShape
{
    public const string Smile = "Smile", Frown = "Frown", Open = "Open", Wide = "Wide";

    private const int Across = 24, Band = 3;
    private const float HalfWidth = 0.036f;

    private readonly record struct Look(float Curve = 0f, float Parted = 0f, float Stretch = 0f, float Pout = 0f);

    // Bottom to top: lower lip, mouth, teeth, upper lip; each a strip across the mouth, drawn in its sub-mesh.
    private static readonly (int SubMesh, Func<Look, float, float> Low, Func<Look, float, float> High)[] Strips =
    [
        (0, (k, s) => InnerLow(k, s) - LowerLip(k, s), InnerLow),
        (1, InnerLow, (k, s) => InnerLow(k, s) + 0.62f * (InnerHigh(k, s) - InnerLow(k, s))),
        (2, (k, s) => InnerLow(k, s) + 0.62f * (InnerHigh(k, s) - InnerLow(k, s)), InnerHigh),
        (0, InnerHigh, (k, s) => InnerHigh(k, s) + UpperLip(s)),
    ];

    public static Mesh Build()
    {
        var mesh = Shaped(new Look());
        var rest = mesh.Vertices;
        mesh.AddBlendShape(Smile, Delta(rest, new Look(Curve: 1f)));
        mesh.AddBlendShape(Frown, Delta(rest, new Look(Curve: -1f, Pout: 1f)));
        mesh.AddBlendShape(Open, Delta(rest, new Look(Parted: 1f)));
        mesh.AddBlendShape(Wide, Delta(rest, new Look(Stretch: 1f)));
        return mesh;
    }

    private static Mesh Shaped(Look look)
    {
        var combiner = new MeshCombiner();
        foreach (var (subMesh, low, high) in Strips)
        {
            bool lip = subMesh == 0;
            combiner.Add(Primitives.Surface(Across, Band, (u, v) =>
            {
                float s = 2f * u - 1f;
                float x = s * (HalfWidth + 0.007f * look.Stretch);
                float y = low(look, s) + (high(look, s) - low(look, s)) * v;
                // Lips swell out from the face; the inside and the teeth sit just behind them.
                float lift = lip ? 0.0022f + 0.0026f * MathF.Sin(MathF.PI * v) * (1f - s * s) : 0.0012f;
                return HeadShape.Front(x, FaceFeatures.MouthPlace.Y + y, lift) - FaceFeatures.MouthPlace;
            }), Vector3.Zero, subMesh);
        }
        return combiner.Build("Mouth");
    }

    private static Vector3[] Delta(Vector3[] rest, Look look)
    {
        var moved = Shaped(look).Vertices;
        for (int i = 0; i < moved.Length; i++) moved[i] -= rest[i];
        return moved;
    }

    // The line where the lips meet, bent up at the corners for a smile and down for a frown.
    private static float Centre(Look k, float s) => 0.015f * k.Curve * s * s;

    private static float Gap(Look k, float s) => 0.028f * k.Parted * (1f - s * s);

    private static float InnerLow(Look k, float s) => Centre(k, s) - 0.68f * Gap(k, s);

    private static float InnerHigh(Look k, float s) => Centre(k, s) + 0.32f * Gap(k, s);

    private static float UpperLip(float s) => 0.0014f + 0.0055f * MathF.Sqrt(1f - s * s) * (1f - 0.35f * MathF.Exp(-s * s * 60f));

    private static float LowerLip(Look k, float s) => 0.0014f + (0.0072f + 0.003f * k.Pout) * MathF.Sqrt(1f - s * s);
}
