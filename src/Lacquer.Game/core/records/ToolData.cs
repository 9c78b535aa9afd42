using Lacquer.Content;
using Lacquer.Content.DataFiles;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Core.Records;

/// <summary>One activity and the tool that performs it. Activities are told apart by <see cref="ToolName"/>.</summary>
public sealed class ToolData
{
    public string ToolName { get; set; } = "";
    public string ToolTemplateKey { get; set; } = "";
    public ActivityType currentActivityType;
    public List<NailLayer> LayersToDisable { get; set; } = new();
    public string TextureToUseForMarking { get; set; } = "";
    public string greyScaleThumbnail = "";
    public string coloredThumbnail = "";
    public int orderCompletionTime;

    /// <summary>The tool spawned for this activity, looked up in the running game's catalogue.</summary>
    public GameObject? ToolTemplate => TemplateCatalogue.Instance.Resolve(ToolTemplateKey);

    /// <summary>A tool read from its table entry, or null (reported) when it has no name or no known activity.</summary>
    internal static ToolData? FromData(DataNode node)
    {
        var name = node.String("ToolName", required: true);
        if (name.Length == 0 || !node.TryEnum<ActivityType>("currentActivityType", out var activity))
        {
            node.Report("ToolName", $"tool \"{name}\" left out");
            return null;
        }
        var template = node.String("ToolTemplate", required: true);
        if (!ToolModels.ByTemplateKey.ContainsKey(template))
        {
            // Without a model the activity's tool would never arrive and the level would wait for ever.
            node.Report("ToolTemplate", $"\"{template}\" is not a known tool model; tool \"{name}\" left out");
            return null;
        }
        return new ToolData
        {
            ToolName = name,
            ToolTemplateKey = template,
            currentActivityType = activity,
            LayersToDisable = node.EnumList<NailLayer>("LayersToDisable"),
            TextureToUseForMarking = node.String("TextureToUseForMarking"),
            greyScaleThumbnail = node.String("greyScaleThumbnail"),
            coloredThumbnail = node.String("coloredThumbnail"),
            orderCompletionTime = node.Int("orderCompletionTime", 5, min: 1, max: 600),
        };
    }

    public override string ToString() => ToolName;
}
