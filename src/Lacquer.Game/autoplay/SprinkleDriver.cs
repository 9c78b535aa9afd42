using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Options;

namespace Lacquer.Game.Autoplay;

/// <summary>The sprinkle step after a polish level: pick the first unlocked type that throws something, wait for it to land, press done.</summary>
internal sealed class SprinkleDriver : IBotDriver
{
    private const float LandingPatience = 10f;
    private const int SettleFrames = 3;

    public bool Wants(BotContext bot) => BotHands.CanTap(bot.World, DoneButton(bot)) || FirstType(bot) != null;

    public IEnumerator Play(BotContext bot)
    {
        // Whatever came over the list (an advert after the polish) first; the level comes back here after it.
        if (Interruptions.Showing(bot))
        {
            yield return Interruptions.Answer(bot);
            yield break;
        }
        if (FirstType(bot) is { } type && type.Button is { } button)
        {
            // The list slides in; a tap lands only once the button stands still.
            var at = button.RectTransform.ScreenRect.Center;
            for (int still = 0; still < SettleFrames;)
            {
                yield return null;
                var now = button.RectTransform.ScreenRect.Center;
                still = now == at ? still + 1 : 0;
                at = now;
            }
            // An advert's pause also stills the list, so the card may be covered now.
            if (!BotHands.CanTap(bot.World, button)) yield break;
            yield return bot.Hands.Tap(button);
            double deadline = bot.Now + LandingPatience;
            while (!BotHands.CanTap(bot.World, DoneButton(bot)) && bot.Now < deadline)
            {
                if (Interruptions.Showing(bot)) yield return Interruptions.Answer(bot);
                else yield return null;
            }
            if (!BotHands.CanTap(bot.World, DoneButton(bot)))
            {
                bot.Fail("the sprinkle step's done button never came");
                yield break;
            }
        }
        if (BotHands.CanTap(bot.World, DoneButton(bot))) yield return bot.Hands.Tap(DoneButton(bot)!);
    }

    private static Engine.Ui.Button? DoneButton(BotContext bot) => bot.Screen.First<GamePlayUiPanel>()?.nailSprinkleDoneButtion;

    private static NailSprinkleChangeUiButton? FirstType(BotContext bot)
    {
        foreach (var option in bot.Screen.All<NailSprinkleChangeUiButton>())
            if (option != null && option.isUnlocked && option.nailSprinkleReferenceData.dropPoints.Length > 0 && BotHands.CanTap(bot.World, option.Button)) return option;
        return null;
    }
}
