using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Navigation;

/// <summary>
/// Walks its object over the floor plane to a destination along a path around the area's obstacles, accelerating
/// up to <see cref="Speed"/>, braking to stop within <see cref="StoppingDistance"/> and turning to face where it
/// goes. The path is planned at the next navigation update (<see cref="PathPending"/> until then). The object's
/// height is left alone. Disabled agents do not move. Game thread only.
/// </summary>
public sealed class NavigationAgent : Component
{
    private readonly List<Vector3> _path = new();
    private int _corner;
    private bool _pending;
    private Vector3 _destination;
    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _stoppingDistance;

    /// <summary>Top speed in units per second (at least 0).</summary>
    public float Speed { get => _speed; set => _speed = MathF.Max(value, 0f); }

    /// <summary>Turning speed in degrees per second (at least 0).</summary>
    public float AngularSpeed { get => _angularSpeed; set => _angularSpeed = MathF.Max(value, 0f); }

    /// <summary>Units per second squared, for speeding up and braking (at least 0.01).</summary>
    public float Acceleration { get => _acceleration; set => _acceleration = MathF.Max(value, 0.01f); }

    /// <summary>The agent stops once it is this close to the destination (units, at least 0).</summary>
    public float StoppingDistance { get => _stoppingDistance; set => _stoppingDistance = MathF.Max(value, 0f); }

    /// <summary>Whether the agent turns its object to face its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Halts the agent on its path without dropping it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The area to walk on; null uses the world's first area, or an open floor when there is none.</summary>
    public NavigationArea? Area { get; set; }

    /// <summary>Where the agent is going (the walkable point nearest the asked one once planned).</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public Vector3 Velocity { get; private set; }

    public bool PathPending => _pending;

    public bool HasPath => !_pending && _path.Count > 0;

    /// <summary>Path length still to walk, in units (0 without a path).</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var at = Transform.Position;
            float sum = 0f;
            for (int i = _corner; i < _path.Count; i++)
            {
                sum += Planar(_path[i] - at).Length();
                at = _path[i];
            }
            return sum;
        }
    }

    /// <summary>True once the planned path is walked to within <see cref="StoppingDistance"/>.</summary>
    public bool HasArrived => HasPath && RemainingDistance <= MathF.Max(_stoppingDistance, 1e-3f);

    /// <summary>Asks for a path to <paramref name="target"/>; planned at the next navigation update.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X + target.Y + target.Z)) return false;
        _destination = target;
        _pending = true;
        return true;
    }

    public void ResetPath()
    {
        _path.Clear();
        _pending = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to <paramref name="position"/> at once, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
    }

    protected internal override void OnEnable() => NavigationSystem.Of(World).Add(this);

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        GameObject.World?.GetSystem<NavigationSystem>()?.Remove(this);
    }

    private static Vector3 Planar(Vector3 v) => new(v.X, 0f, v.Z);

    internal void Advance(float dt)
    {
        if (_pending) Plan();
        if (!HasPath || IsStopped || dt <= 0f) { Velocity = Vector3.Zero; return; }

        float remaining = RemainingDistance;
        if (remaining <= MathF.Max(_stoppingDistance, 1e-3f))
        {
            Velocity = Vector3.Zero;
            return;
        }
        var position = Transform.Position;
        var toCorner = Planar(_path[_corner] - position);
        while (toCorner.LengthSquared() < 1e-8f && _corner < _path.Count - 1)
        {
            _corner++;
            toCorner = Planar(_path[_corner] - position);
        }
        var direction = MathUtil.SafeNormalize(toCorner);
        // Brake so that the speed reaches zero at the stopping distance.
        float brakingSpeed = MathF.Sqrt(2f * _acceleration * MathF.Max(remaining - _stoppingDistance, 0f));
        float wanted = MathF.Min(_speed, brakingSpeed);
        float current = MathUtil.MoveTowards(Velocity.Length(), wanted, _acceleration * dt);
        float step = MathF.Min(current * dt, toCorner.Length());
        Transform.Position = position + direction * step;
        Velocity = direction * current;
        if (step >= toCorner.Length() - 1e-5f && _corner < _path.Count - 1) _corner++;
        if (UpdateRotation && direction != Vector3.Zero) Turn(direction, dt);
    }

    private void Turn(Vector3 direction, float dt)
    {
        var target = MathUtil.LookRotation(direction, Vector3.UnitY);
        float angle = MathUtil.AngleBetween(Transform.Forward, direction);
        if (angle < 1e-3f) return;
        float t = MathUtil.Clamp01(_angularSpeed * dt / angle);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, t);
    }

    private void Plan()
    {
        _pending = false;
        _path.Clear();
        _corner = 1;
        var from = Transform.Position;
        var area = Area ?? NavigationSystem.Of(World).DefaultArea;
        if (area == null)
        {
            _path.Add(from);
            _path.Add(new Vector3(_destination.X, from.Y, _destination.Z));
            return;
        }
        if (!area.FindPath(from, _destination, _path))
        {
            Log.Warning($"{this}: no path from {from} to {_destination}");
            return;
        }
        var end = _path[^1];
        _destination = new Vector3(end.X, _destination.Y, end.Z);
    }
}
