/*
 * Checks the translation tables that ship as strings_{code}.json in the default data directory.
 * Texts parses one table into a dictionary, and the tests compare the Spanish and French keys with
 * the English ones, require a filled table for each supported language and pin the caption chosen
 * per language code.
 */
using System.Text.Json;
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Localization;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Tests.Settings;

public class ShippedLanguageTests
{
    /// <summary>
    /// The language field must equal the code in the file name, so a table saved under the wrong
    /// name fails here. A key listed twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Texts(string code)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(new DataFiles().Directory, $"strings_{code}.json")));
        Assert.Equal(code, document.RootElement.GetProperty("language").GetString());
        return document.RootElement.GetProperty("texts").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }

    [Theory]
    [InlineData("es")]
    [InlineData("fr")]
    public void Every_english_text_has_a_translation(string code)
    {
        var english = Texts("en");
        var other = Texts(code);
        var missing = english.Keys.Where(k => !other.ContainsKey(k) || string.IsNullOrWhiteSpace(other[k])).ToList();
        Assert.True(missing.Count == 0, $"strings_{code}.json lacks: {string.Join(", ", missing)}");
        // The reverse check: a key that English lacks fails too, so both key sets have to match.
        Assert.Empty(other.Keys.Except(english.Keys));
    }

    [Fact]
    public void Every_selectable_language_ships_a_table()
    {
        foreach (var (code, _) in GameLanguage.Supported) Assert.NotEmpty(Texts(code));
    }

    [Theory]
    [InlineData("es", "¡Síguenos en las redes!")]
    [InlineData("de-DE", "Setze dich mit uns in Verbindung!")]
    [InlineData("zh_TW", "與我們連結！")]
    [InlineData("zh", "请联系我们！")]
    [InlineData("fr", "SUIVEZ-NOUS !")]
    [InlineData("en", "CONNECT WITH US")]
    [InlineData("pt-BR", "CONNECT WITH US")]
    public void The_follow_us_caption_has_its_own_text_in_a_few_languages_and_english_otherwise(string language, string caption)
    {
        var table = new StringTable(language);
        table.LoadDirectory(new DataFiles().Directory);
        Assert.Equal(caption, PublisherCaption.For(language, table));
    }
}
