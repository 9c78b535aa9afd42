using Lacquer.Engine.Core;

namespace Lacquer.Engine.Audio;

/// <summary>
/// A sound channel on an object: one main clip that can loop, pause and resume, plus overlapping one-shots.
/// Muting silences the channel while it keeps playing. Disabling or destroying the source stops everything it
/// plays. Positions advance on real time unless <see cref="UsesScaledTime"/> is set, so sound keeps going while
/// the game is paused. Game thread only.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;
    private AudioVoice? _main;

    /// <summary>The clip that <see cref="Play"/> plays; changing it does not stop what is playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Gain in [0, 1]; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); Refresh(); }
    }

    /// <summary>Playback speed; values at or below 0 are taken as 0.01.</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = value > 0.01f ? value : 0.01f; Refresh(); }
    }

    public bool Mute
    {
        get => _mute;
        set { if (_mute == value) return; _mute = value; Refresh(); }
    }

    public bool Loop
    {
        get => _loop;
        set { if (_loop == value) return; _loop = value; Refresh(); }
    }

    /// <summary>Start <see cref="Clip"/> when the source is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Advance on game time (stops while the time scale is 0) instead of real time.</summary>
    public bool UsesScaledTime { get; set; }

    /// <summary>True while the main clip plays (not paused, not finished).</summary>
    public bool IsPlaying => _main is { IsStopped: false, IsPaused: false };

    public bool IsPaused => _main is { IsStopped: false, IsPaused: true };

    /// <summary>Seconds into the main clip (0 when nothing plays).</summary>
    public float PlaybackPosition => _main is { IsStopped: false } ? _main.Position : 0f;

    /// <summary>Restarts the main clip from the beginning; nothing happens without a clip.</summary>
    public void Play()
    {
        var system = System;
        if (system == null || Clip == null) return;
        if (_main != null) system.StopVoice(_main);
        _main = system.StartVoice(this, Clip, isOneShot: false, volumeScale: 1f);
    }

    /// <summary>Plays <paramref name="clip"/> over whatever else plays; it cannot be paused and ends by itself.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var system = System;
        if (system == null || clip == null) return;
        system.StartVoice(this, clip, isOneShot: true, volumeScale: Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        _main = null;
        GameObject.World?.GetSystem<AudioSystem>()?.StopAll(this);
    }

    public void Pause()
    {
        if (_main is { IsStopped: false, IsPaused: false }) System?.PauseVoice(_main);
    }

    public void UnPause()
    {
        if (_main is { IsStopped: false, IsPaused: true }) System?.ResumeVoice(_main);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    protected internal override void OnDisable() => Stop();

    private AudioSystem? System => GameObject.World is { } world ? AudioSystem.Of(world) : null;

    private void Refresh() => GameObject.World?.GetSystem<AudioSystem>()?.Refresh(this);
}
