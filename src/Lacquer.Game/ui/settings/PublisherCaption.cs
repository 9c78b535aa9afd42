namespace Lacquer.Game.Ui.Settings;

/// <summary>The invitation to follow the publisher, in the languages it was written for; English for the rest.</summary>
public static class PublisherCaption
{
    public const string Default = "CONNECT WITH US";

    private static readonly Dictionary<string, string> Captions = new(StringComparer.Ordinal)
    {
        ["de"] = "Setze dich mit uns in Verbindung!",
        ["ja"] = "私達と繋がりましょう！",
        ["ko"] = "우리와 연결하세요!",
        ["ru"] = "Свяжитесь с нами!",
        ["es"] = "¡Síguenos en las redes!",
        ["zh"] = "请联系我们！",
    };

    /// <summary>The caption for a language code ("es"); traditional Chinese locales ("zh-TW", "zh-Hant") get their own text.</summary>
    public static string For(string locale)
    {
        if (IsTraditionalChinese(locale)) return "與我們連結！";
        var code = Lacquer.Engine.Localization.StringTable.NormaliseLanguage(locale);
        return Captions.TryGetValue(code, out var caption) ? caption : Default;
    }

    private static bool IsTraditionalChinese(string locale) =>
        locale.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
        && (locale.Contains("Hant", StringComparison.OrdinalIgnoreCase) || locale.Contains("TW", StringComparison.OrdinalIgnoreCase) || locale.Contains("HK", StringComparison.OrdinalIgnoreCase));
}
