using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Physics;

/// <summary>
/// The world's physics: owns the Jitter2 simulation, steps it once per fixed step (single-threaded, deterministic
/// by default), keeps colliders and rigid bodies in step with their transforms, answers ray, sphere, box and overlap
/// queries, and reports contacts and trigger overlaps to components after each step. Game thread only, except
/// <see cref="MeshCollider.RequestRebuild"/>.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    private readonly World _simulation = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly int[] _collidesWith = new int[32];
    private readonly List<Collider> _scratchColliders = new();
    private readonly List<RigidBodyShape> _scratchShapes = new();
    private int _nextColliderId = 1;
    private volatile bool _rebuildsRequested;

    private PhysicsWorld()
    {
        Array.Fill(_collidesWith, ~0);
        _simulation.SolveMode = SolveMode.Deterministic;
        _simulation.Gravity = new JVector(0f, -9.81f, 0f);
        var recorder = new ContactRecorder(this);
        _simulation.BroadPhaseFilter = recorder;
        _simulation.NarrowPhaseFilter = recorder;
        _simulation.DynamicTree.Filter = ContactRecorder.MayEverTouch;
    }

    /// <summary>The world's physics, added to the world on first use.</summary>
    public static PhysicsWorld Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var system = world.GetSystem<PhysicsWorld>();
        if (system == null)
        {
            system = new PhysicsWorld();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>Metres per second squared; (0, −9.81, 0) unless set.</summary>
    public Vector3 Gravity
    {
        get => _simulation.Gravity;
        set => _simulation.Gravity = value;
    }

    /// <summary>Whether queries report triggers when they pass <see cref="QueryTriggers.UseGlobal"/>. True unless set.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The library's deterministic solver (the same inputs give the same motion); on unless set.</summary>
    public bool Deterministic
    {
        get => _simulation.SolveMode == SolveMode.Deterministic;
        set => _simulation.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>Enabled colliders, triggers included.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs of shapes the broadphase holds for collision tests each step.</summary>
    internal int BroadphasePairCount => _simulation.DynamicTree.HashSetInfo.Count;

    /// <summary>Stops (or restores) contacts and trigger reports between two layers, in both directions.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            _collidesWith[layerA] &= ~(1 << layerB);
            _collidesWith[layerB] &= ~(1 << layerA);
        }
        else
        {
            _collidesWith[layerA] |= 1 << layerB;
            _collidesWith[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return !LayersCollide(layerA, layerB);
    }

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public LayerMask GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _collidesWith[layer];
    }

    internal bool LayersCollide(int a, int b) => (_collidesWith[a] & (1 << b)) != 0;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0 to 31");
    }

    void IWorldSystem.FixedStep(GameWorld world) => Step(world.Time.FixedDeltaTime);

    // Rebuilds asked for from other threads also run on frames without a physics step.
    void IWorldSystem.AfterUpdate(GameWorld world) => ApplyRequestedRebuilds();

    void IWorldSystem.WorldDisposed(GameWorld world) => _simulation.Dispose();

    internal void NotifyRebuildRequested() => _rebuildsRequested = true;

    internal void Register(Collider collider)
    {
        if (collider.Owner == this) return;
        collider.Owner = this;
        collider.Id = _nextColliderId++;
        _colliders.Add(collider);
        _indexDirty = true;
        Bind(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Owner != this) return;
        Unbind(collider);
        _colliders.Remove(collider);
        collider.Owner = null;
        _indexDirty = true;
    }

    internal void Rebind(Collider collider)
    {
        if (collider.Owner != this) return;
        Unbind(collider);
        Bind(collider);
        MarkBoxesStale();
    }

    private void Bind(Collider collider)
    {
        collider.RefreshPose();
        collider.ShapesStale = false;
        var parentBody = collider.GameObject.GetComponentInParent<Rigidbody>();
        var body = parentBody is { Owner: not null } ? parentBody : null;
        collider.Body = body;
        if (collider.IsTrigger || collider.QueryOnly) return;

        _scratchShapes.Clear();
        collider.CollectShapes(_scratchShapes, body is { IsKinematic: false });
        if (body == null)
        {
            var fixedBody = _simulation.CreateRigidBody();
            fixedBody.Tag = collider;
            // Placed before its shapes join: moving a body re-files every shape in the broadphase, which for a
            // triangle mesh is thousands of proxies.
            fixedBody.MotionType = MotionType.Static;
            fixedBody.Position = collider.PosePosition;
            fixedBody.Orientation = collider.PoseRotation;
            fixedBody.AddShapes(_scratchShapes, MassInertiaUpdateMode.Preserve);
            collider.StaticBody = fixedBody;
            collider.SyncedVersion = collider.Transform.Version;
            collider.AttachedShapes.AddRange(_scratchShapes);
        }
        else
        {
            var bodyRotation = body.Transform.Rotation;
            var inverse = Quaternion.Conjugate(bodyRotation);
            var offset = Vector3.Transform(collider.PosePosition - body.Transform.Position, inverse);
            var turn = Quaternion.Normalize(inverse * collider.PoseRotation);
            bool inPlace = offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 0.999999f;
            foreach (var shape in _scratchShapes)
                collider.AttachedShapes.Add(inPlace ? shape : new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(turn)));
            body.Body!.AddShapes(collider.AttachedShapes, MassInertiaUpdateMode.Preserve);
            ApplyMass(body);
        }
        foreach (var shape in collider.AttachedShapes) _byShape[shape.ShapeId] = collider;
    }

    private void Unbind(Collider collider)
    {
        foreach (var shape in collider.AttachedShapes) _byShape.Remove(shape.ShapeId);
        if (collider.StaticBody != null)
        {
            _simulation.Remove(collider.StaticBody);
            collider.StaticBody = null;
        }
        else if (collider.Body?.Body is { } body && collider.AttachedShapes.Count > 0)
        {
            body.RemoveShapes(collider.AttachedShapes, MassInertiaUpdateMode.Preserve);
            ApplyMass(collider.Body);
        }
        collider.AttachedShapes.Clear();
        collider.Body = null;
    }

    internal Collider? ColliderOf(RigidBodyShape shape) => _byShape.GetValueOrDefault(shape.ShapeId);
}
