namespace Lacquer.Desktop.Tests;

public class WindowFitTests
{
    private static readonly ScreenArea Laptop = new(0, 0, 1366, 768), FullHd = new(0, 0, 1920, 1080);

    public static TheoryData<ScreenArea, float, WindowState> FittedWindows => new()
    {
        { Laptop, 1f, new(500, 58, 366, 652, false) },
        { FullHd, 1f, new(702, 81, 516, 918, false) },
        { FullHd, 1.5f, new(702, 81, 516, 918, false) },
        { new(0, 0, 2560, 1440), 1f, new(936, 108, 688, 1224, false) },
        { new(0, 0, 3840, 2160), 2f, new(1404, 162, 1032, 1836, false) },
        // A portrait monitor is limited by its width, not its height.
        { new(0, 0, 1080, 1920), 1f, new(81, 144, 918, 1632, false) },
        { new(0, 0, 1080, 1920), 2f, new(81, 144, 918, 1632, false) },
        // A monitor smaller than the minimum window: never larger than the monitor.
        { new(0, 0, 400, 300), 2f, new(20, 0, 360, 300, false) },
    };

    [Theory]
    [MemberData(nameof(FittedWindows))]
    public void A_first_start_takes_the_largest_portrait_window_in_most_of_the_monitor(ScreenArea monitor, float scale, WindowState expected)
    {
        var state = WindowFit.Choose(new[] { monitor }, 0, scale);
        Assert.Equal(expected, state);
        Assert.InRange(state.Width, 1, monitor.Width);
        Assert.InRange(state.Height, 1, monitor.Height);
    }

    public static TheoryData<ScreenArea[], (int, int)?, WindowState?, WindowState> Starts => new()
    {
        // The command line wins over a stored window, scaled to the monitor's UI scale and kept on the monitor.
        { new[] { FullHd }, (1280, 720), new WindowState(10, 10, 400, 700, true), new(320, 180, 1280, 720, false) },
        { new[] { Laptop }, (540, 960), null, new(413, 0, 540, 768, false) },
        // A stored window that still fits comes back where it was, fullscreen included.
        { new[] { FullHd }, null, new WindowState(100, 50, 500, 800, false), new(100, 50, 500, 800, false) },
        { new[] { FullHd }, null, new WindowState(100, 50, 500, 800, true), new(100, 50, 500, 800, true) },
        // Too big for the monitor it is on now: fitted again there.
        { new[] { Laptop }, null, new WindowState(0, 0, 516, 918, false), new(500, 58, 366, 652, false) },
        // Left on a second monitor that is still connected.
        { new[] { FullHd, new ScreenArea(1920, 0, 2560, 1440) }, null, new WindowState(2400, 200, 688, 1224, false), new(2400, 200, 688, 1224, false) },
        // Its monitor is gone: the stored window is ignored.
        { new[] { FullHd }, null, new WindowState(2400, 200, 688, 1224, false), new(702, 81, 516, 918, false) },
        // Dragged half off its monitor: pulled back so the title bar can be reached.
        { new[] { FullHd }, null, new WindowState(1600, -40, 516, 918, false), new(1404, 0, 516, 918, false) },
        // A damaged stored size is no stored window.
        { new[] { FullHd }, null, new WindowState(0, 0, 0, -5, false), new(702, 81, 516, 918, false) },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Later_starts_restore_the_stored_window_where_it_still_fits(ScreenArea[] monitors, (int, int)? requested, WindowState? stored, WindowState expected)
    {
        Assert.Equal(expected, WindowFit.Choose(monitors, 0, 1f, requested, stored));
    }

    [Fact]
    public void A_requested_size_is_in_logical_pixels()
    {
        var state = WindowFit.Choose(new[] { new ScreenArea(0, 0, 3840, 2160) }, 0, 2f, (540, 960));
        Assert.Equal((1080, 1920), (state.Width, state.Height));
    }
}
