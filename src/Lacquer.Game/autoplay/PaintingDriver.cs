using System.Collections;
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction;
using Lacquer.Game.Painting;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Painting as a player does it: pick a colour if the brush waits for one, hold the finger on the table and sweep
/// the brush over every nail row by row until the done button shows, then press it.
/// </summary>
internal static class PaintingDriver
{
    /// <summary>World units the brush moves per frame, and between two sweep rows.</summary>
    private const float StepPerFrame = 0.35f, RowSpacing = 0.22f;

    /// <summary>Passes over the nails (each offset by half a row) before giving up.</summary>
    private const int MaxPasses = 4;

    /// <summary>Seconds to wait for the table to be free to press on.</summary>
    private const float PressPatience = 30f;

    /// <summary>Frames a brush may stay put before the bot moves on to its next point.</summary>
    private const int StuckFrames = 20;

    /// <summary>Halvings of a step tried before a row stops at the edge of what the finger reaches.</summary>
    private const int EdgeSteps = 4;

    /// <summary>Where the finger may hold the brush from (screen pixels from the brush), in order of preference: below it first.</summary>
    private static readonly Vector2[] FingerOffsets =
    {
        new(0f, -140f), new(0f, -80f), new(0f, 0f), new(-120f, -100f), new(120f, -100f), new(0f, -220f), new(0f, 120f),
    };

    public static IEnumerator Play(BotContext bot, int activityIndex)
    {
        InteractableEntity? tool = null;
        while (bot.IsStillOn(activityIndex))
        {
            tool = CurrentTool(bot);
            if (tool != null && tool.isInteractable) break;
            if (tool == null && FirstBottle(bot) is { } bottle) yield return bot.Hands.Tap(bottle);
            else yield return null;
        }
        if (tool == null || !bot.IsStillOn(activityIndex)) yield break;

        var meter = bot.Manager?.nailSetSpawned?.GetComponentInChildren<PaintCompletionCalculator>();
        for (int pass = 0; pass < MaxPasses && bot.IsStillOn(activityIndex) && !DoneShown(bot); pass++)
        {
            // An advert or dialogue may cover the table for a while; a player waits (or closes it) and tries again.
            double giveUp = bot.Now + PressPatience;
            Vector3 offset;
            while (!PressOnTable(bot, tool, out offset))
            {
                if (!bot.IsStillOn(activityIndex)) yield break;
                if (bot.Now > giveUp)
                {
                    var brush = BotHands.ToScreen(tool.Transform.Position);
                    var over = brush is { } b ? Engine.Ui.UiSystem.Of(bot.World).Raycast(b)?.GameObject.Name : null;
                    bot.Fail($"no table beside the brush at {tool.Transform.Position} (screen {brush}, interface {over ?? "none"}) to press on");
                    yield break;
                }
                if (LevelScript.TappableAdvance(bot) is { } button) yield return bot.Hands.Tap(button);
                else yield return null;
            }
            yield return null;
            offset = WorldInteractionController.InstanceIfAny?.OffsetFromTapPoint ?? offset;
            foreach (var target in SweepPoints(bot, tool, pass * 0.5f * RowSpacing))
            {
                if (DoneShown(bot) || !bot.IsStillOn(activityIndex)) break;
                int still = 0;
                while (Vector3.Distance(tool.Transform.Position with { Y = target.Y }, target) > StepPerFrame * 0.5f && bot.IsStillOn(activityIndex) && still < StuckFrames)
                {
                    var from = tool.Transform.Position with { Y = target.Y };
                    // A row end the finger cannot reach (off the view, on the interface) is still walked toward as
                    // far as the finger goes: a nail at the edge of the view is painted up to that edge.
                    if (StepToward(bot, from, target, offset, tool) is not { } screen) break;
                    bot.Hands.MoveTo(screen);
                    yield return null;
                    still = Vector3.Distance(tool.Transform.Position with { Y = target.Y }, from) < 1e-4f ? still + 1 : 0;
                    if (DoneShown(bot)) break;
                }
            }
            bot.Hands.Release();
            yield return null;
        }
        // The meter latches a frame before the panel shows the button.
        for (int f = 0; f < 120 && !DoneShown(bot) && bot.IsStillOn(activityIndex); f++) yield return null;
        if (!DoneShown(bot))
        {
            if (bot.IsStillOn(activityIndex))
                bot.Fail($"painting stuck at {meter?.paintedPercentage ?? 0f:0.0} % after {MaxPasses} passes");
            yield break;
        }
        yield return bot.Hands.Tap(DoneButton(bot)!);
    }

    /// <summary>
    /// A painting activity whose brush has not come because the palette waits for a first colour (a palette that
    /// opens once); null while it does not.
    /// </summary>
    public static Engine.Ui.Button? ColourAsked(BotContext bot) =>
        bot.Manager is { IsCameraFocused: false, CurrentActivity.currentActivityType: ActivityType.NailPainting or ActivityType.NailArtBasePaint } && CurrentTool(bot) == null
            ? FirstBottle(bot)
            : null;

