/*
 * Starts on a rush hour level with no queue to run it, and checks that the game skips to the next
 * level, saves that progress and logs the skip without errors.
 */
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Tests.Flow;

public class RushHourPassOverTests
{
    [Fact]
    public void Without_a_rush_hour_queue_its_level_counts_as_played_and_the_next_customer_comes()
    {
        int rushHour = LevelFlow.FirstAuthoredLevel(c => c.isRushHourLevel);
        using var flow = new LevelFlow(rushHour);
        Assert.Equal(rushHour + 1, flow.Manager.levelStatus.gameGlobalSetting.CurrentLevel);
        flow.RunSeconds(0.75f);
        Assert.Equal(rushHour + 1, flow.Manager.currentCustomerNo);
        Assert.NotNull(flow.Manager.customerModelSpawned);
        // A fresh settings object reads the preferences back, which shows that the new level was
        // stored and not just changed in the manager's memory.
        var stored = new GameGlobalSetting();
        stored.LoadData(flow.World.Preferences);
        Assert.Equal(rushHour + 1, stored.gameGlobalSetting.CurrentLevel);
        Assert.Contains(flow.World.Logger.Entries, e => e.Message == $"rush hour is not built yet: level {rushHour} is passed over");
        Assert.Empty(flow.World.Logger.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message));
    }
}
