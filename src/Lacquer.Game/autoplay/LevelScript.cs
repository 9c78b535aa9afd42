using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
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
        // The progress-reset notice, consent and rate-us (three stars: thanks, without leaving for the store).
        "OkButton", "AcceptAll", "Star3",
        CloseButtonName, "PlayButton", "PlayVipButton", "TapToContinueButton", "CollectNormalButton", "NextButton",
        "NormalRewardButton", "CollectButton", "LoseItButton",
    };

    /// <summary>Buttons that hand the level on: each is pressed once, as a second press would collect a level already gone.</summary>
    private static readonly string[] CollectButtons = { "CollectNormalButton", "NormalRewardButton", "CollectButton" };

    /// <summary>Seconds a failed level waits for its screens to settle before it is collected the plain way.</summary>
    private const float FailedLevelCollectDelay = 2f;

    /// <summary>Seconds a palette may wait for a first colour, with no brush, before the bot picks one as a player would.</summary>
    private const float ColourPatience = 3f;

    /// <summary>Seconds the reward screens (and the sales-day screens after them) may take to bring the next level.</summary>
    public const float NextLevelPatience = 120f;

    /// <summary>
    /// Plays the game's current level through to the next level; the level is read from the game, which may pass
    /// over some on its own. Completed means the reward screen came and the game handed on to the next level.
    /// </summary>
    public static IEnumerator Play(BotContext bot, float timeLimit, LevelOutcome outcome)
    {
        outcome.Level = bot.CurrentLevel;
        double deadline = bot.Now + timeLimit;
        bot.Deadline = deadline;
        bot.ClearFailure();
        double colourPatience = bot.Now + ColourPatience;
        while (!bot.IsCurrentLevelCompleted && bot.Failure == null)
        {
            if (bot.Now > deadline) bot.Fail($"not finished within {timeLimit:0} s (activity {bot.Manager?.CurrentActivity?.ToolName ?? "none"}; buttons shown: {ShownButtons(bot)})");
            else if (TappableAdvance(bot) is { } button) yield return bot.Hands.Tap(button);
            else if (bot.Manager is { IsCameraFocused: true, CurrentActivity: { } activity } manager)
            {
                var driver = (bot.IsHuman ? HumanStrokeDriver.For(activity.currentActivityType) : null) ?? DriverFor(activity.currentActivityType);
                bot.TimeActivity(manager.CustomerRequestIndex);
                if (driver == null) bot.Fail($"no way to play the activity \"{activity.ToolName}\" yet");
                else if (bot.Failure == null) yield return driver(bot, manager.CustomerRequestIndex);
            }
            else if (BotDrivers.Wanting(bot) is { } screen) yield return screen.Play(bot);
            else if (bot.Now > colourPatience && PaintingDriver.ColourAsked(bot) is { } bottle)
            {
                colourPatience = bot.Now + ColourPatience;
                yield return bot.Hands.Tap(bottle);
            }
            else
            {
                if (PaintingDriver.ColourAsked(bot) == null) colourPatience = bot.Now + ColourPatience;
                yield return null;
            }
        }
        bool played = bot.Failure == null;
        yield return MemoryProbe.AtLevelEnd(bot, outcome.Ordinal);
        int loadsBefore = bot.LevelsLoaded;
        yield return Collect(bot, played);
        outcome.HandedOn = bot.LevelsLoaded > loadsBefore;
        if (played && !outcome.HandedOn) bot.Fail($"not handed on within {NextLevelPatience:0} s of its end (buttons shown: {ShownButtons(bot)})");
        outcome.Failure = bot.Failure;
        if (outcome.Failure != null) Log.Error($"autoplay: level {outcome.Level} failed: {outcome.Failure}");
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
    /// Presses through the reward screens, and whatever comes after them, until the next level is loaded. A failed
    /// level has no reward screen, so it is collected the way its collect button would.
    /// </summary>
    private static IEnumerator Collect(BotContext bot, bool completed)
    {
        int loadsBefore = bot.LevelsLoaded;
        var pressed = new HashSet<Button>();
        double plainCollectAt = completed ? double.MaxValue : bot.Now + FailedLevelCollectDelay;
        double deadline = bot.Now + NextLevelPatience;
        while (bot.LevelsLoaded == loadsBefore && bot.Now < deadline)
        {
            if (TappableAdvance(bot, pressed) is { } button && button.GameObject.Name != "PlayButton")
            {
                if (Array.IndexOf(CollectButtons, button.GameObject.Name) >= 0) pressed.Add(button);
                yield return bot.Hands.Tap(button);
            }
            else if (BotDrivers.Wanting(bot) is { } screen) yield return screen.Play(bot);
            else if (bot.Now > plainCollectAt)
            {
                plainCollectAt = double.MaxValue;
                UiManager.InstanceIfAny?.RaiseOnCollectRewardButtonPress();
            }
            else yield return null;
        }
    }

    /// <summary>The names of the buttons on screen, for the log of a level that got stuck.</summary>
    public static string ShownButtons(BotContext bot)
    {
        var names = new List<string>();
        foreach (var button in bot.World.FindObjectsOfType<Button>())
            names.Add(button.GameObject.Name + (BotHands.CanTap(bot.World, button) ? "" : button.IsInteractable ? $" (under {UiSystem.Of(bot.World).Raycast(button.RectTransform.ScreenRect.Center)?.GameObject.Name ?? "nothing"})" : " (off)"));
        return (names.Count == 0 ? "none" : string.Join(", ", names)) + $"; time scale {bot.World.Time.TimeScale}";
    }

    /// <summary>The first advance button a tap would reach, or null.</summary>
    public static Button? TappableAdvance(BotContext bot, HashSet<Button>? skip = null)
    {
        if (ExtrasDriver.NextTap(bot) is { } extra) return extra;
        // A player watches an advert to its end before closing it, or a rewarded one would give nothing.
        bool advertRunning = Ads.AdMediationManager.InstanceIfAny?.Network.Showing is { IsComplete: false };
        foreach (var name in AdvanceButtons)
        {
            if (advertRunning && name == CloseButtonName) continue;
            foreach (var button in bot.Screen.Named(name))
                if (skip?.Contains(button) != true && BotHands.CanTap(bot.World, button)) return button;
        }
        return null;
    }
}

/// <summary>How one level went: completed when it was played and handed on to the next.</summary>
internal sealed class LevelOutcome
{
    public int Level { get; set; }

    /// <summary>Which level of the run this is, counting from 1.</summary>
    public int Ordinal { get; init; }

    public bool HandedOn { get; set; }
    public string? Failure { get; set; }
    public bool Completed => Failure == null && HandedOn;
}
