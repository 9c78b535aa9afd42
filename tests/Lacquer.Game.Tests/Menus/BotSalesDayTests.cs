using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Tests.Autoplay;
using Lacquer.Game.Ui.SalesDay;

namespace Lacquer.Game.Tests.Menus;

public class BotSalesDayTests
{
    [Fact]
    public void The_bot_plays_the_first_day_from_the_menu_through_the_day_complete_dialogue_into_day_two()
    {
        using var run = new BotRun(startLevel: 1, levels: 3, seed: 5);
        var titles = new List<string>();
        int tipsWhenOpened = -1;
        UiManager? hub = null;
        run.Host.OnBeforeFrame += _ =>
        {
            if (hub != null || UiManager.InstanceIfAny is not { } found || GameManager.InstanceIfAny == null) return;
            hub = found;
            hub.HideSalesDayCompleteUI += () => titles.Add(run.Host.World.FindObjectOfType<SalesDayCompleteUiPanel>(includeInactive: true)!.titleText!.Value);
            hub.ShowSalesDayCompleteUI += () => tipsWhenOpened = run.Host.World.Preferences.GetInt(PreferenceKeys.Tips);
        };

        Assert.True(run.RunToEnd(seconds: 1800), run.Bot.Summary);
        Assert.Equal(3, run.Bot.Completed);
        // The bot takes the tip jar with its video; the next day's first customer follows.
        Assert.True(run.Host.RunUntil(() => GameManager.Instance.currentCustomerNo == 4, 20 * 60), "day 2 never began");
        Assert.Equal(new[] { "DAY 1 COMPLETE" }, titles);
        Assert.Equal(450, tipsWhenOpened);
        Assert.Equal(0, run.Host.World.Preferences.GetInt(PreferenceKeys.Tips));
        Assert.Equal(2, GameManager.Instance.currentSalesDay);
        // The first launch played level 1 by itself.
        Assert.Equal(1, run.Host.World.Preferences.GetInt(PreferenceKeys.Ftue));
        // Between the days the bot went through upgrade mode and took the sofa upgrade it was offered.
        Assert.True(run.Host.World.Preferences.GetInt("Sofa", 1) >= 2, "the sofa was not upgraded at the end of day 1");
    }
}
