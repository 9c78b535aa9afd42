using System.Diagnostics;

namespace Lacquer.Desktop;

/// <summary>
/// Holds the loop to at most <see cref="Cap"/> frames a second by sleeping out what is left of each frame's share.
/// Where vsync already holds the frame, nothing is left and it never sleeps. It keeps a steady beat (deadlines
/// follow each other, so a short sleep one frame does not slow the rate) unless the game falls a whole frame behind.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> _now;
    private readonly Action<TimeSpan> _sleep;
    private long _frameStart;

    /// <param name="cap">frames a second; 0 or less leaves the loop uncapped</param>
    /// <param name="now">a monotonic time in <see cref="Stopwatch"/> ticks (tests pass their own)</param>
    /// <param name="sleep">waits about the given time (tests pass their own)</param>
    public FramePacer(int cap, Func<long>? now = null, Action<TimeSpan>? sleep = null)
    {
        Cap = cap;
        _now = now ?? Stopwatch.GetTimestamp;
        _sleep = sleep ?? Thread.Sleep;
    }

    public int Cap { get; }

    /// <summary>Call once after each drawn frame.</summary>
    public void EndFrame()
    {
        long now = _now();
        if (Cap <= 0 || _frameStart == 0)
        {
            _frameStart = now;
            return;
        }
        long interval = Stopwatch.Frequency / Cap;
        long deadline = _frameStart + interval;
        if (now < deadline)
        {
            _sleep(TimeSpan.FromSeconds((deadline - now) / (double)Stopwatch.Frequency));
            now = _now();
        }
        _frameStart = now - deadline < interval ? deadline : now;
    }

    /// <summary>Starts the beat afresh (after the loop stood still, e.g. while minimised).</summary>
    public void Restart() => _frameStart = 0;
}
