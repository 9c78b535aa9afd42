using System.Globalization;
using System.Text.Json;

namespace Lacquer.Engine.Persistence;

// Reading the file: every readable entry is kept; the file is kept aside before anything of it is given up.
public sealed partial class Preferences
{
    private void Load(Func<string, byte[]> read)
    {
        if (_path == null || !File.Exists(_path)) return;
        byte[] bytes;
        try { bytes = read(_path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not damaged, only out of reach: moving it or saving over it would lose a save that is still whole.
            IsReadOnly = true;
            LoadError = $"preferences file {_path} cannot be read ({e.Message}); the game plays on without saving";
            return;
        }
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes); }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            MoveAside($"is unreadable ({e.Message})");
            return;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { MoveAside("is not a JSON object"); return; }
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object) { MoveAside("has no \"values\" object"); return; }
            foreach (var member in values.EnumerateObject()) LoadEntry(member);
        }
        if (_loadProblems.Count > 0) CopyAside();
    }

    private void LoadEntry(JsonProperty member)
    {
        var key = member.Name;
        if (_values.ContainsKey(key)) _loadProblems.Add($"preference \"{key}\" is given twice in {_path}; the last one is used");
        var entry = PreferenceEntry.Read(member.Value);
        if (!entry.IsUsable)
        {
            _values.Remove(key);
            _loadProblems.Add($"preference \"{key}\" in {_path} {entry.Problem}; it is dropped");
            return;
        }
        _values[key] = (entry.Kind, entry.Value!);
        if (entry.Converted) _loadProblems.Add($"preference \"{key}\" in {_path} {entry.Problem}");
    }

    private string AsidePath(string label = "corrupt") => $"{_path}.{label}-{DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff", CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Copies the file as it is on disk to "prefs.json.<paramref name="label"/>-time" (after any save still being
    /// written), before something is given up on purpose; returns the copy's path, or null when there is no file or
    /// it could not be copied.
    /// </summary>
    public string? KeepCopy(string label)
    {
        Flush();
        if (_path == null || !File.Exists(_path)) return null;
        var copy = AsidePath(label);
        try
        {
            File.Copy(_path, copy);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Log.Error($"preferences file {_path} could not be copied to {copy}: {e.Message}");
            return null;
        }
    }

    private void MoveAside(string problem)
    {
        var aside = AsidePath();
        try
        {
            File.Move(_path!, aside);
            LoadError = $"preferences file {_path} {problem}; kept it as {aside} and started from defaults";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LoadError = $"preferences file {_path} {problem} and could not be moved aside ({e.Message}); started from defaults";
        }
    }

    // The entries still readable stay in play; the original is copied aside for what was dropped.
    private void CopyAside()
    {
        var aside = AsidePath();
        try
        {
            File.Copy(_path!, aside);
            _loadProblems.Add($"preferences file {_path} is kept as it was in {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _loadProblems.Add($"preferences file {_path} could not be copied aside ({e.Message})");
        }
    }
}
