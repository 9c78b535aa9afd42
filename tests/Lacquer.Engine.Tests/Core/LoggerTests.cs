/*
 * Tests the logger's limits and how it copes with failure: a file that cannot be written, rotation
 * by size, a bounded list in memory and a listener that throws. Each test case gets its own
 * temporary directory, which Dispose deletes afterwards.
 */
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Tests.Core;

public sealed class LoggerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lacquer-log-").FullName;
    private string LogPath => Path.Combine(_dir, "log.txt");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void AFullDiskIsSaidOnceAndTheGameGoesOn()
    {
        // Linux offers this device, where every write fails for lack of space. Elsewhere the test
        // returns early and checks nothing.
        if (!File.Exists("/dev/full")) return;
        using var logger = new Logger { EchoToStandardError = false };
        logger.OpenFile("/dev/full");
        for (int i = 0; i < 50; i++) logger.Write(LogLevel.Info, new string('x', 200));
        Assert.Equal(1, logger.Count("cannot be written"));
        // The 50 messages stay in memory, and the single notice about the failed file makes 51.
        Assert.Equal(51, logger.Entries.Count);
    }

    [Fact]
    public void TheFileIsRotatedAndBothPartsStaySmall()
    {
        // The block disposes the logger before the files are measured and read.
        using (var logger = new Logger { EchoToStandardError = false, RotateAtBytes = 1000 })
        {
            logger.OpenFile(LogPath);
            for (int i = 0; i < 100; i++) logger.Write(LogLevel.Info, $"line {i}");
        }
        var rotated = Logger.RotatedPath(LogPath);
        Assert.EndsWith("log.1.txt", rotated);
        Assert.InRange(new FileInfo(LogPath).Length, 1, 1000);
        Assert.InRange(new FileInfo(rotated).Length, 1, 1000);
        Assert.Contains("line 99", File.ReadAllText(LogPath));
    }

    [Fact]
    public void OnlyTheNewestEntriesStayInMemory()
    {
        using var logger = new Logger { EchoToStandardError = false, MaximumEntries = 5 };
        for (int i = 0; i < 12; i++) logger.Write(LogLevel.Info, $"entry {i}");
        // Of entries 0 to 11, a limit of 5 leaves 7 to 11, oldest first.
        Assert.Equal(new[] { "entry 7", "entry 8", "entry 9", "entry 10", "entry 11" }, logger.Entries.Select(e => e.Message));
    }

    [Fact]
    public void AListenerThatThrowsDoesNotReachTheCaller()
    {
        using var logger = new Logger { EchoToStandardError = false };
        logger.OnEntry += _ => throw new InvalidOperationException("listener broke");
        logger.Write(LogLevel.Info, "still fine");
        Assert.True(logger.Contains("still fine"));
    }
}
