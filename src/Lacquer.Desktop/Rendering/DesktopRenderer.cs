using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// Draws a finished frame into the window: render-texture cameras, the window's cameras, the UI on top; then serves
/// camera captures. Owns every GPU resource the game's objects need. Needs an open window; one thread only.
/// </summary>
public sealed class DesktopRenderer : IFrameRenderer, IDisposable
{
    private readonly SceneRenderer _scene;
    private readonly UiPainter _ui;
    private readonly CaptureRenderer _captures = new();
    private string? _screenshotPath;

    public DesktopRenderer(string fontPath)
    {
        Textures = new TextureCache();
        Meshes = new MeshCache();
        Font = DesktopFont.Load(fontPath);
        _scene = new SceneRenderer(Textures, Meshes);
        _ui = new UiPainter(Textures, Font);
    }

    public TextureCache Textures { get; }
    public MeshCache Meshes { get; }
    public DesktopFont Font { get; }

    /// <summary>Texts whose glyph quads were rebuilt so far.</summary>
    public int TextRebuilds => _ui.TextRebuilds;

    /// <summary>Mesh draw calls in the last 3D camera pass.</summary>
    public int LastDrawCalls => _scene.LastDrawCalls;

    /// <summary>Renderers outside the view of the last 3D camera pass, not drawn.</summary>
    public int LastCulled => _scene.LastCulled;

    /// <summary>Camera captures served so far.</summary>
    public int CapturesServed => _captures.Served;

    /// <summary>Null until a screenshot was asked for; then whether the last one was written.</summary>
    public bool? ScreenshotWritten { get; private set; }

    /// <summary>Writes a PNG of the next drawn frame to <paramref name="path"/> (made absolute; folders are created).</summary>
    public void RequestScreenshot(string path)
    {
        _screenshotPath = Path.GetFullPath(path);
        ScreenshotWritten = null;
    }

    public void Render(GameWorld world)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        _scene.RenderTargets(world);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        _scene.RenderWindow(world, width, height);
        _ui.Draw(world, width, height);
        if (_screenshotPath != null)
        {
            ScreenshotWritten = Screenshot.WriteScreen(_screenshotPath);
            _screenshotPath = null;
        }
        Raylib.EndDrawing();
        _captures.Serve(world, _scene);
        Textures.EndFrame();
        Meshes.EndFrame();
    }

    public void Dispose()
    {
        _captures.Dispose();
        _scene.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
        Font.Dispose();
    }
}
