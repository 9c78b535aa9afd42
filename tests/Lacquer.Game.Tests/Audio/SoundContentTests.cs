/*
 * Checks the shipped sound table against the names in SoundNames, the spoken lines, the size
 * budget and the loader's handling of bad rows. The first three tests read the shared catalogue
 * from SoundWorld; the last loads a small table from a temporary folder.
 */
using System.Reflection;
using Lacquer.Content.Audio;

namespace Lacquer.Game.Tests.Audio;

public class SoundContentTests
{
    private const long AudioBudgetBytes = 8L * 1024 * 1024;

    /// <summary>
    /// Reads the names by reflection, so a constant or array added to SoundNames is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> EveryNamedClip()
    {
        var names = new TheoryData<string>();
        foreach (var field in typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // These two name groups of voice lines, not clips, and have their own test below.
            if (field.Name is nameof(SoundNames.Praise) or nameof(SoundNames.Scold)) continue;
            if (field.GetValue(null) is string name) names.Add(name);
            else if (field.GetValue(null) is string[] many) foreach (var n in many) names.Add(n);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(EveryNamedClip))]
    public void Every_clip_the_game_names_is_shipped_with_a_length(string name)
    {
        var entry = SoundWorld.Catalogue.Entry(name);
        Assert.NotNull(entry);
        Assert.True(File.Exists(entry.Clip.FilePath));
        Assert.InRange(entry.Clip.Length, 0.03f, 60f);
        // Works both ways: music must be streamed, and a clip without the music_ prefix must not
        // be.
        Assert.Equal(name.StartsWith("music_"), entry.Clip.IsStreamed);
    }

    [Theory]
    [InlineData(SoundNames.Praise)]
    [InlineData(SoundNames.Scold)]
    public void Every_spoken_line_has_its_text(string group)
    {
        var lines = SoundWorld.Catalogue.VoiceLines(group);
        Assert.True(lines.Count >= 4, $"{group}: {lines.Count} lines");
        Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l.Text), l.Name));
        Assert.All(lines, l => Assert.InRange(l.Clip.Length, 0.2f, 3f));
    }

    [Fact]
    public void All_sound_files_together_stay_under_the_budget()
    {
        long total = 0;
        foreach (var file in Directory.GetFiles(SoundWorld.Catalogue.Folder, "*", SearchOption.AllDirectories)) total += new FileInfo(file).Length;
        // The lower bound of 1 makes an empty folder fail instead of passing as small.
        Assert.InRange(total, 1, AudioBudgetBytes);
    }

    [Fact]
    public void A_row_pointing_outside_the_folder_or_at_a_missing_file_is_left_out()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lacquer-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // One byte is enough for the row to be accepted, so loading does not depend on real
            // audio data; the length is given in the table.
            File.WriteAllBytes(Path.Combine(dir, "ok.ogg"), new byte[] { 1 });
            File.WriteAllText(Path.Combine(dir, "audio.json"), """
                {"clips": [
                  {"name": "ok", "file": "ok.ogg", "kind": "effect", "seconds": 0.5},
                  {"name": "escape", "file": "../secret.ogg", "kind": "effect", "seconds": 0.5},
                  {"name": "gone", "file": "gone.ogg", "kind": "effect", "seconds": 0.5},
                  {"name": "silent", "file": "ok.ogg", "kind": "effect", "seconds": 0},
                  {"name": "odd", "file": "ok.ogg", "kind": "noise", "seconds": 0.5}
                ]}
                """);
            // Created before the load, so that its logger receives the catalogue's messages.
            using var game = new Lacquer.Engine.Core.GameWorld();
            game.Logger.EchoToStandardError = false;
            var catalogue = SoundCatalogue.Load(dir);
            Assert.Equal(new[] { "ok" }, catalogue.Entries.Select(e => e.Name));
            Assert.Null(catalogue.Clip("escape"));
            // Four rows are refused, and the count is taken after the lookup of the missing clip,
            // so it covers messages from both Load and Clip.
            Assert.Equal(5, game.Logger.Entries.Count);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
