using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Content.DataFiles;

/// <summary>
/// The authored data tables: JSON files in a folder (by default the "Data" folder beside the program), each with
/// a copy built into the program. A file that is missing, unreadable, not JSON or not usable is reported with its
/// name and replaced by the built-in copy, so the game always starts with a playable table.
/// </summary>
public sealed class DataFiles
{
    private const string ResourcePrefix = "Lacquer.Content.Data.";

    public DataFiles(string? directory = null)
    {
        Directory = directory ?? Path.Combine(AppContext.BaseDirectory, "Data");
    }

    /// <summary>The folder the tables are read from.</summary>
    public string Directory { get; }

    /// <summary>
    /// Reads <paramref name="fileName"/> and maps its root object with <paramref name="map"/>. When the file cannot
    /// be read, or <paramref name="map"/> returns null because the table is unusable, the built-in copy is mapped
    /// instead. Returns null only when the built-in copy is unusable too (a broken build).
    /// </summary>
    public T? Load<T>(string fileName, Func<DataNode, T?> map) where T : class
    {
        var fromDisk = ReadFromDisk(fileName);
        if (fromDisk != null)
        {
            var result = map(fromDisk);
            if (result != null) return result;
            Log.Error($"data file {fileName} is not usable; using the built-in table");
        }
        var builtIn = ReadBuiltIn(fileName);
        return builtIn == null ? null : map(builtIn);
    }

    /// <summary>The built-in copy of a table (null, logged, when the program has no such table).</summary>
    public static DataNode? ReadBuiltIn(string fileName)
    {
        using var stream = typeof(DataFiles).Assembly.GetManifestResourceStream(ResourcePrefix + fileName);
        if (stream == null)
        {
            Log.Error($"data file {fileName} has no built-in copy");
            return null;
        }
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), new DataSource(fileName, isBuiltIn: true));
    }

    /// <summary>Names of the tables built into the program.</summary>
    public static List<string> BuiltInTables()
    {
        var names = new List<string>();
        foreach (var name in typeof(DataFiles).Assembly.GetManifestResourceNames())
            if (name.StartsWith(ResourcePrefix, StringComparison.Ordinal)) names.Add(name[ResourcePrefix.Length..]);
        return names;
    }

    private DataNode? ReadFromDisk(string fileName)
    {
        var path = Path.Combine(Directory, fileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e is FileNotFoundException or DirectoryNotFoundException ? "not found" : e.Message;
            Log.Error($"data file {fileName}: {reason} in {Directory}; using the built-in table");
            return null;
        }
        return Parse(text, new DataSource(fileName, isBuiltIn: false));
    }

    private static DataNode? Parse(string text, DataSource source)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Log.Error($"data file {source.FileName}: not valid JSON (line {e.LineNumber + 1}): {e.Message}{Fallback(source)}");
            return null;
        }
        if (root is JsonObject obj) return new DataNode(obj, source, "");
        Log.Error($"data file {source.FileName}: the top level must be an object{Fallback(source)}");
        return null;
    }

    private static string Fallback(DataSource source) => source.IsBuiltIn ? "" : "; using the built-in table";
}
