namespace Lacquer.Engine.Audio;

/// <summary>
/// One sounding instance of a clip: a source's main clip or one of its overlapping one-shots. Created and
/// advanced by the <see cref="AudioSystem"/>; devices read it and may keep their own handle in
/// <see cref="DeviceHandle"/>.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
    {
        Id = id;
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
    }

    public int Id { get; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public bool IsOneShot { get; }

    /// <summary>Extra gain of a one-shot (1 for a main clip).</summary>
    public float VolumeScale { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>True once the voice has ended or was stopped.</summary>
    public bool IsStopped { get; internal set; }

    /// <summary>The gain the device should use: the source's volume times <see cref="VolumeScale"/>, or 0 when muted.</summary>
    public float Volume => Source.Mute ? 0f : Source.Volume * VolumeScale;

    public float Pitch => Source.Pitch;

    /// <summary>One-shots never loop.</summary>
    public bool Loop => !IsOneShot && Source.Loop;

    /// <summary>Free for the device (a loaded sound alias, a music stream).</summary>
    public object? DeviceHandle { get; set; }

    public override string ToString() => $"{Clip.Name}#{Id}";
}
