using System.Collections;
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Activities.Cuticles;

namespace Lacquer.Game.Autoplay;

/// <summary>Cuticle pushing as a player does it: on each nail, slide the pusher down the nail, then push it up to the cuticle.</summary>
internal static class CuticleDriver
{
    /// <summary>How far down the nail each push starts, and how far short of the skin fold it stops, world units.</summary>
    private const float StrokeLength = 1.6f, StopShortOfFold = 0.1f;
    private const int MaxRounds = 6;

    public static IEnumerator Play(BotContext bot, int activityIndex)
    {
        yield return CareStrokes.WaitForTool(bot, activityIndex);
        if (CareStrokes.Tool(bot) is not { } tool || tool.GetComponent<CuticlePusher>() is not { } pusher) yield break;
        var layer = bot.Manager?.nailSetSpawned?.Transform.Find(NailSetModel.CuticleLayer);
        if (layer == null)
        {
            bot.Fail("no cuticle layer to push");
            yield break;
        }
        for (int round = 0; round < MaxRounds && bot.IsStillOn(activityIndex); round++)
        {
            for (int i = 0; i < layer.ChildCount && bot.IsStillOn(activityIndex); i++)
            {
                if (layer.GetChild(i).GameObject.GetComponent<MeshRenderer>() is not { } band) continue;
                var box = CareStrokes.WorldBoxOf(band);
                var up = pusher.stroke.Up;
                var side = pusher.stroke.Side;
                float across = MathF.Abs(Vector3.Dot(box.Size, side)) * 0.5f;
                for (float s = -across * 0.5f; s <= across * 0.5f + 1e-3f && bot.IsStillOn(activityIndex); s += MathF.Max(0.3f, across * 0.5f))
                {
                    var end = box.Center + side * s - up * StopShortOfFold;
                    yield return CareStrokes.Stroke(bot, activityIndex, tool, end - up * StrokeLength, end);
                }
            }
        }
        // The system checks once a second.
        for (int f = 0; f < 150 && bot.IsStillOn(activityIndex); f++) yield return null;
        if (bot.IsStillOn(activityIndex)) bot.Fail("cuticles still on the nails after every push");
    }
}
