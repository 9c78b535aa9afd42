/*
 * Tests the demo room in a real window by reading pixels from screenshots and counters from the
 * renderer. The tests share the one window, world and pointer of the DemoWindow fixture, so
 * whatever a test changes in lights, camera, objects, text or window size it puts back before its
 * work on the window thread ends. Work that touches the window goes through OnWindow; the
 * resulting images and numbers are then mostly checked on the test's own thread. Screen and image
 * coordinates have Y growing upwards from the bottom row.
 */
using System.Numerics;
using Lacquer.Desktop.Demo;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Camera = Lacquer.Engine.Rendering.Camera;
using Raylib = Raylib_cs.Raylib;

namespace Lacquer.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class DemoWindowTests(DemoWindow window)
{
    /// <summary>
    /// Has to match the colour the title is drawn in and be absent from what lies behind it,
    /// because one test expects no such pixel once the title is empty.
    /// </summary>
    private static readonly Color32 TitleInk = new(96, 52, 86);

    /// <summary>
    /// Runs the work on the thread that opened the window, because the library's window and
    /// graphics context belong to that thread, and hands the result back to the test.
    /// </summary>
    private T OnWindow<T>(Func<T> work) => window.Thread!.Run(work);
    private void OnWindow(Action work) => window.Thread!.Run(work);

    /// <summary>
    /// Projects the ball's centre and a point 0.32 units above it through the main camera; the
    /// difference in height is the radius in pixels. It is worked out anew on each read, so tests
    /// read it once, before they move or hide the ball.
    /// </summary>
    private GameObjectProbe Ball => OnWindow(() =>
    {
        var ball = window.App!.Host.World.Scenes.Active.Find("Glossy Ball")!;
        var camera = Camera.Main!;
        var center = camera.WorldToScreenPoint(ball.Transform.Position);
        var top = camera.WorldToScreenPoint(ball.Transform.Position + new Vector3(0f, 0.32f, 0f));
        return new GameObjectProbe(ball, new Vector2(center.X, center.Y), top.Y - center.Y);
    });

    private sealed record GameObjectProbe(Lacquer.Engine.Core.GameObject Object, Vector2 Screen, float Radius);

    [WindowFact]
    public void TheGlossyBallIsDrawnInItsColourAndLitFromAbove()
    {
        var ball = Ball;
        var shot = OnWindow(() => window.Shoot());
        // With the centre at height 400 and a radius of 50, the lit sample is taken at 425 and the
        // shaded one at 360, both on the ball.
        var lit = shot.At(ball.Screen.X, ball.Screen.Y + ball.Radius * 0.5f);
        var shaded = shot.At(ball.Screen.X, ball.Screen.Y - ball.Radius * 0.8f);
        Assert.True(lit.R > lit.G + 60 && shaded.R > shaded.G + 40, $"not the polish colour: lit {lit}, shaded {shaded}");
        Assert.True(ScreenImage.Luma(lit) > ScreenImage.Luma(shaded) + 25, $"no light falloff: lit {lit}, shaded {shaded}");
    }

    [WindowFact]
    public void LightsChangeAtRunTime()
    {
        var ball = Ball;
        var before = OnWindow(() => window.Shoot()).At(ball.Screen.X, ball.Screen.Y);
        var dark = OnWindow(() =>
        {
            var lights = RenderRegistry.Of(window.App!.Host.World).Lights;
            var saved = new float[lights.Count];
            // The right side is evaluated first, so the old intensity is saved before the light is
            // set to 0.
            for (int i = 0; i < lights.Count; i++) (saved[i], lights[i].Intensity) = (lights[i].Intensity, 0f);
            var shot = window.Shoot();
            // Restored only after the screenshot is written, and before other window work can run.
            for (int i = 0; i < lights.Count; i++) lights[i].Intensity = saved[i];
            return shot;
        }).At(ball.Screen.X, ball.Screen.Y);
        Assert.True(ScreenImage.Luma(dark) + 60 < ScreenImage.Luma(before), $"lights off {dark}, on {before}");
    }

