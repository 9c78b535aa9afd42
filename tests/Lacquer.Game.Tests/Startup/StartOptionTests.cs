/*
 * Checks the start options that change saved progress during boot, before gameplay loads: a
 * requested start level and a reset. Both run against preferences written beforehand by
 * StartupRun.
 */
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Startup;

public class StartOptionTests
{
    [Theory]
    [InlineData(null, 7)]          // a first launch
    [InlineData("1.0.8", 7)]       // a player at level 12 revisiting level 7
    [InlineData("1.0.2", 7)]       // old progress is wiped, the requested level stays
    public void A_start_level_is_written_as_the_level_record_before_gameplay(string? storedVersion, int level)
    {
        using var run = new StartupRun(prefs =>
        {
            // Returning early leaves level and version absent, as on a first launch.
            if (storedVersion == null) return;
            prefs.SetString(PreferenceKeys.Level, """{"currentLevel":12}""");
            prefs.SetString(PreferenceKeys.AppVersion, storedVersion);
        }).Boot(new GameOptions { StartLevel = level });

        // The stored level 12 must give way to 7, also after the wipe for version 1.0.2, which
        // would otherwise leave level 1.
        Assert.Equal($$"""{"currentLevel":{{level}}}""", run.Preferences.GetString(PreferenceKeys.Level));
        Assert.Equal("1.0.8", run.Preferences.GetString(PreferenceKeys.AppVersion));
    }

    [Fact]
    public void Reset_wipes_saved_progress_without_a_reset_screen()
    {
        using var run = new StartupRun(prefs =>
        {
            prefs.SetString(PreferenceKeys.Level, """{"currentLevel":12}""");
            prefs.SetString(PreferenceKeys.AppVersion, "1.0.6");
            prefs.SetInt(PreferenceKeys.Coins, 99);
        }).Boot(new GameOptions { Reset = true });

        Assert.False(run.Preferences.HasKey(PreferenceKeys.Coins));
        Assert.False(run.Preferences.HasKey(PreferenceKeys.Level));
        // Version 1.0.6 alone would cause a wipe with its screen; the option clears the progress
        // without either, so gameplay is not held back.
        Assert.False(ResetGame.Instance.WipedProgress);
        Assert.True(run.RunUntilGameplay());
    }
}
