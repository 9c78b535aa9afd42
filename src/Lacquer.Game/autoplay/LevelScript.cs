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
        "NormalRewardButton", "CollectButton", "LoseItButton",
    };

    /// <summary>Buttons that hand the level on: each is pressed once, as a second press would collect a level already gone.</summary>
    private static readonly string[] CollectButtons = { "CollectNormalButton", "NormalRewardButton", "CollectButton" };

    /// <summary>Seconds a failed level waits for its screens to settle before it is collected the plain way.</summary>
    private const float FailedLevelCollectDelay = 2f;

    /// <summary>Seconds the reward screens may take to bring the next customer.</summary>
    private const float NextLevelPatience = 60f;

    /// <summary>Plays the game's current level; the level is read from the game, which may pass over some on its own.</summary>
    public static IEnumerator Play(BotContext bot, float timeLimit, Action<bool> done)
    {
        double deadline = bot.Now + timeLimit;
        bot.Deadline = deadline;
        bot.ClearFailure();
        while (!bot.IsCurrentLevelCompleted && bot.Failure == null)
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
        if (!completed) Log.Error($"autoplay: level {bot.CurrentLevel} failed: {bot.Failure}");
        yield return Collect(bot, completed);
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

    /// <summary>
    /// Presses through the reward screens until the next customer is loaded. A failed level has no reward screen,
    /// so it is collected the way its collect button would.
    /// </summary>
    private static IEnumerator Collect(BotContext bot, bool completed)
    {
        int loadsBefore = bot.StartedLevels.Count;
        var pressed = new HashSet<Button>();
        double plainCollectAt = completed ? double.MaxValue : bot.Now + FailedLevelCollectDelay;
        double deadline = bot.Now + NextLevelPatience;
        while (bot.StartedLevels.Count == loadsBefore && bot.Now < deadline)
        {
            if (TappableAdvance(bot, pressed) is { } button && button.GameObject.Name != "PlayButton")
            {
                if (Array.IndexOf(CollectButtons, button.GameObject.Name) >= 0) pressed.Add(button);
                yield return bot.Hands.Tap(button);
            }
            else if (bot.Now > plainCollectAt)
            {
                plainCollectAt = double.MaxValue;
                UiManager.InstanceIfAny?.RaiseOnCollectRewardButtonPress();
            }
            else yield return null;
        }
        if (bot.StartedLevels.Count == loadsBefore) Log.Error($"autoplay: level {bot.CurrentLevel} was not handed on within {NextLevelPatience:0} s of its end");
    }

    /// <summary>The names of the buttons on screen, for the log of a level that got stuck.</summary>
    private static string ShownButtons(BotContext bot)
    {
        var names = new List<string>();
        foreach (var button in bot.World.FindObjectsOfType<Button>())
            names.Add(button.GameObject.Name + (BotHands.CanTap(bot.World, button) ? "" : button.IsInteractable ? $" (under {UiSystem.Of(bot.World).Raycast(button.RectTransform.ScreenRect.Center)?.GameObject.Name ?? "nothing"})" : " (off)"));
        return (names.Count == 0 ? "none" : string.Join(", ", names)) + $"; time scale {bot.World.Time.TimeScale}";
    }

    public static Button? TappableAdvance(BotContext bot, HashSet<Button>? skip = null)
    {
        var buttons = bot.World.FindObjectsOfType<Button>();
        // A player watches an advert to its end before closing it, or a rewarded one would give nothing.
        bool advertRunning = Ads.AdMediationManager.InstanceIfAny?.Network.Showing is { IsComplete: false };
        foreach (var name in AdvanceButtons)
        {
            if (advertRunning && name == CloseButtonName) continue;
            foreach (var button in buttons)
                if (button.GameObject.Name == name && skip?.Contains(button) != true && BotHands.CanTap(bot.World, button)) return button;
        }
        return null;
    }
}
