/*
 * Collides particles with the physics world in two stages. FindCandidates gathers into _candidates
 * the colliders near the box around all particle paths, and Collides then tests one particle's
 * path against that list alone, so the list must be filled first in each update. Hits are found in
 * world space and recorded in _events, while positions and velocities are written back in the
 * simulation space.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>Colliders near this update's particle paths; false when there are none.</summary>
    private bool FindCandidates(PhysicsWorld physics, float dt)
    {
        _candidates.Clear();
        if (_count == 0) return false;
        // Starts inside out, so the first path sets both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool local = SimulationSpace == SimulationSpace.Local;
        var toWorld = Transform.LocalToWorld;
        for (int i = 0; i < _count; i++)
        {
            var a = _positions[i];
            var b = a + _velocities[i] * dt;
            if (local)
            {
                a = Vector3.Transform(a, toWorld);
                b = Vector3.Transform(b, toWorld);
            }
            min = Vector3.Min(min, Vector3.Min(a, b));
            max = Vector3.Max(max, Vector3.Max(a, b));
        }
        // Room for the pull of gravity within the step.
        var pad = new Vector3(MathF.Abs(GravityModifier) * 9.81f * dt * dt + 1e-3f);
        // With GravityModifier 1 and dt 0.02, the pad is 9.81 × 0.0004 + 0.001, about 0.005 on
        // each side.
        physics.CollectColliders(Bounds.FromMinMax(min - pad, max + pad), CollidesWith, CollideWithTriggers, _candidates);
        return _candidates.Count > 0;
    }

    /// <summary>Moves particle <paramref name="i"/> to its first hit between the two points, if any, and records it.</summary>
    private bool Collides(int i, Vector3 from, Vector3 to)
    {
        bool local = SimulationSpace == SimulationSpace.Local;
        var worldFrom = local ? Transform.TransformPoint(from) : from;
        var worldTo = local ? Transform.TransformPoint(to) : to;
        var path = worldTo - worldFrom;
        float length = path.Length();
        // A path this short gives no reliable direction, and a zero length would divide by zero
        // below.
        if (length < 1e-7f) return false;
        var direction = path / length;
        // Start a hair behind, so a particle resting on a surface does not count as starting inside it.
        worldFrom -= direction * SurfaceOffset;
        RaycastHit best = default;
        bool found = false;
        // Lengthened by the same offset the start moved back, so the ray still ends at worldTo.
        float reach = length + SurfaceOffset;
        var ray = new Ray(worldFrom, direction);
        foreach (var collider in _candidates)
        {
            if (!(collider.Bounds.IntersectRay(ray) is { } enter) || enter > reach) continue;
            if (!collider.Raycast(worldFrom, direction, reach, out var hit)) continue;
            best = hit;
            // Later colliders must be hit within this distance, which leaves the nearest hit in
            // best whatever the list order.
            reach = hit.Distance;
            found = true;
        }
        if (!found) return false;

        var worldVelocity = local ? Transform.TransformDirection(_velocities[i]) : _velocities[i];
        _events.Add(new ParticleCollisionEvent(best.Collider, best.Point, best.Normal, worldVelocity));
        // The event above keeps the incoming velocity. Falling at 4 onto a floor with Bounce 0.5
        // leaves 2 upwards; Bounce 0 stops the particle.
        var reflected = Vector3.Reflect(worldVelocity, best.Normal) * MathUtil.Clamp01(Bounce);
        var rest = best.Point + best.Normal * SurfaceOffset;
        _positions[i] = local ? Transform.InverseTransformPoint(rest) : rest;
        _velocities[i] = local ? Transform.InverseTransformDirection(reflected) : reflected;
        return true;
    }
}
