/*
 * Starts the built Lacquer.Desktop.dll through `dotnet` as a child process and judges it by its
 * exit code, its two output streams and the log in its data folder. The tests here go through
 * RunProgram, which sets the arguments and display variables and waits for the end. Runs given a
 * --data-dir get a fresh folder from TempFolder, so no run sees another's saves.
 */
using System.Diagnostics;

namespace Lacquer.Desktop.Tests;

/// <summary>The program as a player starts it: a separate process with its own environment.</summary>
public class ProgramExitTests
{
    internal static (int Code, string Out, string Error) RunProgram(IEnumerable<string> args, bool withDisplay, string? display = null, int timeoutSeconds = 60)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lacquer.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The child inherits this process's environment, so both variables are removed or a
        // developer's own desktop would count as a display. `display` is read only in this branch;
        // with withDisplay true it has no effect.
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (display != null) start.Environment["DISPLAY"] = display;
        }
        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs. Waiting first could hang: a child that
        // fills a pipe blocks on its write and never exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(timeoutSeconds * 1000), "the program did not end");
        return (process.ExitCode, output.Result, error.Result);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void WithoutADisplayItSaysHowToRunUnderXvfb(string? deadDisplay)
    {
        // A DISPLAY naming a server that is not there must not reach the window library, which would crash.
        var (code, output, error) = RunProgram(new[] { "--frames", "1", "--data-dir", TempFolder() }, withDisplay: false, deadDisplay);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Exactly one non-empty line is allowed, so a stack trace or library warning beside the
        // message fails the test.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("no display found", line);
        Assert.Contains("xvfb-run -a dotnet run --project src/Lacquer.Desktop", line);
    }

    [Fact]
    public void UnknownOptionPrintsTheUsageAndExitsWithTwo()
    {
        var (code, _, error) = RunProgram(new[] { "--bogus" }, withDisplay: false);
        Assert.Equal(2, code);
        Assert.StartsWith("unknown option '--bogus'", error);
        Assert.Contains("--screenshot FILE", error);
    }

    [Fact]
    public void HelpPrintsTheUsage()
    {
        var (code, output, _) = RunProgram(new[] { "--help" }, withDisplay: false);
        Assert.Equal(0, code);
        Assert.Contains("--headless", output);
    }

    [Theory]
    [InlineData("--demo")]
    [InlineData("--level")]
    public void HeadlessRunsItsFramesWithoutADisplay(string mode)
    {
        var data = TempFolder();
        var args = new List<string> { "--headless", "--frames", "30", "--data-dir", data };
        if (mode == "--demo") args.Add("--demo");
        else args.AddRange(new[] { "--level", "3" });
        var (code, _, error) = RunProgram(args, withDisplay: false);
        // The child's error text serves as the failure message, since the exit code alone would
        // not say what went wrong.
        Assert.True(code == 0, error);
        Assert.Contains("game closed", File.ReadAllText(Path.Combine(data, "log.txt")));
    }

    internal static string TempFolder() => Directory.CreateTempSubdirectory("lacquer-desktop-").FullName;
}
