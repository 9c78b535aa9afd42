/*
 * Checks the physics colliders and rigid bodies by stepping a small real scene and reading back
 * ray hits and positions. Each test builds its objects in the shared _scene, which xUnit creates
 * afresh for every case because it makes a new instance of the class per test, and Dispose then
 * frees it. The ray test gets its one collider from Make, while the two body tests place several
 * objects, run frames and compare where they come to rest.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Tests.Physics;

public class ShapeTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    public enum Kind { Box, TurnedBox, Sphere, ScaledSphere, CapsuleAlongX, OffsetBox, ConvexCubeHull }

    /// <summary>
    /// Builds one collider on a new object left at the world origin, so the expected ray distances
    /// are 10 minus the height of the shape's surface above zero.
    /// </summary>
    private Collider Make(Kind kind)
    {
        var go = _scene.Host.World.Create(kind.ToString());
        switch (kind)
        {
            case Kind.Box:
                return go.AddComponent<BoxCollider>();
            case Kind.TurnedBox:
                // A unit box turned 45 degrees stands on its edge with its top at 0.7071, half its
                // diagonal, which gives 10 - 0.7071 = 9.2929.
                go.Transform.Rotation = MathUtil.Euler(0f, 0f, 45f);
                return go.AddComponent<BoxCollider>();
            case Kind.Sphere:
                return go.AddComponent<SphereCollider>();
            case Kind.ScaledSphere:
                // The expected 8.5 means a radius of 1.5: the 0.5 default times the largest scale
                // axis. The shape stays a sphere.
                go.Transform.LocalScale = new Vector3(1f, 3f, 1f);
                return go.AddComponent<SphereCollider>();
            case Kind.CapsuleAlongX:
                {
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.Direction = CapsuleDirection.X;
                    capsule.Radius = 0.25f;
                    // Height counts the round caps, so the capsule ends at x = 2: the ray at 1.5
                    // meets the straight part at height 0.25 and the one at 2.1 misses.
                    capsule.Height = 4f;
                    return capsule;
                }
            case Kind.OffsetBox:
                {
                    var box = go.AddComponent<BoxCollider>();
                    box.Center = new Vector3(0f, 1f, 0f);
                    return box;
                }
            default:
                {
                    var hull = go.AddComponent<MeshCollider>();
                    hull.Convex = true;
                    hull.Mesh = PhysicsScene.Cube();
                    return hull;
                }
        }
    }

    [Theory]
    // A downward ray from y = 10 at x: the distance to each shape's top.
    [InlineData(Kind.Box, 0f, 9.5f)]
    [InlineData(Kind.Box, 0.6f, -1f)]
    [InlineData(Kind.TurnedBox, 0f, 9.2929f)]
    [InlineData(Kind.Sphere, 0f, 9.5f)]
    [InlineData(Kind.ScaledSphere, 0f, 8.5f)]
    [InlineData(Kind.CapsuleAlongX, 1.5f, 9.75f)]
    [InlineData(Kind.CapsuleAlongX, 2.1f, -1f)]
    [InlineData(Kind.OffsetBox, 0f, 8.5f)]
    [InlineData(Kind.ConvexCubeHull, 0.4f, 9.5f)]
    [InlineData(Kind.ConvexCubeHull, 0.6f, -1f)]
    public void EachShapeIsHitAtItsSurface(Kind kind, float x, float distance)
    {
        Make(kind);
        bool hit = _scene.Physics.Raycast(new Ray(new Vector3(x, 10, 0), -Vector3.UnitY), out var h, 50f);
        // A negative distance in the data marks an expected miss, so the distance itself is
        // compared only after a hit.
        Assert.Equal(distance >= 0f, hit);
        if (hit) Assert.Equal(distance, h.Distance, 2);
    }

    [Fact]
    public void ACutPieceWithAConvexHullFallsOntoATriangleMeshAndStays()
    {
        var floorMesh = PhysicsScene.Quad();
        var floor = _scene.MeshObject("table", floorMesh, Vector3.Zero);
        floor.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        var piece = _scene.Host.World.Create("piece");
        piece.Transform.Position = new Vector3(0.3f, 1.5f, 0.2f);
        var hull = piece.AddComponent<MeshCollider>();
        hull.Mesh = PhysicsScene.Cube();
        piece.Transform.LocalScale = new Vector3(0.2f);
        var body = piece.AddComponent<Rigidbody>();
        body.Drag = 0.5f;
        // Without rotation the cube lands flat, so its centre rests half its 0.2 edge above the
        // table, at about 0.1. A tipped cube would fall outside the height range below.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        _scene.Host.Run(180);
        // A non-convex mesh on a moving body takes its hull, with a warning.
        Assert.True(_scene.Host.World.Logger.Contains("cannot use triangles"));
        Assert.InRange(piece.Transform.Position.Y, 0.08f, 0.11f);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void AKinematicBodyFollowsItsTransformAndPushesADynamicOne()
    {
        _scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var pusher = _scene.Box("pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        pusher.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = _scene.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.GameObject.AddComponent<Rigidbody>();
        // The crate settles on the floor before the push begins.
        _scene.Host.Run(10);
        for (int frame = 0; frame < 90; frame++)
        {
            // Moved through the transform before each step: 90 frames of 0.03 carry the pusher
            // from -2 to 0.7. Its front face then stands at 1.2, so a crate centre beyond that has
            // been pushed, not passed through.
            pusher.Transform.Position += new Vector3(0.03f, 0, 0);
            _scene.Host.Step();
        }
        Assert.Equal(0.7f, pusher.Transform.Position.X, 3);
        Assert.True(crate.Transform.Position.X > 1.2f, $"crate at {crate.Transform.Position}");
    }
}
