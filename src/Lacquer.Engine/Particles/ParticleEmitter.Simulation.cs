/*
 * Steps one emitter's particles and prepares what a renderer reads. Advance drives a frame in a
 * fixed order: drop the last hits, emit, simulate, mark the render data stale, then notify
 * collision handlers. Parallel arrays share one index and only the first _count entries are live,
 * so Spawn appends and RemoveAt fills a gap with the last particle. Positions and velocities stay
 * in the simulation space; EnsureRenderData derives world positions, sizes and colours from them
 * on demand. Code that changes particles must call RefreshRenderData afterwards, or readers keep
 * the old values.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private const float SurfaceOffset = 1e-3f;

    // Particle state, struct-of-arrays in the simulation space; live particles are the first _count entries.
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector3[] _velocities = Array.Empty<Vector3>();
    private float[] _ages = Array.Empty<float>();
    private float[] _lifetimes = Array.Empty<float>();
    private float[] _startSizes = Array.Empty<float>();
    private Color[] _startColors = Array.Empty<Color>();
    private Vector3[] _worldPositions = Array.Empty<Vector3>();
    private float[] _sizes = Array.Empty<float>();
    private Color[] _colors = Array.Empty<Color>();
    private int _count;
    private Matrix4x4 _renderToWorld;
    private bool _renderStale;

    /// <summary>
    /// Set by Stop or at the end of a cycle that does not loop. IsPlaying may stay true beside it
    /// until the last particle has died.
    /// </summary>
    private bool _stopping;
    private float _cycleTime;
    /// <summary>
    /// Fraction of a particle owed from earlier frames. At 10 per second and steps of 0.016 s it
    /// grows by 0.16, so the seventh frame reaches 1.12, spawns one and keeps 0.12.
    /// </summary>
    private float _rateCarry;

    private readonly List<ParticleCollisionEvent> _events = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _reported = new();
    private MeshSurfaceSampler? _surface;

    private GameRandom Random => World.Random;

    /// <summary>
    /// Grows all the arrays together because they share an index. At least doubling (16, 32, 64)
    /// keeps one-by-one spawning cheap; a span read before a growth still points at the old array.
    /// </summary>
    private void EnsureCapacity(int needed)
    {
        if (_positions.Length >= needed) return;
        int size = Math.Max(needed, Math.Max(16, _positions.Length * 2));
        Array.Resize(ref _positions, size);
        Array.Resize(ref _velocities, size);
        Array.Resize(ref _ages, size);
        Array.Resize(ref _lifetimes, size);
        Array.Resize(ref _startSizes, size);
        Array.Resize(ref _startColors, size);
        Array.Resize(ref _worldPositions, size);
        Array.Resize(ref _sizes, size);
        Array.Resize(ref _colors, size);
    }

    /// <summary>
    /// Appends one particle without checking _maxParticles; the callers' loops hold that limit.
    /// </summary>
    private void Spawn()
    {
        EnsureCapacity(_count + 1);
        var (localPoint, localDirection) = SampleShape();
        Vector3 position = localPoint, direction = localDirection;
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(localPoint);
            // Normalised again so that StartSpeed alone sets the speed, whatever the transform
            // does to the length.
            direction = MathUtil.SafeNormalize(Transform.TransformDirection(localDirection));
        }
        int i = _count++;
        _positions[i] = position;
        _velocities[i] = direction * StartSpeed.Draw(Random);
        _ages[i] = 0f;
        // The 1 ms floor keeps the age/lifetime division in EnsureRenderData away from zero.
        _lifetimes[i] = MathF.Max(StartLifetime.Draw(Random), 1e-3f);
        _startSizes[i] = StartSize.Draw(Random);
        _startColors[i] = Color.Lerp(StartColorMin, StartColorMax, Random.Value);
    }

    private (Vector3 point, Vector3 direction) SampleShape()
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
                {
                    var dir = RandomUnitVector();
                    // Volume grows with the cube of the radius, so the cube root fills the ball
                    // evenly: a draw of 0.5 lands at 0.79 of the radius. Without it particles
                    // would crowd the centre.
                    return (dir * ShapeRadius * MathF.Cbrt(Random.Value), dir);
                }
            case EmitterShape.Box:
                {
                    var h = ShapeBoxSize * 0.5f;
                    return (new Vector3(Random.Range(-h.X, h.X), Random.Range(-h.Y, h.Y), Random.Range(-h.Z, h.Z)), -Vector3.UnitZ);
                }
            // With no mesh set, this shape falls to the default case and emits as a cone.
            case EmitterShape.MeshSurface when ShapeMesh != null:
                {
                    _surface ??= new MeshSurfaceSampler();
                    if (_surface.Sample(ShapeMesh, Random, out var point, out var normal)) return (point, normal);
                    return (Vector3.Zero, -Vector3.UnitZ);
                }
            default:
                {
                    // Cone along forward (−Z): a point on the base disc, a direction within the angle.
                    float angle = Random.Range(0f, MathF.Tau);
                    // The square root spreads points evenly over the disc's area. The same factor
                    // scales the spread, so the centre shoots straight and the rim at the full
                    // angle: with 25° and 0.5, the tangent halves to 0.233, about 13°. The clamp
                    // to 89° keeps the tangent finite.
                    float along = MathF.Sqrt(Random.Value);
                    var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                    float spread = MathF.Tan(MathUtil.Clamp(ConeAngle, 0f, 89f) * MathUtil.Deg2Rad) * along;
                    return (radial * ShapeRadius * along, MathUtil.SafeNormalize(-Vector3.UnitZ + radial * spread));
                }
        }
    }

    private Vector3 RandomUnitVector()
    {
        // A uniform height plus a uniform angle covers the sphere evenly. The Max below stops
        // rounding from putting a negative number under the root.
        float z = Random.Range(-1f, 1f);
        float a = Random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    internal void Advance(float dt)
    {
        // Comes before the dt check, so a frame with no elapsed time does not show old hits again.
        _events.Clear();
        if (dt <= 0f) return;
        if (IsPlaying && !_stopping) EmitOverTime(dt);
        Simulate(dt);
        if (IsPlaying && _stopping && _count == 0) IsPlaying = false;
        // Must precede the handlers, so one that reads Positions sees this update's particles.
        RefreshRenderData();
        if (SendCollisionMessages && _events.Count > 0) ReportCollisions();
    }

    /// <summary>
    /// Fires the bursts the step passes over, then the steady rate. With a Duration of 5, a step
    /// from 4.9 to 5.1 covers [4.9, 5), wraps to 0.1 and covers [0, 0.1).
    /// </summary>
    private void EmitOverTime(float dt)
    {
        float duration = MathF.Max(Duration, 0.01f);
        float start = _cycleTime;
        _cycleTime += dt;
        EmitBursts(start, MathF.Min(_cycleTime, duration));
        _rateCarry += EmissionRate * dt;
        int due = (int)_rateCarry;
        // The whole part is taken off even when the particle limit cuts the loop short, so dropped
        // particles are not made up later.
        _rateCarry -= due;
        for (int i = 0; i < due && _count < _maxParticles; i++) Spawn();
        if (_cycleTime < duration) return;
        if (!Looping)
        {
            _stopping = true;
            return;
        }
        _cycleTime -= duration;
        EmitBursts(0f, _cycleTime);
    }

    /// <summary>
    /// The window includes its start and excludes its end, so a burst on the border of two steps
    /// fires once.
    /// </summary>
    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
            if (burst.Time >= from && burst.Time < to) Emit(burst.Count);
    }

    private void Simulate(float dt)
    {
        var gravity = (GameObject.World?.GetSystem<PhysicsWorld>()?.Gravity ?? new Vector3(0f, -9.81f, 0f)) * GravityModifier;
        // Local velocities need gravity in the emitter's axes, or a rotated emitter would pull its
        // particles sideways.
        if (SimulationSpace == SimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        bool collide = CollisionEnabled && GameObject.World?.GetSystem<PhysicsWorld>() is { } physics && FindCandidates(physics, dt);
        for (int i = 0; i < _count; i++)
        {
            _ages[i] += dt;
            if (_ages[i] >= _lifetimes[i])
            {
                // RemoveAt puts the last particle, not yet stepped, into this slot; stepping i
                // back makes the loop visit it instead of skipping its update.
                RemoveAt(i--);
                continue;
            }
            // Velocity changes first and the move uses the new value: from rest, −9.81 over 0.02 s
            // gives −0.196 and a move of −0.0039.
            _velocities[i] += gravity * dt;
            var from = _positions[i];
            var to = from + _velocities[i] * dt;
            if (collide && Collides(i, from, to))
            {
                if (KillOnCollision) RemoveAt(i--);
                continue;
            }
            _positions[i] = to;
        }
    }

    /// <summary>
    /// Overwrites slot i with the last live particle, so order is not kept and an index does not
    /// identify a particle over time. The render arrays are not moved; they are rebuilt after
    /// RefreshRenderData.
    /// </summary>
    private void RemoveAt(int i)
    {
        int last = --_count;
        _positions[i] = _positions[last];
        _velocities[i] = _velocities[last];
        _ages[i] = _ages[last];
        _lifetimes[i] = _lifetimes[last];
        _startSizes[i] = _startSizes[last];
        _startColors[i] = _startColors[last];
    }

    // The render data is worked out when it is first read after a change, from the pose the emitter had at that
    // change: a frame nobody draws (headless runs, emitters off screen for the renderer) does not pay for it.
    private void RefreshRenderData()
    {
        _renderToWorld = Transform.LocalToWorld;
        _renderStale = true;
    }

    private void EnsureRenderData()
    {
        // The first read of Positions, Sizes or Colors fills all three arrays; the others return
        // here until the next change.
        if (!_renderStale) return;
        _renderStale = false;
        bool local = SimulationSpace == SimulationSpace.Local;
        for (int i = 0; i < _count; i++)
        {
            // Simulate removes particles whose age reaches their lifetime, so this stays from 0 up
            // to just below 1.
            float life = _ages[i] / _lifetimes[i];
            _worldPositions[i] = local ? Vector3.Transform(_positions[i], _renderToWorld) : _positions[i];
            _sizes[i] = _startSizes[i] * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            _colors[i] = _startColors[i] * Color.Lerp(ColorOverLifetimeFrom, ColorOverLifetimeTo, life);
        }
    }

    /// <summary>
    /// Reduces the hits to distinct colliders in order of first contact: three hits on one and one
    /// on another give two reports.
    /// </summary>
    private void ReportCollisions()
    {
        _reported.Clear();
        foreach (var e in _events)
        {
            if (_reported.Contains(e.Collider)) continue;
            _reported.Add(e.Collider);
        }
        foreach (var collider in _reported)
        {
            Notify(GameObject, collider);
            // When the emitter and collider share an object, its handlers are not told twice.
            if (collider.GameObject != GameObject) Notify(collider.GameObject, collider);
        }
        _reported.Clear();
    }

    private void Notify(GameObject target, Collider collider)
    {
        // Checked on each call because an earlier handler may have destroyed the target.
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IParticleCollisionHandler handler || !components[i].IsActiveAndEnabled) continue;
            // A handler that throws is logged, and the remaining ones still run.
            try { handler.OnParticleCollision(this, collider); }
            catch (Exception ex) { Log.Exception($"{components[i]}: particle collision failed", ex); }
        }
    }
}
