/*
 * Times a fixed batch of raycasts against a fixed field of colliders. Setup builds the world, one
 * curved mesh shared by the mesh colliders, and the ray array, so Raycasts only walks that array
 * and counts hits. Scene and rays come from one seeded generator, which keeps the work the same
 * from run to run. The world is never stepped, and Cleanup disposes it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;

namespace Lacquer.Bench;

/// <summary>200 rays from above into a table of 100 colliders (boxes, spheres, capsules, convex and triangle meshes).</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private GameWorld _world = null!;
    private PhysicsWorld _physics = null!;
    private Ray[] _rays = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new GameWorld(seed: 7);
        _world.Logger.EchoToStandardError = false;
        _physics = PhysicsWorld.Of(_world);
        // Draws are consumed in order: height and yaw for each object, then x and z for each ray.
        // One extra draw shifts all later values and changes the measured scene.
        var random = new Random(7);
        var nail = NailLikeMesh();
        for (int i = 0; i < 100; i++)
        {
            var go = _world.Create($"c{i}");
            // Remainder and integer quotient give a 10 × 10 grid, one unit apart and centred on
            // the origin: i = 37 lands at x = 2.5, z = -1.5.
            go.Transform.Position = new Vector3(i % 10 - 4.5f, (float)random.NextDouble(), i / 10 - 4.5f);
            go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll((float)random.NextDouble(), 0.3f, 0f);
            switch (i % 5)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(0.6f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.35f; break;
                case 2: go.AddComponent<CapsuleCollider>().Height = 0.8f; break;
                case 3:
                    var hull = go.AddComponent<MeshCollider>();
                    hull.Convex = true;
                    hull.Mesh = nail;
                    break;
                default: go.AddComponent<MeshCollider>().Mesh = nail; break;
            }
        }
        _rays = new Ray[200];
        // Falling from y = 5 to y = 0 moves a ray only 0.25 in x and 0.1 in z, well within the 20
        // units that Raycasts allows.
        for (int i = 0; i < _rays.Length; i++)
            _rays[i] = new Ray(new Vector3((float)random.NextDouble() * 10f - 5f, 5f, (float)random.NextDouble() * 10f - 5f), new Vector3(0.05f, -1f, 0.02f));
    }

    /// <summary>A curved 16×16 patch (450 triangles) like a nail.</summary>
    private static Mesh NailLikeMesh()
    {
        const int n = 16;
        var vertices = new Vector3[n * n];
        var uvs = new Vector2[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float u = x / (n - 1f), v = z / (n - 1f);
                vertices[z * n + x] = new Vector3((u - 0.5f) * 0.5f, 0.1f * MathF.Sin(u * MathF.PI), (v - 0.5f) * 0.7f);
                uvs[z * n + x] = new Vector2(u, v);
            }
        var triangles = new List<int>();
        for (int z = 0; z < n - 1; z++)
            for (int x = 0; x < n - 1; x++)
            {
                // The first cell has a = 0, b = 1, c = 16, d = 17. Taking a, c, b and b, c, d
                // winds both triangles counter-clockwise seen from +y, the side the rays come
                // from.
                int a = z * n + x, b = a + 1, c = a + n, d = c + 1;
                triangles.AddRange(new[] { a, c, b, b, c, d });
            }
        var mesh = new Mesh("nail") { Vertices = vertices, Uvs = uvs };
        mesh.SetTriangles(triangles.ToArray());
        return mesh;
    }

    [Benchmark(Description = "200 raycasts, 100 colliders")]
    public int Raycasts()
    {
        int hits = 0;
        foreach (var ray in _rays)
            if (_physics.Raycast(ray, out _, 20f)) hits++;
        return hits;
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
