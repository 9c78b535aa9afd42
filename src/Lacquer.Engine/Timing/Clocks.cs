using System.Diagnostics;

namespace Lacquer.Engine.Timing;

/// <summary>Source of frame deltas and wall time for a world. Time advances per frame here, not with the wall clock.</summary>
public interface IClock
{
    /// <summary>Real seconds since the previous call (the first call returns the first frame's length).</summary>
    float NextFrameDelta();

    DateTime UtcNow { get; }
}

/// <summary>The player's clock: a stopwatch for frames and the system wall clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private double _last;

    public float NextFrameDelta()
    {
        double now = _stopwatch.Elapsed.TotalSeconds;
        float delta = (float)(now - _last);
        _last = now;
        return delta;
    }

    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A deterministic clock: every frame lasts <see cref="Step"/>; wall time moves with it and can be jumped.</summary>
public sealed class FixedStepClock : IClock
{
    private DateTime _now;

    public FixedStepClock(float step, DateTime? start = null)
    {
        if (!(step > 0f)) throw new ArgumentOutOfRangeException(nameof(step), "a frame must last a positive time");
        Step = step;
        _now = start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>Fixed frames on a calendar that starts at the real date, for runs whose dates reach a player's saves.</summary>
    public static FixedStepClock StartingNow(float step) => new(step, DateTime.UtcNow);

    public float Step { get; set; }

    public float NextFrameDelta()
    {
        _now = _now.AddSeconds(Step);
        return Step;
    }

    public DateTime UtcNow => _now;

    /// <summary>Moves wall time only (a player away from the game); frames are not run.</summary>
    public void AdvanceWallClock(TimeSpan span) => _now += span;
}
