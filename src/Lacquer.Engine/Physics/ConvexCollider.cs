/*
 * Answers ray, sweep and overlap queries for a collider that is one convex shape, by passing that
 * shape and its pose to the library's narrow phase. Subclasses supply Shape and may replace the
 * local ray test; the queries reach the shape through ConvexShape, which refreshes the pose first.
 * Hits come back in world space.
 */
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
        // Fetched before the pose is read below, because the getter refreshes that pose.
        var shape = ConvexShape;
        // The conjugate undoes a unit rotation. No scale is involved, so a distance found in the
        // shape's frame also holds along the world ray.
        var inverse = Quaternion.Conjugate(PoseRotation);
        var localOrigin = Vector3.Transform(origin - PosePosition, inverse);
        var localDirection = Vector3.Transform(direction, inverse);
        if (!LocalRaycast(shape, localOrigin, localDirection, maxDistance, out float distance, out var localNormal)) return false;
        hit = new RaycastHit
        {
            Point = origin + direction * distance,
            Normal = Vector3.Transform(localNormal, PoseRotation),
            Distance = distance,
            Collider = this,
            TriangleIndex = -1,
        };
        return true;
    }

    /// <summary>Ray in the shape's own frame; the library's general test unless a shape knows a faster exact one.</summary>
    private protected virtual bool LocalRaycast(RigidBodyShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        JVector o = origin, d = direction;
        if (!NarrowPhase.RayCast(shape, o, d, out float lambda, out JVector n)) return false;
        // A ray that starts inside reports lambda 0: casts ignore what they start in.
        if (!(lambda > 0f) || lambda > maxDistance) return false;
        distance = lambda;
        normal = n;
        return true;
    }

    internal override bool Sweep<T>(in T shape, float extent, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        JQuaternion qa = rotation, qb = PoseRotation;
        JVector pa = origin, pb = PosePosition, sweep = direction, still = JVector.Zero;
        if (!NarrowPhase.Sweep(shape, ConvexShape, qa, qb, pa, pb, sweep, still, out _, out JVector onB, out JVector normal, out float lambda)) return false;
        // The negated comparison turns away NaN as well as zero and negative values.
        if (!(lambda > 0f) || lambda > maxDistance) return false;
        // The library's normal points from the swept shape towards this collider; it is negated so
        // that the hit normal faces back at the cast.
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

    /// <summary>
    /// The extent is not needed for a single shape; the triangle version uses it to gather
    /// candidates.
    /// </summary>
    internal override bool Overlaps<T>(in T shape, float extent, Quaternion rotation, Vector3 position)
    {
        JQuaternion qa = rotation, qb = PoseRotation;
        JVector pa = position, pb = PosePosition;
        return NarrowPhase.Overlap(shape, ConvexShape, qa, qb, pa, pb);
    }

    /// <summary>
    /// Turns the question round, so the other collider tests this shape against whatever it is made
    /// of. The extent is the half diagonal of the world bounds: half sizes (3, 4, 0) give 5.
    /// </summary>
    internal override bool Overlaps(Collider other) => other.Overlaps(ConvexShape, WorldBounds.Extents.Length(), PoseRotation, PosePosition);
}
