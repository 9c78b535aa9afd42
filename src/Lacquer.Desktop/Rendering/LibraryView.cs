using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>Puts back the library's own 2D view (pixels, y down, depth 0..1) after our passes set their matrices.</summary>
internal static class LibraryView
{
    public static void Restore(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
