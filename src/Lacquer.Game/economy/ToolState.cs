using Lacquer.Engine.Persistence;

namespace Lacquer.Game.Economy;

/// <summary>An authored list of unlockable tools, in ascending unlock level, with the tools' thumbnails.</summary>
public sealed class ToolState
{
    public List<UnlockItemData> unlockItemData = new();

    public ToolImageDatabase toolReferenceDatabase = new();

    /// <summary>Binds every item to the preferences: a stored record is taken, a missing or damaged one is written from the authored item.</summary>
    public void InitDatabase(Preferences preferences)
    {
        foreach (var item in unlockItemData) item.LoadDataIfNeeded(preferences);
    }

    public ToolReferenceData? GetToolReferenceData(string identifier) => toolReferenceDatabase.Find(identifier);

    public bool ContainsTool(string identifier) => Find(identifier) != null;

    /// <summary>The item's unlock level, or int.MaxValue when the tool is not listed (never available).</summary>
    public int GetLevelUnlockNumber(string identifier) => Find(identifier)?.unLockAtLevel ?? int.MaxValue;

    public UnlockItemData? Find(string identifier)
    {
        foreach (var item in unlockItemData)
            if (string.Equals(item.identifier, identifier, StringComparison.Ordinal)) return item;
        return null;
    }
}
