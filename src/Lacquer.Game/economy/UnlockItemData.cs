namespace Lacquer.Game.Economy;

/// <summary>One unlockable tool and the level it unlocks at.</summary>
public sealed class UnlockItemData
{
    public string identifier = "";
}
