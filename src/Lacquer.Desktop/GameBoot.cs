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
        // Links leave the game through the desktop's own opener, the address as one argument.
        GameServices.Install(world, new DesktopUrlOpener(Log.Warning)).WriteAnalyticsInBackground();
        LacquerGame.Boot(app.Host, new GameOptions
        {
            StartLevel = options.Level,
            RemoteConfigPath = options.RemoteConfigPath,
            Reset = options.Reset,
            AskPrivacyConsent = true,
        });
    }
}
