using System.Collections;
using System.Numerics;
using Lacquer.Engine.Particles;
using Lacquer.Game.Activities.Cuticles;

namespace Lacquer.Game.Autoplay;

/// <summary>Cuticle pushing as a player does it: find a cuticle still on a nail, slide the pusher down below it and push it up.</summary>
internal static class CuticleDriver
{
    /// <summary>How far below a fleck each push starts, and how far past it it ends, world units.</summary>
    private const float StrokeLength = 1.6f, PastTheFleck = 0.05f;
    private const int MaxStrokes = 120;

    public static IEnumerator Play(BotContext bot, int activityIndex)
    {
        yield return CareStrokes.WaitForTool(bot, activityIndex);
        if (CareStrokes.Tool(bot) is not { } tool || tool.GetComponent<CuticlePusher>() is not { } pusher) yield break;
        var system = bot.Manager?.nailSetSpawned?.GetComponentInChildren<CuticleSystem>();
        if (system == null)
        {
            bot.Fail("no cuticles to push");
            yield break;
        }
        for (int stroke = 0; stroke < MaxStrokes && bot.IsStillOn(activityIndex); stroke++)
        {
            if (NextFleck(system.CuticleParticleLayers) is not { } fleck)
            {
                yield return null;
                continue;
            }
            var up = pusher.stroke.Up;
            yield return CareStrokes.Stroke(bot, activityIndex, tool, fleck - up * StrokeLength, fleck + up * PastTheFleck);
        }
        if (bot.IsStillOn(activityIndex)) bot.Fail($"{system.LiveCount()} cuticle flecks still on the nails after {MaxStrokes} pushes");
    }

    private static Vector3? NextFleck(List<ParticleEmitter> layers)
    {
        foreach (var layer in layers)
            if (layer.ParticleCount > 0) return layer.Positions[0];
        return null;
    }
}
