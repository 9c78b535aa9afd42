/*
 * Starts a game whose saved launch time lies two hours back and checks that the bot deals with the
 * offline income and still completes its level.
 */
using Lacquer.Game.Core.Save;
using Lacquer.Game.Economy.Offline;

namespace Lacquer.Game.Tests.Autoplay;

public sealed class BotExtrasTests
{
    [Fact]
    public void The_bot_takes_the_offline_income_with_a_video_and_plays_on()
    {
        // Counting back from the world's clock, not the machine's, makes the absence the 120
        // minutes expected in the log.
        using var run = new BotRun(startLevel: 1, levels: 1, seed: 5, beforeBoot: host =>
            host.World.Preferences.SetString(PreferenceKeys.OldLaunchTime, AwayTime.Encode(host.World.Time.UtcNow.AddHours(-2))));

        Assert.True(run.RunToEnd(seconds: 600), run.Bot.Summary);

        Assert.Equal(1, run.Bot.Completed);
        var log = run.Host.World.Logger;
        Assert.Equal(1, log.Count("autoplay: offline income offered after 120 min away"));
        Assert.True(Game.Economy.EconomyManager.Instance.Coins >= 1000, $"coins {Game.Economy.EconomyManager.Instance.Coins}");
    }
}
