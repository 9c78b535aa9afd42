using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Core.Records;

/// <summary>
/// A record kept as JSON text under one preference key: its public fields by name (fields marked
/// <see cref="JsonIgnoreAttribute"/> stay out), numbers in the invariant form, enumerations as numbers.
/// Reading overwrites only the fields the text names and leaves the others as they are. Text that is not a JSON
/// object, or that holds a field of the wrong type, is logged and treated as absent: nothing of it is taken.
/// </summary>
public static class StoredRecord
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string ToJson(object record)
    {
        var obj = new JsonObject();
        foreach (var field in StoredFields(record.GetType()))
            obj[field.Name] = JsonSerializer.SerializeToNode(field.GetValue(record), field.FieldType, Options);
        return obj.ToJsonString();
    }

    /// <summary>Overwrites the fields named in <paramref name="text"/>; false (with the reason) when the text is unusable, leaving the record untouched.</summary>
    public static bool TryPopulate(object record, string text, out string problem)
    {
        JsonObject? obj;
        try { obj = JsonNode.Parse(text) as JsonObject; }
        catch (JsonException e) { problem = $"not valid JSON ({e.Message})"; return false; }
        if (obj == null) { problem = "not a JSON object"; return false; }
        var values = new List<(FieldInfo Field, object? Value)>();
        foreach (var field in StoredFields(record.GetType()))
        {
            if (!obj.TryGetPropertyValue(field.Name, out var node)) continue;
            try { values.Add((field, node?.Deserialize(field.FieldType, Options))); }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                problem = $"field \"{field.Name}\" is not a {field.FieldType.Name}";
                return false;
            }
        }
        foreach (var (field, value) in values) field.SetValue(record, value);
        problem = "";
        return true;
    }

    /// <summary>Writes the record under <paramref name="key"/> and saves the preferences.</summary>
    public static void Save(Preferences preferences, string key, object record)
    {
        preferences.SetString(key, ToJson(record));
        preferences.Save();
    }

    /// <summary>
    /// Takes the stored record when there is a usable one; otherwise (first launch, or damaged text) stores the
    /// record as it is. Returns true when stored text was taken.
    /// </summary>
    public static bool LoadIfNeeded(Preferences preferences, string key, object record)
    {
        if (preferences.HasKey(key))
        {
            var text = preferences.GetString(key, "");
            if (TryPopulate(record, text, out var problem)) return true;
            // The whole text goes to the log before the record is written over, so nothing of it is lost unseen.
            Log.Error($"stored \"{key}\" record {Quote(text)} is not usable ({problem}); keeping the authored one. The stored text was: {Whole(text)}");
        }
        Save(preferences, key, record);
        return false;
    }

    /// <summary>The stored text shortened for a log line.</summary>
    public static string Quote(string text) => text.Length > 60 ? $"\"{text[..60]}…\"" : $"\"{text}\"";

    private static string Whole(string text) => text.Length > 4096 ? text[..4096] + $"… ({text.Length} characters)" : text;

    private static IEnumerable<FieldInfo> StoredFields(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetCustomAttribute<JsonIgnoreAttribute>() == null) yield return field;
    }
}
