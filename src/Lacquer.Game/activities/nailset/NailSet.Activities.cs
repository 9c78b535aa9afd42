/*
 * Handles the hub's activity events and the game manager's base-paint event, which Subscribe
 * connects. Starting to paint swaps the removable and buffing bases for the paintable one;
 * finishing an activity hides the layers it used or cleans the nails.
 */
using Lacquer.Engine.Painting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Activities.NailSets;

// Reactions to activities starting and ending.
public sealed partial class NailSet
{
    private void AfterActivityStarted(ToolData activity, int level)
    {
        if (activity.currentActivityType != ActivityType.NailPainting) return;
        TurnOffLayer(NailLayer.RemovableBase);
        TurnOffLayer(NailLayer.BufferBase);
        TurnOnLayer(NailLayer.PaintableBase);
    }

    private void AfterCertainActivityFinished(ToolData activity)
    {
        switch (activity.currentActivityType)
        {
            case ActivityType.NailPaintRemoving:
            case ActivityType.NailBuffer:
                // Not announced, so the clean texture is not raised as a chosen worn-off look.
                WearOnDummyNail(nailCleanTexture, announce: false);
                break;
            case ActivityType.NailFiling:
                // SetEvery reaches all entries of a layer, whereas TurnOffLayer hides just the
                // first.
                SetEvery(NailLayer.FilingLayer, false);
                SetEvery(NailLayer.MarkingLayer, false);
                break;
            case ActivityType.NailCutting:
                SetEvery(NailLayer.CuttingLayer, false);
                SetEvery(NailLayer.MarkingLayer, false);
                break;
            case ActivityType.CuticleRemoving:
                TurnOffLayer(NailLayer.CuticleLayer);
                break;
        }
    }

    /// <summary>The base coat is done: the brush can no longer change it.</summary>
    private void StopFromPaintingTheBase()
    {
        var paintable = First(NailLayer.PaintableBase);
        if (paintable == null) return;
        // Includes surfaces on inactive objects, so showing them later does not make them
        // paintable again.
        foreach (var surface in paintable.GetComponentsInChildren<PaintableSurface>(includeInactive: true)) surface.Enabled = false;
    }
}
