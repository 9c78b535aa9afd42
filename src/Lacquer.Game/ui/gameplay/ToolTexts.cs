namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The string-table keys of each tool's name and of the line that says what it does.</summary>
public static class ToolTexts
{
    public const string HintKey = "TOOL_INFO_HINT";

    private static readonly Dictionary<string, (string Name, string Info)> Keys = new(StringComparer.Ordinal)
    {
        ["NailPolish"] = ("NAIL_POLISH", "NAIL_POLISH_INFO"),
        ["ElectricNailBuffer"] = ("ELECTRIC_BUFFER", "ELECTRIC_BUFFER_INFO"),
        ["HairTrimmer"] = ("HAIR_TRIMMER", "HAIR_TRIMMER_INFO"),
        ["NailFiler"] = ("FILER", "FILER_INFO"),
        ["NailSprinkles"] = ("DECORATIONS", "DECORATIONS_INFO"),
        ["NailCutter"] = ("NAIL_CUTTER", "NAIL_CUTTER_INFO"),
        ["CuticlePusher"] = ("CUTICLE_PUSHER", "CUTICLE_PUSHER_INFO"),
        ["NailArtBrush"] = ("NAIL_ART", "NAIL_ART_INFO"),
        ["NailPolishRemover"] = ("REMOVER", "REMOVER_INFO"),
    };

    /// <summary>The key of the tool's name; null for an identifier the game has no name for.</summary>
    public static string? NameKey(string identifier) => Keys.TryGetValue(identifier, out var keys) ? keys.Name : null;

    /// <summary>The key of the tool's one-line description; null for an identifier the game has no name for.</summary>
    public static string? InfoKey(string identifier) => Keys.TryGetValue(identifier, out var keys) ? keys.Info : null;

    /// <summary>Every tool the game names, for checks over all of them.</summary>
    public static IEnumerable<string> Identifiers => Keys.Keys;
}
