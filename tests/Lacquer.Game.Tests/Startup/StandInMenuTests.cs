using Lacquer.Game.Core.Events;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Menus;

namespace Lacquer.Game.Tests.Startup;

public class StandInMenuTests
{
    [Fact]
    public void Play_starts_the_level_only_once_the_customer_is_seated_and_meters_track_until_collect()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        var hub = UiManager.Instance;
        var menu = run.Host.World.Scenes.Active.FindObjectOfType<StandInMenu>()!;
        int plays = 0;
        hub.OnPlayLevelButtonPress += () => plays++;

        menu.playButton!.Press();
        menu.PlayPressed();
        run.Host.Run(2);
        Assert.Equal(0, plays);
        Assert.False(ProgressTracker.isTrackingProgress);

        hub.RaiseOnCustomerSatDown();
        menu.playButton.Press();
        menu.playButton.Press();
        Assert.Equal(1, plays);
        Assert.False(menu.panel!.ActiveSelf);
        Assert.True(ProgressTracker.isTrackingProgress);

        hub.RaiseOnCollectRewardButtonPress();
        Assert.False(ProgressTracker.isTrackingProgress);
        Assert.True(menu.panel.ActiveSelf);
        Assert.False(menu.playButton.Interactable);
    }

    [Fact]
    public void Until_customers_sit_down_themselves_the_level_start_seats_one_a_second_later()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        var hub = UiManager.Instance;
        double started = -1, seated = -1;
        hub.OnLevelStarted += _ => started = run.Host.World.Time.Elapsed;
        hub.OnCustomerSatDown += () => seated = run.Host.World.Time.Elapsed;

        run.Host.RunSeconds(StandInCustomerSeat.SitDownSeconds + 0.5f);
        Assert.True(started >= 0, "the game manager started the level");
        Assert.InRange(seated - started, StandInCustomerSeat.SitDownSeconds - 0.02, StandInCustomerSeat.SitDownSeconds + 0.02);
        Assert.True(run.Host.World.Scenes.Active.FindObjectOfType<StandInMenu>()!.playButton!.Interactable);
    }
}
