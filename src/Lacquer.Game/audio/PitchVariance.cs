namespace Lacquer.Game.Audio;

/// <summary>A pitch range a caller may ask for; the sound manager does not apply it.</summary>
public readonly struct PitchVariance
{
    public float LowPitchRange { get; }
    public float HighPitchRange { get; }

    public PitchVariance(float lowPitchRange, float highPitchRange)
    {
        LowPitchRange = lowPitchRange;
        HighPitchRange = highPitchRange;
    }
}
