using Raylib_cs;

namespace Lacquer.Desktop;

/// <summary>The program's one window: portrait, resizable, vsynced. Esc does not close it (Esc is "back").</summary>
internal sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Lacquer";

    // Keeps the X server from resetting under the window library while it opens the window (see Display.Hold).
    private readonly IDisposable _display;

    private DesktopWindow(IDisposable display) => _display = display;

    /// <summary>Opens the window; throws <see cref="DisplayUnavailableException"/> when there is no display to open it on.</summary>
    public static DesktopWindow Open(int width = DefaultWidth, int height = DefaultHeight)
    {
        var display = Display.Hold(out var problem) ?? throw new DisplayUnavailableException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            display.Dispose();
            throw new DisplayUnavailableException(Display.UnreachableMessage);
        }
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopWindow(display);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool IsMinimized => Raylib.IsWindowMinimized();
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Fills the monitor without changing its video mode (and back).</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Keeps the window responsive while no frame is drawn (minimised).</summary>
    public void Idle()
    {
        Raylib.WaitTime(0.05);
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        _display.Dispose();
    }
}
