using Lacquer.Content.DataFiles;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Economy;

/// <summary>
/// Reads tool_unlocks.json: the old and the new progression of tool unlocks. Each list names known tools, runs in
/// strictly ascending unlock levels (the progress towards the next tool divides by the gap between two of them)
/// and has at least one tool unlocked from the start; a list that breaks this is not used.
/// </summary>
internal static class ToolUnlockTable
{
    public const string FileName = "tool_unlocks.json";

    public static (ToolState Old, ToolState New) Load(GameData data, DataFiles? files = null) =>
        (files ?? new DataFiles()).Load(FileName, root => FromData(root, data)) is { } lists ? (lists.Old, lists.New) : (new ToolState(), new ToolState());

    private sealed record Lists(ToolState Old, ToolState New);

    private static Lists? FromData(DataNode root, GameData data)
    {
        var old = ReadList(root, "old", data);
        var @new = ReadList(root, "new", data);
        return old == null || @new == null ? null : new Lists(old, @new);
    }

    private static ToolState? ReadList(DataNode root, string field, GameData data)
    {
        var items = root.Items(field);
        var state = new ToolState();
        bool anyUnlocked = false;
        foreach (var node in items)
        {
            var identifier = node.String("identifier", required: true);
            var tool = data.FindTool(identifier);
            if (tool == null)
            {
                node.Report("identifier", $"unknown tool \"{identifier}\"");
                return null;
            }
            var item = new UnlockItemData
            {
                identifier = identifier,
                tool = tool,
                unLockAtLevel = node.Int("unLockAtLevel", 0, min: 0),
                isUnlocked = node.Bool("isUnlocked", false),
            };
            if (state.unlockItemData.Count > 0 && item.unLockAtLevel <= state.unlockItemData[^1].unLockAtLevel)
            {
                node.Report("unLockAtLevel", $"{item.unLockAtLevel} does not come after {state.unlockItemData[^1].unLockAtLevel}");
                return null;
            }
            if (state.ContainsTool(identifier))
            {
                node.Report("identifier", $"\"{identifier}\" is listed twice");
                return null;
            }
            anyUnlocked |= item.isUnlocked;
            state.unlockItemData.Add(item);
        }
        if (!anyUnlocked)
        {
            root.Report(field, "no tool is unlocked from the start");
            return null;
        }
        return state;
    }
}
