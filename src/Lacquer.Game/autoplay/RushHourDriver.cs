using System.Collections;
using Lacquer.Engine.Ui;
using Lacquer.Game.RushHour;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Plays a rush hour as a player would: presses its play button, collects coins, calls waiting customers to free
/// seats and hands each seated customer its tool, from the tray when its button can be tapped, else by the bubble.
/// It can leave some customers unserved on purpose, to see them lose patience and leave.
/// </summary>
internal sealed class RushHourDriver : IBotDriver
{
    public const string PlayButtonName = "RushHourPlayButton";

    /// <summary>Game seconds between two taps, about a quick player's pace.</summary>
    private const float TapGap = 0.4f;

    public bool Wants(BotContext bot) => bot.Manager?.CheckIfRushHourLevel() == true && NextTap(bot) != null;

    /// <summary>One move: a tap and a short pause.</summary>
    public IEnumerator Play(BotContext bot)
    {
        if (NextTap(bot) is not { } button) yield break;
        yield return bot.Hands.Tap(button);
        double until = bot.Now + TapGap;
        while (bot.Now < until) yield return null;
    }

    private static Button? NextTap(BotContext bot)
    {
        foreach (var button in bot.Screen.Named(PlayButtonName))
            if (BotHands.CanTap(bot.World, button)) return button;
        if (QueueManager.InstanceIfAny is not { IsRunning: true } queue) return null;
        Button? call = null, serve = null;
        // Every bubble on screen, in the order the customers came in (a served customer has left the queue's list).
        var bubbles = bot.Screen.All<CustomerOrderUi>().Where(b => b != null).OrderBy(b => b.rushHourAbility?.customerID ?? 0);
        foreach (var bubble in bubbles)
        {
            var order = bubble.customerOrder;
            if (order == null || bubble.toolButton is not { } tap || !BotHands.CanTap(bot.World, tap)) continue;
            if (bot.Neglects(order.Movement?.customerID ?? 0)) continue;
            // Coins first: a paid customer frees a seat for the next.
            if (bubble.shouldCollectCoins) return tap;
            if (order.isWaiting)
            {
                if (call == null && queue.FindRemainingSeatVacant() > 0) call = tap;
            }
            else if (serve == null && order.toolInProgress == null && order.GetCurrentOrder() is { } wanted && queue.GetEffectData(wanted.currentActivityType) is { isBusyAnimating: false })
                serve = TrayButton(bot, wanted.currentActivityType) ?? tap;
        }
        return serve ?? call;
    }

    private static Button? TrayButton(BotContext bot, Core.ActivityType type)
    {
        if (RushHourUi.InstanceIfAny is not { } ui) return null;
        foreach (var tool in ui.toolButtons)
            if (tool.activityType == type && BotHands.CanTap(bot.World, tool.button)) return tool.button;
        return null;
    }
}
