using System.Numerics;
using Lacquer.Game.Autoplay;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>The bot at a person's pace finishes ordinary levels with the pointer inside the window and never faster than a hand.</summary>
public class HumanPaceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_person_paced_bot_finishes_the_level_with_the_pointer_inside_the_window_at_a_hands_speed(int level)
    {
        using var run = new BotRun(level, 1, seed: 3, human: true);
        var size = new Vector2(run.Host.World.Screen.Width, run.Host.World.Screen.Height);
        bool outside = false;
        run.Host.RunUntil(() =>
        {
            var p = run.Pointer.Position;
            if (run.Pointer.IsDown && (p.X < 0f || p.Y < 0f || p.X > size.X || p.Y > size.Y)) outside = true;
            return run.Bot.IsFinished;
        }, 400 * 60);
        Assert.True(run.Bot.IsFinished && run.Bot.Completed == 1, run.Bot.Summary);
        Assert.False(outside, "the finger went down outside the window");
        Assert.InRange(run.Bot.FastestPointerSpeed, 1f, HumanPace.PixelsPerSecond);
    }
}
