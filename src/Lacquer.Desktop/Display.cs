using System.Runtime.InteropServices;

namespace Lacquer.Desktop;

/// <summary>Whether a window can be opened at all; checked before the native window library is touched.</summary>
public static partial class Display
{
    private const string Hint = "run under a virtual display with `xvfb-run -a dotnet run --project src/Lacquer.Desktop`, or pass --headless";

    public const string MissingMessage = "no display found (DISPLAY and WAYLAND_DISPLAY are unset): " + Hint;

    public const string UnreachableMessage = "no display found (the X server named by DISPLAY does not answer): " + Hint;

    public static bool IsAvailable =>
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// True when the X server named by DISPLAY accepts a connection. The window library crashes the process when it
    /// cannot reach the server, so this asks the X client library first. Without DISPLAY (Wayland alone) it is true
    /// and the window library decides.
    /// </summary>
    public static bool CanConnect()
    {
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"))) return IsAvailable;
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
