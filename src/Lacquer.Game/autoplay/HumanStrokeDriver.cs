using System.Collections;
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Interaction;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Painting, polish removal and buffing as a person does them, knowing only what the screen shows: nail by nail,
/// a few strokes along each nail from its tip to its cuticle and back, lanes side by side across it; round after
/// round (each shifted by half a lane) until the work is done. The finger holds the tool's tip just above it.
/// </summary>
internal static class HumanStrokeDriver
{
    /// <summary>Strokes across one nail in a round.</summary>
    private const int Lanes = 5;

    /// <summary>How fast a stroke runs over a nail: a person paints slower than they move the pointer about.</summary>
    private const float StrokePixelsPerSecond = 450f;

    /// <summary>Game seconds to wait for the tool to come to its place before taking it up wherever it is.</summary>
    private const float ToolArrivalSeconds = 3f;

    /// <summary>
    /// Pixels a stroke goes in one frame at most: a slow window's long frame would otherwise carry the tip from past a
    /// nail's end far onto it, and the coat starts only where the tip first touches.
    /// </summary>
    private const float StrokeStepPixels = 16f;

    /// <summary>How far past the nail's ends a stroke runs, world units.</summary>
    private const float Overrun = 0.25f;

    /// <summary>The person's way of playing <paramref name="type"/>, when it differs from the bot's own; else null.</summary>
    public static Func<BotContext, int, IEnumerator>? For(Core.ActivityType type) => type switch
    {
        Core.ActivityType.NailPainting or Core.ActivityType.NailArtBasePaint => Painting,
        Core.ActivityType.NailPaintRemoving => Removal,
        Core.ActivityType.NailBuffer => Buffing,
        _ => null,
    };

    public static IEnumerator Painting(BotContext bot, int activityIndex) => Play(bot, activityIndex, NailSetModel.PaintableBase, pressDone: true);

    public static IEnumerator Removal(BotContext bot, int activityIndex) => Play(bot, activityIndex, NailSetModel.RemovableBase, pressDone: false);

    public static IEnumerator Buffing(BotContext bot, int activityIndex) => Play(bot, activityIndex, NailSetModel.BufferBase, pressDone: false);

    private static IEnumerator Play(BotContext bot, int activityIndex, string layerName, bool pressDone)
    {
        // A person deals with an advert (or whatever came over the work) first, then takes the tool up again.
        if (Interruptions.Showing(bot))
        {
            yield return Interruptions.Answer(bot);
            yield break;
        }
        InteractableEntity? tool = null;
        while (Playing(bot, activityIndex))
        {
            tool = CareStrokes.Tool(bot);
            if (tool is { isInteractable: true }) break;
            // Some palettes wait for the player to pick a colour before the brush comes.
            if (tool == null && PaintingDriver.ColourAsked(bot) is { } bottle) yield return bot.Hands.Tap(bottle);
            else yield return null;
        }
        // The tool flies in at the activity's start; one left elsewhere (as by a stroke an advert cut short) comes under the finger anyway.
        double arrival = bot.World.Time.Elapsed + ToolArrivalSeconds;
        while (Playing(bot, activityIndex) && bot.World.Time.Elapsed < arrival && !(CareStrokes.Tool(bot) is { } arriving && CareStrokes.HasArrived(bot, arriving))) yield return null;
        var layer = bot.Manager?.nailSetSpawned?.Transform.Find(layerName);
        if (tool == null || layer == null) yield break;
        for (int round = 0; Playing(bot, activityIndex) && !Done(bot, pressDone); round++)
        {
            foreach (var finger in NailSetModel.WorkOrder)
            {
                if (!Playing(bot, activityIndex) || Done(bot, pressDone)) break;
                if (layer.Find(NailSetModel.NailName(finger))?.GameObject.GetComponent<MeshRenderer>() is not { } nail) continue;
                yield return StrokeNail(bot, activityIndex, tool, CareStrokes.WorldBoxOf(nail), round);
            }
            // A round whose strokes all fell outside the window still takes its frame.
            yield return null;
        }
        if (pressDone && Done(bot, pressDone)) yield return bot.Hands.Tap(DoneButton(bot)!);
    }

    // Back and forth along the nail, lane by lane, with the finger held down; up again at the end.
    private static IEnumerator StrokeNail(BotContext bot, int activityIndex, InteractableEntity tool, Engine.Maths.Bounds nail, int round)
    {
        // Each round lays its lanes a little aside from the last one's.
        float shift = round % 2 == 0 ? 0.5f : 0.15f + 0.7f * (round / 2 % 2);
        bool down = false;
        for (int lane = 0; lane < Lanes && Playing(bot, activityIndex); lane++)
        {
            float x = nail.Min.X + nail.Size.X * (lane + shift) / Lanes;
            var tip = new Vector3(x, nail.Max.Y, nail.Max.Z + Overrun);
            var cuticle = new Vector3(x, nail.Max.Y, nail.Min.Z - Overrun);
            if (Finger(bot, tip) is not { } start || Finger(bot, cuticle) is not { } end) continue;
            if (!down)
            {
                yield return bot.Hands.Reach(start);
                bot.Hands.Press(start);
                down = true;
                yield return null;
            }
            yield return bot.Hands.Glide(start, () => Playing(bot, activityIndex), StrokePixelsPerSecond, StrokeStepPixels);
            yield return bot.Hands.Glide(end, () => Playing(bot, activityIndex), StrokePixelsPerSecond, StrokeStepPixels);
            yield return bot.Hands.Glide(start, () => Playing(bot, activityIndex), StrokePixelsPerSecond, StrokeStepPixels);
        }
        if (!down) yield break;
        bot.Hands.Release();
        yield return null;
    }

    /// <summary>
    /// Where the finger goes for the tool to work <paramref name="worked"/>: the fixed lift below that point on screen,
    /// as a player puts the tip they see over the spot.
    /// </summary>
    private static System.Numerics.Vector2? Finger(BotContext bot, Vector3 worked)
    {
        if (CareStrokes.FingerOver(bot, worked) is not { } finger) return null;
        var size = bot.World.Screen;
        // A finger can only come down inside the window.
        return finger.X >= 0f && finger.Y >= 0f && finger.X <= size.Width && finger.Y <= size.Height ? finger : null;
    }

    /// <summary>Whether the activity is still on and nothing covers it: an advert lifts the finger until it is dealt with.</summary>
    private static bool Playing(BotContext bot, int activityIndex) => bot.IsStillOn(activityIndex) && !Interruptions.Showing(bot);

    private static Engine.Ui.Button? DoneButton(BotContext bot) => bot.World.FindObjectOfType<GamePlayUiPanel>()?.activityCompleteButton;

    // Painting ends with the done button; rubbing ends by itself when the layer is worked.
    private static bool Done(BotContext bot, bool pressDone) => pressDone && BotHands.CanTap(bot.World, DoneButton(bot));
}
