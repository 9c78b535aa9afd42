namespace Lacquer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options) return CommandLine.Fail(parsed.Error!);
        if (options.Help) return CommandLine.ShowHelp();
        if (!options.Headless && !Display.IsAvailable) return CommandLine.Fail(Display.MissingMessage, showUsage: false);
        try
        {
            using var app = new DesktopApp(options);
            GameBoot.Boot(app, options);
            return app.Run();
        }
        catch (DisplayUnavailableException e)
        {
            return CommandLine.Fail(e.Message, showUsage: false);
        }
    }
}
