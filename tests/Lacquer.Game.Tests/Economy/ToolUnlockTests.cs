/*
 * Checks which tools are unlocked, when the next one is due, and how the unlock list is loaded and
 * saved. Most tests run the unlock manager inside an EconomyWorld and query it by identifier or
 * level. The loading tests need only a bare GameWorld, whose log collects the loader's complaints.
 * The restart test shares one folder between two worlds, so the first must quit before the second
 * opens.
 */
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Economy;

namespace Lacquer.Game.Tests.Economy;

public sealed class ToolUnlockTests
{
    [Theory]
    [InlineData(0, "NailCutter")]
    [InlineData(1, "NailPolish")]
    public void A_first_install_stores_every_tool_with_its_authored_flag(int progression, string starter)
    {
        // The progression is set in the hook that runs before the scene is built, because the
        // manager picks its list at the start and keeps it.
        using var game = new EconomyWorld(beforeScene: _ => AbTestingManager.ab_progression_type = progression);
        var unlocks = game.Unlocks;

        Assert.True(unlocks.CheckIfToolIsUnlocked(starter));
        Assert.Equal(0, unlocks.UnlockLevelOf(starter));
        foreach (var item in unlocks.lockItems.unlockItemData)
        {
            Assert.True(game.World.Preferences.HasKey(item.identifier), $"{item.identifier} was not stored");
            // Only the starter may be unlocked on a first install, and the stored keys must cover
            // the locked tools as well.
            Assert.Equal(item.identifier == starter, item.isUnlocked);
            Assert.NotNull(item.tool);
        }
    }

