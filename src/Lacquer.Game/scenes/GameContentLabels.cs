/*
 * Gathers the tag and layer constants of GameConstants into one ContentLabels object, which
 * SalonScenePart hands to ContentCatalogue.RegisterAll and HandModel.Build, so those builders need
 * no reference to the game's constants.
 */
using Lacquer.Content.Models;
using Lacquer.Game.Core;

namespace Lacquer.Game.Scenes;

/// <summary>The game's tags and layers as the content builders take them.</summary>
public static class GameContentLabels
{
    /// <summary>
    /// Pairs do not all share a name: CuttingGuideTag takes GameTags.ToolTarget and SliceableTag
    /// takes GameTags.SliceTag, so check both sides when renaming.
    /// </summary>
    public static readonly ContentLabels Labels = new()
    {
        SliceableTag = GameConstants.GameTags.SliceTag,
        CuttingGuideTag = GameConstants.GameTags.ToolTarget,
        FilingGuideTag = GameConstants.GameTags.FilingGuide,
        ToolGlobalTargetTag = GameConstants.GameTags.ToolGlobalTarget,
        PaintableNailLayer = GameConstants.GameLayers.PaintableNailLayer,
        NailInteractablePartLayer = GameConstants.GameLayers.NailInteractablePartLayer,
        NailEdgeLayer = GameConstants.GameLayers.NailEdgeLayer,
        HairAreaLayer = GameConstants.GameLayers.HairAreaLayer,
        DraggableSurfaceLayer = GameConstants.GameLayers.DraggableSurfaceLayer,
        ForbiddenAreaLayer = GameConstants.GameLayers.ForbiddenAreaLayer,
        ToolLayer = GameConstants.GameLayers.ToolLayer,
    };
}
