using System.Numerics;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Particles;

/// <summary>One particle meeting a collider during the last particle update (world space).</summary>
public readonly record struct ParticleCollisionEvent(Collider Collider, Vector3 Intersection, Vector3 Normal, Vector3 Velocity);

/// <summary>
/// Implemented by a component that wants to know when particles hit colliders. Called after the particle update,
/// once per emitter and collider that met in it, on components of the emitter's object and of the collider's object;
/// <see cref="ParticleEmitter.GetCollisionEvents"/> gives the individual hits.
/// </summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(ParticleEmitter emitter, Collider collider);
}
