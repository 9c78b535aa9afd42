namespace Lacquer.Game.Tests.Autoplay;

/// <summary>Care, polish and sprinkle levels played at the low and uneven frame rates a slow machine gives the real window.</summary>
public sealed class BotFrameRateTests
{
    // Filing (2, 7), removal (4), buffing (9, 15), sprinkles (31); 0 frames a second stands for the uneven clock.
    [Theory]
    [InlineData(2, 15)]
    [InlineData(7, 15)]
    [InlineData(4, 15)]
    [InlineData(9, 15)]
    [InlineData(9, 10)]
    [InlineData(31, 15)]
    [InlineData(2, 0)]
    [InlineData(4, 0)]
    [InlineData(9, 0)]
    [InlineData(31, 0)]
    [InlineData(15, 15)]
    [InlineData(15, 0)]
    public void The_bot_completes_a_level_at_a_low_or_uneven_frame_rate(int level, int framesPerSecond)
    {
        using var run = framesPerSecond > 0
            ? new BotRun(level, 1, levelTimeLimit: 500, frameSeconds: 1f / framesPerSecond)
            : new BotRun(level, 1, levelTimeLimit: 500, frameSeconds: UnevenClock.MeanStep, clock: new UnevenClock());
        bool ended = run.RunToEnd(600);
        Assert.True(ended && run.Bot.Failed == 0 && run.Bot.Completed == 1, run.Bot.Summary + "\n" + string.Join("\n",
            run.Host.World.Logger.Entries.Where(e => e.Level >= Engine.Diagnostics.LogLevel.Warning).Select(e => e.ToString()).TakeLast(10)));
    }
}
