namespace Lacquer.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, with the reason, where no display exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DemoWindow.HasDisplay) Skip = "no display (DISPLAY and WAYLAND_DISPLAY unset, or no X server answers): run the tests under `xvfb-run -a`";
    }
}
