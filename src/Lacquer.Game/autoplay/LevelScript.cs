using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.UI;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// One level from the customer's arrival to the next customer: the screens on the way are answered with the
/// buttons a player would press, and each activity by its driver.
/// </summary>
internal static class LevelScript
{
    /// <summary>Buttons that move the game on, pressed whenever they are shown; the first that can be tapped wins.</summary>
    private const string CloseButtonName = "CloseButton";

    private static readonly string[] AdvanceButtons =
    {
        CloseButtonName, "AcceptAll", "PlayButton", "PlayVipButton", "TapToContinueButton", "CollectNormalButton", "NextButton",
        "NormalRewardButton", "CollectButton",
    };

    /// <summary>Seconds to wait for a collect button before taking the plain collect path.</summary>
    private const float CollectButtonPatience = 6f;

    public static IEnumerator Play(BotContext bot, int level, float timeLimit, Action<bool> done)
    {
        double deadline = bot.Now + timeLimit;
        bot.Deadline = deadline;
        bot.ClearFailure();
        while (!bot.CompletedLevels.Contains(level) && bot.Failure == null)
        {
            if (bot.Now > deadline) bot.Fail($"not finished within {timeLimit:0} s (activity {bot.Manager?.CurrentActivity?.ToolName ?? "none"}; buttons shown: {ShownButtons(bot)})");
            else if (TappableAdvance(bot) is { } button) yield return bot.Hands.Tap(button);
            else if (bot.Manager is { IsCameraFocused: true, CurrentActivity: { } activity } manager)
            {
                var driver = DriverFor(activity.currentActivityType);
                if (driver == null) bot.Fail($"no way to play the activity \"{activity.ToolName}\" yet");
                else yield return driver(bot, manager.CustomerRequestIndex);
            }
            else if (SprinkleDriver.IsOffered(bot)) yield return SprinkleDriver.Play(bot);
            else yield return null;
        }
        bool completed = bot.Failure == null;
        if (!completed) Log.Error($"autoplay: level {level} failed: {bot.Failure}");
        yield return Collect(bot, level);
        done(completed);
    }

    private static Func<BotContext, int, IEnumerator>? DriverFor(ActivityType type) => type switch
    {
        ActivityType.NailCutting => CuttingDriver.Play,
        ActivityType.NailPainting => PaintingDriver.Play,
        ActivityType.NailArtBasePaint => PaintingDriver.Play,
        ActivityType.NailArt_StencilSelection => StencilDriver.Play,
        ActivityType.NailFiling => FilingDriver.Play,
        ActivityType.CuticleRemoving => CuticleDriver.Play,
        ActivityType.HairTrimming => HairDriver.Play,
        ActivityType.NailPaintRemoving => RubbingDriver.Removal,
        ActivityType.NailBuffer => RubbingDriver.Buffing,
        _ => null,
    };

    /// <summary>Presses through the reward screens until the next customer is loaded; without them, the plain collect path.</summary>
    private static IEnumerator Collect(BotContext bot, int level)
    {
        int loadsBefore = bot.StartedLevels.Count;
        double patience = bot.Now + CollectButtonPatience;
        bool collectedPlainly = false;
        double deadline = bot.Now + 60f;
        while (bot.StartedLevels.Count == loadsBefore && bot.Now < deadline)
        {
            if (TappableAdvance(bot) is { } button && button.GameObject.Name != "PlayButton") yield return bot.Hands.Tap(button);
            else if (!collectedPlainly && bot.Now > patience)
            {
                // No reward screen took the level: collect the way its collect button would.
                collectedPlainly = true;
                UiManager.InstanceIfAny?.RaiseOnCollectRewardButtonPress();
            }
            else yield return null;
        }
    }

    /// <summary>The names of the buttons on screen, for the log of a level that got stuck.</summary>
    private static string ShownButtons(BotContext bot)
    {
        var names = new List<string>();
        foreach (var button in bot.World.FindObjectsOfType<Button>())
            names.Add(button.GameObject.Name + (BotHands.CanTap(bot.World, button) ? "" : button.IsInteractable ? $" (under {UiSystem.Of(bot.World).Raycast(button.RectTransform.ScreenRect.Center)?.GameObject.Name ?? "nothing"})" : " (off)"));
        return (names.Count == 0 ? "none" : string.Join(", ", names)) + $"; time scale {bot.World.Time.TimeScale}";
    }

    public static Button? TappableAdvance(BotContext bot)
    {
        var buttons = bot.World.FindObjectsOfType<Button>();
        // A player watches an advert to its end before closing it, or a rewarded one would give nothing.
        bool advertRunning = Ads.AdMediationManager.InstanceIfAny?.Network.Showing is { IsComplete: false };
        foreach (var name in AdvanceButtons)
        {
            if (advertRunning && name == CloseButtonName) continue;
            foreach (var button in buttons)
                if (button.GameObject.Name == name && BotHands.CanTap(bot.World, button)) return button;
        }
        return null;
    }
}
