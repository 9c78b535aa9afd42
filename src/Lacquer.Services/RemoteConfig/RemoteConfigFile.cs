using System.Text.Json;

namespace Lacquer.Services.RemoteConfig;

/// <summary>What a remote-settings file held: its values by key, and every problem found while reading it.</summary>
public sealed record RemoteConfigContent(IReadOnlyDictionary<string, string> Values, IReadOnlyList<string> Problems)
{
    public static readonly RemoteConfigContent Empty = new(new Dictionary<string, string>(), Array.Empty<string>());
}

/// <summary>
/// The remote settings as a local JSON file: one object whose members are the keys. Strings are taken as they are,
/// numbers as their written text, null as "" (the setting keeps its default); anything else is skipped and reported.
/// </summary>
public static class RemoteConfigFile
{
    public const string DefaultFileName = "remote-config.json";

    /// <summary>Larger files are refused: remote settings are a few dozen short values.</summary>
    public const long MaximumBytes = 1 << 20;

    /// <summary>
    /// The file to deliver: <paramref name="givenPath"/> as given when it names an existing file, else the data
    /// folder's "remote-config.json" when there is one, else none. A given path that does not exist is reported in
    /// <paramref name="problem"/> and nothing is delivered, rather than quietly using another file.
    /// </summary>
    public static string? Locate(string? givenPath, string? dataDirectory, out string? problem)
    {
        problem = null;
        if (!string.IsNullOrWhiteSpace(givenPath))
        {
            if (File.Exists(givenPath)) return givenPath;
            problem = $"remote settings file {givenPath} does not exist; every setting keeps its default";
            return null;
        }
        if (dataDirectory == null) return null;
        var inDataFolder = Path.Combine(dataDirectory, DefaultFileName);
        return File.Exists(inDataFolder) ? inDataFolder : null;
    }

    public static RemoteConfigContent Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Failed($"remote settings file {path} does not exist");
            if (info.Length > MaximumBytes) return Failed($"remote settings file {path} is larger than {MaximumBytes} bytes and was not read");
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed($"remote settings file {path} cannot be read: {e.Message}");
        }
    }

    /// <summary>Reads the text of a remote-settings file; <paramref name="source"/> names it in the problems.</summary>
    public static RemoteConfigContent Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            return Failed($"remote settings file {source} is not valid JSON ({e.Message}); every setting keeps its default");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Failed($"remote settings file {source} must hold one object of keys and values, not {Describe(document.RootElement.ValueKind)}");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            var problems = new List<string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (values.ContainsKey(member.Name)) problems.Add($"remote setting \"{member.Name}\" is given twice in {source}; the last value is used");
                var value = member.Value;
                switch (value.ValueKind)
                {
                    case JsonValueKind.String: values[member.Name] = value.GetString()!; break;
                    case JsonValueKind.Number: values[member.Name] = value.GetRawText(); break;
                    case JsonValueKind.Null: values[member.Name] = ""; break;
                    default:
                        values.Remove(member.Name);
                        problems.Add($"remote setting \"{member.Name}\" in {source} is {Describe(value.ValueKind)}, not a string or number; it is ignored");
                        break;
                }
            }
            return new RemoteConfigContent(values, problems);
        }
    }

    private static RemoteConfigContent Failed(string problem) => new(new Dictionary<string, string>(), new[] { problem });

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        _ => "empty",
    };
}
