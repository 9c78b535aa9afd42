using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Painting.Shapes;

/// <summary>
/// The shape catalogue of the running game: loads each shape's stored unlock state before the first frame and
/// answers the look-ups and random picks of the shape previews and the shape list.
/// </summary>
public sealed class NailArtStateManager : SceneSingleton<NailArtStateManager>, IPreviewShapes
{
    public NailArtState nailArtState = new();

    /// <summary>1 when the last shape chosen under the alternating rule was unlocked.</summary>
    public int usedUnlockedNailShape
    {
        get => World.Preferences.GetInt(PreferenceKeys.UsedUnlockedNailShape, 0);
        set
        {
            World.Preferences.SetInt(PreferenceKeys.UsedUnlockedNailShape, value);
            World.Preferences.Save();
        }
    }

    protected override void Start() => LoadShapes();

    /// <summary>Takes every shape's stored state, or stores the authored one.</summary>
    public void LoadShapes()
    {
        foreach (var shape in nailArtState.NailArt) shape.LoadDataIfNeeded(World.Preferences);
    }

    public Sprite? GetNailArtImageById(string identifier) => nailArtState.GetNailArtSpriteFromIdentifier(identifier);

    public GameObject? GetNailSetTemplateById(string identifier) => nailArtState.GetNailSetTemplateFromIdentifier(identifier);

    public Sprite? GetPreviewImageById(string identifier) => nailArtState.GetNailPreviewImageFromIdentifier(identifier);

    public NailArtData? GetRandomNail()
    {
        var shapes = nailArtState.NailArt;
        return shapes.Length == 0 ? null : shapes[World.Random.Range(0, shapes.Length)];
    }

    // Drawn among the fitting shapes only: drawing over the whole catalogue until one fits never ends when none does.
    public NailArtData? GetRandomUnlockedNail() => RandomWithFlag(unlocked: true);

    public NailArtData? GetRandomLockedNail() => RandomWithFlag(unlocked: false);

    public bool CheckIfHasLockedNail()
    {
        foreach (var shape in nailArtState.NailArt)
            if (!shape.isUnlocked) return true;
        return false;
    }

    /// <summary>The first shape with that identifier, or null.</summary>
    public NailArtData? GetSpecificNail(string identifier)
    {
        foreach (var shape in nailArtState.NailArt)
            if (string.Equals(shape.Identifier, identifier, StringComparison.Ordinal)) return shape;
        return null;
    }

    NailArtData? IPreviewShapes.FindShape(string identifier) => GetSpecificNail(identifier);
    bool IPreviewShapes.HasLockedShape() => CheckIfHasLockedNail();
    NailArtData? IPreviewShapes.GetRandomLockedShape() => GetRandomLockedNail();
    NailArtData? IPreviewShapes.GetRandomUnlockedShape() => GetRandomUnlockedNail();

    private NailArtData? RandomWithFlag(bool unlocked)
    {
        int count = 0;
        foreach (var shape in nailArtState.NailArt)
            if (shape.isUnlocked == unlocked) count++;
        if (count == 0)
        {
            Log.Warning($"no {(unlocked ? "unlocked" : "locked")} nail shape to pick");
            return null;
        }
        int pick = World.Random.Range(0, count);
        foreach (var shape in nailArtState.NailArt)
            if (shape.isUnlocked == unlocked && pick-- == 0) return shape;
        return null;
    }
}
