/*
 * Keeps the pending reminders in one in-memory list and mirrors that list to a JSON array on disk.
 * The constructor loads the file once; after that the list is the authority, and each change to it
 * rewrites the whole file. Reading checks entries by hand while writing serializes a private
 * record, so the two sides must agree on field names and formats. File errors go to the error
 * callback instead of reaching the caller.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lacquer.Services.Notifications;

/// <summary>
/// Local reminders kept in a schedule file (rewritten whole and atomically on every change), or only in memory
/// when there is no path. An unreadable file is reported and the schedule starts empty.
/// </summary>
public sealed class NotificationScheduleFile : ILocalNotifications
{
    /// <summary>
    /// Null values are left out, so a one-shot reminder has no RepeatSeconds field; ReadEntry
    /// treats a missing field and an explicit null alike.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };
    private readonly List<LocalNotification> _pending = new();
    private readonly string? _path;
    private readonly Action<string>? _onError;

    public NotificationScheduleFile(string? path, Action<string>? onError = null)
    {
        // Made absolute once, so a later change of working directory cannot move the schedule.
        _path = path == null ? null : Path.GetFullPath(path);
        _onError = onError;
        Load();
    }

    /// <summary>
    /// A live view, not a snapshot: a Send or CancelAll during enumeration invalidates the
    /// enumerator.
    /// </summary>
    public IReadOnlyList<LocalNotification> Pending => _pending;

    public void CancelAll()
    {
        _pending.Clear();
        Save();
    }

    public void Send(LocalNotification notification)
    {
        _pending.Add(notification);
        Save();
    }

    /// <summary>
    /// The property names are the JSON keys on both sides; renaming one makes reminders in existing
    /// files unreadable or loses their repeat.
    /// </summary>
    private sealed record Entry(string Title, string Body, string FireTime, double? RepeatSeconds, string Channel);

    /// <summary>Longest repeat a reminder may have; longer ones (or none above zero) are not kept.</summary>
    public static readonly TimeSpan LongestRepeat = TimeSpan.FromDays(366);

    // Each reminder is read on its own: a bad one is named (file, entry, field) and dropped, the others are kept.
    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(_path));
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                _onError?.Invoke($"notification schedule {_path} is not a list of reminders; starting empty");
                return;
            }
            int index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                // A dropped entry stays in the file until the next Send or CancelAll rewrites it.
                if (ReadEntry(element, out var problem) is { } notification) _pending.Add(notification);
                else _onError?.Invoke($"notification schedule {_path}: reminder {index} {problem}; it is dropped");
                index++;
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            _pending.Clear();
            _onError?.Invoke($"notification schedule {_path} cannot be read, starting empty: {e.Message}");
        }
    }

    private static LocalNotification? ReadEntry(JsonElement entry, out string problem)
    {
        problem = "";
        if (entry.ValueKind != JsonValueKind.Object) { problem = "is not an object"; return null; }
        string? Text(string field)
        {
            return entry.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        var title = Text(nameof(Entry.Title));
        var body = Text(nameof(Entry.Body));
        var channel = Text(nameof(Entry.Channel));
        var fireText = Text(nameof(Entry.FireTime));
        if (title == null || body == null || channel == null) { problem = "lacks its Title, Body or Channel text"; return null; }
        // RoundtripKind keeps the kind written by the "o" format; without it a time ending in "Z"
        // would come back converted to local time.
        if (fireText == null || !DateTime.TryParse(fireText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var fire))
        {
            problem = "has no readable FireTime";
            return null;
        }
        TimeSpan? repeat = null;
        if (entry.TryGetProperty(nameof(Entry.RepeatSeconds), out var seconds) && seconds.ValueKind != JsonValueKind.Null)
        {
            // The kind test comes first because TryGetDouble throws on a non-number. The limit is
            // 31,622,400 seconds: 86400 passes, while 0 and 31622401 are refused.
            if (seconds.ValueKind != JsonValueKind.Number || !seconds.TryGetDouble(out double s) || !(s > 0 && s <= LongestRepeat.TotalSeconds))
            {
                problem = $"has RepeatSeconds {seconds.GetRawText()}, not above 0 and at most {LongestRepeat.TotalSeconds}";
                return null;
            }
            repeat = TimeSpan.FromSeconds(s);
        }
        return new LocalNotification(title, body, fire, repeat, channel);
    }

    private void Save()
    {
        if (_path == null) return;
        var entries = new List<Entry>(_pending.Count);
        foreach (var n in _pending)
            entries.Add(new Entry(n.Title, n.Body, n.FireTime.ToString("o", CultureInfo.InvariantCulture), n.RepeatInterval?.TotalSeconds, n.Channel));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            // The temporary file is flushed and closed before the move, so an interrupted write
            // leaves the previous schedule intact.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, entries, Json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The list keeps its change after a failed write, so the next successful save includes
            // it.
            _onError?.Invoke($"notification schedule {_path} cannot be written: {e.Message}");
        }
    }
}
