/*
 * Tests how rush hour orders are picked from the unlocked tools. OnlyTheseUnlocked stands in for
 * the unlock query, FillUnlockedToolSet turns its answers into unlockedToolSet, and
 * GenerateRandomOrderForRushHour then draws from that, so the fill has to come before the draw.
 */
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Tests.Levels;

public class RushHourOrderTests
{
    private sealed class OnlyTheseUnlocked(params string[] names) : IToolUnlockQuery
    {
        public bool IsToolUnlocked(string toolName) => names.Contains(toolName);
        public int UnlockLevelOf(string toolName) => names.Contains(toolName) ? 1 : 999;
    }

    [Fact]
    public void Filling_twice_does_not_grow_the_unlocked_list()
    {
        using var w = new LevelWorld();
        w.Generation.ToolUnlocks = new OnlyTheseUnlocked("NailPolish", "NailCutter");
        w.Generation.FillUnlockedToolSet();
        w.Generation.FillUnlockedToolSet();
        // The query was given NailPolish first, yet NailCutter leads: the list follows the tool
        // table, not the order of unlocking.
        Assert.Equal(new[] { "NailCutter", "NailPolish" }, w.Generation.unlockedToolSet.Select(t => t.ToolName));
    }

    public static TheoryData<string[], string[], string> Orders => new()
    {
        // unlocked, on screen, expected ("" for the first tool of the list)
        { new[] { "NailPolish" }, new[] { "NailPolish" }, "NailPolish" },   // ten draws, then the duplicate
        { new[] { "NailPolish", "NailCutter" }, new[] { "NailPolish" }, "NailCutter" },
        { Array.Empty<string>(), new[] { "NailPolish" }, "" }, // nothing unlocked: the first tool
        { new[] { "NailPolish" }, Array.Empty<string>(), "" }, // nothing on screen: the first tool
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Orders_prefer_an_activity_not_on_screen(string[] unlocked, string[] onScreen, string expected)
    {
        using var w = new LevelWorld();
        w.Generation.ToolUnlocks = new OnlyTheseUnlocked(unlocked);
        w.Generation.FillUnlockedToolSet();
        var screen = onScreen.Select(n => w.Generation.Data!.FindTool(n)!).ToList();
        // The rows are built without a world, so the first tool's name can only be filled in here.
        if (expected.Length == 0) expected = w.Generation.toolSetAvailable[0].ToolName;
        // Repeated because the tool is drawn at random and a single call could hit the expected
        // one by luck. The world's fixed seed makes all twenty results the same on each run.
        for (int i = 0; i < 20; i++) Assert.Equal(expected, w.Generation.GenerateRandomOrderForRushHour(screen, 1)!.ToolName);
    }

    [Fact]
    public void A_rush_hour_customer_is_a_blank_record()
    {
        using var w = new LevelWorld();
        var c = w.Generation.GenerateRandomCustomerForRushHour();
        Assert.Equal("RushHourCustomer", c.Name);
        Assert.False(c.IsVip);
        Assert.Empty(c.CustomerToolRequests);
        Assert.Empty(c.nailShapeRequests);
    }
}
