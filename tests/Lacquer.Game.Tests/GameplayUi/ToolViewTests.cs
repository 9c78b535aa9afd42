/*
 * Checks the tools page by driving it through the events raised on UiManager, then reading the
 * cells, placeholders and info card it builds. Page makes a host with a UiManager and a panel, and
 * State makes the list of unlockable tools that a test hands over with RaiseOnToolStateLoaded.
 * Loading the list fills the panel's cell dictionary, while RaiseOnPageChanged with the panel's
 * own page id is what shows the page, so most tests raise the two in that order. The last theory
 * needs no panel: it compares the shipped unlock lists with the shipped text files.
 */
using System.Text.Json;
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Economy;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.GameplayUi;

public class ToolViewTests
{
    /// <summary>
    /// The level and the unlocked flag are set independently, so a test can hold a tool locked or
    /// unlocked whatever its level. Items keep the order they are passed in, which lets a test hand
    /// over an unsorted list.
    /// </summary>
    private static ToolState State(params (string Id, int Level, bool Unlocked)[] items)
    {
        var state = new ToolState();
        foreach (var (id, level, unlocked) in items) state.unlockItemData.Add(new UnlockItemData { identifier = id, unLockAtLevel = level, isUnlocked = unlocked });
        return state;
    }

    /// <summary>
    /// Returns the host along with the panel because the caller has to dispose it; a deconstructed
    /// tuple cannot be declared with using, hence the extra discard-like variable in each test. The
    /// UiManager is created here because the tests raise their events through UiManager.Instance.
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
        Assert.Equal(2, panel.Placeholders.Count);
        // Seven cells and two placeholders together fill the capacity. Only active children count,
        // so cells or placeholders left active by an earlier load would push the number over it.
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

    /// <summary>
    /// Levels run against the names: Tool1 gets level 11 and Tool11 gets level 1. Sorted by level
    /// the grid therefore starts at Tool11 and ends at Tool3 (level 9), and the two highest levels,
    /// Tool2 and Tool1, drop out.
    /// </summary>
    [Fact]
    public void A_list_longer_than_the_grid_shows_its_first_nine_by_level_and_no_placeholder()
    {
        var (host, panel) = Page();
        using var _ = host;
        UiManager.Instance.RaiseOnToolStateLoaded(State(Enumerable.Range(1, 11).Select(i => ($"Tool{i}", 12 - i, false)).ToArray()));
        UiManager.Instance.RaiseOnPageChanged(panel.pageId);
        host.Step();
        var cells = panel.CellsInOrder();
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
        // The cell is already there without a host step or an open page, because raising the load
        // event builds it synchronously.
        var cutter = panel.toolUiDictionary["NailCutter"];
        Assert.False(cutter.isUnLocked);

        // Unlocked at the reward screen while the page is closed; the cell refreshes when the page opens.
        state.unlockItemData[1].isUnlocked = true;
        // The cell holds its own unlocked flag, so changing the shared list alone does not reach
        // it until it is enabled again.
        Assert.False(cutter.isUnLocked);
        UiManager.Instance.RaiseOnPageChanged(panel.pageId);
        Assert.True(cutter.isUnLocked);
        Assert.False(cutter.lockGroup!.ActiveSelf);
    }

    /// <summary>
    /// Covers two gaps in the data: no state at all, then a state that lacks the cell's tool. In
    /// both the level text must stay empty and nothing at warning level or above may be logged. The
    /// factory is borrowed from a second panel, but the cell is parented to the first one's grid.
    /// </summary>
    [Fact]
    public void A_cell_enabled_before_the_list_is_loaded_keeps_its_look_and_reports_nothing()
    {
        var (host, panel) = Page();
        using var _ = host;
        var cell = ToolViewBuilder.Build(host.World.Scenes.Active).cellFactory!(panel.toolUiViewSpawnPoint!, new UnlockItemData { identifier = "Ghost" });
        cell.toolState = () => null;
        cell.EnableToolView(false);
        cell.EnableToolView(true);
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
        panel.GoBackToTool();
        Assert.False(panel.IsShown);
        Assert.Equal(1, backs);
    }

