/*
 * Checks the camera's mapping between world and screen, the choice of the main camera and captures
 * on a host that draws nothing. Most tests call Setup for a host with one camera, place it and
 * compare projected points with hand-computed pixels or with a round trip. Screen points carry
 * depth in Z, which makes the way back to the world possible. The capture test depends on the
 * number of steps taken, as a request stays open for a frame.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera is left at the origin, unrotated, looking along -Z. The caller owns the host and
    /// must dispose it.
    /// </summary>
    private static (GameHost host, Camera camera) Setup(int width = 540, int height = 960)
    {
        var host = new GameHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        host.World.Logger.EchoToStandardError = false;
        var camera = host.World.Create("Camera").AddComponent<Camera>();
        return (host, camera);
    }

    /// <summary>
    /// The rows mix tall and wide screens with partial viewports, so an error in aspect ratio or
    /// viewport offset would break the round trip.
    /// </summary>
    public static TheoryData<bool, int, int, float, float, float, float> Views => new()
    {
        // orthographic, screen width, height, viewport x, y, width, height
        { false, 540, 960, 0f, 0f, 1f, 1f },
        { false, 1280, 720, 0f, 0f, 1f, 1f },
        { false, 1280, 720, 0.5f, 0.25f, 0.5f, 0.5f },
        { true, 540, 960, 0f, 0f, 1f, 1f },
        { true, 1280, 720, 0.1f, 0.2f, 0.3f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void WorldToScreenAndBackReturnsThePoint(bool ortho, int width, int height, float rx, float ry, float rw, float rh)
    {
        var (host, camera) = Setup(width, height);
        // Setup returns a tuple, which cannot be disposed as a whole, so this ties the host's
        // lifetime to the test.
        using var _ = host;
        camera.Orthographic = ortho;
        camera.Rect = new ViewportRect(rx, ry, rw, rh);
        camera.Transform.Position = new Vector3(1f, 2f, 8f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));

        foreach (var point in new[] { new Vector3(0, 0.5f, 0), new Vector3(-1.5f, 2f, 1f), new Vector3(2f, -1f, -3f) })
        {
            var screen = camera.WorldToScreenPoint(point);
            Assert.True(screen.Z > 0f, "the point is in front of the camera");
            // The Z from the projection is passed back unchanged; without that depth a pixel would
            // match a whole line of points.
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{point} came back as {back} (screen {screen})");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenIsMeasuredFromTheBottomLeftWithYUpAndForwardMinusZ(bool ortho)
    {
        var (host, camera) = Setup();
        using var _ = host;
        camera.Orthographic = ortho;

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, -10));
        var above = camera.WorldToScreenPoint(new Vector3(0, 1, -10));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, -10));

        // Half of 540 by 960 is (270, 480). Z is the distance in world units, here 10, and not a
        // normalised depth.
        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(480f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 4);
        Assert.True(above.Y > centre.Y, "up in the world is up on the screen");
        Assert.True(right.X > centre.X, "+X is to the right");
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 5)).Z < 0f, "behind the camera has negative depth");
    }

    [Fact]
    public void PerspectiveFieldOfViewSpansTheScreenHeight()
    {
        var (host, camera) = Setup();
        using var _ = host;
        camera.FieldOfView = 90f;
        // At 45° up and distance 10 the point lies at height 10: the top edge of the view.
        var top = camera.WorldToScreenPoint(new Vector3(0, 10, -10));
        Assert.Equal(960f, top.Y, 2);
    }

    [Theory]
    [InlineData(false, 100f, 850f)]
    [InlineData(false, 270f, 480f)]
    [InlineData(true, 30f, 60f)]
    [InlineData(true, 500f, 900f)]
    public void ScreenPointToRayPassesThroughWhatIsDrawnThere(bool ortho, float x, float y)
    {
        var (host, camera) = Setup();
        using var _ = host;
        camera.Orthographic = ortho;
        camera.Transform.Position = new Vector3(0, 3, 6);
        camera.Transform.LookAt(Vector3.Zero);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Any depth in front of the camera would do; 7 picks one point that the ray has to pass
        // through.
        var target = camera.ScreenToWorldPoint(new Vector3(x, y, 7f));

        Assert.Equal(1f, ray.Direction.Length(), 4);
        var toTarget = target - ray.Origin;
        // Taking away the part along the ray leaves the sideways error. This holds only for a unit
        // direction, which is checked first.
        var offLine = toTarget - Vector3.Dot(toTarget, ray.Direction) * ray.Direction;
        Assert.True(offLine.Length() < 1e-3f, $"the ray misses {target} by {offLine.Length()}");
        // The ray starts on the near plane, so the distance is measured along Forward; a slanted
        // perspective ray starts farther than that from the camera itself.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
        var screen = camera.WorldToScreenPoint(ray.GetPoint(4f));
        Assert.Equal(x, screen.X, 2);
        Assert.Equal(y, screen.Y, 2);
        if (ortho) Assert.True(Vector3.Distance(camera.Transform.Forward, ray.Direction) < 1e-4f, "orthographic rays are parallel");
    }

    [Fact]
    public void ProjectionOverrideReplacesTheComputedOne()
    {
        var (host, camera) = Setup();
        using var _ = host;
        var before = camera.WorldToScreenPoint(new Vector3(1, 1, -10));
        // System.Numerics multiplies row vectors from the left, so the scale acts before the
        // projection and halves X and Y. The computed matrix is read before the override is in
        // place.
        camera.ProjectionOverride = Matrix4x4.CreateScale(0.5f, 0.5f, 1f) * camera.ProjectionMatrix;
        var squeezed = camera.WorldToScreenPoint(new Vector3(1, 1, -10));
        Assert.True(squeezed.X < before.X && squeezed.Y < before.Y, "half the scale pulls the point towards the centre");
        camera.ProjectionOverride = null;
        // Clearing the override must bring back exactly the earlier result, so no tolerance is
        // used.
        Assert.Equal(before, camera.WorldToScreenPoint(new Vector3(1, 1, -10)));
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraTaggedMainCamera()
    {
        using var host = new GameHost();
        var world = host.World;
        Assert.Null(Camera.Main);
        // Created first and left untagged, this camera shows that the tag counts and not just the
        // order of creation.
        var untagged = world.Create("Other").AddComponent<Camera>();
        var first = world.Create("First");
        first.Tag = Camera.MainCameraTag;
        var firstCamera = first.AddComponent<Camera>();
        var second = world.Create("Second");
        second.Tag = Camera.MainCameraTag;
        var secondCamera = second.AddComponent<Camera>();

        Assert.Same(firstCamera, Camera.Main);
        firstCamera.Enabled = false;
        Assert.Same(secondCamera, Camera.Main);
        // Deactivating the whole object rules its camera out just as disabling the component did.
        // The untagged camera is still enabled but is no fallback.
        second.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.NotNull(untagged);
    }

    [Fact]
    public void CaptureWithoutARendererCompletesWithTheBackgroundAFrameLater()
    {
        var (host, camera) = Setup();
        using var _ = host;
        camera.BackgroundColor = new Color(1f, 0f, 0f);
        // The target starts blue, so the red background can only come from the capture.
        var target = new Texture2D(4, 4, new Color32(0, 0, 255));
        var capture = camera.CaptureTo(target);
        int completions = 0;
        capture.OnCompleted += _ => completions++;

        host.Step();
        Assert.False(capture.IsDone, "a host that draws gets this frame to take it");
        host.Step();
        // One step more than needed shows that the completion event is not raised again.
        host.Step();

        Assert.True(capture.IsDone);
        Assert.Equal(1, completions);
        Assert.Equal(new Color32(255, 0, 0), target.GetPixel(3, 3));
    }
}
