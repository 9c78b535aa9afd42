/*
 * Paints stencils one after another until the activity ends. Each turn of Play waits for a landed
 * stencil and a usable tool, taps the colour if needed, lets Paint sweep the openings, and taps
 * the done button. Paint reports no result, so a tappable done button is the sign of success for
 * both methods. The brush is steered indirectly: PressBesideTool finds the offset between finger
 * and tool, and Paint and Load subtract it from each brush target to get the finger's place.
 */
using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction;
using Lacquer.Game.NailArt;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// The stencils of a nail-art level as a player paints them: wait for each stencil to land, pick its colour, hold
/// the finger on the table and sweep the brush over the stencil's openings until its done button shows, then press it.
/// </summary>
internal static class StencilDriver
{
    /// <summary>
    /// StepPerFrame is a world distance, so the sweep's speed follows the frame rate.
    /// </summary>
    private const float StepPerFrame = 0.3f, RowSpacing = 0.2f;
    private const int MaxPasses = 5, LoadPatienceFrames = 180;

    public static IEnumerator Play(BotContext bot, int activityIndex)
    {
        int stencilsDone = 0;
        while (bot.IsStillOn(activityIndex))
        {
            // Stencil and tool are looked up again each frame, since either may be absent between
            // stencils; this wait ends only with the activity.
            var movement = LandedStencil();
            var tool = bot.Manager?.customerToolRequest?.GetComponentInChildren<InteractableEntity>();
            if (movement == null || tool == null || !tool.isInteractable)
            {
                yield return null;
                continue;
            }
            // No bottle comes back when the colour is already selected or cannot be tapped;
            // painting then goes ahead with the current colour.
            if (ColorBottle(bot) is { } bottle) yield return bot.Hands.Tap(bottle);
            yield return Paint(bot, activityIndex, tool, movement);
            if (!DoneShown(bot))
            {
                if (bot.IsStillOn(activityIndex)) bot.Fail($"stencil {stencilsDone + 1} not finished after {MaxPasses} passes");
                yield break;
            }
            // No frame passes between the DoneShown check and this lookup, so the button is still
            // there.
            yield return bot.Hands.Tap(DoneButton(bot)!);
            stencilsDone++;
            // The peeled stencil is on its way out; the next one lands a few seconds later.
            while (LandedStencil() == movement && bot.IsStillOn(activityIndex)) yield return null;
        }
    }

