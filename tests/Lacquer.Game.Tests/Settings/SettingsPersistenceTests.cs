/*
 * Checks that choices made in the settings panel survive a restart and that odd stored values are
 * handled. BootInto starts a host on a given data folder and runs it into gameplay, and Panel
 * finds the settings there. The restart test changes switches and language in one host, disposes
 * it, then boots a second on the same folder, so what the second shows must have come from disk.
 * The other tests use a StartupRun and look at its preferences directly.
 */
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Ui;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Settings;
using Lacquer.Services;

namespace Lacquer.Game.Tests.Settings;

public class SettingsPersistenceTests
{
    /// <summary>Boots the game in <paramref name="directory"/> and runs it into the gameplay scene.</summary>
    private static GameHost BootInto(string directory)
    {
        var host = new GameHost(new HostOptions { DataDirectory = directory });
        host.World.Logger.EchoToStandardError = false;
        LacquerGame.Boot(host);
        Assert.True(host.RunUntil(() => host.World.Scenes.Active.Name == GameScenes.Gameplay, 300), "the gameplay scene never loaded");
        host.Run(2);
        return host;
    }

    /// <summary>
    /// The panel is inactive while the settings are closed, so the search has to include inactive
    /// objects.
    /// </summary>
    private static SettingUiPanel Panel(GameHost host) => host.World.FindObjectOfType<SettingUiPanel>(includeInactive: true)!;

    [Fact]
    public void Switches_and_language_chosen_in_settings_are_applied_again_after_a_restart()
    {
        // A unique folder gives the first boot an empty store, which is why the switches are
        // expected to start on.
        var directory = Path.Combine(Path.GetTempPath(), "lacquer-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        try
        {
            // The first host must be disposed before the second starts, so that the two do not
            // share the folder and the second has to read what was saved.
            using (var first = BootInto(directory))
            {
                var panel = Panel(first);
                Assert.True(panel.MusicSwitch && panel.SfxSwitch && panel.VibrateSwitch, "a fresh install has everything on");
                UiManager.Instance.RaiseOnShowSettingScreen();
                Assert.True(panel.IsShown);
                // Music and vibration are switched off while effects stay on. After the restart
                // this shows that each switch was stored separately, not that everything was reset
                // one way.
                panel.ToggleMusic();
                panel.ToggleVibration();
                Assert.True(SoundManager.Instance.MusicAudioSource!.Mute);
                Assert.True(panel.musicSwitchOff!.ActiveSelf && !panel.musicSwitchOn!.ActiveSelf);
                panel.NextLanguage();
                Assert.Equal("es", GameLanguage.Current(first.World));
                // A frame passes before the label is read, so that the new language can reach its
                // text.
                first.Run(1);
                var closeLabel = panel.GameObject.GetComponentsInChildren<LocalizedLabel>(includeInactive: true).First(l => l.key == "CLOSE");
                Assert.Equal("Cerrar", closeLabel.GetComponent<Text>()!.Value);
                panel.CloseSettingUiButtonPress();
                Assert.False(panel.IsShown);
            }
            // This host is disposed when the try block ends, before the finally deletes the folder
            // it uses.
            using var second = BootInto(directory);
            var again = Panel(second);
            Assert.False(again.MusicSwitch);
            Assert.True(again.SfxSwitch);
            Assert.False(again.VibrateSwitch);
            Assert.True(SoundManager.Instance.MusicAudioSource!.Mute);
            Assert.False(SoundManager.Instance.SfxAudioSourceForOnce!.Mute);
            Assert.False(GameServices.Of(second.World).Haptics.Enabled);
            Assert.Equal("es", GameLanguage.Current(second.World));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void A_stored_value_other_than_one_reads_off_and_the_next_toggle_stores_one()
    {
        // The value is stored before boot, so the game meets it as if it came from an earlier run.
        // As 5 is not 1, music reads as off, and one toggle turns it on and stores 1.
        using var run = new StartupRun(prefs => prefs.SetInt(PreferenceKeys.MusicSound, 5)).Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.Run(2);
        var panel = Panel(run.Host);
        Assert.False(panel.MusicSwitch);
        panel.ToggleMusic();
        Assert.Equal(1, run.Preferences.GetInt(PreferenceKeys.MusicSound));
        Assert.False(SoundManager.Instance.MusicAudioSource!.Mute);
    }

    [Fact]
    public void A_language_without_texts_is_refused_and_the_current_one_kept()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        Assert.False(GameLanguage.Choose(run.Host.World, "xx"));
        // The refused choice must leave no key behind, or the next start would try to load a
        // language that has no texts.
        Assert.False(run.Preferences.HasKey(PreferenceKeys.Language));
    }
}
