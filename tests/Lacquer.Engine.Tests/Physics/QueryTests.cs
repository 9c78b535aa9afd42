/*
 * Checks the scene queries (ray, sphere and box casts, and overlaps) against one fixed layout that
 * the constructor builds for each test. Most expected distances follow from that layout: the start
 * height less the top of the collider, less the radius or half height of the cast shape. Tables
 * vary the mask and trigger setting, while single tests add colliders that move, deform, are
 * disabled or destroyed. Several of those query without a step in between, so the query itself
 * must see the current transform.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Tests.Physics;

public class QueryTests : IDisposable
{
    /// <summary>
    /// The two layers only need to differ from each other and from those of the other objects, so
    /// that a mask can single out the quad or the trigger.
    /// </summary>
    private const int NailLayer = 9;
    private const int TriggerLayer = 5;
    private readonly PhysicsScene _scene = new();

    // A floor box (top at y = 0), a trigger sphere above it at x = 3, a UV quad at y = 2 over x = −3 and a
    // box on the ignore-raycast layer at x = 6.
    public QueryTests()
    {
        _scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // The zone's top is at y = 1.5, so a ray from y = 10 meets it after 8.5 units.
        _scene.Sphere("zone", new Vector3(3, 1, 0), 0.5f, TriggerLayer, trigger: true);
        _scene.MeshObject("nail", PhysicsScene.Quad(), new Vector3(-3, 2, 0), NailLayer);
        _scene.Box("ignored", new Vector3(6, 1, 0), Vector3.One, LayerMask.IgnoreRaycastLayer);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Distances are 10 less the height of the top: 0 for the floor, 1.5 for the zone and the
    /// ignored box, 2 for the quad. The ray at x = 30 misses everything, because the floor ends at
    /// x = 10. On a miss the distance column is not read.
    /// </summary>
    public static TheoryData<float, int, QueryTriggers, string?, float> RayCases() => new()
    {
        // x of a downward ray from y = 10, mask, triggers, expected object, expected distance
        { 0f, LayerMask.DefaultRaycastLayers, QueryTriggers.UseGlobal, "floor", 10f },
        { 3f, LayerMask.DefaultRaycastLayers, QueryTriggers.UseGlobal, "zone", 8.5f },
        { 3f, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, "floor", 10f },
        { 3f, 1 << TriggerLayer, QueryTriggers.Collide, "zone", 8.5f },
        { 3f, 1 << TriggerLayer, QueryTriggers.Ignore, null, 0f },
        { -3f, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, "nail", 8f },
        { -3f, ~(1 << NailLayer), QueryTriggers.Ignore, "floor", 10f },
        { -3f, 1 << NailLayer, QueryTriggers.Ignore, "nail", 8f },
        { 6f, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, "floor", 10f },
        { 6f, LayerMask.Everything, QueryTriggers.Ignore, "ignored", 8.5f },
        { 0f, 1 << NailLayer, QueryTriggers.Ignore, null, 0f },
        { 30f, LayerMask.Everything, QueryTriggers.Collide, null, 0f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RaycastHitsTheNearestColliderOnTheMask(float x, int mask, QueryTriggers triggers, string? expected, float distance)
    {
        bool hit = _scene.Physics.Raycast(new Ray(new Vector3(x, 10, 0), -Vector3.UnitY), out var h, 100f, mask, triggers);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, h.GameObject.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector3(x, 10 - distance, 0), h.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(Vector3.UnitY, h.Normal, new Vector3Comparer(1e-3f));
    }

    /// <summary>
    /// The centre stops one radius short, so 0.5 over the floor gives 9.5. At x = 3.8 the zone's
    /// centre is 0.8 aside: radii 0.5 + 0.5 reach it, 0.5 + 0.2 do not, and that sphere goes on to
    /// the floor. A distance of -1 means a slanting touch whose distance is not checked.
    /// </summary>
    public static TheoryData<float, float, int, QueryTriggers, string?, float> SphereCases() => new()
    {
        // x, radius, mask, triggers, expected object, expected distance of the sphere's centre
        { 0f, 0.5f, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, "floor", 9.5f },
        { 3.8f, 0.5f, LayerMask.DefaultRaycastLayers, QueryTriggers.Collide, "zone", -1f },
        { 3.8f, 0.2f, LayerMask.DefaultRaycastLayers, QueryTriggers.Collide, "floor", 9.8f },
        { -3f, 0.25f, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, "nail", 7.75f },
        { -3f, 0.25f, 1 << TriggerLayer, QueryTriggers.Collide, null, 0f },
        { 6f, 0.25f, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, "floor", 9.75f },
    };

    [Theory]
    [MemberData(nameof(SphereCases))]
    public void SphereCastMeetsTheFirstColliderInItsPath(float x, float radius, int mask, QueryTriggers triggers, string? expected, float distance)
    {
        bool hit = _scene.Physics.SphereCast(new Vector3(x, 10, 0), radius, -Vector3.UnitY, out var h, 100f, mask, triggers);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, h.GameObject.Name);
        if (distance >= 0f) Assert.Equal(distance, h.Distance, 2);
    }

    /// <summary>
    /// The quad spans x from -4 to -2 and z from -1 to 1, so u = (x + 4) / 2 and v = (z + 1) / 2.
    /// For x = -2.2 and z = -0.6 that gives 0.9 and 0.2.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, 0.5f, 0.5f)]
    [InlineData(-2.5f, 0.5f, 0.75f, 0.75f)]
    [InlineData(-3.9f, -0.9f, 0.05f, 0.05f)]
    [InlineData(-2.2f, -0.6f, 0.9f, 0.2f)]
    public void TriangleMeshHitGivesTheTextureCoordinate(float x, float z, float u, float v)
    {
        Assert.True(_scene.Physics.Raycast(new Ray(new Vector3(x, 5, z), -Vector3.UnitY), out var h, 10f, 1 << NailLayer));
        Assert.Equal(u, h.TextureCoord.X, 3);
        Assert.Equal(v, h.TextureCoord.Y, 3);
        Assert.InRange(h.TriangleIndex, 0, 1);
        // A very thin sphere must give nearly the same coordinate as the ray, hence the looser
        // precision of two decimals.
        Assert.True(_scene.Physics.SphereCast(new Vector3(x, 5, z), 0.01f, -Vector3.UnitY, out var s, 10f, 1 << NailLayer));
        Assert.Equal(u, s.TextureCoord.X, 2);
        Assert.Equal(v, s.TextureCoord.Y, 2);
    }

    [Fact]
    public void AMeshWornInPlaceIsHitWhereItsVerticesAreNow()
    {
        var mesh = PhysicsScene.Quad();
        var collider = _scene.MeshObject("worn", mesh, new Vector3(10, 1, 10));
        collider.QueryOnly = true;
        _scene.Host.Step();
        // The probe comes down at (0.9, 0.9) in the quad's own plane, close to the sinking corner,
        // where that corner carries 0.9 to 0.95 of the weight.
        var probe = new Ray(new Vector3(10.9f, 5, 10.9f), -Vector3.UnitY);
        for (int step = 1; step <= 20; step++)
        {
            // The corner at (1, 0, 1) sinks a little each step, as a file wears it.
            mesh.Vertices[2] -= new Vector3(0, 0.05f, 0);
            mesh.MarkChanged();
            collider.RequestRebuild();
            _scene.Host.Step();
            Assert.True(_scene.Physics.Raycast(probe, out var hit, 10f));
            Assert.Same(collider, hit.Collider);
            // The corner is 0.05 lower per step, so the surface under the probe drops by at least
            // 0.045 per step. The bound of 0.04 leaves a little room, yet fails if the rebuild
            // lags further and further behind.
            Assert.True(hit.Point.Y < 1f - step * 0.04f, $"step {step}: hit at {hit.Point.Y}");
        }
    }

    /// <summary>
    /// Each move is only 0.05, a tenth of the box's width, and they add up to 15 units. An index
    /// that passes over small moves would lose the box in the end.
    /// </summary>
    [Fact]
    public void CollidersThatMoveAreFoundWhereTheyAreNowAcrossManyFramesOfSmallMoves()
    {
        var mover = _scene.Box("mover", new Vector3(-8, 1, 5), new Vector3(0.5f));
        for (int step = 0; step <= 300; step++)
        {
            float x = -8f + step * 0.05f;
            mover.Transform.Position = new Vector3(x, 1, 5);
            _scene.Host.Step();
            Assert.True(_scene.Physics.Raycast(new Ray(new Vector3(x, 5, 5), -Vector3.UnitY), out var hit, 10f));
            Assert.Same(mover, hit.Collider);
            // Where it was a second ago there is only the floor.
            if (step < 30) continue;
            // Thirty steps of 0.05 make 1.5 units, well clear of the box's half width of 0.25.
            Assert.True(_scene.Physics.Raycast(new Ray(new Vector3(x - 1.5f, 5, 5), -Vector3.UnitY), out var behind, 10f));
            Assert.Equal("floor", behind.Collider.GameObject.Name);
        }
    }

    [Fact]
    public void CastsIgnoreWhatTheyStartInside()
    {
        // From inside the floor the ray goes on to nothing; from under the quad it meets its back face.
        Assert.False(_scene.Physics.Raycast(new Ray(new Vector3(0, -0.5f, 0), Vector3.UnitY), out _, 100f, ~(1 << NailLayer)));
        // This ray goes up through the quad at y = 2 from below and must report no hit: the
        // triangles are met only from their front.
        Assert.False(_scene.Physics.Raycast(new Ray(new Vector3(-3, 1, 0), Vector3.UnitY), out _, 100f));
        // The sphere already overlaps the floor at the start, so the floor does not count, and
        // nothing lies below it.
        Assert.False(_scene.Physics.SphereCast(new Vector3(0, 0.1f, 0), 0.5f, -Vector3.UnitY, out _, 100f));
        // The start is inside the zone, which is skipped although triggers are included, so the
        // first hit is the floor.
        Assert.True(_scene.Physics.SphereCast(new Vector3(3, 1, 0), 0.1f, -Vector3.UnitY, out var h, 100f, LayerMask.Everything, QueryTriggers.Collide));
        Assert.Equal("floor", h.GameObject.Name);
    }

    [Fact]
    public void AllHitsComeNearestFirstAndTheNonAllocFormKeepsTheNearest()
    {
        var ray = new Ray(new Vector3(3, 10, 0), -Vector3.UnitY);
        var all = _scene.Physics.RaycastAll(ray, 100f, LayerMask.Everything, QueryTriggers.Collide);
        Assert.Equal(new[] { "zone", "floor" }, all.Select(h => h.GameObject.Name));
        // One slot for two hits: the call must return 1, the number written, and the slot must
        // hold the nearer hit rather than the first one found.
        var one = new RaycastHit[1];
        Assert.Equal(1, _scene.Physics.RaycastNonAlloc(ray, one, 100f, LayerMask.Everything, QueryTriggers.Collide));
        Assert.Equal("zone", one[0].GameObject.Name);
    }

    /// <summary>
    /// The rows are a zero length without direction, a NaN length, a negative length, and a good
    /// length without direction. Each must end as a plain miss for both casts, although the floor
    /// lies straight below.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0.5f)]
    [InlineData(-1f, 1f, 0.5f)]
    [InlineData(100f, 0f, 0f)]
    public void DegenerateCastsHitNothing(float maxDistance, float directionY, float radius)
    {
        var direction = new Vector3(0, -directionY, 0);
        Assert.False(_scene.Physics.Raycast(new Ray(new Vector3(0, 10, 0), direction), out _, maxDistance));
        Assert.False(_scene.Physics.SphereCast(new Vector3(0, 10, 0), radius, direction, out _, maxDistance));
    }

    /// <summary>
    /// An empty expected string means no collider at all. In the first row the sphere reaches down
    /// only to y = 0.4, so the zone is found without the floor.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 0.6f, LayerMask.Everything, QueryTriggers.Collide, "zone")]
    [InlineData(3f, 1f, 0.6f, LayerMask.Everything, QueryTriggers.Ignore, "")]
    [InlineData(0f, 0.2f, 0.3f, LayerMask.Everything, QueryTriggers.Ignore, "floor")]
    [InlineData(-3f, 2.1f, 0.2f, LayerMask.Everything, QueryTriggers.Ignore, "nail")]
    [InlineData(-3f, 2.1f, 0.2f, ~(1 << NailLayer), QueryTriggers.Ignore, "")]
    public void OverlapSphereFindsTheCollidersItTouches(float x, float y, float radius, int mask, QueryTriggers triggers, string expected)
    {
        var found = string.Join(",", _scene.Physics.OverlapSphere(new Vector3(x, y, 0), radius, mask, triggers).Select(c => c.GameObject.Name));
        Assert.Equal(expected, found);
        // The box is given by half extents of 0.7 times the radius, small enough to lie mostly
        // within the sphere yet still touching. For the floor row that is 0.21 around y = 0.2,
        // reaching 0.01 below the surface.
        var box = string.Join(",", _scene.Physics.OverlapBox(new Vector3(x, y, 0), new Vector3(radius * 0.7f), Quaternion.Identity, mask, triggers).Select(c => c.GameObject.Name));
        Assert.Equal(expected, box);
    }

    /// <summary>
    /// The box is 0.25 high from centre to base, so from y = 5 its centre travels 4.75 before the
    /// base meets the floor. Distance is measured for the centre, while Point lies on the surface.
    /// </summary>
    [Fact]
    public void BoxCastStopsWhereTheBoxTouches()
    {
        Assert.True(_scene.Physics.BoxCast(new Vector3(0, 5, 0), new Vector3(0.5f, 0.25f, 0.5f), -Vector3.UnitY, out var h, Quaternion.Identity, 100f));
        Assert.Equal("floor", h.GameObject.Name);
        Assert.Equal(4.75f, h.Distance, 2);
        Assert.Equal(0f, h.Point.Y, 2);
    }

    [Fact]
    public void MovedAndScaledCollidersAreQueriedWhereTheyAreNow()
    {
        var box = _scene.Box("mover", new Vector3(10, 1, 0), Vector3.One);
        box.Transform.Position = new Vector3(8, 1, 0);
        // Scaled to a height of 4 around y = 1, the box has its top at 3, so the ray from 10
        // travels 7. No step runs between the change and the cast.
        box.Transform.LocalScale = new Vector3(1, 4, 1);
        Assert.True(_scene.Physics.Raycast(new Ray(new Vector3(8, 10, 0), -Vector3.UnitY), out var h, 100f));
        Assert.Equal("mover", h.GameObject.Name);
        Assert.Equal(7f, h.Distance, 3);
        box.Enabled = false;
        Assert.True(_scene.Physics.Raycast(new Ray(new Vector3(8, 10, 0), -Vector3.UnitY), out h, 100f));
        Assert.Equal("floor", h.GameObject.Name);
    }

    [Fact]
    public void ADestroyedObjectIsNoLongerHit()
    {
        var box = _scene.Box("doomed", new Vector3(8, 1, 0), Vector3.One);
        var ray = new Ray(new Vector3(8, 10, 0), -Vector3.UnitY);
        Assert.True(_scene.Physics.Raycast(ray, out var h, 100f));
        Assert.Same(box, h.Collider);
        _scene.Host.World.Destroy(box.GameObject);
        // The step lets the destruction take effect before the next cast.
        _scene.Host.Step();
        Assert.True(_scene.Physics.Raycast(ray, out h, 100f));
        Assert.Equal("floor", h.GameObject.Name);
        // The variable still holds a reference, so this passes only because a destroyed component
        // compares equal to null.
        Assert.True(box == null);
    }
}

/// <summary>
/// Treats vectors as equal when they lie within the tolerance of each other, for the approximate
/// asserts here and in the contact tests.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Two vectors that count as equal must share a hash code, and with a tolerance only a constant
    /// can promise that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
