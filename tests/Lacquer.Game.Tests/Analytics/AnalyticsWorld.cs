/*
 * Provides the fixture for the analytics tests: a game without a screen whose sinks write JSON
 * lines into a temporary folder of its own. The constructor installs the services, lets the test
 * prepare the world, adds the three managers and runs one step. Tests then set State, raise events
 * through Hub or call Manager, and read the results with Events or Names. Events turns each line
 * into a SinkEvent, whose text form lets a test compare name, parameter order and value types in
 * one string. Dispose closes the host and removes the folder.
 */
using System.Text.Json;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Timing;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Services;

namespace Lacquer.Game.Tests.Analytics;

/// <summary>The level state the analytics read, set by the test.</summary>
internal sealed class FakeGameState : IAnalyticsGameState
{
    public int CurrentCustomerNo { get; set; } = 1;
    public int CurrentActivityIndex { get; set; }
    public bool IsVipLevel { get; set; }
    public GameEnums.LevelType LevelType { get; set; }
    public int CurrentSalesDay { get; set; } = 1;
    public int CurrentStencilNumber { get; set; }
    public float? AverageMoodScore { get; set; }
}

/// <summary>One event as read back from a sink file.</summary>
internal sealed record SinkEvent(string Name, Dictionary<string, object?> Parameters)
{
    /// <summary>
    /// An event without parameters reads as its name followed by an empty pair of braces, such as
    /// ToolViewButtonPress {}.
    /// </summary>
    public override string ToString() => Name + " {" + string.Join(", ", Parameters.Select(p => $"{p.Key}: {Show(p.Value)}")) + "}";

    /// <summary>
    /// Strings are quoted and numbers are not, so a comparison tells Level_No: "4" from Level_No:
    /// 4.
    /// </summary>
    public static string Show(object? value) => value switch { string s => "\"" + s + "\"", null => "null", _ => value.ToString()! };
}

/// <summary>
/// A headless game with a data folder: the four analytics sinks write their files there, and the analytics
/// manager, social SDK manager and attribution manager live in the scene.
/// </summary>
internal sealed class AnalyticsWorld : IDisposable
{
    /// <summary>
    /// The order matters: the deferral flags and the status are set before the managers exist,
    /// because the managers act on the services as they start.
    /// </summary>
    public AnalyticsWorld(bool deferSocial = false, bool deferProduct = false, int productStatus = 0, DateTime? start = null, Action<GameWorld>? beforeStart = null, bool fakeState = true)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "lacquer-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Clock = new FixedStepClock(1f / 30f, start);
        Host = new GameHost(new HostOptions { DataDirectory = DataDirectory, Clock = Clock });
        World.Logger.EchoToStandardError = false;
        Services = GameServices.Install(World, dataDirectory: DataDirectory);
        Services.Social.DeferInitialization = deferSocial;
        Services.Product.DeferDependencyCheck = deferProduct;
        Services.Product.DependencyStatus = productStatus;
        // Runs with the services installed but no manager added, so stored preferences or a
        // GameManager placed here are in the world when the managers start.
        beforeStart?.Invoke(World);
        World.Create("SocialSdkManager").AddComponent<SocialSdkManager>();
        Manager = World.Create("AnalyticsManager").AddComponent<AnalyticsManager>();
        // Without the fake state the manager keeps its own source for the level data.
        if (fakeState) Manager.GameState = State;
        World.Create("AttributionManager").AddComponent<AttributionManager>();
        // One step lets the managers start, so a test can raise events as soon as it has the
        // world.
        Host.Step();
    }

    public string DataDirectory { get; }
    public FixedStepClock Clock { get; }
    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public GameServices Services { get; }
    public AnalyticsManager Manager { get; }
    public FakeGameState State { get; } = new();

    public UiManager Hub
    {
        get
        {
            // Instance depends on which world is current, so this world is selected on each read,
            // even if another one was used in between.
            World.MakeCurrent();
            return UiManager.Instance;
        }
    }

    /// <summary>The events in one sink's file, in the order written (none when the file does not exist).</summary>
    public List<SinkEvent> Events(string sink)
    {
        var path = Path.Combine(DataDirectory, "analytics", sink + ".jsonl");
        var events = new List<SinkEvent>();
        if (!File.Exists(path)) return events;
        // The sink keeps its file open for appending.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            using var json = JsonDocument.Parse(line);
            // A line that names another sink fails the test at once, whichever events the test was
            // looking for.
            Assert.Equal(sink, json.RootElement.GetProperty("sink").GetString());
            var parameters = new Dictionary<string, object?>();
            // Whole numbers come back as int. A fraction makes GetInt32 throw, and a boolean,
            // array or object reaches the last arm, so an unexpected type cannot pass unnoticed.
            foreach (var p in json.RootElement.GetProperty("parameters").EnumerateObject())
                parameters[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.Number => p.Value.GetInt32(),
                    JsonValueKind.Null => null,
                    _ => throw new InvalidDataException($"unexpected value {p.Value} in {path}"),
                };
            events.Add(new SinkEvent(json.RootElement.GetProperty("name").GetString()!, parameters));
        }
        return events;
    }

    public List<string> Names(string sink) => Events(sink).Select(e => e.Name).ToList();

    public void Dispose()
    {
        // The host goes first because its sinks hold their files open, which can block the
        // deletion. A folder that still cannot be removed does not fail the test.
        Host.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
