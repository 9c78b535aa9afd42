/*
 * Covers how records are turned into JSON, read back and kept in the preferences. Sample exercises
 * StoredRecord directly with one field of each kind, while the last test runs real unlock records
 * through LoadDataIfNeeded and the IsUnlocked setter. The rule throughout is that text which
 * cannot be read in full changes nothing in the record.
 */
using System.Text.Json.Serialization;
using Lacquer.Engine.Core;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Economy;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.Levels;

public class StoredRecordTests
{
    private enum Kind { None = 0, Gloss = 2 }

    private sealed class Sample
    {
        public string identifier = "authored";
        public int unLockAtLevel = 7;
        public float shine = 0.25f;
        public bool isUnlocked = false;
        public Kind kind = Kind.Gloss;
        /// <summary>
        /// Absent from the JSON expected below, so a live reference does not end up in the store.
        /// </summary>
        [JsonIgnore] public object? reference = new();
    }

    [Fact]
    public void Fields_round_trip_by_name()
    {
        var json = StoredRecord.ToJson(new Sample { shine = 1.5f });
        // Fields appear in declaration order, and the enum is stored as its value, 2, not as its
        // name or its position.
        Assert.Equal("{\"identifier\":\"authored\",\"unLockAtLevel\":7,\"shine\":1.5,\"isUnlocked\":false,\"kind\":2}", json);
        // Starts from values other than those in the text, so that equality afterwards proves they
        // were read.
        var copy = new Sample { shine = 0f, kind = Kind.None };
        Assert.True(StoredRecord.TryPopulate(copy, json, out _));
        Assert.Equal(1.5f, copy.shine);
        Assert.Equal(Kind.Gloss, copy.kind);
    }

    [Fact]
    public void Reading_overwrites_only_the_fields_the_text_names()
    {
        var record = new Sample();
        Assert.True(StoredRecord.TryPopulate(record, "{\"isUnlocked\":true,\"unknown\":3}", out _));
        Assert.True(record.isUnlocked);
        Assert.Equal("authored", record.identifier);
        Assert.Equal(7, record.unLockAtLevel);
    }

    /// <summary>
    /// The last row is the telling one: isUnlocked is valid and comes before the faulty level, yet
    /// it must not be applied. The store is then overwritten with the record's defaults.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"isUnlocked\":tr")]
    [InlineData("[true]")]
    [InlineData("{\"isUnlocked\":true,\"unLockAtLevel\":\"soon\"}")]
    public void Damaged_text_is_treated_as_absent(string stored)
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var prefs = Preferences.InMemory();
        prefs.SetString("NailCutter", stored);
        var record = new Sample();
        Assert.False(StoredRecord.LoadIfNeeded(prefs, "NailCutter", record));
        Assert.False(record.isUnlocked);
        Assert.Equal(StoredRecord.ToJson(new Sample()), prefs.GetString("NailCutter"));
        Assert.True(world.Logger.Contains("stored \"NailCutter\" record"));
    }

    /// <summary>
    /// Record, expected key, and a part of the stored text. The colour row uses the enum's name as
    /// its key but stores its number, 2.
    /// </summary>
    public static TheoryData<UnlockableRecord, string, string> Records => new()
    {
        { new UnlockItemData { identifier = "HairTrimmer", unLockAtLevel = 8, tool = new ToolData { ToolName = "HairTrimmer" } }, "HairTrimmer", "{\"identifier\":\"HairTrimmer\",\"unLockAtLevel\":8,\"isUnlocked\":true}" },
        { new NailArtData { Identifier = "Stiletto", localizationKey = "shape_stiletto" }, "Stiletto", "{\"Identifier\":\"Stiletto\",\"localizationKey\":\"shape_stiletto\",\"isUnlocked\":true}" },
        { new NailColorsData { colorId = ColorID.Gloss_Red }, "Gloss_Red", "\"colorId\":2" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Unlock_records_are_stored_under_their_own_key(UnlockableRecord record, string key, string storedPart)
    {
        using var world = new GameWorld();
        var prefs = Preferences.InMemory();
        record.LoadDataIfNeeded(prefs);
        Assert.True(prefs.HasKey(key));
        // Setting the property stores the record at once, with no separate save call; the checks
        // below read it straight back.
        record.IsUnlocked = true;
        Assert.Contains(storedPart, prefs.GetString(key));
        Assert.Contains("\"isUnlocked\":true", prefs.GetString(key));
        Assert.False(prefs.IsDirty);

        // The field, unlike the property, does not write to the store. The store therefore still
        // says true, and loading again must bring that back.
        record.isUnlocked = false;
        record.LoadDataIfNeeded(prefs);
        Assert.True(record.IsUnlocked);
    }
}
