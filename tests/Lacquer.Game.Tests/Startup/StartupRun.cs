using Lacquer.Engine.Hosting;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Startup;

/// <summary>
/// A headless game in its own data folder, whose saved preferences can be written before it boots. Unless it is
/// the player's very first launch, the first level has been seen, so the menu waits for play instead of pressing it.
/// </summary>
internal sealed class StartupRun : IDisposable
{
    public StartupRun(Action<Preferences>? savedBefore = null, bool firstLaunch = false, int screenWidth = 540, int screenHeight = 960)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "lacquer-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        if (savedBefore != null || !firstLaunch)
        {
            var earlier = Preferences.Open(Path.Combine(DataDirectory, "prefs.json"));
            if (!firstLaunch) earlier.SetInt(Lacquer.Game.Core.Save.PreferenceKeys.Ftue, 1);
            savedBefore?.Invoke(earlier);
            earlier.Save();
        }
        Host = new GameHost(new HostOptions { DataDirectory = DataDirectory, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Host.World.Logger.EchoToStandardError = false;
    }

    public string DataDirectory { get; }
    public GameHost Host { get; }
    public LacquerGame? Game { get; private set; }
    public Preferences Preferences => Host.World.Preferences;
    public string ActiveScene => Host.World.Scenes.Active.Name;

    public StartupRun Boot(GameOptions? options = null)
    {
        Game = LacquerGame.Boot(Host, options);
        return this;
    }

    /// <summary>Steps until "Gameplay" is the active scene; false when it is not within <paramref name="seconds"/>.</summary>
    public bool RunUntilGameplay(float seconds = 5f) => Host.RunUntil(() => ActiveScene == GameScenes.Gameplay, (int)(seconds * 60));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
