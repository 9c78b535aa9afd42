using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Interaction;

/// <summary>
/// The line a hand tool works along: the player's line of sight through its tip. A tip held a little above a nail
/// seen at a slant works the spot it is seen over, not the spot straight below it (which shows lower on screen).
/// </summary>
public static class ToolSight
{
    /// <summary>How far above the tip a tool's reach starts, so a tip already touching or just inside the surface still finds it.</summary>
    public const float StartAbove = 1f;

    /// <summary>Below this cosine between the line of sight and the surface, the line only grazes it and the contact itself is the point.</summary>
    private const float GrazingCosine = 0.2f;

    /// <summary>The direction from <paramref name="tip"/> to what it works: the main camera's ray through it; its forward axis while no camera films it.</summary>
    public static Vector3 Along(Transform tip) =>
        Camera.Main is { } camera && RayThrough(camera, tip.Position) is { } ray ? ray.Direction : tip.Forward;

    /// <summary>
    /// True when a surface on <paramref name="layerMask"/> lies within <paramref name="radius"/> of the tip's line of
    /// sight, from <paramref name="startAbove"/> above the tip (back along the line) to <paramref name="range"/> beyond it;
    /// <paramref name="point"/> is where that line meets the surface, not where the ball first touched it, which for
    /// a wide ball lies well short of the spot seen under the tip.
    /// </summary>
    public static bool Reaches(GameWorld world, Transform tip, float radius, float range, int layerMask, out Vector3 point, float startAbove = StartAbove)
    {
        point = default;
        var along = Along(tip);
        float startBehind = startAbove / MathF.Max(MathF.Abs(along.Y), 0.1f);
        var origin = tip.Position - along * startBehind;
        if (!PhysicsWorld.Of(world).SphereCast(origin, radius, along, out var hit, range + startBehind, layerMask)) return false;
        float facing = Vector3.Dot(along, hit.Normal);
        point = MathF.Abs(facing) < GrazingCosine ? hit.Point : origin + along * (Vector3.Dot(hit.Point - origin, hit.Normal) / facing);
        return true;
    }

    /// <summary>
    /// Where <paramref name="tool"/> goes so that its working tip, at the height it has now, works
    /// <paramref name="worked"/>: on the line of sight through that point (straight above it while no camera films).
    /// </summary>
    public static Vector3 ToolOver(Transform tool, Vector3 worked)
    {
        var tip = TipUnderFinger.WorkingTip(tool);
        var over = worked with { Y = tip.Y };
        if (Camera.Main is { } camera && RayThrough(camera, worked) is { } ray && MathF.Abs(ray.Direction.Y) > 1e-4f)
            over = ray.GetPoint((tip.Y - ray.Origin.Y) / ray.Direction.Y);
        return tool.Position + (over - tip);
    }

    private static Ray? RayThrough(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        return screen.Z > 0f ? camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)) : null;
    }
}
