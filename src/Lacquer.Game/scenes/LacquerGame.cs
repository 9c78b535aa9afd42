using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;
using Lacquer.Services.RemoteConfig;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The game's one entry point: the desktop program and the tests boot it on their host, then step the host.
/// Start-up opens the splash scene, which checks the data version and then loads "Gameplay" with a loading bar.
/// </summary>
public sealed class LacquerGame
{
    private LacquerGame(GameHost host, GameOptions options, LocalRemoteVariables remote)
    {
        Host = host;
        Options = options;
        RemoteSettings = remote;
    }

    public GameHost Host { get; }
    public GameOptions Options { get; }
    public LocalRemoteVariables RemoteSettings { get; }

    /// <summary>Starts the game on <paramref name="host"/>; call once, before the first frame.</summary>
    public static LacquerGame Boot(GameHost host, GameOptions? options = null)
    {
        options ??= new GameOptions();
        var world = host.World;
        world.MakeCurrent();
        if (options.Reset)
        {
            world.Preferences.DeleteAll();
            world.Preferences.Save();
            Log.Info("saved progress wiped at the player's request");
        }
        PreferenceWrites.FlushOnPause(world);
        var remote = LocalRemoteVariables.Install(world, options.RemoteConfigPath, host.DataDirectory, options.RemoteConfigDelaySeconds);
        world.Scenes.Register(GameScenes.Splash, scene => SplashScene.Build(scene, host.RequestQuit, options.AskPrivacyConsent));
        world.Scenes.Register(GameScenes.Gameplay, GameplayScene.Build);
        world.Scenes.Load(GameScenes.Splash);
        // After the data-version check, so that a wipe of old progress cannot take the requested level with it.
        if (options.StartLevel is { } level) GameGlobalSetting.StartAtLevel(world.Preferences, level);
        return new LacquerGame(host, options, remote);
    }
}
