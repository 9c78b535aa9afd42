/*
 * Answers ray casts, shape casts and overlap tests in two stages: the collider tree yields
 * candidates by world box, then each accepted collider runs its own exact test. Single-hit casts
 * walk the candidates by box entry and stop early, while the multi-hit and overlap queries gather
 * into scratch lists that are then copied out and cleared. Candidates are indices into _indexed,
 * valid only after RayCandidates or BoxCandidates has brought the index up to date. Those
 * candidate lists and the scratch lists are shared between calls, so one query must finish before
 * the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Physics;

// A cast ignores colliders it starts inside (or, for triangle meshes, whose faces it meets from behind).
// Zero-length directions, negative or NaN distances and radii hit nothing.
public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// Holds hits only between CollectRayHits and the copy made by its caller, which clears it so
    /// that no colliders are kept alive.
    /// </summary>
    private readonly List<RaycastHit> _scratchHits = new();
    private readonly List<Collider> _scratchOverlaps = new();

    /// <summary>
    /// The layer is tested as a bit, so layer 3 passes only if the mask contains 8. Solid colliders
    /// then pass whatever the trigger setting; a trigger needs Collide, or UseGlobal while
    /// QueriesHitTriggers is true.
    /// </summary>
    private bool Accepts(Collider collider, int layerMask, QueryTriggers triggers)
    {
        if ((layerMask & (1 << collider.GameObject.Layer)) == 0) return false;
        if (!collider.IsTrigger) return true;
        return triggers == QueryTriggers.Collide || (triggers == QueryTriggers.UseGlobal && QueriesHitTriggers);
    }

    /// <summary>
    /// Positive infinity passes, which is how an unbounded cast is asked for.
    /// </summary>
    private static bool IsUsable(Vector3 direction, float maxDistance) =>
        direction != Vector3.Zero && maxDistance > 0f && !float.IsNaN(maxDistance);

    /// <summary>The nearest hit of a ray within <paramref name="maxDistance"/> on <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        hit = default;
        if (!IsUsable(ray.Direction, maxDistance)) return false;
        bool found = false;
        // Shrinks with each hit and is handed to the next collider as its limit, so a later hit
        // can only replace the current one from within that distance.
        float best = maxDistance;
        foreach (var (enter, item) in RayCandidates(ray, 0f, maxDistance))
        {
            // A surface cannot be met before its box is entered, and candidates are sorted by
            // entry. With a hit at 4, a box entered at 3 is still tested, but one entered at 6
            // ends the search.
            if (enter > best) break;
            var collider = _indexed[item];
            if (!Accepts(collider, layerMask, triggers) || !collider.Raycast(ray.Origin, ray.Direction, best, out var h)) continue;
            best = h.Distance;
            hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit of a ray, nearest first (a new array).</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        // Each collider contributes at most one hit, and an unusable ray gives an empty array.
        CollectRayHits(ray, maxDistance, layerMask, triggers);
        var all = _scratchHits.ToArray();
        _scratchHits.Clear();
        return all;
    }

    /// <summary>Writes the nearest hits of a ray into <paramref name="results"/>, nearest first; returns how many. Does not allocate.</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectRayHits(ray, maxDistance, layerMask, triggers);
        // The hits are already sorted, so a short array loses the farthest ones. Elements past the
        // returned count keep their old contents.
        int count = Math.Min(results.Length, _scratchHits.Count);
        for (int i = 0; i < count; i++) results[i] = _scratchHits[i];
        _scratchHits.Clear();
        return count;
    }

    private void CollectRayHits(Ray ray, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        _scratchHits.Clear();
        if (!IsUsable(ray.Direction, maxDistance)) return;
        // There is no early stop here, as each hit within maxDistance is wanted.
        foreach (var (_, item) in RayCandidates(ray, 0f, maxDistance))
        {
            var collider = _indexed[item];
            if (Accepts(collider, layerMask, triggers) && collider.Raycast(ray.Origin, ray.Direction, maxDistance, out var h)) _scratchHits.Add(h);
        }
        // Box order is not surface order: a box entered at 2 may be hit at 5, while one entered at
        // 3 is hit at 4. The sort is not stable, so hits at equal distance come in no fixed order.
        _scratchHits.Sort(ByDistance);
    }

    /// <summary>Moves a sphere of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/>; the first collider it meets.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        hit = default;
        // Written as a negated comparison so that NaN is refused along with zero and negative
        // radii.
        if (!(radius > 0f)) return false;
        var sphere = new SupportPrimitives.Sphere(radius);
        return SweepNearest(sphere, radius, Quaternion.Identity, new Ray(origin, direction), maxDistance, layerMask, triggers, out hit);
    }

    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Moves a box (half sizes <paramref name="halfExtents"/>, turned by <paramref name="orientation"/>) along <paramref name="direction"/>.</summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        hit = default;
        // Negative half sizes are taken as positive.
        halfExtents = Vector3.Abs(halfExtents);
        // A flat box such as (1, 0, 1) is allowed; only an all-zero or NaN size is refused.
        if (!(halfExtents.X + halfExtents.Y + halfExtents.Z > 0f)) return false;
        var box = new SupportPrimitives.Box(halfExtents);
        // The half diagonal is the radius of a sphere that encloses the box at any rotation: half
        // sizes (1, 2, 2) give 3.
        return SweepNearest(box, halfExtents.Length(), Quaternion.Normalize(orientation), new Ray(center, direction), maxDistance, layerMask, triggers, out hit);
    }

    /// <summary>
    /// Shared by the sphere and box casts. The extent must be at least the shape's reach from its
    /// centre, because the moving shape is looked up as a ray against boxes grown by that amount;
    /// too small a value would lose colliders that only the shape's edge touches.
    /// </summary>
    private bool SweepNearest<T>(in T shape, float extent, Quaternion rotation, Ray ray, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit)
        where T : ISupportMappable
    {
        hit = default;
        if (!IsUsable(ray.Direction, maxDistance)) return false;
        bool found = false;
        float best = maxDistance;
        foreach (var (enter, item) in RayCandidates(ray, extent, maxDistance))
        {
            // Entry here is into the grown box, which the centre reaches no later than the shape
            // can touch the collider, so the remaining candidates cannot be nearer.
            if (enter > best) break;
            var collider = _indexed[item];
            if (!Accepts(collider, layerMask, triggers)) continue;
            // An unbounded cast still needs a finite sweep length for the mesh's candidate search.
            float reach = float.IsPositiveInfinity(best) ? enter + collider.WorldBounds.Size.Length() + extent * 2f : best;
            // While best is infinite, reach is finite: entry at 10, a box diagonal of 3 and an
            // extent of 0.5 give 14. The distance is compared with best again, and a hit at
            // exactly the same distance replaces the earlier one.
            if (!collider.Sweep(shape, extent, rotation, ray.Origin, ray.Direction, reach, out var h) || h.Distance > best) continue;
            best = h.Distance;
            hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>Enabled colliders on the mask whose world boxes meet <paramref name="area"/> (for particle collisions).</summary>
    internal void CollectColliders(Bounds area, int layerMask, bool includeTriggers, List<Collider> into)
    {
        // The caller's flag becomes an explicit setting, so QueriesHitTriggers has no say here.
        var triggers = includeTriggers ? QueryTriggers.Collide : QueryTriggers.Ignore;
        // Only boxes are compared, with no exact shape test, and results are appended without
        // clearing the caller's list.
        foreach (int item in BoxCandidates(area.Min, area.Max))
            if (Accepts(_indexed[item], layerMask, triggers)) into.Add(_indexed[item]);
    }

    /// <summary>Colliders that overlap a sphere (a new array).</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        // The collect step fills _scratchOverlaps and TakeOverlaps empties it; the two must be
        // called as a pair.
        CollectSphereOverlaps(center, radius, layerMask, triggers);
        return TakeOverlaps();
    }

    /// <summary>Writes colliders that overlap a sphere into <paramref name="results"/>; returns how many. Does not allocate.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectSphereOverlaps(center, radius, layerMask, triggers);
        return TakeOverlaps(results);
    }

    /// <summary>Colliders that overlap a box of half sizes <paramref name="halfExtents"/> (a new array).</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        CollectBoxOverlaps(center, halfExtents, orientation, layerMask, triggers);
        return TakeOverlaps();
    }

    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectBoxOverlaps(center, halfExtents, orientation, layerMask, triggers);
        return TakeOverlaps(results);
    }

    private void CollectSphereOverlaps(Vector3 center, float radius, int layerMask, QueryTriggers triggers)
    {
        // Cleared before the radius check, so a zero, negative or NaN radius yields an empty
        // result and not leftovers.
        _scratchOverlaps.Clear();
        if (radius > 0f) CollectOverlaps(new SupportPrimitives.Sphere(radius), radius, Quaternion.Identity, center, layerMask, triggers);
    }

    /// <summary>
    /// Applies the same size rules as BoxCast, then passes the half diagonal on as the search
    /// extent.
    /// </summary>
    private void CollectBoxOverlaps(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggers triggers)
    {
        _scratchOverlaps.Clear();
        halfExtents = Vector3.Abs(halfExtents);
        if (!(halfExtents.X + halfExtents.Y + halfExtents.Z > 0f)) return;
        CollectOverlaps(new SupportPrimitives.Box(halfExtents), halfExtents.Length(), Quaternion.Normalize(orientation), center, layerMask, triggers);
    }

    private void CollectOverlaps<T>(in T shape, float extent, Quaternion rotation, Vector3 center, int layerMask, QueryTriggers triggers)
        where T : ISupportMappable
    {
        // The search area is an upright cube around the centre, large enough for any rotation: an
        // extent of 3 searches 3 units each way on each axis. It lets in colliders near the
        // corners, which the exact Overlaps test then removes.
        var reach = new Vector3(extent);
        foreach (int item in BoxCandidates(center - reach, center + reach))
        {
            var collider = _indexed[item];
            if (Accepts(collider, layerMask, triggers) && collider.Overlaps(shape, extent, rotation, center)) _scratchOverlaps.Add(collider);
        }
    }

    private Collider[] TakeOverlaps()
    {
        var all = _scratchOverlaps.ToArray();
        _scratchOverlaps.Clear();
        return all;
    }

    /// <summary>
    /// Overlaps are in the order the tree gave them, not by distance, so when the array is too
    /// short the ones dropped are not necessarily the farthest.
    /// </summary>
    private int TakeOverlaps(Collider[] results)
    {
        int count = Math.Min(results.Length, _scratchOverlaps.Count);
        for (int i = 0; i < count; i++) results[i] = _scratchOverlaps[i];
        _scratchOverlaps.Clear();
        return count;
    }
}
