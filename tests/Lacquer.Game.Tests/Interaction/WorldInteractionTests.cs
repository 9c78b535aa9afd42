/*
 * Plays presses, drags and releases through the whole route from a scripted pointer, by way of the
 * WorldInteractionController, to the tool's InteractableEntity. InteractionStage turns table
 * points into window pixels and steps the host after each pointer change, so a test can read the
 * tool's position and the pick and drop counts straight away. The stage binds the tool to the
 * controller when it is built, so a press on empty table drags it too unless a test switches the
 * mode. Options on the tool or controller are set before the press they should affect.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Cameras;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Tests.Interaction;

public class WorldInteractionTests
{
    /// <summary>
    /// Must match where InteractionStage puts the tool: a box 0.5 high resting on the table top at
    /// y = 0.
    /// </summary>
    private static readonly Vector3 ToolStart = new(0f, 0.25f, 0f);

    // A press brings the bound tool's tip the lift above the finger: screen up is world −Z in the stage's camera.
    private static readonly Vector3 AboveFinger = new(0f, 0f, -HandViewArea.TipLift(540, 960) * 2f * InteractionStage.HalfHeight / 960f);

    [Fact]
    public void PressOnTheToolPicksItAndTheDragCarriesItsTipJustAboveTheFinger()
    {
        using var stage = new InteractionStage();
        // Off the tool's centre but within its half-width of 0.5, so the press still lands on it.
        var grip = new Vector3(0.3f, 0f, 0.2f);
        stage.Press(grip);
        Assert.True(stage.Tool.IsPicked);
        Assert.Equal(1, stage.Picks);
        Assert.Equal(ToolStart, stage.Tool.Transform.Position);

        var to = grip + new Vector3(-2f, 0f, 3f);
        stage.DragTo(to);
        // The distance between grip and centre is not kept: the finger ends at x = −1.7 and so
        // does the tool, not at −2. Its height stays that of the start.
        AssertNear(to with { Y = ToolStart.Y } + AboveFinger, stage.Tool.Transform.Position);

        stage.Release();
        Assert.False(stage.Tool.IsPicked);
        Assert.Equal(1, stage.Drops);
        AssertNear(to with { Y = ToolStart.Y } + AboveFinger, stage.Tool.Transform.Position);
    }

    [Fact]
    public void PressOnEmptyTableDragsTheBoundToolWithoutPickingItAndItsTipFollowsJustAboveTheFinger()
    {
        using var stage = new InteractionStage();
        stage.Press(new Vector3(-3f, 0f, -3f));
        stage.DragTo(new Vector3(-1f, 0f, -1f));
        Assert.Equal(0, stage.Picks);
        Assert.False(stage.Tool.IsPicked);
        AssertNear(new Vector3(-1f, ToolStart.Y, -1f) + AboveFinger, stage.Tool.Transform.Position);
        // The same rule measured in window pixels. The camera looks straight down without
        // perspective, so the tool's height does not shift where it shows.
        Assert.True(Vector2.Distance(stage.ScreenOf(stage.Tool.Transform.Position), stage.Pointer.Position + new Vector2(0f, HandViewArea.TipLift(540, 960))) < 0.5f);
    }

    [Fact]
    public void WithoutABoundToolOnlyAPressOnTheToolDragsIt()
    {
        using var stage = new InteractionStage();
        stage.Controller.SwitchWorldInteractionToPickableTapAndDrag();
        stage.Press(new Vector3(-3f, 0f, -3f));
        stage.DragTo(new Vector3(-1f, 0f, -1f));
        stage.Release();
        Assert.Equal(ToolStart, stage.Tool.Transform.Position);

        stage.Press(Vector3.Zero);
        Assert.Same(stage.Tool.GameObject, stage.Controller.GetPickedObject());
        stage.DragTo(new Vector3(1f, 0f, 2f));
        // No lift is added here: a tool dragged by picking stays under the finger, unlike the
        // bound one.
        AssertNear(ToolStart + new Vector3(1f, 0f, 2f), stage.Tool.Transform.Position);
    }

    [Fact]
    public void DragIntoAForbiddenAreaStopsJustOutsideIt()
    {
        using var stage = new InteractionStage();
        stage.Tool.UseOverlappingPrevention = true;
        stage.Press(new Vector3(0f, 0f, 2f));
        // The finger passes beside the forbidden box, whose near side is at z = 1; it is the tool,
        // lifted toward −Z, that meets it. The box begins at x = 4 − 1 = 3, and the tool's
        // position, not the side of its own box, must stop within 0.05 of that. Z keeps following
        // the finger.
        stage.DragTo(new Vector3(InteractionStage.ForbiddenCentre.X, 0f, 2f));
        float edge = InteractionStage.ForbiddenCentre.X - InteractionStage.ForbiddenHalfWidth;
        var at = stage.Tool.Transform.Position;
        Assert.InRange(at.X, edge - 0.05f, edge);
        Assert.Equal(2f + AboveFinger.Z, at.Z, 3);
    }

    [Fact]
    public void AToolThatIsNotUsableIgnoresPressesDragsAndReleases()
    {
        using var stage = new InteractionStage();
        stage.Tool.SetInteractable(false);
        stage.Press(Vector3.Zero);
        stage.DragTo(new Vector3(2f, 0f, 2f));
        stage.Release();
        Assert.Equal((0, 0), (stage.Picks, stage.Drops));
        Assert.Equal(ToolStart, stage.Tool.Transform.Position);
    }

    [Fact]
    public void APressOverTheInterfaceReachesNoToolEvenWhenTheFingerMovesOffIt()
    {
        using var stage = new InteractionStage();
        stage.AddBottomBar(200f);
        // Table point z = 8 shows 96 px above the window's lower edge: on the bar.
        stage.Press(new Vector3(0f, 0f, 8f));
        Assert.True(stage.Controller.IsPointerOverUIObject());
        // Ends 384 px above the lower edge, well clear of the 200 px bar. Where the press began
        // decides for the whole touch.
        stage.DragTo(new Vector3(2f, 0f, 2f));
        stage.Release();
        Assert.Equal((0, 0), (stage.Picks, stage.Drops));
        Assert.Equal(ToolStart, stage.Tool.Transform.Position);
    }

    /// <summary>
    /// Records the calls in order, so one joined string checks both their number and their
    /// sequence.
    /// </summary>
    private sealed class WorkProbe : Component, IToolWork
    {
        public List<string> Calls { get; } = new();
        public void StartWorking() => Calls.Add("start");
        public void StopWorking() => Calls.Add("stop");
    }

    // The router tells the bound tool when work starts and stops, after its own interface test; the tool asks nothing.
    [Theory]
    [InlineData(0f, "start,stop")]
    [InlineData(8f, "")]
    public void TheBoundToolIsToldWhenAPressTheInterfaceDidNotTakeStartsAndEnds(float pressZ, string calls)
    {
        using var stage = new InteractionStage();
        stage.AddBottomBar(200f);
        // Joins the tool after the stage has already bound it, and must still be told.
        var probe = stage.Tool.GameObject.AddComponent<WorkProbe>();
        stage.Press(new Vector3(0f, 0f, pressZ));
        stage.Release();
        Assert.Equal(calls, string.Join(",", probe.Calls));
    }

    [Fact]
    public void AReleaseOverTheInterfaceDropsNothingAndTheToolStaysPicked()
    {
        using var stage = new InteractionStage();
        stage.AddBottomBar(200f);
        stage.Press(Vector3.Zero);
        stage.DragTo(new Vector3(0f, 0f, 8f));
        stage.Release();
        Assert.Equal(0, stage.Drops);
        Assert.True(stage.Tool.IsPicked);
    }

    [Fact]
    public void ADampedLimitedDragMovesTheGoalAtMostOneStepPerFrame()
    {
        using var stage = new InteractionStage();
        stage.Tool.DampMovement = true;
        stage.Tool.isLimitedMovement = true;
        stage.Press(Vector3.Zero);
        // One step means a single frame in which the finger asks for 6 units. The goal may advance
        // only 0.5, and the damped tool lags behind that goal. Distance is checked rather than X
        // because the lift pulls the goal toward −Z as well.
        stage.DragTo(new Vector3(6f, 0f, 0f), steps: 1);
        Assert.InRange(Vector3.Distance(stage.Tool.targetPoint, ToolStart), 0.49f, 0.5001f);
        Assert.InRange(stage.Tool.Transform.Position.X, 0.001f, 0.5f);
    }

    // A tap (down and up with no move between) on a detached tool must not send it to where an earlier drag, or
    // no drag at all, left the last valid point: the tool that flew to its place stays there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapLeavesADetachedToolWhereItIs(bool draggedBefore)
    {
        using var stage = new InteractionStage();
        stage.Controller.UseDetachedMovement = true;
        if (draggedBefore)
        {
            stage.Press(new Vector3(-3f, 0f, -3f));
            stage.DragTo(new Vector3(-2f, 0f, -2f));
            stage.Release();
        }
        var place = new Vector3(-5f, ToolStart.Y, 3f);
        // Stands in for a tool that flew to its place: it is moved directly, with no drag to
        // update the last valid point.
        stage.Tool.Transform.Position = place;
        stage.Press(new Vector3(2f, 0f, 2f));
        stage.Release();
        // The presses land on empty table, yet with detached movement each release counts as a
        // drop: one for the tap and one more for the earlier drag.
        Assert.Equal(1 + (draggedBefore ? 1 : 0), stage.Drops);
        AssertNear(place, stage.Tool.Transform.Position);
    }

    [Fact]
    public void AZeroMovementAxisLeavesTheDragFree()
    {
        using var stage = new InteractionStage();
        // Only the switch is turned on and no axis is given; confining the drag to a zero axis
        // would hold the tool still.
        stage.Tool.UseAxisForMovement = true;
        stage.Press(Vector3.Zero);
        stage.DragTo(new Vector3(1f, 0f, 1f));
        AssertNear(ToolStart + new Vector3(1f, 0f, 1f) + AboveFinger, stage.Tool.Transform.Position);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void ScreenConstraintsKeepTheDraggedToolInsideTheWindow(int width, int height)
    {
        using var stage = new InteractionStage(width, height);
        var clamp = stage.Tool.GameObject.AddComponent<ToolScreenConstraints>();
        (clamp.x, clamp.z) = (true, true);
        (clamp.clampXLeft, clamp.clampXRight, clamp.clampZDown, clamp.clampZUp) = (-4f, 4f, -4f, 4f);
        stage.Press(new Vector3(0f, 0f, -2f));
        // The upper right corner asks for about (5.6, −10) on the table in the tall window and
        // (17.8, −10) in the wide one. Both lie beyond the limits, so the tool must stop at
        // exactly (4, −4); up the screen is −Z, so clampZDown is the limit met there.
        stage.Pointer.MoveTo(new Vector2(width - 1f, height - 1f));
        stage.Host.Step();

        var at = stage.Tool.Transform.Position;
        Assert.Equal((4f, -4f), (at.X, at.Z));
        var screen = stage.ScreenOf(at);
        Assert.InRange(screen.X, 0f, width);
        Assert.InRange(screen.Y, 0f, height);
    }

    [Fact]
    public void ScreenConstraintsLetAToolFlyingOutLeaveTheRectangle()
    {
        using var stage = new InteractionStage();
        var clamp = stage.Tool.GameObject.AddComponent<ToolScreenConstraints>();
        (clamp.x, clamp.clampXLeft, clamp.clampXRight) = (true, -1f, 1f);
        // This is what lifts the clamp: a tool that is not interactable may stay at 30 although
        // the right limit is 1.
        stage.Tool.SetInteractable(false);
        stage.Tool.Transform.Position = new Vector3(30f, 0f, 0f);
        stage.Host.Step();
        Assert.Equal(30f, stage.Tool.Transform.Position.X);
    }

    [Fact]
    public void OutsideUpgradeModeTheClickerOnlyLogsWhileThePickerStillPicks()
    {
        using var stage = new InteractionStage();
        int clicks = 0;
        stage.Tool.GameObject.AddComponent<ClickableEntity>().OnClicked += () => clicks++;
        // Lets the clicker see the tool's layer, so that zero clicks come from the mode check and
        // not from a ray that missed.
        stage.Controller.objectClicker!.targetMask = Game.Core.GameConstants.GameLayers.MaskOf(Game.Core.GameConstants.GameLayers.ToolLayer);
        stage.Press(Vector3.Zero);
        Assert.Equal(0, clicks);
        Assert.True(stage.World.Logger.Contains("returned: a press outside the salon's upgrade mode clicks nothing", Engine.Diagnostics.LogLevel.Debug));
        Assert.Equal(1, stage.Picks);
    }

    /// <summary>
    /// The default tolerance of 0.02 units is just under one pixel of the 540 × 960 stage, where a
    /// unit spans 960 / 20 = 48 px.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
