/*
 * Drives the file frame by frame between two states, told apart by MovementTowardsPointComplete.
 * While it is false, TakeNailFilerToPoint blends the file toward the current guide point; once
 * resting, a held pointer pushes it deeper and fills the slider. A release past the threshold goes
 * to MoveOn, which raises currentIndex and starts the next travel. When the index runs past the
 * last point, the travel step ends the activity instead.
 */
using System.Collections;
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction.Feedback;

namespace Lacquer.Game.Activities.Filing;

// The file's frame: travel, hold to file, release to move on, hurt when held too deep.
public sealed partial class Filer
{
    protected override void Update()
    {
        if (activityCompleted) return;
        float dt = World.Time.DeltaTime;
        if (MovementTowardsPointComplete)
        {
            if (filerCollider != null) filerCollider.Enabled = true;
        }
        else
        {
            StopFilingEffects();
            // With the collider off, FixedUpdate finds no contact, so the file cannot wear a nail
            // it merely passes on its way.
            if (filerCollider != null) filerCollider.Enabled = false;
            MovementTowardsPointComplete = TakeNailFilerToPoint(currentIndex, dt);
            if (activityCompleted) return;
        }

        var guide = CurrentGuidePoint();
        if (guide == null)
        {
            // The point may simply lack its GuidePoint component, which this call adds; filing
            // waits for a later frame.
            ProcessAllGuidePoints();
            return;
        }
        var pointer = World.Pointer;
        bool held = pointer.IsDown;
        bool resting = MovementTowardsPointComplete;
        hasReachedMaximumFilingPoint = Vector3.DistanceSquared(Transform.Position, guide.MaximumReachablePoint) <= ReachedDeepestSquared;

        if (held && resting && !hasReachedMaximumFilingPoint && isInteractable) FileForward(guide, dt);
        // Adds a share of what is left, so from 0 it passes 0.64 after about one second. It goes
        // on filling at the deepest point.
        if (held && resting) SetSlider(SliderValue + (1f - SliderValue) * dt);
        // Without a manager the customer counts as number 1, for whom holding too deep has no
        // effect.
        if (held && resting && hasReachedMaximumFilingPoint && (_manager?.currentCustomerNo ?? 1) != 1) HoldTooDeep(dt);
        if (!held) StopFilingEffects();

        // The slider stays up while the finger holds, so the player sees it fill toward the mark.
        if (pointer.WentDown) RaiseCameraFocus(true);
        if (pointer.WentUp)
        {
            slider?.GameObject.SetActive(true);
            RaiseCameraFocus(false);
            if (resting && SliderValue > AdvanceThreshold) MoveOn();
        }
    }

    private GuidePoint? CurrentGuidePoint()
    {
        var guide = ToolTargetReliableGetter;
        if (guide == null || currentIndex >= guide.GuidePoints.Count) return null;
        return guide.GuidePoints[currentIndex]?.GameObject.GetComponent<GuidePoint>();
    }

    private void FileForward(GuidePoint guide, float dt)
    {
        currProgress = MathUtil.Clamp01(currProgress + dt);
        Transform.Position = Vector3.Lerp(Transform.Position, guide.MaximumReachablePoint, MathUtil.Clamp01(FilingForwardSpeed * dt));
        int n = PointCount;
        // Index 2 with currProgress 0.5 and five points reports (2 + 0.5) / 5 = 0.5.
        if (n > 0) _manager?.SetCurrentActivityProgress((currentIndex + currProgress) / n);
        isPressAndHold = true;
    }

    // Past the first level the customer feels a file held at its deepest.
    private void HoldTooDeep(float dt)
    {
        // The timer is not cleared on release, only in MoveOn, so holds at one point add up: 0.6 s
        // twice passes a wait of 1 s.
        negativeReinforcementTimer += dt;
        if (negativeReinforcementTimer <= waitBeforeNegativeReinforcement) return;
        StartRoutine(WaitForNextOuch());
        ToolFeedback.Splash();
    }

    private IEnumerator WaitForNextOuch()
    {
        // HoldTooDeep starts this routine on each frame past the wait; the flag lets one run and
        // ends the others at once.
        if (waitingForOuchToDisappear) yield break;
        waitingForOuchToDisappear = true;
        ToolFeedback.Ouch(ActivityIdentifier.Filer);
        yield return Wait.Seconds(OuchRepeatSeconds);
        waitingForOuchToDisappear = false;
    }

    private void MoveOn()
    {
        SetSlider(0f);
        if (!waitingForOuchToDisappear) ToolFeedback.Praise(ActivityIdentifier.Filer);
        StopFilingEffects();
        MovementTowardsPointComplete = false;
        isPressAndHold = false;
        currentIndex++;
        negativeReinforcementTimer = 0f;
    }

    private void SetSlider(float value)
    {
        SliderValue = MathUtil.Clamp01(value);
        if (slider != null) slider.Value = SliderValue;
    }

    /// <summary>Travels toward position <paramref name="index"/>; true once resting there. Past the last one the activity ends, once.</summary>
    private bool TakeNailFilerToPoint(int index, float dt)
    {
        if (activityCompleted) return false;
        currProgress = 0f;
        int n = PointCount;
        if (n > 0 && index >= n)
        {
            // Set before the event is raised, so a handler that leads back here cannot finish the
            // activity twice.
            activityCompleted = true;
            if (filerCollider != null) filerCollider.Enabled = false;
            _manager?.SetCurrentActivityProgress(1f);
            _manager?.RaiseOnActivityFinish();
            return false;
        }
        var guide = ToolTargetReliableGetter;
        if (guide == null || index >= guide.GuidePoints.Count || guide.GuidePoints[index] is not { } target) return false;
        var targetRotation = MathUtil.LookRotation(target.Forward, Vector3.UnitY);
        if (isInteractable)
        {
            float blend = MathUtil.Clamp01(dt * MovementDampingAmountCloseToTheNail);
            Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, targetRotation, blend));
            Transform.Position = Vector3.Lerp(Transform.Position, target.Position, blend);
        }
        // Both position and turn must settle: within about 0.03 units and, as 1 - |dot| stays
        // below 0.1, about 52 degrees. The absolute value is needed because q and -q are the same
        // rotation.
        return Vector3.DistanceSquared(Transform.Position, target.Position) <= RestPositionSquared
            && 1f - MathF.Abs(Quaternion.Dot(Transform.Rotation, targetRotation)) < RestRotation;
    }
}
