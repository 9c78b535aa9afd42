using Lacquer.Engine.Hosting;
using Lacquer.Engine.Input;
using Lacquer.Game.Autoplay;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>A headless game from a fixed seed in its own data folder, with the bot on its pointer.</summary>
internal sealed class BotRun : IDisposable
{
    public BotRun(int startLevel, int levels, int seed = 7, float levelTimeLimit = AutoplayBot.DefaultLevelTimeLimit)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "lacquer-bot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Pointer = new SimulatedPointer();
        Host = new GameHost(new HostOptions { DataDirectory = DataDirectory, Seed = seed, Pointer = Pointer });
        Host.World.Logger.EchoToStandardError = false;
        LacquerGame.Boot(Host, new GameOptions { StartLevel = startLevel, RemoteConfigDelaySeconds = 0 });
        Bot = AutoplayBot.Attach(Host, Pointer, levels, measureSpeed: true, levelTimeLimit);
    }

    public string DataDirectory { get; }
    public SimulatedPointer Pointer { get; }
    public GameHost Host { get; }
    public AutoplayBot Bot { get; }

    /// <summary>Steps until the bot has played its levels; false when it had not after <paramref name="seconds"/> of game time.</summary>
    public bool RunToEnd(float seconds) => Host.RunUntil(() => Bot.IsFinished, (int)(seconds * 60));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
