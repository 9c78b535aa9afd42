using Raylib_cs;

namespace Lacquer.Desktop;

/// <summary>
/// The program's one window: portrait, resizable, vsynced, with the game's icon. It opens hidden, is placed by
/// <see cref="Place"/> once the monitors can be asked, and then shown. Esc does not close it (Esc is "back").
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Lacquer";

    // Keeps the X server from resetting under the window library while it opens the window (see Display.Hold).
    private readonly IDisposable _display;
    private WindowState _windowed;

    private DesktopWindow(IDisposable display) => _display = display;

    /// <summary>
    /// Opens the window hidden at the given size (the monitors cannot be asked before a window exists); throws
    /// <see cref="DisplayUnavailableException"/> when there is no display to open it on.
    /// </summary>
    public static DesktopWindow Open(int width = DefaultWidth, int height = DefaultHeight, bool hidden = false)
    {
        var display = Display.Hold(out var problem) ?? throw new DisplayUnavailableException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(hidden ? flags | ConfigFlags.HiddenWindow : flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            display.Dispose();
            throw new DisplayUnavailableException(Display.UnreachableMessage);
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        var window = new DesktopWindow(display);
        window._windowed = window.Current(fullscreen: false);
        return window;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool IsMinimized => Raylib.IsWindowMinimized();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The drawing surface in pixels (larger than the window's size where the desktop scales windows).</summary>
    public int Width => Raylib.GetRenderWidth();
    public int Height => Raylib.GetRenderHeight();

    /// <summary>The monitor's UI scale: 1 at 100 %, 2 at 200 %.</summary>
    public static float ContentScale => Raylib.GetWindowScaleDPI().Y;

    /// <summary>The monitor's refresh rate in frames per second; 60 when it does not say.</summary>
    public static int RefreshRate
    {
        get
        {
            int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            return rate is > 0 and <= 1000 ? rate : 60;
        }
    }

    public static IReadOnlyList<ScreenArea> Monitors()
    {
        int count = Raylib.GetMonitorCount();
        var monitors = new ScreenArea[count];
        for (int i = 0; i < count; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            monitors[i] = new ScreenArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }

    public static int CurrentMonitor => Raylib.GetCurrentMonitor();

    /// <summary>Moves and sizes the window, enters fullscreen if asked, and shows it.</summary>
    public void Place(WindowState state)
    {
        int minW = Math.Min(WindowFit.MinWidth, state.Width), minH = Math.Min(WindowFit.MinHeight, state.Height);
        Raylib.SetWindowMinSize(minW, minH);
        Raylib.SetWindowSize(state.Width, state.Height);
        Raylib.SetWindowPosition(state.X, state.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _windowed = state with { Fullscreen = false };
        if (state.Fullscreen) ToggleFullscreen();
        Raylib.PollInputEvents();
    }

    /// <summary>Fills the monitor without changing its video mode (and back); the windowed place is kept for the next start.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) _windowed = Current(fullscreen: false);
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>What to store at quit: the windowed size and place, and whether it is fullscreen now.</summary>
    public WindowState State => IsFullscreen ? _windowed with { Fullscreen = true } : Current(fullscreen: false);

    /// <summary>Keeps the window responsive while no frame is drawn (minimised, or left in the background).</summary>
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

    private WindowState Current(bool fullscreen)
    {
        var p = Raylib.GetWindowPosition();
        return new WindowState((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);
    }
}
