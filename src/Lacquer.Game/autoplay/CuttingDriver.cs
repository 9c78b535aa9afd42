using System.Collections;
using Lacquer.Game.Activities.Cutting;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Autoplay;

/// <summary>Cutting as a player does it: pick a nail shape, then press the cut button whenever it lights up.</summary>
internal static class CuttingDriver
{
    /// <summary>Frames to wait for a shape press to take effect before trying the next shape.</summary>
    private const int ShapeAnswerFrames = 30;

    public static IEnumerator Play(BotContext bot, int activityIndex)
    {
        yield return ChooseShape(bot, activityIndex);
        while (bot.IsStillOn(activityIndex))
        {
            var cut = bot.Screen.First<AccuracyBarUi>()?.cutButton;
            if (BotHands.CanTap(bot.World, cut)) yield return bot.Hands.Tap(cut!);
            // The shape cards can come up again after a choice; there is no cutting until one is taken.
            else if (ShapeCardsShown(bot)) yield return ChooseShape(bot, activityIndex);
            else yield return null;
        }
    }

    private static bool ShapeCardsShown(BotContext bot)
    {
        if (bot.Screen.First<GamePlayUiPanel>() is not { } panel) return false;
        foreach (var button in panel.ShapeButtons)
            if (BotHands.CanTap(bot.World, button)) return true;
        return false;
    }

    /// <summary>Presses the shape buttons in order until one is taken (a locked one asks for a video instead).</summary>
    public static IEnumerator ChooseShape(BotContext bot, int activityIndex)
    {
        int before = bot.ShapeChoices;
        while (bot.IsStillOn(activityIndex) && bot.ShapeChoices == before)
        {
            var panel = bot.Screen.First<GamePlayUiPanel>();
            bool tried = false;
            if (panel != null)
            {
                foreach (var button in new List<Engine.Ui.Button>(panel.ShapeButtons))
                {
                    if (!BotHands.CanTap(bot.World, button)) continue;
                    tried = true;
                    yield return bot.Hands.Tap(button);
                    for (int f = 0; f < ShapeAnswerFrames && bot.ShapeChoices == before; f++) yield return null;
                    if (bot.ShapeChoices != before) yield break;
                }
            }
            if (!tried) yield return null;
        }
    }
}
