using Lacquer.Content.DataFiles;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Upgrades;

/// <summary>One upgradable item as authored: its name (also its stored key), display name, colour and stages.</summary>
public sealed record UpgradeItemRecord(string Name, string LocalizationKey, Color TitleColor, bool StartsWithNoObject, IReadOnlyList<UpgradeStageRecord> Stages);

/// <summary>A stage's coin price (unused for the first stage) and whether a rewarded video buys it instead.</summary>
public sealed record UpgradeStageRecord(int Price, bool Rewarded);

/// <summary>The table of salon items, "salon_upgrades.json".</summary>
public static class UpgradeItemTable
{
    public const string FileName = "salon_upgrades.json";

    public static IReadOnlyList<UpgradeItemRecord> Load(DataFiles? files = null) =>
        (files ?? new DataFiles()).Load(FileName, FromData) ?? (IReadOnlyList<UpgradeItemRecord>)Array.Empty<UpgradeItemRecord>();

    public static List<UpgradeItemRecord>? FromData(DataNode root)
    {
        var items = new List<UpgradeItemRecord>();
        foreach (var node in root.Items("items"))
        {
            var name = node.String("name", required: true);
            if (name.Length == 0) continue;
            if (items.Exists(i => i.Name == name)) { node.Report("name", $"\"{name}\" is listed twice; the first one is used"); continue; }
            var stages = new List<UpgradeStageRecord>();
            foreach (var stage in node.Items("stages")) stages.Add(new UpgradeStageRecord(stage.Int("price", 0, min: 0), stage.Bool("rewarded", false)));
            // One stage is the look the item starts with: nothing to buy.
            if (stages.Count < 2) { node.Report("stages", "an item needs at least two stages"); continue; }
            var colour = Color.TryParseHex(node.String("titleColor", "#5C3352"), out var c) ? c : new Color(0.36f, 0.2f, 0.32f);
            items.Add(new UpgradeItemRecord(name, node.String("localizationKey", name), colour, node.Bool("startsWithNoObject", false), stages));
        }
        if (items.Count > 0) return items;
        root.Report("items", "no usable item");
        return null;
    }
}
