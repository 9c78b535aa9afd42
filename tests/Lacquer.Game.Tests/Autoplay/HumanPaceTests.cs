using System.Numerics;
using Lacquer.Game.Autoplay;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>The bot at a person's pace finishes ordinary levels with the pointer inside the window and never faster than a hand.</summary>
public class HumanPaceTests
{
    // Cutting and polish (1–3); a level whose reward screen brings NEXT where the last stroke ended (4); an advert
    // that comes up in the middle of a polish stroke (5); and the same at the uneven frame rate of a slow window,
    // where a short frame after a long one must not read as a leap.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void A_person_paced_bot_finishes_the_level_with_the_pointer_inside_the_window_at_a_hands_speed(int level, bool unevenFrames)
    {
        using var run = unevenFrames
            ? new BotRun(level, 1, seed: 3, frameSeconds: UnevenClock.MeanStep, clock: new UnevenClock(), human: true)
            : new BotRun(level, 1, seed: 3, human: true);
        var size = new Vector2(run.Host.World.Screen.Width, run.Host.World.Screen.Height);
        bool outside = false;
        run.Host.RunUntil(() =>
        {
            var p = run.Pointer.Position;
            if (run.Pointer.IsDown && (p.X < 0f || p.Y < 0f || p.X > size.X || p.Y > size.Y)) outside = true;
            return run.Bot.IsFinished;
        }, (int)(400 / run.FrameSeconds));
        Assert.True(run.Bot.IsFinished && run.Bot.Completed == 1, run.Bot.Summary + "\n" + string.Join("\n",
            run.Host.World.Logger.Entries.Where(e => e.Level >= Engine.Diagnostics.LogLevel.Error).Select(e => e.ToString()).TakeLast(5)));
        Assert.False(outside, "the finger went down outside the window");
        Assert.Equal(0, run.Bot.PointerReadingsOverLimit);
        Assert.InRange(run.Bot.FastestPointerSpeed, 1f, HumanPace.PixelsPerSecond);
    }
}
