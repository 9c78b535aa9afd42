using System.Text.Json;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Content.Audio;

/// <summary>
/// The game's sound files, found by name through their table "audio.json" (made by tools/audio/build.py).
/// Lengths come from the table, so nothing is decoded here; the host's device opens the files. A row whose file
/// is missing or whose path leaves the folder is reported and left out; a missing table gives an empty catalogue.
/// </summary>
public sealed class SoundCatalogue
{
    public const string TableFile = "audio.json";

    private readonly Dictionary<string, SoundEntry> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    private SoundCatalogue(string folder) => Folder = folder;

    /// <summary>The folder shipped beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Audio");

    public string Folder { get; }

    public IReadOnlyCollection<SoundEntry> Entries => _entries.Values;

    private static readonly Lazy<SoundCatalogue> _shipped = new(() => Load());

    /// <summary>
    /// The table shipped beside the program, read once per run: every scene part and panel that wants a clip asks
    /// here instead of reading and checking the table again. Entries and clips never change, so sharing is safe.
    /// </summary>
    public static SoundCatalogue Shipped => _shipped.Value;

    public static SoundCatalogue Load(string? folder = null)
    {
        var catalogue = new SoundCatalogue(Path.GetFullPath(folder ?? DefaultFolder));
        var table = Path.Combine(catalogue.Folder, TableFile);
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(table));
            foreach (var row in json.RootElement.GetProperty("clips").EnumerateArray()) catalogue.Add(row);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"sound table {table} cannot be read, the game plays without sound files: {e.Message}");
        }
        return catalogue;
    }

    /// <summary>The clip called <paramref name="name"/>, or null (reported once per name) when there is none.</summary>
    public AudioClip? Clip(string name)
    {
        if (_entries.TryGetValue(name, out var entry)) return entry.Clip;
        bool first;
        // Shared by worlds that tests run side by side.
        lock (_reportedMissing) first = _reportedMissing.Add(name);
        if (first) Log.Warning($"sound '{name}' is not in {TableFile}");
        return null;
    }

    public SoundEntry? Entry(string name) => _entries.TryGetValue(name, out var e) ? e : null;

    /// <summary>The spoken lines of one group ("praise" or "scold"), in table order.</summary>
    public List<SoundEntry> VoiceLines(string group)
    {
        var lines = new List<SoundEntry>();
        foreach (var e in _entries.Values)
            if (e.Kind == SoundKind.Voice && e.Group == group) lines.Add(e);
        return lines;
    }

    private void Add(JsonElement row)
    {
        var name = Text(row, "name");
        var file = Text(row, "file");
        var seconds = row.TryGetProperty("seconds", out var s) && s.ValueKind == JsonValueKind.Number ? s.GetSingle() : 0f;
        if (name.Length == 0 || !Enum.TryParse<SoundKind>(Text(row, "kind"), ignoreCase: true, out var kind))
        {
            Log.Warning($"{TableFile}: row '{name}' has no name or an unknown kind; left out");
            return;
        }
        var path = Path.GetFullPath(Path.Combine(Folder, file));
        if (!path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path) || !(seconds > 0f))
        {
            Log.Warning($"{TableFile}: sound '{name}' has no file inside {Folder} or no length; left out");
            return;
        }
        var clip = new AudioClip(name, path, seconds, streamed: kind == SoundKind.Music);
        _entries[name] = new SoundEntry(name, kind, clip, Text(row, "text"), Text(row, "group"));
    }

    private static string Text(JsonElement row, string property) =>
        row.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
