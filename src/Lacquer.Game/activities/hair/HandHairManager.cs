using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Activities.Hair;

/// <summary>
/// Grows the hand's hair when a hair-trimming activity starts, reports the share trimmed once a second, and once
/// at most <see cref="hairLeftToCompleteActivity"/> strands are left announces the finish (big confetti) and
/// finishes a second later, clearing the hair away.
/// </summary>
public sealed class HandHairManager : Component
{
    public const float BaselineDelay = 1f, CheckEverySeconds = 1f, FinishDelay = 1f;

    public HandHairData[] handHairDatas = Array.Empty<HandHairData>();
    public int hairLeftToCompleteActivity = 10;
    public int totalHairStrands;
    public int hairStrandsAtStart;
    public bool shouldTrackProgress;
    public Routine? assessIfAllParticlesAreDeadRoutine;

    public bool PreFinished { get; private set; }

    private readonly HubSubscription _hub;

    public HandHairManager() => _hub = new(h => h.OnActivityStarted += ActivityStarted, h => h.OnActivityStarted -= ActivityStarted);

    public int LiveCount()
    {
        int total = 0;
        foreach (var data in handHairDatas)
            if (data.Enabled) total += data.Hair!.GetHairStrandCount();
        return total;
    }

    /// <summary>Share trimmed since the baseline, 0..1; a hand with no hair at the baseline counts as done.</summary>
    public float Progress => RemovalProgress.Share(hairStrandsAtStart, totalHairStrands);

    // The hair shows only on levels that trim it: it grows when that activity starts.
    protected override void Start()
    {
        foreach (var data in handHairDatas) Hide(data);
    }

    protected override void OnEnable() => _hub.Enable();

    protected override void OnDisable() => _hub.Disable();

    private void ActivityStarted(ToolData activity, int level)
    {
        if (activity.currentActivityType == ActivityType.HairTrimming) GrowHair();
    }

    public void GrowHair()
    {
        // Every patch is hidden first, including those switched off, which the loop below skips
        // and so leaves hidden.
        foreach (var data in handHairDatas) Hide(data);
        foreach (var data in handHairDatas)
        {
            if (!data.Enabled) continue;
            var hair = data.Hair!;
            // Only stores the number; CreateHair emits that many, so it has to come first.
            hair.SetHairStrandCount(data.HairCount);
            hair.SetHairSize(data.MinimumSize, data.MaximumSize);
            hair.SetHairColor(data.HairColor);
            hair.EnableHandHair(true);
            hair.CreateHair();
            hair.EnableCollider(true);
        }
        shouldTrackProgress = true;
        PreFinished = false;
        StopRoutine(assessIfAllParticlesAreDeadRoutine);
        // A finish still pending from an earlier run would otherwise hide the newly grown hair.
        CancelInvoke(nameof(CompleteHairTrimmingActivity));
        assessIfAllParticlesAreDeadRoutine = StartRoutine(AssessHair());
    }

    private IEnumerator AssessHair()
    {
        yield return Wait.Seconds(BaselineDelay);
        hairStrandsAtStart = totalHairStrands = LiveCount();
        while (true)
        {
            yield return Wait.Seconds(CheckEverySeconds);
            totalHairStrands = LiveCount();
            if (shouldTrackProgress) RemovalProgress.Report(Progress);
            if (PreFinished || hairLeftToCompleteActivity < totalHairStrands) continue;
            PreFinished = true;
            UiManager.InstanceIfAny?.RaiseOnHairTrimmingActivityPreFinished();
            Invoke(CompleteHairTrimmingActivity, FinishDelay);
        }
    }

    public void CompleteHairTrimmingActivity()
    {
        StopRoutine(assessIfAllParticlesAreDeadRoutine);
        assessIfAllParticlesAreDeadRoutine = null;
        shouldTrackProgress = false;
        // The last strands go with the clipping, so the bar ends full on a bare hand.
        totalHairStrands = 0;
        foreach (var data in handHairDatas) Hide(data);
        RemovalProgress.Report(1f);
        GameManager.InstanceIfAny?.RaiseOnActivityFinish();
        UiManager.InstanceIfAny?.RaiseOnHairTrimmingActivityFinished();
    }

    private static void Hide(HandHairData data)
    {
        // Does not look at the enabled flag, so switched-off patches are hidden too.
        if (data.Hair is not { } hair) return;
        hair.EnableCollider(false);
        hair.RemoveHair();
        hair.EnableHandHair(false);
    }
}
