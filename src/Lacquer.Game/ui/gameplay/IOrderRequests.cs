using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The stencils of a nail-art design as far as the panel needs them; the name picks the design's picture.</summary>
public sealed record NailArtDesignInfo(ColorID BaseColorId, IReadOnlyList<ColorID> StencilColors, string Name = "")
{
    public int StencilCount => StencilColors.Count;
}

/// <summary>What the customer of the level asks for: the colour, the shape and, in a nail-art level, the design.</summary>
public interface IOrderRequests
{
    NailColorsData? RequestedColor { get; }

    NailShapeData? RequestedShape { get; }

    NailArtDesignInfo? Design { get; }
}
