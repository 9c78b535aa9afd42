using Lacquer.Engine.Ui;

namespace Lacquer.Game.Economy;

/// <summary>The tool pictures the unlock list hands out: the icon set's coloured icons, by tool identifier.</summary>
public static class ToolThumbnails
{
    /// <summary>A thumbnail database holding every listed tool's picture.</summary>
    public static ToolImageDatabase DatabaseFor(IEnumerable<UnlockItemData> items)
    {
        var database = new ToolImageDatabase();
        // Two items with the same identifier get separate entries that share one sprite.
        foreach (var item in items)
            database.toolReferencesData.Add(new ToolReferenceData { identifier = item.identifier, toolThumbnail = For(item.identifier) });
        return database;
    }

    /// <summary>The coloured icon of the tool <paramref name="identifier"/>.</summary>
    public static Sprite For(string identifier) => Ui.Gameplay.UiIcons.Thumbnail("Icon_" + identifier);
}
