using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core;

// Whether the player paints with the colour the customer asked for.
public sealed partial class GameManager
{
    /// <summary>The base colour of the level's stencil design; set by the nail-art level, null elsewhere.</summary>
    public ColorID? StencilBaseColorId { get; set; }

    /// <summary>
    /// Nail art: the chosen colour is the stencil design's base colour; any other level: it is the requested colour.
    /// False when there is nothing to compare with (no request, no design colour).
    /// </summary>
    public bool CheckIfUsingSameNailPolishColor()
    {
        if (customerData?.levelType == GameEnums.LevelType.NailArt) return StencilBaseColorId is { } baseColor && selectedColorId == baseColor;
        return nailPolishPreviewColor is { } requested && selectedColorId == requested.colorId;
    }
}
