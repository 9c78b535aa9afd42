using System.Diagnostics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// The game's own time per frame, from the start of the frame's update to the end of its late update: components,
/// physics, routines and interface, without drawing or waiting for the display.
/// </summary>
public sealed class FrameStats : IWorldSystem
{
    private readonly List<double> _milliseconds = new(1 << 16);
    private long _frameStart = -1;

    public int Count => _milliseconds.Count;

    /// <summary>Marks the start of a frame; the frame is recorded when its late update ends.</summary>
    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    void IWorldSystem.AfterLateUpdate(GameWorld world)
    {
        if (_frameStart < 0) return;
        _milliseconds.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
        _frameStart = -1;
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the frames fall (nearest rank), ms; 0 without frames.</summary>
    public double Percentile(double fraction)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
