using Lacquer.Engine.Localization;

namespace Lacquer.Game.Ui.Settings;

/// <summary>
/// The invitation to follow the publisher: the string table's text in the languages the game ships, the publisher's
/// own captions in a few more, English for the rest.
/// </summary>
public static class PublisherCaption
{
    public const string Key = "CONNECT_WITH_US";

    private static readonly Dictionary<string, string> Captions = new(StringComparer.Ordinal)
    {
        ["de"] = "Setze dich mit uns in Verbindung!",
        ["ja"] = "私達と繋がりましょう！",
        ["ko"] = "우리와 연결하세요!",
        ["ru"] = "Свяжитесь с нами!",
        ["zh"] = "请联系我们！",
    };

    /// <summary>
    /// The caption for the table's language, given as <paramref name="locale"/> in any form ("es-ES"); traditional
    /// Chinese locales ("zh-TW", "zh-Hant") get their own text.
    /// </summary>
    public static string For(string locale, StringTable table)
    {
        if (IsTraditionalChinese(locale)) return "與我們連結！";
        var code = StringTable.NormaliseLanguage(locale);
        return !table.Languages.Contains(code) && Captions.TryGetValue(code, out var caption) ? caption : table.Text(Key);
    }

    private static bool IsTraditionalChinese(string locale) =>
        locale.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
        && (locale.Contains("Hant", StringComparison.OrdinalIgnoreCase) || locale.Contains("TW", StringComparison.OrdinalIgnoreCase) || locale.Contains("HK", StringComparison.OrdinalIgnoreCase));
}
