/*
 * Moves a held tool and lets it go. In attached mode the tool is placed straight at the finger
 * point plus pickupOffset. In detached mode a target is worked out and tested by a downward ray
 * against the forbidden layers, and lastValidatedPoint carries the last allowed position from one
 * drag call to the next. Grasp must reset that point at each press, or a blocked first step would
 * pull the tool to where an earlier drag ended.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Interaction;

// Drag and drop: the target under the finger, its limits, the forbidden-area test and the camera tilt.
public sealed partial class InteractableEntity
{
    public void DragIt(Vector3 point, DragGrip grip)
    {
        if (!isInteractable) return;
        if (!grip.Detached)
        {
            // Sampled before the move, so it measures the position left by the previous call.
            SampleMovement();
            Transform.Position = point + pickupOffset;
            return;
        }
        var position = Transform.Position;
        targetPoint = point + grip.OffsetFromTapPoint + pickupOffset;
        // The step is measured from where the tool is now, not from lastValidatedPoint.
        if (isLimitedMovement) targetPoint = position + ClampLength(targetPoint - position, maxStepLength);
        if (UseAxisForMovement) targetPoint = OnAxis(targetPoint);
        bool valid = ValidateOffsetTapPoint(targetPoint, UseOverlappingPrevention);
        if (DampMovement)
        {
            if (valid) lastValidatedPoint = targetPoint;
            else TryToMoveValidatedPointCloser(lastValidatedPoint, targetPoint);
            // The tool eases toward the allowed point: damping 10 at 0.02 s covers a fifth of the
            // gap. The clamp stops a long frame from overshooting.
            Transform.Position = Vector3.Lerp(position, lastValidatedPoint, Math.Clamp(MovementDamping * Time.DeltaTime, 0f, 1f));
        }
        else if (valid)
        {
            lastValidatedPoint = targetPoint;
            Transform.Position = point + grip.OffsetFromTapPoint + pickupOffset;
        }
        else
        {
            TryToMoveValidatedPointCloser(lastValidatedPoint, targetPoint);
            // A blocked tool rests at the nearest point the creep reached, so it comes up to the
            // forbidden edge instead of stopping short.
            Transform.Position = lastValidatedPoint;
        }
        TiltCamera();
    }

    /// <summary>
    /// When skipped, neither IsPicked nor the event is touched. Otherwise IsPicked is cleared
    /// before OnEntityDropped, so listeners see the tool as released; the event is raised even if a
    /// forbidden target left the tool where it was.
    /// </summary>
    public void DropIt(Vector3 point, DragGrip grip)
    {
        if (shouldSkipDropIt || !isInteractable) return;
        IsPicked = false;
        if (grip.Detached)
        {
            var position = Transform.Position;
            var target = position + ClampLength(point + grip.OffsetFromTapPoint + pickupOffset - position, maxStepLength);
            if (ValidateOffsetTapPoint(target, UseOverlappingPrevention))
            {
                if (DampMovement)
                {
                    lastValidatedPoint = target;
                    Transform.Position = Vector3.Lerp(position, point + grip.OffsetFromTapPoint, Math.Clamp(MovementDamping * Time.DeltaTime, 0f, 1f));
                }
                else Transform.Position = lastValidatedPoint;
            }
        }
        else Transform.Position = point + pickupOffset;
        SafeEvents.Raise(nameof(OnEntityDropped), OnEntityDropped);
    }

    /// <summary>True when <paramref name="point"/> lies outside every forbidden area seen from above (always, without prevention).</summary>
    public bool ValidateOffsetTapPoint(Vector3 point, bool prevention)
    {
        if (!prevention) return true;
        // Starting 2000 above and reaching raycastMaxDistance (5000 by default), the ray covers
        // down to 3000 below the point, so height differences hardly matter.
        var from = point + new Vector3(0f, 2000f, 0f);
        return !PhysicsWorld.Of(World).Raycast(new Ray(from, -Vector3.UnitY), out _, raycastMaxDistance, nonDraggableLayerMask);
    }

    /// <summary>Creeps <see cref="lastValidatedPoint"/> from <paramref name="start"/> toward <paramref name="dragPoint"/> up to the first forbidden step.</summary>
    public void TryToMoveValidatedPointCloser(Vector3 start, Vector3 dragPoint)
    {
        var delta = dragPoint - start;
        float distance = delta.Length();
        // Written as negations so that NaN is refused too; a zero distance would divide by zero
        // and a zero step would never end.
        if (!(distance > 0f) || !(creepStep > 0f)) return;
        var direction = delta / distance;
        // Step 0 tests the start itself, so a forbidden start moves nothing. A distance of 0.035
        // with step 0.01 tries 0, 0.01, 0.02 and 0.03. Each step costs one raycast, so a smaller
        // creepStep or a longer drag costs more.
        for (int k = 0; k < distance / creepStep; k++)
        {
            var candidate = start + direction * (creepStep * k);
            if (!ValidateOffsetTapPoint(candidate, true)) return;
            lastValidatedPoint = candidate;
        }
    }

    private void SampleMovement()
    {
        currentPos = Transform.Position;
        IsMoving = Vector3.DistanceSquared(previousPos, currentPos) > MovingThresholdSquared;
        // previousPos advances only past the threshold (about 0.32 units), so slow movement adds
        // up over several calls until it counts.
        if (IsMoving) previousPos = currentPos;
    }

    // A zero axis would project onto NaN: the target then stays free.
    private Vector3 OnAxis(Vector3 target)
    {
        if (AxisOfMovement.LengthSquared() < 1e-12f) return target;
        var axis = Vector3.Normalize(AxisOfMovement);
        var projected = axis * Vector3.Dot(target, axis);
        // The projection runs through the world origin and keeps the target's height: axis (1, 0,
        // 0) turns (3, 2, 5) into (3, 2, 0).
        return projected with { Y = target.Y };
    }

    // An empty tilt range has no sideways position to report.
    private void TiltCamera()
    {
        if (cameraMovementManager == null || !(tiltCamRangeMax > tiltCamRangeMin)) return;
        // Maps X to 0..1 across the range: with -1 to 4, X 1.5 gives 0.5 and X 6 gives 1.
        float x = Math.Clamp(Transform.Position.X, tiltCamRangeMin, tiltCamRangeMax);
        cameraMovementManager.TiltCamera((x - tiltCamRangeMin) / (tiltCamRangeMax - tiltCamRangeMin));
    }

    /// <summary>
    /// Shortens without turning: length 2 with max 0.5 is scaled by 0.25, and shorter vectors pass
    /// unchanged.
    /// </summary>
    private static Vector3 ClampLength(Vector3 v, float max)
    {
        float length = v.Length();
        return length > max && length > 0f ? v * (max / length) : v;
    }
}
