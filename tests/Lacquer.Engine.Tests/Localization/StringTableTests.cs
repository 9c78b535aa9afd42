/*
 * Checks the lookup, language detection and file loading of StringTable. Most tests feed small
 * JSON texts to AddJson and read the results back through Text, while the last one writes files to
 * a temporary folder. Tests that expect a complaint first create a GameWorld and search its
 * logger.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Localization;

namespace Lacquer.Engine.Tests.Localization;

public class StringTableTests
{
    private const string EnglishFile = """{ "language": "en", "texts": { "NEXT": "NEXT", "DONE": "DONE", "DAY": "DAY" } }""";
    /// <summary>
    /// DONE is left out on purpose, so that a French lookup has to fall back to the English text.
    /// </summary>
    private const string FrenchFile = """{ "language": "fr", "texts": { "NEXT": "SUIVANT", "DAY": "JOUR" } }""";

    private static StringTable Table(string language)
    {
        var table = new StringTable(language);
        Assert.True(table.AddJson(EnglishFile, "strings_en.json"));
        Assert.True(table.AddJson(FrenchFile, "strings_fr.json"));
        return table;
    }

    /// <summary>
    /// "fr-FR" has to match the table "fr", so the region is ignored. "de_DE.UTF-8" has no table
    /// and gets the English DAY, and a key found in neither table comes back as itself.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "NEXT", "SUIVANT")]
    [InlineData("fr", "DONE", "DONE")]
    [InlineData("en", "NEXT", "NEXT")]
    [InlineData("de_DE.UTF-8", "DAY", "DAY")]
    [InlineData("fr", "MISSING_KEY", "MISSING_KEY")]
    public void TextFallsBackToEnglishThenToTheKey(string language, string key, string expected) =>
        Assert.Equal(expected, Table(language).Text(key));

    /// <summary>
    /// Case and region do not matter, and the "C.UTF-8" locale, which names no language, counts as
    /// English.
    /// </summary>
    [Theory]
    [InlineData("en-GB", true)]
    [InlineData("EN", true)]
    [InlineData("", true)]
    [InlineData("C.UTF-8", true)]
    [InlineData("fr-CA", false)]
    [InlineData("pt_BR", false)]
    public void EnglishIsToldFromTheLanguageCode(string locale, bool english) =>
        Assert.Equal(english, new StringTable(locale).IsEnglish);

    [Fact]
    public void AMissingKeyIsLoggedOnce()
    {
        // The table is handed no world, yet its messages arrive in this one's logger, so the world
        // has to exist before the lookups.
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var table = Table("fr");
        table.Text("NOPE");
        table.Text("NOPE");
        Assert.Equal(1, world.Logger.Count("no text for key \"NOPE\""));
    }

    /// <summary>
    /// In order: text that does not parse, a missing language, texts given as an array, and a root
    /// that is not an object. Each must leave the table without languages and name the file in the
    /// log.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "texts": { "A": "a" } }""")]
    [InlineData("""{ "language": "en", "texts": [] }""")]
    [InlineData("[1, 2]")]
    public void AFileOfTheWrongShapeIsRefusedAndReported(string json)
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var table = new StringTable();
        Assert.False(table.AddJson(json, "strings_xx.json"));
        Assert.Empty(table.Languages);
        Assert.True(world.Logger.Contains("strings_xx.json"));
    }

    [Fact]
    public void NonTextEntriesAreSkipped()
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var table = new StringTable();
        // A bad entry costs only itself: the file is accepted, A is usable, and B is logged and
        // left out.
        Assert.True(table.AddJson("""{ "language": "en", "texts": { "A": "a", "B": 3 } }""", "strings_en.json"));
        Assert.Equal("a", table.Text("A"));
        Assert.False(table.HasKey("B"));
        Assert.True(world.Logger.Contains("texts.B is not a string"));
    }

    [Fact]
    public void LoadDirectoryReadsEveryLanguageFileAndSkipsBrokenOnes()
    {
        // A fresh GUID keeps parallel or repeated runs from sharing a folder.
        var dir = Path.Combine(Path.GetTempPath(), "lacquer-strings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var world = new GameWorld();
            world.Logger.EchoToStandardError = false;
            File.WriteAllText(Path.Combine(dir, "strings_en.json"), EnglishFile);
            File.WriteAllText(Path.Combine(dir, "strings_fr.json"), FrenchFile);
            File.WriteAllText(Path.Combine(dir, "strings_de.json"), "{ truncated");
            var table = new StringTable("fr");
            // The result counts the files accepted, so the truncated one is not included.
            Assert.Equal(2, table.LoadDirectory(dir));
            Assert.Equal("JOUR", table.Text("DAY"));
            // A missing folder gives zero and does not throw.
            Assert.Equal(0, new StringTable().LoadDirectory(Path.Combine(dir, "absent")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
