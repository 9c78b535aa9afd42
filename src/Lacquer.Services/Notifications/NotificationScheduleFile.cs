/*
 * Keeps the reminders in a list that the constructor fills from disk and that Send and CancelAll
 * change. Both change the list first and then call Save, so after a failed write memory holds the
 * newer schedule and the file the older one. Entry is the JSON form that Load and Save share. A
 * reminder whose time has passed stays in the list until CancelAll.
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
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };
    private readonly List<LocalNotification> _pending = new();
    private readonly string? _path;
    private readonly Action<string>? _onError;

    public NotificationScheduleFile(string? path, Action<string>? onError = null)
    {
        // Made absolute once, so a later change of the working directory cannot move the file.
        _path = path == null ? null : Path.GetFullPath(path);
        _onError = onError;
        Load();
    }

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
    /// The property names are the JSON keys, so renaming one stops existing files from loading
    /// properly.
    /// </summary>
    private sealed record Entry(string Title, string Body, string FireTime, double? RepeatSeconds, string Channel);

    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            var entries = JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(_path), Json) ?? new();
            foreach (var e in entries)
            {
                // RoundtripKind reads back the "o" text with the same DateTimeKind it was saved
                // with.
                var fire = DateTime.Parse(e.FireTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
                _pending.Add(new LocalNotification(e.Title, e.Body, fire, e.RepeatSeconds is { } s ? TimeSpan.FromSeconds(s) : null, e.Channel));
            }
        }
        catch (Exception e) when (e is IOException or JsonException or FormatException or UnauthorizedAccessException)
        {
            // Entries ahead of the bad one are already in the list; clearing drops that partial
            // schedule.
            _pending.Clear();
            _onError?.Invoke($"notification schedule {_path} cannot be read, starting empty: {e.Message}");
        }
    }

    private void Save()
    {
        if (_path == null) return;
        var entries = new List<Entry>(_pending.Count);
        // A repeat of one day is stored as 86400 seconds; a null repeat is left out of the JSON.
        foreach (var n in _pending)
            entries.Add(new Entry(n.Title, n.Body, n.FireTime.ToString("o", CultureInfo.InvariantCulture), n.RepeatInterval?.TotalSeconds, n.Channel));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            // The block closes the temp file before the move, and a failure up to then leaves the
            // previous schedule untouched.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, entries, Json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _onError?.Invoke($"notification schedule {_path} cannot be written: {e.Message}");
        }
    }
}
