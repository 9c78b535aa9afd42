/*
 * Builds and runs the same falling pile twice, each time in a new scene, and compares the resting
 * positions in creation order. The comparison has no tolerance, so any difference between the runs
 * fails.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Tests.Physics;

public class DeterminismTests
{
    // A pile of tumbling boxes and spheres dropped onto a turned floor.
    private static List<Vector3> Simulate()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        floor.Transform.Rotation = MathUtil.Euler(5f, 0f, 3f);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            // The remainders by 3 and 4 give the twelve bodies different XZ spots; i = 5 starts at
            // (0.4, 4, -0.15).
            var at = new Vector3(i % 3 * 0.4f - 0.4f, 1f + i * 0.6f, i % 4 * 0.3f - 0.45f);
            Collider c = i % 2 == 0 ? scene.Box($"b{i}", at, new Vector3(0.5f)) : scene.Sphere($"s{i}", at, 0.25f);
            c.Transform.Rotation = MathUtil.Euler(i * 17f, i * 29f, 0f);
            bodies.Add(c.GameObject.AddComponent<Rigidbody>());
        }
        scene.Host.Run(240);
        var result = new List<Vector3>();
        foreach (var b in bodies) result.Add(b.Transform.Position);
        return result;
    }

    [Fact]
    public void TheSameSceneSettlesTheSameWayTwice() => Assert.Equal(Simulate(), Simulate());
}
