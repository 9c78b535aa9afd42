namespace Lacquer.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string DataDirectory { get; init; } = DefaultDataDirectory();
    public int Seed { get; init; } = 1;
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public bool Reset { get; init; }
    public bool Help { get; init; }
    public bool Demo { get; init; }
    public int? Level { get; init; }
    public string? RemoteConfigPath { get; init; }
    public int? AutoplayLevels { get; init; }

    /// <summary>Debug lines go to the log too.</summary>
    public bool Verbose { get; init; }

    /// <summary>The bot plays at a person's pace.</summary>
    public bool HumanPace { get; init; }
    /// <summary>The window's size in logical pixels; null fits it to the monitor (or restores the stored one).</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Frames a second at most; 0 uncapped; null the monitor's refresh rate.</summary>
    public int? Fps { get; init; }

    /// <summary>A window's game time moves in fixed steps too, so a seeded run reaches the same moment at the same frame.</summary>
    public bool FixedStep { get; init; }

    /// <summary>$XDG_DATA_HOME/lacquer, else ~/.local/share/lacquer.</summary>
    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored just like a blank one: "/data" gives
        // "/data/lacquer", while "data" falls through to the home directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "lacquer");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "lacquer");
    }
}
