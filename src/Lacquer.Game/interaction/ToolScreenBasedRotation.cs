/*
 * Each frame turns the tool part of the way toward a target point, read afresh so that it follows
 * when ToolStateTargetController moves that point.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Game.Core;

namespace Lacquer.Game.Interaction;

/// <summary>Turns a tool toward the scene's "ToolGlobalTarget".</summary>
public sealed class ToolScreenBasedRotation : Component
{
    public Transform? ToolGlobalTarget { get; set; }
    public float RotateSpeed { get; set; } = 1f;
    public bool UseSlowInSlowOutRotation { get; set; }

    protected override void Start() =>
        ToolGlobalTarget ??= World.FindWithTag(GameConstants.GameTags.ToolGlobalTarget)?.Transform;

    protected override void Update()
    {
        if (ToolGlobalTarget == null) return;
        var toward = ToolGlobalTarget.Position - Transform.Position;
        // A tool on the target has no direction to look in, so it keeps its rotation.
        if (toward.LengthSquared() < 1e-10f) return;
        var goal = MathUtil.LookRotation(toward, Vector3.UnitY);
        // With speed 1 and a 0.02 s frame, t is 0.02; the clamp stops a long frame from
        // overshooting.
        float t = Math.Clamp(RotateSpeed * Time.DeltaTime, 0f, 1f);
        Transform.Rotation = UseSlowInSlowOutRotation ? Quaternion.Slerp(Transform.Rotation, goal, t) : Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, goal, t));
    }
}
