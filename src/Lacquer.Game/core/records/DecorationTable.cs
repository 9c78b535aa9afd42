/*
 * Turns the root node of the decoration file into a database of decorations plus one shared spawn
 * position, and is handed to the file loader by GameData.Load.
 */
using Lacquer.Content.DataFiles;

namespace Lacquer.Game.Core.Records;

/// <summary>Reads decorations.json. An empty list is allowed: the decoration offer is then skipped.</summary>
internal static class DecorationTable
{
    public const string FileName = "decorations.json";

    public static NailDecorationDatabase FromData(DataNode root)
    {
        var decorations = new List<NailDecorationData>();
        foreach (var node in root.Items("nailDecorations"))
        {
            var id = node.String("ID", required: true);
            // An entry with an empty ID is dropped before its other fields are read.
            if (id.Length == 0) continue;
            decorations.Add(new NailDecorationData
            {
                ID = id,
                decorTemplatePath = node.String("decorTemplatePath", required: true),
                previewSprite = node.String("previewSprite"),
                nailPos = node.Vector("nailPos", default),
            });
        }
        // Entries keep file order, and repeated IDs are all kept, unlike tools and shapes, where
        // the first wins.
        return new NailDecorationDatabase { nailDecorations = decorations.ToArray(), spawnPos = root.Vector("spawnPos", default) };
    }
}
