/*
 * Drives the gameplay progress bar with hub events and reads back its slots, dots and fill. A test
 * opens a PanelFlow, takes the bar from the flow's panel, raises activity events on the hub and
 * then checks the bar. The first test follows the row of slots from the arrival of the activity
 * list until the slots switch off after the game finishes. The other two cover how the nail art
 * brush turns progress into fill.
 */
using Lacquer.Game.Core.Records;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.GameplayUi;

public class ProgressBarTests
{
    private static List<ToolData> Activities(int n) =>
        Enumerable.Range(0, n).Select(i => new ToolData { ToolName = "Tool" + i, greyScaleThumbnail = $"Icon_Tool{i}_Grey", coloredThumbnail = $"Icon_Tool{i}" }).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(9)]
    public void Any_number_of_activities_gets_one_icon_each_with_dots_only_between_them(int n)
    {
        using var run = new PanelFlow(3);
        var bar = run.Panel.gameProgressBar!;
        var hub = run.Flow.Hub;
        var list = Activities(n);
        hub.RaiseOnTotalActivitiesReceivedFromCustomer(list);
        run.RunSeconds(0.1f);

        var shown = bar.activities.Where(s => s.GameObject.ActiveSelf).ToList();
        Assert.Equal(n, shown.Count);
        // Max keeps the expected dot count at 0 for an empty list, where n - 1 would be -1; six
        // activities give five dots.
        Assert.Equal(Math.Max(0, n - 1), shown.Count(s => s.dot!.ActiveSelf));
        if (n > 0) Assert.False(shown[^1].dot!.ActiveSelf);

        foreach (var activity in list)
        {
            hub.RaiseOnActivityStarted(activity, 3);
            Assert.Equal(0f, bar.Fill);
            bar.SetCurrentActivityProgress(0.6f);
            Assert.Equal(0.6f, bar.Fill, 3);
            hub.RaiseOnActivityCompleted(activity);
        }
        Assert.All(shown, s => Assert.True(s.IsComplete));
        // Late reports past the last slot change nothing and throw nothing.
        hub.RaiseOnActivityCompleted(new ToolData());
        run.Manager.RaiseOnGameFinish();
        // Runs 0.1 s past the turn-off delay, so the slots have gone inactive by the time they are
        // checked.
        run.RunSeconds(GamePlayProgressBar.TurnOffDelaySeconds + 0.1f);
        Assert.DoesNotContain(bar.activities, s => s.GameObject.ActiveSelf);
        Assert.Equal(0, run.World.Logger.Entries.Count(e => e.Level >= Engine.Diagnostics.LogLevel.Error));
    }

    [Theory]
    [InlineData(2, 0f, 0.25f)]
    [InlineData(2, 1f, 0.5f)]
    [InlineData(2, 3f, 0.5f)]
    [InlineData(2, -1f, 0.25f)]
    [InlineData(4, 0.5f, 0.875f)]
    public void The_nail_art_brush_fills_one_section_per_stencil(int stencil, float progress, float fill)
    {
        using var run = new PanelFlow(3);
        var bar = run.Panel.gameProgressBar!;
        // The stencil number counts from 1 and progress is held to 0..1: stencil 4 of 4 at 0.5
        // gives (3 + 0.5) / 4 = 0.875, while stencil 2 at progress 3 stops at (1 + 1) / 4 = 0.5.
        bar.stencilProgress = () => (stencil, 4);
        run.Flow.Hub.RaiseOnActivityStarted(new ToolData { ToolName = GamePlayProgressBar.NailArtBrushToolName }, 3);
        bar.SetCurrentActivityProgress(progress);
        Assert.Equal(fill, bar.Fill, 4);
    }

    [Fact]
    public void Without_a_design_the_brush_fills_like_any_tool()
    {
        using var run = new PanelFlow(3);
        var bar = run.Panel.gameProgressBar!;
        // A total of 0 leaves no sections to divide the bar into, so the fill has to equal the
        // plain progress.
        bar.stencilProgress = () => (1, 0);
        run.Flow.Hub.RaiseOnActivityStarted(new ToolData { ToolName = GamePlayProgressBar.NailArtBrushToolName }, 3);
        bar.SetCurrentActivityProgress(0.4f);
        Assert.Equal(0.4f, bar.Fill, 4);
    }
}
