/*
 * Forwards static query calls to the physics of whichever game world is current, so callers need
 * no world reference. The world is looked up anew on each call and nothing is cached here; without
 * a current world every query throws InvalidOperationException. Casts leave out layer 2 by
 * default, while overlap queries accept all layers.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Physics;

/// <summary>Queries on the physics of the current world (<see cref="GameWorld.Current"/>); see <see cref="PhysicsWorld"/> for the contracts.</summary>
public static class Physics
{
    /// <summary>The current world's physics; throws when no world is current.</summary>
    public static PhysicsWorld World =>
        PhysicsWorld.Of(GameWorld.Current ?? throw new InvalidOperationException("no game world is current"));

    /// <summary>
    /// The mask is a set of bits, not a layer number: passing 3 selects layers 0 and 1, while layer
    /// 3 alone is 1 &lt;&lt; 3, or 8. Name the argument when skipping maxDistance, since an int in
    /// that position silently converts to a distance.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.RaycastAll(ray, maxDistance, layerMask, triggers);

    /// <summary>
    /// Writes into the caller's array, which can be reused between calls to avoid an allocation per
    /// query.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.RaycastNonAlloc(ray, results, maxDistance, layerMask, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The orientation has no default: a default Quaternion is all zeros, which is not a rotation.
    /// Pass Quaternion.Identity for an unrotated box.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask, triggers);

    /// <summary>
    /// Has no distance argument, so the mask comes directly after the radius, unlike in the casts.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.OverlapSphere(center, radius, layerMask, triggers);

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.OverlapSphereNonAlloc(center, radius, results, layerMask, triggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.OverlapBox(center, halfExtents, orientation, layerMask, triggers);
}
