/*
 * Drives the main menu without a player: the tests raise hub events or press menu buttons, advance
 * the flow's clock, and check which buttons show and which page is announced. MenuFlow builds the
 * level flow with the menus on top and marks the first launch as done unless told otherwise. A
 * test owns its MenuFlow, so counters and page lists start empty. Handlers are attached before the
 * action they watch, since an event raised earlier would go uncounted.
 */
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Tests.Flow;
using Lacquer.Game.Ui.Menus;

namespace Lacquer.Game.Tests.Menus;

public class MainMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_launch_starts_the_first_level_as_the_customer_sits_and_later_launches_offer_play(bool firstLaunch)
    {
        using var menu = new MenuFlow(1, firstLaunch);
        int plays = 0;
        menu.Flow.Hub.OnPlayLevelButtonPress += () => plays++;
        Assert.Equal(!firstLaunch, menu.Menu.UIButtons!.ActiveSelf);
        Assert.False(menu.PlayShown, "no play before the customer sits");

        menu.Flow.Hub.RaiseOnCustomerSatDown();
        // On a first launch the sitting customer alone starts the level, with no button pressed.
        // Later launches raise nothing yet and wait for the player.
        Assert.Equal(firstLaunch ? 1 : 0, plays);
        Assert.Equal(1, menu.Flow.World.Preferences.GetInt(PreferenceKeys.Ftue));
        if (firstLaunch) return;
        Assert.True(menu.PlayShown);
        var play = menu.Menu.playButton!.GetComponent<Button>()!;
        // Pressed twice on purpose: the second press must not start the level again, so the count
        // stays at 1.
        play.Press();
        play.Press();
        Assert.Equal(1, plays);
        Assert.False(menu.Menu.IsShown);
    }

    [Fact]
    public void A_vip_gets_the_video_button_after_two_seconds_and_skip_after_four_and_skipping_brings_the_next_customer()
    {
        // The level is looked up in the authored customers instead of being written in, so the
        // test follows the data if the first VIP moves.
        int vip = LevelFlow.FirstAuthoredLevel(c => c.IsVip);
        using var menu = new MenuFlow(vip);
        var m = menu.Menu;
        menu.Flow.Hub.RaiseOnCustomerSatDown();
        Assert.False(menu.PlayShown, "a VIP never gets the ordinary play button");
        // RunUntil stops when the ribbon appears, and the two waits count from there: the video
        // button is up by 2.05 s and skip by 4.10 s. The extra 0.05 s keeps the checks off the
        // exact moment of change.
        Assert.True(menu.Flow.RunUntil(() => m.ribbon!.ActiveSelf, 2f));
        Assert.False(m.PlayVipButton!.ActiveSelf);
        menu.Flow.RunSeconds(2.05f);
        Assert.True(m.PlayVipButton.ActiveSelf);
        Assert.False(m.skipVipButton!.ActiveSelf);
        menu.Flow.RunSeconds(2.05f);
        Assert.True(m.skipVipButton.ActiveSelf);

        m.skipVipButton.GetComponent<Button>()!.Press();
        Assert.False(m.ribbon!.ActiveSelf);
        Assert.True(menu.Flow.RunUntil(() => menu.Flow.Manager.currentCustomerNo == vip + 1, 1f));
    }

    [Fact]
    public void Tools_turn_the_page_at_once_and_back_only_after_the_camera_move()
    {
        using var menu = new MenuFlow(1);
        var pages = new List<(int Page, double At)>();
        menu.Flow.Hub.OnPageChanged += page => pages.Add((page, menu.Flow.Now));
        var tools = menu.Menu.UIButtons!.Transform.GetChild(0).GameObject.GetComponent<Button>()!;
        tools.Press();
        Assert.Equal(2, pages.Single().Page);
        menu.Flow.RunSeconds(0.6f);
        Assert.False(menu.Menu.IsShown, "the menu fades out on the way to the tools");

        double back = menu.Flow.Now;
        menu.Flow.Hub.RaiseOnBackToMainMenuButtonPress();
        // Still one entry: asking to go back must not announce the menu page until the camera has
        // moved.
        Assert.Single(pages);
        Assert.True(menu.Flow.RunUntil(() => pages.Count == 2, 2f));
        Assert.Equal(1, pages[1].Page);
        // Time advances in frames, so the change can't fall exactly on the due moment; 0.02 s
        // early to 0.05 s late is accepted.
        Assert.InRange(pages[1].At - back, CameraSwipeSystem.BackMoveSeconds - 0.02, CameraSwipeSystem.BackMoveSeconds + 0.05);
        Assert.True(menu.Menu.IsShown);
        Assert.True(menu.Flow.World.Logger.Contains("Menu Page On"));
    }

    [Fact]
    public void Leaving_upgrade_mode_shows_play_only_after_a_second()
    {
        using var menu = new MenuFlow(1);
        menu.Flow.Hub.RaiseOnCustomerSatDown();
        menu.Flow.Hub.RaiseOnUpgradeModeActivated(true);
        Assert.False(menu.PlayShown);
        Assert.False(menu.Menu.UIButtons!.ActiveSelf);
        menu.Flow.Hub.RaiseOnUpgradeModeActivated(false);
        // Brackets the one-second delay: play is still hidden at 0.9 s and shown at 1.1 s.
        menu.Flow.RunSeconds(0.9f);
        Assert.False(menu.PlayShown);
        menu.Flow.RunSeconds(0.2f);
        Assert.True(menu.PlayShown);
        Assert.True(menu.Menu.UIButtons.ActiveSelf);
    }

    [Fact]
    public void A_swipe_on_the_menu_turns_to_the_tools_like_the_tools_button()
    {
        using var menu = new MenuFlow(1);
        var pages = new List<int>();
        menu.Flow.Hub.OnPageChanged += pages.Add;
        var view = menu.Flow.World.FindObjectOfType<PageView>()!;
        // The view numbers its pages from 0, so index 1 is the tools and index 0 the menu, whereas
        // the hub announces the menu as page 1.
        Assert.Equal(2, view.PageCount);
        // What the end of a long drag does.
        view.GoToPage(1);
        Assert.Equal(new[] { CameraSwipeSystem.ToolPage }, pages);
        Assert.Equal(CameraSwipeSystem.ToolPage, menu.Flow.World.FindObjectOfType<CameraSwipeSystem>()!.CurrentPage);

        // Playing lets the pointer through the menu to the salon.
        menu.Flow.Hub.RaiseOnBackToMainMenuButtonPress();
        // The way back turns the page only after the camera move, so the view's index is read once
        // that time has passed.
        menu.Flow.RunSeconds(1.1f);
        Assert.Equal(0, view.CurrentPage);
        menu.Flow.Hub.RaiseOnPlayLevelButtonPress();
        Assert.False(view.GetComponent<CanvasGroup>()!.BlocksPointer);
        menu.Flow.Hub.RaiseOnCollectRewardButtonPress();
        Assert.True(view.GetComponent<CanvasGroup>()!.BlocksPointer);
    }
}
