using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Lacquer.Services.Analytics;

/// <summary>
/// Appends one JSON object per event to a file and flushes it at once, so a crash loses at most the event being
/// written. When the file passes <see cref="RotateAtBytes"/> it is renamed to "name.1.jsonl" (replacing an older
/// one) and a fresh file starts. A file that cannot be written is reported once to <c>onError</c> and later
/// events are dropped. Thread-safe. With <see cref="WriteInBackground"/> the lines queue and a pool thread appends
/// them in order, one flush to disk per batch, so an event never waits for the disk; <see cref="Dispose"/> waits
/// for the queue.
/// </summary>
public sealed class JsonLinesWriter : IAnalyticsWriter, IDisposable
{
    public const long DefaultRotateAtBytes = 5L * 1024 * 1024;

    private readonly object _lock = new();
    private readonly Action<string>? _onError;
    private FileStream? _file;
    private volatile bool _failed;
    private bool _background;
    private readonly List<byte[]> _queued = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private bool _draining;
    private string? _unreportedError;

    public JsonLinesWriter(string path, long rotateAtBytes = DefaultRotateAtBytes, Action<string>? onError = null)
    {
        if (rotateAtBytes <= 0) throw new ArgumentOutOfRangeException(nameof(rotateAtBytes));
        FilePath = Path.GetFullPath(path);
        RotateAtBytes = rotateAtBytes;
        _onError = onError;
    }

    public string FilePath { get; }
    public long RotateAtBytes { get; }

    /// <summary>Where the previous file goes on rotation.</summary>
    public string RotatedPath => Path.ChangeExtension(FilePath, null) + ".1" + Path.GetExtension(FilePath);

    /// <summary>From now on events are appended by a pool thread (see the class summary).</summary>
    public void WriteInBackground()
    {
        lock (_lock) _background = true;
    }

    public void Write(AnalyticsEvent analyticsEvent)
    {
        var line = Encoding.UTF8.GetBytes(Serialize(analyticsEvent) + "\n");
        string? error;
        lock (_lock)
        {
            if (!_background)
            {
                if (!_failed) Append(line);
            }
            else if (!_failed)
            {
                _queued.Add(line);
                if (!_draining)
                {
                    _draining = true;
                    _idle.Reset();
                    ThreadPool.UnsafeQueueUserWorkItem(static self => self.Drain(), this, preferLocal: false);
                }
            }
            (error, _unreportedError) = (_unreportedError, null);
        }
        // Reported on the writing thread, never from the pool's.
        if (error != null) _onError?.Invoke(error);
    }

    private void Drain()
    {
        var batch = new List<byte[]>();
        while (true)
        {
            lock (_lock)
            {
                batch.Clear();
                batch.AddRange(_queued);
                _queued.Clear();
                if (batch.Count == 0 || _failed)
                {
                    _queued.Clear();
                    _draining = false;
                    _idle.Set();
                    return;
                }
            }
            // Only this drain touches the file while writing in the background, so the game never waits on the disk.
            foreach (var line in batch)
            {
                if (_failed) break;
                Append(line, flush: false);
            }
            if (!_failed) FlushToDisk();
        }
    }

    // Under the lock when writing in place; on the one drain when writing in the background.
    private void Append(byte[] line, bool flush = true)
    {
        try
        {
            var file = _file ??= Open();
            if (file.Length > 0 && file.Length + line.Length > RotateAtBytes) file = Rotate();
            file.Write(line);
            if (flush) file.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    private void FlushToDisk()
    {
        try { _file?.Flush(flushToDisk: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail(e); }
    }

    private void Fail(Exception e)
    {
        var message = $"analytics file {FilePath} cannot be written, later events are dropped: {e.Message}";
        lock (_lock)
        {
            _failed = true;
            _file?.Dispose();
            _file = null;
            if (_background) _unreportedError = message;
        }
        if (!_background) _onError?.Invoke(message);
    }

    public static string Serialize(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.UtcTime.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("sink", e.Sink);
            json.WriteString("name", e.Name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in e.Parameters)
            {
                switch (value)
                {
                    case null: json.WriteNull(key); break;
                    case string s: json.WriteString(key, s); break;
                    case int i: json.WriteNumber(key, i); break;
                    case long l: json.WriteNumber(key, l); break;
                    // JSON has no NaN or infinity: those go as text rather than failing the write.
                    case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
                    case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
                    default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private FileStream Rotate()
    {
        _file!.Dispose();
        _file = null;
        File.Move(FilePath, RotatedPath, overwrite: true);
        return _file = Open();
    }

    public void Dispose()
    {
        _idle.Wait();
        string? error;
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
            (error, _unreportedError) = (_unreportedError, null);
        }
        if (error != null) _onError?.Invoke(error);
    }
}