    [Fact]
    public void Unlocks_survive_a_restart_and_a_tool_missing_from_the_saves_is_stored_from_its_authored_record()
    {
        // The test makes the folder itself, so neither world owns it and it outlives the first
        // one; the test has to delete it.
        var folder = Path.Combine(Path.GetTempPath(), "lacquer-unlocks-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using (var first = new EconomyWorld(dataDirectory: folder))
        {
            first.Unlocks.UnlockToolByIdentifier("NailFiler");
            // A tool added by an update: the player has played before, but it has no stored record.
            first.World.Preferences.DeleteKey("HairTrimmer");
            first.World.Preferences.SetString(PreferenceKeys.Level, "{\"currentLevel\":4}");
            first.Quit();
        }
        using (var second = new EconomyWorld(dataDirectory: folder))
        {
            // This unlock comes from the save, while HairTrimmer has no record and falls back to
            // its authored, locked state.
            Assert.True(second.Unlocks.CheckIfToolIsUnlocked("NailFiler"));
            Assert.False(second.Unlocks.CheckIfToolIsUnlocked("HairTrimmer"));
            Assert.True(second.World.Preferences.HasKey("HairTrimmer"));
            // The total is saved as well. It counts unlock calls, so NailFiler makes it 1 and the
            // starter adds nothing.
            Assert.Equal(1, second.Unlocks.TotalToolsUnlocked);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_queries_answer_by_level_flag_and_list_order()
    {
        using var game = new EconomyWorld();
        var unlocks = game.Unlocks;

        // This query wants the exact level: NailFiler sits at level 1, and no tool sits at level
        // 4.
        Assert.Equal("NailFiler", unlocks.GetAnyItemUnlocked(1)?.identifier);
        Assert.Null(unlocks.GetAnyItemUnlocked(4));
        // Unlocked or not, the first tool at or after the level.
        Assert.Equal("NailCutter", unlocks.FindUpcommingUnlockTool(0)?.identifier);
        // The starter at level 0 is already unlocked, so the locked search passes over it and
        // reaches the filer.
        Assert.Equal("NailFiler", unlocks.FindUpcomingLockedTool(0)?.identifier);
        Assert.Equal("CuticlePusher", unlocks.FindUpcommingUnlockTool(4)?.identifier);
        Assert.Null(unlocks.FindUpcommingUnlockTool(99));
        Assert.Equal("NailCutter", unlocks.FindLastUnlockedTool()?.identifier);
        // The answer int.MaxValue lies above any real level, so such a tool never comes due by
        // level.
        Assert.Equal(int.MaxValue, unlocks.lockItems.GetLevelUnlockNumber("NailArtBasePaint"));
        Assert.False(unlocks.CheckIfToolIsUnlocked("NailArtBasePaint"));
        Assert.NotNull(unlocks.GetToolReferenceData("NailFiler")?.toolThumbnail);
    }

    [Fact]
    public void A_level_that_passed_without_a_reward_screen_still_has_its_tool_due()
    {
        using var game = new EconomyWorld();
        var unlocks = game.Unlocks;
        // With these three and the starter unlocked, no tool up to level 4 is still locked, which
        // leaves the cuticle pusher as the next one.
        foreach (var id in new[] { "NailFiler", "NailPolish", "NailPolishRemover" }) unlocks.UnlockToolByIdentifier(id);

        // Level 5 (a VIP customer) unlocks the cuticle pusher; it was skipped, so level 6 hands it out.
        Assert.Null(unlocks.GetAnyItemUnlocked(6));
        // Unlike the exact match above, this finds a locked tool whose level has already passed: 5
        // is due at 6 but not yet at 4.
        Assert.Equal("CuticlePusher", unlocks.FindItemDueForUnlock(6)?.identifier);
        Assert.Null(unlocks.FindItemDueForUnlock(4));
    }

    [Fact]
    public void Unlocking_the_same_tool_twice_counts_twice_and_an_unknown_tool_not_at_all()
    {
        using var game = new EconomyWorld();
        game.Unlocks.UnlockToolByIdentifier("NailFiler");
        game.Unlocks.UnlockToolByIdentifier("NailFiler");
        game.Unlocks.UnlockToolByIdentifier("NoSuchTool");
        // The total goes up with each successful call, not with each different tool, so two calls
        // for the same filer give 2.
        Assert.Equal(2, game.Unlocks.TotalToolsUnlocked);
    }

    /// <summary>
    /// Each row breaks one rule: the second tool repeats level 0 where levels must rise, the only
    /// tool is locked at the start, or the identifier matches no known tool.
    /// </summary>
    public static TheoryData<string, string> BrokenLists => new()
    {
        { "{\"identifier\":\"NailCutter\",\"unLockAtLevel\":0,\"isUnlocked\":true},{\"identifier\":\"NailFiler\",\"unLockAtLevel\":0}", "does not come after" },
        { "{\"identifier\":\"NailCutter\",\"unLockAtLevel\":3}", "no tool is unlocked from the start" },
        { "{\"identifier\":\"Scissors\",\"unLockAtLevel\":0,\"isUnlocked\":true}", "unknown tool" },
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_list_that_would_break_the_progress_is_reported_and_the_built_in_one_used(string items, string problem)
    {
        // Load is given no world, yet its messages are read from this one's log, so the world has
        // to exist before the call.
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var folder = Path.Combine(Path.GetTempPath(), "lacquer-unlock-table-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The same items go into both lists, so the problem is met whichever list is checked
        // first.
        File.WriteAllText(Path.Combine(folder, ToolUnlockTable.FileName), "{\"old\":[" + items + "],\"new\":[" + items + "]}");
        var (old, _) = ToolUnlockTable.Load(GameData.Load(), new DataFiles(folder));

        Assert.Contains(world.Logger.Entries, e => e.Message.Contains(problem));
        // The broken lists hold at most two tools, so nine entries show that the built-in list
        // took their place.
        Assert.Equal(9, old.unlockItemData.Count);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_shipped_lists_load_cleanly_and_rise_strictly()
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var (old, @new) = ToolUnlockTable.Load(GameData.Load());
        Assert.Empty(world.Logger.Entries);
        foreach (var list in new[] { old, @new })
        {
            var levels = list.unlockItemData.Select(i => i.unLockAtLevel).ToList();
            // Sorting and removing duplicates changes nothing only if the levels already rise
            // strictly. Levels 0, 1, 1 would shrink to 0, 1, and 0, 2, 1 would be reordered, so
            // both would fail.
            Assert.Equal(levels.Order().Distinct(), levels);
            Assert.Contains(list.unlockItemData, i => i.isUnlocked && i.unLockAtLevel == 0);
        }
    }

    [Fact]
    public void A_progression_change_during_the_run_is_noted_once_and_the_chosen_list_stays()
    {
        using var game = new EconomyWorld();
        // The scene is already built with progression 0, so this change comes too late to switch
        // lists.
        AbTestingManager.ab_progression_type = 1;
        game.Hub.RaiseOnLevelStarted(3);
        // The second level start meets the same mismatch and must not log it again.
        game.Hub.RaiseOnLevelStarted(4);

        Assert.Equal(1, game.World.Logger.Entries.Count(e => e.Message.Contains("tool unlocks follow progression 0")));
        // NailCutter is the starter of progression 0, so finding it unlocked shows that the first
        // list is still in use.
        Assert.True(game.Unlocks.CheckIfToolIsUnlocked("NailCutter"));
    }
}
