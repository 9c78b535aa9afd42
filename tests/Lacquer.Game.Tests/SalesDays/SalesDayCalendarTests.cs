/*
 * Checks how a level number is mapped to a sales day, both for authored days and for the
 * five-level days generated after them. The first test calls SalesDayCalendar.Locate directly with
 * in-memory preferences and compares the day it finds and the keys it stores. The second plays
 * through a generated day in a LevelFlow, where finishing the last level opens upgrade mode and
 * closing that mode starts the next day.
 */
using Lacquer.Engine.Persistence;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.SalesDays;

public class SalesDayCalendarTests
{
    /// <summary>
    /// The authored days cover levels 1 to 5 without a gap, so level 6 is the first that needs a
    /// generated day.
    /// </summary>
    private static readonly SaleDay[] Authored =
    {
        new() { saleDay = 1, totalCustomers = 3, salesDayFirstCustomerNo = 1, salesDayLastCustomerNo = 3 },
        new() { saleDay = 2, totalCustomers = 2, salesDayFirstCustomerNo = 4, salesDayLastCustomerNo = 5 },
    };

    /// <summary>Level, stored "LastSale" and "SaleDay" (0 = absent), then the index, day number and its first and last level.</summary>
    public static TheoryData<int, int, int, int, int, int, int> Days => new()
    {
        { 1, 0, 0, 0, 1, 1, 3 },
        { 5, 0, 0, 1, 2, 4, 5 },
        // First day past the authored ones: numbered from the last authored day.
        { 6, 0, 0, -1, 3, 6, 10 },
        // Still running: restored from the stored keys.
        { 9, 10, 3, -1, 3, 6, 10 },
        // The stored day is over: the next one starts at this level.
        { 12, 10, 3, -1, 4, 12, 16 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_level_finds_its_day_and_generated_days_are_five_levels_stored_under_four_keys(int level, int lastSale, int saleDay, int index, int number, int first, int last)
    {
        var prefs = Preferences.InMemory();
        if (lastSale != 0)
        {
            // A generated day spans five levels, so its first is the last minus 4: a stored last
            // level of 10 gives 6. With these keys level 9 still lies in day 3, while level 12 is
            // past it and opens day 4 with levels 12 to 16.
            prefs.SetInt(PreferenceKeys.LastSale, lastSale);
            prefs.SetInt(PreferenceKeys.SaleDay, saleDay);
            prefs.SetInt(PreferenceKeys.FirstSale, lastSale - 4);
            prefs.SetInt(PreferenceKeys.TotalCustomers, 5);
        }
        // Locate fills this object when it returns -1; for an authored day the result is an index
        // into the array instead.
        var generated = new SaleDay();
        int found = SalesDayCalendar.Locate(Authored, prefs, level, generated);
        Assert.Equal(index, found);
        var day = found >= 0 ? Authored[found] : generated;
        Assert.Equal((number, first, last), (day.saleDay, day.salesDayFirstCustomerNo, day.salesDayLastCustomerNo));
        // The stored keys are checked for generated days alone, since an authored day is found
        // through its index.
        if (found >= 0) return;
        Assert.Equal(5, day.totalCustomers);
        Assert.Equal((number, first, last, 5), (prefs.GetInt(PreferenceKeys.SaleDay), prefs.GetInt(PreferenceKeys.FirstSale), prefs.GetInt(PreferenceKeys.LastSale), prefs.GetInt(PreferenceKeys.TotalCustomers)));
    }

    [Fact]
    public void The_last_level_of_a_generated_day_enters_upgrade_mode_and_the_next_day_is_numbered_on()
    {
        // This first flow serves just to read the authored days. It is disposed by hand so that it
        // is gone before the second flow is built, and the using disposes it again at the end, so
        // Dispose must tolerate two calls.
        using var probe = new LevelFlow(1);
        var days = probe.Manager.saleDayData.salesDays;
        int lastAuthored = days[^1].salesDayLastCustomerNo;
        probe.Dispose();

        using var flow = new LevelFlow(lastAuthored + 5);
        // Day past the authored ones, started at this level as if by a fresh install.
        Assert.Equal(-1, flow.Manager.currentSalesDayIndex);
        var upgrades = new TestUpgradeMode();
        flow.Manager.EnvironmentUpgradeHandler = upgrades;
        int started = flow.Manager.CurrentSaleDay.salesDayFirstCustomerNo;
        // With no stored day to continue, the generated day begins at the level being played, not
        // at the first level after the authored ones.
        Assert.Equal(lastAuthored + 5, started);
        Assert.Equal(days[^1].saleDay + 1, flow.Manager.currentSalesDay);
        // Four rewards load levels started + 1 to started + 4, which leaves the game on the last
        // of the day's five levels.
        for (int level = started; level < started + 4; level++)
        {
            flow.Hub.RaiseOnCollectRewardButtonPress();
            Assert.True(flow.RunUntil(() => flow.Manager.currentCustomerNo == level + 1, 4f), $"level {level + 1} never loaded");
        }
        // The fifth reward ends the day, so upgrade mode opens and the next level waits until that
        // mode reports that it has closed.
        flow.Hub.RaiseOnCollectRewardButtonPress();
        flow.RunSeconds(4.1f);
        Assert.Single(upgrades.Activations);
        flow.Hub.RaiseOnUpgradeModeActivated(false);
        Assert.Equal(started + 5, flow.Manager.currentCustomerNo);
        Assert.Equal(days[^1].saleDay + 2, flow.Manager.currentSalesDay);
        // The new day begins at started + 5 and holds five levels, so its stored last level is
        // started + 9.
        Assert.Equal(started + 9, flow.World.Preferences.GetInt(PreferenceKeys.LastSale));
    }
}