    [WindowFact]
    public void ACameraSkipsLayersOutsideItsCullingMask()
    {
        var ball = Ball;
        var hidden = OnWindow(() =>
        {
            ball.Object.Layer = 9;
            // Clears bit 9 alone, so the camera still draws the other layers and only the ball,
            // just moved to layer 9, drops out.
            Camera.Main!.CullingMask = ~(1 << 9);
            var shot = window.Shoot();
            // The mask (-1, every bit set) and layer 0 are put back as constants, not from saved
            // values, so they must stay in step with the demo room's own setup.
            Camera.Main!.CullingMask = -1;
            ball.Object.Layer = 0;
            return shot;
        }).At(ball.Screen.X, ball.Screen.Y);
        var shown = OnWindow(() => window.Shoot()).At(ball.Screen.X, ball.Screen.Y);
        Assert.False(ScreenImage.Near(hidden, shown, 30), $"hidden {hidden} looks like shown {shown}");
    }

    [WindowFact]
    public void ACameraDrawsOnlyInsideItsViewportRect()
    {
        var shot = OnWindow(() =>
        {
            var camera = Camera.Main!;
            // Covers the upper left quarter of the window. In a window 540 wide the samples below
            // lie at x 135, inside it, and x 405, outside it, both three pixels under the top
            // edge.
            camera.Rect = new ViewportRect(0f, 0.5f, 0.5f, 0.5f);
            var shot = window.Shoot();
            camera.Rect = ViewportRect.Full;
            return shot;
        });
        var inside = shot.At(shot.Width * 0.25f, shot.Height - 3);
        var outside = shot.At(shot.Width * 0.75f, shot.Height - 3);
        Assert.True(ScreenImage.Luma(inside) > 80, $"the viewport shows {inside}");
        // Exact black: nothing may be drawn beyond the viewport, nor anything left there from an
        // earlier frame.
        Assert.Equal(new Color32(0, 0, 0), outside);
    }

    [WindowFact]
    public void ObjectsOutsideTheViewAreNotDrawn()
    {
        var ball = Ball;
        var (culledBefore, drawsBefore, culledAfter, drawsAfter) = OnWindow(() =>
        {
            var renderer = window.App!.Renderer!;
            // This frame gives the baseline counts, with the ball in its usual place.
            window.App.Host.Step();
            (int culled, int draws) = (renderer.LastCulled, renderer.LastDrawCalls);
            var home = ball.Object.Transform.Position;
            // Three units behind the camera, which is outside its view whatever the field of view.
            ball.Object.Transform.Position = Camera.Main!.Transform.Position - Camera.Main.Transform.Forward * 3f;
            window.App.Host.Step();
            ball.Object.Transform.Position = home;
            return (culled, draws, renderer.LastCulled, renderer.LastDrawCalls);
        });
        // Exactly one more object culled and one draw call fewer. This holds only while the ball
        // costs a single draw call and nothing else enters or leaves the view between the two
        // frames.
        Assert.Equal(culledBefore + 1, culledAfter);
        Assert.Equal(drawsBefore - 1, drawsAfter);
    }

