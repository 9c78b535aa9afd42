using System.Diagnostics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// The game's own time per frame, from the start of the frame's update to the end of its late update: components,
/// physics, routines and interface, without drawing or waiting for the display. Frames are kept in a fixed set of
/// buckets 1 % wide, so a run of any length holds the same memory and percentiles are good to 1 %.
/// </summary>
public sealed class FrameStats : IWorldSystem
{
    private const double SmallestMilliseconds = 0.001;
    private const double LargestMilliseconds = 100_000;
    private const double BucketRatio = 1.01;
    private static readonly double LogRatio = Math.Log(BucketRatio);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(LargestMilliseconds / SmallestMilliseconds) / LogRatio) + 1;

    private readonly long[] _buckets = new long[BucketCount];
    private long _frameStart = -1;
    private double _longest;

    public long Count { get; private set; }

    /// <summary>Marks the start of a frame; the frame is recorded when its late update ends.</summary>
    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Forgets the frames so far (the start-up's frames are not the levels').</summary>
    public void Clear()
    {
        Array.Clear(_buckets);
        Count = 0;
        _longest = 0;
    }

    void IWorldSystem.AfterLateUpdate(GameWorld world)
    {
        if (_frameStart < 0) return;
        Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
        _frameStart = -1;
    }

    public void Add(double milliseconds)
    {
        _buckets[BucketOf(milliseconds)]++;
        _longest = Math.Max(_longest, milliseconds);
        Count++;
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the frames fall (nearest rank, to 1 %), ms; 0 without frames.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Count));
        long seen = 0;
        for (int i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            // The bucket's upper edge, but never past the longest frame seen.
            if (seen >= rank) return Math.Min(SmallestMilliseconds * Math.Pow(BucketRatio, i), _longest);
        }
        return _longest;
    }

    private static int BucketOf(double milliseconds)
    {
        if (!(milliseconds > SmallestMilliseconds)) return 0;
        return Math.Min(BucketCount - 1, (int)Math.Ceiling(Math.Log(milliseconds / SmallestMilliseconds) / LogRatio));
    }
}
