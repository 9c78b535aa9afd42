/*
 * Scrubs the nails of one layer in back-and-forth rows, each running along X, with the next row
 * further along Z. Removal and Buffing only choose the layer's name; Scrub waits for the tool,
 * finds that layer, then presses, drags over the nails and releases once per pass. Nothing here
 * measures progress: success shows only as the bot no longer being on the activity, which is why
 * the scrubbing loops keep asking IsStillOn.
 */
using System.Collections;
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Autoplay;

/// <summary>Polish removal and buffing as a player does them: hold the tool on the table and scrub every nail of the layer row by row.</summary>
internal static class RubbingDriver
{
    private const float RowSpacing = 0.45f, Margin = 0.5f;
    private const int MaxPasses = 4;
    private const float FinishPatienceSeconds = 3f;

    public static IEnumerator Removal(BotContext bot, int activityIndex) => Scrub(bot, activityIndex, NailSetModel.RemovableBase);

    public static IEnumerator Buffing(BotContext bot, int activityIndex) => Scrub(bot, activityIndex, NailSetModel.BufferBase);

    private static IEnumerator Scrub(BotContext bot, int activityIndex, string layerName)
    {
        yield return CareStrokes.WaitForTool(bot, activityIndex);
        if (CareStrokes.Tool(bot) is not { } tool) yield break;
        var layer = bot.Manager?.nailSetSpawned?.Transform.Find(layerName);
        if (layer == null)
        {
            bot.Fail($"no {layerName} layer to rub");
            yield break;
        }
        for (int pass = 0; pass < MaxPasses && bot.IsStillOn(activityIndex); pass++)
        {
            // The finger goes down where it holds the tool at the first row's start.
            var start = FirstRowStart(layer, pass) is { } first ? CareStrokes.Over(tool, first) : tool.Transform.Position;
            if (!CareStrokes.Press(bot, tool, start)) yield break;
            yield return null;
            for (int i = 0; i < layer.ChildCount && bot.IsStillOn(activityIndex); i++)
            {
                // Children without a mesh renderer have no box to scrub, so they are passed over.
                if (layer.GetChild(i).GameObject.GetComponent<MeshRenderer>() is not { } nail) continue;
                var box = CareStrokes.WorldBoxOf(nail);
                bool forward = true;
                // Rows run from before the box to at most Margin past it. A nail from z 0 to 1
                // gets rows at -0.5, -0.05, 0.4, 0.85 and 1.3 on pass 0.
                for (float z = RowStart(box, pass); z <= box.Max.Z + Margin && bot.IsStillOn(activityIndex); z += RowSpacing, forward = !forward)
                {
                    // This drag goes to the row's start and the next one crosses the nail. As the
                    // direction flips each row, it is only a short step in Z after the first row.
                    yield return CareStrokes.DragTo(bot, activityIndex, tool, CareStrokes.Over(tool, new Vector3(forward ? box.Min.X - Margin : box.Max.X + Margin, box.Max.Y, z)));
                    yield return CareStrokes.DragTo(bot, activityIndex, tool, CareStrokes.Over(tool, new Vector3(forward ? box.Max.X + Margin : box.Min.X - Margin, box.Max.Y, z)));
                }
            }
            bot.Hands.Release();
            yield return null;
        }
        // The meter finishes the activity after a short wait of its own, in game seconds.
        double until = bot.Now + FinishPatienceSeconds;
        while (bot.Now < until && bot.IsStillOn(activityIndex)) yield return null;
        if (bot.IsStillOn(activityIndex)) bot.Fail($"the {layerName} layer is not done after {MaxPasses} passes");
    }

    /// <summary>
    /// Each pass starts half a row (0.225) later, so pass 1 rubs between the rows of pass 0.
    /// </summary>
    private static float RowStart(Engine.Maths.Bounds box, int pass) => box.Min.Z - Margin + pass * RowSpacing * 0.5f;

    /// <summary>
    /// Gives the corner where the first nail's first, forward row begins, or null if no child has a
    /// mesh renderer; Scrub then presses at the tool's own position.
    /// </summary>
    private static Vector3? FirstRowStart(Engine.Core.Transform layer, int pass)
    {
        for (int i = 0; i < layer.ChildCount; i++)
            if (layer.GetChild(i).GameObject.GetComponent<MeshRenderer>() is { } nail)
            {
                var box = CareStrokes.WorldBoxOf(nail);
                return new Vector3(box.Min.X - Margin, box.Max.Y, RowStart(box, pass));
            }
        return null;
    }
}