    [WindowFact]
    public void ASteadyFrameAllocatesNothing()
    {
        long bytes = OnWindow(() =>
        {
            var host = window.App!.Host;
            // Ten frames first, so that one-time allocations fall outside the measurement. The
            // counter covers the calling thread only, which is why it is read on the thread that
            // runs the frames.
            host.Run(10);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Run(30);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, bytes);
    }

    [WindowFact]
    public void AMissingFontFallsBackToTheBuiltInOneWithALogLine()
    {
        var (trueType, width, logged) = OnWindow(() =>
        {
            var world = window.App!.Host.World;
            using var font = Lacquer.Desktop.Rendering.DesktopFont.Load("/nonexistent/Missing.ttf");
            return (font.IsTrueType, font.MeasureWidth("Lacquer", 40f), world.Logger.Contains("font /nonexistent/Missing.ttf could not be loaded"));
        });
        Assert.False(trueType);
        // A width above 40 for seven letters at size 40 shows that the fallback font really
        // measures text.
        Assert.True(width > 40f, $"measured {width}");
        Assert.True(logged);
        Assert.True(window.App!.Renderer!.Font.IsTrueType, "the program's own font did not load");
    }

    [WindowFact]
    public void TheTitleIsDrawnInsideItsRectangle()
    {
        var (withText, withoutText, rect) = OnWindow(() =>
        {
            var title = window.Panel.TitleText!;
            var with = window.Shoot();
            // The second picture is the control: a count of zero without the text proves that the
            // pixels counted in the first belong to the title, not to the background.
            title.Value = "";
            var without = window.Shoot();
            title.Value = DemoPanel.Title;
            return (with, without, title.RectTransform.ScreenRect);
        });
        Assert.True(withText.Count(rect, TitleInk, 40) > 300, "the title's ink is missing");
        Assert.Equal(0, withoutText.Count(rect, TitleInk, 40));
    }

    [WindowFact]
    public void ClickingTheButtonChangesItsLabelAndColour()
    {
        var (taps, label, shot, rect) = OnWindow(() =>
        {
            var panel = window.Panel;
            var rect = panel.Button!.RectTransform.ScreenRect;
            // Taps are compared as a difference, because another test in the same window clicks
            // this button too.
            int before = panel.Taps;
            window.Pointer.Press(rect.Center);
            // The press is held for two frames and the release gets a frame of its own, so that
            // the input code sees both changes.
            window.App!.Host.Run(2);
            window.Pointer.Release();
            window.App.Host.Step();
            return (panel.Taps - before, panel.ButtonLabel!.Value, window.Shoot(), rect);
        });
        Assert.Equal(1, taps);
        Assert.StartsWith("Tapped ", label);
        // Left end of the button, clear of the label and the rounded ends.
        var fill = shot.At(rect.X + rect.Width * 0.2f, rect.Center.Y);
        Assert.True(ScreenImage.Near(fill, DemoPanel.ButtonTappedColor.ToColor32(), 12), $"button shows {fill}");
    }

    [WindowFact]
    public void TheMirrorCamerasPictureShowsInTheUi()
    {
        var (shot, rect) = OnWindow(() =>
        {
            var mirror = window.App!.Host.World.Scenes.Active.Find("Mirror")!;
            return (window.Shoot(), RectTransform.Of(mirror).ScreenRect);
        });
        // The mirror camera looks at the glossy ball: its red fills part of the picture.
        int red = 0;
        // Counts strongly red pixels in the mirror's rectangle; more than a twentieth of its area
        // must be red, so 500 pixels would not be enough in a rectangle of 100 by 100.
        for (int y = (int)rect.Y; y < (int)rect.YMax; y++)
            for (int x = (int)rect.X; x < (int)rect.XMax; x++)
            {
                var c = shot.At(x, y);
                if (c.R > 150 && c.G < 110) red++;
            }
        Assert.True(red > rect.Width * rect.Height * 0.05f, $"only {red} red pixels in the mirror");
    }

    [WindowFact]
    public void UnchangedTexturesMeshesAndTextsAreNotSentAgain()
    {
        var (paintedUploads, stillTextures, shapedUploads, stillMeshes, textRebuilds) = OnWindow(() =>
        {
            var app = window.App!;
            var scene = app.Host.World.Scenes.Active;
            var renderer = app.Renderer!;
            var painter = scene.FindObjectOfType<DemoPainter>()!;
            var squish = scene.FindObjectOfType<DemoSquish>()!;
            // Lets uploads caused by earlier tests pass before the counters are read.
            app.Host.Run(3);
            int textures = renderer.Textures.Uploads, meshes = renderer.Meshes.Uploads, texts = renderer.TextRebuilds;
            // While the painter and the squish are running, each must cause exactly one upload per
            // frame, so ten in ten frames. Text rebuilds are counted over the same frames and must
            // stay at zero.
            app.Host.Run(10);
            int painted = renderer.Textures.Uploads - textures, shaped = renderer.Meshes.Uploads - meshes;
            int rebuilt = renderer.TextRebuilds - texts;
            painter.Enabled = squish.Enabled = false;
            // Changes made just before the two were switched off may still be sent in these
            // frames, so the counters are read again only afterwards.
            app.Host.Run(2);
            textures = renderer.Textures.Uploads;
            meshes = renderer.Meshes.Uploads;
            app.Host.Run(10);
            painter.Enabled = squish.Enabled = true;
            return (painted, renderer.Textures.Uploads - textures, shaped, renderer.Meshes.Uploads - meshes, rebuilt);
        });
        Assert.Equal(10, paintedUploads);
        Assert.Equal(10, shapedUploads);
        Assert.Equal(0, stillTextures);
        Assert.Equal(0, stillMeshes);
        Assert.Equal(0, textRebuilds);
    }

    [WindowFact]
    public void ACameraCaptureHoldsThePictureRightWayUp()
    {
        var (capture, served, shot) = OnWindow(() =>
        {
            // A tenth of the 540 by 960 window on each side, so the same relative position shows
            // the same part of the scene in both pictures.
            var target = new Texture2D(54, 96, new Color32(0, 0, 0));
            int before = window.App!.Renderer!.CapturesServed;
            var capture = Camera.Main!.CaptureTo(target);
            // The capture is requested first and served by this one frame, which raises the
            // counter by one.
            window.App.Host.Step();
            return (capture, window.App.Renderer.CapturesServed - before, window.Shoot());
        });
        Assert.True(capture.IsDone);
        Assert.Equal(1, served);
        var texture = capture.Target;
        // Row 0 is the bottom: the top row shows the wall, as the screen's top does.
        var wall = shot.At(shot.Width / 2, shot.Height - 2);
        Assert.True(ScreenImage.Near(texture.GetPixel(27, 95), wall, 20), $"capture top {texture.GetPixel(27, 95)}, screen top {wall}");
        var tableOnScreen = shot.At(shot.Width / 2, shot.Height * 0.42f);
        // Row 40 of 96 is compared with 0.42 of the screen's height. Being off the middle, it
        // tells the two ways up apart: an upside-down picture would have that content in row 55.
        Assert.True(ScreenImage.Near(texture.GetPixel(27, (int)(96 * 0.42f)), tableOnScreen, 30),
            $"capture {texture.GetPixel(27, (int)(96 * 0.42f))}, screen {tableOnScreen}");
    }

    [WindowFact]
    public void AWideWindowRescalesTheCanvasAndKeepsTheUiWorking()
    {
        var (shot, scale, title, taps) = OnWindow(() =>
        {
            var app = window.App!;
            Raylib.SetWindowSize(1280, 720);
            // A few frames for the new size to reach the canvas before its scale and rectangles
            // are read.
            app.Host.Run(5);
            var panel = window.Panel;
            float scale = panel.GetComponent<Canvas>()!.ScaleFactor;
            var shot = window.Shoot();
            var title = panel.TitleText!.RectTransform.ScreenRect;
            int before = panel.Taps;
            // The button's rectangle is read after the resize, so the click lands where the button
            // now stands.
            window.Pointer.Press(panel.Button!.RectTransform.ScreenRect.Center);
            app.Host.Step();
            window.Pointer.Release();
            app.Host.Step();
            int taps = panel.Taps - before;
            // The size the other tests rely on is restored, with frames to settle, before the
            // window is given up.
            Raylib.SetWindowSize(540, 960);
            app.Host.Run(5);
            return (shot, scale, title, taps);
        });
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // The expected value comes from the canvas's own formula, so this checks that the live
        // canvas followed the new window size, to three decimals, and not the formula itself.
        Assert.Equal(Canvas.ComputeScaleFactor(new Vector2(1280, 720), new Vector2(1080, 1920), 0.5f), scale, 3);
        Assert.True(shot.Count(title, TitleInk, 40) > 300, "the title's ink is missing in the wide window");
        Assert.Equal(1, taps);
    }
}
