/*
 * Checks that skipping a VIP customer moves the game on like a played level, but without tips. The
 * skip is raised on the flow's hub at the first authored VIP level. On an ordinary level the next
 * customer comes while the VIP is still leaving; on the last level of a day upgrade mode opens
 * instead.
 */
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.SalesDays;

public class VipSkipTests
{
    [Fact]
    public void Skipping_a_vip_counts_the_level_sends_the_customer_away_and_brings_the_next_one()
    {
        int vip = LevelFlow.FirstAuthoredLevel(c => c.IsVip);
        using var flow = new LevelFlow(vip);
        var customer = flow.Manager.customerModelSpawned!;
        flow.Hub.RaiseOnSkipVipCustomerButtonPress();
        Assert.Equal(vip + 1, flow.Manager.levelStatus.gameGlobalSetting.CurrentLevel);
        flow.RunSeconds(0.75f);
        Assert.Equal(vip + 1, flow.Manager.currentCustomerNo);
        Assert.True(customer != null, "the VIP is still walking away");
        flow.RunSeconds(5f);
        // The local still holds the same reference, so this passes only because the type's ==
        // treats a destroyed object as null.
        Assert.True(customer == null);
        // No tips for an unserved customer, and nothing destroyed twice or missing.
        Assert.Equal(0, flow.World.Preferences.GetInt(PreferenceKeys.Tips, 0));
        Assert.Empty(flow.World.Logger.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void Skipping_the_vip_who_ends_the_day_opens_upgrade_mode_as_a_played_level_would()
    {
        int vip = LevelFlow.FirstAuthoredLevel(c => c.IsVip);
        using var flow = new LevelFlow(vip);
        // A one-day table ending at the VIP's level makes that level the last of its day.
        // CalculateSalesDay has to run afterwards for the manager to use the new table.
        flow.Manager.saleDayData = new SalesDayData
        {
            salesDays = new[] { new SaleDay { saleDay = 1, totalCustomers = vip, salesDayFirstCustomerNo = 1, salesDayLastCustomerNo = vip } },
        };
        flow.Manager.CalculateSalesDay();
        var upgrades = new TestUpgradeMode();
        flow.Manager.EnvironmentUpgradeHandler = upgrades;
        flow.Hub.RaiseOnSkipVipCustomerButtonPress();
        // The two checks, at 1.95 s and 2.05 s, place the opening about 2 s after the skip, sooner
        // than the 4 s after a collect.
        flow.RunSeconds(1.95f);
        Assert.Empty(upgrades.Activations);
        Assert.Equal(vip, flow.Manager.currentCustomerNo);
        flow.RunSeconds(0.1f);
        Assert.Single(upgrades.Activations);
    }
}
