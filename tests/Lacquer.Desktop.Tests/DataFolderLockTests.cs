/*
 * Checks the data folder lock between real processes: the built program is started headless
 * through Run or Start, while the test process takes the same lock directly with
 * DataFolderLock.Acquire. One test holds the lock and watches the program refuse to run; the other
 * kills the program and takes over its lock.
 */
using System.Diagnostics;
using Lacquer.Engine.Persistence;

namespace Lacquer.Desktop.Tests;

/// <summary>Two copies of the game on one data folder: the second says so and leaves the first one's saves alone.</summary>
public class DataFolderLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_says_it_is_in_use_and_exits_with_two()
    {
        var folder = Directory.CreateTempSubdirectory("lacquer-lock-").FullName;
        using (var first = DataFolderLock.Acquire(folder, out var inUse))
        {
            Assert.NotNull(first);
            Assert.Null(inUse);
            var (code, error) = Run(folder);
            Assert.Equal(2, code);
            Assert.Contains($"the data folder {folder} is in use by another copy of Lacquer", error);
            // No prefs.json means the refused copy stopped before saving anything.
            Assert.False(File.Exists(Path.Combine(folder, "prefs.json")));
        }
        // Released with the first copy, however it ended.
        var (after, afterError) = Run(folder);
        Assert.True(after == 0, afterError);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_lock_left_by_a_killed_copy_keeps_nobody_out()
    {
        var folder = Directory.CreateTempSubdirectory("lacquer-lock-").FullName;
        var start = Start(folder, "--frames", "100000");
        // The saved file shows the copy is up and running; its 100000 frames keep it from ending
        // by itself before the kill.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(folder, "prefs.json")), 30_000), "the first copy never saved");
        start.Kill();
        start.WaitForExit();
        // The lock file is still there, yet Acquire succeeds below: its mere presence must not
        // count as in use.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        using var again = DataFolderLock.Acquire(folder, out var inUse);
        Assert.NotNull(again);
        Assert.Null(inUse);
        Directory.Delete(folder, true);
    }

    private static (int Code, string Error) Run(string folder)
    {
        using var process = Start(folder, "--frames", "1");
        // Reading starts before the wait, since a child that fills an unread pipe would block and
        // never exit.
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the program did not end");
        return (process.ExitCode, error.Result);
    }

    private static Process Start(string folder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lacquer.Desktop.dll"));
        foreach (var arg in new[] { "--headless", "--data-dir", folder }.Concat(args)) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // The output is drained and dropped, for the same reason as the error stream in Run.
        process.StandardOutput.ReadToEndAsync();
        return process;
    }
}
