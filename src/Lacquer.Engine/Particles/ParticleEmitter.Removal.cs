using System.Numerics;

namespace Lacquer.Engine.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// Removes every live particle whose centre lies inside the oriented box (world space: centre, half extents,
    /// rotation) and returns how many went. Meant for tools that sweep over resting particles, which the per-step
    /// collision never meets because they do not move. Game thread only.
    /// </summary>
    public int RemoveInBox(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        if (_count == 0) return 0;
        var toBox = Quaternion.Conjugate(rotation);
        bool local = SimulationSpace == SimulationSpace.Local;
        var toWorld = Transform.LocalToWorld;
        int removed = 0;
        for (int i = 0; i < _count; i++)
        {
            var world = local ? Vector3.Transform(_positions[i], toWorld) : _positions[i];
            var inBox = Vector3.Abs(Vector3.Transform(world - center, toBox));
            if (inBox.X > halfExtents.X || inBox.Y > halfExtents.Y || inBox.Z > halfExtents.Z) continue;
            RemoveAt(i--);
            removed++;
        }
        if (removed > 0) RefreshRenderData();
        return removed;
    }
}
