namespace Lacquer.Engine.Diagnostics;

public enum LogLevel { Debug, Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// Leveled log. Messages go to the current world's logger (standard error, the data folder's log file,
/// and an in-memory list tests can read); outside any world they go to standard error only.
/// </summary>
public static class Log
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string context, Exception e) => Write(LogLevel.Error, $"{context}: {e}");

    public static void Write(LogLevel level, string message)
    {
        var logger = Core.GameWorld.Current?.Logger;
        if (logger != null) logger.Write(level, message);
        else Logger.WriteToStandardError(level, message);
    }
}

/// <summary>
/// One world's log. Thread-safe: the analytics gate may log from a worker thread. Writing never throws: a log file
/// that cannot be written is reported once and later lines go to standard error only. The file is renamed to
/// "log.1.txt" (replacing an older one) when it passes <see cref="RotateAtBytes"/>, and only the newest
/// <see cref="MaximumEntries"/> entries are kept in memory.
/// </summary>
public sealed class Logger : IDisposable
{
    public const int DefaultMaximumEntries = 10_000;
    public const long DefaultRotateAtBytes = 1L << 20;

    private readonly Queue<LogEntry> _entries = new();
    private readonly object _lock = new();
    private StreamWriter? _file;
    private string? _filePath;
    private long _fileBytes;

    /// <summary>Messages below this level are dropped (still kept in <see cref="Entries"/>).</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Write to standard error too; tests switch this off to keep their output readable.</summary>
    public bool EchoToStandardError { get; set; } = true;

    public int MaximumEntries { get; init; } = DefaultMaximumEntries;

    public long RotateAtBytes { get; init; } = DefaultRotateAtBytes;

    public event Action<LogEntry>? OnEntry;

    /// <summary>Where the previous log goes on rotation: "log.txt" → "log.1.txt".</summary>
    public static string RotatedPath(string path) => Path.ChangeExtension(path, null) + ".1" + Path.GetExtension(path);

    public void OpenFile(string path)
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
            _filePath = Path.GetFullPath(path);
            try { OpenFileLocked(); }
            catch (Exception e)
            {
                FileFailed($"log file {_filePath} cannot be opened: {e.Message}");
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (_lock)
        {
            if (_entries.Count >= MaximumEntries) _entries.Dequeue();
            _entries.Enqueue(entry);
            if (level >= ConsoleLevel)
            {
                if (EchoToStandardError) WriteToStandardError(level, message);
                WriteToFile($"{DateTime.UtcNow:O} {Label(level)} {message}");
            }
        }
        try { OnEntry?.Invoke(entry); }
        catch (Exception e) { WriteToStandardError(LogLevel.Error, $"a log listener failed: {e.Message}"); }
    }

    private void OpenFileLocked()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_filePath!)!);
        var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    private void WriteToFile(string line)
    {
        if (_file == null) return;
        try
        {
            long bytes = System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes > 0 && _fileBytes + bytes > RotateAtBytes)
            {
                _file.Dispose();
                _file = null;
                File.Move(_filePath!, RotatedPath(_filePath!), overwrite: true);
                OpenFileLocked();
            }
            _file!.WriteLine(line);
            _fileBytes += bytes;
        }
        catch (Exception e)
        {
            FileFailed($"log file {_filePath} cannot be written ({e.Message}); the game goes on and logs to standard error only");
        }
    }

    // Said once, in memory and on standard error; the file is not tried again in this run.
    private void FileFailed(string message)
    {
        try { _file?.Dispose(); }
        catch (Exception) { }
        _file = null;
        if (_entries.Count >= MaximumEntries) _entries.Dequeue();
        _entries.Enqueue(new LogEntry(LogLevel.Warning, message));
        WriteToStandardError(LogLevel.Warning, message);
    }

    /// <summary>A copy of the entries kept (the newest <see cref="MaximumEntries"/>).</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_lock) return _entries.ToArray(); }
    }

    public bool Contains(string message, LogLevel? level = null)
    {
        lock (_lock)
        {
            foreach (var e in _entries)
                if (e.Message.Contains(message, StringComparison.Ordinal) && (level == null || e.Level == level)) return true;
            return false;
        }
    }

    public int Count(string message)
    {
        lock (_lock)
        {
            int n = 0;
            foreach (var e in _entries) if (e.Message.Contains(message, StringComparison.Ordinal)) n++;
            return n;
        }
    }

    public void Clear() { lock (_lock) _entries.Clear(); }

    internal static void WriteToStandardError(LogLevel level, string message)
    {
        try { Console.Error.WriteLine($"[{Label(level)}] {message}"); }
        catch (Exception) { }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };

    public void Dispose()
    {
        lock (_lock)
        {
            try { _file?.Dispose(); }
            catch (Exception) { }
            _file = null;
        }
    }
}
