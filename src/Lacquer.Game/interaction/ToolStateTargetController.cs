using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Interaction;

/// <summary>Moves the shared tool target between the nails and the back of the hand; one in the scene.</summary>
public sealed class ToolStateTargetController : Component
{
    public Vector3 targetPositionForNailActivities;
    public Vector3 targetPositionForHandActivities;

    public static ToolStateTargetController? Find(GameWorld world) => world.FindObjectOfType<ToolStateTargetController>();

    public void SetToolStateTargetPosition(TargetPositionType type) =>
        Transform.Position = type == TargetPositionType.HandActivity ? targetPositionForHandActivities : targetPositionForNailActivities;
}
