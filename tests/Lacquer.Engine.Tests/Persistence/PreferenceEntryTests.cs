/*
 * Checks how Preferences copes with damaged entries, refused values and failed writes, on a real
 * prefs.json in a temporary directory. The entry tests go through OpenWith, which places one entry
 * between two good ones and opens the result, so damage that spreads shows in the neighbours.
 * Others hand the store to a GameWorld, whose Logger then carries its complaints. The rest make
 * reading or replacing the file fail, or write in the background, and judge the outcome by what is
 * left on disk.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Persistence;

namespace Lacquer.Engine.Tests.Persistence;

/// <summary>One bad entry never costs the rest of the save.</summary>
public sealed class PreferenceEntryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case has its own directory and can
    /// assert on the exact files in it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("lacquer-entries-").FullName;
    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// The entry is spliced in as raw JSON text, so it must leave the whole document well formed.
    /// That also lets a caller slip in more than one entry.
    /// </summary>
    private Preferences OpenWith(string coinsEntry)
    {
        var head = """{"version":1,"values":{"Level":{"string":"{\"currentLevel\":42}"},"coins":""";
        File.WriteAllText(PrefsPath, head + coinsEntry + ""","tips":{"int":300}}}""");
        return Preferences.Open(PrefsPath);
    }

    // Entry as stored → what GetInt/GetFloat/GetString give back, or null when the entry is dropped.
    public static TheoryData<string, object?> Entries => new()
    {
        { """{"int":120}""", 120 },
        { """{"int":"120"}""", 120 },
        { """{"int":" 120 "}""", 120 },
        { """{"int":120.0}""", 120 },
        { """{"int":"1.2e2"}""", 120 },
        { """{"int":true}""", 1 },
        { """{"int":99999999999}""", int.MaxValue },
        { """{"int":-99999999999}""", int.MinValue },
        { """{"int":12.5}""", null },
        { """{"int":"seven"}""", null },
        { """{"int":null}""", null },
        { """{"int":[1]}""", null },
        { """{"float":0.5}""", 0.5f },
        { """{"float":"0.5"}""", 0.5f },
        { """{"float":1e50}""", null },
        { """{"float":"NaN"}""", null },
        { """{"float":"Infinity"}""", null },
        { """{"string":"x"}""", "x" },
        { """{"string":7}""", "7" },
        { """{"string":null}""", null },
        { """{"string":{}}""", null },
        { "42", null },
        { "null", null },
        { "{}", null },
    };

    /// <summary>
    /// The runtime type of the expected value picks the getter, and null means the entry must be
    /// gone. A row such as {"int":"1.2e2"} must give 120, while {"int":12.5} has no whole value and
    /// is dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void EachEntryIsReadOnItsOwn(string coinsEntry, object? expected)
    {
        var prefs = OpenWith(coinsEntry);
        // LoadError is for a file that fails as a whole; trouble with a single entry goes to
        // LoadProblems instead.
        Assert.Null(prefs.LoadError);
        Assert.Equal("{\"currentLevel\":42}", prefs.GetString("Level"));
        Assert.Equal(300, prefs.GetInt("tips"));
        switch (expected)
        {
            case null:
                Assert.False(prefs.HasKey("coins"));
                Assert.Contains(prefs.LoadProblems, p => p.Contains("\"coins\"") && p.Contains("dropped"));
                break;
            // The fallbacks (-1, -1f, "none") match no expected value in the table, so a dropped
            // entry cannot pass as a read one.
            case int i: Assert.Equal(i, prefs.GetInt("coins", -1)); break;
            case float f: Assert.Equal(f, prefs.GetFloat("coins", -1f)); break;
            case string s: Assert.Equal(s, prefs.GetString("coins", "none")); break;
        }
        // Anything given up or changed leaves the original beside the store; a clean entry leaves nothing.
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Equal(prefs.LoadProblems.Count > 0, aside.Length == 1);
        // After a repair the store must still save, and what it writes must load as a sound file.
        Assert.True(prefs.Save());
        Assert.Null(Preferences.Open(PrefsPath).LoadError);
    }

    [Fact]
    public void AKeyGivenTwiceKeepsTheLastAndSaysSo()
    {
        // The spliced text closes the first entry and opens a second, giving
        // "coins":{"int":5},"coins":{"int":9} in the file.
        var prefs = OpenWith("""{"int":5},"coins":{"int":9}""");
        Assert.Equal(9, prefs.GetInt("coins"));
        Assert.Contains(prefs.LoadProblems, p => p.Contains("\"coins\" is given twice"));
        Assert.True(prefs.Save());
        Assert.Equal(9, Preferences.Open(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void TheWorldLogsEveryProblemByKey()
    {
        // The load problems exist before the world does, so the world has to pick them up when it
        // is given the store.
        using var world = new GameWorld(preferences: OpenWith("""{"int":"lots"}"""));
        world.Logger.EchoToStandardError = false;
        Assert.Equal(1, world.Logger.Count("preference \"coins\""));
        Assert.True(world.Logger.Contains("is kept as it was in"));
    }

    // A value of another kind is read when its meaning is plain, and otherwise named in the log, never silently 0.
    [Theory]
    [InlineData("float", "120", 120)]
    [InlineData("string", "120", 120)]
    [InlineData("float", "12.5", -1)]
    [InlineData("string", "abc", -1)]
    public void GetIntReadsPlainValuesOfAnotherKind(string kind, string stored, int expected)
    {
        var prefs = Preferences.InMemory();
        if (kind == "float") prefs.SetFloat("coins", float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        else prefs.SetString("coins", stored);
        // The world comes before the read, so that a complaint made by GetInt has a log to reach.
        using var world = new GameWorld(preferences: prefs);
        world.Logger.EchoToStandardError = false;
        Assert.Equal(expected, prefs.GetInt("coins", -1));
        // An expected -1 is the fallback and so marks a refused value: 12.5 and "abc" must be
        // logged, 120 must not.
        Assert.Equal(expected == -1, world.Logger.Contains("preference 'coins' holds"));
    }

    [Fact]
    public void ValuesTheFileCannotHoldAreRefusedAtSet()
    {
        var prefs = Preferences.Open(PrefsPath);
        // Infinity has no JSON number, and half a surrogate pair has no UTF-8 form, whether in a
        // value or in a key. The emoji is a complete pair and must survive.
        prefs.SetFloat("inf", float.PositiveInfinity);
        prefs.SetString("broken", "a\uD800b");
        prefs.SetString("\uDC00", "x");
        prefs.SetString("pair", "😀");
        Assert.Equal(new[] { "pair" }, prefs.Keys);
        Assert.True(prefs.Save());
        Assert.Equal("😀", Preferences.Open(PrefsPath).GetString("pair"));
    }

    [Fact]
    public void AFileThatMayNotBeReadIsLeftAloneAndNeverSavedOver()
    {
        // This text is not valid JSON either, but since the read itself fails it must not be
        // treated as corrupt: no copy is set aside and the file keeps its content.
        File.WriteAllText(PrefsPath, "whole save");
        var prefs = Preferences.Open(PrefsPath, _ => throw new UnauthorizedAccessException("Access to the path is denied."));
        Assert.True(prefs.IsReadOnly);
        Assert.Contains("cannot be read", prefs.LoadError);
        prefs.SetInt("coins", 5);
        Assert.False(prefs.Save());
        Assert.Equal("whole save", File.ReadAllText(PrefsPath));
        Assert.Equal(new[] { PrefsPath }, Directory.GetFiles(_dir));
    }

    [Fact]
    public void AFailedSaveLeavesNoTemporaryFileAndIsLoggedOnce()
    {
        var prefs = Preferences.Open(PrefsPath);
        using var world = new GameWorld(preferences: prefs);
        world.Logger.EchoToStandardError = false;
        // The hook throws inside Save just before the new file would take its place, which
        // imitates a full disk.
        prefs.BeforeReplace = () => throw new IOException("No space left on device");
        for (int i = 0; i < 3; i++)
        {
            prefs.SetInt("coins", i);
            Assert.False(prefs.Save());
        }
        // No save has succeeded yet, so even prefs.json must be missing.
        Assert.Empty(Directory.GetFiles(_dir));
        Assert.Equal(1, world.Logger.Count("No space left on device"));
        // With the hook gone the same store must recover and write 2, the last value set in the
        // loop.
        prefs.BeforeReplace = null;
        Assert.True(prefs.Save());
        Assert.Equal(2, Preferences.Open(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void BackgroundSavesEndWithTheLastOneOnDisk()
    {
        var prefs = Preferences.Open(PrefsPath);
        prefs.WriteInBackground();
        int saves = 0;
        prefs.Saved += count => saves = count;
        for (int i = 1; i <= 200; i++)
        {
            prefs.SetInt("coins", i);
            Assert.True(prefs.Save());
        }
        // Save may return before its write is done, so Flush has to come before the file is read
        // or the count is checked.
        prefs.Flush();
        Assert.Equal(200, Preferences.Open(PrefsPath).GetInt("coins"));
        Assert.Equal(200, saves);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }
}
