/*
 * Plays the sales-day menu inside a running game. MenuFlow starts at a chosen customer, then
 * raised hub events and button presses move the play on while simulated seconds pass. Day 1 holds
 * customers 1 to 3, so customer 4 opens day 2. Tips gather in the Tips preference until the
 * day-complete dialogue ends in one of two ways: skipping leaves them there, claiming moves them
 * to Coins. Either way StartNextDay comes after the dialogue and before the next customer is
 * checked.
 */
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Ui.SalesDay;

namespace Lacquer.Game.Tests.Menus;

public class SalesDayPlayTests
{
    [Fact]
    public void A_whole_day_is_played_from_the_menu_to_the_day_complete_dialogue_and_on_to_the_next_day()
    {
        using var menu = new MenuFlow(1);
        var flow = menu.Flow;
        var strip = menu.Menu.sale3DayGroup!;
        Assert.True(strip.GameObject.ActiveSelf, "day 1 has three customers");
        Assert.Equal("DAY 1", menu.Menu.levelNoText!.Value);

        for (int level = 1; level <= 3; level++)
        {
            Assert.Equal(level, flow.Manager.currentCustomerNo);
            // The strip ticks the served customers and enlarges the current one.
            for (int slot = 0; slot < 3; slot++)
            {
                // Slots count from 0 and customers from 1, so slot + 1 is the slot's customer. At
                // level 2, slot 0 is ticked (1 < 2), slot 1 is enlarged (2 == 2) and slot 2 shows
                // neither.
                Assert.Equal(slot + 1 < level, strip.saleDayUi[slot].tickUi!.ActiveSelf);
                Assert.Equal(slot + 1 == level, strip.saleDayUi[slot].selectedUi!.ActiveSelf);
            }
            menu.PlayLevel();
            Assert.False(menu.Menu.IsShown, "the menu hides while a level is played");
            flow.Hub.RaiseOnCollectRewardButtonPress();
            if (level < 3) Assert.True(flow.RunUntil(() => flow.Manager.currentCustomerNo == level + 1, 4f));
        }

        // The day's last customer: the dialogue opens when the upgrade camera has flown out, 5 s after collect, titled with the finished day.
        Assert.True(flow.RunUntil(() => menu.Dialogue.IsOpen, 5.3f), "the day-complete dialogue never opened");
        Assert.Equal("DAY 1 COMPLETE", menu.Dialogue.titleText!.Value);
        Assert.Equal("450", menu.Dialogue.amountText!.Value);
        // The manager has already moved on to day 2 here, so the title has to name the day just
        // finished and not the current one.
        Assert.Equal(2, flow.Manager.currentSalesDay);
        Assert.False(menu.Dialogue.skipButton!.ActiveSelf);
        flow.RunSeconds(2.1f);
        Assert.True(menu.Dialogue.collectButton!.ActiveSelf);
        Assert.True(menu.Dialogue.banner!.ActiveSelf && menu.Dialogue.coinBurst!.IsPlaying, "no shine and coins a moment after the card pops in");
        Assert.False(menu.Dialogue.skipButton.ActiveSelf, "skip comes only after 4 s");
        flow.RunSeconds(2f);
        menu.Dialogue.skipButton.GetComponent<Button>()!.Press();
        Assert.False(menu.Dialogue.IsOpen);
        menu.StartNextDay();

        // Skipped: the tips stay in the jar and the next day starts with its first customer.
        Assert.Equal(4, flow.Manager.currentCustomerNo);
        Assert.Equal(450, flow.World.Preferences.GetInt(PreferenceKeys.Tips));
        Assert.True(menu.Menu.sale4DayGroup!.GameObject.ActiveSelf);
        Assert.Equal("DAY 2", menu.Menu.levelNoText.Value);
    }

    [Fact]
    public void Collecting_the_tip_jar_pays_the_tips_into_the_coins_and_empties_the_jar()
    {
        using var menu = new MenuFlow(3);
        // Starting at customer 3 passes over the first two, so 300 is put in the jar by hand; with
        // 150 more from this collect it makes the 450 expected below.
        menu.Flow.World.Preferences.SetInt(PreferenceKeys.Tips, 300);
        menu.Flow.Hub.RaiseOnCollectRewardButtonPress();
        Assert.True(menu.Flow.RunUntil(() => menu.Dialogue.IsOpen, 5.3f));
        // A reward arriving twice pays once.
        menu.Dialogue.ClaimTipJar();
        // The claim above has already paid, so this event is the second arrival; paying 450 again
        // would show as 900.
        menu.Flow.Hub.RaiseOnTipJarRewardedVideoCompleted();
        Assert.Equal(450, menu.Flow.World.Preferences.GetInt(PreferenceKeys.Coins));
        Assert.Equal(0, menu.Flow.World.Preferences.GetInt(PreferenceKeys.Tips));
        menu.StartNextDay();
        Assert.Equal(4, menu.Flow.Manager.currentCustomerNo);
    }
}
