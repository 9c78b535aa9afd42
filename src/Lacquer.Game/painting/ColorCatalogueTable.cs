using Lacquer.Content.DataFiles;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Painting;

/// <summary>
/// Reads nail_colors.json: the catalogue in authored order (id, tone as "#RRGGBB", starting unlock flag, preview
/// picture) and, from the same rows, the reference table of nail textures and thumbnails. Rows with an unknown or
/// repeated id are reported and left out; a table without an unlocked colour is unusable.
/// </summary>
public static class ColorCatalogueTable
{
    public const string FileName = "nail_colors.json";

    public static (ColorStoreData Store, ColorRefData References)? FromData(DataNode root)
    {
        var colors = new List<NailColorsData>();
        var rows = new List<ColorReferencesHandler>();
        foreach (var node in root.Items("colors"))
        {
            if (!node.TryEnum<ColorID>("colorId", out var id) || id == ColorID.None)
            {
                node.Report("colorId", "unknown colour; left out");
                continue;
            }
            if (colors.Exists(c => c.colorId == id))
            {
                node.Report("colorId", $"\"{id}\" is listed twice; the first one is used");
                continue;
            }
            if (!Color.TryParseHex(node.String("tone"), out var tone)) node.Report("tone", "not a #RRGGBB colour; white is used");
            colors.Add(new NailColorsData
            {
                colorId = id,
                nailPolishColor = tone,
                isUnlocked = node.Bool("isUnlocked", false),
                previewSpr = node.String("previewSpr", "Preview/" + id),
            });
            rows.Add(new ColorReferencesHandler
            {
                colorId = (int)id,
                colorTexturePath = node.String("colorTexturePath", "Paint/" + id),
                colorThumbnailPath = node.String("colorThumbnailPath", "Bottle/" + id),
            });
        }
        if (!colors.Exists(c => c.isUnlocked))
        {
            root.Report("colors", "no unlocked colour; a player could never paint");
            return null;
        }
        var store = new ColorStoreData { nailColorOptions = colors.ToArray() };
        return (store, new ColorRefData { colorReferencesHandler = rows.ToArray(), store = store });
    }

    /// <summary>The catalogue from the data folder, or the built-in one.</summary>
    public static (ColorStoreData Store, ColorRefData References) Load(DataFiles? files = null) =>
        (files ?? new DataFiles()).Load(FileName, root => FromData(root) is { } t ? new Holder(t) : null) is { } holder
            ? holder.Value
            : (new ColorStoreData(), new ColorRefData());

    // DataFiles maps to reference types only.
    private sealed record Holder((ColorStoreData, ColorRefData) Value);
}
