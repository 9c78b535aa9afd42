/*
 * Pins down what CommandLine.Parse accepts, the exact words it rejects with, and where the default
 * data folder lies. Parse answers with a result holding either Options or Error, and the two
 * theories check one side each. The data folder test changes an environment variable of the whole
 * process and puts it back.
 */
namespace Lacquer.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row holds the arguments, a reader that picks one option, and the value expected from
    /// it. A frame rate of 5000 comes back as 1000, so large values are capped, not refused, and -7
    /// is taken as a seed despite its leading dash. The screenshot row also gives --frames, since a
    /// screenshot without it is rejected. The last row fixes what an empty command line leaves
    /// unset.
    /// </summary>
    public static TheoryData<string[], Func<DesktopOptions, object?>, object?> Accepted => new()
    {
        { new[] { "--data-dir", "/tmp/x" }, o => o.DataDirectory, "/tmp/x" },
        { new[] { "--remote-config", "r.json" }, o => o.RemoteConfigPath, "r.json" },
        { new[] { "--seed", "-7" }, o => o.Seed, -7 },
        { new[] { "--autoplay", "3" }, o => o.AutoplayLevels, 3 },
        { new[] { "--level", "12" }, o => o.Level, 12 },
        { new[] { "--frames", "5" }, o => o.Frames, 5 },
        { new[] { "--frames", "2", "--screenshot", "a.png" }, o => o.ScreenshotPath, "a.png" },
        { new[] { "--headless" }, o => o.Headless, true },
        { new[] { "--reset" }, o => o.Reset, true },
        { new[] { "--demo" }, o => o.Demo, true },
        { new[] { "--help" }, o => o.Help, true },
        { new[] { "--window-size", "1280x720" }, o => o.WindowSize, ((int, int)?)(1280, 720) },
        { new[] { "--fps", "0" }, o => o.Fps, 0 },
        { new[] { "--fps", "5000" }, o => o.Fps, 1000 },
        { new[] { "--fixed-step" }, o => o.FixedStep, true },
        { Array.Empty<string>(), o => (o.WindowSize, o.Fps, o.Frames, o.Headless), (((int, int)?)null, (int?)null, (int?)null, false) },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts(string[] args, Func<DesktopOptions, object?> read, object? expected)
    {
        var result = CommandLine.Parse(args);
        // Checked before Options is read, so a wrongly rejected row fails showing its reason
        // instead of a null reference.
        Assert.Null(result.Error);
        Assert.Equal(expected, read(result.Options!));
    }

    /// <summary>
    /// Messages are compared whole, so rewording one in the parser means changing its row here.
    /// Several rows sit just past a limit: level 0 and 100000 around 1 to 99999, or 10x10, which
    /// has the right form but sides below 180. An option name or a blank where a value belongs
    /// counts as a missing value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "demo" }, "unknown option 'demo'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1, not '0'")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number of at least 1, not 'ten'")]
    [InlineData(new[] { "--level", "0" }, "--level needs a whole number from 1 to 99999, not '0'")]
    [InlineData(new[] { "--level", "100000" }, "--level needs a whole number from 1 to 99999, not '100000'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not '1.5'")]
    [InlineData(new[] { "--fps", "-1" }, "--fps needs a whole number of at least 0, not '-1'")]
    [InlineData(new[] { "--data-dir", "--reset" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a value")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames N")]
    [InlineData(new[] { "--headless", "--frames", "2", "--screenshot", "a.png" }, "--screenshot needs a window; drop --headless")]
    [InlineData(new[] { "--window-size", "540" }, "--window-size needs a size like 540x960 (each side 180 to 8192), not '540'")]
    [InlineData(new[] { "--window-size", "10x10" }, "--window-size needs a size like 540x960 (each side 180 to 8192), not '10x10'")]
    public void RejectsWithAReason(string[] args, string reason)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.Equal(reason, result.Error);
    }

    [Fact]
    public void DefaultDataFolderFollowsXdgDataHome()
    {
        // Null when the variable is not set; writing null back in the finally block removes it
        // again.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/lacquer", DesktopOptions.DefaultDataDirectory());
            // A relative value is not a base directory by the XDG rules: the home default is used.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative");
            Assert.EndsWith(Path.Combine(".local", "share", "lacquer"), DesktopOptions.DefaultDataDirectory());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
