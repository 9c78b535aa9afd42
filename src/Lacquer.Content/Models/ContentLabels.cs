namespace Lacquer.Content.Models;

/// <summary>
/// The tags and physics layers the game's activities look for, handed to the model builders by the game so that
/// its constants stay the one place where the names and numbers live.
/// </summary>
public sealed record ContentLabels
{
    /// <summary>Nail pieces the clipper may slice.</summary>
    public required string SliceableTag { get; init; }
    /// <summary>The cutting guide's object.</summary>
    public required string CuttingGuideTag { get; init; }
    /// <summary>The filing guide's object.</summary>
    public required string FilingGuideTag { get; init; }
    /// <summary>The point tools turn towards.</summary>
    public required string ToolGlobalTargetTag { get; init; }
    /// <summary>Nail surfaces that tool tips probe (polish, pad, buffer, pusher, brush).</summary>
    public required int PaintableNailLayer { get; init; }
    /// <summary>The nail part the file wears down.</summary>
    public required int NailInteractablePartLayer { get; init; }
    /// <summary>The skin fold behind the cuticle that must not be pushed.</summary>
    public required int NailEdgeLayer { get; init; }
    /// <summary>Hair patches on the back of the hand.</summary>
    public required int HairAreaLayer { get; init; }
    /// <summary>The table surface under the work area.</summary>
    public required int DraggableSurfaceLayer { get; init; }
    /// <summary>Places a dragged tool must not enter.</summary>
    public required int ForbiddenAreaLayer { get; init; }
    /// <summary>The tools themselves.</summary>
    public required int ToolLayer { get; init; }
}
