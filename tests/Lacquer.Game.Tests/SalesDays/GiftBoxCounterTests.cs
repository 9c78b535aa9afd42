/*
 * Plays nine levels' worth of counting and checks that the gift box opens on every fourth one only
 * when its setting is 1.
 */
using Lacquer.Game.Core.Save;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.SalesDays;

public class GiftBoxCounterTests
{
    [Theory]
    [InlineData(1, "4,8")]
    [InlineData(0, "")]
    public void Every_fourth_level_opens_the_gift_box_when_it_is_on_and_starts_the_count_again(int giftBox, string opened)
    {
        using var flow = new LevelFlow(1);
        flow.Manager.Bookkeeping.GiftBox = () => giftBox;
        var at = new List<int>();
        int played = 0;
        // The handler reads the shared loop variable when the event fires, so it records the level
        // being counted.
        flow.Hub.OnGiftBoxScreen += () => at.Add(played);
        for (played = 1; played <= 9; played++) flow.Manager.CountLevelTowardsGiftBox();
        Assert.Equal(opened, string.Join(",", at));
        // Switched on, the count restarts at levels 4 and 8, so level 9 leaves 1. Switched off, it
        // never restarts and reaches 9.
        Assert.Equal(giftBox == 1 ? 1 : 9, flow.World.Preferences.GetInt(PreferenceKeys.ConsecutiveLevelsPlayed));
        Assert.Equal(flow.Manager.consecutiveLevelsPlayed, flow.Manager.ConsecutiveLevelsPlayed);
    }
}
