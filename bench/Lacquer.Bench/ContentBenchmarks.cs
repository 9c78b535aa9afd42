using BenchmarkDotNet.Attributes;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Scenes;

namespace Lacquer.Bench;

/// <summary>
/// What the procedural content costs the game: building one nail-set template (done once at start-up per shape)
/// and spawning it for a customer (done per customer and per shape change), colliders included.
/// </summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private GameHost _host = null!;
    private GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.World.Logger.EchoToStandardError = false;
        _template = NailSetModel.Build(NailShape.Square, GameContentLabels.Labels).Root;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public GameObject BuildNailSetTemplate() => NailSetModel.Build(NailShape.Stiletto, GameContentLabels.Labels).Root;

    [Benchmark]
    public void SpawnNailSet()
    {
        var copy = _host.World.Instantiate(_template);
        _host.World.Destroy(copy);
        _host.Step();
    }
}
