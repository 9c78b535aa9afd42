using System.Numerics;

namespace Lacquer.Game.Activities.Cuticles;

/// <summary>
/// Decides whether a drag goes "up" the finger (from the nail tip toward the knuckle): a step counts once it moves
/// more than <see cref="MovementThreshold"/> along <see cref="Up"/>, and goes up when that movement exceeds
/// <see cref="UpwardsMovementFactor"/> times the sideways one. Smaller steps keep the last decision.
/// </summary>
[Serializable]
public sealed class UpwardStroke
{
    public float MovementThreshold { get; set; } = 0.03f;
    public float UpwardsMovementFactor { get; set; } = 2f;

    /// <summary>World direction from the nail tip toward the cuticle.</summary>
    public Vector3 Up { get; set; } = Vector3.UnitZ;
    public Vector3 Side { get; set; } = Vector3.UnitX;

    public Vector3 previousFramePosition, thisFramePosition;
    public bool isUpwards = true;

    public void Reset(Vector3 position)
    {
        previousFramePosition = thisFramePosition = position;
        isUpwards = true;
    }

    /// <summary>Takes this frame's position and returns the decision.</summary>
    public bool Sample(Vector3 position)
    {
        previousFramePosition = thisFramePosition;
        thisFramePosition = position;
        var delta = thisFramePosition - previousFramePosition;
        float along = Vector3.Dot(delta, Up), sideways = Vector3.Dot(delta, Side);
        if (MathF.Abs(along) > MovementThreshold) isUpwards = along > MathF.Abs(sideways) * UpwardsMovementFactor;
        return isUpwards;
    }

    /// <summary>Points "up" along the nail set's own axis, so a hand lying any way round pushes toward its knuckles.</summary>
    public void AlignWith(Engine.Core.Transform? nailSet)
    {
        if (nailSet == null) return;
        // Fingers reach toward +Z of the hand; the cuticle lies back toward −Z.
        Up = Engine.Maths.MathUtil.SafeNormalize(nailSet.TransformDirection(-Vector3.UnitZ) with { Y = 0f });
        Side = Engine.Maths.MathUtil.SafeNormalize(Vector3.Cross(Vector3.UnitY, Up));
    }
}
