using Lacquer.Content.Audio;
using Lacquer.Engine.Audio;
using Lacquer.Game.Tests.Autoplay;

namespace Lacquer.Game.Tests.Audio;

/// <summary>The assembled game, played by the bot, starts every clip of the sound table somewhere in its first levels.</summary>
public class SoundsInPlayTests
{
    /// <summary>Clips these levels cannot start by themselves, each with the reason.</summary>
    private static readonly Dictionary<string, string> NotInTheseLevels = new(StringComparer.Ordinal)
    {
        ["hurt"] = "the bot never hurts a customer; FilerTests holds a file too deep and hears it",
        ["scold_ouch"] = "as hurt",
        ["scold_careful"] = "as hurt",
        ["scold_that_hurts"] = "as hurt",
        ["scold_gently"] = "as hurt",
        ["scold_watch_it"] = "as hurt",
    };

    [Fact]
    public void The_first_levels_start_every_effect_music_and_voice_line()
    {
        // Gift boxes on, so the fourth level's collect opens one.
        using var run = new BotRun(startLevel: 1, levels: 16, seed: 3, remoteConfig: """{ "ab_gift_box": 1 }""");
        var device = (SilentAudioDevice)AudioSystem.Of(run.Host.World).Device;
        var started = new HashSet<string>(StringComparer.Ordinal);
        int seen = 0;
        Assert.True(run.Host.RunUntil(() =>
        {
            var events = device.Events;
            // The device keeps only its recent events: after a trim, carry on from the newest.
            if (events.Count < seen) seen = Math.Max(0, events.Count - 1);
            for (; seen < events.Count; seen++)
                if (events[seen].Kind == AudioDeviceEventKind.Started) started.Add(events[seen].ClipName);
            return run.Bot.IsFinished;
        }, (int)(3600 / run.FrameSeconds)), run.Bot.Summary);

        var missing = SoundCatalogue.Load().Entries.Select(e => e.Name).Where(n => !started.Contains(n) && !NotInTheseLevels.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "never started: " + string.Join(", ", missing) + "\nstarted: " + string.Join(", ", started.Order()));
    }
}
