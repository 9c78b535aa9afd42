using System.Text.RegularExpressions;

namespace Lacquer.Game.Tests.Core;

/// <summary>
/// The shipped code keeps a run repeatable and quiet: no wall-clock reads outside the clock, no random generator
/// but the seeded ones, no thread-pool work outside the background hand-offs, no console output outside the
/// desktop entry. Each symbol lists the files allowed to use it, and why.
/// </summary>
public class BannedSymbolsTests
{
    public static TheoryData<string, string, string[]> Banned => new()
    {
        { "local wall-clock time", @"\bDateTime(Offset)?\.Now\b", [] },
        // The system clock, the log's stamps and the name a spoilt save is moved aside under.
        { "wall-clock time", @"\bDateTime(Offset)?\.UtcNow\b", ["Lacquer.Engine/Timing/Clocks.cs", "Lacquer.Engine/Diagnostics/Log.cs", "Lacquer.Engine/Persistence/Preferences.Load.cs"] },
        { "the shared random generator", @"\bRandom\.Shared\b", [] },
        // The world's generator, the advert stand-in's fill and content built from fixed seeds.
        { "a new random generator", @"new (System\.)?Random\(", ["Lacquer.Engine/Maths/GameRandom.cs", "Lacquer.Services/Ads/LocalAdNetwork.cs", "Lacquer.Content/", "Lacquer.Game/economy/tipjar/TipJarScenePart.cs"] },
        // The collider rebuild request, and the writers of the save and the analytics files (files only, never game state).
        { "thread-pool work", @"\bThreadPool\.|\bTask\.Run\(|\bTask\.Factory\.StartNew\(|\bnew Thread\(", ["Lacquer.Game/interaction/ColliderUpdate.cs", "Lacquer.Engine/Persistence/BackgroundWriter.cs", "Lacquer.Services/Analytics/JsonLinesWriter.cs"] },
        // The desktop entry, and the log echoing to the standard error.
        { "console output", @"\bConsole\.(Write|WriteLine|Out|Error)\b", ["Lacquer.Desktop/", "Lacquer.Engine/Diagnostics/Log.cs"] },
    };

    [Theory]
    [MemberData(nameof(Banned))]
    public void The_shipped_code_uses_a_banned_symbol_only_where_it_is_allowed(string what, string pattern, string[] allowed)
    {
        var regex = new Regex(pattern);
        var offenders = new List<string>();
        var src = Path.Combine(RepositoryRoot(), "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(src, file).Replace('\\', '/');
            if (relative.Contains("/obj/") || relative.Contains("/bin/") || allowed.Any(a => relative.StartsWith(a, StringComparison.Ordinal))) continue;
            int number = 0;
            foreach (var line in File.ReadLines(file))
            {
                number++;
                if (!line.TrimStart().StartsWith("//", StringComparison.Ordinal) && regex.IsMatch(line)) offenders.Add($"{relative}:{number}");
            }
        }
        Assert.True(offenders.Count == 0, $"{what} used in: {string.Join(", ", offenders)}");
    }

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lacquer.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Lacquer.slnx) is not above the test's folder");
    }
}
