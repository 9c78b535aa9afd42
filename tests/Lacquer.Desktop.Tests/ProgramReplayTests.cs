using System.Text.RegularExpressions;
using Lacquer.Tests.Shared;

namespace Lacquer.Desktop.Tests;

/// <summary>One seed, one game, whichever process plays it: nothing the saves or analytics hold may come from the process itself.</summary>
public partial class ProgramReplayTests
{
    // Three levels reach the end of the first sales day, so the upgrade hand-over runs too.
    [Fact]
    public void Two_programs_playing_the_same_seed_store_the_same_preferences_and_analytics_events() =>
        PlayTwiceInParallel(levels: 3);

    // Twenty levels take in VIPs, nail art, two rush hours and several sales-day ends (a minute or two a run on a busy machine).
    [SlowFact]
    public void Two_programs_playing_twenty_levels_of_the_same_seed_store_the_same_preferences_and_analytics_events() =>
        PlayTwiceInParallel(levels: 20);

    private static void PlayTwiceInParallel(int levels)
    {
        var runs = new[] { 0, 1 }.AsParallel().Select(_ => Play(levels)).ToArray();
        // Differences between the runs first: a level the bot fails must at least fail the same way both times.
        Assert.Equal(runs[0].Outcome, runs[1].Outcome);
        SavedPlay.AssertSame(runs[0].Saved, runs[1].Saved);
        Assert.Equal($"{levels} completed, 0 failed, 0 skipped", runs[0].Outcome);
    }

    private static (string Outcome, SavedPlay Saved) Play(int levels)
    {
        var data = ProgramExitTests.TempFolder();
        var args = new[] { "--headless", "--autoplay", levels.ToString(), "--seed", "9", "--data-dir", data };
        var (code, output, error) = ProgramExitTests.RunProgram(args, withDisplay: false, timeoutSeconds: 60 + 30 * levels);
        Assert.True(code is 0 or 1, error);
        // The summary's frame times and speed are the machine's; the counts are the game's.
        var outcome = Outcome().Match(output).Value;
        Assert.False(string.IsNullOrEmpty(outcome), output + error);
        return (outcome, SavedPlay.Read(data));
    }

    [GeneratedRegex(@"\d+ completed, \d+ failed, \d+ skipped")]
    private static partial Regex Outcome();
}
