/*
 * Turns finger contact into loading, painting or resting, once per frame. A touch first fills the
 * brush and paints nothing; once it is loaded, the same touch moves the paint contact, bends the
 * bristles, switches painting on and lets the customer react. Load survives a break in contact
 * while the finger stays down, and only EmptyBrush clears it.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Interaction.Feedback;
using Lacquer.Game.Painting;

namespace Lacquer.Game.NailArt;

// Every frame: the probe, the loading, painting or not, and the release that empties the brush.
public sealed partial class NailBrush
{
    /// <summary>Movement whose dot with world forward is below this counts as a downward stroke.</summary>
    public const float DownwardDot = 0.03f;

    private Vector3 _previousPosition;

    protected override void Update()
    {
        var pointer = World.Pointer;
        var ui = UiSystem.Of(World);
        if (pointer.WentUp && !ui.IsPointerOverUi) EmptyBrush();
        if (ui.IsPointerOverUi || ui.PressStartedOverUi) return;

        // Measured from the last frame that got past the UI check, not necessarily the frame just
        // before.
        var moved = Transform.Position - _previousPosition;
        _previousPosition = Transform.Position;
        // A step along +z has a dot of -1 and counts as downward, one along -z has 1 and does not.
        // Sideways steps (0) and standing still count as downward too.
        bool downwards = Bristles.MovedDownwards(moved, DownwardDot);

        var hit = Vector3.Zero;
        bool touching = pointer.IsDown && Bristles.Probe(World, PaintTip ?? Transform, PaintableMeshesLayerMask, out hit);
        // Used as a lerp fraction: at 60 frames a second, 20 / 60 is about 0.33, so a bend going
        // from 0 to 100 reaches about 33 in one frame.
        float blend = BlendSpeed * Time.DeltaTime;
        // With the default time of 1, loading takes 1 / 1.6 = 0.625 s of contact.
        if (touching && !IsLoaded)
        {
            // Loading frames never paint; the stroke painter stays as it was.
            brushCurrentLoadingTime += LoadingRate * Time.DeltaTime;
            if (brushLoadingSlider != null)
            {
                brushLoadingSlider.GameObject.SetActive(true);
                // The last loading frame can overshoot, so the ratio is clamped; the floor keeps
                // the divisor above zero.
                brushLoadingSlider.Value = MathUtil.Clamp01(brushCurrentLoadingTime / MathF.Max(brushLoadingTime, 1e-4f));
            }
            return;
        }
        if (touching)
        {
            brushLoadingSlider?.GameObject.SetActive(false);
            // Moved before painting is switched on, so the painter is not enabled with its contact
            // still at an earlier stroke's spot.
            if (paintContact != null) paintContact.Position = hit;
            Bristles.Bend(_bends, bendShapeNames, painting: true, downwards, blend);
            SetPainting(true);
            React();
        }
        else
        {
            SetPainting(false);
            Bristles.Bend(_bends, bendShapeNames, painting: false, downwards, blend);
        }
    }

    private void EmptyBrush()
    {
        // Reset ahead of the slider check, so the brush also empties when there is no slider.
        brushCurrentLoadingTime = 0f;
        if (brushLoadingSlider == null) return;
        brushLoadingSlider.Value = 0f;
        brushLoadingSlider.GameObject.SetActive(false);
    }

    /// <summary>
    /// Runs every painting or resting frame and from OnDisable, so each step must bear repetition:
    /// the loop helpers compare the playing clip first, and the painter is only touched on a
    /// change.
    /// </summary>
    private void SetPainting(bool on)
    {
        IsPainting = on;
        if (on) ToolFeedback.StartLoop(PaintingSound);
        else ToolFeedback.StopLoop(PaintingSound);
        if (PaintingHitSystem != null && PaintingHitSystem.Enabled != on) PaintingHitSystem.Enabled = on;
        if (NailPolishRotationController != null) NailPolishRotationController.IsAllowedToRotateWithMovement = on;
    }

    /// <summary>The customer judges the stencil's colour on the first painting frame, then every few seconds of painting.</summary>
    private void React()
    {
        // The tick is spent even if no stencil manager exists, so the next chance comes after
        // another 5 s of painting.
        if (!praise.Tick(Time.DeltaTime, ReactionInterval)) return;
        if (_manager != null && NailStencilsManager.InstanceIfAny is { } stencils)
        {
            bool same = _manager.selectedColorId == stencils.GetCurrentStencilColorId();
            // A wrong colour gets the unhappy face but no voice line.
            _manager.RaisePlayFaceExpression(same, ActivityIdentifier.NailBrush);
            if (same) _manager.PlayPositiveReinforcementOnlySound();
        }
    }
}
