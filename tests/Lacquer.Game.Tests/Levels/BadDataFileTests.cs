/*
 * Checks how the game's data tables and the stored level record stand up to bad input. For a
 * table, a copy of the shipped folder is damaged by Spoil and loaded; the test then looks for the
 * expected log line, and AssertPlayable confirms that the data can still carry a game. The level
 * record is tested against in-memory preferences, both when it is read and when a start level is
 * requested. A GameWorld is created before loading because its logger is where the loaders'
 * messages are looked for.
 */
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Tests.Levels;

public class BadDataFileTests
{
    /// <summary>How to spoil a file: null deletes it; otherwise (find, replace) in its text, or the whole text when find is "".</summary>
    public static TheoryData<string, string?, string?, string> Spoilt => new()
    {
        { "tools.json", null, null, "data file tools.json: not found" },
        { "customers_old.json", "", "{\"AllCustomersInSequence\": [ {\"CustomerOrderOf", "data file customers_old.json: not valid JSON" },
        { "level_generation.json", "", "[1, 2, 3]", "data file level_generation.json: the top level must be an object" },
        { "tools.json", "\"orderCompletionTime\": 4\n    },\n    {\n      \"ToolName\": \"NailCutter\"", "\"orderCompletionTime\": \"four\"\n    },\n    {\n      \"ToolName\": \"NailCutter\"", "tools.json: tools[0].orderCompletionTime: expected a whole number, got \"four\"; using 5" },
        { "tools.json", "\"currentActivityType\": \"NailCutting\"", "\"currentActivityType\": \"Clipping\"", "tools.json: tools[1].currentActivityType: \"Clipping\" is not a ActivityType" },
        { "customers_old.json", "\"CustomerToolRequests\": [\"NailCutter\"]", "\"CustomerToolRequests\": [\"NailClipper\"]", "customers_old.json: AllCustomersInSequence[0].CustomerToolRequests[0]: unknown tool \"NailClipper\"; left out" },
        { "customers_old.json", "\"IsVip\": false", "\"IsVip\": \"no\"", "customers_old.json: AllCustomersInSequence[0].IsVip: expected true or false" },
        { "sales_days.json", "\"salesDayFirstCustomerNo\": 4", "\"salesDayFirstCustomerNo\": 5", "sales_days.json: salesDays[1].salesDayFirstCustomerNo: is 5, expected 4" },
        { "level_generation.json", "\"vipCustomersTemplates\": [\"Customer_Vip_1\", \"Customer_Vip_2\"]", "\"vipCustomersTemplates\": 3", "level_generation.json: vipCustomersTemplates: expected a list, got 3" },
        { "game_settings.json", "\"currentLevel\": 1", "\"currentLevel\": -4", "game_settings.json: gameGlobalSetting.currentLevel: -4 is outside 1.." },
        { "customers_old.json", "\"stencilDesign\": \"Design_Hearts\"", "\"stencilDesign\": \"Design_Unicorns\"", "stencilDesign: \"Design_Unicorns\" is not a known nail-art design; using \"Design_Hearts\"" },
        { "level_generation.json", "\"stencilsForLevels\": [\"Design_Hearts\",", "\"stencilsForLevels\": [\"Design_Unicorns\", \"Design_Hearts\",", "level_generation.json: stencilsForLevels: \"Design_Unicorns\" is not a known nail-art design; left out" },
        { "tools.json", "\"ToolTemplate\": \"Tool_NailCutter\"", "\"ToolTemplate\": \"Tool_Chainsaw\"", "tools.json: tools[1].ToolTemplate: \"Tool_Chainsaw\" is not a known tool model; tool \"NailCutter\" left out" },
        { "decorations.json", "\"spawnPos\": [1.6, 10.4, -8.6]", "\"spawnPos\": [1.6, \"up\"]", "decorations.json: spawnPos: expected [x, y, z]" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_bad_table_is_reported_and_the_game_stays_playable(string file, string? find, string? replace, string expectedLog)
    {
        // Each row gets a fresh copy of the tables, so the damage never reaches the shipped ones
        // or another row. The copy is deleted in the finally block even when an assertion fails.
        var dir = LevelWorld.CopyShippedTables();
        try
        {
            Spoil(dir, file, find, replace);
            using var world = new GameWorld();
            world.Logger.EchoToStandardError = false;
            var data = GameData.Load(new DataFiles(dir));
            // The expected text need only be part of a log entry, which is why the rows can leave
            // out the start or end of a message. On failure all the entries are printed, to show
            // what was logged instead.
            Assert.True(world.Logger.Contains(expectedLog), $"expected a log line containing: {expectedLog}\n" + string.Join("\n", world.Logger.Entries));
            // A logged problem is not enough: the tables must still be usable, even in the row
            // that deletes tools.json.
            AssertPlayable(data);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>Spoils one file of a data folder as a row of <see cref="Spoilt"/> says.</summary>
    internal static void Spoil(string dir, string file, string? find, string? replace)
    {
        var path = Path.Combine(dir, file);
        if (find == null) File.Delete(path);
        else if (find.Length == 0) File.WriteAllText(path, replace);
        else
        {
            var text = File.ReadAllText(path);
            // Replace leaves the text unchanged when it finds nothing, and the row would then load
            // a healthy file. This stops the test with a clear cause when a shipped table has been
            // edited. Search texts containing \n also need the table to use plain line feeds.
            Assert.Contains(find, text);
            // Replaces every occurrence, not just the first. Spoiling "IsVip": false can thus
            // damage many customers at once, while the row looks only for the message about entry
            // 0.
            File.WriteAllText(path, text.Replace(find, replace));
        }
    }

    [Fact]
    public void The_shipped_tables_load_without_a_problem()
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var data = GameData.Load();
        // Any log entry fails this, whatever its level, so loading sound tables has to be silent.
        Assert.Empty(world.Logger.Entries);
        AssertPlayable(data);
        // Tools are compared as a set, so their order in the table is free. The nail shapes below
        // are compared as a sequence, so theirs is fixed.
        Assert.Equal(new HashSet<string> { "NailCutter", "NailFiler", "NailPolish", "NailPolishRemover", "CuticlePusher", "HairTrimmer", "ElectricNailBuffer", "NailArtBrush", "NailSprinkles", "NailArtBasePaint" },
            data.Tools.Select(t => t.ToolName).ToHashSet());
        Assert.Equal(new[] { "NailArt", "Simple", "Square", "Squoval", "Stiletto" }, data.NailShapes.Select(s => s.nailName));
    }

    [Fact]
    public void Every_shipped_table_has_a_built_in_copy()
    {
        // Both lists are sorted and only file names are compared, so a table missing on either
        // side fails but a difference in content does not.
        var onDisk = Directory.GetFiles(new DataFiles().Directory, "*.json").Select(Path.GetFileName).Order();
        Assert.Equal(onDisk, DataFiles.BuiltInTables().Order());
    }

    /// <summary>
    /// Stored text, level expected after loading, and a piece of the log line, or null where no
    /// message is checked. Unreadable or too small values give level 1, and 12.5 is refused rather
    /// than rounded to 12. A number that is too large is cut to the last level: 5000000 becomes
    /// 99999.
    /// </summary>
    public static TheoryData<string?, int, string?> StoredLevels => new()
    {
        { null, 1, null },
        { "{\"currentLevel\":17}", 17, null },
        { "{\"currentLevel\":0}", 1, "is not usable; starting from level 1" },
        { "{\"currentLevel\":\"x\"}", 1, "is not usable" },
        { "{\"currentLev", 1, "The stored text was: {\"currentLev" },
        { "{\"currentLevel\":5000000}", 99_999, "past the last level" },
        { "{\"currentLevel\":12.5, \"note\":\"kept in the log\"}", 1, "The stored text was: {\"currentLevel\":12.5, \"note\":\"kept in the log\"}" },
    };

    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void The_stored_level_record_is_read_or_replaced(string? stored, int expected, string? expectedLog)
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var prefs = Preferences.InMemory();
        // A null row leaves the key absent, as on a device that has never stored a level.
        if (stored != null) prefs.SetString("Level", stored);
        var record = new GameGlobalSetting();
        record.LoadData(prefs);
        Assert.Equal(expected, record.gameGlobalSetting.CurrentLevel);
        // Loading also writes the record back, so a missing or broken text is replaced by a good
        // one. The doubled braces are literal ones: for 17 the text is {"currentLevel":17}.
        Assert.Equal($"{{\"currentLevel\":{expected}}}", prefs.GetString("Level"));
        if (expectedLog != null) Assert.True(world.Logger.Contains(expectedLog));
    }

    [Theory]
    [InlineData(false, 12, 12)]
    [InlineData(true, 30, 30)]
    [InlineData(false, 0, 1)]
    [InlineData(false, int.MaxValue, 99_999)]
    public void Starting_at_a_level_writes_the_record_first(bool playedBefore, int requested, int expected)
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var prefs = Preferences.InMemory();
        if (playedBefore)
        {
            // Seeds a player at level 3 on the current version. The expected 30 then shows that
            // the requested level wins over the stored one.
            prefs.SetString("Level", "{\"currentLevel\":3}");
            prefs.SetString("app_version", GameConstants.ResetConstants.currentVersion);
        }
        // The request is held to the range 1 to 99999: 0 becomes 1 and int.MaxValue becomes 99999.
        GameGlobalSetting.StartAtLevel(prefs, requested);
        Assert.Equal($"{{\"currentLevel\":{expected}}}", prefs.GetString("Level"));
        Assert.Equal(GameConstants.ResetConstants.currentVersion, prefs.GetString("app_version"));
        // The preferences must have no unsaved change left, so the level is already stored when
        // the game starts and reads it.
        Assert.False(prefs.IsDirty);
    }

    /// <summary>
    /// The least a game needs in order to run: tools, tool sets, customer templates, a first sales
    /// day that starts at customer 1, a level of at least 1, and two customer progressions of 40 or
    /// more entries.
    /// </summary>
    private static void AssertPlayable(GameData data)
    {
        Assert.NotEmpty(data.Tools);
        Assert.NotEmpty(data.LevelGeneration.toolSetAvailable);
        Assert.NotEmpty(data.LevelGeneration.normalCustomersTemplates);
        Assert.NotEmpty(data.LevelGeneration.vipCustomersTemplates);
        Assert.True(data.SalesDays.salesDays.Length > 0);
        Assert.Equal(1, data.SalesDays.salesDays[0].salesDayFirstCustomerNo);
        Assert.True(data.LevelRecord.gameGlobalSetting.currentLevel >= 1);
        foreach (var progression in new[] { data.OldProgression, data.NewProgression })
        {
            Assert.True(progression.AllCustomersInSequence.Count >= 40);
            foreach (var c in progression.AllCustomersInSequence)
            {
                // A rush-hour entry is judged by its customCustomers alone; its own tool and shape
                // lists may be empty, so the checks below are skipped.
                if (c.isRushHourLevel) { Assert.NotNull(c.customCustomers); continue; }
                Assert.NotEmpty(c.CustomerToolRequests);
                Assert.NotEmpty(c.nailShapeRequests);
            }
        }
    }
}
