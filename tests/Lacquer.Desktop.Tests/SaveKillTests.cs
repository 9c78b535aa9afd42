using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lacquer.Engine.Persistence;
using Lacquer.Tests.Shared;

namespace Lacquer.Desktop.Tests;

/// <summary>
/// The program killed, as by a power cut, the moment each preference save of a three-level bot run is on disk,
/// in turn: whatever is on disk then must hold every coin the reward screen showed for the levels before the stored
/// one, less what the run spent (its own log says both, up to the kill; the upgrade mode after level 12 shops). The run starts
/// at level 12 with every tool but the sprinkles unlocked, so it ends its levels all three ways: no tool due
/// (level 12), the sprinkles unlocked (13) and no tool left to unlock (15, after the rush hour of 14).
/// </summary>
public partial class SaveKillTests
{
    private const int Levels = 3;
    private const int FirstLevel = 12;

    private static readonly string[] UnlockedTools =
        { "NailCutter", "NailFiler", "NailPolish", "NailPolishRemover", "CuticlePusher", "HairTrimmer", "ElectricNailBuffer", "NailArtBrush" };

    private static readonly string[] BotRun = { "--headless", "--autoplay", Levels.ToString(), "--seed", "5" };

    [SlowFact]
    public void Coins_and_level_never_fall_behind_what_was_shown_whichever_save_a_kill_follows()
    {
        var reference = Folder();
        Assert.Equal(0, Run(reference, killAfterSave: null));
        var shown = ShownRewards(File.ReadAllText(Path.Combine(reference, "log.txt")));
        // A rush-hour level in between is passed over without a reward.
        Assert.Equal(Levels, shown.Count);
        Assert.Equal(FirstLevel, shown.Keys.Min());

        var states = new List<string>();
        bool finished = false;
        for (int first = 1; !finished && first < 600; first += 6)
        {
            var batch = Enumerable.Range(first, 6).Select(k => (Save: k, Folder: Folder())).ToList();
            var codes = batch.AsParallel().Select(b => Run(b.Folder, b.Save)).ToList();
            for (int i = 0; i < batch.Count; i++)
            {
                if (codes[i] == 0) { finished = true; continue; }
                var prefs = Preferences.Open(Path.Combine(batch[i].Folder, "prefs.json"));
                Assert.Null(prefs.LoadError);
                Assert.Empty(prefs.LoadProblems);
                int level = prefs.HasKey("Level") ? JsonDocument.Parse(prefs.GetString("Level")).RootElement.GetProperty("currentLevel").GetInt32() : 1;
                int coins = prefs.GetInt("coins");
                var log = File.ReadAllText(Path.Combine(batch[i].Folder, "log.txt"));
                int owed = ShownRewards(log).Where(p => p.Key < level).Sum(p => p.Value) - Spending(log);
                states.Add($"save {batch[i].Save}: level {level}, {coins} coins");
                Assert.True(coins >= owed, $"killed after save {batch[i].Save}: level {level} stored with {coins} coins, but {owed} were shown (less spending) before it\n{string.Join("\n", states)}");
                Directory.Delete(batch[i].Folder, true);
            }
        }
        Assert.True(finished, "the run never got past its last save");
        Assert.Contains(states, s => s.Contains($"level {shown.Keys.Max() + 1},"));
    }

    // The last reward each level showed (a tripled one replaces the first).
    [GeneratedRegex(@"level (\d+) shows a reward of (\d+) coins")]
    private static partial Regex ShownRewardLine();

    [GeneratedRegex(@"(\d+) coins spent")]
    private static partial Regex SpendingLine();

    private static int Spending(string log) => SpendingLine().Matches(log).Sum(m => int.Parse(m.Groups[1].Value));

    private static Dictionary<int, int> ShownRewards(string log) =>
        ShownRewardLine().Matches(log).GroupBy(m => int.Parse(m.Groups[1].Value)).ToDictionary(g => g.Key, g => int.Parse(g.Last().Groups[2].Value));

    private static int Run(string folder, int? killAfterSave)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lacquer.Desktop.dll"));
        foreach (var arg in BotRun) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        if (killAfterSave is { } k) start.Environment[SaveKillSwitch.Variable] = k.ToString();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the program did not end");
        _ = output.Result + error.Result;
        return process.ExitCode;
    }

    // A player who has played to level 12 before.
    private static string Folder()
    {
        var folder = Directory.CreateTempSubdirectory("lacquer-kill-").FullName;
        var prefs = Preferences.Open(Path.Combine(folder, "prefs.json"));
        prefs.SetString("app_version", "1.0.8");
        prefs.SetString("Level", $"{{\"currentLevel\":{FirstLevel}}}");
        prefs.SetInt("Consent", 1);
        prefs.SetInt("FTUE", 1);
        prefs.SetInt("TotalToolUnlocks", UnlockedTools.Length);
        foreach (var tool in UnlockedTools) prefs.SetString(tool, $"{{\"identifier\":\"{tool}\",\"isUnlocked\":true}}");
        Assert.True(prefs.Save());
        return folder;
    }
}
