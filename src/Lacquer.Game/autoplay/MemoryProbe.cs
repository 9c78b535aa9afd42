using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// Logs the game's memory after level 20 and every 50th level of a bot run, so a long run shows whether anything
/// piles up: the managed heap after a full compacting collection, and the process's working set. It is read as the
/// level ends, before the bot hands on: the served customer is in the chair with her finished nails, the one before
/// her is long gone and nothing of the next is there yet, whatever the next level is (a rush hour brings nobody to
/// the chair, a customer brings her own).
/// </summary>
internal static class MemoryProbe
{
    /// <summary>Game seconds to wait for customers before the served one to leave (a rush hour keeps several in the salon).</summary>
    private const float LeavingPatience = 30f;

    public static bool IsDue(int levelsPlayed) => levelsPlayed == 20 || levelsPlayed > 0 && levelsPlayed % 50 == 0;

    /// <param name="levelsPlayed">The levels of the run played with this one.</param>
    public static IEnumerator AtLevelEnd(BotContext bot, int levelsPlayed)
    {
        if (!IsDue(levelsPlayed)) yield break;
        double giveUp = bot.Now + LeavingPatience;
        while (bot.World.FindObjectsOfType<Customers.CustomerBrain>().Count > 1 && bot.Now < giveUp) yield return null;
        Measure(levelsPlayed);
    }

    private static void Measure(int levelsPlayed)
    {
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
