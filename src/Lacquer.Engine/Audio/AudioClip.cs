namespace Lacquer.Engine.Audio;

/// <summary>
/// A sound as data: a name, its length in seconds, and either a file the device loads or samples made in code.
/// Clips are shared and compared by reference; nothing here touches a device.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip backed by a sound file (OGG or WAV) that the host's device reads.</summary>
    /// <param name="length">Seconds; must be positive and finite.</param>
    /// <param name="streamed">True for long clips (music) that the device should stream rather than decode whole.</param>
    public AudioClip(string name, string filePath, float length, bool streamed = false)
    {
        if (!(length > 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "a clip must last a positive time");
        Name = name;
        FilePath = filePath;
        Length = length;
        IsStreamed = streamed;
    }

    private AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Length = samples.Length / (float)(sampleRate * channels);
    }

    /// <summary>A clip from interleaved samples in [-1, 1]; the array is kept, not copied.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
        if (samples.Length < channels) throw new ArgumentException("a clip needs at least one frame", nameof(samples));
        return new AudioClip(name, samples, sampleRate, channels);
    }

    public string Name { get; }

    /// <summary>The sound file, or null for a clip made from samples.</summary>
    public string? FilePath { get; }

    /// <summary>Interleaved samples, or null for a clip backed by a file.</summary>
    public float[]? Samples { get; }

    /// <summary>Samples per second per channel (0 for file clips; the file says).</summary>
    public int SampleRate { get; }

    public int Channels { get; } = 1;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length { get; }

    public bool IsStreamed { get; }

    public override string ToString() => Name;
}
