using System.Text.Json;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Persistence;

/// <summary>
/// The player's key-value store: int, float and string values under string keys, kept in memory and written to
/// one JSON file only by <see cref="Save"/>. Saving replaces the file whole (<see cref="AtomicFile"/>), so a crash at
/// any moment leaves either the old or the new file. Loading keeps every readable entry: a bad entry is dropped
/// and named, a file that is not a store at all is moved aside, and one that may not be read is left alone while
/// the game plays without saving (<see cref="IsReadOnly"/>). Game thread only; with <see cref="WriteInBackground"/>
/// the disk work itself runs on a worker, newest save last.
/// </summary>
public sealed partial class Preferences
{
    private readonly Dictionary<string, (PreferenceKind Kind, object Value)> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warnedKeys = new(StringComparer.Ordinal);
    private readonly List<string> _loadProblems = new();
    private readonly string? _path;
    private BackgroundWriter? _writer;
    private int _saves;
    private volatile string? _writeFailure;
    private bool _failureReported;

    private Preferences(string? path) => _path = path;

    /// <summary>A store that never touches the disk (tests, and a game with no data folder).</summary>
    public static Preferences InMemory() => new(null);

    /// <summary>Loads the store from <paramref name="path"/>; a missing file starts empty.</summary>
    public static Preferences Open(string path) => Open(path, File.ReadAllBytes);

    /// <summary>Loads with <paramref name="read"/> standing in for the file system's read (tests of unreadable files).</summary>
    public static Preferences Open(string path, Func<string, byte[]> read)
    {
        var prefs = new Preferences(Path.GetFullPath(path));
        prefs.Load(read);
        return prefs;
    }

    public string? FilePath => _path;

    /// <summary>Why the file as a whole could not be used, when it could not; the world logs it once at start.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Entries that were dropped or converted while loading, one line each; the world logs them at start.</summary>
    public IReadOnlyList<string> LoadProblems => _loadProblems;

    /// <summary>True when the file exists but may not be read: nothing is ever written over it.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>True when there are changes not yet saved.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Raised on the game thread after each save to the file is handed over (or written), with the count of saves so far.</summary>
    public event Action<int>? Saved;

    /// <summary>Test seam: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    public int Count => _values.Count;

    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        switch (v.Kind)
        {
            case PreferenceKind.Int: return (int)v.Value;
            case PreferenceKind.Float when (float)v.Value is var f && MathF.Floor(f) == f && f >= int.MinValue && f <= int.MaxValue: return (int)f;
            case PreferenceKind.String when int.TryParse((string)v.Value, System.Globalization.CultureInfo.InvariantCulture, out int parsed): return parsed;
            default: return WrongKind(key, v.Kind, "a whole number", defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            PreferenceKind.Float => (float)v.Value,
            PreferenceKind.Int => (int)v.Value,
            PreferenceKind.String when float.TryParse((string)v.Value, System.Globalization.CultureInfo.InvariantCulture, out float parsed) && float.IsFinite(parsed) => parsed,
            _ => WrongKind(key, v.Kind, "a number", defaultValue),
        };
    }

    public string GetString(string key, string defaultValue = "") =>
        !_values.TryGetValue(key, out var v) ? defaultValue
        : v.Kind == PreferenceKind.String ? (string)v.Value
        : WrongKind(key, v.Kind, "text", defaultValue);

    public void SetInt(string key, int value) => Set(key, PreferenceKind.Int, value);

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) { Log.Warning($"preference '{key}' not set: {value} is not a finite number"); return; }
        Set(key, PreferenceKind.Float, value);
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (!PreferenceEntry.IsWritable(value)) { Log.Warning($"preference '{key}' not set: the text is not valid Unicode"); return; }
        Set(key, PreferenceKind.String, value);
    }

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

    /// <summary>From now on <see cref="Save"/> hands the writing to a worker and returns at once.</summary>
    public void WriteInBackground()
    {
        if (_path != null) _writer ??= new BackgroundWriter(content => WriteToDisk(content));
    }

    /// <summary>Waits until every save asked for so far is on disk (or has failed and been reported).</summary>
    public void Flush()
    {
        _writer?.Flush();
        ReportWriteFailure();
    }

    /// <summary>
    /// Writes the store to its file. Returns false when the store is read-only or the disk refuses; the previous
    /// file then stays as it was and the failure is logged once until a save succeeds again. In the background
    /// mode it returns true once the content is handed over.
    /// </summary>
    public bool Save()
    {
        ReportWriteFailure();
        if (_path == null) { IsDirty = false; return true; }
        if (IsReadOnly) return false;
        var content = Serialize();
        bool written = true;
        if (_writer != null) _writer.Post(content);
        else
        {
            written = WriteToDisk(content);
            ReportWriteFailure();
        }
        if (written) IsDirty = false;
        Saved?.Invoke(++_saves);
        return written;
    }

    private bool WriteToDisk(byte[] content)
    {
        try
        {
            AtomicFile.Write(_path!, content, BeforeReplace);
        }
        catch (Exception e)
        {
            _writeFailure ??= $"preferences not saved to {_path}: {e.Message}; the previous file is kept";
            return false;
        }
        _writeFailure = null;
        _failureReported = false;
        return true;
    }

    private void ReportWriteFailure()
    {
        var failure = _writeFailure;
        if (failure == null || _failureReported) return;
        _failureReported = true;
        Log.Error(failure);
    }

    private T WrongKind<T>(string key, PreferenceKind stored, string wanted, T defaultValue)
    {
        if (_warnedKeys.Add(key)) Log.Warning($"preference '{key}' holds {Describe(stored, _values[key].Value)}, not {wanted}; {defaultValue} is used");
        return defaultValue;
    }

    private static string Describe(PreferenceKind kind, object value) => kind switch
    {
        PreferenceKind.String => $"the text {StoredText(value)}",
        PreferenceKind.Float => $"the fraction {value}",
        _ => $"the whole number {value}",
    };

    private static string StoredText(object value) => value is string s && s.Length > 40 ? $"\"{s[..40]}…\"" : $"\"{value}\"";

    private void Set(string key, PreferenceKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!PreferenceEntry.IsWritable(key)) { Log.Warning("preference not set: its key is not valid Unicode"); return; }
        _values[key] = (kind, value);
        _warnedKeys.Remove(key);
        IsDirty = true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", 1);
            writer.WriteStartObject("values");
            foreach (var (key, (kind, value)) in _values)
            {
                writer.WriteStartObject(key);
                switch (kind)
                {
                    case PreferenceKind.Int: writer.WriteNumber("int", (int)value); break;
                    case PreferenceKind.Float: writer.WriteNumber("float", (float)value); break;
                    default: writer.WriteString("string", (string)value); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
