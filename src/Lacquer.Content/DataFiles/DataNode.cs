using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Content.DataFiles;

/// <summary>
/// One JSON object of a data file, read field by field. A missing or mistyped field is reported with the file
/// name and the field's path, and the caller's fallback is returned; nothing here throws on bad data.
/// </summary>
public sealed class DataNode
{
    private readonly JsonObject _object;

    internal DataNode(JsonObject obj, DataSource source, string path)
    {
        _object = obj;
        Source = source;
        Path = path;
    }

    /// <summary>The file this node came from and the list its problems are added to.</summary>
    public DataSource Source { get; }

    /// <summary>Where the node sits in its file, for example <c>levels[3]</c>; empty for the root.</summary>
    public string Path { get; }

    public bool Has(string field) => _object[field] is not null;

    /// <summary>Reports a problem with <paramref name="field"/> (logged as a warning naming file and field).</summary>
    public void Report(string field, string problem) => Source.Report(FieldPath(field), problem);

    public string String(string field, string fallback = "", bool required = false)
    {
        var node = _object[field];
        if (node is null)
        {
            if (required) Report(field, $"missing; using \"{fallback}\"");
            return fallback;
        }
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        Report(field, $"expected text, got {Describe(node)}; using \"{fallback}\"");
        return fallback;
    }

    public int Int(string field, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        var node = _object[field];
        if (node is null) return fallback;
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int value))
        {
            if (value >= min && value <= max) return value;
            Report(field, $"{value} is outside {min}..{max}; using {fallback}");
            return fallback;
        }
        Report(field, $"expected a whole number, got {Describe(node)}; using {fallback}");
        return fallback;
    }

    public float Float(string field, float fallback)
    {
        var node = _object[field];
        if (node is null) return fallback;
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double value) && double.IsFinite(value))
            return (float)value;
        Report(field, $"expected a number, got {Describe(node)}; using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    public bool Bool(string field, bool fallback)
    {
        var node = _object[field];
        if (node is null) return fallback;
        if (node is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return v.GetValue<bool>();
        Report(field, $"expected true or false, got {Describe(node)}; using {(fallback ? "true" : "false")}");
        return fallback;
    }

    /// <summary>An enumeration value written by name (exact spelling) or by its defined number.</summary>
    public TEnum Enum<TEnum>(string field, TEnum fallback, bool required = false) where TEnum : struct, Enum
    {
        var node = _object[field];
        if (node is null)
        {
            if (required) Report(field, $"missing; using {fallback}");
            return fallback;
        }
        if (TryParseEnum(node, out TEnum value)) return value;
        Report(field, $"{Describe(node)} is not a {typeof(TEnum).Name}; using {fallback}");
        return fallback;
    }

    /// <summary>An enumeration value the record cannot do without; false (reported) when missing or unknown.</summary>
    public bool TryEnum<TEnum>(string field, out TEnum value) where TEnum : struct, Enum
    {
        var node = _object[field];
        if (node is not null && TryParseEnum(node, out value)) return true;
        value = default;
        Report(field, node is null ? "missing" : $"{Describe(node)} is not a {typeof(TEnum).Name}");
        return false;
    }

    /// <summary>A list of enumeration values; unknown entries are reported and left out.</summary>
    public List<TEnum> EnumList<TEnum>(string field) where TEnum : struct, Enum
    {
        var result = new List<TEnum>();
        var array = ArrayOf(field);
        if (array == null) return result;
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is { } item && TryParseEnum(item, out TEnum value)) result.Add(value);
            else Report($"{field}[{i}]", $"{Describe(array[i])} is not a {typeof(TEnum).Name}; left out");
        }
        return result;
    }

    /// <summary>A list of texts; entries that are not text are reported and left out.</summary>
    public List<string> Strings(string field)
    {
        var result = new List<string>();
        var array = ArrayOf(field);
        if (array == null) return result;
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is JsonValue v && v.GetValueKind() == JsonValueKind.String) result.Add(v.GetValue<string>());
            else Report($"{field}[{i}]", $"expected text, got {Describe(array[i])}; left out");
        }
        return result;
    }

    /// <summary>The whole numbers of an array field within min..max; other entries are reported and left out.</summary>
    public List<int> Ints(string field, int min = int.MinValue, int max = int.MaxValue)
    {
        var result = new List<int>();
        var array = ArrayOf(field);
        if (array == null) return result;
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int value) && value >= min && value <= max) result.Add(value);
            else Report($"{field}[{i}]", $"expected a whole number in {min}..{max}, got {Describe(array[i])}; left out");
        }
        return result;
    }

    /// <summary>The objects of an array field; entries that are not objects are reported and left out.</summary>
    public List<DataNode> Items(string field)
    {
        var result = new List<DataNode>();
        var array = ArrayOf(field);
        if (array == null) return result;
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is JsonObject obj) result.Add(new DataNode(obj, Source, $"{FieldPath(field)}[{i}]"));
            else Report($"{field}[{i}]", $"expected an object, got {Describe(array[i])}; left out");
        }
        return result;
    }

    /// <summary>A nested object, or null (reported when present but not an object, or when required).</summary>
    public DataNode? Child(string field, bool required = false)
    {
        var node = _object[field];
        if (node is JsonObject obj) return new DataNode(obj, Source, FieldPath(field));
        if (node is not null) Report(field, $"expected an object, got {Describe(node)}");
        else if (required) Report(field, "missing");
        return null;
    }

    /// <summary>A 3D point written as [x, y, z].</summary>
    public Vector3 Vector(string field, Vector3 fallback)
    {
        var node = _object[field];
        if (node is null) return fallback;
        if (node is JsonArray { Count: 3 } a && TryNumber(a[0], out var x) && TryNumber(a[1], out var y) && TryNumber(a[2], out var z))
            return new Vector3(x, y, z);
        Report(field, $"expected [x, y, z], got {Describe(node)}; using ({fallback.X}, {fallback.Y}, {fallback.Z})");
        return fallback;
    }

    private JsonArray? ArrayOf(string field)
    {
        var node = _object[field];
        if (node is null) return null;
        if (node is JsonArray array) return array;
        Report(field, $"expected a list, got {Describe(node)}; using an empty list");
        return null;
    }

    private string FieldPath(string field) => Path.Length == 0 ? field : $"{Path}.{field}";

    private static bool TryParseEnum<TEnum>(JsonNode node, out TEnum value) where TEnum : struct, Enum
    {
        value = default;
        if (node is not JsonValue v) return false;
        switch (v.GetValueKind())
        {
            case JsonValueKind.String:
                var text = v.GetValue<string>();
                // One exact name only: "3" as text, "A, B" or a name in the wrong case is a mistake worth reporting.
                return !int.TryParse(text, out _) && !text.Contains(',') && System.Enum.TryParse(text, ignoreCase: false, out value) && System.Enum.IsDefined(value);
            case JsonValueKind.Number when v.TryGetValue(out int number):
                value = (TEnum)System.Enum.ToObject(typeof(TEnum), number);
                return System.Enum.IsDefined(value);
            default:
                return false;
        }
    }

    private static bool TryNumber(JsonNode? node, out float value)
    {
        value = 0;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number || !v.TryGetValue(out double d) || !double.IsFinite(d)) return false;
        value = (float)d;
        return true;
    }

    private static string Describe(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject => "an object",
        JsonArray => "a list",
        _ => node.ToJsonString(),
    };
}
