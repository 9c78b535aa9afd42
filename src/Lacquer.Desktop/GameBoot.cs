using Lacquer.Desktop.Demo;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Desktop;

/// <summary>Chooses what the program shows: the game, or with --demo the renderer's demo room.</summary>
internal static class GameBoot
{
    public static void Boot(DesktopApp app, DesktopOptions options)
    {
        if (options.AutoplayLevels != null)
            Log.Warning($"--autoplay {options.AutoplayLevels}: the player bot is not in this build yet, so nobody plays");
        if (!options.Demo) Log.Warning("the game's start-up is not in this build yet: showing the demo room");
        DemoRoom.Load(app.Host.World);
    }
}
