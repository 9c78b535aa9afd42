using System.Diagnostics;

namespace Lacquer.Desktop.Tests;

public class FramePacerTests
{
    /// <summary>Runs frames of the given work on a pretend clock; returns the frame intervals in milliseconds.</summary>
    private static List<double> Run(int cap, Func<int, double> workMs, int frames = 120, double oversleepMs = 0.3)
    {
        long now = 1;
        long Ticks(double ms) => (long)(ms * Stopwatch.Frequency / 1000.0);
        var pacer = new FramePacer(cap, () => now, span => now += Ticks(span.TotalMilliseconds + oversleepMs));
        var starts = new List<long>();
        for (int i = 0; i < frames; i++)
        {
            starts.Add(now);
            now += Ticks(workMs(i));
            pacer.EndFrame();
        }
        var intervals = new List<double>();
        for (int i = 1; i < starts.Count; i++) intervals.Add((starts[i] - starts[i - 1]) * 1000.0 / Stopwatch.Frequency);
        return intervals;
    }

    [Theory]
    [InlineData(60, 2.0, 16.67)]   // vsync ignored: a cheap frame is held to the cap
    [InlineData(144, 2.0, 6.94)]
    [InlineData(60, 16.8, 16.8)]   // vsync in effect: the frame already takes its share, nothing is added
    [InlineData(60, 25.0, 25.0)]   // a heavy frame is never slowed further
    [InlineData(0, 2.0, 2.0)]      // uncapped
    public void Frames_are_held_to_the_cap_on_average(int cap, double workMs, double expectedMs)
    {
        var intervals = Run(cap, _ => workMs);
        Assert.InRange(intervals.Skip(1).Average(), expectedMs - 0.05, expectedMs + 0.05);
    }

    [Fact]
    public void After_a_stall_the_game_does_not_rush_to_catch_up()
    {
        var intervals = Run(60, i => i == 10 ? 200.0 : 2.0);
        Assert.All(intervals.Skip(12), ms => Assert.InRange(ms, 16.0, 17.4));
    }
}
