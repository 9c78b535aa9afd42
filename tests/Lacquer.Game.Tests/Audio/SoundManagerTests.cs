/*
 * Drives SoundManager through SoundWorld and checks its channels at three levels: the mute flags
 * of the audio sources, the voices in the audio system, and the start and stop events the silent
 * device records. The static calls act on the manager the SoundWorld has just made, so each test
 * creates its world first. That constructor already starts the music and runs a frame, which is
 * why music heads the list of started clips.
 */
using Lacquer.Content.Audio;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Tests.Audio;

public class SoundManagerTests
{
    // Channel order in SoundWorld.Muted: loop, once, voice, click, music.
    [Theory]
    [InlineData(null, null, new[] { false, false, false, false, false })]
    [InlineData(false, true, new[] { true, true, true, true, false })]
    [InlineData(true, false, new[] { false, false, false, false, true })]
    [InlineData(false, false, new[] { true, true, true, true, true })]
    public void The_stored_switches_mute_their_channels_from_the_start(bool? sfx, bool? music, bool[] muted)
    {
        // A switch left null is never stored, so the first row shows that both effects and music
        // default to on.
        using var game = new SoundWorld(sfx, music);
        Assert.Equal(muted, game.Muted);
    }

    [Fact]
    public void Toggling_effects_leaves_music_alone_and_toggling_music_leaves_effects_alone()
    {
        using var game = new SoundWorld();
        game.Manager.ToggleSfxSounds(false);
        Assert.Equal(new[] { true, true, true, true, false }, game.Muted);
        game.Manager.ToggleMusicSounds(false);
        // Effects come back while music stays off, so neither toggle may rewrite the other's
        // channels.
        game.Manager.ToggleSfxSounds(true);
        Assert.Equal(new[] { false, false, false, false, true }, game.Muted);
    }

    [Fact]
    public void An_advert_silences_only_the_loop_and_music_channels()
    {
        using var game = new SoundWorld();
        SoundManager.PlayLoop(SoundWorld.Clip(SoundNames.FileRaspLoop));
        // Both switches are on here, so the two muted channels are the work of the pause alone.
        game.Manager.PauseAllSounds();
        Assert.Equal(new[] { true, false, false, false, true }, game.Muted);
        // Silenced, not stopped: the loop and the music carry on under the advert.
        Assert.True(game.Manager.SfxAudioSourceForLoop!.IsPlaying);
        Assert.True(game.Manager.MusicAudioSource!.IsPlaying);
    }

    // After the advert each channel comes back only if its switch is on; the other channels stay as they were.
    [Theory]
    [InlineData(true, true, new[] { false, false, false, false, false })]
    [InlineData(false, true, new[] { true, true, true, true, false })]
    [InlineData(true, false, new[] { false, false, false, false, true })]
    [InlineData(false, false, new[] { true, true, true, true, true })]
    public void After_an_advert_loop_and_music_return_only_where_the_switch_is_on(bool sfx, bool music, bool[] muted)
    {
        using var game = new SoundWorld(sfx, music);
        game.Manager.PauseAllSounds();
        // Lowered by hand so that the check below proves resuming puts the master volume back to
        // 1, whatever it was.
        AudioSystem.Of(game.World).MasterVolume = 0.2f;
        game.Manager.ResumeAllSounds();
        Assert.Equal(muted, game.Muted);
        Assert.Equal(1f, AudioSystem.Of(game.World).MasterVolume);
    }

    [Fact]
    public void With_effects_off_a_tool_loop_still_starts_and_stops_silently()
    {
        using var game = new SoundWorld(sfx: false);
        var rasp = SoundWorld.Clip(SoundNames.FileRaspLoop);
        SoundManager.PlayLoop(rasp);
        Assert.Same(rasp, SoundManager.GetCurrentLoopClipPlaying());
        Assert.True(game.Manager.SfxAudioSourceForLoop!.IsPlaying);
        // A muted source still owns a voice, held at volume 0. That keeps the loop's state true
        // for callers that ask which clip is playing, and lets the stop below reach the device.
        var voice = Assert.Single(AudioSystem.Of(game.World).Voices, v => v.Clip == rasp);
        Assert.Equal(0f, voice.Volume);
        Assert.True(voice.Loop);

        SoundManager.StopLoopAudio();
        Assert.Null(SoundManager.GetCurrentLoopClipPlaying());
        Assert.Equal(1, game.Device.CountOf(AudioDeviceEventKind.Stopped, SoundNames.FileRaspLoop));
    }

