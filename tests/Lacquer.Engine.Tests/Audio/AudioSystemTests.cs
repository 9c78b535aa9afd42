/*
 * Checks playback rules without real sound: sources start voices in the world's AudioSystem, and a
 * silent device records what it is told. Setup gives a clock of 0.1 seconds per frame, so three
 * frames are 0.3 seconds of playback. Tests compare three views of the same sound: the source's
 * own state, the system's list of voices, and the device's events. Starts and stops take effect at
 * the call itself, so several tests run no frame at all.
 */
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Timing;

namespace Lacquer.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// The lengths of 0.5 and 2 seconds let a few frames run past this clip while staying well
    /// inside the other.
    /// </summary>
    private static readonly AudioClip Short = new("snip", "snip.ogg", 0.5f);
    private static readonly AudioClip Long = new("rasp", "rasp.ogg", 2f);

    private static (GameHost Host, AudioSource Source, SilentAudioDevice Device) Setup()
    {
        var host = new GameHost(new HostOptions { Clock = new FixedStepClock(0.1f) });
        var source = host.World.Create("speaker").AddComponent<AudioSource>();
        // The cast holds because a host that is given no device plays through the silent one.
        var device = (SilentAudioDevice)AudioSystem.Of(host.World).Device;
        return (host, source, device);
    }

    [Fact]
    public void SilentDeviceReportsStartsAndStopsInOrder()
    {
        var (host, source, device) = Setup();
        // With using, the underscore is a real variable and not a discard, so the host is disposed
        // of at the end of the test.
        using var _ = host;
        source.Clip = Long;
        source.Play();
        source.PlayOneShot(Short);
        // Ends the one-shot as well as the main clip, which is why both report a stop below.
        source.Stop();
        Assert.Equal(["rasp", "snip"], device.StartedClips());
        Assert.Equal(1, device.CountOf(AudioDeviceEventKind.Stopped, "rasp"));
        Assert.Equal(1, device.CountOf(AudioDeviceEventKind.Stopped, "snip"));
        Assert.Empty(AudioSystem.Of(host.World).Voices);
    }

    [Theory]
    [InlineData(false, 0.3f, true)]   // still inside the clip
    [InlineData(false, 0.6f, false)]  // a plain clip ends by itself
    [InlineData(true, 0.6f, true)]    // a looping one wraps around
    public void MainClipEndsOrWraps(bool loop, float seconds, bool playing)
    {
        var (host, source, device) = Setup();
        using var _ = host;
        source.Clip = Short;
        source.Loop = loop;
        source.Play();
        host.RunSeconds(seconds);
        Assert.Equal(playing, source.IsPlaying);
        // Wrapping around is not reported as a stop: at 0.6 seconds the looping clip is about 0.1
        // into its second pass.
        Assert.Equal(playing ? 0 : 1, device.CountOf(AudioDeviceEventKind.Stopped, "snip"));
        if (playing) Assert.InRange(source.PlaybackPosition, 0f, Short.Length);
    }

    /// <summary>
    /// Five frames of 0.1 give 0.5 seconds of real time; at a time scale of 0 the same frames add
    /// nothing to game time.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)] // real time: sound carries on while the game is paused
    [InlineData(true, 0f)]    // game time: it waits with the game
    public void PositionsFollowRealOrGameTime(bool scaled, float expected)
    {
        var (host, source, _) = Setup();
        using var h = host;
        source.UsesScaledTime = scaled;
        source.Clip = Long;
        source.Play();
        host.World.Time.TimeScale = 0f;
        host.Run(5);
        Assert.Equal(expected, source.PlaybackPosition, 3);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseCarriesOn()
    {
        var (host, source, device) = Setup();
        using var _ = host;
        source.Clip = Long;
        source.Play();
        host.Run(3);
        source.Pause();
        host.Run(5);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Three frames gave 0.3, and the five paused ones added nothing; two more after resuming
        // give 0.5.
        Assert.Equal(0.3f, source.PlaybackPosition, 3);
        source.UnPause();
        host.Run(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.PlaybackPosition, 3);
        Assert.Equal(1, device.CountOf(AudioDeviceEventKind.Paused, "rasp"));
        Assert.Equal(1, device.CountOf(AudioDeviceEventKind.Resumed, "rasp"));
    }

    [Fact]
    public void MutedSourceKeepsPlayingAtZeroVolume()
    {
        var (host, source, _) = Setup();
        using var _h = host;
        source.Clip = Long;
        source.Volume = 0.8f;
        source.Mute = true;
        source.Play();
        host.Run(2);
        var voice = Assert.Single(AudioSystem.Of(host.World).Voices);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, voice.Volume);
        source.Mute = false;
        // The same voice shows the new volume with no frame in between, so the source's volume was
        // kept while muted.
        Assert.Equal(0.8f, voice.Volume);
    }

    [Fact]
    public void PlayRestartsAndOneShotsOverlap()
    {
        var (host, source, _) = Setup();
        using var _h = host;
        source.Clip = Long;
        source.Play();
        host.Run(3);
        // Playing again replaces the main voice, so the position returns to 0 and one "rasp"
        // remains, while each one-shot gets a voice of its own.
        source.Play();
        source.PlayOneShot(Short);
        source.PlayOneShot(Short);
        var system = AudioSystem.Of(host.World);
        Assert.Equal(0f, source.PlaybackPosition);
        Assert.Equal(1, system.CountPlaying(Long));
        Assert.Equal(2, system.CountPlaying(Short));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DisablingOrDestroyingTheSourceStopsItsVoices(bool destroy)
    {
        var (host, source, device) = Setup();
        using var _ = host;
        source.Clip = Long;
        source.Play();
        source.PlayOneShot(Short);
        if (destroy) host.World.Destroy(source.GameObject);
        else source.GameObject.SetActive(false);
        // One frame lets the destruction or the disabling take effect before the voices are
        // checked.
        host.Run(1);
        Assert.Empty(AudioSystem.Of(host.World).Voices);
        // One stop for the main clip and one for the one-shot.
        Assert.Equal(2, device.Events.Count(e => e.Kind == AudioDeviceEventKind.Stopped));
    }

    [Fact]
    public void SwitchingDeviceCarriesPlayingVoicesOver()
    {
        var (host, source, first) = Setup();
        using var _ = host;
        source.Clip = Long;
        source.Play();
        var second = new SilentAudioDevice();
        AudioSystem.Of(host.World).UseDevice(second);
        Assert.Equal(["rasp"], second.StartedClips());
        // The old device is told to stop what it was playing, so the clip does not sound on both.
        Assert.Equal(1, first.CountOf(AudioDeviceEventKind.Stopped, "rasp"));
    }

    [Fact]
    public void FaultyDeviceIsLoggedNotThrown()
    {
        var (host, source, _) = Setup();
        using var _h = host;
        // The failure is expected, so its log line is kept out of the test run's error output.
        host.World.Logger.EchoToStandardError = false;
        AudioSystem.Of(host.World).UseDevice(new ThrowingDevice());
        source.Clip = Short;
        source.Play();
        // Whether a source plays is tracked apart from the device, so a failed start does not
        // change it.
        Assert.True(source.IsPlaying);
        Assert.True(host.World.Logger.Contains("audio device failed"));
    }

    [Fact]
    public void SourceWithPlayOnAwakeStartsWhenEnabled()
    {
        using var host = new GameHost();
        var go = host.World.Create("music");
        // Inactive while it is set up, so the source is first enabled with its clip and
        // PlayOnAwake already in place.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Long;
        source.PlayOnAwake = true;
        go.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Fails only on Start; the other calls do nothing, so the logged error can come from one place
    /// only.
    /// </summary>
    private sealed class ThrowingDevice : IAudioDevice
    {
        public void Start(AudioVoice voice) => throw new InvalidOperationException("boom");
        public void Stop(AudioVoice voice) { }
        public void Pause(AudioVoice voice) { }
        public void Resume(AudioVoice voice) { }
        public void Refresh(AudioVoice voice) { }
        public void SetMasterVolume(float volume) { }
        public void Update() { }
        public void Dispose() { }
    }
}
