using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Persistence;

/// <summary>
/// The player's key-value store: int, float and string values under string keys, kept in memory and written to
/// one JSON file only by <see cref="Save"/>. Saving writes a temporary file, flushes it to disk and renames it
/// over the old one, so a crash at any moment leaves either the old or the new file whole. A file that cannot be
/// read is moved aside and the game starts from defaults. A value read as the wrong type gives the default.
/// Game thread only.
/// </summary>
public sealed class Preferences
{
    private enum Kind { Int, Float, String }

    private readonly Dictionary<string, (Kind Kind, object Value)> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    private Preferences(string? path) => _path = path;

    /// <summary>A store that never touches the disk (tests, and a game with no data folder).</summary>
    public static Preferences InMemory() => new(null);

    /// <summary>Loads the store from <paramref name="path"/>; a missing file starts empty.</summary>
    public static Preferences Open(string path)
    {
        var prefs = new Preferences(Path.GetFullPath(path));
        prefs.Load();
        return prefs;
    }

    public string? FilePath => _path;

    /// <summary>Why the file could not be read, when it could not; the world logs it once at start.</summary>
    public string? LoadError { get; private set; }

    /// <summary>True when there are changes not yet saved.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Test seam: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    public int Count => _values.Count;

    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.String ? (string)v.Value : defaultValue;

    public void SetInt(string key, int value) => Set(key, Kind.Int, value);

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) { Log.Warning($"preference '{key}' not set: {value} is not a finite number"); return; }
        Set(key, Kind.Float, value);
    }

    public void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store to its file atomically. Returns false (and logs) when the disk refuses.</summary>
    public bool Save()
    {
        if (_path == null) { IsDirty = false; return true; }
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(temp, _path, overwrite: true);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences not saved to {_path}: {e.Message}");
            return false;
        }
    }

    private void Set(string key, Kind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = (kind, value);
        IsDirty = true;
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", 1);
        writer.WriteStartObject("values");
        foreach (var (key, (kind, value)) in _values)
        {
            writer.WriteStartObject(key);
            switch (kind)
            {
                case Kind.Int: writer.WriteNumber("int", (int)value); break;
                case Kind.Float: writer.WriteNumber("float", (float)value); break;
                default: writer.WriteString("string", (string)value); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path))?.AsObject() ?? throw new FormatException("the file is empty");
            var values = root["values"]?.AsObject() ?? throw new FormatException("no \"values\" object");
            foreach (var (key, node) in values)
            {
                var entry = node?.AsObject() ?? throw new FormatException($"'{key}' is not an object");
                if (entry["int"] is JsonValue i) _values[key] = (Kind.Int, i.GetValue<int>());
                else if (entry["float"] is JsonValue f) _values[key] = (Kind.Float, f.GetValue<float>());
                else if (entry["string"] is JsonValue s) _values[key] = (Kind.String, s.GetValue<string>());
                else throw new FormatException($"'{key}' has no int, float or string value");
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            var aside = $"{_path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff", CultureInfo.InvariantCulture)}";
            try
            {
                File.Move(_path, aside);
                LoadError = $"preferences file {_path} is unreadable ({e.Message}); kept it as {aside} and started from defaults";
            }
            catch (IOException moveError)
            {
                LoadError = $"preferences file {_path} is unreadable ({e.Message}) and could not be moved aside ({moveError.Message}); started from defaults";
            }
        }
    }
}
