/*
 * Measures the close-ups in screen pixels by projecting nail and hair points through the live
 * gameplay camera. Every test gets its rig from AtHand, which plays into the wanted view and then
 * resizes the window. Plate samples a nail as a grid through Screen, and AssertEveryNailReachable
 * holds each sampled tip, and the finger one lift below it, against the free area of the window.
 * The press test goes the other way, from a finger position to the tool tip.
 */
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Ui;
using Lacquer.Game.Cameras;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Tests.Cameras;

/// <summary>
/// The close-ups are for a person's finger: the nails fill the view at any window size, and the finger can bring a
/// tool's tip onto every point of every nail while it stays inside the window and off the panels.
/// </summary>
public class HandCloseUpTests
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 }, { 480, 640 } };

    /// <summary>
    /// Pairs each choosable shape with three windows. The shape travels as its name, and the test
    /// turns it back into a shape with NailShape.Named.
    /// </summary>
    public static TheoryData<string, int, int> ShapesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var shape in NailShape.Choosable)
            foreach (var (w, h) in new[] { (540, 960), (1280, 720), (480, 640) }) data.Add(shape.Name, w, h);
        return data;
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, false)]
    public void Every_nail_plate_reads_large_in_the_close_up(int width, int height, bool portrait)
    {
        using var rig = AtHand(CameraView.Hand, width, height);
        float left = float.MaxValue, right = float.MinValue;
        foreach (var finger in Enum.GetValues<Finger>())
        {
            var nail = new NailGeometry(HandLayout.Of(finger), NailShape.Simple);
            // The width is taken from u 0 to u 1 at half of FreeEdgeStartV, on the part of the
            // plate before the free edge begins.
            var across = Screen(rig, nail, finger, 1f, 0.5f * nail.FreeEdgeStartV) - Screen(rig, nail, finger, 0f, 0.5f * nail.FreeEdgeStartV);
            Assert.True(across.Length() >= 60f, $"{finger}'s nail is {across.Length():0} px wide in {width}x{height}");
            foreach (var p in Plate(rig, nail, finger))
            {
                left = MathF.Min(left, p.X);
                right = MathF.Max(right, p.X);
            }
        }
        // left and right have collected the outermost points of all nails by now. At 540 pixels
        // wide the nails must span at least 324; the wide window is held only to the width of each
        // nail.
        if (portrait) Assert.True(right - left >= 0.6f * width, $"the nails span {right - left:0} px of {width}");
    }

    [Theory]
    [MemberData(nameof(ShapesAndWindows))]
    public void Every_point_of_every_nail_is_reachable_with_the_finger_inside_the_window_and_off_the_panels(string shapeName, int width, int height)
    {
        using var rig = AtHand(CameraView.Hand, width, height);
        AssertEveryNailReachable(rig, NailShape.Named(shapeName)!, width, height);
        // The table clamp lets every tool go where its tip, held at its height, is seen over each nail.
        var tool = rig.Flow.World.Scenes.Active.Create("Tool");
        // ToolOver is given the tool's transform, so the tool is put at its rest position before
        // the positions over the nails are worked out.
        tool.Transform.Position = CameraViews.ToolRest;
        foreach (var finger in Enum.GetValues<Finger>())
        {
            // Transforming the zero vector gives the origin of the nail's frame, and adding the
            // hand's rest position takes it to the world.
            var nail = SalonPoints.HandRest + Vector3.Transform(Vector3.Zero, HandLayout.NailFrame(finger));
            var world = ToolSight.ToolOver(tool.Transform, nail);
            Assert.InRange(world.X, ToolTemplates.WorkAreaLeft, ToolTemplates.WorkAreaRight);
            // Far is the lower bound and Near the upper one, as InRange needs the smaller value
            // first.
            Assert.InRange(world.Z, ToolTemplates.WorkAreaFar, ToolTemplates.WorkAreaNear);
        }
    }

    /// <summary>
    /// Two tilt settings, three windows and both ends of the tool's travel make twelve cases. The
    /// ends matter because the roll is largest there: with setting 1 it is 0.75 degrees one way at
    /// 0 and the other way at 1.
    /// </summary>
    public static TheoryData<int, int, int, float> TiltsAndWindows()
    {
        var data = new TheoryData<int, int, int, float>();
        foreach (int tilt in new[] { 1, -3 })
            foreach (var (w, h) in new[] { (540, 960), (1280, 720), (480, 640) })
                foreach (float toolX in new[] { 0f, 1f }) data.Add(tilt, w, h, toolX);
        return data;
    }

    /// <summary>While a tool works the remote tilt setting zooms in on the nails and rolls the view after the tool; no nail may leave the finger's reach.</summary>
    [Theory]
    [MemberData(nameof(TiltsAndWindows))]
    public void The_focus_zoom_and_the_roll_keep_every_nail_reachable(int tilt, int width, int height, float toolX)
    {
        using var rig = AtHand(CameraView.Hand, width, height);
        // The setting is replaced before the activity and the focus are raised, so both already
        // run under the tested value.
        rig.Manager.CameraTiltSetting = () => tilt;
        rig.Flow.Hub.RaiseOnActivityStarted(new Game.Core.Records.ToolData(), 1);
        rig.Flow.Hub.RaiseOnCameraFocus(true);
        // The zoom gets a second and a half before the roll is applied, so the nails are measured
        // with both in effect.
        rig.Seconds(1.5f);
        rig.Manager.TiltCamera(toolX);
        rig.Seconds(0.1f);
        // One rig serves all shapes, because the shape only changes the sampled points and not the
        // camera.
        foreach (var shape in NailShape.Choosable) AssertEveryNailReachable(rig, shape, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_press_brings_the_tools_tip_just_above_the_finger(int width, int height)
    {
        using var rig = AtHand(CameraView.Hand, width, height);
        var tool = rig.Flow.World.Scenes.Active.Create("Tool");
        tool.Transform.Position = CameraViews.ToolRest;
        var finger = new Vector2(width * 0.4f, height * 0.45f);
        var ray = rig.Camera.ScreenPointToRay(finger);
        // Cuts the finger's ray with the table plane. From a point 10 above the table with a
        // direction Y of -0.5, the factor is -10 / -0.5 = 20 ray lengths. The ray must not run
        // level, or the division has no finite result.
        var table = ray.Origin + ray.Direction * ((SalonPoints.TableTopHeight - ray.Origin.Y) / ray.Direction.Y);
        var offset = TipUnderFinger.Offset(rig.Camera, tool.Transform, finger, table, rig.Flow.World.Screen);
        var tip = rig.Camera.WorldToScreenPoint(table + offset);
        // The tip, moved by the offset, must show within half a pixel of a point TipLift above the
        // finger, so that the finger does not cover it.
        Assert.True(Vector2.Distance(new Vector2(tip.X, tip.Y), finger + new Vector2(0f, HandViewArea.TipLift(width, height))) < 0.5f, $"tip at {tip}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_hair_close_up_shows_the_whole_hair_area_with_room_for_the_finger(int width, int height)
    {
        using var rig = AtHand(CameraView.Palm, width, height);
        var free = HandViewArea.For(width, height);
        float lift = HandViewArea.TipLift(width, height);
        foreach (var corner in HandModel.HairAreaCorners)
        {
            var p = rig.Camera.WorldToScreenPoint(SalonPoints.HandRest + corner);
            var at = new Vector2(p.X, p.Y);
            // A corner must fit twice: where the tip works and one lift lower, where the finger
            // would be.
            Assert.True(free.Contains(at) && free.Contains(at - new Vector2(0f, lift)), $"hair corner {at} outside {free}");
        }
    }

    // The rig opens at 540x960 and the window is then resized, as a player may do.
    private static CameraRig AtHand(CameraView view, int width, int height)
    {
        var rig = new CameraRig();
        // Set before the press, which picks the palm only when the first activity is hair
        // trimming.
        if (view == CameraView.Palm) rig.Flow.Manager.customerData!.CustomerToolRequests[0].currentActivityType = Game.Core.ActivityType.HairTrimming;
        rig.Flow.Hub.RaiseOnPlayLevelButtonPress();
        rig.Seconds(CameraMoves.IntoHandsSeconds + 0.5f);
        rig.Flow.World.Screen.Resize(width, height);
        rig.Seconds(0.1f);
        // Checked after the resize, against the view's position for the new size, so a test never
        // measures from a camera that has not settled.
        rig.AssertAt(view);
        return rig;
    }

    // Every point of every plate, and the finger that holds a tool's tip on it, inside the window and off the panels.
    private static void AssertEveryNailReachable(CameraRig rig, NailShape shape, int width, int height)
    {
        var free = HandViewArea.For(width, height);
        float lift = HandViewArea.TipLift(width, height);
        foreach (var finger in Enum.GetValues<Finger>())
        {
            var nail = new NailGeometry(HandLayout.Of(finger), shape);
            foreach (var tip in Plate(rig, nail, finger))
            {
                // Screen Y grows upward here, so the finger holding a tip is found by taking the
                // lift off. A nail low in the window can pass with its tip and still fail with its
                // finger.
                var fingerAt = tip - new Vector2(0f, lift);
                Assert.True(free.Contains(tip) && free.Contains(fingerAt),
                    $"{shape.Name} {finger}: tip {tip} / finger {fingerAt} outside the free area {free} of {width}x{height}");
            }
        }
    }

    /// <summary>
    /// Nine by nine points, 81 for each nail, with both borders included because i / 8 runs from 0
    /// to 1. They are computed while being enumerated, so they follow the camera as it is at that
    /// moment.
    /// </summary>
    private static IEnumerable<Vector2> Plate(CameraRig rig, NailGeometry nail, Finger finger)
    {
        for (int i = 0; i <= 8; i++)
            for (int j = 0; j <= 8; j++) yield return Screen(rig, nail, finger, i / 8f, j / 8f);
    }

    /// <summary>
    /// Takes a plate coordinate through the nail's frame and the hand's rest position to the world,
    /// then through the camera to pixels; the depth is dropped.
    /// </summary>
    private static Vector2 Screen(CameraRig rig, NailGeometry nail, Finger finger, float u, float v)
    {
        var world = SalonPoints.HandRest + Vector3.Transform(nail.Point(u, v, 0f), HandLayout.NailFrame(finger));
        var p = rig.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
