using System.Collections;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// What can come over a level while it is played (a full-screen advert after an activity, a dialogue): a player
/// lifts the finger, deals with it, then goes back to the work where it was.
/// </summary>
internal static class Interruptions
{
    /// <summary>Seconds an advert or dialogue may keep the work covered before the bot stops waiting.</summary>
    private const float Patience = 30f;

    public static bool Showing(BotContext bot) => AdvertShowing || LevelScript.TappableAdvance(bot) != null;

    private static bool AdvertShowing => Ads.AdMediationManager.InstanceIfAny?.IsFullScreenAdShowing == true;

    /// <summary>Presses through whatever covers the level (an advert's close once it has run) until nothing does.</summary>
    public static IEnumerator Answer(BotContext bot)
    {
        double giveUp = bot.Now + Patience;
        while (bot.Now < giveUp)
        {
            if (LevelScript.TappableAdvance(bot) is { } button) yield return bot.Hands.Tap(button);
            else if (AdvertShowing)
            {
                if (bot.Hands.IsDown) bot.Hands.Release();
                yield return null;
            }
            else yield break;
        }
    }
}
