/*
 * Times ParticleEmitter.Advance by itself, without running a whole world frame. Setup builds a
 * floor, eight sphere posts and an emitter, emits 1,000 particles at once and simulates one
 * second. Step then advances that same emitter by a 60 Hz step, so each call carries on from where
 * the last one left the particles.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lacquer.Engine.Core;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Physics;

namespace Lacquer.Bench;

/// <summary>One update of 1,000 particles falling and bouncing on a floor among a few colliders.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private GameWorld _world = null!;
    private ParticleEmitter _emitter = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new GameWorld(seed: 3);
        _world.Logger.EchoToStandardError = false;
        var floor = _world.Create("floor");
        // A centre at -0.5 and a height of 1 put the floor's top face at y = 0.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        for (int i = 0; i < 8; i++)
        {
            var post = _world.Create($"post{i}");
            post.Transform.Position = new Vector3(i - 3.5f, 0.5f, 0);
            post.AddComponent<SphereCollider>().Radius = 0.3f;
        }
        var go = _world.Create("emitter");
        go.Transform.Position = new Vector3(0, 1.5f, 0);
        _emitter = go.AddComponent<ParticleEmitter>();
        _emitter.PlayOnAwake = false;
        _emitter.Shape = EmitterShape.Sphere;
        _emitter.ShapeRadius = 1f;
        _emitter.StartSpeed = 2f;
        // With a lifetime of a million seconds no particle expires during a run, so the measured
        // load does not shrink.
        _emitter.StartLifetime = 1e6f;
        _emitter.GravityModifier = 1f;
        _emitter.Bounce = 0.6f;
        _emitter.CollisionEnabled = true;
        _emitter.MaxParticles = 1000;
        _emitter.Emit(1000);
        // Let them reach the floor so that collisions happen in every measured update.
        for (int i = 0; i < 60; i++) _emitter.Advance(1f / 60f);
    }

    [Benchmark(Description = "1,000 colliding particles, one update")]
    public int Step()
    {
        _emitter.Advance(1f / 60f);
        return _emitter.ParticleCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
