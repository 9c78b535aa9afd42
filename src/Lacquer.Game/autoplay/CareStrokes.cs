using System.Collections;
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Dragging a hand tool the way a player does: the finger goes down on the tool and the tool follows it, so to
/// bring the tool's tip to a point the finger aims at that point less the tool's offset from the finger.
/// </summary>
internal static class CareStrokes
{
    /// <summary>World units the finger leads the tool by along a stroke; a free tool then moves well above the 0.03 a frame that counts as a push.</summary>
    public const float Lead = 0.8f;

    public static InteractableEntity? Tool(BotContext bot) => bot.Manager?.customerToolRequest?.GetComponentInChildren<InteractableEntity>();

    /// <summary>Waits until the activity's tool has flown in and may be dragged (some tools call themselves usable while still flying).</summary>
    public static IEnumerator WaitForTool(BotContext bot, int activityIndex)
    {
        while (bot.IsStillOn(activityIndex) && !(Tool(bot) is { isInteractable: true } tool && HasArrived(bot, tool))) yield return null;
    }

    /// <summary>Whether the tool has come to its place over the hand for the activity.</summary>
    public static bool HasArrived(BotContext bot, InteractableEntity tool)
    {
        var manager = bot.Manager;
        if (manager == null) return false;
        var rest = manager.toolTargetInGamePosition + (tool.GetComponent<Core.Level.IToolOffset>()?.Offset ?? Vector3.Zero);
        return Vector3.Distance(tool.Transform.Position, rest) < 0.5f;
    }

    /// <summary>
    /// Puts the finger down where it holds the tool's tip on the first of <paramref name="alsoAt"/> (a press brings
    /// the tip just above the finger), as a player holds a tool without covering the work. The finger must stay clear
    /// of the interface at every point of <paramref name="alsoAt"/> (where the stroke will take the tool).
    /// </summary>
    public static bool Press(BotContext bot, InteractableEntity tool, params Vector3[] alsoAt)
    {
        if (PressPoint(bot, tool, alsoAt) is not { } at) return false;
        bot.Hands.Press(at);
        return true;
    }

    /// <summary>Where <see cref="Press"/> puts the finger down; null when no such place is clear of the interface.</summary>
    public static Vector2? PressPoint(BotContext bot, InteractableEntity tool, params Vector3[] alsoAt)
    {
        if (FingerOver(bot, alsoAt.Length > 0 ? alsoAt[0] : tool.Transform.Position) is not { } finger) return null;
        foreach (var point in alsoAt)
            if (FingerOver(bot, point) is not { } there || !ClearOfInterface(bot, there)) return null;
        return finger;
    }

    /// <summary>What stands between the finger and a stroke's points, for the log of a failed stroke.</summary>
    private static string Obstacle(BotContext bot, params Vector3[] points)
    {
        var found = new List<string>();
        foreach (var point in points)
        {
            if (FingerOver(bot, point) is not { } there) found.Add("a point behind the camera");
            else if (!ClearOfInterface(bot, there))
                found.Add($"({there.X:0},{there.Y:0}) under {Engine.Ui.UiSystem.Of(bot.World).Raycast(there)?.GameObject.Name ?? "the window's edge"}");
        }
        return string.Join(", ", found);
    }

    /// <summary>Where the finger goes to hold the tool's tip over <paramref name="point"/> (a press brings the tip just above it); null behind the camera.</summary>
    public static Vector2? FingerOver(BotContext bot, Vector3 point)
    {
        var size = bot.World.Screen;
        return BotHands.ToScreen(point) is { } screen ? screen - new Vector2(0f, Cameras.HandViewArea.TipLift(size.Width, size.Height)) : null;
    }

    private static bool ClearOfInterface(BotContext bot, Vector2 at) =>
        at.Y >= 0f && at.X >= 0f && at.X <= bot.World.Screen.Width && at.Y <= bot.World.Screen.Height && Engine.Ui.UiSystem.Of(bot.World).Raycast(at) == null;

    /// <summary>Game seconds a drag may take before the bot moves on (a forbidden area or the view's edge holds the tool back).</summary>
    public const float DragPatienceSeconds = 20f;

    /// <summary>
    /// Drags the tool in steps until its position is at <paramref name="target"/> (the tool's height is kept). The
    /// patience is in game seconds, not frames, so a slow window does not wait several times longer at each point
    /// the tool cannot reach.
    /// </summary>
    public static IEnumerator DragTo(BotContext bot, int activityIndex, InteractableEntity tool, Vector3 target)
    {
        double giveUp = bot.Now + DragPatienceSeconds;
        while (bot.IsStillOn(activityIndex) && bot.Now < giveUp)
        {
            var from = tool.Transform.Position;
            var flatTarget = target with { Y = from.Y };
            float left = Vector3.Distance(from, flatTarget);
            if (left < 0.05f) yield break;
            var next = from + MathUtil.SafeNormalize(flatTarget - from) * MathF.Min(Lead, left);
            var offset = WorldInteractionController.InstanceIfAny?.OffsetFromTapPoint ?? Vector3.Zero;
            if (BotHands.ToScreen(next - offset - tool.pickupOffset) is { } screen) bot.Hands.MoveTo(screen);
            yield return null;
        }
    }

    /// <summary>Where the tool goes for its tip to work <paramref name="worked"/> (a point on the hand or a nail), as the player sees it.</summary>
    public static Vector3 Over(InteractableEntity tool, Vector3 worked) => ToolSight.ToolOver(tool.Transform, worked);

    /// <summary>
    /// One push: finger down on the tool, drag it until its tip works <paramref name="start"/>, then along to
    /// <paramref name="end"/>, and up.
    /// </summary>
    public static IEnumerator Stroke(BotContext bot, int activityIndex, InteractableEntity tool, Vector3 start, Vector3 end)
    {
        yield return Interruptions.Answer(bot);
        Vector3 from = Over(tool, start), to = Over(tool, end);
        if (PressPoint(bot, tool, from, to) is not { } at)
        {
            bot.Fail($"no place to hold the tool clear of the interface for a stroke ({Obstacle(bot, from, to)})");
            yield break;
        }
        yield return bot.Hands.Reach(at);
        bot.Hands.Press(at);
        yield return null;
        yield return DragTo(bot, activityIndex, tool, from);
        yield return DragTo(bot, activityIndex, tool, to);
        bot.Hands.Release();
        yield return null;
    }

    /// <summary>The world box of a drawn mesh.</summary>
    public static Bounds WorldBoxOf(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        if (mesh == null) return new Bounds(renderer.Transform.Position, Vector3.Zero);
        var m = renderer.Transform.LocalToWorld;
        var box = new Bounds(Vector3.Transform(mesh.Vertices.Length > 0 ? mesh.Vertices[0] : Vector3.Zero, m), Vector3.Zero);
        foreach (var vertex in mesh.Vertices) box.Encapsulate(Vector3.Transform(vertex, m));
        return box;
    }
}
