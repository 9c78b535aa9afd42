using Lacquer.Tests.Shared;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>One seed, one game: the bot plays the same levels twice in one process and leaves the same saves and analytics.</summary>
public class ReplayTests
{
    // Three levels reach the end of the first sales day, so the day-complete dialogue and the upgrade hand-over run too.
    [Fact]
    public void The_same_seeded_levels_played_twice_store_the_same_preferences_and_analytics_events() =>
        SavedPlay.AssertSame(Play(3), Play(3));

    // Twenty take in VIPs, nail art, two rush hours and several day ends.
    [SlowFact]
    public void Twenty_seeded_levels_played_twice_store_the_same_preferences_and_analytics_events() =>
        SavedPlay.AssertSame(Play(20), Play(20));

    private static SavedPlay Play(int levels)
    {
        using var run = new BotRun(startLevel: 1, levels: levels, seed: 9);
        Assert.True(run.RunToEnd(200f * levels), "the bot did not finish its levels");
        Assert.Equal(levels, run.Bot.Completed);
        run.Host.Dispose();
        return SavedPlay.Read(run.DataDirectory);
    }
}
