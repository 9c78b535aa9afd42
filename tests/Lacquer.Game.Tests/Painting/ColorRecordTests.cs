/*
 * Checks how a nail colour is stored in and read back from preferences as JSON under its colour
 * name. LoadDataIfNeeded merges stored text into the authored record and ties the record to that
 * store, after which setting IsUnlocked writes it out. The tests use in-memory preferences, so
 * each case starts empty.
 */
using Lacquer.Engine.Maths;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.Painting;

public class ColorRecordTests
{
    private static readonly Color Authored = new(0.9f, 0.2f, 0.3f);

    /// <summary>
    /// Loading changes the record in place, so each case needs a new one.
    /// </summary>
    private static NailColorsData AuthoredRed() => new() { colorId = ColorID.Gloss_Red, nailPolishColor = Authored, isUnlocked = false };

    [Fact]
    public void A_colour_record_round_trips_under_its_name_with_its_id_tone_and_flag()
    {
        var prefs = Preferences.InMemory();
        var saved = new NailColorsData { colorId = ColorID.Gloss_Teal, nailPolishColor = new Color(0.1f, 0.6f, 0.55f, 0.8f) };
        // This load must come before the unlock: it gives the record the store that the setter
        // writes to.
        saved.LoadDataIfNeeded(prefs);
        saved.IsUnlocked = true;

        var text = prefs.GetString("Gloss_Teal", "");
        // The id is stored as its number, so renumbering ColorID would change what saved records
        // mean.
        Assert.Contains("\"colorId\":21", text);
        Assert.Contains("\"isUnlocked\":true", text);
        // No tone is set here, so the equality below proves that it came from the stored text.
        var loaded = new NailColorsData { colorId = ColorID.Gloss_Teal };
        loaded.LoadDataIfNeeded(prefs);
        Assert.True(loaded.isUnlocked);
        Assert.Equal(saved.nailPolishColor, loaded.nailPolishColor);
        Assert.Equal(ColorID.Gloss_Teal, loaded.colorId);
    }

    // Stored text: a field it names overwrites the authored one, a field it lacks keeps the authored value, and text
    // that is not a usable record is taken as absent (and the authored record is stored over it).
    [Theory]
    [InlineData("""{"colorId":2,"nailPolishColor":{"R":1,"G":0,"B":0,"A":1},"isUnlocked":true}""", true, true)]
    [InlineData("""{"isUnlocked":true}""", true, false)]
    [InlineData("""{"nailPolishColor":{"R":1,"G":0,"B":0,"A":1}}""", false, true)]
    [InlineData("{\"isUnlocked\":tr", false, false)]
    [InlineData("[true]", false, false)]
    [InlineData("""{"isUnlocked":"yes"}""", false, false)]
    [InlineData("", false, false)]
    public void Stored_text_overwrites_what_it_names_and_broken_text_counts_as_absent(string stored, bool unlocked, bool redTone)
    {
        var prefs = Preferences.InMemory();
        prefs.SetString("Gloss_Red", stored);
        var color = AuthoredRed();
        color.LoadDataIfNeeded(prefs);
        Assert.Equal(unlocked, color.isUnlocked);
        // A rejected text is dropped whole. For example, "yes" as the flag leaves both the
        // authored tone and the locked state.
        Assert.Equal(redTone ? new Color(1f, 0f, 0f, 1f) : Authored, color.nailPolishColor);
        Assert.Equal(ColorID.Gloss_Red, color.colorId);
    }
}
