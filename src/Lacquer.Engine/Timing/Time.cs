namespace Lacquer.Engine.Timing;

/// <summary>
/// Frame timing of one world. Scaled time stops at <see cref="TimeScale"/> 0; unscaled time never stops.
/// Inside a fixed step, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class Time
{
    private float _timeScale = 1f;
    private float _delta;

    /// <summary>Seconds of game time this frame (the fixed step inside fixed updates and contact reports).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _delta;

    /// <summary>Seconds of real time this frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier on game time; negative values are taken as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Game seconds since the world started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledElapsed { get; private set; }

    /// <summary>Game seconds simulated by fixed steps so far.</summary>
    public double FixedElapsed { get; internal set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Length of one fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest real frame counted; a longer stall is treated as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Most fixed steps run in one frame; the rest of a long stall is dropped.</summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Wall-clock time from the world's clock (injected, so tests control it).</summary>
    public DateTime UtcNow => Clock.UtcNow;

    internal IClock Clock { get; set; } = new FixedStepClock(1f / 60f);

    internal bool InFixedStep { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        if (realDelta > MaximumDeltaTime) realDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        _delta = realDelta * _timeScale;
        UnscaledElapsed += realDelta;
        Elapsed += _delta;
    }
}
