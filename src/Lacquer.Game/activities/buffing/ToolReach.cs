using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>Where a tool's working end meets a surface: within a ball around the tip, or straight below it when held a little high.</summary>
public static class ToolReach
{
    /// <summary>How far behind the tip a cast starts, so a tip already touching or just inside the surface still finds it.</summary>
    public const float StartBehind = 1f;

    /// <summary>True when a surface on <paramref name="layerMask"/> lies within <paramref name="radius"/> of the tip's path down to <paramref name="range"/>; <paramref name="point"/> is where it meets.</summary>
    public static bool NailUnder(GameWorld world, Transform tip, float radius, float range, int layerMask, out Vector3 point)
    {
        point = default;
        if (!Cast(world, tip, radius, range, layerMask, out var hit)) return false;
        point = hit.Point;
        return true;
    }

    /// <summary>A sphere cast along the tip's forward axis from a little behind it.</summary>
    public static bool Cast(GameWorld world, Transform tip, float radius, float range, int layerMask, out RaycastHit hit)
    {
        var forward = tip.Forward;
        return PhysicsWorld.Of(world).SphereCast(tip.Position - forward * StartBehind, radius, forward, out hit, range + StartBehind, layerMask);
    }
}
