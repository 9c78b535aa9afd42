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
            yield return bot.Hands.Tap(button);
            double deadline = bot.Now + LandingPatience;
            while (!BotHands.CanTap(bot.World, DoneButton(bot)) && bot.Now < deadline) yield return null;
        }
        if (BotHands.CanTap(bot.World, DoneButton(bot))) yield return bot.Hands.Tap(DoneButton(bot)!);
        else bot.Fail("the sprinkle step's done button never came");
    }

    private static Engine.Ui.Button? DoneButton(BotContext bot) => bot.Screen.First<GamePlayUiPanel>()?.nailSprinkleDoneButtion;

    private static NailSprinkleChangeUiButton? FirstType(BotContext bot)
    {
        foreach (var option in bot.Screen.All<NailSprinkleChangeUiButton>())
            if (option != null && option.isUnlocked && option.nailSprinkleReferenceData.dropPoints.Length > 0 && BotHands.CanTap(bot.World, option.Button)) return option;
        return null;
    }
}
