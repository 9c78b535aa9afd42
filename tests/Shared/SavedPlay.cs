using System.Globalization;
using System.Text.Json.Nodes;
using Lacquer.Game.Core.Save;

namespace Lacquer.Tests.Shared;

/// <summary>What a played game leaves in its data folder that play decides: the preferences and the analytics events, clock readings set aside.</summary>
internal sealed record SavedPlay(string Preferences, List<string> Events)
{
    public static SavedPlay Read(string dataDirectory)
    {
        var preferences = WithoutDates(JsonNode.Parse(File.ReadAllText(Path.Combine(dataDirectory, "prefs.json")))!);
        var events = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(dataDirectory, "analytics"), "*.jsonl").Order(StringComparer.Ordinal))
            foreach (var line in File.ReadLines(file))
            {
                var node = JsonNode.Parse(line)!.AsObject();
                // Wall-clock stamps are the one thing a replay may change.
                node.Remove("time");
                events.Add($"{Path.GetFileName(file)}: {node.ToJsonString()}");
            }
        return new SavedPlay(preferences, events);
    }

    /// <summary>Fails on the first difference, naming it, rather than on two long lists.</summary>
    public static void AssertSame(SavedPlay first, SavedPlay second)
    {
        Xunit.Assert.Equal(first.Preferences, second.Preferences);
        Xunit.Assert.Equal(first.Events.Count, second.Events.Count);
        for (int i = 0; i < first.Events.Count; i++) Xunit.Assert.Equal(first.Events[i], second.Events[i]);
        Xunit.Assert.NotEmpty(first.Events);
    }

    // Stored dates (first launch, the moment the player left) come from the clock, not from play.
    private static string WithoutDates(JsonNode node)
    {
        foreach (var (key, value) in node["values"]!.AsObject())
            if (value?["string"] is JsonValue text && text.TryGetValue(out string? s)
                && (key == PreferenceKeys.OldLaunchTime || DateTimeOffset.TryParseExact(s, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)))
                value["string"] = "<date>";
        return node.ToJsonString();
    }
}
