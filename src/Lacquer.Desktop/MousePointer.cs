using System.Numerics;
using Lacquer.Engine.Input;
using Raylib_cs;

namespace Lacquer.Desktop;

/// <summary>
/// The mouse as the finger: the left button is the touch; y is flipped so the origin is bottom-left, and the
/// position is in drawing-surface pixels (the window's coordinates scaled where the desktop scales windows).
/// </summary>
internal sealed class MousePointer : IPointerSource
{
    public PointerSample Sample()
    {
        var p = Raylib.GetMousePosition();
        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        return new PointerSample(Raylib.IsMouseButtonDown(MouseButton.Left), new Vector2(p.X * sx, Raylib.GetRenderHeight() - p.Y * sy));
    }
}
