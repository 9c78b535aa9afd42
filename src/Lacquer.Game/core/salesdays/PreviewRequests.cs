using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core.SalesDays;

/// <summary>
/// The shape and colour the customer asks for, chosen at every level load; now and then a locked one, so the
/// player may unlock it with a video, but never two forced locked previews in a row.
/// </summary>
public sealed class PreviewRequests
{
    public const string FtueShapeName = "Stiletto";
    public const ColorID FtueColor = ColorID.Gloss_Red;

    // Locked previews only from this sales day on.
    private const int FirstSalesDayWithLockedPreviews = 3;

    private readonly GameManager _level;
    private IPreviewShapes? _shapes;
    private LevelShapes? _fallbackShapes;

    public PreviewRequests(GameManager level) => _level = level;

    /// <summary>The nail shape the customer asks for.</summary>
    public NailArtData? Shape { get; set; }

    /// <summary>The polish colour the customer asks for.</summary>
    public NailColorsData? Color { get; set; }

    /// <summary>The shapes to choose previews from, wired by the scene; when unset, the level generation's shapes.</summary>
    public IPreviewShapes Shapes
    {
        get => _shapes ?? (_fallbackShapes ??= new LevelShapes(LevelGenerationSystem.Instance.nailShapesAvailable));
        set => _shapes = value;
    }

    /// <summary>The level that last forced a locked preview, stored under "last_forced_rv_level".</summary>
    public int LastForcedRvLevel
    {
        get => _level.World.Preferences.GetInt(PreferenceKeys.LastForcedRvLevel, 0);
        set => _level.World.Preferences.Store(PreferenceKeys.LastForcedRvLevel, value);
    }

    private BookkeepingSettings Settings => _level.Bookkeeping;

    /// <summary>Only for a customer whose activities shape the nails ("NailCutter" or "NailFiler").</summary>
    public void AssignShape()
    {
        var customer = _level.customerData;
        if (customer == null || !(customer.HasToolDataNamed(GameManager.NailCutterToolName) || customer.HasToolDataNamed(GameManager.NailFilerToolName))) return;
        int level = _level.currentCustomerNo;
        var shapes = Shapes;
        var prefs = _level.World.Preferences;
        int rule = Settings.AllowConsecutiveRvRequests();
        bool lockedAllowed = _level.SalesDays.Number >= FirstSalesDayWithLockedPreviews && shapes.HasLockedShape();
        NailArtData? pick;
        if (level == 1 && Settings.FtueHardcodedShape() == 1) pick = shapes.FindShape(FtueShapeName);
        else if (rule == 1)
        {
            bool lastWasUnlocked = prefs.GetInt(PreferenceKeys.UsedUnlockedNailShape, 0) == 1;
            bool locked = lockedAllowed && lastWasUnlocked;
            pick = locked ? shapes.GetRandomLockedShape() : shapes.GetRandomUnlockedShape();
            prefs.Store(PreferenceKeys.UsedUnlockedNailShape, locked ? 0 : 1);
        }
        else if (rule == 0)
        {
            bool locked = lockedAllowed && level - LastForcedRvLevel > 1;
            pick = locked ? shapes.GetRandomLockedShape() : shapes.GetRandomUnlockedShape();
            if (locked) LastForcedRvLevel = level;
        }
        // Any other rule keeps the previous preview; the first one still needs a shape.
        else pick = Shape ?? shapes.GetRandomUnlockedShape();
        if (pick != null) Shape = pick;
        else if (Shape == null) Log.Warning($"level {level}: no nail shape to preview");
    }

    /// <summary>Only for a customer with a "NailPolish" activity; runs after <see cref="AssignShape"/>.</summary>
    public void AssignColor()
    {
        var customer = _level.customerData;
        if (customer == null || !customer.HasToolDataNamed(GameManager.NailPolishToolName)) return;
        int level = _level.currentCustomerNo;
        var colors = _level.nailColorsDatabase;
        var prefs = _level.World.Preferences;
        int rule = Settings.AllowConsecutiveRvRequests();
        bool lockedAllowed = _level.SalesDays.Number >= FirstSalesDayWithLockedPreviews && colors.CheckIfHasLockedColor();
        NailColorsData? pick;
        if (prefs.GetInt(PreferenceKeys.FirstNailPolishLevel, 0) == 0 && Settings.FtueHardcodedColor() == 1)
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
            bool locked = lockedAllowed && level - LastForcedRvLevel > 1;
            pick = locked ? colors.GetRandomLockedColor() : RandomUnlockedColor(colors);
            if (locked) LastForcedRvLevel = level;
        }
        else pick = Color ?? RandomUnlockedColor(colors);
        if (pick != null) Color = pick;
        else if (Color == null) Log.Warning($"level {level}: no polish colour to preview");
    }

    /// <summary>
    /// Nail art: the chosen colour is the stencil design's base colour; any other level: it is the requested colour.
    /// False when there is nothing to compare with (no request, no design colour).
    /// </summary>
    public bool IsChosenColorRequested(ColorID chosen, ColorID? stencilBaseColor)
    {
        if (_level.customerData?.levelType == GameEnums.LevelType.NailArt) return stencilBaseColor is { } baseColor && chosen == baseColor;
        return Color is { } requested && chosen == requested.colorId;
    }

    // A catalogue with nothing unlocked yet still gives the customer a colour to ask for.
    private static NailColorsData? RandomUnlockedColor(ColorStoreData colors)
    {
        foreach (var color in colors.nailColorOptions)
            if (color.isUnlocked) return colors.GetRandomUnlockedColor();
        return colors.nailColorOptions.Length > 0 ? colors.GetRandomColor() : null;
    }
}
