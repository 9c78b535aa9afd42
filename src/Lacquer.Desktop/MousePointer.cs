using System.Numerics;
using Lacquer.Engine.Input;
using Raylib_cs;

namespace Lacquer.Desktop;

/// <summary>The mouse as the finger: the left button is the touch; y is flipped so the origin is bottom-left.</summary>
internal sealed class MousePointer : IPointerSource
{
    public PointerSample Sample()
    {
        var p = Raylib.GetMousePosition();
        return new PointerSample(Raylib.IsMouseButtonDown(MouseButton.Left), new Vector2(p.X, Raylib.GetScreenHeight() - p.Y));
    }
}
