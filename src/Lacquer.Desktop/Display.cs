namespace Lacquer.Desktop;

/// <summary>Whether a window can be opened at all; checked before the native library is touched.</summary>
public static class Display
{
    private const string Hint = "run under a virtual display with `xvfb-run -a dotnet run --project src/Lacquer.Desktop`, or pass --headless";

    public const string MissingMessage = "no display found (DISPLAY and WAYLAND_DISPLAY are unset): " + Hint;

    public const string UnreachableMessage = "no display found (the window could not be opened on DISPLAY/WAYLAND_DISPLAY): " + Hint;

    public static bool IsAvailable =>
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
