using Lacquer.Game.Core;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Activities;

/// <summary>
/// The progress of an activity that takes things away (cuticle flecks, hair strands): the share gone since the
/// activity's baseline, shown on the panel while the level tracks progress.
/// </summary>
public static class RemovalProgress
{
    /// <summary>Share of what was there at the baseline that is gone, 0..1; nothing there at the baseline counts as done.</summary>
    public static float Share(int atStart, int left) => atStart <= 0 ? 1f : 1f - Math.Min(left, atStart) / (float)atStart;

    /// <summary>Shows <paramref name="progress"/> on the panel while the level tracks progress.</summary>
    public static void Report(float progress)
    {
        if (ProgressTracker.isTrackingProgress) GameManager.InstanceIfAny?.SetCurrentActivityProgress(progress);
    }
}
