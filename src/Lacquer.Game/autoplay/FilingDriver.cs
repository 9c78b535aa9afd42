using System.Collections;
using Lacquer.Game.Activities.Filing;

namespace Lacquer.Game.Autoplay;

/// <summary>Filing as a player does it: pick a shape if asked, then at each position hold the finger down a little over a second and let go.</summary>
internal static class FilingDriver
{
    /// <summary>Seconds of holding per position: past the 0.64 the slider needs, short of the deepest point.</summary>
    public const float HoldSeconds = 1.2f;

    public static IEnumerator Play(BotContext bot, int activityIndex)
    {
        if (bot.Manager?.customerToolRequest == null) yield return CuttingDriver.ChooseShape(bot, activityIndex);
        while (bot.IsStillOn(activityIndex))
        {
            var filer = bot.Manager?.customerToolRequest?.GetComponent<Filer>();
            if (filer is not { isInteractable: true, MovementTowardsPointComplete: true })
            {
                yield return null;
                continue;
            }
            yield return Hold(bot, activityIndex, HoldSeconds);
        }
    }

    /// <summary>Holds the finger on the screen's centre (off every button) for <paramref name="seconds"/>.</summary>
    public static IEnumerator Hold(BotContext bot, int activityIndex, float seconds)
    {
        var centre = new System.Numerics.Vector2(bot.World.Screen.Width * 0.5f, bot.World.Screen.Height * 0.45f);
        yield return bot.Hands.Reach(centre);
        bot.Hands.Press(centre);
        double until = bot.Now + seconds;
        while (bot.Now < until && bot.IsStillOn(activityIndex)) yield return null;
        bot.Hands.Release();
        yield return null;
    }
}
