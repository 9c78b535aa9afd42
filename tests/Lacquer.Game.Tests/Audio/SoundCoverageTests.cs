using System.Reflection;
using System.Text.RegularExpressions;
using Lacquer.Content.Audio;

namespace Lacquer.Game.Tests.Audio;

/// <summary>Every committed sound has a place in the game's code that asks for it by name.</summary>
public partial class SoundCoverageTests
{
    /// <summary>Sounds made for moments that have no sound of their own yet, each with the reason it waits.</summary>
    private static readonly Dictionary<string, string> NotYetPlayed = new(StringComparer.Ordinal)
    {
    };

    [Fact]
    public void Every_committed_effect_music_and_voice_line_is_asked_for_by_the_game_or_listed_as_waiting()
    {
        var asked = NamesTheGameAsksFor();
        var wrong = new List<string>();
        foreach (var entry in SoundCatalogue.Load().Entries)
        {
            // A voice line plays when its whole group is loaded into the game's lines.
            bool played = asked.Contains(entry.Kind == SoundKind.Voice ? "voice:" + entry.Group : entry.Name);
            if (played == NotYetPlayed.ContainsKey(entry.Name))
                wrong.Add(played ? $"{entry.Name} is played now: take it off the waiting list" : $"{entry.Name} is never played");
        }
        foreach (var name in NotYetPlayed.Keys)
            if (SoundCatalogue.Load().Entry(name) == null) wrong.Add($"{name} is not in the sound table any more");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The sound names the game's code uses through <see cref="SoundNames"/> (a group array counts for each of its
    /// names), and the voice groups it loads with the voice-line loader.
    /// </summary>
    private static HashSet<string> NamesTheGameAsksFor()
    {
        var values = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static).ToDictionary(f => f.Name, f => f.GetValue(null));
        var asked = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Lacquer.Game"), "*.cs", SearchOption.AllDirectories))
        {
            var code = File.ReadAllText(file);
            foreach (Match use in SoundNameUse().Matches(code))
            {
                switch (values.GetValueOrDefault(use.Groups[1].Value))
                {
                    case string name: asked.Add(name); break;
                    case string[] names: asked.UnionWith(names); break;
                }
            }
            foreach (Match load in VoiceGroupLoad().Matches(code))
                if (values.GetValueOrDefault(load.Groups[1].Value) is string group) asked.Add("voice:" + group);
        }
        return asked;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lacquer.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Lacquer.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"SoundNames\.(\w+)")]
    private static partial Regex SoundNameUse();

    [GeneratedRegex(@"VoiceOver\.FromCatalogue\([^,]+,\s*(?:Content\.Audio\.)?SoundNames\.(\w+)\)")]
    private static partial Regex VoiceGroupLoad();
}
