/*
 * Gives the physics tests one disposable world in which a collider takes a single call to place.
 * The instance helpers create a named object, set its layer and position, attach the collider and
 * return it, so a test can go on to turn, scale or add a Rigidbody through it. The static mesh
 * builders supply geometry with known corners for the mesh colliders. Disposing the scene disposes
 * the host.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Tests.Physics;

/// <summary>A headless host with helpers that place colliders; 60 fixed steps per second.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene() => Host.World.Logger.EchoToStandardError = false;

    public GameHost Host { get; } = new();
    public PhysicsWorld Physics => PhysicsWorld.Of(Host.World);

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = Host.World.Create(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var go = Host.World.Create(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>A 2×2 quad in the XZ plane facing +Y, UV (0,0) at (−1, −1) and (1,1) at (1, 1).</summary>
    public static Mesh Quad()
    {
        // Each corner has UV ((x + 1) / 2, (z + 1) / 2), which lets a test work out the expected
        // coordinate from a hit position.
        var mesh = new Mesh("quad")
        {
            Vertices = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(1, 0, 1), new Vector3(-1, 0, 1) },
            Uvs = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
        };
        // Counter-clockwise seen from above.
        mesh.SetTriangles(new[] { 0, 2, 1, 0, 3, 2 });
        return mesh;
    }

    /// <summary>A unit cube around the origin, faces counter-clockwise seen from outside.</summary>
    public static Mesh Cube()
    {
        var v = new Vector3[8];
        // Bits 0, 1 and 2 of the index choose the X, Y and Z side: i = 5 is binary 101 and gives
        // (0.5, -0.5, 0.5).
        for (int i = 0; i < 8; i++) v[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        var mesh = new Mesh("cube") { Vertices = v };
        // These indices rely on the bit numbering above; 0, 2, 1 and 3 all have bit 2 clear, so
        // they form the -Z face.
        mesh.SetTriangles(new[]
        {
            0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, // -z, +z
            0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7, // -y, +y
            0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5, // -x, +x
        });
        return mesh;
    }

    public MeshCollider MeshObject(string name, Mesh mesh, Vector3 position, int layer = 0)
    {
        var go = Host.World.Create(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var collider = go.AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        return collider;
    }

    public void Dispose() => Host.Dispose();
}
