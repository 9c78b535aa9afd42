using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Localization;

namespace Lacquer.Game.Core;

/// <summary>
/// The game's localised texts: the world's string table, loaded on first use from the data folder's
/// <c>strings_*.json</c> files (the built-in English table when that file is missing or broken) and set to the
/// player's stored choice ("language"), else the device language (the LC_ALL, LC_MESSAGES or LANG setting).
/// </summary>
public static class GameTexts
{
    private const string EnglishFile = "strings_en.json";

    public static StringTable Of(GameWorld world)
    {
        var table = StringTable.Of(world);
        if (table.Languages.Count == 0) Load(table, new DataFiles().Directory, world.Preferences.GetString(Save.PreferenceKeys.Language, "") is { Length: > 0 } chosen ? chosen : DeviceLanguage());
        return table;
    }

    /// <summary>The text of <paramref name="key"/> in the current world's table (the key itself outside a world).</summary>
    public static string Text(string key) => GameWorld.Current is { } world ? Of(world).Text(key) : key;

    /// <summary>Whether the current world's table is in English (true outside a world).</summary>
    public static bool IsEnglish => GameWorld.Current is not { } world || Of(world).IsEnglish;

    internal static void Load(StringTable table, string directory, string language)
    {
        table.Language = language;
        table.LoadDirectory(directory);
        if (table.Languages.Contains(StringTable.English)) return;
        using var stream = typeof(DataFiles).Assembly.GetManifestResourceStream("Lacquer.Content.Data." + EnglishFile);
        if (stream == null)
        {
            Log.Error($"no built-in {EnglishFile}; texts show their keys");
            return;
        }
        using var reader = new StreamReader(stream);
        table.AddJson(reader.ReadToEnd(), EnglishFile + " (built in)");
    }

    private static string DeviceLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrWhiteSpace(value)) return StringTable.NormaliseLanguage(value);
        }
        return StringTable.English;
    }
}
