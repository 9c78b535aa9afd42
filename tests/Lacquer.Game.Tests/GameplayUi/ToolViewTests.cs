/*
 * Checks the tool page: how a loaded tool state becomes a sorted grid of cells, when a cell
 * refreshes its lock, and how the page opens and closes. State builds the unlock list and Page
 * builds a host with a UiManager and the panel. The tests then raise events on UiManager.Instance,
 * first the loaded state and then the page change that opens the panel by its id, and read the
 * cells. Both go through that singleton, so a test needs the host from Page before it raises
 * anything.
 */
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Economy;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.GameplayUi;

public class ToolViewTests
{
    /// <summary>
    /// Keeps the entries in the order given, so a test can hand over a list that is not sorted by
    /// level.
    /// </summary>
    private static ToolState State(params (string Id, int Level, bool Unlocked)[] items)
    {
        var state = new ToolState();
        foreach (var (id, level, unlocked) in items) state.unlockItemData.Add(new UnlockItemData { identifier = id, unLockAtLevel = level, isUnlocked = unlocked });
        return state;
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it. The step before returning lets the
    /// new components start before a test raises events at them.
    /// </summary>
    private static (GameHost Host, ToolUiPanel Panel) Page()
    {
        var host = new GameHost(new HostOptions { Seed = 3 });
        host.World.Logger.EchoToStandardError = false;
        host.World.Create("UiManager").AddComponent<UiManager>();
        var panel = ToolViewBuilder.Build(host.World.Scenes.Active);
        host.Step();
        return (host, panel);
    }

    [Fact]
    public void Seven_tools_fill_the_grid_in_unlock_order_with_two_placeholders_and_locked_ones_show_their_level()
    {
        var (host, panel) = Page();
        using var _ = host;
        // Authored out of order: the grid follows the levels, not the list.
        var state = State(("NailPolish", 1, true), ("HairTrimmer", 12, false), ("NailFiler", 3, true), ("CuticlePusher", 6, false),
            ("ElectricNailBuffer", 20, false), ("NailPolishRemover", 9, false), ("NailCutter", 2, true));
        UiManager.Instance.RaiseOnToolStateLoaded(state);
        UiManager.Instance.RaiseOnPageChanged(panel.pageId);
        host.Step();

        Assert.True(panel.IsShown);
        var cells = panel.CellsInOrder();
        Assert.Equal(new[] { "NailPolish", "NailCutter", "NailFiler", "CuticlePusher", "NailPolishRemover", "HairTrimmer", "ElectricNailBuffer" }, cells.Select(c => c.ToolIdentifier));
        // Seven cells and two placeholders fill the nine places, which is why the active children
        // under the spawn point must equal the capacity constant.
        Assert.Equal(2, panel.Placeholders.Count);
        Assert.Equal(ToolUiPanel.TotalToolsUiViewCapacity, panel.toolUiViewSpawnPoint!.Children.Count(c => c.GameObject.ActiveSelf));
        var trimmer = cells.Single(c => c.ToolIdentifier == "HairTrimmer");
        Assert.True(trimmer.lockGroup!.ActiveSelf);
        Assert.Equal("LEVEL 12", trimmer.itemUnlockLevel!.Value);
        Assert.False(cells[0].lockGroup!.ActiveSelf);

        // Loading again does not pile up placeholders.
        UiManager.Instance.RaiseOnToolStateLoaded(state);
        host.Step();
        Assert.Equal(2, panel.Placeholders.Count);
        Assert.Equal(ToolUiPanel.TotalToolsUiViewCapacity, panel.toolUiViewSpawnPoint.Children.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_list_longer_than_the_grid_shows_its_first_nine_by_level_and_no_placeholder()
    {
        var (host, panel) = Page();
        using var _ = host;
        // Tool i unlocks at level 12 - i, so the list arrives in falling level order: Tool1 at
        // level 11 down to Tool11 at level 1.
        UiManager.Instance.RaiseOnToolStateLoaded(State(Enumerable.Range(1, 11).Select(i => ($"Tool{i}", 12 - i, false)).ToArray()));
        UiManager.Instance.RaiseOnPageChanged(panel.pageId);
        host.Step();
        var cells = panel.CellsInOrder();
        // Range(3, 9) is 3 to 11, reversed to start with Tool11 at level 1 and end with Tool3 at
        // level 9. Tool2 and Tool1, at levels 10 and 11, find no place.
        Assert.Equal(Enumerable.Range(3, 9).Reverse().Select(i => $"Tool{i}"), cells.Select(c => c.ToolIdentifier));
        Assert.Empty(panel.Placeholders);
    }

    [Fact]
    public void A_tool_unlocked_meanwhile_shows_unlocked_the_next_time_its_cell_is_enabled()
    {
        var (host, panel) = Page();
        using var _ = host;
        var state = State(("NailPolish", 1, true), ("NailCutter", 4, false));
        UiManager.Instance.RaiseOnToolStateLoaded(state);
        // The cell is already in the dictionary after loading, although the page has not been
        // opened yet.
        var cutter = panel.toolUiDictionary["NailCutter"];
        Assert.False(cutter.isUnLocked);

        // Unlocked at the reward screen while the page is closed; the cell refreshes when the page opens.
        state.unlockItemData[1].isUnlocked = true;
        // Changing the record does not reach the cell by itself; it keeps the old lock until it is
        // enabled.
        Assert.False(cutter.isUnLocked);
        // No frame is stepped before the asserts, so the refresh has to happen within the page
        // change call.
        UiManager.Instance.RaiseOnPageChanged(panel.pageId);
        Assert.True(cutter.isUnLocked);
        Assert.False(cutter.lockGroup!.ActiveSelf);
    }

    [Fact]
    public void A_cell_enabled_before_the_list_is_loaded_keeps_its_look_and_reports_nothing()
    {
        var (host, panel) = Page();
        using var _ = host;
        // The cell factory is borrowed from a second panel, and the cell is made for an identifier
        // that no loaded list contains.
        var cell = ToolViewBuilder.Build(host.World.Scenes.Active).cellFactory!(panel.toolUiViewSpawnPoint!, new UnlockItemData { identifier = "Ghost" });
        // With no state to read yet, switching the cell off and on has to leave it as it was.
        cell.toolState = () => null;
        cell.EnableToolView(false);
        cell.EnableToolView(true);
        // Now there is a list, but without an entry for this cell, so the refresh finds no match
        // and must change nothing and log no warning.
        cell.toolState = () => State(("Other", 1, true));
        cell.RefreshToolState();
        Assert.Equal("", cell.itemUnlockLevel!.Value);
        Assert.Equal(0, host.World.Logger.Entries.Count(e => e.Level >= Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void Back_hides_the_page_and_turns_the_camera_back_to_the_menu()
    {
        var (host, panel) = Page();
        using var _ = host;
        int backs = 0;
        UiManager.Instance.OnBackToMainMenuButtonPress += () => backs++;
        UiManager.Instance.RaiseOnPageChanged(panel.pageId);
        Assert.True(panel.IsShown);
        // One call both hides the panel and raises the back event, and it does so before
        // returning, since no frame is stepped.
        panel.GoBackToTool();
        Assert.False(panel.IsShown);
        Assert.Equal(1, backs);
    }
}
