namespace Lacquer.Engine.Audio;

/// <summary>What a silent device was told, in order.</summary>
public enum AudioDeviceEventKind { Started, Stopped, Paused, Resumed }

public readonly record struct AudioDeviceEvent(AudioDeviceEventKind Kind, string ClipName, int VoiceId, bool IsOneShot);

/// <summary>
/// The device when there is no sound output (tests, headless runs, a machine without a sound card). Plays
/// nothing and remembers what it was asked, so tests can see which clips started and stopped.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private const int MaxEvents = 4096;
    private readonly List<AudioDeviceEvent> _events = new();

    public IReadOnlyList<AudioDeviceEvent> Events => _events;

    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Names of the clips started so far, in order (one entry per start).</summary>
    public List<string> StartedClips()
    {
        var names = new List<string>();
        foreach (var e in _events) if (e.Kind == AudioDeviceEventKind.Started) names.Add(e.ClipName);
        return names;
    }

    public int CountOf(AudioDeviceEventKind kind, string clipName)
    {
        int n = 0;
        foreach (var e in _events) if (e.Kind == kind && e.ClipName == clipName) n++;
        return n;
    }

    public void Clear() => _events.Clear();

    public void Start(AudioVoice voice) => Add(AudioDeviceEventKind.Started, voice);
    public void Stop(AudioVoice voice) => Add(AudioDeviceEventKind.Stopped, voice);
    public void Pause(AudioVoice voice) => Add(AudioDeviceEventKind.Paused, voice);
    public void Resume(AudioVoice voice) => Add(AudioDeviceEventKind.Resumed, voice);
    public void Refresh(AudioVoice voice) { }
    public void SetMasterVolume(float volume) => MasterVolume = volume;
    public void Update() { }
    public void Dispose() { }

    private void Add(AudioDeviceEventKind kind, AudioVoice voice)
    {
        // A long run without a sound card must not grow without bound: keep the recent half.
        if (_events.Count >= MaxEvents) _events.RemoveRange(0, MaxEvents / 2);
        _events.Add(new AudioDeviceEvent(kind, voice.Clip.Name, voice.Id, voice.IsOneShot));
    }
}
