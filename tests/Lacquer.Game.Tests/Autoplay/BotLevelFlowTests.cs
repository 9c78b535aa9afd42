namespace Lacquer.Game.Tests.Autoplay;

/// <summary>Levels whose screens once stopped the bot, each played from a fixed seed (the next level too where the hand-over was the trouble).</summary>
public class BotLevelFlowTests
{
    [Theory]
    [InlineData(1, 1, 2)] // plain levels: each reward is collected once
    [InlineData(8, 7, 1)] // the shape cards come up again after hair trimming
    [InlineData(21, 7, 2)] // a rush hour, then the next customer
    [InlineData(110, 7, 1)] // the decoration offer after the polish
    public void The_bot_plays_on_from_a_start_level_without_stalling(int startLevel, int seed, int levels)
    {
        using var run = new BotRun(startLevel, levels, seed, levelTimeLimit: 240);

        Assert.True(run.RunToEnd(seconds: 900), run.Bot.Summary);

        var log = run.Host.World.Logger;
        Assert.True(run.Bot.Failed == 0, string.Join("\n", log.Entries.Where(e => e.Message.StartsWith("autoplay: level")).Select(e => e.Message)));
        Assert.Equal(levels, run.Bot.Completed);
        // A level the game passes over by itself is handed on too, and counted apart.
        Assert.Equal(startLevel + run.Bot.Completed + run.Bot.Skipped, run.StoredLevel);
        Assert.Equal(0, log.Count("is already handed on"));
    }
}
