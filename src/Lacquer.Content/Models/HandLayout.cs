using System.Numerics;

namespace Lacquer.Content.Models;

/// <summary>
/// Where the working hand's bones and nails lie, in the hand's own space (centimetres): the hand rests palm down
/// with its root on the table under the palm's centre, +Z pointing from the wrist to the fingertips, +Y up and the
/// thumb on +X (a right hand reaching across the table). The hand model and every nail set read their poses from
/// here, so a nail set placed at the hand's nail spawn point sits on the fingertips.
/// </summary>
public static class HandLayout
{
    public const float PalmWidth = 7.6f;
    public const float PalmLength = 9.6f;
    public const float PalmThickness = 2.5f;

    // The four fingers lie side by side as on a hand at rest (middle longest, ring and index a little shorter, the
    // little finger ending by the ring's last joint); the thumb lies beside the index, reaching its first knuckle,
    // turned outward so its nail faces half up. The nails are broad for their fingers, so each reads in the close-up.
    private static readonly FingerSpec[] Specs =
    {
        new(Finger.Thumb, new Vector3(3.1f, 1.15f, 0.9f), 12f, -30f, new[] { 3.3f, 2.8f }, new[] { 1.1f, 1.04f }, new[] { 6f, -4f }, 1.45f, 1.6f),
        new(Finger.Index, new Vector3(2.5f, 1.35f, 4.6f), 2f, -3f, new[] { 3.6f, 2.3f, 2.0f }, new[] { 0.94f, 0.9f, 0.86f }, new[] { 5f, -2f, -2f }, 1.25f, 1.36f),
        new(Finger.Middle, new Vector3(0.82f, 1.4f, 4.85f), 0f, 0f, new[] { 4.0f, 2.6f, 2.1f }, new[] { 0.97f, 0.92f, 0.88f }, new[] { 5f, -2f, -2f }, 1.3f, 1.42f),
        new(Finger.Ring, new Vector3(-0.85f, 1.35f, 4.65f), -2f, 3f, new[] { 3.7f, 2.4f, 2.0f }, new[] { 0.92f, 0.88f, 0.84f }, new[] { 5f, -2f, -2f }, 1.2f, 1.32f),
        new(Finger.Pinky, new Vector3(-2.45f, 1.25f, 4.05f), -5f, 6f, new[] { 2.9f, 1.9f, 1.7f }, new[] { 0.84f, 0.8f, 0.78f }, new[] { 7f, -2f, -2f }, 1.05f, 1.22f),
    };

    /// <summary>A finger of the right hand, or of the left one (mirrored across X) when <paramref name="left"/> is set.</summary>
    public static FingerSpec Of(Finger finger, bool left = false) => left ? Specs[(int)finger].Mirrored() : Specs[(int)finger];

    /// <summary>The pose of one bone's joint in hand space: position and rotation (its +Z runs along the bone).</summary>
    public static Matrix4x4 JointPose(Finger finger, int bone, bool left = false)
    {
        var layout = Of(finger, left);
        var pose = Matrix4x4.CreateFromQuaternion(layout.BaseRotation) * Matrix4x4.CreateTranslation(layout.Base);
        for (int i = 0; i <= bone; i++)
        {
            var local = Matrix4x4.CreateFromQuaternion(JointBend(layout, i)) * Matrix4x4.CreateTranslation(JointOffset(layout, i));
            pose = local * pose;
        }
        return pose;
    }

    /// <summary>The local offset of bone <paramref name="bone"/>'s joint from its parent bone's joint (the root for bone 0).</summary>
    public static Vector3 JointOffset(FingerSpec layout, int bone) =>
        bone == 0 ? Vector3.Zero : new Vector3(0f, 0f, layout.BoneLengths[bone - 1]);

    /// <summary>
    /// The frame of a nail in hand space: origin on the tip bone's axis under the nail's base (the cuticle end),
    /// +Z toward the free edge, +Y out of the nail. The nail surface wraps the finger at
    /// <see cref="FingerSpec.TipRadius"/> around this axis.
    /// </summary>
    public static Matrix4x4 NailFrame(Finger finger, bool left = false)
    {
        var layout = Of(finger, left);
        int tip = layout.BoneLengths.Length - 1;
        float baseAlongBone = layout.BoneLengths[tip] + layout.TipRadius * 0.55f - layout.NailBedLength;
        return Matrix4x4.CreateTranslation(0f, 0f, baseAlongBone) * JointPose(finger, tip, left);
    }

    /// <summary>
    /// Points around every nail plate of the right hand in hand space: the outline of the plate of
    /// <paramref name="shape"/> on each finger, what a close-up of the nails must show whole.
    /// </summary>
    public static IReadOnlyList<Vector3> NailOutlines(NailShape shape)
    {
        var points = new List<Vector3>();
        foreach (var finger in Enum.GetValues<Finger>())
        {
            var geometry = new NailGeometry(Of(finger), shape);
            var frame = NailFrame(finger);
            for (int k = 0; k <= 4; k++)
            {
                float s = k / 4f;
                foreach (var (u, v) in new[] { (0f, s), (1f, s), (s, 0f), (s, 1f) }) points.Add(Vector3.Transform(geometry.Point(u, v, 0f), frame));
            }
        }
        return points;
    }

    /// <summary>The joint's pitch for bone <paramref name="bone"/> as a rotation about its parent's X.</summary>
    public static Quaternion JointBend(FingerSpec layout, int bone) => ModelNodes.Degrees(layout.JointPitchDegrees[bone], 0f, 0f);
}

/// <summary>
/// One finger: where its first joint sits on the palm, how it fans out (yaw) and turns about itself (roll), and per
/// bone the length, radius and bend at its joint (degrees, positive bends down toward the table); plus its nail's
/// bed length and width.
/// </summary>
public sealed record FingerSpec(Finger Finger, Vector3 Base, float YawDegrees, float RollDegrees, float[] BoneLengths, float[] BoneRadii,
    float[] JointPitchDegrees, float NailBedLength, float NailWidth)
{
    public Quaternion BaseRotation => ModelNodes.Degrees(0f, YawDegrees, RollDegrees);
    public float TipRadius => BoneRadii[^1];
    public string Name => Finger.ToString();

    /// <summary>The same finger on the other hand: mirrored across the hand's X.</summary>
    public FingerSpec Mirrored() => this with { Base = Base with { X = -Base.X }, YawDegrees = -YawDegrees, RollDegrees = -RollDegrees };
}
