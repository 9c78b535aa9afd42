using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// Serves camera captures: draws the camera into a framebuffer the size of the capture's texture and copies the
/// pixels back (GL keeps row 0 at the bottom, as the game's textures do). Framebuffers are kept per size.
/// </summary>
internal sealed class CaptureRenderer : IDisposable
{
    private readonly Dictionary<(int, int), RenderTexture2D> _targets = new();
    private readonly List<CameraCapture> _due = new();

    /// <summary>Captures served so far.</summary>
    public int Served { get; private set; }

    public void Serve(GameWorld world, SceneRenderer scene)
    {
        var registry = RenderRegistry.Of(world);
        var pending = registry.PendingCaptures;
        if (pending.Count == 0) return;
        _due.Clear();
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].DrawnAfterFrame <= world.Time.FrameCount) _due.Add(pending[i]);
        foreach (var capture in _due)
        {
            registry.RemoveCapture(capture);
            // A camera switched off since the request still answers, as the headless host does, so no one waits for ever.
            if (capture.Camera.IsActiveAndEnabled) Draw(world, scene, capture);
            else capture.Target.Fill(capture.Camera.BackgroundColor.ToColor32());
            capture.Complete();
            Served++;
        }
        _due.Clear();
    }

    private unsafe void Draw(GameWorld world, SceneRenderer scene, CameraCapture capture)
    {
        var texture = capture.Target;
        var key = (texture.Width, texture.Height);
        if (!_targets.TryGetValue(key, out var target))
        {
            target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            _targets.Add(key, target);
        }
        Raylib.BeginTextureMode(target);
        scene.DrawCamera(world, capture.Camera, texture.Width, texture.Height, fullFrame: true);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            var pixels = new ReadOnlySpan<Color32>(image.Data, texture.Width * texture.Height);
            pixels.CopyTo(texture.GetWritablePixels());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
