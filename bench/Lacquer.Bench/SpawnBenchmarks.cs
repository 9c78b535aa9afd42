using BenchmarkDotNet.Attributes;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;

namespace Lacquer.Bench;

/// <summary>
/// What a level start costs in the booted game (headless): a nail set made from the level's template on the
/// customer's hand and a customer made from her model, each taken through one frame (awake, enable, colliders)
/// and destroyed again. Goal: each under 3 ms.
/// </summary>
[MemoryDiagnoser]
public class SpawnBenchmarks
{
    private GameHost _host = null!;
    private GameObject _nailSetTemplate = null!;
    private GameObject _customerTemplate = null!;
    private Transform _anchor = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.World.Logger.EchoToStandardError = false;
        LacquerGame.Boot(_host, new GameOptions());
        _host.RunUntil(() => GameManager.InstanceIfAny?.nailSetSpawned != null, 60 * 60);
        var manager = GameManager.Instance;
        _nailSetTemplate = manager.customerData!.nailSetTemplate!;
        _customerTemplate = manager.customerData.customerTemplate!;
        _anchor = manager.nailSetSpawnPoint!;
        _host.Run(30);
    }

    [Benchmark]
    public void NailSet() => SpawnAndDestroy(_nailSetTemplate, _anchor);

    [Benchmark]
    public void Customer() => SpawnAndDestroy(_customerTemplate, null);

    private void SpawnAndDestroy(GameObject template, Transform? parent)
    {
        var world = _host.World;
        var spawned = world.Instantiate(template, parent);
        _host.Step();
        world.Destroy(spawned);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
