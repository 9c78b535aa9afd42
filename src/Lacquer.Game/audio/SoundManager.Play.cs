using System.Collections;
using System.Numerics;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Timing;

namespace Lacquer.Game.Audio;

// The static play helpers every part of the game uses; they go to the registered instance and do nothing
// when no game world runs.
public sealed partial class SoundManager
{
    /// <summary>Sets the one-off channel's clip and restarts the channel with it.</summary>
    public static void Play(AudioClip? clip) => Play(clip, oneShot: false);

    /// <summary>Sets the one-off channel's clip; a one-shot overlaps what plays, otherwise the channel restarts.</summary>
    public static void Play(AudioClip? clip, bool oneShot) => PlayOn(Current?.SfxAudioSourceForOnce, clip, oneShot);

    public static void Play(AudioClip? clip, bool oneShot, PitchVariance pitch) => Play(clip, oneShot);

    public static void PlayAtLocation(AudioClip? clip, Vector3 position, PitchVariance pitch)
    {
        if (Current?.SfxAudioSourceForOnce is not { } once) return;
        once.Transform.Position = position;
        PlayOn(once, clip, oneShot: true);
    }

    public static void PlayUsingProvidedAudioSource(AudioClip? clip, bool oneShot, PitchVariance pitch, AudioSource? source) =>
        PlayOn(source, clip, oneShot);

    public static void PlayWithDelay(AudioClip? clip, float seconds) => Current?.StartRoutine(PlayAfter(clip, seconds));

    public static void PlayButtonClick()
    {
        if (Current is { } manager) manager.buttonClickAudioSource?.PlayOneShot(manager.buttonClickSound);
    }

    public static void PlayVoiceOver(AudioClip? clip) => PlayOn(Current?.voiceOverAudioSource, clip, oneShot: false);

    public static void PlayLoop(AudioClip? clip) => PlayOn(Current?.SfxAudioSourceForLoop, clip, oneShot: false);

    /// <summary>Stops the loop channel and clears its clip, so tools comparing <see cref="GetCurrentLoopClipPlaying"/> see none.</summary>
    public static void StopLoopAudio()
    {
        if (Current?.SfxAudioSourceForLoop is not { Clip: not null } loop) return;
        loop.Stop();
        loop.Clip = null;
    }

    public static AudioClip? GetCurrentClipPlaying() => Current?.SfxAudioSourceForOnce?.Clip;

    public static AudioClip? GetCurrentLoopClipPlaying() => Current?.SfxAudioSourceForLoop?.Clip;

    public static void PlayMusic(AudioClip? clip) => PlayOn(Current?.MusicAudioSource, clip, oneShot: false);

    public static void PlayMusic(AudioClip? clip, float volume)
    {
        if (Current?.MusicAudioSource is not { } music) return;
        music.Volume = volume;
        PlayOn(music, clip, oneShot: false);
    }

    public static void PauseMusic() => Current?.MusicAudioSource?.Pause();

    public static void UnPauseMusic() => Current?.MusicAudioSource?.UnPause();

    /// <summary>A uniform value in [low, high] from the game's generator.</summary>
    public static float RandomPitch(PitchVariance pitch) =>
        GameWorld.Current is { } world ? world.Random.Range(pitch.LowPitchRange, pitch.HighPitchRange) : pitch.LowPitchRange;

    /// <summary>Plays one of <paramref name="clips"/>, chosen uniformly, on the one-off channel; an empty list plays nothing.</summary>
    public void RandomSoundEffect(AudioClip[]? clips)
    {
        if (clips == null || clips.Length == 0) return;
        PlayOn(SfxAudioSourceForOnce, clips[World.Random.Range(0, clips.Length)], oneShot: false);
    }

    private static SoundManager? Current => GameWorld.Current == null ? null : Instance;

    private static void PlayOn(AudioSource? source, AudioClip? clip, bool oneShot)
    {
        if (source == null || clip == null) return;
        source.Clip = clip;
        if (oneShot) source.PlayOneShot(clip);
        else source.Play();
    }

    private static IEnumerator PlayAfter(AudioClip? clip, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Play(clip);
    }
}
