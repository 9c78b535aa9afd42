using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Physics;

/// <summary>
/// Makes the object and the colliders on it and its children move under physics. A dynamic body is moved by
/// gravity, forces and contacts and writes its pose to the transform after each physics step; a kinematic body
/// moves only by its <see cref="Velocity"/> or by setting the transform, and pushes dynamic bodies. Setting the
/// transform of either kind moves the body there at the next step. Game thread only.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;
    private bool _continuous;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal Jitter2.Dynamics.RigidBody? Body { get; set; }
    internal PhysicsWorld? Owner { get; set; }

    /// <summary>The transform version last written by (or read into) the physics body.</summary>
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>Kilograms; values at or below zero become 1e-4.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(value, 1e-4f); Owner?.ApplySettings(this); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Owner?.ApplySettings(this); }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Owner?.KinematicChanged(this);
        }
    }

    /// <summary>Linear drag per second (0 = none): each second the speed falls by about this fraction.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(value, 0f); Owner?.ApplySettings(this); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(value, 0f); Owner?.ApplySettings(this); }
    }

    /// <summary>Sweeps the body between steps so that a fast one does not pass through thin colliders (costs more).</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set { _continuous = value; Owner?.ApplySettings(this); }
    }

    /// <summary>Frozen world axes; <see cref="RigidbodyConstraints.FreezeRotation"/> keeps the body upright.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; Owner?.ApplySettings(this); }
    }

    /// <summary>Units per second, world space.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.Velocity = value;
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value;
        }
    }

    /// <summary>The body's position in the physics world (the transform's until the body is simulated).</summary>
    public Vector3 Position => Body?.Position ?? Transform.Position;

    /// <summary>False once the body has come to rest and the physics library stopped simulating it.</summary>
    public bool IsAwake => Body?.IsActive ?? false;

    /// <summary>Applies a force or velocity change (see <see cref="ForceMode"/>); ignored by kinematic bodies.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !float.IsFinite(force.X + force.Y + force.Z)) return;
        switch (mode)
        {
            case ForceMode.Force:
                if (Body != null) Body.AddForce(force);
                break;
            case ForceMode.Acceleration:
                if (Body != null) Body.AddForce(force * _mass);
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            default:
                Velocity += force;
                break;
        }
        Body?.SetActivationState(true);
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(World).Register(this);

    internal override void AfterCopy()
    {
        // A copy of a live body gets its own simulated body when it wakes, moving as the original did.
        if (Body != null)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }
        Body = null;
        Owner = null;
        SyncedVersion = -1;
    }

    protected internal override void OnDisable()
    {
        if (Body != null)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }
        Owner?.Unregister(this);
    }

    internal Jitter2.Dynamics.MotionAxes AllowedMotion()
    {
        var axes = Jitter2.Dynamics.MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~Jitter2.Dynamics.MotionAxes.LinearX;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~Jitter2.Dynamics.MotionAxes.LinearY;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~Jitter2.Dynamics.MotionAxes.LinearZ;
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~Jitter2.Dynamics.MotionAxes.AngularX;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~Jitter2.Dynamics.MotionAxes.AngularY;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~Jitter2.Dynamics.MotionAxes.AngularZ;
        return axes;
    }

    internal Vector3 PendingVelocity => _velocity;
    internal Vector3 PendingAngularVelocity => _angularVelocity;
}
