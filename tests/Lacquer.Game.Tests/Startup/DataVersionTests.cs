/*
 * Boots the game on preferences saved beforehand and checks when stored progress is wiped, what a
 * wipe leaves on disk and how it holds up the start. Saved builds the callback that fills the
 * preferences before the host opens them. The data folder then shows the result, and the last test
 * boots a second host on the same folder.
 */
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Startup;

public class DataVersionTests
{
    private const string Level12 = """{"currentLevel":12}""";

    /// <summary>
    /// A null level or version leaves its key absent, which differs from storing an empty string.
    /// Coins 340 and music 0 are written in each row, so a wipe shows up as a change in both.
    /// </summary>
    private static Action<Preferences> Saved(string? level, string? version) => prefs =>
    {
        if (level != null) prefs.SetString(PreferenceKeys.Level, level);
        if (version != null) prefs.SetString(PreferenceKeys.AppVersion, version);
        prefs.SetInt(PreferenceKeys.Coins, 340);
        prefs.SetInt(PreferenceKeys.MusicSound, 0);
    };

    [Theory]
    [InlineData(null, null, false)] // first launch
    [InlineData(Level12, "1.0.8", false)]
    [InlineData(Level12, "1.0.7", true)]
    // A missing or unreadable version is no evidence of another data version: the progress is kept.
    [InlineData(Level12, null, false)]
    [InlineData(Level12, "", false)]
    [InlineData(Level12, "{\"v\":2}", false)]
    [InlineData(Level12, "1.0.8\u0000", false)]
    public void Progress_from_another_data_version_is_wiped(string? level, string? version, bool wiped)
    {
        using var run = new StartupRun(Saved(level, version)).Boot();
        var reset = ResetGame.Instance;

        Assert.Equal(wiped, reset.WipedProgress);
        Assert.Equal(wiped, reset.gameResetUi!.ActiveSelf);
        Assert.Equal(wiped, !ResetGame.shouldContinue);
        Assert.Equal(wiped ? 0 : 340, run.Preferences.GetInt(PreferenceKeys.Coins));
        // The fallback of 1 tells the cases apart: a wiped key reads 1, a kept one reads the saved
        // 0.
        Assert.Equal(wiped ? 1 : 0, run.Preferences.GetInt(PreferenceKeys.MusicSound, 1));
        var expectedLevel = wiped ? """{"currentLevel":1}""" : level;
        if (expectedLevel != null) Assert.Equal(expectedLevel, run.Preferences.GetString(PreferenceKeys.Level));

        // Written in every case, and already on disk.
        var onDisk = Preferences.Open(Path.Combine(run.DataDirectory, "prefs.json"));
        Assert.Equal("1.0.8", onDisk.GetString(PreferenceKeys.AppVersion));
        Assert.Equal(wiped, !onDisk.HasKey(PreferenceKeys.Coins));

        // A wipe keeps the file it wiped.
        var kept = Directory.GetFiles(run.DataDirectory, "prefs.json.before-reset-*");
        Assert.Equal(wiped ? 1 : 0, kept.Length);
        if (wiped) Assert.Equal(340, Preferences.Open(kept[0]).GetInt(PreferenceKeys.Coins));
    }

    [Fact]
    public void After_a_wipe_gameplay_waits_for_the_player_to_read_the_reset_screen()
    {
        using var run = new StartupRun(Saved(Level12, "1.0.6")).Boot();
        var reset = ResetGame.Instance;
        var splash = SplashManager.Instance;

        // Ten seconds is twice the default limit that suffices once the screen is dismissed below,
        // so the reset screen is what holds gameplay back.
        Assert.False(run.RunUntilGameplay(seconds: 10f));
        Assert.Null(splash.GameplayLoad);

        // Nothing else may slip gameplay in under the reset screen either.
        splash.StartGame();
        run.Host.Run(3);
        Assert.Equal(GameScenes.Splash, run.ActiveScene);

        // Pressing the button hides the screen and lets the load go ahead without another
        // StartGame call.
        reset.gameResetUi!.GetComponentInChildren<Engine.Ui.Button>()!.Press();
        Assert.False(reset.gameResetUi.ActiveSelf);
        Assert.True(run.RunUntilGameplay());
    }

    [Fact]
    public void The_next_start_after_a_wipe_does_not_wipe_again()
    {
        using var first = new StartupRun(Saved(Level12, "1.0.6")).Boot();
        // Coins earned after the wipe are the evidence: a second wipe would lose the 25.
        first.Preferences.SetInt(PreferenceKeys.Coins, 25);
        first.Preferences.Save();

        // Locals are disposed in reverse order, so this host is closed before the first run
        // deletes the folder they share.
        using var second = new GameHost(new HostOptions { DataDirectory = first.DataDirectory });
        second.World.Logger.EchoToStandardError = false;
        LacquerGame.Boot(second);
        Assert.False(ResetGame.Instance.WipedProgress);
        Assert.Equal(25, second.World.Preferences.GetInt(PreferenceKeys.Coins));
    }
}
