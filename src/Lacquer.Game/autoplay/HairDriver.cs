using System.Collections;
using Lacquer.Game.Activities.Hair;

namespace Lacquer.Game.Autoplay;

/// <summary>Hair trimming as a player does it: find strands still standing and stroke the trimmer up the hand through them.</summary>
internal static class HairDriver
{
    /// <summary>How far below a strand each stroke starts and how far past it it goes, world units.</summary>
    private const float Before = 1.5f, After = 1f;
    private const int MaxStrokes = 120;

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
        for (int stroke = 0; stroke < MaxStrokes && bot.IsStillOn(activityIndex) && !manager.PreFinished; stroke++)
        {
            var strand = NextStrand(manager);
            if (strand == null)
            {
                yield return null;
                continue;
            }
            var up = trimmer.stroke.Up;
            yield return CareStrokes.Stroke(bot, activityIndex, tool, strand.Value - up * Before, strand.Value + up * After);
        }
        while (bot.IsStillOn(activityIndex) && bot.Now < bot.Deadline) yield return null;
    }

    private static System.Numerics.Vector3? NextStrand(HandHairManager manager)
    {
        foreach (var data in manager.handHairDatas)
            if (data.Enabled && data.Hair!.hairParticles is { ParticleCount: > 0 } strands) return strands.Positions[0];
        return null;
    }
}
