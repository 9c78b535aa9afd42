/*
 * Checks which icon each slot of the sales-day strip shows for a given day, customer list and
 * current level. Customers and lookups are set on the strip first, because CheckSalesDay fills the
 * slots from them. Two tests use made-up customers and replaced lookups, while the last one boots
 * the game to compare the strip with its real unlock list. Describe turns a slot into one letter,
 * so a whole strip compares as one string.
 */
using Lacquer.Engine.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Ui.SalesDay;

namespace Lacquer.Game.Tests.Menus;

public class SalesDayStripTests
{
    private static List<CustomerData> Authored(int count, params int[] vips)
    {
        var list = new List<CustomerData>();
        // Orders run from 1 to count without gaps, and a VIP number above count has no effect:
        // Authored(28, 27, 30) marks only 27, as no record 30 is made.
        for (int n = 1; n <= count; n++) list.Add(new CustomerData { CustomerOrderOfAppearance = n, IsVip = vips.Contains(n) });
        return list;
    }

    /// <summary>Strip size, authored customers, current level, then each slot as T(ick), S(elected), C(rown) or -.</summary>
    public static TheoryData<int, int, int, string> Strips => new()
    {
        // The authored list ends inside the generated day 26-30: the generated part carries on after 28 and stops at the slots.
        { 5, 28, 27, "T S - - C" },
        { 5, 28, 29, "T T T S C" },
        // Wholly generated day: every fifth level is a VIP.
        { 5, 20, 27, "T S - - C" },
        // Fewer slots than customers: the extra ones are left out.
        { 3, 28, 26, "S C -" },
        // Wholly authored day: the served VIP at 27 loses its crown to the tick.
        { 5, 40, 28, "T T S - C" },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void The_strip_shows_each_customer_of_the_day_in_its_own_slot(int slots, int authored, int current, string expected)
    {
        using var world = new GameWorld();
        world.MakeCurrent();
        var holder = world.Create("Holder");
        var strip = SalesDayViews.Strip(holder, "Strip", slots);
        // With 28 records and level 27, customer 26 is ticked, 27 selected, 28 and 29 plain, and
        // 30 crowned although it has no record, because generated levels make each multiple of
        // five a VIP: "T S - - C".
        strip.AuthoredCustomers = Authored(authored, 27, 30);
        // No level unlocks a tool here, so an unlock icon cannot take the place of an expected
        // crown.
        strip.UnlocksToolAt = static _ => false;
        strip.CurrentLevel = () => current;
        // The day keeps its five customers whatever the strip's size, so a strip of three slots
        // shows 26 to 28 and drops 29 and 30.
        strip.CheckSalesDay(new SaleDay { saleDay = 6, totalCustomers = 5, salesDayFirstCustomerNo = 26, salesDayLastCustomerNo = 30 });
        var shown = string.Join(" ", strip.saleDayUi.Select(Describe));
        Assert.Equal(expected, shown);
        var selected = strip.saleDayUi.FirstOrDefault(s => s.selectedUi!.ActiveSelf);
        if (selected != null) Assert.Equal(SalesDayGroup.CurrentSlotScale, selected.Slot!.LocalScale.X, 3);
    }

    [Fact]
    public void A_vip_unlock_level_shows_the_unlock_and_a_rush_hour_never_a_crown()
    {
        using var world = new GameWorld();
        world.MakeCurrent();
        var strip = SalesDayViews.Strip(world.Create("Holder"), "Strip", 2);
        // Both customers are VIPs, so a crown on either slot would mean that the VIP mark had won
        // over the unlock or the rush hour.
        strip.AuthoredCustomers = new List<CustomerData>
        {
            new() { CustomerOrderOfAppearance = 1, IsVip = true },
            new() { CustomerOrderOfAppearance = 2, IsVip = true, levelType = Game.Core.GameEnums.LevelType.RushHour },
        };
        strip.UnlocksToolAt = static level => level == 1;
        strip.CurrentLevel = () => 1;
        strip.CheckSalesDay(new SaleDay { saleDay = 1, totalCustomers = 2, salesDayFirstCustomerNo = 1, salesDayLastCustomerNo = 2 });
        var (unlock, rush) = (strip.saleDayUi[0], strip.saleDayUi[1]);
        Assert.True(unlock.unlockItemUi!.ActiveSelf && unlock.shineUi!.ActiveSelf && !unlock.crownUi!.ActiveSelf);
        Assert.True(rush.rushHourUi!.ActiveSelf && !rush.crownUi!.ActiveSelf && !rush.customerUi!.ActiveSelf);
    }

    [Fact]
    public void Every_tool_of_the_unlock_list_marks_its_level_in_the_booted_game()
    {
        using var run = new Startup.StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        var locked = Game.Economy.ToolUnlockingManager.Instance.lockItems.unlockItemData.Where(i => !i.isUnlocked).ToList();
        // Two known tools are looked for first, since an empty list would let the loop below pass
        // without testing a single level.
        Assert.Contains(locked, i => i.identifier == "NailArtBrush");
        Assert.Contains(locked, i => i.identifier == "NailSprinkles");
        foreach (var item in locked)
        {
            int level = item.unLockAtLevel;
            var strip = SalesDayViews.Strip(run.Host.World.Scenes.Active.Create("Holder"), "Strip", 2);
            // Records reach level + 1 to cover both customers of the two-slot day, and none is a
            // VIP. UnlocksToolAt keeps its default here, so the icon has to come from the booted
            // game's own list.
            strip.AuthoredCustomers = Authored(level + 1);
            strip.CurrentLevel = () => 1;
            strip.CheckSalesDay(new SaleDay { saleDay = 1, totalCustomers = 2, salesDayFirstCustomerNo = level, salesDayLastCustomerNo = level + 1 });
            Assert.True(strip.saleDayUi[0].unlockItemUi!.ActiveSelf, $"{item.identifier} at level {level} shows no unlock icon");
        }
    }

    /// <summary>
    /// The order of the checks sets the letter when several icons are active: a tick hides a
    /// selection, and a selection hides a crown.
    /// </summary>
    private static string Describe(SaleDayUi slot) =>
        slot.tickUi!.ActiveSelf ? "T" : slot.selectedUi!.ActiveSelf ? "S" : slot.crownUi!.ActiveSelf ? "C" : "-";
}
