using Lacquer.Engine.Hosting;
using Lacquer.Engine.Input;
using Lacquer.Engine.Timing;
using Lacquer.Game.Autoplay;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>A headless game from a fixed seed in its own data folder, with the bot on its pointer (and remote settings given as JSON, if any).</summary>
internal sealed class BotRun : IDisposable
{
    public BotRun(int startLevel, int levels, int seed = 7, float levelTimeLimit = AutoplayBot.DefaultLevelTimeLimit, float frameSeconds = 1f / 60f, IClock? clock = null, string? remoteConfig = null, Action<GameHost>? beforeBoot = null, bool human = false)
    {
        FrameSeconds = frameSeconds;
        DataDirectory = Path.Combine(Path.GetTempPath(), "lacquer-bot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Pointer = new SimulatedPointer();
        Host = new GameHost(new HostOptions { DataDirectory = DataDirectory, Seed = seed, Pointer = Pointer, Clock = clock ?? new FixedStepClock(frameSeconds) });
        Host.World.Logger.EchoToStandardError = false;
        beforeBoot?.Invoke(Host);
        string? remotePath = null;
        if (remoteConfig != null) File.WriteAllText(remotePath = Path.Combine(DataDirectory, "remote-settings.json"), remoteConfig);
        LacquerGame.Boot(Host, new GameOptions { StartLevel = startLevel, RemoteConfigDelaySeconds = 0, RemoteConfigPath = remotePath });
        Bot = AutoplayBot.Attach(Host, Pointer, levels, measureSpeed: true, levelTimeLimit, human: human);
    }

    /// <summary>Game seconds a frame lasts (on average, with an uneven clock); a slow machine's frame rate when long.</summary>
    public float FrameSeconds { get; }

    public string DataDirectory { get; }
    public SimulatedPointer Pointer { get; }
    public GameHost Host { get; }
    public AutoplayBot Bot { get; }

    /// <summary>The level the saved level record names.</summary>
    public int StoredLevel
    {
        get
        {
            var record = new GameSettingData();
            record.LoadDataIfNeeded(Host.World.Preferences);
            return record.CurrentLevel;
        }
    }

    /// <summary>The events one analytics sink wrote, in order, with their parameters as text.</summary>
    public List<(string Name, Dictionary<string, string?> Parameters)> AnalyticsEvents(string sink)
    {
        var events = new List<(string, Dictionary<string, string?>)>();
        var path = Path.Combine(DataDirectory, "analytics", sink + ".jsonl");
        if (!File.Exists(path)) return events;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            var parameters = json.RootElement.GetProperty("parameters").EnumerateObject().ToDictionary(p => p.Name, p => (string?)p.Value.ToString());
            events.Add((json.RootElement.GetProperty("name").GetString()!, parameters));
        }
        return events;
    }

    /// <summary>Steps until the bot has played its levels; false when it had not after <paramref name="seconds"/> of game time.</summary>
    public bool RunToEnd(float seconds) => Host.RunUntil(() => Bot.IsFinished, (int)(seconds / FrameSeconds));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
