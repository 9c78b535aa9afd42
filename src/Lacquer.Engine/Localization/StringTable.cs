using System.Text.Json;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Localization;

/// <summary>
/// The game's texts by key, one table per language. <see cref="Text"/> looks in the current language, then in
/// English, and returns the key itself when neither has it (logged once per key), so a missing text shows as its
/// key instead of failing. A language file is a JSON object <c>{ "language": "fr", "texts": { "KEY": "text" } }</c>;
/// files named <c>strings_&lt;language&gt;.json</c> are read by <see cref="LoadDirectory"/>. Each world has one
/// table (<see cref="Of"/>), empty until something loads it. Game thread only.
/// </summary>
public sealed class StringTable : IWorldSystem
{
    public const string English = "en";

    private readonly Dictionary<string, Dictionary<string, string>> _languages = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private string _language = English;

    public StringTable(string? language = null) => Language = language ?? English;

    /// <summary>The current language as a lower-case code ("en", "fr"); any locale form is accepted when set.</summary>
    public string Language
    {
        get => _language;
        set => _language = NormaliseLanguage(value);
    }

    public bool IsEnglish => _language == English;

    /// <summary>The world's table, added to the world (empty, in English) on first use.</summary>
    public static StringTable Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var table = world.GetSystem<StringTable>();
        if (table == null)
        {
            table = new StringTable();
            world.AddSystem(table);
        }
        return table;
    }

    /// <summary>Languages with at least one table.</summary>
    public IReadOnlyCollection<string> Languages => _languages.Keys;

    /// <summary>
    /// The language code of a locale name: "fr-FR", "fr_FR.UTF-8" and "FR" give "fr"; an empty, invariant or
    /// "C"/"POSIX" locale gives English.
    /// </summary>
    public static string NormaliseLanguage(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return English;
        var code = locale.Trim();
        int cut = code.IndexOfAny(['-', '_', '.', '@']);
        if (cut >= 0) code = code[..cut];
        code = code.ToLowerInvariant();
        return code is "" or "c" or "posix" or "iv" ? English : code;
    }

    /// <summary>The text of <paramref name="key"/> in the current language, else in English, else the key.</summary>
    public string Text(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (TryText(_language, key, out var text) || TryText(English, key, out text)) return text;
        if (_reportedMissing.Add(key)) Log.Warning($"no text for key \"{key}\" in \"{_language}\" or English");
        return key;
    }

    /// <summary>Whether the current language or English has a text for <paramref name="key"/>.</summary>
    public bool HasKey(string key) => TryText(_language, key, out _) || TryText(English, key, out _);

    /// <summary>Adds (or overwrites) texts of <paramref name="language"/>.</summary>
    public void Add(string language, IEnumerable<KeyValuePair<string, string>> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var code = NormaliseLanguage(language);
        if (!_languages.TryGetValue(code, out var table)) _languages[code] = table = new(StringComparer.Ordinal);
        foreach (var (key, text) in texts) table[key] = text;
    }

    /// <summary>
    /// Adds the texts of one language file's JSON; false (logged with <paramref name="sourceName"/>) when the
    /// text is not such a file, and nothing is added. Entries whose text is not a string are skipped and logged.
    /// </summary>
    public bool AddJson(string json, string sourceName)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !root.TryGetProperty("language", out var language) || language.ValueKind != JsonValueKind.String ||
                !root.TryGetProperty("texts", out var texts) || texts.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"string table {sourceName} needs a \"language\" string and a \"texts\" object");
                return false;
            }
            var entries = new List<KeyValuePair<string, string>>();
            foreach (var entry in texts.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) entries.Add(new(entry.Name, entry.Value.GetString()!));
                else Log.Error($"string table {sourceName}: texts.{entry.Name} is not a string");
            }
            Add(language.GetString()!, entries);
            return true;
        }
        catch (JsonException e)
        {
            Log.Error($"string table {sourceName} is not valid JSON: {e.Message}");
            return false;
        }
    }

    /// <summary>Adds every <c>strings_*.json</c> file of <paramref name="directory"/>; returns how many were read.</summary>
    public int LoadDirectory(string directory)
    {
        if (!Directory.Exists(directory)) return 0;
        var files = Directory.GetFiles(directory, "strings_*.json");
        Array.Sort(files, StringComparer.Ordinal);
        int read = 0;
        foreach (var path in files)
        {
            string json;
            try { json = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"string table {path} cannot be read: {e.Message}");
                continue;
            }
            if (AddJson(json, path)) read++;
        }
        return read;
    }

    private bool TryText(string language, string key, out string text)
    {
        text = "";
        return _languages.TryGetValue(language, out var table) && table.TryGetValue(key, out text!);
    }
}
