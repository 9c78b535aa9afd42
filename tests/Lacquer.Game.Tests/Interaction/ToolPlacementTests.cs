/*
 * Checks the components that place, clamp, turn and spin a tool, and the one that refreshes a
 * deformed mesh's collider. Each test puts one component on a bare object in its own host or level
 * flow, then raises a level event, moves the transform or changes the mesh, and reads the result.
 * Frames advance only when a test steps or runs the host, so the number of steps before an
 * assertion matters.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Interaction;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.Interaction;

public class ToolPlacementTests
{
    [Fact]
    public void EveryCompletedStencilRaisesTheToolAndItsLaterFlyIn()
    {
        using var flow = new LevelFlow(1);
        var tool = flow.World.Create("Brush");
        var offset = tool.AddComponent<OffsetTool>();
        flow.Host.Step();
        flow.Manager.RaiseOnStencilCompleted(0);
        flow.Manager.RaiseOnStencilCompleted(1);
        // No frame runs after the two events, so both the stored offset and the tool's own height
        // must change while the events are raised. The two completions add up to 0.8.
        Assert.Equal(0.8f, offset.Offset.Y, 4);
        Assert.Equal(0.8f, tool.Transform.Position.Y, 4);
    }

    [Fact]
    public void AfterTheLevelEndsTheScreenConstraintsNeverClampAgain()
    {
        using var flow = new LevelFlow(1);
        var tool = flow.World.Create("Polish");
        var clamp = tool.AddComponent<ToolScreenConstraints>();
        (clamp.x, clamp.clampXLeft, clamp.clampXRight) = (true, -1f, 1f);
        flow.Host.Step();
        flow.Manager.RaiseOnGameFinish();
        // Far outside the −1 to 1 range: a clamp still at work would bring X back to 1 in the next
        // frame.
        tool.Transform.Position = new Vector3(9f, 0f, 0f);
        flow.Host.Step();
        Assert.Equal(9f, tool.Transform.Position.X);
    }

    // Forward is -Z: a swipe along it leaves the tool as it is, and trailing a swipe toward the viewer is the rest pose.
    public static TheoryData<Vector3, bool> Swipes => new()
    {
        { new Vector3(1f, 0f, 0f), true },
        { new Vector3(-1f, 0f, 0f), true },
        { new Vector3(0f, 0f, -1f), false },
        { new Vector3(0f, 0f, 1f), false },
        { new Vector3(0.005f, 0f, 0f), false },
    };

    /// <summary>
    /// The jitter case covers 0.1 units in its 20 frames and still must not turn the tool, so small
    /// steps may not add up to a swipe.
    /// </summary>
    [Theory]
    [MemberData(nameof(Swipes))]
    public void ASwipeTurnsTheToolUnlessItRunsAlongForwardOrBackOrIsAJitter(Vector3 perFrame, bool turns)
    {
        using var host = new GameHost();
        var tool = host.World.Create("Buffer");
        tool.AddComponent<ToolSwipeBasedRotation>().IsAllowedToRotateWithMovement = true;
        host.Step();
        for (int i = 0; i < 20; i++)
        {
            tool.Transform.Position += perFrame;
            host.Step();
        }
        // Compares the final forward with the starting −Z and leaves a margin of 1, so a slight
        // drift still counts as not turned.
        Assert.Equal(turns, MathUtil.AngleBetween(Vector3.UnitZ * -1f, tool.Transform.Forward) > 1f);
    }

    [Fact]
    public void AnInertiaSpinnerReachesFullSpeedAfterItsInertiaTimeAndStopsAsSlowly()
    {
        using var host = new GameHost();
        var head = host.World.Create("Head");
        var spinner = head.AddComponent<RotateWithInertia>();
        spinner.targetTransform = head.Transform;
        spinner.rotateDirection = new Vector3(0f, 10f, 0f);
        spinner.SetInertiaTime(0.5f);
        spinner.EnableRotation(true);
        // Halfway through the 0.5 s inertia time the speed should be near 5 of 10; the range
        // allows for whole frames. The later runs pass the full time, so the speed must end on
        // exactly 10 and then exactly 0, with no overshoot.
        host.RunSeconds(0.25f);
        Assert.InRange(spinner.currentRotation.Y, 4f, 6f);
        host.RunSeconds(0.5f);
        Assert.Equal(10f, spinner.currentRotation.Y);
        spinner.EnableRotation(false);
        host.RunSeconds(0.6f);
        Assert.Equal(0f, spinner.currentRotation.Y);
    }

    [Fact]
    public void ADeformedMeshGetsItsColliderRebuiltInALaterFrame()
    {
        using var host = new GameHost();
        var surface = host.World.Create("Pad");
        var mesh = Primitives.Plane(2f, 2f);
        surface.AddComponent<MeshRenderer>().Mesh = mesh;
        var collider = surface.AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        surface.AddComponent<ColliderUpdate>().objectMeshCollider = collider;
        host.Step();
        var down = new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY);
        Assert.True(PhysicsWorld.Of(host.World).Raycast(down, out _, 100f));

        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i] += new Vector3(0f, 3f, 0f);
        mesh.Vertices = vertices;
        // The change is seen in the next frame and its request lands in the one after: no waiting on the pool.
        host.Step();
        host.Step();
        Assert.True(PhysicsWorld.Of(host.World).Raycast(down, out var hit, 100f));
        // The ray would also hit a collider built from the old vertices, but 3 units lower, so the
        // height is what proves the rebuild.
        Assert.Equal(3f, hit.Point.Y, 3);
    }
}
