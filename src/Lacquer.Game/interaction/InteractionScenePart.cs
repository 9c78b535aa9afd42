using Lacquer.Content;
using Lacquer.Engine.Core;
using static Lacquer.Game.Core.GameConstants.GameLayers;

namespace Lacquer.Game.Interaction;

/// <summary>
/// The pointer router of the gameplay scene with its four interactors: tools are dragged over the table's
/// draggable surface, never into the forbidden areas, and keep the offset to the finger they had at the press.
/// </summary>
public static class InteractionScenePart
{
    public static WorldInteractionController AddTo(Scene scene)
    {
        ToolTemplates.Equip(TemplateCatalogue.Instance);
        var holder = scene.Create(nameof(WorldInteractionController));
        int surface = MaskOf(DraggableSurfaceLayer), forbidden = MaskOf(ForbiddenAreaLayer);
        holder.AddComponent<ObjectPicker>().targetMask = MaskOf(ToolLayer, PickableLayer);
        var dragger = holder.AddComponent<ObjectDragger>();
        dragger.draggableLayerMask = surface;
        dragger.nonDraggableLayerMask = forbidden;
        var dropper = holder.AddComponent<ObjectDropper>();
        dropper.targetMask = surface;
        dropper.nonDraggableLayerMask = forbidden;
        holder.AddComponent<ObjectClicker>();
        var controller = holder.AddComponent<WorldInteractionController>();
        controller.UseDetachedMovement = true;
        controller.draggableLayerMask = surface;
        return controller;
    }
}
