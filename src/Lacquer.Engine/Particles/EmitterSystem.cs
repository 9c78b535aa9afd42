using Lacquer.Engine.Core;

namespace Lacquer.Engine.Particles;

/// <summary>Updates the world's enabled particle emitters once per frame after Update. Game thread only.</summary>
public sealed class EmitterSystem : IWorldSystem
{
    private readonly List<ParticleEmitter> _emitters = new();

    /// <summary>The world's emitter system, added to the world on first use.</summary>
    public static EmitterSystem Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var system = world.GetSystem<EmitterSystem>();
        if (system == null)
        {
            system = new EmitterSystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>The enabled emitters, in the order they update; a renderer reads them, it must not keep the list.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    internal void Add(ParticleEmitter emitter) { if (!_emitters.Contains(emitter)) _emitters.Add(emitter); }
    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    void IWorldSystem.AfterUpdate(GameWorld world)
    {
        float dt = world.Time.DeltaTime;
        for (int i = 0; i < _emitters.Count; i++) _emitters[i].Advance(dt);
    }
}
