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

/// <summary>One world's log. Thread-safe: the analytics gate may log from a worker thread.</summary>
public sealed class Logger : IDisposable
{
    private readonly List<LogEntry> _entries = new();
    private readonly object _lock = new();
    private StreamWriter? _file;

    /// <summary>Messages below this level are dropped (still kept in <see cref="Entries"/>).</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Write to standard error too; tests switch this off to keep their output readable.</summary>
    public bool EchoToStandardError { get; set; } = true;

    public event Action<LogEntry>? OnEntry;

    public void OpenFile(string path)
    {
        lock (_lock)
        {
            _file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                WriteToStandardError(LogLevel.Warning, $"log file {path} cannot be opened: {e.Message}");
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (_lock)
        {
            _entries.Add(entry);
            if (level >= ConsoleLevel)
            {
                if (EchoToStandardError) WriteToStandardError(level, message);
                _file?.WriteLine($"{DateTime.UtcNow:O} {Label(level)} {message}");
            }
        }
        OnEntry?.Invoke(entry);
    }

    /// <summary>A copy of every entry so far.</summary>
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

    internal static void WriteToStandardError(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{Label(level)}] {message}");

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };

    public void Dispose()
    {
        lock (_lock) { _file?.Dispose(); _file = null; }
    }
}
