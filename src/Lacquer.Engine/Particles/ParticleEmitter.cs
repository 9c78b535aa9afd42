using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Particles;

/// <summary>
/// Emits and moves particles: a rate per second and timed bursts over cycles of <see cref="Duration"/>, each particle
/// with a drawn lifetime, speed, size and colour, scaled by size and colour over its life and pulled by gravity;
/// optionally colliding with physics layers (bounce or die) and reporting hits to <see cref="IParticleCollisionHandler"/>s.
/// Updated once per frame after Update on game time. <see cref="Positions"/>, <see cref="Sizes"/> and
/// <see cref="Colors"/> are world-space render data, valid until the next update. Game thread only.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private int _maxParticles = 1000;

    /// <summary>Length of one emission cycle in seconds (at least 0.01).</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles alive at once; further emission is dropped. Clamped to [0, 100000].</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Clamp(value, 0, 100_000);
    }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds each particle lives.</summary>
    public MinMax StartLifetime { get; set; } = 5f;
    /// <summary>Units per second along the shape's direction.</summary>
    public MinMax StartSpeed { get; set; } = 5f;
    /// <summary>World units (diameter).</summary>
    public MinMax StartSize { get; set; } = 1f;
    /// <summary>Each particle's colour is drawn between these two.</summary>
    public Color StartColorMin { get; set; } = Color.White;
    public Color StartColorMax { get; set; } = Color.White;
    /// <summary>The shape each particle is drawn as.</summary>
    public ParticleSprite Sprite { get; set; } = ParticleSprite.Cube;

    /// <summary>Size multiplier over normalised age 0–1; null keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }
    /// <summary>Colour multiplier blended from the first to the second over the particle's life.</summary>
    public Color ColorOverLifetimeFrom { get; set; } = Color.White;
    public Color ColorOverLifetimeTo { get; set; } = Color.White;

    /// <summary>Multiplier of the physics gravity (0, −9.81, 0).</summary>
    public float GravityModifier { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    /// <summary>Spread of the cone in degrees from forward.</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Radius of the cone's base disc or of the sphere.</summary>
    public float ShapeRadius { get; set; } = 1f;
    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;
    public Mesh? ShapeMesh { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Whether particles collide with colliders on <see cref="CollidesWith"/>.</summary>
    public bool CollisionEnabled { get; set; }
    public LayerMask CollidesWith { get; set; } = LayerMask.Everything;
    /// <summary>Trigger colliders count as obstacles too.</summary>
    public bool CollideWithTriggers { get; set; }
    /// <summary>Part of the speed kept (reflected) on a hit, 0–1.</summary>
    public float Bounce { get; set; } = 0.5f;
    /// <summary>A particle that hits something dies at once.</summary>
    public bool KillOnCollision { get; set; }
    /// <summary>Whether hits are reported to <see cref="IParticleCollisionHandler"/> components.</summary>
    public bool SendCollisionMessages { get; set; } = true;

    public bool IsPlaying { get; private set; }
    /// <summary>Emission stopped but particles may still be alive.</summary>
    public bool IsEmitting => IsPlaying && !_stopping;
    public int ParticleCount => _count;

    public ReadOnlySpan<Vector3> Positions
    {
        get
        {
            EnsureRenderData();
            return _worldPositions.AsSpan(0, _count);
        }
    }

    public ReadOnlySpan<float> Sizes
    {
        get
        {
            EnsureRenderData();
            return _sizes.AsSpan(0, _count);
        }
    }

    public ReadOnlySpan<Color> Colors
    {
        get
        {
            EnsureRenderData();
            return _colors.AsSpan(0, _count);
        }
    }

    /// <summary>Starts (or restarts after <see cref="Stop"/>) emission from the start of a cycle.</summary>
    public void Play()
    {
        IsPlaying = true;
        _stopping = false;
        _cycleTime = 0f;
        _rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _stopping = true;
        if (clear) Clear();
        if (_count == 0) IsPlaying = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the emitter plays.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < _maxParticles; i++) Spawn();
        RefreshRenderData();
    }

    /// <summary>Copies the last update's hits on <paramref name="collider"/> into <paramref name="into"/>; returns how many.</summary>
    public int GetCollisionEvents(Collider collider, List<ParticleCollisionEvent> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var e in _events) if (e.Collider == collider) into.Add(e);
        return into.Count;
    }

    protected internal override void OnEnable() => EmitterSystem.Of(World).Add(this);

    // At Start rather than on enable, so settings made right after adding the component apply.
    protected internal override void Start()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    protected internal override void OnDisable() => GameObject.World?.GetSystem<EmitterSystem>()?.Remove(this);
}
