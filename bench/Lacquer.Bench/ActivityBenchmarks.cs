using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Input;
using Lacquer.Game.Autoplay;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;

namespace Lacquer.Bench;

/// <summary>
/// A second of each activity as the bot plays it in the booted game (headless, seeded, from a fresh start: the bot
/// plays on from level 1 until the activity is the current one). The mean is per second of play (60 frames);
/// "Frame p99" is the slowest 1 % of those frames and "Bytes per frame" what the game allocates per frame, the
/// bot's own thinking set aside (it runs before each frame and is not part of the game).
/// </summary>
[Config(typeof(Columns))]
[InProcess]
[MemoryDiagnoser]
[WarmupCount(1)]
[IterationCount(6)]
[InvocationCount(1)]
public class ActivityBenchmarks
{
    private const int FramesPerOp = 60;
    private const int FramesToReach = 60 * 60 * 25;
    private static readonly Dictionary<ActivityType, List<double>> _frames = new();
    private static readonly Dictionary<ActivityType, double> _bytesPerFrame = new();

    private GameHost _host = null!;
    private long _botBytes, _botStart;

    [Params(ActivityType.NailCutting, ActivityType.NailFiling, ActivityType.NailPaintRemoving, ActivityType.NailPainting,
        ActivityType.NailArt_StencilSelection, ActivityType.CuticleRemoving, ActivityType.HairTrimming, ActivityType.NailBuffer)]
    public ActivityType Activity { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var pointer = new SimulatedPointer();
        _host = new GameHost(new HostOptions { Seed = 5, Pointer = pointer });
        _host.World.Logger.EchoToStandardError = false;
        LacquerGame.Boot(_host, new GameOptions());
        // Bracket the bot's turn before each frame, so its allocations can be taken out of the game's.
        _host.OnBeforeFrame += _ => _botStart = GC.GetAllocatedBytesForCurrentThread();
        AutoplayBot.Attach(_host, pointer, levels: 40, measureSpeed: false);
        _host.OnBeforeFrame += _ => _botBytes += GC.GetAllocatedBytesForCurrentThread() - _botStart;
        if (!_host.RunUntil(() => GameManager.InstanceIfAny?.CurrentActivity?.currentActivityType == Activity, FramesToReach))
            throw new InvalidOperationException($"the bot never reached {Activity}");
        // Into the activity's steady part: the tool has flown in and the first touches are made.
        _host.RunSeconds(2f);
        lock (_frames) _frames[Activity] = new List<double>();
    }

    [Benchmark]
    public void SecondOfPlay()
    {
        var times = _frames[Activity];
        long before = GC.GetAllocatedBytesForCurrentThread();
        _botBytes = 0;
        for (int i = 0; i < FramesPerOp; i++)
        {
            long start = Stopwatch.GetTimestamp();
            _host.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        lock (_frames) _bytesPerFrame[Activity] = (GC.GetAllocatedBytesForCurrentThread() - before - _botBytes) / (double)FramesPerOp;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(new FigureColumn<ActivityType>("Frame p99", "slowest 1 % of the frames, ms", nameof(Activity), a =>
            {
                lock (_frames)
                {
                    var sorted = _frames.TryGetValue(a, out var f) && f.Count > 0 ? f.OrderBy(x => x).ToList() : null;
                    return sorted == null ? "n/a" : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * 0.99))].ToString("F3") + " ms";
                }
            }));
            AddColumn(new FigureColumn<ActivityType>("Bytes per frame", "allocated by the game per frame in the last second measured, the bot's own set aside", nameof(Activity), a =>
            {
                lock (_frames) return _bytesPerFrame.TryGetValue(a, out var b) ? b.ToString("F0") + " B" : "n/a";
            }));
        }
    }
}
