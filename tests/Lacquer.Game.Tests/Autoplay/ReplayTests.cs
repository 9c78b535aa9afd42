using Lacquer.Tests.Shared;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>One seed, one game: the bot plays the same levels twice in one process and leaves the same saves and analytics.</summary>
public class ReplayTests
{
    [Fact]
    public void The_same_seeded_levels_played_twice_store_the_same_preferences_and_analytics_events() =>
        SavedPlay.AssertSame(Play(), Play());

    // Three levels reach the end of the first sales day, so the day-complete dialogue and the upgrade hand-over run too.
    private static SavedPlay Play()
    {
        using var run = new BotRun(startLevel: 1, levels: 3, seed: 9);
        Assert.True(run.RunToEnd(600f), "the bot did not finish its levels");
        Assert.Equal(3, run.Bot.Completed);
        run.Host.Dispose();
        return SavedPlay.Read(run.DataDirectory);
    }
}
