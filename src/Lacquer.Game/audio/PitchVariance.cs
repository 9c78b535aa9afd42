namespace Lacquer.Game.Audio;

/// <summary>A pitch range a caller may ask for; the sound manager does not apply it.</summary>
public readonly struct PitchVariance
{
    public readonly float LowPitchRange;
    public readonly float HighPitchRange;

    public PitchVariance(float lowPitchRange, float highPitchRange)
    {
        LowPitchRange = lowPitchRange;
        HighPitchRange = highPitchRange;
    }
}
