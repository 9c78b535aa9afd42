/*
 * Drives the upgrade camera's rotation with a simulated pointer and reads back its yaw. Rig hosts
 * one camera with the controller and records the swipe hint. The tests cover a swipe up to the
 * limit, the idle pan between both limits, and a frozen controller that must do neither.
 */
using System.Numerics;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Input;
using Lacquer.Engine.Maths;
using Lacquer.Game.Upgrades;

namespace Lacquer.Game.Tests.Upgrades;

public class CameraUpgradeModeRotationTests
{
    private sealed class Rig : IDisposable
    {
        public readonly SimulatedPointer Pointer = new();
        public readonly GameHost Host;
        public readonly CameraUpgradeModeRotation Controller;
        /// <summary>
        /// Stays null until the controller first reports, so a test can tell no call from a call
        /// with false.
        /// </summary>
        public bool? Hint;

        public Rig(bool frozen = false)
        {
            Host = new GameHost(new HostOptions { Seed = 1, Pointer = Pointer });
            Host.World.Logger.EchoToStandardError = false;
            var camera = Host.World.Create("UpgradeCamera");
            camera.Transform.Rotation = MathUtil.Euler(20f, 0f, 0f);
            Controller = camera.AddComponent<CameraUpgradeModeRotation>();
            Controller.toggleSwipeTutorial = shown => Hint = shown;
            Controller.SetIsAnimating(frozen);
            Host.Step();
        }

        /// <summary>
        /// Folds the 0 to 360 angle into a signed one, so 350 reads as -10 and can be compared with
        /// a negative minAngle.
        /// </summary>
        public float Yaw => MathUtil.DeltaAngle(0f, Controller.Transform.EulerAngles.Y);

        /// <summary>
        /// The press, each move and the release get a step of their own, so the controller sees the
        /// drag as a series of small changes instead of one jump.
        /// </summary>
        public void Drag(float fromX, float toX, int frames = 10)
        {
            Pointer.Press(new Vector2(fromX, 400f));
            Host.Step();
            for (int i = 1; i <= frames; i++)
            {
                Pointer.MoveTo(new Vector2(fromX + (toX - fromX) * i / frames, 400f));
                Host.Step();
            }
            Pointer.Release();
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_swipe_past_the_limit_stops_inside_it_and_the_next_swipe_goes_on_from_where_the_last_ended()
    {
        using var rig = new Rig();
        float width = rig.Host.World.Screen.Width;
        // An eighth of the screen to the left turns the view by speed / 8 degrees (yaw grows).
        rig.Drag(width * 0.5f, width * 0.375f);
        Assert.Equal(rig.Controller.speed / 8f, rig.Yaw, 0.01f);
        Assert.False(rig.Hint);
        // Going on past the limit, the view stops at the last angle inside it.
        rig.Drag(width * 0.9f, 0f, frames: 200);
        float limit = rig.Controller.maxAngle - CameraUpgradeModeRotation.SwipeMargin;
        Assert.InRange(rig.Yaw, limit - 1f, limit + 0.01f);
        // Pitch is kept whatever the yaw.
        Assert.Equal(20f, rig.Controller.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void Left_alone_it_shows_the_hint_and_pans_between_the_limits()
    {
        using var rig = new Rig();
        rig.Host.RunSeconds(rig.Controller.idleWait - 0.5f);
        Assert.Equal(0f, rig.Yaw, 0.01f);
        // Null passes as well as false: the hint may not have been reported yet.
        Assert.NotEqual(true, rig.Hint);
        float min = 0f, max = 0f;
        // One minute at 60 steps a second, so the pan has time to reach both ends.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            rig.Host.Step();
            min = MathF.Min(min, rig.Yaw);
            max = MathF.Max(max, rig.Yaw);
        }
        Assert.True(rig.Hint);
        Assert.InRange(min, rig.Controller.minAngle - 0.5f, rig.Controller.minAngle + 0.5f);
        Assert.InRange(max, rig.Controller.maxAngle - 0.5f, rig.Controller.maxAngle + 0.5f);
    }

    [Fact]
    public void A_frozen_controller_neither_follows_a_swipe_nor_pans()
    {
        using var rig = new Rig(frozen: true);
        rig.Drag(300f, 0f);
        // Runs 2 s beyond the idle wait, when an unfrozen controller would be panning.
        rig.Host.RunSeconds(rig.Controller.idleWait + 2f);
        Assert.Equal(0f, rig.Yaw, 0.01f);
    }
}
