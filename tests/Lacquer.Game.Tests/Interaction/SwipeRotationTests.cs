using System.Numerics;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Timing;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Tests.Interaction;

public class SwipeRotationTests
{
    // Swipe direction in the world, and where the tool's forward (−Z) ends up pointing; forward itself is −Z.
    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 0f, -1f)] // along forward: the tool keeps its pose
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)] // toward the viewer: trailing behind it is the rest pose
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)] // to the right: the tool trails to the left
    [InlineData(-1f, 0f, 0f, 1f, 0f, 0f)]
    public void A_tool_turns_to_trail_behind_a_sideways_swipe_but_not_one_along_forward(float dx, float dy, float dz, float fx, float fy, float fz)
    {
        using var host = new GameHost(new HostOptions { Clock = new FixedStepClock(1f / 60f) });
        host.World.Logger.EchoToStandardError = false;
        var tool = host.World.Create("Tool");
        var rotation = tool.AddComponent<ToolSwipeBasedRotation>();
        rotation.IsAllowedToRotateWithMovement = true;
        rotation.RotationSpeed = 10f;
        var step = new Vector3(dx, dy, dz) * 0.05f;
        host.OnBeforeFrame += _ => tool.Transform.Position += step;

        host.RunUntil(() => false, 240);

        var forward = Vector3.Transform(-Vector3.UnitZ, tool.Transform.Rotation);
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 0.05f, $"forward {forward}");
    }
}
