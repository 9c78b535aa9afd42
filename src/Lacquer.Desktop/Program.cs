/*
 * Turns the command line into one run of the game and its result into the process exit code.
 * Parsing, help, the display check and the data folder lock come first, and each can end the run
 * before the app is built. The app is then built, booted and run, with a bot attached between boot
 * and run when autoplay levels were given.
 */
using Lacquer.Engine.Input;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Autoplay;

namespace Lacquer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options) return CommandLine.Fail(parsed.Error!);
        if (options.Help) return CommandLine.ShowHelp();
        if (!options.Headless && !Display.IsAvailable) return CommandLine.Fail(Display.MissingMessage, showUsage: false);
        // Two copies saving over each other would lose one's progress.
        using var folderLock = DataFolderLock.Acquire(options.DataDirectory, out var inUse);
        if (inUse != null) return CommandLine.Fail(inUse, showUsage: false);
        try
        {
            // The bot plays through the same pointer a player's mouse would feed.
            var botPointer = options.AutoplayLevels != null ? new SimulatedPointer() : null;
            // Disposed on leaving the try block, so the app is gone before the folder lock is
            // released.
            using var app = new DesktopApp(options, botPointer);
            SaveKillSwitch.Arm(app.Host.World.Preferences);
            GameBoot.Boot(app, options);
            // The `!` holds because botPointer exists only when AutoplayLevels has a value.
            var bot = botPointer != null ? AutoplayBot.Attach(app.Host, botPointer, options.AutoplayLevels!.Value, measureSpeed: options.Headless, human: options.HumanPace) : null;
            int code = app.Run();
            if (bot == null) return code;
            Console.Out.WriteLine(bot.Summary);
            if (options.HumanPace) Console.Out.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"human pace: fastest pointer {bot.FastestPointerSpeed:0} px/s, {bot.PointerReadingsOverLimit} readings over the limit"));
            // A bot run turns a nonzero loop code, an unfinished bot or any failure into 1.
            return code == 0 && bot.IsFinished && bot.Failed == 0 ? 0 : 1;
        }
        catch (DisplayUnavailableException e)
        {
            return CommandLine.Fail(e.Message, showUsage: false);
        }
    }
}
