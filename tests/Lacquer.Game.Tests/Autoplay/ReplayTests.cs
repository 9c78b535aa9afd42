using System.Text.Json.Nodes;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>One seed, one game: the bot plays the same levels twice in one process and leaves the same saves and analytics.</summary>
public class ReplayTests
{
    [Fact]
    public void The_same_seeded_levels_played_twice_store_the_same_preferences_and_analytics_events()
    {
        var first = Play();
        var second = Play();
        Assert.Equal(first.Preferences, second.Preferences);
        Assert.Equal(first.Events.Count, second.Events.Count);
        for (int i = 0; i < first.Events.Count; i++) Assert.Equal(first.Events[i], second.Events[i]);
        Assert.NotEmpty(first.Events);
    }

    private sealed record Outcome(string Preferences, List<string> Events);

    // Three levels reach the end of the first sales day, so the day-complete dialogue and the upgrade hand-over run too.
    private static Outcome Play()
    {
        using var run = new BotRun(startLevel: 1, levels: 3, seed: 9);
        Assert.True(run.RunToEnd(600f), "the bot did not finish its levels");
        Assert.Equal(3, run.Bot.Completed);
        run.Host.Dispose();
        var preferences = WithoutDates(JsonNode.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "prefs.json")))!);
        var events = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(run.DataDirectory, "analytics"), "*.jsonl").Order(StringComparer.Ordinal))
            foreach (var line in File.ReadLines(file))
            {
                var node = JsonNode.Parse(line)!.AsObject();
                // Wall-clock stamps are the one thing a replay may change.
                node.Remove("time");
                events.Add($"{Path.GetFileName(file)}: {node.ToJsonString()}");
            }
        return new Outcome(preferences, events);
    }

    // Stored dates (first launch and the like) come from the clock, not from play.
    private static string WithoutDates(JsonNode node)
    {
        foreach (var (_, value) in node["values"]!.AsObject())
            if (value?["string"] is JsonValue text && text.TryGetValue(out string? s) && DateTimeOffset.TryParseExact(s, "O", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out _))
                value["string"] = "<date>";
        return node.ToJsonString();
    }
}
