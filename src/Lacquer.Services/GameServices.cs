using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Services.Analytics;
using Lacquer.Services.Haptics;
using Lacquer.Services.Links;
using Lacquer.Services.Notifications;

namespace Lacquer.Services;

/// <summary>
/// The outside services of one running game, held by its world. With a data folder the analytics go to
/// "analytics/*.jsonl" and reminders to "notifications.json" there; without one everything stays in memory
/// (<see cref="Recorder"/> then holds every analytics event).
/// </summary>
public sealed class GameServices : IWorldSystem, IDisposable
{
    private readonly List<IDisposable> _owned = new();

    private GameServices(ServiceSettings settings, IUrlOpener opener, Func<double> realSeconds, string? dataDirectory, Func<DateTime> utcNow)
    {
        Settings = settings;
        DataDirectory = dataDirectory;
        if (dataDirectory == null) Recorder = new AnalyticsRecorder();
        Social = new LocalSocialSdk(Writer("social"), utcNow);
        Product = new LocalProductAnalytics(Writer("product"), utcNow);
        Progression = new LocalProgressionAnalytics(Writer("progression"), utcNow);
        Attribution = new LocalAttributionSdk(Writer("attribution"), utcNow);
        Haptics = new RecordingHaptics(realSeconds);
        Notifications = new NotificationScheduleFile(dataDirectory == null ? null : Path.Combine(dataDirectory, "notifications.json"), Log.Warning);
        Links = new StorePage(settings, opener, Log.Warning);
    }

    public ServiceSettings Settings { get; }
    public string? DataDirectory { get; }

    /// <summary>Every analytics event when there is no data folder; null otherwise.</summary>
    public AnalyticsRecorder? Recorder { get; }

    public LocalSocialSdk Social { get; }
    public LocalProductAnalytics Product { get; }
    public LocalProgressionAnalytics Progression { get; }
    public LocalAttributionSdk Attribution { get; }
    public RecordingHaptics Haptics { get; }
    public NotificationScheduleFile Notifications { get; }
    public StorePage Links { get; }

    /// <summary>The world's services, made on first use beside the world's preferences file (or in memory).</summary>
    public static GameServices Of(GameWorld world) => world.GetSystem<GameServices>() ?? Install(world);

    /// <summary>
    /// Makes and attaches the services of <paramref name="world"/>. Call before anything uses them to choose
    /// the link opener or the data folder; by default the folder is the one holding the preferences file.
    /// </summary>
    public static GameServices Install(GameWorld world, IUrlOpener? opener = null, string? dataDirectory = null, ServiceSettings? settings = null)
    {
        var existing = world.GetSystem<GameServices>();
        if (existing != null) return existing;
        dataDirectory ??= world.Preferences.FilePath is { } prefs ? Path.GetDirectoryName(prefs) : null;
        settings ??= ServiceSettings.Load(ServiceSettings.DefaultPaths(dataDirectory), Log.Warning);
        var time = world.Time;
        var services = new GameServices(settings, opener ?? new RecordingUrlOpener(), () => time.UnscaledElapsed, dataDirectory, () => time.UtcNow);
        world.AddSystem(services);
        return services;
    }

    /// <summary>Analytics events are appended off the game thread from now on (the desktop program's choice).</summary>
    public void WriteAnalyticsInBackground()
    {
        foreach (var owned in _owned)
            if (owned is JsonLinesWriter writer) writer.WriteInBackground();
    }

    // The analytics files close with the world that wrote them.
    void IWorldSystem.WorldDisposed(GameWorld world) => Dispose();

    public void Dispose()
    {
        foreach (var d in _owned) d.Dispose();
        _owned.Clear();
    }

    private IAnalyticsWriter Writer(string sink)
    {
        if (Recorder != null) return Recorder;
        var writer = new JsonLinesWriter(Path.Combine(DataDirectory!, "analytics", sink + ".jsonl"), onError: Log.Warning);
        _owned.Add(writer);
        return writer;
    }
}
