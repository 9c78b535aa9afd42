using System.Collections;
using System.Numerics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Activities.Hair;

namespace Lacquer.Game.Autoplay;

/// <summary>Hair trimming as a player does it: strokes up the back of the hand, column by column over every grown patch.</summary>
internal static class HairDriver
{
    private const float ColumnSpacing = 1.2f, Overshoot = 1f;
    private const int MaxRounds = 4;

    public static IEnumerator Play(BotContext bot, int activityIndex)
    {
        yield return CareStrokes.WaitForTool(bot, activityIndex);
        if (CareStrokes.Tool(bot) is not { } tool || tool.GetComponent<HairTrimmer>() is not { } trimmer) yield break;
        var manager = bot.Manager?.customerModelSpawned?.GetComponentInChildren<HandHairManager>();
        if (manager == null)
        {
            bot.Fail("no hair on this hand to trim");
            yield break;
        }
        for (int round = 0; round < MaxRounds && bot.IsStillOn(activityIndex) && !manager.PreFinished; round++)
        {
            foreach (var data in manager.handHairDatas)
            {
                if (!data.Enabled || data.Hair!.GetComponent<MeshRenderer>() is not { } patch) continue;
                var box = CareStrokes.WorldBoxOf(patch);
                var up = trimmer.stroke.Up;
                var side = trimmer.stroke.Side;
                float half = MathF.Abs(Vector3.Dot(box.Size, side)) * 0.5f, length = MathF.Abs(Vector3.Dot(box.Size, up)) * 0.5f + Overshoot;
                for (float s = -half; s <= half + 1e-3f && bot.IsStillOn(activityIndex) && !manager.PreFinished; s += ColumnSpacing)
                {
                    var column = box.Center + side * s;
                    yield return CareStrokes.Stroke(bot, activityIndex, tool, column - up * length, column + up * length);
                }
            }
        }
        while (bot.IsStillOn(activityIndex) && !manager.PreFinished && bot.Now < bot.Deadline) yield return null;
    }
}
