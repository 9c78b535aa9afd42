using Lacquer.Game.Painting;

namespace Lacquer.Game.Core.SalesDays;

/// <summary>The nail shapes a customer may ask for, with their unlock state.</summary>
public interface IPreviewShapes
{
    NailArtData? FindShape(string identifier);
    bool HasLockedShape();
    NailArtData? GetRandomLockedShape();
    NailArtData? GetRandomUnlockedShape();
}
