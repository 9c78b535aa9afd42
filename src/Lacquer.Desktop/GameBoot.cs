using Lacquer.Desktop.Demo;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Scenes;
using Lacquer.Services;
using Lacquer.Services.Links;

namespace Lacquer.Desktop;

/// <summary>Chooses what the program shows: the game, or with --demo the renderer's demo room.</summary>
internal static class GameBoot
{
    public static void Boot(DesktopApp app, DesktopOptions options)
    {
        var world = app.Host.World;
        if (options.Verbose) world.Logger.ConsoleLevel = LogLevel.Debug;
        if (options.Demo)
        {
            if (options.Reset)
            {
                world.Preferences.DeleteAll();
                world.Preferences.Save();
            }
            DemoRoom.Load(world);
            return;
        }
        GameServices.Install(world, LinkOpener(options)).WriteAnalyticsInBackground();
        LacquerGame.Boot(app.Host, new GameOptions
        {
            StartLevel = options.Level,
            RemoteConfigPath = options.RemoteConfigPath,
            Reset = options.Reset,
            AskPrivacyConsent = true,
        });
    }

    /// <summary>
    /// With a window, links leave the game through the desktop's own opener, the address as one argument; a headless
    /// run (a check or the bot) only records them, so it never opens a browser on the machine.
    /// </summary>
    public static IUrlOpener LinkOpener(DesktopOptions options) =>
        options.Headless ? new RecordingUrlOpener() : new DesktopUrlOpener(Log.Warning);
}
