using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Physics;

/// <summary>
/// A collision shape on a game object. Without a <see cref="Rigidbody"/> on the object or an ancestor it is static
/// (moving its transform moves it); with one it moves with that body. A trigger takes part in no contacts: it only
/// reports overlaps (<see cref="ITriggerHandler"/>) and, when asked, query hits. The shape follows the transform's
/// world scale. Game thread only.
/// </summary>
public abstract partial class Collider : Component
{
    private bool _isTrigger;
    private bool _queryOnly;
    private Vector3 _center;
    private int _poseVersion = -1;
    private Vector3 _builtScale;
    private bool _shapeDirty = true;

    internal int Id { get; set; }
    internal PhysicsWorld? Owner { get; set; }
    internal Rigidbody? Body { get; set; }
    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }

    /// <summary>The transform version the static body was last placed at.</summary>
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>The shapes handed to the physics library for this collider (empty for triggers).</summary>
    internal List<RigidBodyShape> AttachedShapes { get; } = new();

    /// <summary>Set when the shape was rebuilt and the physics body must take the new one.</summary>
    internal bool ShapesStale { get; set; }

    /// <summary>World position of the shape's origin (the transformed <see cref="Center"/>).</summary>
    internal Vector3 PosePosition { get; private set; }
    internal Quaternion PoseRotation { get; private set; } = Quaternion.Identity;
    internal Bounds WorldBounds { get; private set; }

    /// <summary>A trigger reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Owner?.Rebind(this);
        }
    }

    /// <summary>
    /// Kept out of the simulation: casts, overlaps and triggers find it, but no body collides with it. A mesh that
    /// deforms while only queries need it (a nail being filed) then changes without rebuilding a physics body.
    /// </summary>
    public bool QueryOnly
    {
        get => _queryOnly;
        set
        {
            if (_queryOnly == value) return;
            _queryOnly = value;
            Owner?.Rebind(this);
        }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local space (scaled with it).</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>World-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshPose();
            return WorldBounds;
        }
    }

    /// <summary>The closest point of the shape's bounds to <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point)
    {
        var b = Bounds;
        return Vector3.Clamp(point, b.Min, b.Max);
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(World).Register(this);

    internal override void AfterCopy()
    {
        // A copy of a live collider starts unregistered, with its own shape.
        Owner = null;
        Id = 0;
        Body = null;
        StaticBody = null;
        SyncedVersion = -1;
        AttachedShapes.Clear();
        ShapesStale = false;
        _poseVersion = -1;
        _shapeDirty = true;
    }

    protected internal override void OnDisable() => Owner?.Unregister(this);

    /// <summary>Rotation of the shape inside the object (a capsule along X or Z).</summary>
    internal virtual Quaternion LocalShapeRotation => Quaternion.Identity;

    /// <summary>Builds the shape for the given absolute world scale.</summary>
    private protected abstract void BuildShape(Vector3 scale);

    /// <summary>The shapes the physics library simulates, in the collider's frame.</summary>
    internal abstract void CollectShapes(List<RigidBodyShape> into, bool forDynamicBody);

    private protected abstract Bounds ComputeBounds();

    private protected void MarkShapeChanged()
    {
        _shapeDirty = true;
        Owner?.MarkBoxesStale();
    }

    /// <summary>Recomputes the world pose after the transform moved, and the shape after a size or scale change.</summary>
    internal void RefreshPose()
    {
        var t = Transform;
        if (t.Version == _poseVersion && !_shapeDirty) return;
        _poseVersion = t.Version;
        var scale = Vector3.Abs(t.LossyScale);
        if (_shapeDirty || scale != _builtScale)
        {
            _builtScale = scale;
            _shapeDirty = false;
            BuildShape(scale);
            ShapesStale = true;
        }
        PosePosition = t.TransformPoint(_center);
        PoseRotation = Quaternion.Normalize(t.Rotation * LocalShapeRotation);
        WorldBounds = ComputeBounds();
    }

    private protected static Bounds BoundsOf(RigidBodyShape shape, Quaternion rotation, Vector3 position)
    {
        JQuaternion q = rotation;
        JVector p = position;
        shape.CalculateBoundingBox(q, p, out JBoundingBox box);
        return Bounds.FromMinMax(box.Min, box.Max);
    }

    /// <summary>Nearest hit of a ray (unit direction) that starts outside the shape, within <paramref name="maxDistance"/>.</summary>
    internal abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit);

    /// <summary>First impact of a convex shape (within <paramref name="extent"/> of its origin) moved from <paramref name="origin"/> along a unit direction; none when it starts overlapping.</summary>
    internal abstract bool Sweep<T>(in T shape, float extent, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
        where T : ISupportMappable;

    internal abstract bool Overlaps<T>(in T shape, float extent, Quaternion rotation, Vector3 position) where T : ISupportMappable;

    /// <summary>Whether two colliders' shapes overlap (triangle meshes against convex shapes only).</summary>
    internal abstract bool Overlaps(Collider other);

    public override string ToString() => $"{GetType().Name} on '{Name}'";
}
