using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Rendering;

/// <summary>A request to copy what a camera sees into a texture; the host fulfils it after drawing the frame.</summary>
public sealed class CameraCapture
{
    internal CameraCapture(Camera camera, Texture2D target, int drawnAfterFrame)
    {
        Camera = camera;
        Target = target;
        DrawnAfterFrame = drawnAfterFrame;
    }

    public Camera Camera { get; }

    /// <summary>Receives the picture, scaled to its size, row 0 at the bottom.</summary>
    public Texture2D Target { get; }

    /// <summary>The frame after whose drawing the host takes the picture.</summary>
    public int DrawnAfterFrame { get; }
    public bool IsDone { get; private set; }

    /// <summary>Raised once, on the game thread, when the pixels are in <see cref="Target"/>.</summary>
    public event Action<CameraCapture>? OnCompleted;

    /// <summary>Called by the host once it has written the pixels.</summary>
    public void Complete()
    {
        if (IsDone) return;
        IsDone = true;
        try { OnCompleted?.Invoke(this); }
        catch (Exception e) { Log.Exception("camera capture callback failed", e); }
    }
}
