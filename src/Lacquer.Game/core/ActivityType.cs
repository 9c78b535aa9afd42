namespace Lacquer.Game.Core;

/// <summary>One manicure activity a customer can ask for. Stored and compared as its integer value.</summary>
public enum ActivityType
{
    NailPainting = 0,
    NailPaintRemoving = 1,
    NailFiling = 2,
    NailCutting = 3,
    CuticleRemoving = 4,
    NailArt_ShapeSelection = 5,
    NailArt_StencilSelection = 6,
    NailArtBasePaint = 7,
    NailShapeSelection = 8,
    NailSprinklesSelection = 9,
    HairTrimming = 10,
    NailBuffer = 11,
}
