namespace Lacquer.Game.Economy;

/// <summary>An authored list of unlockable tools, in ascending unlock level.</summary>
public sealed class ToolState
{
    public List<UnlockItemData> unlockItemData = new();
}
