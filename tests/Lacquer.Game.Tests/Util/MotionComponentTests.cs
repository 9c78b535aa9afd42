/*
 * Runs the motion and visibility components of the game inside a MotionHost world and checks the
 * transforms, materials and corner counts they produce. A test adds a component, sets its public
 * fields, and then lets frames pass; the fields go in first because the tweens pick them up when
 * they start playing. The extra Frames(1) before a timed stretch gives a component its first
 * frame, so that the seconds after it measure the motion itself. Values read in mid-motion are
 * compared within a tolerance, resting values more tightly.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Util;

namespace Lacquer.Game.Tests.Util;

public class MotionComponentTests
{
    /// <summary>
    /// A pass at progress p has the scale 0.5 + 1.5p, so half a pass reads 1.25, clearly apart from
    /// both ends.
    /// </summary>
    private static readonly Vector3 Small = new(0.5f), Big = new(2f);

    // Scale after 1.5 and 2.5 passes of a one-second tween that starts after a quarter-second delay.
    [Theory]
    [InlineData(GameEnums.TweenType.Once, false, 2f, 2f)]
    [InlineData(GameEnums.TweenType.Once, true, 0.5f, 0.5f)]
    [InlineData(GameEnums.TweenType.Loop, false, 1.25f, 1.25f)]
    [InlineData(GameEnums.TweenType.PingPong, true, 1.25f, 1.25f)]
    public void TweenScaleRepeatsAsItsModeSays(GameEnums.TweenType mode, bool isUi, float afterOneAndAHalf, float afterTwoAndAHalf)
    {
        // Loop is half way through a forward pass at both readings. PingPong is half way back at
        // 1.5 and half way forward at 2.5, so it reads 1.25 too. Once rests on the end scale, but
        // with isUi set it is expected at the start scale.
        using var m = new MotionHost();
        var go = m.World.Create("pulse");
        var tween = go.AddComponent<TweenScale>();
        tween.from = Small;
        tween.to = Big;
        tween.tweenType = mode;
        tween.isUi = isUi;
        tween.delay = 0.25f;
        // The start scale must show during the delay already, not only when the tween begins to
        // move.
        m.Frames(1);
        Assert.Equal(Small, go.Transform.LocalScale);
        // 0.25 s of delay plus 1.5 passes. The tolerance of 0.06 equals 0.04 s of movement at 1.5
        // units a second.
        m.Seconds(1.75);
        Assert.InRange(go.Transform.LocalScale.X, afterOneAndAHalf - 0.06f, afterOneAndAHalf + 0.06f);
        m.Seconds(1.0);
        Assert.InRange(go.Transform.LocalScale.X, afterTwoAndAHalf - 0.06f, afterTwoAndAHalf + 0.06f);
    }

    [Fact]
    public void PingPongComesBackToItsStart()
    {
        using var m = new MotionHost();
        var go = m.World.Create("pulse");
        var tween = go.AddComponent<TweenScale>();
        tween.from = Small;
        tween.to = Big;
        tween.tweenType = GameEnums.TweenType.PingPong;
        m.Frames(1);
        // One second takes it out to 2 and the next one back to 0.5, so a full cycle lasts two
        // passes.
        m.Seconds(1.0);
        Assert.Equal(2f, go.Transform.LocalScale.X, 1);
        m.Seconds(1.0);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 1);
    }

    [Fact]
    public void TweenScaleUiPausesWhileDisabledAndStartsAfreshWhenEnabled()
    {
        using var m = new MotionHost();
        var go = m.World.Create("badge");
        var tween = go.AddComponent<TweenScaleUI>();
        tween.from = Small;
        tween.to = Big;
        tween.tweenType = GameEnums.TweenType.Loop;
        tween.PlayForward();
        m.Seconds(0.5);
        // Switched off in mid-pass: the scale has to freeze where it is, neither running on nor
        // snapping to an end.
        go.SetActive(false);
        var held = go.Transform.LocalScale;
        m.Seconds(0.5);
        Assert.Equal(held, go.Transform.LocalScale);
        // Enabling goes back to the start scale at once, before a frame has run, instead of
        // resuming from the held one.
        go.SetActive(true);
        Assert.Equal(Small, go.Transform.LocalScale);
        m.Frames(2);
        // A single active tween shows that restarting did not leave the earlier loop running
        // beside the new one; two would both write the same scale.
        Assert.Equal(1, TweenSystem.Of(m.World).ActiveCount);
    }

    [Fact]
    public void TweenPositionLoopsAnInterfaceElementAndPlaysBackOnRequest()
    {
        using var m = new MotionHost();
        var go = m.World.Create("arrow");
        var tween = go.AddComponent<TweenPosition>();
        tween.from = new Vector3(0, 0, 0);
        tween.to = new Vector3(0, 100, 0);
        tween.isLoop = true;
        tween.isUi = true;
        m.Frames(1);
        m.Seconds(0.5);
        Assert.InRange(go.Transform.LocalPosition.Y, 45f, 55f);
        // Called about half way up. Although isLoop is still set, the arrow must come down to the
        // start and rest exactly there.
        tween.PlayBackwards();
        m.Seconds(1.1);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
    }

    [Fact]
    public void RotatorSpinsAboutItsOwnAxesOnlyWhileEnabled()
    {
        using var m = new MotionHost();
        var go = m.World.Create("fan");
        go.Transform.LocalRotation = MathUtil.Euler(10, 20, 30);
        // Adding the component clears the rotation set above, which gives the later angle a known
        // zero to count from.
        var rotator = go.AddComponent<Rotator>();
        Assert.Equal(Quaternion.Identity, go.Transform.LocalRotation);
        // Degrees per second for each axis: 90 about Y for one second gives 90°. The speed alone
        // turns nothing until EnableRotation(true).
        rotator.rotateSpeed = new Vector3(0, 90, 0);
        m.Seconds(1.0);
        Assert.Equal(Quaternion.Identity, go.Transform.LocalRotation);
        rotator.EnableRotation(true);
        m.Seconds(1.0);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Y, 0);
    }

    [Fact]
    public void LookAtCameraFacesTheCameraWithoutTurningAboutY()
    {
        using var m = new MotionHost();
        var camera = m.World.Create("camera");
        camera.Tag = GameConstants.GameTags.MainCamera;
        camera.AddComponent<Camera>();
        // Above and in front of the sign, with X = 0. The component is handed no camera here,
        // unlike LookUiAtCamera, hence the main camera tag.
        camera.Transform.Position = new Vector3(0, 10, 10);
        var sign = m.World.Create("sign");
        sign.AddComponent<LookAtCamera>();
        m.Frames(2);
        var angles = sign.Transform.LocalEulerAngles;
        Assert.Equal(0f, angles.Y, 3);
        Assert.NotEqual(0f, angles.X, 1);
    }

    [Fact]
    public void LookUiAtCameraZeroesOnlyTheLockedAngles()
    {
        using var m = new MotionHost();
        var camera = m.World.Create("camera").Transform;
        // Off the label's position on all three axes, so facing it needs both a pitch and a yaw. A
        // zero X can then only come from the lock, and the yaw must remain.
        camera.Position = new Vector3(7, 5, 9);
        var label = m.World.Create("label");
        var look = label.AddComponent<LookUiAtCamera>();
        look.mainCamera = camera;
        look.lockX = true;
        m.Frames(2);
        var angles = label.Transform.LocalEulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.NotEqual(0f, angles.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MaterialClonerGivesTheObjectItsOwnMaterials(bool multiple)
    {
        using var m = new MotionHost();
        var shared = new[] { new Material("polish"), new Material("skin") };
        var template = GameObject.CreateTemplate("nail");
        template.AddComponent<MeshRenderer>().SharedMaterials = shared;
        template.AddComponent<MaterialCloner>().isMultipleMaterials = multiple;
        // The cloning is expected on the instance as it is created; no frame is run before the
        // asserts.
        var copy = m.World.Instantiate(template);
        var renderer = copy.GetComponent<MeshRenderer>()!;
        Assert.NotSame(shared[0], renderer.SharedMaterial);
        // Painting the copy must not reach the shared material, which keeps its white, or every
        // object using it would change colour.
        renderer.SharedMaterial.Color = Color.Red;
        Assert.Equal(Color.White, shared[0].Color);
        var cloner = copy.GetComponent<MaterialCloner>()!;
        // The cloner keeps references to the shared materials it replaced. With several, the
        // second slot is checked, so handling just the first would fail.
        if (multiple) Assert.Same(shared[1], cloner.originalMaterials![1]);
        else Assert.Same(shared[0], cloner.originalMaterial);
    }

    // A 200 × 200 element on a 540 × 960 window at 1 : 1 scale, moved by its anchored position.
    [Theory]
    [InlineData(0f, 0f, 4)]
    [InlineData(270f, 0f, 2)]
    [InlineData(270f, 480f, 1)]
    [InlineData(2000f, 0f, 0)]
    public void CornersOnScreenAreCounted(float x, float y, int expected)
    {
        using var m = new MotionHost();
        var root = m.World.Create("canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(540, 960);
        var element = m.World.Create("panel", root.Transform);
        var rect = RectTransform.Of(element);
        rect.SizeDelta = new Vector2(200, 200);
        // The panel reaches 100 to each side of its centre, and the window's edges lie at ±270 and
        // ±480. At x = 270 the left corners are at 170 and the right ones at 370, so 2 count;
        // moving up by 480 as well leaves only the corner at (170, 380).
        rect.AnchoredPosition = new Vector2(x, y);
        m.Frames(1);
        Assert.Equal(expected, rect.CountCornersVisibleFrom(null));
        Assert.Equal(expected > 0, rect.IsVisibleFrom(null));
        Assert.Equal(expected == 4, rect.IsFullyVisibleFrom(null));
    }

    /// <summary>
    /// Lets a world-space canvas project through a game camera. The Z of the screen point is its
    /// depth, so a point behind the camera returns false even though screen is filled in.
    /// </summary>
    private sealed class CameraProjector(Camera camera) : IScreenProjector
    {
        public bool WorldToScreen(Vector3 world, out Vector2 screen)
        {
            var p = camera.WorldToScreenPoint(world);
            screen = new Vector2(p.X, p.Y);
            return p.Z > 0f;
        }
    }

    // A 2 × 2 world-space panel at the origin, seen by a camera looking down −z from its position.
    [Theory]
    [InlineData(0f, 10f, 4)]
    [InlineData(0f, -10f, 0)]
    [InlineData(3.25f, 10f, 2)]
    public void CornersOfAWorldPanelAreProjectedThroughTheCamera(float cameraX, float cameraZ, int expected)
    {
        using var m = new MotionHost();
        var cameraObject = m.World.Create("camera");
        var camera = cameraObject.AddComponent<Camera>();
        // The panel's corners lie at x = ±1. From 3.25 they are 2.25 and 4.25 to the left at a
        // depth of 10, and the view's edge falls between them, so 2 count. At z = -10 the camera
        // looks away from the panel and none do.
        cameraObject.Transform.Position = new Vector3(cameraX, 0f, cameraZ);
        var root = m.World.Create("world canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = new CameraProjector(camera);
        RectTransform.Of(root).SizeDelta = new Vector2(4f, 4f);
        var rect = RectTransform.Of(m.World.Create("panel", root.Transform));
        rect.SizeDelta = new Vector2(2f, 2f);
        m.Frames(1);
        Assert.Equal(expected, rect.CountCornersVisibleFrom(camera));
    }
}
