using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;

namespace Lacquer.Bench;

/// <summary>Moves its object a little every frame, like a typical gameplay component.</summary>
public sealed class Bobber : Component
{
    private float _phase;

    protected internal override void Update()
    {
        _phase += Time.DeltaTime;
        Transform.LocalPosition = new Vector3(0f, MathF.Sin(_phase), 0f);
    }
}

/// <summary>
/// One steady frame of a scene with 2,000 objects, each with one updating component, and 200 tweens that loop for
/// ever (half on transforms, half on plain values). Divide the mean by 2,000 for the cost per object-frame; the
/// allocated column is per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int ObjectCount = 2000;
    public const int TweenCount = 200;
    private const float Frame60 = 1f / 60f;

    private GameWorld _world = null!;
    private readonly float[] _values = new float[TweenCount / 2];

    [GlobalSetup]
    public void Setup()
    {
        _world = new GameWorld(seed: 1);
        _world.Logger.EchoToStandardError = false;
        var objects = new GameObject[ObjectCount];
        for (int i = 0; i < ObjectCount; i++)
        {
            objects[i] = _world.Create("object " + i);
            objects[i].AddComponent<Bobber>();
        }
        for (int i = 0; i < TweenCount / 2; i++)
        {
            objects[i].Transform.ScaleTo(new Vector3(2f), 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            int slot = i;
            Tweens.To(() => _values[slot], v => _values[slot] = v, 10f, 1f + i * 0.01f).SetLoops(-1, LoopType.Restart);
        }
        // Let every Start run and every tween begin before measuring.
        for (int i = 0; i < 10; i++) _world.Frame(Frame60);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void SteadyFrame() => _world.Frame(Frame60);
}
