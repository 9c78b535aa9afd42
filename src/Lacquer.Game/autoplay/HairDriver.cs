using System.Collections;
using System.Numerics;
using Lacquer.Game.Activities.Hair;

namespace Lacquer.Game.Autoplay;

/// <summary>Hair trimming as a player does it: find strands still standing and stroke the trimmer up the hand through them.</summary>
internal static class HairDriver
{
    /// <summary>How far below a strand each stroke starts and how far past it it goes, world units.</summary>
    private const float Before = 1.5f, After = 1f;
    /// <summary>A strand this close to a spot already stroked over counts as tried, world units.</summary>
    private const float TriedWithin = 0.3f;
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
        var tried = new List<Vector3>();
        for (int stroke = 0; stroke < MaxStrokes && bot.IsStillOn(activityIndex) && !manager.PreFinished; stroke++)
        {
            var strand = NextStrand(manager, tried);
            if (strand == null)
            {
                yield return null;
                continue;
            }
            tried.Add(strand.Value);
            var up = trimmer.stroke.Up;
            yield return CareStrokes.Stroke(bot, activityIndex, tool, strand.Value - up * Before, strand.Value + up * After);
        }
        while (bot.IsStillOn(activityIndex) && bot.Now < bot.Deadline) yield return null;
    }

    /// <summary>The first standing strand away from every spot already stroked over; once all have been tried, a fresh round begins.</summary>
    private static Vector3? NextStrand(HandHairManager manager, List<Vector3> tried)
    {
        for (int round = 0; round < 2; round++)
        {
            foreach (var data in manager.handHairDatas)
            {
                if (!data.Enabled || data.Hair!.hairParticles is not { ParticleCount: > 0 } strands) continue;
                foreach (var strand in strands.Positions)
                    if (!IsTried(strand, tried)) return strand;
            }
            tried.Clear();
        }
        return null;
    }

    private static bool IsTried(Vector3 strand, List<Vector3> tried)
    {
        foreach (var spot in tried)
            if (Vector3.DistanceSquared(spot, strand) < TriedWithin * TriedWithin) return true;
        return false;
    }
}
