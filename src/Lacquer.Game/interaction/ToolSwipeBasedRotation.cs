/*
 * Compares the tool's position with that of the frame before and eases its rotation by the
 * direction of the move. While movement rotation is allowed, sideways or backward moves turn the
 * tool; while it is not, the tool eases back to the identity rotation unless
 * shouldStopDefaultRotation is set.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Interaction;

/// <summary>Turns a tool to trail behind a swipe that does not run mostly along the world's forward (−Z); at rest it turns back.</summary>
public sealed class ToolSwipeBasedRotation : Component
{
    public bool IsAllowedToRotateWithMovement { get; set; }
    public float RotationSpeed { get; set; } = 0.3f;
    public float DirectionAllowedToRotate { get; set; } = 0.1f;
    public bool shouldStopDefaultRotation;
    public Vector3 previousFramePosition, currentFramePosition;

    private static readonly Vector3 Forward = -Vector3.UnitZ;

    /// <summary>
    /// Without this the first Update would take the distance from the world origin as a swipe.
    /// </summary>
    protected override void Start() => currentFramePosition = Transform.Position;

    protected override void Update()
    {
        previousFramePosition = currentFramePosition;
        currentFramePosition = Transform.Position;
        var moved = currentFramePosition - previousFramePosition;
        var direction = MathUtil.SafeNormalize(moved);
        float along = Vector3.Dot(Forward, direction);
        float t = Math.Clamp(RotationSpeed * Time.DeltaTime, 0f, 1f);
        // The dot product is a cosine: a move along −Z gives 1 and is ignored, a sideways one
        // gives 0 and passes the default 0.1. Moves of 0.01 or less are skipped, so a paused tool
        // keeps its turn while rotation is allowed.
        if (along < DirectionAllowedToRotate && IsAllowedToRotateWithMovement && moved.Length() > 0.01f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, MathUtil.LookRotation(-direction, Vector3.UnitY), t);
        else if (!IsAllowedToRotateWithMovement && !shouldStopDefaultRotation)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Identity, t);
    }
}
