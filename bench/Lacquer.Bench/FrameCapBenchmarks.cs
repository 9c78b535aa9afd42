using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Lacquer.Desktop;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Scenes;

namespace Lacquer.Bench;

/// <summary>
/// One second of the booted game's frames (headless, so nothing waits for a display) with the desktop's frame cap
/// at 0 (uncapped, as where vsync is not honoured), 30 and 60. A capped second should take about one second of wall
/// time and only the frames' share of the processor; the "CPU per second" column shows that share.
/// </summary>
[Config(typeof(CpuColumnConfig))]
// In process, so the column can read what the runs measured.
[InProcess]
public class FrameCapBenchmarks
{
    private GameHost _host = null!;
    private FramePacer _pacer = null!;

    internal static readonly Dictionary<int, (double Cpu, double Wall)> Measured = new();

    [Params(0, 30, 60)]
    public int Cap { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.World.Logger.EchoToStandardError = false;
        LacquerGame.Boot(_host, new GameOptions());
        _host.RunUntil(() => _host.World.Scenes.Active.Name == GameScenes.Gameplay, 600);
        _host.Run(120);
        _pacer = new FramePacer(Cap);
    }

    /// <summary>A second's frames at the cap (60 frames uncapped).</summary>
    [Benchmark]
    public void Second()
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0, frames = Cap > 0 ? Cap : 60; i < frames; i++)
        {
            _host.Step();
            _pacer.EndFrame();
        }
        var used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        lock (Measured) Measured[Cap] = (used, wall);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private sealed class CpuColumnConfig : ManualConfig
    {
        public CpuColumnConfig() => AddColumn(new FigureColumn<int>("CPU per second", "processor time / wall time while the frames ran", nameof(Cap), cap =>
        {
            lock (Measured) return Measured.TryGetValue(cap, out var m) && m.Wall > 0 ? (m.Cpu / m.Wall).ToString("P0") : "n/a";
        }));
    }
}
