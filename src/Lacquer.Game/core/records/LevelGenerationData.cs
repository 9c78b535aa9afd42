using Lacquer.Content.DataFiles;

namespace Lacquer.Game.Core.Records;

/// <summary>What the level generation draws from: the tool order, the nail-art activities, the shapes, the designs and the character models.</summary>
public sealed class LevelGenerationData
{
    public const string FileName = "level_generation.json";

    /// <summary>All salon tools in a fixed order; random levels take a run of consecutive entries.</summary>
    public ToolData[] toolSetAvailable = Array.Empty<ToolData>();
    public ToolData[] nailArtConfigOfTools = Array.Empty<ToolData>();

    /// <summary>All shapes; entry 0 is the shape of random nail-art levels.</summary>
    public NailShapeData[] nailShapesAvailable = Array.Empty<NailShapeData>();

    /// <summary>Identifiers of the nail-art designs random nail-art levels draw from.</summary>
    public string[] stencilsForLevels = Array.Empty<string>();
    public string[] normalCustomersTemplates = Array.Empty<string>();
    public string[] vipCustomersTemplates = Array.Empty<string>();

    /// <summary>The table, or null (reported) when a list the generator draws from would be empty.</summary>
    internal static LevelGenerationData? FromData(DataNode root, GameDataLookup lookup)
    {
        var data = new LevelGenerationData
        {
            toolSetAvailable = lookup.Tools(root, "toolSetAvailable").ToArray(),
            nailArtConfigOfTools = lookup.Tools(root, "nailArtConfigOfTools").ToArray(),
            nailShapesAvailable = lookup.Shapes(root, "nailShapesAvailable").ToArray(),
            stencilsForLevels = KnownDesigns(root, "stencilsForLevels").ToArray(),
            normalCustomersTemplates = root.Strings("normalCustomersTemplates").ToArray(),
            vipCustomersTemplates = root.Strings("vipCustomersTemplates").ToArray(),
        };
        bool usable = true;
        usable &= NotEmpty(root, "toolSetAvailable", data.toolSetAvailable.Length);
        usable &= NotEmpty(root, "nailArtConfigOfTools", data.nailArtConfigOfTools.Length);
        usable &= NotEmpty(root, "nailShapesAvailable", data.nailShapesAvailable.Length);
        usable &= NotEmpty(root, "stencilsForLevels", data.stencilsForLevels.Length);
        usable &= NotEmpty(root, "normalCustomersTemplates", data.normalCustomersTemplates.Length);
        usable &= NotEmpty(root, "vipCustomersTemplates", data.vipCustomersTemplates.Length);
        return usable ? data : null;
    }

    /// <summary>True for a nail-art design the game can draw; a level naming another one could never be finished.</summary>
    public static bool IsKnownDesign(string design) => Lacquer.Content.NailArt.NailArtDesigns.All.ContainsKey(design);

    private static IEnumerable<string> KnownDesigns(DataNode root, string field)
    {
        foreach (var design in root.Strings(field))
        {
            if (IsKnownDesign(design)) yield return design;
            else root.Report(field, $"\"{design}\" is not a known nail-art design; left out");
        }
    }

    private static bool NotEmpty(DataNode root, string field, int count)
    {
        if (count > 0) return true;
        root.Report(field, "must list at least one entry");
        return false;
    }
}
