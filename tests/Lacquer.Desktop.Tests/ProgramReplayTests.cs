using Lacquer.Tests.Shared;

namespace Lacquer.Desktop.Tests;

/// <summary>One seed, one game, whichever process plays it: nothing the saves or analytics hold may come from the process itself.</summary>
public class ProgramReplayTests
{
    [Fact]
    public void Two_programs_playing_the_same_seed_store_the_same_preferences_and_analytics_events() =>
        SavedPlay.AssertSame(Play(), Play());

    // Three levels reach the end of the first sales day, so the upgrade hand-over runs too.
    private static SavedPlay Play()
    {
        var data = ProgramExitTests.TempFolder();
        var (code, output, error) = ProgramExitTests.RunProgram(new[] { "--headless", "--autoplay", "3", "--seed", "9", "--data-dir", data }, withDisplay: false);
        Assert.True(code == 0, error);
        Assert.Contains("3 completed, 0 failed", output + error);
        return SavedPlay.Read(data);
    }
}
