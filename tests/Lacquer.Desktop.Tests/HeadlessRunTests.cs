/*
 * Checks two choices made from the start options: the fixed-step clock still reads the real UTC
 * time after a frame, and the headless flag selects the recording link opener instead of the
 * desktop one.
 */
using Lacquer.Services.Links;

namespace Lacquer.Desktop.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_dates_its_saves_by_the_real_calendar()
    {
        var before = DateTime.UtcNow;
        var clock = DesktopApp.Clock(fixedStep: true);
        clock.NextFrameDelta();
        Assert.InRange(clock.UtcNow, before, DateTime.UtcNow.AddSeconds(1));
    }

    [Theory]
    [InlineData(true, typeof(RecordingUrlOpener))]
    [InlineData(false, typeof(DesktopUrlOpener))]
    public void Only_a_windowed_run_opens_links_on_the_machine(bool headless, Type opener) =>
        Assert.IsType(opener, GameBoot.LinkOpener(new DesktopOptions { Headless = headless }));
}