    [Fact]
    public void The_mixer_starts_the_music_then_each_clip_on_its_own_channel()
    {
        using var game = new SoundWorld();
        SoundManager.PlayButtonClick();
        SoundManager.Play(SoundWorld.Clip(SoundNames.Coins), oneShot: true);
        SoundManager.PlayVoiceOver(SoundWorld.Clip("praise_great_job"));
        SoundManager.PlayLoop(SoundWorld.Clip(SoundNames.BufferWhirrLoop));
        // Queued last with a 0.5 s delay, so it must be missing from the list after one frame and
        // be the newest start after a further 0.6 s.
        SoundManager.PlayWithDelay(SoundWorld.Clip(SoundNames.Success), 0.5f);
        game.Step();
        Assert.Equal(new[] { SoundNames.MusicSalon, SoundNames.Click, SoundNames.Coins, "praise_great_job", SoundNames.BufferWhirrLoop }, game.Device.StartedClips());
        game.RunSeconds(0.6f);
        Assert.Equal(SoundNames.Success, game.Device.StartedClips()[^1]);
        // Same instance, not just same name: clips come from the one shared catalogue.
        Assert.Same(SoundWorld.Clip(SoundNames.Success), SoundManager.GetCurrentClipPlaying());
    }

    [Fact]
    public void A_second_sound_manager_destroys_itself_and_the_first_keeps_the_only_music()
    {
        using var game = new SoundWorld();
        var second = SoundManager.CreateIn(game.World.Scenes.Active, SoundWorld.Catalogue);
        // Gives the second manager frames in which to remove itself before the checks.
        game.Step(2);
        Assert.Same(game.Manager, SoundManager.Instance);
        // Assert.Null would look only at the bare reference; == also honours an operator the type
        // defines.
        Assert.True(second == null);
        Assert.Equal(1, AudioSystem.Of(game.World).CountPlaying(SoundWorld.Clip(SoundNames.MusicSalon)));
        game.Manager.ToggleMusicSounds(false);
        // Muting through the first manager must silence every voice, which would fail if a second
        // music source were still sounding.
        Assert.All(AudioSystem.Of(game.World).Voices, v => Assert.Equal(0f, v.Volume));
    }

    [Fact]
    public void Playlist_mode_picks_another_track_when_one_ends_and_an_empty_playlist_plays_nothing()
    {
        using var game = new SoundWorld(playlistMode: true, tracks: new[] { SoundNames.MusicSalon, SoundNames.MusicRush });
        var first = game.Manager.MusicAudioSource!.Clip!;
        // A looping source would never end, and the playlist could not move on.
        Assert.False(game.Manager.MusicAudioSource.Loop);
        game.RunSeconds(first.Length + 0.2f);
        // Either track may be picked first, so the starts of both are added up: one from the
        // constructor and one after the first track ran out.
        Assert.Equal(2, game.Device.CountOf(AudioDeviceEventKind.Started, SoundNames.MusicSalon) + game.Device.CountOf(AudioDeviceEventKind.Started, SoundNames.MusicRush));

        game.Manager.MusicPlayList = Array.Empty<AudioClip>();
        // Stopping by hand makes the manager look for a next track, this time in an empty list.
        game.Manager.MusicAudioSource.Stop();
        game.Step(3);
        // An empty choice must be passed over without an error in the log.
        game.Manager.RandomSoundEffect(Array.Empty<AudioClip>());
        Assert.False(game.Manager.MusicAudioSource.IsPlaying);
        Assert.DoesNotContain(game.World.Logger.Entries, e => e.Level >= Lacquer.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_random_effect_is_one_of_the_given_clips()
    {
        using var game = new SoundWorld();
        var snips = Array.ConvertAll(SoundNames.CutSnips, SoundWorld.Clip);
        // No frame runs between the calls, so twelve starts below mean that none is merged with or
        // dropped for another.
        for (int i = 0; i < 12; i++) game.Manager.RandomSoundEffect(snips);
        // Skips the music, which the constructor started first.
        Assert.All(game.Device.StartedClips().Skip(1), name => Assert.Contains(name, SoundNames.CutSnips));
        Assert.Equal(12, game.Device.StartedClips().Count - 1);
    }
}
