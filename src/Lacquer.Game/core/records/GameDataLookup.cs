using Lacquer.Content.DataFiles;

namespace Lacquer.Game.Core.Records;

/// <summary>Resolves the tool and shape names that one table uses to name records of another.</summary>
internal sealed class GameDataLookup
{
    private readonly Dictionary<string, ToolData> _tools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NailShapeData> _shapes = new(StringComparer.Ordinal);

    public GameDataLookup(IEnumerable<ToolData> tools, IEnumerable<NailShapeData> shapes)
    {
        foreach (var t in tools) _tools.TryAdd(t.ToolName, t);
        foreach (var s in shapes) _shapes.TryAdd(s.nailName, s);
    }

    public ToolData? Tool(string name) => _tools.GetValueOrDefault(name);

    /// <summary>The tools a list field names; unknown names are reported and left out.</summary>
    public List<ToolData> Tools(DataNode node, string field) => Resolve(node, field, _tools, "tool");

    /// <summary>The shapes a list field names; unknown names are reported and left out.</summary>
    public List<NailShapeData> Shapes(DataNode node, string field) => Resolve(node, field, _shapes, "nail shape");

    private static List<T> Resolve<T>(DataNode node, string field, Dictionary<string, T> known, string kind)
    {
        var result = new List<T>();
        var names = node.Strings(field);
        for (int i = 0; i < names.Count; i++)
        {
            if (known.TryGetValue(names[i], out var record)) result.Add(record);
            else node.Report($"{field}[{i}]", $"unknown {kind} \"{names[i]}\"; left out");
        }
        return result;
    }
}
