namespace Lacquer.Game.Economy;

/// <summary>The authored list of unlockable tools.</summary>
public sealed class ToolState
{
    public List<UnlockItemData> unlockItemData = new();
}
