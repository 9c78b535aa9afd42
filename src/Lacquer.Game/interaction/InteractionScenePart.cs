using Lacquer.Content;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using static Lacquer.Game.Core.GameConstants.GameLayers;
using static Lacquer.Game.Core.GameConstants.GameTags;

namespace Lacquer.Game.Interaction;

/// <summary>
/// The pointer router of the gameplay scene with its four interactors: tools are dragged over the table's
/// draggable surface, never into the forbidden areas, and keep the offset to the finger they had at the press;
/// taps reach the salon's upgradable items (through the upgrade camera, which the upgrades give the clicker).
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
        holder.AddComponent<ObjectClicker>().targetMask = MaskOf(UpgradableItemLayer);
        var controller = holder.AddComponent<WorldInteractionController>();
        controller.UseDetachedMovement = true;
        controller.draggableLayerMask = surface;
        AddToolTarget(scene);
        return controller;
    }

    /// <summary>
    /// The point tools turn toward is the salon's "ToolGlobalTarget"; for work on the back of the hand it moves
    /// toward the wrist as far as the tools' resting point does.
    /// </summary>
    private static void AddToolTarget(Scene scene)
    {
        var target = scene.FindWithTag(ToolGlobalTarget);
        if (target == null)
        {
            target = scene.Create(ToolGlobalTarget);
            target.Tag = ToolGlobalTarget;
            target.Transform.Position = SalonPoints.ToolGlobalTarget;
        }
        var mover = target.AddComponent<ToolStateTargetController>();
        mover.targetPositionForNailActivities = target.Transform.Position;
        mover.targetPositionForHandActivities = target.Transform.Position + (SalonPoints.ToolTargetHand - SalonPoints.ToolTargetNails);
    }
}
