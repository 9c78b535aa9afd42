namespace Lacquer.Engine.Audio;

/// <summary>
/// What the host's sound output must do. The <see cref="AudioSystem"/> is the mixer: it decides which voices
/// play, where they are and when they end; the device only makes them audible. Game thread only.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Begin a voice at <see cref="AudioVoice.Position"/> with its volume, pitch and loop flag.</summary>
    void Start(AudioVoice voice);

    /// <summary>End a voice for good; the device releases whatever it holds for it.</summary>
    void Stop(AudioVoice voice);

    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    /// <summary>The voice's volume, pitch or loop flag changed.</summary>
    void Refresh(AudioVoice voice);

    /// <summary>Overall gain in [0, 1] applied to every voice.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Called once per frame after the mixer has advanced (streams refill their buffers here).</summary>
    void Update();
}
