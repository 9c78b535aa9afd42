namespace Lacquer.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, with the reason, where no display exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.IsAvailable) Skip = "no display (DISPLAY and WAYLAND_DISPLAY unset): run the tests under `xvfb-run -a`";
    }
}
