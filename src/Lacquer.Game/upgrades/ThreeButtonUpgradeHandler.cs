using Lacquer.Engine.Core;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Economy;

namespace Lacquer.Game.Upgrades;

/// <summary>
/// The three-button variant: up to three screen buttons each offer one item. An upgraded item leaves its button
/// for a random other one; from the second upgrade on the buttons alternate between coin and video upgrades. The
/// button set is stored, and a stored set that no longer fits the item list (an index out of range, a fully
/// upgraded or repeated item) is refilled from the list instead of trusted.
/// </summary>
public sealed class ThreeButtonUpgradeHandler : Component
{
    public const int ButtonCount = 3;

    public EnvironmentUpgradeHandler? environment;
    public readonly List<UpgradableItem> currUpgradableItems = new();

    private List<UpgradableItem> Items => environment?.UpgradableItems ?? new List<UpgradableItem>();

    /// <summary>Grows by two per upgrade (one here, one in the replacement), so "above 2" means from the second upgrade on.</summary>
    public int UpgradesCount
    {
        get => World.Preferences.GetInt(PreferenceKeys.UpgradesCount, 0);
        set => World.Preferences.Store(PreferenceKeys.UpgradesCount, value);
    }

    /// <summary>Loads the stored button set, fills free buttons in list order and, for the forced upgrade, puts the sofa first.</summary>
    public void InitializeCurrentUpgradableItems(bool forcedSofa = false)
    {
        currUpgradableItems.Clear();
        if (environment?.CheckAllItemsFullyUpgraded() != false)
        {
            environment?.UpgradePanel?.OnAllItemsUpgraded();
            return;
        }
        var prefs = World.Preferences;
        int stored = prefs.GetInt(PreferenceKeys.CurrentUpgradableItems, 0);
        for (int i = 0; i < Math.Min(stored, ButtonCount); i++)
        {
            int index = prefs.GetInt(PreferenceKeys.CurrentUpgradableItemSlot(i), -1);
            if (index >= 0 && index < Items.Count && Items[index].IsUpgradable && !currUpgradableItems.Contains(Items[index])) currUpgradableItems.Add(Items[index]);
        }
        foreach (var item in Items)
        {
            if (currUpgradableItems.Count >= ButtonCount) break;
            if (item.IsUpgradable && !currUpgradableItems.Contains(item)) currUpgradableItems.Add(item);
        }
        if (forcedSofa && Items.Find(static i => i.Name == "Sofa") is { IsUpgradable: true } sofa)
        {
            currUpgradableItems.Remove(sofa);
            currUpgradableItems.Insert(0, sofa);
            if (currUpgradableItems.Count > ButtonCount) currUpgradableItems.RemoveAt(ButtonCount);
            // The sofa is paid with coins, which the forced upgrade was checked against.
            sofa.SetNextUpgradeRV(false);
        }
        SaveCurrentUpgradableItems();
    }

    public void SaveCurrentUpgradableItems()
    {
        if (environment?.CheckAllItemsFullyUpgraded() != false) return;
        var prefs = World.Preferences;
        for (int i = 0; i < ButtonCount; i++)
        {
            var key = PreferenceKeys.CurrentUpgradableItemSlot(i);
            if (i < currUpgradableItems.Count) prefs.Store(key, Items.IndexOf(currUpgradableItems[i]));
            else prefs.DeleteKey(key);
        }
        prefs.Store(PreferenceKeys.CurrentUpgradableItems, currUpgradableItems.Count);
    }

    public void ItemUpgraded(UpgradableItem item)
    {
        UpgradesCount++;
        ReplaceWithNewUpgradableItem(item);
    }

    public void ReplaceWithNewUpgradableItem(UpgradableItem upgraded)
    {
        UpgradesCount++;
        int slot = currUpgradableItems.IndexOf(upgraded);
        if (slot < 0) return;
        currUpgradableItems.RemoveAt(slot);
        if (CheckNewItemToUpgradeAvailable())
        {
            UpgradableItem next;
            do next = Items[World.Random.Range(0, Items.Count)];
            while (currUpgradableItems.Contains(next) || !next.IsUpgradable);
            currUpgradableItems.Insert(slot, next);
            if (UpgradesCount > 2)
            {
                next.SetNextUpgradeRV(!WasBoughtWithVideo(upgraded));
                if (CheckIfAllUpgradesAreRV()) next.SetNextUpgradeRV(false);
                else if (!CheckIfUserHasEnoughCoins()) next.SetNextUpgradeRV(true);
            }
            else next.SetNextUpgradeRV(false);
        }
        SaveCurrentUpgradableItems();
    }

    // The stage on show of an item just bought: the flag of the stage the player paid for.
    private static bool WasBoughtWithVideo(UpgradableItem item) => !item.IsInert && item.IfLastUpgradeWasRV();

    public bool CheckNewItemToUpgradeAvailable() => Items.Exists(i => i.IsUpgradable && !currUpgradableItems.Contains(i));

    public bool CheckIfAllUpgradesAreRV() => currUpgradableItems.TrueForAll(static i => !i.IsUpgradable || i.IfNextUpgradeIsRV());

    public bool CheckIfUserHasEnoughCoins()
    {
        int coins = EconomyManager.InstanceIfAny?.Coins ?? 0;
        return currUpgradableItems.Exists(i => i.IsUpgradable && coins >= i.GetNextUpgradePrice());
    }
}
