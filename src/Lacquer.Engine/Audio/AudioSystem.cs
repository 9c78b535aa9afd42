using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Audio;

/// <summary>
/// The mixer of one world: keeps every sounding voice, advances play positions each frame, ends voices that
/// run out and tells the <see cref="IAudioDevice"/> what to do. Without a device it uses a
/// <see cref="SilentAudioDevice"/>. Game thread only.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    private readonly List<AudioVoice> _voices = new();
    private float _masterVolume = 1f;
    private int _nextId = 1;

    private AudioSystem(IAudioDevice device)
    {
        Device = device;
    }

    /// <summary>The world's mixer, added (with a silent device) on first use.</summary>
    public static AudioSystem Of(GameWorld world)
    {
        var system = world.GetSystem<AudioSystem>();
        if (system != null) return system;
        system = new AudioSystem(new SilentAudioDevice());
        world.AddSystem(system);
        return system;
    }

    public IAudioDevice Device { get; private set; }

    /// <summary>Voices sounding now (playing or paused). Do not keep the list across frames.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Overall gain in [0, 1] over every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            Device.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>Switches to another device; voices already sounding carry on there from where they are. The old device is disposed.</summary>
    public void UseDevice(IAudioDevice device)
    {
        var old = Device;
        foreach (var v in _voices) old.Stop(v);
        old.Dispose();
        Device = device;
        device.SetMasterVolume(_masterVolume);
        foreach (var v in _voices)
        {
            v.DeviceHandle = null;
            device.Start(v);
            if (v.IsPaused) device.Pause(v);
        }
    }

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
    {
        var voice = new AudioVoice(_nextId++, source, clip, isOneShot, volumeScale);
        _voices.Add(voice);
        Call(Device.Start, voice);
        return voice;
    }

    internal void StopVoice(AudioVoice voice)
    {
        if (voice.IsStopped) return;
        voice.IsStopped = true;
        _voices.Remove(voice);
        Call(Device.Stop, voice);
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, source)) StopVoice(_voices[i]);
    }

    internal void PauseVoice(AudioVoice voice)
    {
        voice.IsPaused = true;
        Call(Device.Pause, voice);
    }

    internal void ResumeVoice(AudioVoice voice)
    {
        voice.IsPaused = false;
        Call(Device.Resume, voice);
    }

    internal void Refresh(AudioSource source)
    {
        foreach (var v in _voices) if (ReferenceEquals(v.Source, source)) Call(Device.Refresh, v);
    }

    /// <summary>Counts voices of <paramref name="clip"/> sounding now (main clips and one-shots).</summary>
    public int CountPlaying(AudioClip clip)
    {
        int n = 0;
        foreach (var v in _voices) if (ReferenceEquals(v.Clip, clip) && !v.IsPaused) n++;
        return n;
    }

    void IWorldSystem.AfterUpdate(GameWorld world)
    {
        float real = world.Time.UnscaledDeltaTime;
        float scaled = world.Time.DeltaTime;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.IsPaused) continue;
            float position = v.Position + (v.Source.UsesScaledTime ? scaled : real) * v.Pitch;
            if (position < v.Clip.Length) v.Position = position;
            else if (v.Loop) v.Position = position % v.Clip.Length;
            else StopVoice(v);
        }
        try { Device.Update(); }
        catch (Exception e) { Log.Exception("audio device update failed", e); }
    }

    void IWorldSystem.ObjectDestroyed(GameObject gameObject)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source.GameObject, gameObject)) StopVoice(_voices[i]);
    }

    private static void Call(Action<AudioVoice> action, AudioVoice voice)
    {
        // A faulty device must not take the game down with it.
        try { action(voice); }
        catch (Exception e) { Log.Exception($"audio device failed on {voice}", e); }
    }
}
