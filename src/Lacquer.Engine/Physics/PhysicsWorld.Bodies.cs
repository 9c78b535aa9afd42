using System.Numerics;
using Jitter2.Dynamics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void Register(Rigidbody rigidbody)
    {
        if (rigidbody.Owner == this) return;
        var body = _simulation.CreateRigidBody();
        body.Tag = rigidbody;
        body.Position = rigidbody.Transform.Position;
        body.Orientation = rigidbody.Transform.Rotation;
        rigidbody.Body = body;
        rigidbody.Owner = this;
        rigidbody.SyncedVersion = rigidbody.Transform.Version;
        _bodies.Add(rigidbody);
        ApplySettings(rigidbody);
        if (!rigidbody.IsKinematic)
        {
            body.Velocity = rigidbody.PendingVelocity;
            body.AngularVelocity = rigidbody.PendingAngularVelocity;
        }
        RebindColliders(rigidbody.GameObject);
    }

    internal void Unregister(Rigidbody rigidbody)
    {
        if (rigidbody.Owner != this) return;
        foreach (var collider in _colliders)
            if (collider.Body == rigidbody) Unbind(collider);
        _simulation.Remove(rigidbody.Body!);
        rigidbody.Body = null;
        rigidbody.Owner = null;
        _bodies.Remove(rigidbody);
        RebindColliders(rigidbody.GameObject);
    }

    /// <summary>Colliders under the object take (or leave) the nearest body above them.</summary>
    private void RebindColliders(GameObject root)
    {
        _scratchColliders.Clear();
        root.CollectInChildren(_scratchColliders, includeInactive: true);
        foreach (var collider in _scratchColliders) Rebind(collider);
        _scratchColliders.Clear();
    }

    internal void KinematicChanged(Rigidbody rigidbody)
    {
        ApplySettings(rigidbody);
        // A kinematic body may carry triangle meshes; a dynamic one takes their hulls instead.
        RebindColliders(rigidbody.GameObject);
    }

    internal void ApplySettings(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body == null) return;
        body.MotionType = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rigidbody.UseGravity;
        body.AllowedMotion = rigidbody.AllowedMotion();
        body.EnableCcd = rigidbody.ContinuousCollision;
        float step = rigidbody.World.Time.FixedDeltaTime;
        body.Damping = (PerStep(rigidbody.Drag, step), PerStep(rigidbody.AngularDrag, step));
        ApplyMass(rigidbody);
    }

    // Drag per second turned into the fraction of speed lost in one step.
    private static float PerStep(float dragPerSecond, float step) => dragPerSecond * step / (1f + dragPerSecond * step);

    private static void ApplyMass(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body == null || rigidbody.IsKinematic) return;
        body.SetMassInertia(rigidbody.Mass);
    }

    /// <summary>Moves bodies whose transforms were set from outside, and refreshes static colliders and rebuilt shapes.</summary>
    private void ApplyRequestedRebuilds()
    {
        if (!_rebuildsRequested) return;
        _rebuildsRequested = false;
        foreach (var collider in _colliders)
            if (collider is MeshCollider mesh) mesh.ApplyRequestedRebuild();
    }

    private void SyncFromTransforms()
    {
        ApplyRequestedRebuilds();
        foreach (var rigidbody in _bodies)
        {
            var t = rigidbody.Transform;
            if (t.Version == rigidbody.SyncedVersion) continue;
            rigidbody.SyncedVersion = t.Version;
            var body = rigidbody.Body!;
            MoveBody(body, t.Position, t.Rotation);
            body.SetActivationState(true);
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            collider.RefreshPose();
            if (collider.ShapesStale)
            {
                Rebind(collider);
                continue;
            }
            var fixedBody = collider.StaticBody;
            if (fixedBody == null || collider.SyncedVersion == collider.Transform.Version) continue;
            collider.SyncedVersion = collider.Transform.Version;
            MoveBody(fixedBody, collider.PosePosition, collider.PoseRotation);
        }
    }

    // Each of the two setters re-files every shape of the body in the broadphase: only what changed is set.
    private static void MoveBody(RigidBody body, Vector3 position, Quaternion rotation)
    {
        if ((Vector3)body.Position != position) body.Position = position;
        if ((Quaternion)body.Orientation != rotation) body.Orientation = rotation;
    }

    /// <summary>Writes the simulated poses back to the transforms of bodies that moved.</summary>
    private void SyncToTransforms()
    {
        foreach (var rigidbody in _bodies)
        {
            var body = rigidbody.Body!;
            if (!body.IsActive) continue;
            rigidbody.Transform.SetPositionAndRotation(body.Position, body.Orientation);
            rigidbody.SyncedVersion = rigidbody.Transform.Version;
        }
    }

    /// <summary>Advances the simulation by <paramref name="deltaTime"/> seconds and reports contacts; the world calls this every fixed step.</summary>
    internal void Step(float deltaTime)
    {
        if (!(deltaTime > 0f)) return;
        SyncFromTransforms();
        BeginContactStep();
        // Fixed colliders alone never move or touch one another, yet the library's step walks its whole pair table
        // (thousands of empty slots) every time: most steps of a level have no body at all.
        if (_bodies.Count > 0 || BroadphasePairCount > 0) _simulation.Step(deltaTime, false);
        SyncToTransforms();
        FindTriggerOverlaps();
        ReportContacts();
    }
}
