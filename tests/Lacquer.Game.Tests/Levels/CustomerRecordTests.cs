/*
 * Pins down what LevelGenerationSystem.GetCustomerData returns for a level number, under both
 * progression settings. Levels up to the length of the chosen sequence come from the tables as
 * shared objects, and later ones are built from random draws, so several tests read the authored
 * count and switch their expectations there. Each test builds its own LevelWorld, whose seed makes
 * the draws repeatable. AssertConsecutiveRun holds the rule for the tool list of a generated salon
 * level.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Tests.Levels;

public class CustomerRecordTests
{
    public static TheoryData<int> Progressions => new() { 0, 1 };

    /// <summary>
    /// Walks across the border between authored and generated levels, so the shared rules
    /// (numbering, VIP rhythm, a model for each customer) are tested on both sides of it, while
    /// rules for one side are guarded by comparing n with authored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Progressions))]
    public void Levels_1_to_200_follow_the_level_rules(int progression)
    {
        using var w = new LevelWorld { ProgressionType = progression };
        var gen = w.Generation;
        int authored = (progression == 0 ? gen.customersSequenceOld : gen.customersSequenceNew).AllCustomersInSequence.Count;
        Assert.True(authored >= 40);
        var seenTypes = new HashSet<GameEnums.LevelType>();
        for (int n = 1; n <= 200; n++)
        {
            var c = gen.GetCustomerData(n);
            Assert.Equal(n, c.CustomerOrderOfAppearance);
            // Every fifth customer is a VIP, authored or not: 5, 10 and so on up to 200.
            Assert.Equal(n % 5 == 0, c.IsVip);
            Assert.NotNull(c.customerTemplate);
            seenTypes.Add(c.levelType);
            switch (c.levelType)
            {
                case GameEnums.LevelType.Custom:
                    Assert.NotEmpty(c.CustomerToolRequests);
                    Assert.NotEmpty(c.nailShapeRequests);
                    Assert.NotNull(c.nailSetTemplate);
                    // Authored lists may skip tools as long as they keep the order, so the
                    // unbroken run is demanded only past the authored levels.
                    if (n > authored) AssertConsecutiveRun(gen.toolSetAvailable, c.CustomerToolRequests);
                    break;
                case GameEnums.LevelType.NailArt:
                    // Nail art never falls on a VIP level, and it takes the first shape of the
                    // list, not a drawn one.
                    Assert.NotEqual(0, n % 5);
                    Assert.Same(gen.nailShapesAvailable[0], c.nailShapeRequests[0]);
                    Assert.NotNull(c.nailSetTemplate);
                    Assert.Contains(c.stencilDesign, gen.stencilsForLevels);
                    if (n > authored) Assert.Equal(gen.nailArtConfigOfTools, c.CustomerToolRequests);
                    break;
                case GameEnums.LevelType.RushHour:
                    // Rush hours exist only as authored levels; the generator must not produce
                    // one.
                    Assert.True(n <= authored);
                    Assert.NotEmpty(c.customCustomers!.customCustomersData);
                    break;
            }
        }
        // Guards the switch above: if a sequence lost its rush hours, say, that arm would never
        // run and its checks would pass unnoticed.
        Assert.Equal(3, seenTypes.Count);
        Assert.Equal(0, w.WarningCount);
    }

    [Theory]
    [MemberData(nameof(Progressions))]
    public void Every_activity_is_taught_within_the_authored_levels(int progression)
    {
        using var w = new LevelWorld { ProgressionType = progression };
        var taught = new HashSet<string>();
        // The limit of 40 matches the fewest levels a sequence may have, so no generated level can
        // supply a missing tool.
        for (int n = 1; n <= 40; n++)
            foreach (var tool in w.Generation.GetCustomerData(n).CustomerToolRequests) taught.Add(tool.ToolName);
        foreach (var tool in w.Generation.toolSetAvailable) Assert.Contains(tool.ToolName, taught);
        foreach (var tool in w.Generation.nailArtConfigOfTools) Assert.Contains(tool.ToolName, taught);
    }

    [Theory]
    [MemberData(nameof(Progressions))]
    public void Authored_salon_levels_keep_the_tool_order(int progression)
    {
        // Hands before nails and polish last, as generated runs do.
        using var w = new LevelWorld { ProgressionType = progression };
        var tools = w.Generation.toolSetAvailable;
        var sequence = progression == 0 ? w.Generation.customersSequenceOld : w.Generation.customersSequenceNew;
        foreach (var c in sequence.AllCustomersInSequence.Where(c => c.levelType == GameEnums.LevelType.Custom))
        {
            var positions = c.CustomerToolRequests.Select(t => Array.IndexOf(tools, t)).ToList();
            // IndexOf gives -1 for a tool outside the list. Without this line, positions such as
            // -1, 2, 5 would count as sorted and slip through the next check.
            Assert.DoesNotContain(-1, positions);
            Assert.True(positions.SequenceEqual(positions.Order()), $"level {c.CustomerOrderOfAppearance}: {string.Join(", ", c.CustomerToolRequests)}");
        }
    }

    /// <summary>
    /// An authored record is the table's own object, so changing a returned one changes it for
    /// later callers too. A generated level is built anew on each call, even for the same number.
    /// </summary>
    [Fact]
    public void Authored_levels_are_shared_and_generated_ones_are_new()
    {
        using var w = new LevelWorld();
        int last = w.Generation.customersSequenceOld.AllCustomersInSequence.Count;
        Assert.Same(w.Generation.GetCustomerData(last), w.Generation.GetCustomerData(last));
        Assert.Same(w.Generation.customersSequenceOld.AllCustomersInSequence[^1], w.Generation.GetCustomerData(last));
        Assert.NotSame(w.Generation.GetCustomerData(last + 1), w.Generation.GetCustomerData(last + 1));
    }

    [Theory]
    [InlineData(0, 0, "old")]
    [InlineData(1, 1, "new")]
    [InlineData(1, 7, "new")]
    [InlineData(0, -3, "old")]
    public void Progression_setting_chooses_the_sequence_and_other_values_keep_the_last(int first, int second, string expected)
    {
        using var w = new LevelWorld { ProgressionType = first };
        // This call lets the generator settle on a sequence before the setting changes. In the row
        // 1 then 7 it settles on "new" and stays there, because 7 selects no sequence.
        w.Generation.GetCustomerData(1);
        w.ProgressionType = second;
        w.Generation.GetCustomerData(1);
        Assert.Equal(expected, w.Generation.customersSequence.Name);
    }

    [Fact]
    public void Generated_draws_are_not_tied_together()
    {
        // Reseeding before each draw makes one level's draws the same number: a salon level (r < 20) would
        // then always start in the first fifth of the tools with two tools and one of the first shapes.
        using var w = new LevelWorld(seed: 7);
        var gen = w.Generation;
        var starts = new HashSet<int>();
        var lengths = new HashSet<int>();
        var shapes = new HashSet<string>();
        int nailArt = 0, nonVip = 0;
        for (int n = 41; n <= 3000; n++)
        {
            var c = gen.GetCustomerData(n);
            if (n % 5 == 0) continue;
            nonVip++;
            if (c.isNailArtLevel) { nailArt++; continue; }
            starts.Add(Array.IndexOf(gen.toolSetAvailable, c.CustomerToolRequests[0]));
            // A run that reaches the last tool may have been cut short: one starting at the last
            // tool holds a single tool. Such runs are left out, otherwise a length of 1 would
            // spoil the expected set of 2 and 3.
            if (Array.IndexOf(gen.toolSetAvailable, c.CustomerToolRequests[^1]) < gen.toolSetAvailable.Length - 1) lengths.Add(c.CustomerToolRequests.Count);
            shapes.Add(c.nailShapeRequests[0].nailName);
        }
        Assert.Equal(gen.toolSetAvailable.Length, starts.Count);
        Assert.Equal(new HashSet<int> { 2, 3 }, lengths);
        Assert.Equal(gen.nailShapesAvailable.Length, shapes.Count);
        // Levels 41 to 3000 are 2960, of which 592 are VIPs and skipped. Of the remaining 2368,
        // between 1776 and 2012 must be nail art.
        Assert.InRange(nailArt / (double)nonVip, 0.75, 0.85);
    }

    [Fact]
    public void The_same_seed_gives_the_same_levels()
    {
        // Each call starts a fresh world with the same seed and flattens 80 levels into one
        // string, so a difference in any draw shows up in the comparison.
        string Run()
        {
            using var w = new LevelWorld(seed: 99);
            var parts = new List<string>();
            for (int n = 41; n <= 120; n++)
            {
                var c = w.Generation.GetCustomerData(n);
                parts.Add($"{c.levelType}:{string.Join(",", c.CustomerToolRequests)}:{c.nailShapeRequests[0]}:{c.stencilDesign}:{c.customerTemplate!.Name}");
            }
            return string.Join("|", parts);
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void An_empty_model_list_is_reported_and_leaves_no_model()
    {
        using var w = new LevelWorld();
        w.Generation.vipCustomersTemplates = Array.Empty<string>();
        // Level 5 is a VIP level, so its model is sought in the list just emptied.
        var c = w.Generation.GetCustomerData(5);
        Assert.Null(c.customerTemplate);
        Assert.True(w.World.Logger.Contains("Put some customer templates in vip customer array"));
    }

    /// <summary>
    /// The run must be non-empty and follow the tool list without gaps. It holds two or three tools
    /// unless the list ends first: with two tools left it must hold exactly 2, and with one left
    /// exactly 1.
    /// </summary>
    private static void AssertConsecutiveRun(ToolData[] tools, List<ToolData> run)
    {
        int start = Array.IndexOf(tools, run[0]);
        Assert.True(start >= 0);
        for (int i = 0; i < run.Count; i++) Assert.Same(tools[start + i], run[i]);
        int expectedMax = Math.Min(3, tools.Length - start);
        Assert.InRange(run.Count, Math.Min(2, expectedMax), expectedMax);
    }
}
