using Lacquer.Game.Core;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Menus;

/// <summary>The order as the game manager chose it between levels: the preview colour and the preview shape.</summary>
public sealed class ManagerOrderRequests : IOrderRequests
{
    public static readonly ManagerOrderRequests Instance = new();

    /// <summary>Colour pictures for the order card, drawn in the tones of the game manager's catalogue.</summary>
    public static ColorRefData ColorReferences => new() { store = GameManager.InstanceIfAny?.nailColorsDatabase };

    public NailColorsData? RequestedColor => GameManager.InstanceIfAny?.nailPolishPreviewColor;

    public NailShapeData? RequestedShape
    {
        get
        {
            if (GameManager.InstanceIfAny?.randomTargetNail is not { } shape) return null;
            foreach (var data in LevelGenerationSystem.InstanceIfAny?.nailShapesAvailable ?? Array.Empty<NailShapeData>())
                if (data.nailName == shape.Identifier) return data;
            return null;
        }
    }

    public NailArtDesignInfo? Design => null;
}
