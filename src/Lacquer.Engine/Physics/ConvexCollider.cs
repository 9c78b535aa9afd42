using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Physics;

/// <summary>A collider made of one convex shape (box, sphere, capsule, convex hull).</summary>
public abstract class ConvexCollider : Collider
{
    private protected RigidBodyShape? Shape { get; set; }

    internal RigidBodyShape ConvexShape
    {
        get
        {
            RefreshPose();
            return Shape!;
        }
    }

    internal override void CollectShapes(List<RigidBodyShape> into, bool forDynamicBody) => into.Add(ConvexShape);

    private protected override Bounds ComputeBounds() => BoundsOf(Shape!, PoseRotation, PosePosition);

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        JVector o = origin, d = direction, p = PosePosition;
        JQuaternion q = PoseRotation;
        if (!NarrowPhase.RayCast(ConvexShape, q, p, o, d, out float lambda, out JVector normal)) return false;
        // A ray that starts inside reports lambda 0: casts ignore what they start in.
        if (!(lambda > 0f) || lambda > maxDistance) return false;
        hit = new RaycastHit
        {
            Point = origin + direction * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = this,
            TriangleIndex = -1,
        };
        return true;
    }

    internal override bool Sweep<T>(in T shape, float extent, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        JQuaternion qa = rotation, qb = PoseRotation;
        JVector pa = origin, pb = PosePosition, sweep = direction, still = JVector.Zero;
        if (!NarrowPhase.Sweep(shape, ConvexShape, qa, qb, pa, pb, sweep, still, out _, out JVector onB, out JVector normal, out float lambda)) return false;
        if (!(lambda > 0f) || lambda > maxDistance) return false;
        hit = new RaycastHit
        {
            Point = onB,
            Normal = -(Vector3)normal,
            Distance = lambda,
            Collider = this,
            TriangleIndex = -1,
        };
        return true;
    }

    internal override bool Overlaps<T>(in T shape, float extent, Quaternion rotation, Vector3 position)
    {
        JQuaternion qa = rotation, qb = PoseRotation;
        JVector pa = position, pb = PosePosition;
        return NarrowPhase.Overlap(shape, ConvexShape, qa, qb, pa, pb);
    }

    internal override bool Overlaps(Collider other) => other.Overlaps(ConvexShape, WorldBounds.Extents.Length(), PoseRotation, PosePosition);
}