    private static InteractableEntity? CurrentTool(BotContext bot) =>
        bot.Manager?.customerToolRequest?.GetComponentInChildren<InteractableEntity>();

    private static Engine.Ui.Button? DoneButton(BotContext bot) => bot.Screen.First<GamePlayUiPanel>()?.activityCompleteButton;

    private static bool DoneShown(BotContext bot) => BotHands.CanTap(bot.World, DoneButton(bot));

    /// <summary>The first palette bottle a tap would reach (the brush waits for a colour in some palette modes).</summary>
    private static Engine.Ui.Button? FirstBottle(BotContext bot)
    {
        var palette = bot.Screen.First<GamePlayUiPanel>()?.colorSpawnUIParentTransform;
        if (palette == null) return null;
        for (int i = 0; i < palette.ChildCount; i++)
        {
            var button = palette.GetChild(i).GameObject.GetComponentInChildren<Engine.Ui.Button>();
            if (BotHands.CanTap(bot.World, button)) return button;
        }
        return null;
    }

    /// <summary>Puts the finger down on the table below the brush, off the interface; <paramref name="offset"/> is the brush's offset from that point.</summary>
    private static bool PressOnTable(BotContext bot, InteractableEntity tool, out Vector3 offset)
    {
        offset = Vector3.Zero;
        var camera = Camera.Main;
        if (camera == null || BotHands.ToScreen(tool.Transform.Position) is not { } brush) return false;
        int surface = 1 << GameConstants.GameLayers.DraggableSurfaceLayer;
        var size = bot.World.Screen;
        // Right below the tip first: the press then leaves the brush where it is.
        foreach (var from in FingerOffsets.Prepend(new Vector2(0f, -Cameras.HandViewArea.TipLift(size.Width, size.Height))))
        {
            var screen = brush + from;
            if (Engine.Ui.UiSystem.Of(bot.World).Raycast(screen) != null) continue;
            if (!PhysicsWorld.Of(bot.World).Raycast(camera.ScreenPointToRay(screen), out var hit, 5000f, surface)) continue;
            offset = tool.Transform.Position - hit.Point;
            bot.Hands.Press(screen);
            return true;
        }
        return false;
    }

    /// <summary>The finger's next point on the way to <paramref name="target"/>: a full step, or shorter ones near the edge of what the finger reaches.</summary>
    private static Vector2? StepToward(BotContext bot, Vector3 from, Vector3 target, Vector3 offset, InteractableEntity tool)
    {
        var direction = MathUtil.SafeNormalize(target - from);
        float step = MathF.Min(StepPerFrame, Vector3.Distance(from, target));
        for (int tries = 0; tries < EdgeSteps; tries++, step *= 0.5f)
            if (FingerFor(bot, from + direction * step, offset, tool) is { } screen) return screen;
        return null;
    }

    /// <summary>Where the finger goes to put the brush at <paramref name="target"/>; null when that is on the interface or off the view.</summary>
    private static Vector2? FingerFor(BotContext bot, Vector3 target, Vector3 offset, InteractableEntity tool)
    {
        if (BotHands.ToScreen(target - offset - tool.pickupOffset) is not { } screen) return null;
        if (screen.X < 0f || screen.Y < 0f || screen.X > bot.World.Screen.Width || screen.Y > bot.World.Screen.Height) return null;
        return Engine.Ui.UiSystem.Of(bot.World).Raycast(screen) == null ? screen : null;
    }

    /// <summary>Where the brush goes to sweep rows across each nail of the polish layer, shifted by <paramref name="shift"/>.</summary>
    private static IEnumerable<Vector3> SweepPoints(BotContext bot, InteractableEntity tool, float shift)
    {
        var layer = bot.Manager?.nailSetSpawned?.Transform.Find(NailSetModel.PaintableBase);
        if (layer == null) yield break;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            var renderer = layer.GetChild(i).GameObject.GetComponent<MeshRenderer>();
            if (renderer?.Mesh == null) continue;
            var box = WorldBounds(renderer);
            float margin = RowSpacing;
            bool forward = true;
            for (float z = box.Min.Z - margin + shift; z <= box.Max.Z + margin; z += RowSpacing, forward = !forward)
            {
                yield return CareStrokes.Over(tool, new Vector3(forward ? box.Min.X - margin : box.Max.X + margin, box.Max.Y, z));
                yield return CareStrokes.Over(tool, new Vector3(forward ? box.Max.X + margin : box.Min.X - margin, box.Max.Y, z));
            }
        }
    }

    private static Bounds WorldBounds(MeshRenderer renderer)
    {
        var local = renderer.Mesh!.Bounds;
        var m = renderer.Transform.LocalToWorld;
        var box = new Bounds(Vector3.Transform(local.Center, m), Vector3.Zero);
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? local.Min.X : local.Max.X, (c & 2) == 0 ? local.Min.Y : local.Max.Y, (c & 4) == 0 ? local.Min.Z : local.Max.Z);
            box.Encapsulate(Vector3.Transform(corner, m));
        }
        return box;
    }
}
