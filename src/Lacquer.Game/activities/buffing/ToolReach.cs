using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>Where a rubbing tool's head meets a nail: within a ball around the tip, or straight below it when held a little high.</summary>
public static class ToolReach
{
    /// <summary>True when a nail surface lies within <paramref name="radius"/> of the tip's path down to <paramref name="range"/>; <paramref name="point"/> is where it meets.</summary>
    public static bool NailUnder(GameWorld world, Transform tip, float radius, float range, int layerMask, out Vector3 point)
    {
        point = default;
        if (!PhysicsWorld.Of(world).SphereCast(tip.Position, radius, tip.Forward, out var hit, range, layerMask)) return false;
        point = hit.Point;
        return true;
    }
}
