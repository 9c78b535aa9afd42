using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core;

// The shape and colour the customer asks for; now and then a locked one, so the player may unlock it with a video.
public sealed partial class GameManager
{
    public const string NailFilerToolName = "NailFiler";
    public const string FtueShapeName = "Stiletto";
    public const ColorID FtueColor = ColorID.Gloss_Red;

    // Locked previews only from this sales day on.
    private const int FirstSalesDayWithLockedPreviews = 3;

    /// <summary>The nail shape the customer asks for.</summary>
    public NailArtData? randomTargetNail;

    /// <summary>The polish colour the customer asks for.</summary>
    public NailColorsData? nailPolishPreviewColor;

    /// <summary>The shapes to choose previews from; when unset, the first catalogue in the game, else the level generation's shapes.</summary>
    public IPreviewShapes PreviewShapes
    {
        get => _previewShapes ?? World.FindObjectOfType<IPreviewShapes>() ?? (_fallbackShapes ??= new LevelShapes(LevelGenerationSystem.Instance.nailShapesAvailable));
        set => _previewShapes = value;
    }
    private IPreviewShapes? _previewShapes;
    private LevelShapes? _fallbackShapes;

    public void AssignPreviewNailShape()
    {
        if (customerData == null || !(customerData.HasToolDataNamed(NailCutterToolName) || customerData.HasToolDataNamed(NailFilerToolName))) return;
        var shapes = PreviewShapes;
        var prefs = World.Preferences;
        int rule = Bookkeeping.AllowConsecutiveRvRequests();
        bool lockedAllowed = currentSalesDay >= FirstSalesDayWithLockedPreviews && shapes.HasLockedShape();
        NailArtData? pick;
        if (currentCustomerNo == 1 && Bookkeeping.FtueHardcodedShape() == 1) pick = shapes.FindShape(FtueShapeName);
        else if (rule == 1)
        {
            bool lastWasUnlocked = prefs.GetInt(PreferenceKeys.UsedUnlockedNailShape, 0) == 1;
            bool locked = lockedAllowed && lastWasUnlocked;
            pick = locked ? shapes.GetRandomLockedShape() : shapes.GetRandomUnlockedShape();
            prefs.Store(PreferenceKeys.UsedUnlockedNailShape, locked ? 0 : 1);
        }
        else if (rule == 0)
        {
            bool locked = lockedAllowed && currentCustomerNo - lastForcedRVLevel > 1;
            pick = locked ? shapes.GetRandomLockedShape() : shapes.GetRandomUnlockedShape();
            if (locked) lastForcedRVLevel = currentCustomerNo;
        }
        // Any other rule keeps the previous preview; the first one still needs a shape.
        else pick = randomTargetNail ?? shapes.GetRandomUnlockedShape();
        if (pick != null) randomTargetNail = pick;
        else if (randomTargetNail == null) Log.Warning($"level {currentCustomerNo}: no nail shape to preview");
    }

    public void AssignPreviewNailPolishColor()
    {
        if (customerData == null || !customerData.HasToolDataNamed(NailPolishToolName)) return;
        var colors = nailColorsDatabase;
        var prefs = World.Preferences;
        int rule = Bookkeeping.AllowConsecutiveRvRequests();
        bool lockedAllowed = currentSalesDay >= FirstSalesDayWithLockedPreviews && colors.CheckIfHasLockedColor();
        NailColorsData? pick;
        if (prefs.GetInt(PreferenceKeys.FirstNailPolishLevel, 0) == 0 && Bookkeeping.FtueHardcodedColor() == 1)
        {
            prefs.Store(PreferenceKeys.FirstNailPolishLevel, 1);
            pick = colors.GetSpecificColor(FtueColor);
        }
        else if (rule == 1)
        {
            // The shape flag as the shape step has just written it.
            bool locked = lockedAllowed
                && prefs.GetInt(PreferenceKeys.UsedUnlockedNailPolishColor, 0) == 1
                && prefs.GetInt(PreferenceKeys.UsedUnlockedNailShape, 0) == 1;
            pick = locked ? colors.GetRandomLockedColor() : RandomUnlockedColor(colors);
            prefs.Store(PreferenceKeys.UsedUnlockedNailPolishColor, locked ? 0 : 1);
        }
        else if (rule == 0)
        {
            bool locked = lockedAllowed && currentCustomerNo - lastForcedRVLevel > 1;
            pick = locked ? colors.GetRandomLockedColor() : RandomUnlockedColor(colors);
            if (locked) lastForcedRVLevel = currentCustomerNo;
        }
        else pick = nailPolishPreviewColor ?? RandomUnlockedColor(colors);
        if (pick != null) nailPolishPreviewColor = pick;
        else if (nailPolishPreviewColor == null) Log.Warning($"level {currentCustomerNo}: no polish colour to preview");
    }

    // A catalogue with nothing unlocked yet still gives the customer a colour to ask for.
    private static NailColorsData? RandomUnlockedColor(ColorStoreData colors)
    {
        foreach (var color in colors.nailColorOptions)
            if (color.isUnlocked) return colors.GetRandomUnlockedColor();
        return colors.nailColorOptions.Length > 0 ? colors.GetRandomColor() : null;
    }
}
