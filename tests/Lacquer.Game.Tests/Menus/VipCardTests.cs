/*
 * Follows the VIP card of the main menu as it appears, returns and closes, and the day strip that
 * goes away with it. VipCardShown brings each test to the same start: the first authored VIP
 * level, with the customer seated and the ribbon active. From there the tests raise hub events or
 * press the skip button, let time run and read scales or active flags.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.Menus;

public class VipCardTests
{
    // How the card comes (back) after it has finished its entrance once.
    public static TheoryData<string> Returns => new() { "video closed early", "upgrade mode left", "none" };

    [Theory]
    [MemberData(nameof(Returns))]
    public void The_ribbon_crown_and_title_play_their_entrance_from_the_start_each_time_the_card_shows(string comeBack)
    {
        using var menu = VipCardShown(out _);
        var m = menu.Menu;
        // "none" looks at the first entrance itself, so it must not wait for the parts to settle;
        // the other two need a finished entrance before the card can replay it.
        if (comeBack != "none")
        {
            menu.Flow.RunSeconds(1.5f);
            AssertSettled(m.ribbon!, m.crown!, m.customerText!);
            if (comeBack == "video closed early") menu.Flow.Hub.RaiseOnEarlyQuitRewardedVipAd();
            else
            {
                menu.Flow.Hub.RaiseOnUpgradeModeActivated(true);
                menu.Flow.RunSeconds(0.5f);
                menu.Flow.Hub.RaiseOnUpgradeModeActivated(false);
            }
        }
        // One step lets the entrance write its opening scales. A part that did not restart would
        // still rest at 1, which fails both bounds; starting small (< 0.5) or large (> 1.2) is
        // accepted.
        menu.Flow.Host.Step();
        foreach (var part in new[] { m.ribbon!, m.crown!, m.customerText! })
            Assert.True(part.Transform.LocalScale.X < 0.5f || part.Transform.LocalScale.X > 1.2f, $"{part.Name} starts at {part.Transform.LocalScale}");
        menu.Flow.RunSeconds(1.5f);
        AssertSettled(m.ribbon!, m.crown!, m.customerText!);
    }

    // Ways the VIP card closes; the day strip stays away until the next customer has sat down.
    public static TheoryData<string> Closings => new() { "skip", "served" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_day_strip_hides_with_the_vip_card_until_the_next_customer_sits(string closing)
    {
        using var menu = VipCardShown(out int vip);
        var m = menu.Menu;
        menu.Flow.RunSeconds(2.1f);
        Assert.True(m.saleDayGroup!.ActiveSelf);
        if (closing == "skip")
        {
            menu.Flow.RunSeconds(2f);
            m.skipVipButton!.GetComponent<Button>()!.Press();
        }
        else
        {
            // Serving runs in the game's order: play, finish all activities, collect. The strip
            // must already be hidden before the reward is collected.
            menu.Flow.Hub.RaiseOnPlayLevelButtonPress();
            menu.Flow.Hub.RaiseOnAllActivitiesFinished();
            Assert.False(m.saleDayGroup.ActiveSelf);
            menu.Flow.Hub.RaiseOnCollectRewardButtonPress();
        }
        Assert.True(menu.Flow.RunUntil(() => menu.Flow.Manager.currentCustomerNo == vip + 1, 5f));
        // The customer number changes before she sits, so reaching vip + 1 is not enough to bring
        // the strip back; only the sat-down event below does.
        menu.Flow.RunSeconds(0.5f);
        Assert.False(m.saleDayGroup.ActiveSelf, "the strip waits for the next customer");
        menu.Flow.Hub.RaiseOnCustomerSatDown();
        Assert.True(m.saleDayGroup.ActiveSelf);
    }

    /// <summary>The menu at the first VIP level, once its customer has sat down and the card has come.</summary>
    private static MenuFlow VipCardShown(out int vip)
    {
        // The level comes from the authored data, so it is handed out for tests that wait for vip
        // + 1 and need not know the number.
        vip = LevelFlow.FirstAuthoredLevel(c => c.IsVip);
        var menu = new MenuFlow(vip);
        var ribbon = menu.Menu.ribbon!;
        menu.Flow.Hub.RaiseOnCustomerSatDown();
        Assert.True(menu.Flow.RunUntil(() => ribbon.ActiveSelf, 2f));
        return menu;
    }

    private static void AssertSettled(params GameObject[] parts)
    {
        foreach (var part in parts) Assert.Equal(1f, part.Transform.LocalScale.X, 3);
    }
}
