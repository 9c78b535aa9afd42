using Lacquer.Engine.Timing;

namespace Lacquer.Game.Tests.Autoplay;

/// <summary>Frames of uneven length in a repeating cycle, one of them past the longest frame the world accepts.</summary>
internal sealed class UnevenClock : IClock
{
    public static readonly float[] Steps = { 1f / 60f, 1f / 60f, 1f / 8f, 1f / 30f, 0.25f };
    private int _frame;
    private DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public static float MeanStep => Steps.Average();

    public float NextFrameDelta()
    {
        float step = Steps[_frame++ % Steps.Length];
        _now = _now.AddSeconds(step);
        return step;
    }

    // Like a real clock, its time has run on by the time the next frame reads it.
    public DateTime UtcNow => _now.AddSeconds(Steps[_frame % Steps.Length]);
}
