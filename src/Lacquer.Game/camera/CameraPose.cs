using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Cameras;

/// <summary>Where the camera rig stands and how it is turned (world space).</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation)
{
    public static CameraPose Looking(Vector3 from, Vector3 at) => new(from, MathUtil.LookRotation(at - from, Vector3.UnitY));

    /// <summary>The pose <paramref name="t"/> of the way (0..1) from this one to <paramref name="to"/>.</summary>
    public CameraPose Toward(CameraPose to, float t) =>
        new(Vector3.Lerp(Position, to.Position, t), Quaternion.Slerp(Rotation, to.Rotation, t));
}