    /// <summary>
    /// Each row gives the taps in order, the language and the tool left described, with null for
    /// none. The last row taps the same tool twice, which clears the choice; tapping a different
    /// tool moves the choice to it.
    /// </summary>
    public static TheoryData<string[], string, string?> Taps() => new()
    {
        { Array.Empty<string>(), "en", null },
        { new[] { "NailCutter" }, "en", "NailCutter" },
        { new[] { "NailCutter" }, "fr", "NailCutter" },
        { new[] { "NailCutter", "HairTrimmer" }, "es", "HairTrimmer" },
        { new[] { "HairTrimmer", "HairTrimmer" }, "en", null },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tapped_tool_is_framed_and_described_in_the_current_language(string[] taps, string language, string? described)
    {
        var (host, panel) = Page();
        using var _ = host;
        UiManager.Instance.RaiseOnToolStateLoaded(State(("NailCutter", 0, true), ("HairTrimmer", 7, false)));
        UiManager.Instance.RaiseOnPageChanged(panel.pageId);
        foreach (var tap in taps) panel.toolUiDictionary[tap].Tap();
        // The language changes after the cells are built and the taps are done, so the asserts
        // only hold if text already on display is translated again.
        GameTexts.Of(host.World).Language = language;
        host.Step();

        var table = GameTexts.Of(host.World);
        var card = panel.infoCard!;
        Assert.Equal(described, card.Described?.ToolIdentifier);
        // With nothing described the title is empty and the body falls back to the general hint
        // instead of a tool's description.
        Assert.Equal(described == null ? "" : table.Text(ToolTexts.NameKey(described)!), card.title!.Value);
        Assert.Equal(table.Text(described == null ? ToolTexts.HintKey : ToolTexts.InfoKey(described)!), card.body!.Value);
        Assert.True(card.picture!.Sprite != null, "the card shows no picture");
        foreach (var (id, cell) in panel.toolUiDictionary)
        {
            Assert.Equal(table.Text(ToolTexts.NameKey(id)!), cell.itemName!.Value);
            Assert.Equal(id == described, cell.frame!.Color.A > 0f);
        }

        // Leaving the page forgets the choice.
        panel.GoBackToTool();
        Assert.Null(card.Described);
        Assert.All(panel.toolUiDictionary.Values, cell => Assert.Equal(0f, cell.frame!.Color.A));
    }

    public static TheoryData<string, string> ToolsInEveryLanguage()
    {
        var rows = new TheoryData<string, string>();
        // The page shows the unlockable tools, of either unlock order.
        var unlocks = DataFiles.ReadBuiltIn("tool_unlocks.json")!;
        // A tool may be listed in both unlock orders; Distinct keeps it from producing the same
        // test rows twice.
        var tools = unlocks.Items("old").Concat(unlocks.Items("new")).Select(t => t.String("identifier")).Distinct();
        foreach (var tool in tools)
            foreach (var language in new[] { "en", "es", "fr" }) rows.Add(tool, language);
        return rows;
    }

    [Theory]
    [MemberData(nameof(ToolsInEveryLanguage))]
    public void Every_tool_has_a_name_and_a_description_in_every_language(string tool, string language)
    {
        // Reads the language file directly rather than through the game's text table, so a key
        // absent from this language shows up as absent.
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(new DataFiles().Directory, $"strings_{language}.json")));
        var texts = document.RootElement.GetProperty("texts");
        foreach (var key in new[] { ToolTexts.NameKey(tool), ToolTexts.InfoKey(tool), ToolTexts.HintKey })
        {
            Assert.NotNull(key);
            // An empty string fails just like a missing key. The hint key belongs to no single
            // tool, so it is simply checked again in each row.
            Assert.True(texts.TryGetProperty(key!, out var text) && text.GetString() is { Length: > 0 }, $"{key} has no {language} text");
        }
    }
}
