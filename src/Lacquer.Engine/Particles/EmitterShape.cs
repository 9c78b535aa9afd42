namespace Lacquer.Engine.Particles;

/// <summary>Where new particles appear and which way they start moving (relative to the emitter's transform).</summary>
public enum EmitterShape
{
    /// <summary>From a disc of the shape radius, along forward, spread up to the cone angle.</summary>
    Cone,
    /// <summary>Inside a sphere of the shape radius, moving outward.</summary>
    Sphere,
    /// <summary>Inside a box of the shape box size, moving forward.</summary>
    Box,
    /// <summary>On the surface of the shape mesh (area-weighted), moving along the surface normal.</summary>
    MeshSurface,
}

/// <summary>The space particles live in: local ones move with the emitter, world ones stay where they were emitted.</summary>
public enum SimulationSpace { Local, World }

/// <summary>A number of particles emitted at a time (seconds) into each cycle of <see cref="ParticleEmitter.Duration"/>.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
