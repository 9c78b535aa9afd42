/*
 * Loads the game's tables in dependency order and holds the results. Tools and nail shapes come
 * first, because the lookup built from them is passed to the level-generation and progression
 * readers. The progressions also need the generation table and are read only if it has tools and
 * shapes. Sales days, decorations and settings depend on none of these. A reader returns null to
 * reject its data, and a table that still comes back null is replaced by an empty one.
 */
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Game.Core.Records;

/// <summary>
/// Every authored table of the game, read once at start-up. Each table comes from its data file, or from the copy
/// built into the program when the file is missing or unusable, so the game always has playable data.
/// </summary>
public sealed class GameData
{
    public const string ToolsFileName = "tools.json";
    public const string ShapesFileName = "nail_shapes.json";

    public List<ToolData> Tools { get; private set; } = new();
    public List<NailShapeData> NailShapes { get; private set; } = new();
    public LevelGenerationData LevelGeneration { get; private set; } = new();
    public CustomersSequence OldProgression { get; private set; } = new();
    public CustomersSequence NewProgression { get; private set; } = new();
    public SalesDayData SalesDays { get; private set; } = new();
    public NailDecorationDatabase Decorations { get; private set; } = new();
    public GameGlobalSetting LevelRecord { get; private set; } = new();

    /// <summary>
    /// Scans in list order with a case-sensitive match and returns null for an unknown name, so
    /// callers must check.
    /// </summary>
    public ToolData? FindTool(string toolName)
    {
        foreach (var tool in Tools) if (string.Equals(tool.ToolName, toolName, StringComparison.Ordinal)) return tool;
        return null;
    }

    /// <summary>Reads the tables from <paramref name="files"/> (the folder beside the program when null).</summary>
    public static GameData Load(DataFiles? files = null)
    {
        files ??= new DataFiles();
        var data = new GameData();
        // NonEmpty turns a list without usable entries into null, which tells the loader that this
        // data is unusable.
        data.Tools = files.Load(ToolsFileName, root => NonEmpty(root, "tools", ReadTools(root))) ?? new();
        data.NailShapes = files.Load(ShapesFileName, root => NonEmpty(root, "shapes", ReadShapes(root))) ?? new();
        // Must follow both loads above, since it is built from their final lists.
        var lookup = new GameDataLookup(data.Tools, data.NailShapes);
        data.LevelGeneration = files.Load(LevelGenerationData.FileName, root => LevelGenerationData.FromData(root, lookup)) ?? new();
        // Both lists are required: with tools but no shapes, for example, the progressions are
        // skipped and stay empty and unnamed, while the tables further down still load.
        if (data.LevelGeneration.toolSetAvailable.Length == 0 || data.LevelGeneration.nailShapesAvailable.Length == 0)
            Log.Error($"{LevelGenerationData.FileName}: no usable table, not even the built-in one; levels cannot be generated");
        else
        {
            data.OldProgression = LoadProgression(files, ProgressionTable.OldFileName, "old", lookup, data.LevelGeneration);
            data.NewProgression = LoadProgression(files, ProgressionTable.NewFileName, "new", lookup, data.LevelGeneration);
        }
        data.SalesDays = files.Load(SalesDayTable.FileName, SalesDayTable.FromData) ?? new();
        data.Decorations = files.Load(DecorationTable.FileName, DecorationTable.FromData) ?? new();
        data.LevelRecord = files.Load(GameSettingTable.FileName, GameSettingTable.FromData) ?? new();
        return data;
    }

    /// <summary>
    /// If nothing could be read, the sequence is empty but keeps its name, so it can still be told
    /// apart when printed.
    /// </summary>
    private static CustomersSequence LoadProgression(DataFiles files, string fileName, string name, GameDataLookup lookup, LevelGenerationData generation) =>
        files.Load(fileName, root => ProgressionTable.FromData(root, name, lookup, generation)) ?? new CustomersSequence { Name = name };

    private static List<ToolData> ReadTools(DataNode root)
    {
        var tools = new List<ToolData>();
        foreach (var node in root.Items("tools"))
        {
            var tool = ToolData.FromData(node);
            if (tool == null) continue;
            // The first entry of a name wins. Names A, B, A give the list A, B and one report on
            // the third node.
            if (Contains(tools, tool.ToolName, static t => t.ToolName)) node.Report("ToolName", $"\"{tool.ToolName}\" is listed twice; the first one is used");
            else tools.Add(tool);
        }
        return tools;
    }

    private static List<NailShapeData> ReadShapes(DataNode root)
    {
        var shapes = new List<NailShapeData>();
        foreach (var node in root.Items("shapes"))
        {
            var shape = NailShapeData.FromData(node);
            // A null shape means the node gave no usable record, so it is passed over and the rest
            // of the list is still read.
            if (shape == null) continue;
            if (Contains(shapes, shape.nailName, static s => s.nailName)) node.Report("nailName", $"\"{shape.nailName}\" is listed twice; the first one is used");
            else shapes.Add(shape);
        }
        return shapes;
    }

    /// <summary>
    /// The name is fetched through a delegate so that tools and shapes, which share no base type,
    /// can use the same check. Case counts, so names differing only in case are both kept.
    /// </summary>
    private static bool Contains<T>(List<T> list, string name, Func<T, string> nameOf)
    {
        foreach (var item in list) if (string.Equals(nameOf(item), name, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// The list is already built when this runs, so the report on the whole table comes after any
    /// reports on single entries.
    /// </summary>
    private static List<T>? NonEmpty<T>(DataNode root, string field, List<T> list)
    {
        if (list.Count > 0) return list;
        root.Report(field, "no usable entry");
        return null;
    }
}
