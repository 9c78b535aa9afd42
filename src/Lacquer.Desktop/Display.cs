using System.Runtime.InteropServices;

namespace Lacquer.Desktop;

/// <summary>Whether a window can be opened at all; checked before the native window library is touched.</summary>
public static partial class Display
{
    private const string Hint = "run under a virtual display with `xvfb-run -a dotnet run --project src/Lacquer.Desktop`, or pass --headless";

    public const string MissingMessage = "no display found (DISPLAY and WAYLAND_DISPLAY are unset): " + Hint;

    public const string UnreachableMessage = "no display found (the X server named by DISPLAY does not answer): " + Hint;

    public const string NoOpenGlMessage = "no display found (the X server named by DISPLAY offers no OpenGL): " + Hint;

    public static bool IsAvailable =>
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>True when a window could be opened now (see <see cref="Hold"/>); the probe's connection is closed again.</summary>
    public static bool CanConnect()
    {
        using var connection = Hold(out _);
        return connection != null;
    }

    /// <summary>
    /// Connects to the X server named by DISPLAY and checks that it offers OpenGL, because the window library
    /// crashes the process instead of failing when either is missing. The connection must stay open until the window
    /// is: an X server with no clients left resets itself, and a window opened during that reset crashes the same way.
    /// Null, with the reason in <paramref name="problem"/>, when no window can be opened. Without DISPLAY (Wayland
    /// alone) the window library decides, and the result is an empty hold.
    /// </summary>
    public static IDisposable? Hold(out string problem)
    {
        problem = MissingMessage;
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"))) return IsAvailable ? new Connection(IntPtr.Zero) : null;
        problem = UnreachableMessage;
        try
        {
            var display = OpenWithRetries();
            if (display == IntPtr.Zero) return null;
            var connection = new Connection(display);
            if (HasOpenGl(display)) return connection;
            connection.Dispose();
            problem = NoOpenGlMessage;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // A server in the middle of a reset refuses connections for a moment.
    private static IntPtr OpenWithRetries()
    {
        for (int attempt = 0; ; attempt++)
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero || attempt == 4) return display;
            Thread.Sleep(100);
        }
    }

    private static bool HasOpenGl(IntPtr display)
    {
        try { return glXQueryExtension(display, out _, out _) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display != IntPtr.Zero) XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
