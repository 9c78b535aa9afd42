/*
 * Runs the physics scene frame by frame and checks how bodies move and which collision and trigger
 * reports reach the components on each side. A test builds colliders through PhysicsScene,
 * attaches a Recorder to the objects it watches, advances the host, then compares positions and
 * the recorded event list. Setup order matters in several tests, because they probe what happens
 * when colliders move, change or vanish before or between steps. The last ones cover mesh rebuilds
 * and the pairs kept by the broadphase.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;

namespace Lacquer.Engine.Tests.Physics;

public class ContactTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Writes each report down as text with the name of the other object, so comparing the whole
    /// list checks order, number and partner at once.
    /// </summary>
    private sealed class Recorder : Component, ICollisionHandler, ITriggerHandler
    {
        public List<string> Events { get; } = new();
        /// <summary>
        /// Only the latest enter is kept, which is enough for tests with a single contact.
        /// </summary>
        public Collision LastCollision { get; private set; }

        public void OnCollisionEnter(Collision c) { Events.Add("enter " + c.GameObject.Name); LastCollision = c; }
        public void OnCollisionExit(Collision c) => Events.Add("exit " + c.GameObject.Name);
        public void OnTriggerEnter(Collider other) => Events.Add("trigger enter " + other.GameObject.Name);
        public void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.GameObject.Name);
        /// <summary>
        /// Stays are counted apart from Events because their number depends on how physics steps
        /// fall within frames, while the list is compared exactly.
        /// </summary>
        public int Stays { get; private set; }
        public void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>
    /// Makes a cube with sides of 0.5, so on a surface with its top at y = 0 it rests with its
    /// centre at 0.25. The layer is set before the body is added, so the body never exists on
    /// another layer.
    /// </summary>
    private (Rigidbody body, Recorder recorder) FallingBox(Vector3 position, int layer = 0)
    {
        var box = _scene.Box("piece", position, new Vector3(0.5f));
        box.GameObject.Layer = layer;
        var recorder = box.GameObject.AddComponent<Recorder>();
        var body = box.GameObject.AddComponent<Rigidbody>();
        return (body, recorder);
    }

    /// <summary>
    /// After 30 frames the box must still be in the air, and after 240 it must lie at 0.25 with
    /// almost no speed. One enter per side shows that resting contact does not flicker.
    /// </summary>
    [Fact]
    public void ABodyFallsAndComesToRestOnABoxWithOneEnter()
    {
        var floor = _scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var floorRecorder = floor.GameObject.AddComponent<Recorder>();
        var (body, recorder) = FallingBox(new Vector3(0, 3, 0));
        _scene.Host.Run(30);
        Assert.InRange(body.Transform.Position.Y, 0.3f, 2.9f);
        _scene.Host.Run(210);
        Assert.InRange(body.Transform.Position.Y, 0.23f, 0.26f);
        Assert.True(body.Velocity.Length() < 0.01f);
        Assert.Equal(new[] { "enter floor" }, recorder.Events);
        Assert.Equal(new[] { "enter piece" }, floorRecorder.Events);
        // The normal is given from the receiver's side and points from the other object towards
        // it: up for the piece, down for the floor.
        Assert.Equal(Vector3.UnitY, recorder.LastCollision.Normal, new Vector3Comparer(1e-2f));
        Assert.Equal(-Vector3.UnitY, floorRecorder.LastCollision.Normal, new Vector3Comparer(1e-2f));
        // At rest the pair is still touching: no exit while asleep, one exit once the floor goes.
        floor.GameObject.SetActive(false);
        _scene.Host.Run(2);
        Assert.Equal(new[] { "enter floor", "exit floor" }, recorder.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQueryOnlyMeshIsStillFoundByCastsAndTriggersButNothingRestsOnIt(bool meshFloor)
    {
        Collider floor = meshFloor
            ? _scene.MeshObject("floor", PhysicsScene.Cube(), new Vector3(0, -0.5f, 0))
            : _scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        // The scale gives the cube mesh the same 4 by 1 by 4 extent as the box variant, so both
        // rows share the checks below.
        if (meshFloor) floor.Transform.LocalScale = new Vector3(4, 1, 4);
        floor.QueryOnly = true;
        // The zone covers x from 1.25 to 1.75 and overlaps the floor, but lies clear of the box
        // falling at x = 0, so its report comes from the floor alone.
        var trigger = _scene.Box("zone", new Vector3(1.5f, -0.2f, 0), new Vector3(0.5f), trigger: true);
        var seen = trigger.GameObject.AddComponent<Recorder>();
        var (body, _) = FallingBox(new Vector3(0, 3, 0));
        _scene.Host.Run(120);
        Assert.True(body.Transform.Position.Y < -1f, $"the box rests at {body.Transform.Position.Y} on a query-only floor");
        // The first box is already below the floor, so the floor is the first thing under the ray.
        Assert.True(_scene.Physics.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), out var hit, 10f));
        Assert.Same(floor, hit.Collider);
        Assert.Contains("trigger enter floor", seen.Events);

        // Clearing the flag on the live collider must make it solid again for a new body.
        floor.QueryOnly = false;
        var (second, _) = FallingBox(new Vector3(0, 3, 0));
        _scene.Host.Run(240);
        Assert.InRange(second.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFloorMovedWhileNoBodyExistedCatchesTheFirstBodyWhereItIsNow(bool meshFloor)
    {
        Collider floor = meshFloor
            ? _scene.MeshObject("floor", PhysicsScene.Cube(), new Vector3(0, -0.5f, 0))
            : _scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(1, 1, 1));
        var floorRecorder = floor.GameObject.AddComponent<Recorder>();
        // Steps with fixed colliders only, the floor moving aside and down between them.
        for (int frame = 1; frame <= 30; frame++)
        {
            // The last frame puts the centre at (6, -2, 0), so the top is at -1.5 and the box must
            // rest at -1.25. A floor still filed at its starting place would let the box, dropped
            // at x = 6, fall past.
            floor.Transform.Position = new Vector3(0.2f * frame, -0.5f - 0.05f * frame, 0);
            _scene.Host.Step();
        }
        var (body, recorder) = FallingBox(new Vector3(6f, 1f, 0));
        _scene.Host.Run(240);
        Assert.InRange(body.Transform.Position.Y, -1.27f, -1.23f);
        Assert.Equal(new[] { "enter floor" }, recorder.Events);
        Assert.Equal(new[] { "enter piece" }, floorRecorder.Events);
    }

    /// <summary>
    /// At 120 units per second and 50 steps per second the piece covers 2.4 units a step, going
    /// from 3 to 0.6 to -1.8. Without the continuous test it could jump the 0.02 thick plate
    /// between two steps.
    /// </summary>
    [Fact]
    public void AFastPieceWithContinuousCollisionStopsOnAThinPlate()
    {
        _scene.Box("plate", Vector3.Zero, new Vector3(4, 0.02f, 4));
        var (body, recorder) = FallingBox(new Vector3(0, 3, 0));
        body.ContinuousCollision = true;
        body.Velocity = new Vector3(0, -120f, 0);
        _scene.Host.Run(30);
        Assert.True(body.Transform.Position.Y > 0f, $"piece at {body.Transform.Position}");
        Assert.Contains("enter plate", recorder.Events);
    }

    [Fact]
    public void LayersThatIgnoreEachOtherPassThrough()
    {
        _scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        _scene.Physics.IgnoreLayerCollision(0, 7);
        // The pair was set as (0, 7) and is asked for as (7, 0): the rule has no direction.
        Assert.True(_scene.Physics.GetIgnoreLayerCollision(7, 0));
        var (body, recorder) = FallingBox(new Vector3(0, 1, 0), layer: 7);
        _scene.Host.Run(60);
        Assert.True(body.Transform.Position.Y < -1f);
        Assert.Empty(recorder.Events);
    }

    /// <summary>
    /// The rows are a mover without a body, one with a kinematic body, and one that is itself a
    /// trigger. Both sides must hear of the overlap in each case.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATriggerReportsEnterAndExitOnceEachAcrossSteps(bool moverHasBody, bool moverIsTrigger)
    {
        var zone = _scene.Box("zone", Vector3.Zero, new Vector3(1, 1, 1), trigger: true);
        var zoneRecorder = zone.GameObject.AddComponent<Recorder>();
        var mover = _scene.Sphere("mover", new Vector3(-3, 0, 0), 0.25f, trigger: moverIsTrigger);
        var moverRecorder = mover.GameObject.AddComponent<Recorder>();
        // Kinematic, so gravity leaves it alone and the loop below fully decides its path.
        if (moverHasBody) mover.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        for (int frame = 0; frame < 60; frame++)
        {
            // Sixty moves of 0.1 carry the mover from x = -3 to 3, right through the zone and out
            // the other side.
            mover.Transform.Position += new Vector3(0.1f, 0, 0);
            _scene.Host.Step();
        }
        Assert.Equal(new[] { "trigger enter mover", "trigger exit mover" }, zoneRecorder.Events);
        Assert.Equal(new[] { "trigger enter zone", "trigger exit zone" }, moverRecorder.Events);
        // Inside from x = −0.75 to 0.75: 15 frames, about 12 physics steps at 50 per second, the first being the enter.
        Assert.InRange(zoneRecorder.Stays, 9, 14);
    }

    /// <summary>
    /// Reports must follow the order in which the spheres were made, whether the zone is older or
    /// younger than they are. By place the order would be a, b, c, d, e; the expected one is e, b,
    /// d, a, c.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CollidersEnteringATriggerTogetherAreReportedInTheOrderTheyCame(bool zoneLast)
    {
        BoxCollider? zone = zoneLast ? null : _scene.Box("zone", Vector3.Zero, new Vector3(8, 1, 1), trigger: true);
        // Made in an order unlike their places along the zone, some far enough apart to sit in other branches of the index.
        var names = new[] { "e", "b", "d", "a", "c" };
        float[] at = { 3.5f, -2f, 2f, -3.5f, 0f };
        // The spheres wait at y = 5, above the zone, so that nothing overlaps until all are
        // brought down between the same two steps.
        for (int k = 0; k < names.Length; k++) _scene.Sphere(names[k], new Vector3(at[k], 5f, 0), 0.25f);
        zone ??= _scene.Box("zone", Vector3.Zero, new Vector3(8, 1, 1), trigger: true);
        var seen = zone.GameObject.AddComponent<Recorder>();
        _scene.Host.Run(2);
        foreach (var sphere in _scene.Host.World.FindObjectsOfType<SphereCollider>()) sphere.Transform.Position = sphere.Transform.Position with { Y = 0f };
        _scene.Host.Run(2);
        Assert.Equal(names.Select(n => "trigger enter " + n), seen.Events);
    }

    /// <summary>
    /// Disabling the zone removes the overlap without any movement. The mover must still get its
    /// exit, and the further frames must not repeat it.
    /// </summary>
    [Fact]
    public void ADisabledTriggerStillEndsItsOverlapsOnce()
    {
        var zone = _scene.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        var mover = _scene.Sphere("mover", Vector3.Zero, 0.25f);
        var recorder = mover.GameObject.AddComponent<Recorder>();
        _scene.Host.Run(3);
        zone.Enabled = false;
        _scene.Host.Run(3);
        Assert.Equal(new[] { "trigger enter zone", "trigger exit zone" }, recorder.Events);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOtherSideStillHearsOfIt()
    {
        var zone = _scene.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        // The thrower sits on the zone and the recorder on the mover, so the exception strikes one
        // side of a report whose other side must still be delivered.
        zone.GameObject.AddComponent<Thrower>();
        var mover = _scene.Sphere("mover", Vector3.Zero, 0.25f);
        var recorder = mover.GameObject.AddComponent<Recorder>();
        _scene.Host.Run(2);
        Assert.Equal(new[] { "trigger enter zone" }, recorder.Events);
        Assert.True(_scene.Host.World.Logger.Contains("contact report Enter failed"));
    }

    private sealed class Thrower : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The spin is given after the freeze and must have no effect, to the point of an exactly
    /// unchanged rotation. The sideways push must still move the body, since only rotation is
    /// frozen.
    /// </summary>
    [Fact]
    public void FrozenRotationKeepsATippedBodyUpright()
    {
        _scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var (body, _) = FallingBox(new Vector3(0, 2, 0));
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.AngularVelocity = new Vector3(3, 0, 2);
        body.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        _scene.Host.Run(120);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
        Assert.True(body.Transform.Position.X > 0.2f);
    }

    [Fact]
    public async Task AMeshColliderRebuiltFromABackgroundTaskIsHitWhereTheMeshNowIs()
    {
        var mesh = PhysicsScene.Quad();
        var collider = _scene.MeshObject("nail", mesh, Vector3.Zero);
        var ray = new Ray(new Vector3(0, 5, 0), -Vector3.UnitY);
        Assert.True(_scene.Physics.Raycast(ray, out var before, 10f));
        Assert.Equal(5f, before.Distance, 3);

        // The array is the mesh's own, so raising its elements by index edits the mesh directly,
        // and MarkChanged then announces the edit.
        var raised = mesh.Vertices;
        for (int i = 0; i < raised.Length; i++) raised[i].Y = 1f;
        mesh.MarkChanged();
        // The collider keeps its snapshot until the rebuild runs on the game thread.
        await Task.Run(collider.RequestRebuild);
        Assert.True(_scene.Physics.Raycast(ray, out var stale, 10f));
        Assert.Equal(5f, stale.Distance, 3);
        // The step runs the queued rebuild. The quad now lies at y = 1, so a ray from y = 5 meets
        // it after 4 units instead of 5.
        _scene.Host.Step();
        Assert.True(_scene.Physics.Raycast(ray, out var after, 10f));
        Assert.Equal(4f, after.Distance, 3);
    }

    [Fact]
    public void ABoxLandsOnATriangleMeshRebuiltAwayFromTheOrigin()
    {
        // The static body is placed before its triangles join the broadphase; they must be filed where it stands.
        var floor = _scene.MeshObject("floor", PhysicsScene.Quad(), new Vector3(10, 0, 0));
        // This step lets the floor settle at x = 10 first, so the later move, turn and rebuild
        // have an old place to leave behind.
        _scene.Host.Step();
        floor.Transform.Position = new Vector3(20, 0, 0);
        floor.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        floor.RequestRebuild();
        var (body, recorder) = FallingBox(new Vector3(20, 2, 0));
        _scene.Host.Run(180);
        Assert.InRange(body.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Contains("enter floor", recorder.Events);
    }
    /// <summary>
    /// Two touching fixed colliders need no contact work, so their pair must not be kept even while
    /// one of them is being moved. A falling body near the floor must keep its pair.
    /// </summary>
    [Theory]
    [InlineData("fixed mesh", false)]
    [InlineData("fixed box", false)]
    [InlineData("falling box", true)]
    public void OnlyPairsWithABodyThatMovesByItselfStayInTheBroadphase(string mover, bool kept)
    {
        // Moving a fixed mesh re-files its triangles; paired with the fixed ones under them they were tested every step.
        _scene.MeshObject("floor", PhysicsScene.Cube(), Vector3.Zero);
        Transform moved = mover switch
        {
            "fixed mesh" => _scene.MeshObject("lid", PhysicsScene.Cube(), new Vector3(0.2f, 0.3f, 0)).Transform,
            "fixed box" => _scene.Box("lid", new Vector3(0.2f, 0.3f, 0), new Vector3(0.8f)).Transform,
            _ => FallingBox(new Vector3(0, 0.8f, 0)).body.Transform,
        };
        for (int i = 0; i < 10; i++)
        {
            // Only the fixed movers are nudged by hand; the falling box moves through the
            // simulation.
            if (!kept) moved.Position += new Vector3(0.01f, 0, 0);
            _scene.Host.Step();
        }
        Assert.Equal(kept, _scene.Physics.BroadphasePairCount > 0);
    }
}
