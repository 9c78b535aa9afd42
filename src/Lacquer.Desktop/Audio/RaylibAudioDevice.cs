/*
 * Turns mixer voices into library playback. Starting a voice stores a stream or sound handle on it
 * and lists it here; the other voice operations pick their library call by that handle's type and
 * do nothing when there is none. Update has to run regularly while voices play, since it feeds the
 * streams and restarts looping sounds. Stopping releases the handle through the cache and unlists
 * the voice.
 */
using Lacquer.Engine.Audio;
using Raylib_cs;

namespace Lacquer.Desktop.Audio;

/// <summary>
/// Plays the mixer's voices through the library: long clips as music streams, short ones as aliases of one
/// decoded sound each, so the same effect can overlap itself.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly RaylibSoundCache _cache = new();
    private readonly List<AudioVoice> _voices = new();

    /// <summary>
    /// A class around the library's struct, so Refresh can change Looping in place on the copy that
    /// Update later passes on.
    /// </summary>
    private sealed class StreamHandle { public Music Music; }
    private sealed class SoundHandle { public Sound Alias; }

    public void Start(AudioVoice voice)
    {
        // A streamed clip that cannot be opened as a stream falls through to the decoded sound; if
        // that fails too, the voice stays unlisted and silent.
        if (voice.Clip.IsStreamed && _cache.TryOpenStream(voice.Clip, out var music))
        {
            music.Looping = voice.Loop;
            voice.DeviceHandle = new StreamHandle { Music = music };
            Raylib.PlayMusicStream(music);
            // Only streams pick up at the voice's position; a decoded sound starts from its
            // beginning.
            if (voice.Position > 0f) Raylib.SeekMusicStream(music, voice.Position);
        }
        else if (_cache.TryGetSound(voice.Clip, out var sound))
        {
            var handle = new SoundHandle { Alias = _cache.OpenAlias(sound) };
            voice.DeviceHandle = handle;
            Raylib.PlaySound(handle.Alias);
        }
        else return;
        // Needs the handle set above, and applies the voice's volume and pitch at once.
        Refresh(voice);
        _voices.Add(voice);
    }

    public void Stop(AudioVoice voice)
    {
        switch (voice.DeviceHandle)
        {
            case StreamHandle s: _cache.CloseStream(s.Music); break;
            case SoundHandle h: _cache.CloseAlias(h.Alias); break;
            default: return;
        }
        // Clearing the handle makes a second Stop return early instead of closing the same
        // resource twice.
        voice.DeviceHandle = null;
        _voices.Remove(voice);
    }

    public void Pause(AudioVoice voice)
    {
        if (voice.DeviceHandle is StreamHandle s) Raylib.PauseMusicStream(s.Music);
        else if (voice.DeviceHandle is SoundHandle h) Raylib.PauseSound(h.Alias);
    }

    public void Resume(AudioVoice voice)
    {
        if (voice.DeviceHandle is StreamHandle s) Raylib.ResumeMusicStream(s.Music);
        else if (voice.DeviceHandle is SoundHandle h) Raylib.ResumeSound(h.Alias);
    }

    public void Refresh(AudioVoice voice)
    {
        if (voice.DeviceHandle is StreamHandle s)
        {
            s.Music.Looping = voice.Loop;
            Raylib.SetMusicVolume(s.Music, voice.Volume);
            Raylib.SetMusicPitch(s.Music, voice.Pitch);
        }
        else if (voice.DeviceHandle is SoundHandle h)
        {
            Raylib.SetSoundVolume(h.Alias, voice.Volume);
            Raylib.SetSoundPitch(h.Alias, voice.Pitch);
        }
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Update()
    {
        // Stop removes from this list, so it must not be called inside the loop. A paused sound
        // also reports as not playing, hence the IsPaused test, without which a paused loop would
        // start again.
        foreach (var voice in _voices)
        {
            if (voice.DeviceHandle is StreamHandle s) Raylib.UpdateMusicStream(s.Music);
            // Decoded sounds do not loop by themselves: start a looping one again when it runs out.
            else if (voice is { Loop: true, IsPaused: false, DeviceHandle: SoundHandle h } && !Raylib.IsSoundPlaying(h.Alias))
                Raylib.PlaySound(h.Alias);
        }
    }

    public void Dispose()
    {
        // Runs backwards because Stop removes entries. Voices close before the cache that serves
        // them, and the device goes last.
        for (int i = _voices.Count - 1; i >= 0; i--) Stop(_voices[i]);
        _cache.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
