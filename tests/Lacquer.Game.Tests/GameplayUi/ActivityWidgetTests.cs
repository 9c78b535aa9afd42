/*
 * Checks which widgets the gameplay panel shows as activities start, the camera reaches the hands,
 * a shape is chosen and the service ends. PanelFlow supplies a running level with the real panel;
 * the tests raise hub and manager events and compare ShownWidgets, where equality also rules out
 * extra widgets. The first activity shows nothing until the camera focus, while later ones switch
 * at once. Timed effects are reached by running the level for a number of seconds.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Ui.Gameplay;
using W = Lacquer.Game.Ui.Gameplay.GamePlayUiPanel.Widgets;

namespace Lacquer.Game.Tests.GameplayUi;

public class ActivityWidgetTests
{
    /// <summary>
    /// A level that opens on painting: once the hands are in view its widget is the palette.
    /// </summary>
    private const int PolishOnlyLevel = 3;

    /// <summary>
    /// Filing has two rows because the bool changes its result: with a cutter requested the filer
    /// shows, without one the shape list does, as filing must then ask for the shape itself.
    /// </summary>
    public static TheoryData<ActivityType, bool, W> Rows => new()
    {
        { ActivityType.NailPainting, false, W.Palette },
        { ActivityType.NailPaintRemoving, false, W.Remover },
        { ActivityType.NailFiling, true, W.Filer },
        { ActivityType.NailFiling, false, W.Shapes },
        { ActivityType.NailCutting, false, W.Shapes },
        { ActivityType.CuticleRemoving, false, W.None },
        { ActivityType.NailBuffer, false, W.None },
        { ActivityType.HairTrimming, false, W.None },
        { ActivityType.NailArt_ShapeSelection, false, W.Shapes },
        { ActivityType.NailSprinklesSelection, false, W.Sprinkles },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_activity_shows_exactly_its_widgets_once_the_camera_is_on_the_hands(ActivityType type, bool cutterRequested, W expected)
    {
        using var run = new PanelFlow(PolishOnlyLevel);
        // Added before play is pressed and the activity starts, so the customer's requests already
        // hold the cutter when the widgets are chosen.
        if (cutterRequested) run.Manager.customerData!.CustomerToolRequests.Add(new ToolData { ToolName = GameManager.NailCutterToolName, currentActivityType = ActivityType.NailCutting });
        var hub = run.Flow.Hub;
        hub.RaiseOnPlayLevelButtonPress();
        // Shown from some earlier activity, so hiding is checked too.
        Assert.Equal(W.None, run.Panel.ShownWidgets);

        // The activity is raised by hand, so each row runs on the same level whatever that level
        // itself asks for.
        hub.RaiseOnActivityStarted(new ToolData { ToolName = "Probe", currentActivityType = type }, run.Manager.currentCustomerNo);
        Assert.Equal(W.None, run.Panel.ShownWidgets);
        run.Manager.RaiseOnCameraFocusedOnHand();
        Assert.Equal(expected, run.Panel.ShownWidgets);

        // A later activity shows its widgets as soon as it starts, hiding the earlier ones.
        hub.RaiseOnActivityStarted(new ToolData { ToolName = "Pusher", currentActivityType = ActivityType.CuticleRemoving }, run.Manager.currentCustomerNo);
        Assert.Equal(W.None, run.Panel.ShownWidgets);
        // Going back to the probe needs no second camera focus, which shows that the focus is
        // remembered between activities.
        hub.RaiseOnActivityStarted(new ToolData { ToolName = "Probe", currentActivityType = type }, run.Manager.currentCustomerNo);
        Assert.Equal(expected, run.Panel.ShownWidgets);
    }

    [Fact]
    public void A_shape_choice_hides_the_list_and_shows_the_cutter_and_the_panels_return_once()
    {
        using var run = new PanelFlow(1);
        var panel = run.Panel;
        run.PlayToHands();
        Assert.Equal(W.Shapes, panel.ShownWidgets);
        Assert.False(panel.gameProgressBar!.progressBarParent!.ActiveSelf);
        Assert.NotEmpty(panel.ShapeButtons);
        var shifted = panel.PanelOffset;
        Assert.NotEqual(System.Numerics.Vector2.Zero, shifted);

        // The panels are already shifted. Setting the shapes up again must not add a second shift,
        // or the single return after the choice would leave them off their place.
        panel.SetupNailShapes();
        Assert.Equal(shifted, panel.PanelOffset);

        // One press has to swap the list for the cutter, start the accuracy bar, bring the
        // progress bar back and undo the shift.
        panel.ShapeButtons[0].Press();
        Assert.Equal(W.Cutter, panel.ShownWidgets);
        Assert.True(panel.ShouldStartAccuracyBarOfNailCutter);
        Assert.True(GamePlayUiPanel.IsNailShapeSelected);
        Assert.True(panel.gameProgressBar.progressBarParent.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, panel.PanelOffset);
    }

    [Fact]
    public void A_camera_focus_before_any_activity_shows_nothing_and_does_not_fail()
    {
        using var run = new PanelFlow(PolishOnlyLevel);
        // No activity has started, so there is nothing to choose widgets by, yet the focus must
        // still be remembered.
        run.Manager.RaiseOnCameraFocusedOnHand();
        run.RunSeconds(1f);
        Assert.Equal(W.None, run.Panel.ShownWidgets);
        Assert.True(run.Panel.IsCameraFocused);
    }

    [Fact]
    public void The_end_of_the_service_hides_the_widgets_and_flashes_white_two_and_a_half_seconds_later()
    {
        using var run = new PanelFlow(PolishOnlyLevel);
        run.PlayToHands();
        Assert.Equal(W.Palette, run.Panel.ShownWidgets);
        run.Flow.Hub.RaiseOnAllActivitiesFinished();
        Assert.Equal(W.None, run.Panel.ShownWidgets);
        Assert.False(run.Panel.IsCameraFocused);
        // Samples the flash 0.1 seconds before its delay ends, then 0.05 seconds after it, and
        // last 0.15 seconds after the flash should be over.
        run.RunSeconds(GamePlayUiPanel.FlashDelaySeconds - 0.1f);
        Assert.False(run.Panel.flashImg!.GameObject.ActiveSelf);
        run.RunSeconds(0.15f);
        Assert.True(run.Panel.flashImg.GameObject.ActiveSelf);
        run.RunSeconds(GamePlayUiPanel.FlashSeconds + 0.1f);
        Assert.False(run.Panel.flashImg.GameObject.ActiveSelf);
    }
}
