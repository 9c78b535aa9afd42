using Lacquer.Content;
using Lacquer.Content.Models;
using Lacquer.Game.Core;

namespace Lacquer.Game.Interaction;

/// <summary>
/// Makes the content's tool templates movable: a drag component that stays out of the forbidden areas and a
/// clamp to the towel around the hand. The clipper and the file get none: they work from the guide points, and
/// a drag would pull them off.
/// </summary>
public static class ToolTemplates
{
    public static readonly IReadOnlyList<string> GuidedTools = new[] { "Tool_NailCutter", "Tool_NailFiler" };

    /// <summary>The part of the table a dragged tool stays over (centimetres): the towel, the hand and its fingertips.</summary>
    public const float WorkAreaLeft = -14f, WorkAreaRight = 14f, WorkAreaFar = -32f, WorkAreaNear = 10f;

    /// <summary>The drag's step limit and forbidden-area creep for a salon in centimetres.</summary>
    public const float CentimetreStep = 5f, CentimetreCreep = 0.1f;

    public static void Equip(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var key in ToolModels.ByTemplateKey.Keys)
        {
            if (GuidedTools.Contains(key) || catalogue.Resolve(key) is not { } tool) continue;
            var drag = tool.GetComponent<InteractableEntity>() ?? tool.AddComponent<InteractableEntity>();
            drag.UseOverlappingPrevention = true;
            drag.nonDraggableLayerMask = GameConstants.GameLayers.MaskOf(GameConstants.GameLayers.ForbiddenAreaLayer);
            (drag.tiltCamRangeMin, drag.tiltCamRangeMax) = (WorkAreaLeft, WorkAreaRight);
            (drag.maxStepLength, drag.creepStep) = (CentimetreStep, CentimetreCreep);
            var clamp = tool.GetComponent<ToolScreenConstraints>() ?? tool.AddComponent<ToolScreenConstraints>();
            (clamp.x, clamp.z) = (true, true);
            (clamp.clampXLeft, clamp.clampXRight, clamp.clampZUp, clamp.clampZDown) = (WorkAreaLeft, WorkAreaRight, WorkAreaFar, WorkAreaNear);
        }
    }
}
