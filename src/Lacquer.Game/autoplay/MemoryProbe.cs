using System.Diagnostics;
using System.Globalization;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Logs the game's memory after level 20 and every 50th level of a bot run, so a long run shows whether anything
/// piles up: the managed heap after a full compacting collection, and the process's working set.
/// </summary>
internal static class MemoryProbe
{
    public static bool IsDue(int levelsPlayed) => levelsPlayed == 20 || levelsPlayed > 0 && levelsPlayed % 50 == 0;

    public static void AfterLevel(int levelsPlayed)
    {
        if (!IsDue(levelsPlayed)) return;
        // Compacted, large objects too, so freed texture buffers do not count as memory the game holds.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "autoplay: memory after level {0}: managed {1:0.0} MB, working set {2:0.0} MB",
            levelsPlayed, managed / 1048576.0, process.WorkingSet64 / 1048576.0));
    }
}
