using Lacquer.Engine.Diagnostics;

namespace Lacquer.Content.DataFiles;

/// <summary>Where a data table was read from, and every problem found in it.</summary>
public sealed class DataSource
{
    private readonly List<string> _problems = new();

    public DataSource(string fileName, bool isBuiltIn)
    {
        FileName = fileName;
        IsBuiltIn = isBuiltIn;
    }

    public string FileName { get; }

    /// <summary>True when the table is the copy built into the program rather than the file on disk.</summary>
    public bool IsBuiltIn { get; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Logs one problem as "file: field: problem" and keeps it for the caller.</summary>
    public void Report(string field, string problem)
    {
        var line = $"{FileName}{(IsBuiltIn ? " (built-in)" : "")}: {field}: {problem}";
        _problems.Add(line);
        Log.Warning(line);
    }
}
