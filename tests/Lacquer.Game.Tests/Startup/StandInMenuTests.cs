/*
 * Checks the menu's play button against the customer's arrival and the reward collection. Events
 * raised on the UiManager move the menu along, and the test counts the play events that come back.
 */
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
        // Calling the handler directly shows that the refusal does not rest on the button alone.
        menu.PlayPressed();
        run.Host.Run(2);
        Assert.Equal(0, plays);
        Assert.False(ProgressTracker.isTrackingProgress);

        hub.RaiseOnCustomerSatDown();
        menu.playButton.Press();
        // The second press must add nothing, so the count stays at 1.
        menu.playButton.Press();
        Assert.Equal(1, plays);
        Assert.False(menu.panel!.ActiveSelf);
        Assert.True(ProgressTracker.isTrackingProgress);

        hub.RaiseOnCollectRewardButtonPress();
        Assert.False(ProgressTracker.isTrackingProgress);
        Assert.True(menu.panel.ActiveSelf);
        Assert.False(menu.playButton.Interactable);
    }
}
