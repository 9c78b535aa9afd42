namespace Lacquer.Desktop;

/// <summary>A rectangle in the desktop's screen coordinates (pixels on X11), origin top-left.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>Where the window was at the last quit; the size is the windowed one even when it was fullscreen.</summary>
public readonly record struct WindowState(int X, int Y, int Width, int Height, bool Fullscreen);

/// <summary>
/// Chooses the window's first size and place: an explicit size wins, then the stored window (refitted when it no
/// longer fits, centred when its monitor is gone), else the largest portrait 9:16 window in most of the monitor.
/// </summary>
public static class WindowFit
{
    /// <summary>Share of the monitor the fitted window may take, leaving room for panels and the title bar.</summary>
    public const float MonitorShare = 0.85f;

    /// <summary>The smallest window, in logical pixels (multiplied by the content scale).</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>
    /// The window for a start on <paramref name="current"/> among <paramref name="monitors"/>. <paramref name="requested"/>
    /// is a size in logical pixels from the command line; <paramref name="contentScale"/> is the monitor's UI scale (1 = 100 %).
    /// </summary>
    public static WindowState Choose(IReadOnlyList<ScreenArea> monitors, int current, float contentScale,
        (int Width, int Height)? requested = null, WindowState? stored = null)
    {
        var monitor = monitors.Count == 0 ? new ScreenArea(0, 0, DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight)
            : monitors[Math.Clamp(current, 0, monitors.Count - 1)];
        float scale = float.IsFinite(contentScale) && contentScale > 0f ? Math.Clamp(contentScale, 0.5f, 4f) : 1f;
        if (requested is { } size)
        {
            var (w, h) = Limit((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale), monitor, scale);
            return Centre(monitor, w, h, fullscreen: false);
        }
        if (stored is { } s && s.Width > 0 && s.Height > 0)
        {
            var home = MonitorAt(monitors, s.X + s.Width / 2, s.Y + s.Height / 2);
            // A window left on a monitor that is gone starts afresh on the current one.
            if (home is not { } on) return Fitted(monitor, scale);
            if (!FitsIn(on, s)) return Fitted(on, scale, s.Fullscreen);
            // Keep the title bar on its monitor even if the window was dragged half off it.
            int x = Math.Clamp(s.X, on.X, on.X + on.Width - s.Width), y = Math.Clamp(s.Y, on.Y, on.Y + on.Height - s.Height);
            return s with { X = x, Y = y };
        }
        return Fitted(monitor, scale, fullscreen: false);
    }

    /// <summary>The largest portrait 9:16 size within <see cref="MonitorShare"/> of the monitor, centred on it.</summary>
    public static WindowState Fitted(ScreenArea monitor, float contentScale = 1f, bool fullscreen = false)
    {
        int height = (int)(monitor.Height * MonitorShare);
        int width = height * 9 / 16;
        int maxWidth = (int)(monitor.Width * MonitorShare);
        if (width > maxWidth)
        {
            width = maxWidth;
            height = width * 16 / 9;
        }
        var (w, h) = Limit(width, height, monitor, contentScale);
        return Centre(monitor, w, h, fullscreen);
    }

    private static (int, int) Limit(int width, int height, ScreenArea monitor, float scale)
    {
        int minW = Math.Min((int)(MinWidth * scale), monitor.Width), minH = Math.Min((int)(MinHeight * scale), monitor.Height);
        return (Math.Clamp(width, minW, Math.Max(minW, monitor.Width)), Math.Clamp(height, minH, Math.Max(minH, monitor.Height)));
    }

    private static bool FitsIn(ScreenArea monitor, WindowState s) => s.Width <= monitor.Width && s.Height <= monitor.Height;

    private static WindowState Centre(ScreenArea monitor, int width, int height, bool fullscreen) =>
        new(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height, fullscreen);

    private static ScreenArea? MonitorAt(IReadOnlyList<ScreenArea> monitors, int x, int y)
    {
        for (int i = 0; i < monitors.Count; i++)
            if (monitors[i].Contains(x, y)) return monitors[i];
        return null;
    }
}