    private static IEnumerator Paint(BotContext bot, int activityIndex, InteractableEntity tool, StencilMovementSystem stencil)
    {
        var openings = stencil.negativeStencil?.GetComponent<MeshCollider>();
        if (openings == null) yield break;
        for (int pass = 0; pass < MaxPasses && !DoneShown(bot) && bot.IsStillOn(activityIndex); pass++)
        {
            // The finger travels to the pressing point before it goes down.
            if (FingerBelowTip(bot, tool) is { } finger) yield return bot.Hands.Reach(finger);
            if (!PressBesideTool(bot, tool, out var offset))
            {
                bot.Fail("no table under the brush to press on");
                yield break;
            }
            yield return null;
            // One frame after the press, the controller's own offset replaces the one computed
            // from the ray, if there is a controller.
            offset = WorldInteractionController.InstanceIfAny?.OffsetFromTapPoint ?? offset;
            var box = openings.Bounds;
            // Passes start 0, 0.1, 0.2, 0.3 and 0.4 into the box, so odd passes fill the gaps
            // between the rows of even ones.
            float shift = pass * 0.5f * RowSpacing;
            // A fresh stroke must load first: hold the brush on an opening until it is ready.
            yield return Load(bot, tool, stencil, offset);
            bool forward = true;
            // The limit lies one row past the box so its far edge is covered: depth 0 to 0.5 gives
            // rows at 0, 0.2, 0.4 and 0.6 on pass 0.
            for (float z = box.Min.Z + shift; z <= box.Max.Z + RowSpacing && !DoneShown(bot); z += RowSpacing, forward = !forward)
            {
                var from = CareStrokes.Over(tool, new Vector3(forward ? box.Min.X : box.Max.X, box.Max.Y, z));
                var to = CareStrokes.Over(tool, new Vector3(forward ? box.Max.X : box.Min.X, box.Max.Y, z));
                // A row 2 units long takes 7 steps of about 0.29. The minimum of 1 keeps the
                // division below valid when both ends coincide.
                int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / StepPerFrame));
                for (int s = 0; s <= steps && !DoneShown(bot) && bot.IsStillOn(activityIndex); s++)
                {
                    // Working back from the wanted brush place, both offsets come off to give the
                    // finger's point. If that has no screen position, the finger stays put for
                    // this frame.
                    if (BotHands.ToScreen(Vector3.Lerp(from, to, s / (float)steps) - offset - tool.pickupOffset) is { } screen) bot.Hands.MoveTo(screen);
                    yield return null;
                }
            }
            bot.Hands.Release();
            yield return null;
        }
        // The done button may appear a little after the last stroke, so it gets up to 120 more
        // frames.
        for (int f = 0; f < 120 && !DoneShown(bot) && bot.IsStillOn(activityIndex); f++) yield return null;
    }

    /// <summary>
    /// Expects the finger to be down already. It gives up quietly after LoadPatienceFrames, and the
    /// sweep starts anyway.
    /// </summary>
    private static IEnumerator Load(BotContext bot, InteractableEntity tool, StencilMovementSystem stencil, Vector3 offset)
    {
        var brush = tool.GetComponent<NailBrush>();
        var mesh = stencil.negativeStencil?.GetComponent<MeshRenderer>()?.Mesh;
        if (brush == null || mesh == null || mesh.VertexCount == 0) yield break;
        // A vertex surely belongs to the openings' mesh, while the centre of its bounds could fall
        // between two openings.
        var onOpening = CareStrokes.Over(tool, Vector3.Transform(mesh.Vertices[0], stencil.negativeStencil!.Transform.LocalToWorld));
        for (int f = 0; f < LoadPatienceFrames && !brush.IsLoaded; f++)
        {
            if (BotHands.ToScreen(onOpening - offset - tool.pickupOffset) is { } screen) bot.Hands.MoveTo(screen);
            yield return null;
        }
    }

    /// <summary>
    /// Null while a stencil is still arriving or already peeling off; Play uses this both to start
    /// painting and to notice that the finished stencil is leaving.
    /// </summary>
    private static StencilMovementSystem? LandedStencil()
    {
        var current = NailStencilsManager.InstanceIfAny?.currentStencil;
        var movement = current != null ? current.GetComponent<StencilMovementSystem>() : null;
        return movement is { IsApplied: true, IsPeeling: false } ? movement : null;
    }

    private static Engine.Ui.Button? ColorBottle(BotContext bot)
    {
        var wanted = NailStencilsManager.InstanceIfAny?.GetCurrentStencilColorId();
        if (wanted == null || bot.Manager?.selectedColorId == wanted) return null;
        foreach (var bottle in bot.Screen.All<UiPaintChangeButton>())
            if (bottle.colorId == wanted && BotHands.CanTap(bot.World, bottle.mainActionButton)) return bottle.mainActionButton;
        return null;
    }

    private static Engine.Ui.Button? DoneButton(BotContext bot) => bot.Screen.First<GamePlayUiPanel>()?.activityCompleteButton;

    private static bool DoneShown(BotContext bot) => BotHands.CanTap(bot.World, DoneButton(bot));

    // The finger holds the table just below the brush's tip, where a press leaves the brush in place.
    private static System.Numerics.Vector2? FingerBelowTip(BotContext bot, InteractableEntity tool) => CareStrokes.FingerOver(bot, tool.Transform.Position);

    /// <summary>
    /// The finger goes down only once the ray has hit the draggable surface; on false nothing was
    /// pressed and the offset is zero.
    /// </summary>
    private static bool PressBesideTool(BotContext bot, InteractableEntity tool, out Vector3 offset)
    {
        offset = Vector3.Zero;
        var camera = Camera.Main;
        if (camera == null || FingerBelowTip(bot, tool) is not { } screen) return false;
        // The ray takes a bit mask, not a layer number, so it meets the table and not the tool or
        // nails on other layers.
        int surface = 1 << GameConstants.GameLayers.DraggableSurfaceLayer;
        if (!PhysicsWorld.Of(bot.World).Raycast(camera.ScreenPointToRay(screen), out var hit, 5000f, surface)) return false;
        // Points from the table to the tool: a tool at height 2 straight above a hit at height 0
        // gives (0, 2, 0).
        offset = tool.Transform.Position - hit.Point;
        bot.Hands.Press(screen);
        return true;
    }
}
