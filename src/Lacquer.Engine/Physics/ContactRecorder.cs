using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lacquer.Engine.Physics;

/// <summary>
/// Hooks into the library's collision detection: drops pairs whose layers do not collide and records every
/// touching pair of colliders with a contact point and normal.
/// </summary>
internal sealed class ContactRecorder : IBroadPhaseFilter, INarrowPhaseFilter
{
    // Contacts predicted ahead of touching are solved but not reported.
    private const float TouchTolerance = 1e-3f;

    private readonly PhysicsWorld _physics;
    private readonly TriangleEdgeCollisionFilter _edges = new();

    public ContactRecorder(PhysicsWorld physics) => _physics = physics;

    /// <summary>
    /// Which pairs the broadphase keeps at all. Two fixed bodies never collide, yet moving one (a hand, a nail set)
    /// would pair each of its triangles with every fixed triangle it overlaps, its neighbours on other meshes
    /// included, and the library would visit those thousands of pairs every step.
    /// </summary>
    public static bool MayEverTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is RigidBodyShape { RigidBody: { MotionType: MotionType.Static } } &&
            proxyB is RigidBodyShape { RigidBody: { MotionType: MotionType.Static } }) return false;
        return World.DefaultDynamicTreeFilter(proxyA, proxyB);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var ca = _physics.ColliderOf(a);
        var cb = _physics.ColliderOf(b);
        return ca != null && cb != null && _physics.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // Smooths contacts on the inner edges of triangle meshes.
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        if (penetration < -TouchTolerance) return true;
        var ca = _physics.ColliderOf(shapeA);
        var cb = _physics.ColliderOf(shapeB);
        // The library pushes B along the normal.
        if (ca != null && cb != null) _physics.RecordContact(ca, cb, pointA, normal);
        return true;
    }
}
