using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Customers;

/// <summary>
/// Turns a figure's shoulder and elbow so that its forearm ends on a given point, the elbow bending out to the side
/// and down as a seated person's does when her forearms rest on a table. Both bones point down their joint's -Y.
/// </summary>
public static class ArmReach
{
    /// <summary>
    /// Bends the arm whose shoulder joint is <paramref name="upper"/> and elbow joint <paramref name="lower"/> so the
    /// wrist, <paramref name="forearmLength"/> down the elbow's -Y in world units, lands on <paramref name="target"/>
    /// (or as near as the arm reaches). <paramref name="outward"/> is the side the elbow bends to.
    /// </summary>
    public static void Reach(Transform upper, Transform lower, float forearmLength, Vector3 target, Vector3 outward)
    {
        var shoulder = upper.Position;
        float a = Vector3.Distance(shoulder, lower.Position), b = forearmLength;
        var toTarget = target - shoulder;
        float d = Math.Clamp(toTarget.Length(), MathF.Abs(a - b) + 1e-3f, (a + b) * 0.999f);
        var along = MathUtil.SafeNormalize(toTarget);
        var pole = outward - Vector3.UnitY;
        var bend = MathUtil.SafeNormalize(pole - along * Vector3.Dot(pole, along));
        float cos = Math.Clamp((a * a + d * d - b * b) / (2f * a * d), -1f, 1f);
        var elbow = shoulder + along * (a * cos) + bend * (a * MathF.Sqrt(1f - cos * cos));
        Aim(upper, elbow - shoulder);
        Aim(lower, target - lower.Position);
    }

    // The joint's -Y turned onto the direction by the shortest turn, so the bone keeps its twist.
    private static void Aim(Transform joint, Vector3 direction)
    {
        var down = Vector3.Transform(-Vector3.UnitY, joint.Rotation);
        var turn = MathUtil.FromToRotation(MathUtil.SafeNormalize(down), MathUtil.SafeNormalize(direction));
        joint.Rotation = Quaternion.Normalize(turn * joint.Rotation);
    }
}
