/*
 * Turns the argument list into one DesktopOptions record, or into a one-line reason why it cannot.
 * Parse walks the arguments from left to right, replacing the immutable record for each option it
 * recognises; options that carry a value go through TakeValue, TakeInt or TakeSize, which move the
 * shared index on to that value. The first mistake ends the parse, and rules that span several
 * options are checked after the loop. Parse prints nothing: output and exit codes belong to Fail
 * and ShowHelp.
 */
using System.Globalization;
using Lacquer.Game.Core.Records;

namespace Lacquer.Desktop;

/// <summary>Parses the program's options; any mistake gives a one-line reason for the usage message.</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: dotnet run --project src/Lacquer.Desktop [-- options]
          --data-dir DIR         saves, logs, analytics (default: $XDG_DATA_HOME/lacquer or ~/.local/share/lacquer)
          --remote-config FILE   remote settings to deliver
          --seed N               random seed
          --autoplay N           let the bot play N levels, then exit with a summary
          --human                with --autoplay: the bot plays at a person's pace (pointer speed, strokes, 60 s an activity)
          --level N              start at level N
          --frames N             run N frames, then exit
          --screenshot FILE      with --frames N: write a PNG of the last frame
          --headless             run without a window (for checks on machines without a display)
          --reset                wipe the saved progress first
          --demo                 show the renderer's demo room instead of the game
          --window-size WxH      window size in pixels (default: the largest 9:16 window that fits the monitor, then as last left)
          --fps N                at most N frames a second (default: the monitor's refresh rate; 0 = uncapped)
          --verbose              write debug lines to the log too (every press, tap and advert)
          --fixed-step           game time moves 1/60 s a frame whatever the clock, as headless (repeatable screenshots)
          --help                 show this text
        """;

    /// <summary>
    /// Parse fills exactly one of the two: the options on success, the reason on failure.
    /// </summary>
    public readonly record struct Result(DesktopOptions? Options, string? Error);

    public static Result Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? error = null;
            switch (arg)
            {
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--reset": options = options with { Reset = true }; break;
                case "--demo": options = options with { Demo = true }; break;
                case "--human": options = options with { HumanPace = true }; break;
                case "--verbose": options = options with { Verbose = true }; break;
                case "--fixed-step": options = options with { FixedStep = true }; break;
                // The value is stored before the error is looked at; on an error the check below
                // the switch drops the whole record. A repeated option overwrites the earlier one,
                // so --seed 1 --seed 2 gives 2.
                case "--data-dir": error = TakeValue(args, ref i, out var dir); options = options with { DataDirectory = dir }; break;
                case "--remote-config": error = TakeValue(args, ref i, out var file); options = options with { RemoteConfigPath = file }; break;
                case "--screenshot": error = TakeValue(args, ref i, out var shot); options = options with { ScreenshotPath = shot }; break;
                case "--seed": error = TakeInt(args, ref i, int.MinValue, out var seed); options = options with { Seed = seed }; break;
                case "--frames": error = TakeInt(args, ref i, 1, out var frames); options = options with { Frames = frames }; break;
                case "--level": error = TakeInt(args, ref i, 1, out var level, GameSettingData.MaximumLevel); options = options with { Level = level }; break;
                case "--autoplay": error = TakeInt(args, ref i, 1, out var levels); options = options with { AutoplayLevels = levels }; break;
                case "--window-size": error = TakeSize(args, ref i, out var size); options = options with { WindowSize = size }; break;
                // Zero passes through as uncapped, while 5000 is accepted and lowered to 1000
                // rather than refused.
                case "--fps": error = TakeInt(args, ref i, 0, out var fps); options = options with { Fps = Math.Min(fps, 1000) }; break;
                default: error = $"unknown option '{arg}'"; break;
            }
            if (error != null) return new Result(null, error);
        }
        // Help comes before the combination rules, so --help --human still succeeds; a mistake
        // found in the loop wins over it, as in --help --bogus.
        if (options.Help) return new Result(options, null);
        if (options.HumanPace && options.AutoplayLevels == null) return new Result(null, "--human needs --autoplay N");
        // DesktopApp asks for the shot on frame Frames - 1, so without a frame count it would
        // never be requested.
        if (options.ScreenshotPath != null && options.Frames == null) return new Result(null, "--screenshot needs --frames N");
        // A headless run creates no renderer that could take the picture.
        if (options.ScreenshotPath != null && options.Headless) return new Result(null, "--screenshot needs a window; drop --headless");
        return new Result(options, null);
    }

    /// <summary>Prints the reason (and the usage) to standard error; returns the exit code 2.</summary>
    public static int Fail(string reason, bool showUsage = true)
    {
        Console.Error.WriteLine(reason);
        if (showUsage) Console.Error.WriteLine(Usage);
        // Differs from the 0 and 1 of DesktopApp.Run, so a script can tell a bad command line from
        // a failed screenshot.
        return 2;
    }

    public static int ShowHelp()
    {
        Console.WriteLine(Usage);
        return 0;
    }

    private static string? TakeSize(IReadOnlyList<string> args, ref int i, out (int Width, int Height) size)
    {
        size = default;
        // Read before TakeValue moves i on to the value, because the message must name the option.
        string name = args[i];
        var error = TakeValue(args, ref i, out var text);
        if (error != null) return error;
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits alone: 540x960 and 540X960 pass, while +540x960, 540x
        // and 540x960x2 fall through to the message.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w is >= 180 and <= 8192 && h is >= 180 and <= 8192)
        {
            size = (w, h);
            return null;
        }
        return $"{name} needs a size like 540x960 (each side 180 to 8192), not '{text}'";
    }

    private static string? TakeValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        value = "";
        // A following option is not swallowed as a value: --data-dir --reset fails here with i
        // unmoved. A single dash is let through, which is what makes --seed -5 work.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return $"{args[i]} needs a value";
        value = args[++i];
        // i now stands on the value, so the option's name is one place back; the loop's own i++
        // then steps past the value.
        return string.IsNullOrWhiteSpace(value) ? $"{args[i - 1]} needs a value" : null;
    }

    private static string? TakeInt(IReadOnlyList<string> args, ref int i, int min, out int value, int max = int.MaxValue)
    {
        value = 0;
        string name = args[i];
        var error = TakeValue(args, ref i, out var text);
        if (error != null) return error;
        // Text that is no number and numbers too big for an int both fail TryParse and get the
        // same message as a value out of range. The wording follows the limits in force: --seed
        // has none, --frames a lower one, --level both.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || value < min || value > max)
            return min == int.MinValue ? $"{name} needs a whole number, not '{text}'"
                : max == int.MaxValue ? $"{name} needs a whole number of at least {min}, not '{text}'"
                : $"{name} needs a whole number from {min} to {max}, not '{text}'";
        return null;
    }
}
