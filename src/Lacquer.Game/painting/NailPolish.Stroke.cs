/*
 * Runs the brush once per frame: Update first closes a finished hold, then probes for a nail and
 * passes the result to SetPainting, which switches the stroke painter, sound, particles, rotation
 * and animator together. React runs on painting frames only. A hold is separate from painting: it
 * starts with a press anywhere off the interface, whether or not the probe hits, and _holdRaised
 * pairs it with one ReleaseHold.
 */
using System.Numerics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Interaction.Feedback;

namespace Lacquer.Game.Painting;

// Every frame: the probe, the bristles, painting or not, and the hold and release of the finger.
public sealed partial class NailPolish
{
    /// <summary>Movement whose dot with world forward is below this counts as a downward stroke.</summary>
    public const float DownwardDot = 0.01f;

    protected override void Update()
    {
        var pointer = World.Pointer;
        // A release always closes the hold this press opened, even over the interface.
        if (pointer.WentUp && _holdRaised) ReleaseHold();
        if (UiSystem.Of(World).IsPointerOverUi || UiSystem.Of(World).PressStartedOverUi) return;

        previousFramePosition = thisFramePosition;
        thisFramePosition = Transform.Position;
        if (brushRenderer == null) return;

        // A resting brush moves by zero, and its dot of 0 lies below DownwardDot, so it counts as
        // a downward stroke.
        var moved = thisFramePosition - previousFramePosition;
        lastMovementWasDownWards = Bristles.MovedDownwards(moved, DownwardDot);

        bool hit = Bristles.Probe(World, PaintTip ?? Transform, PaintableMeshesLayerMask, out var contact);
        bool painting = hit && pointer.IsDown;
        // Scaled by frame time: at the default BlendSpeed of 20, a 0.02 s frame gives 0.4.
        float blend = BlendSpeed * Time.DeltaTime;
        if (painting)
        {
            Bristles.Bend(_bends, bendShapeNames, painting: true, lastMovementWasDownWards, blend);
            // Moved before SetPainting enables the painter, which stamps at this transform;
            // otherwise a new stroke could begin at the previous contact.
            if (paintContact != null) paintContact.Position = contact;
            SetPainting(true);
            React();
        }
        else
        {
            SetPainting(false);
            Bristles.Bend(_bends, bendShapeNames, painting: false, lastMovementWasDownWards, blend);
        }

        if (pointer.WentDown)
        {
            _holdRaised = true;
            UiManager.Instance.RaiseOnNailPolishHold();
            if (PanelMode != NailPolishColorSelection.Always) UiManager.Instance.RaiseOnCameraFocus(true);
        }
    }

    /// <summary>
    /// Called every frame with the current state, so the painter and particles are touched only
    /// when theirs differs.
    /// </summary>
    private void SetPainting(bool on)
    {
        IsPainting = on;
        if (on) ToolFeedback.StartLoop(PaintingSound);
        else ToolFeedback.StopLoop(PaintingSound);
        if (PaintingHitSystem != null && PaintingHitSystem.Enabled != on) PaintingHitSystem.Enabled = on;
        if (PaintBrushRubbingParticleEffect != null)
        {
            if (on && !PaintBrushRubbingParticleEffect.IsEmitting) PaintBrushRubbingParticleEffect.Play();
            else if (!on && PaintBrushRubbingParticleEffect.IsEmitting) PaintBrushRubbingParticleEffect.Stop();
        }
        if (NailPolishRotationController != null) NailPolishRotationController.IsAllowedToRotateWithMovement = on;
        NailPolishStickAnimator?.SetBool(PaintingStateParameter, on);
    }

    /// <summary>The customer reacts on the first painting frame, then after every <see cref="ReactionInterval"/> s of painting.</summary>
    private void React()
    {
        // Time between strokes does not count: 3 s of painting, a pause and 2 s more make up one
        // interval.
        if (!praise.Tick(Time.DeltaTime, ReactionInterval)) return;
        if (GameManager.InstanceIfAny is { } manager)
        {
            // Also false when there is no colour to compare with, so the face still reacts but no
            // praise sounds.
            bool same = manager.CheckIfUsingSameNailPolishColor();
            manager.RaisePlayFaceExpression(same, ActivityIdentifier.NailPolish);
            if (same) manager.PlayPositiveReinforcementOnlySound();
        }
    }

    private void ReleaseHold()
    {
        _holdRaised = false;
        UiManager.Instance.RaiseOnNailPolishLeft();
        if (PanelMode != NailPolishColorSelection.Always) UiManager.Instance.RaiseOnCameraFocus(false);
    }
}
