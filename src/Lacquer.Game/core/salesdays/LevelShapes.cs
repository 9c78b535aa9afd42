using Lacquer.Engine.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core.SalesDays;

/// <summary>
/// The shapes of the level generation's table as preview choices, every one counted as unlocked; stands in while
/// the game has no shape catalogue of its own. It never writes the shapes' stored records.
/// </summary>
public sealed class LevelShapes : IPreviewShapes
{
    // The nail-art set is the canvas of nail-art levels, not a shape a customer asks for.
    private const string NailArtShapeName = "NailArt";

    private readonly List<NailArtData> _shapes = new();

    public LevelShapes(IEnumerable<NailShapeData> shapes)
    {
        foreach (var shape in shapes)
        {
            if (shape.nailName == NailArtShapeName) continue;
            _shapes.Add(new NailArtData { Identifier = shape.nailName, localizationKey = shape.localizationKey, isUnlocked = true });
        }
    }

    public NailArtData? FindShape(string identifier)
    {
        foreach (var shape in _shapes)
            if (shape.Identifier == identifier) return shape;
        return null;
    }

    public bool HasLockedShape()
    {
        foreach (var shape in _shapes)
            if (!shape.isUnlocked) return true;
        return false;
    }

    public NailArtData? GetRandomLockedShape() => RandomWithFlag(unlocked: false);

    public NailArtData? GetRandomUnlockedShape() => RandomWithFlag(unlocked: true);

    private NailArtData? RandomWithFlag(bool unlocked)
    {
        int count = 0;
        foreach (var shape in _shapes)
            if (shape.isUnlocked == unlocked) count++;
        if (count == 0 || GameWorld.Current is not { } world) return null;
        int pick = world.Random.Range(0, count);
        foreach (var shape in _shapes)
        {
            if (shape.isUnlocked != unlocked) continue;
            if (pick-- == 0) return shape;
        }
        return null;
    }
}
