/*
 * Boots the whole game on a real host, without the fake level state of the other analytics tests,
 * and checks that music and analytics are connected. It waits for the gameplay scene, checks the
 * salon music, presses play and then closes the host. The sink files are read only after that, as
 * plain text.
 */
using Lacquer.Content.Audio;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Analytics;

public class GameBootAnalyticsTests
{
    [Fact]
    public void The_booted_game_plays_the_salon_music_and_reports_the_level_started_from_the_real_game_manager()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lacquer-boot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using (var host = new GameHost(new HostOptions { DataDirectory = dir }))
            {
                host.World.Logger.EchoToStandardError = false;
                LacquerGame.Boot(host);
                // Boot does not end in the gameplay scene at once, so the host is run until that
                // scene is active, with a limit of 600.
                Assert.True(host.RunUntil(() => host.World.Scenes.Active.Name == GameScenes.Gameplay, 600));
                host.Run(3);

                // The cast fails if the host chose another audio device. The silent one records
                // the clips it was asked to start.
                var device = (SilentAudioDevice)AudioSystem.Of(host.World).Device;
                Assert.Contains(SoundNames.MusicSalon, device.StartedClips());
                Assert.True(SoundManager.Instance.MusicAudioSource!.IsPlaying);

                UiManager.Instance.RaiseOnPlayLevelButtonPress();
                host.Run(2);
            }
            // Read after the world has closed its files: everything reached the disk.
            var social = File.ReadAllLines(Path.Combine(dir, "analytics", "social.jsonl"));
            // Both fragments must be on the same line, so a level number from some other event
            // cannot satisfy the check. Level 1 comes from the real game manager.
            Assert.Contains(social, l => l.Contains("\"name\":\"Level_Started\"") && l.Contains("\"Level_No\":\"1\""));
            var attribution = File.ReadAllText(Path.Combine(dir, "analytics", "attribution.jsonl"));
            Assert.Contains("\"name\":\"LevelStarted_1\"", attribution);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
