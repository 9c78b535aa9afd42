/*
 * Covers how the three-button upgrade variant restores, repairs and refills its stored set of
 * offers. ThreeButtons switches the variant on and writes preferences before the scene is built,
 * Store writes a raw set, and entering from the menu makes the panel read it. Indices refer to the
 * list Sofa, Plants, WallMirror, Rug.
 */
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Upgrades;

namespace Lacquer.Game.Tests.Upgrades;

public class ThreeButtonSetTests
{
    private static UpgradeWorld ThreeButtons(int coins, Action<Lacquer.Engine.Core.GameWorld>? prefs = null) =>
        new(coins: coins, salesDay: 3, beforeScene: world =>
        {
            AbTestingManager.ab_three_button_upgrade_system = 1;
            prefs?.Invoke(world);
        });

    /// <summary>
    /// The count is independent of the number of indices, so a test can store a set that
    /// contradicts itself; slots not given stay unwritten.
    /// </summary>
    private static void Store(Lacquer.Engine.Core.GameWorld world, int count, params int[] indices)
    {
        world.Preferences.SetInt(PreferenceKeys.CurrentUpgradableItems, count);
        for (int i = 0; i < indices.Length; i++) world.Preferences.SetInt(PreferenceKeys.CurrentUpgradableItemSlot(i), indices[i]);
    }

    /// <summary>
    /// Usable indices keep their order and the gaps are filled from the top of the list. In the
    /// first row 9 is out of range and the second 0 a repeat; in the second row 3 and 1 give Rug
    /// and Plants, and Sofa, the first item not yet used, completes the set.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 9, 0, 0 }, new[] { "Sofa", "Plants", "WallMirror" })]
    [InlineData(5, new[] { 3, 1 }, new[] { "Rug", "Plants", "Sofa" })]
    [InlineData(2, new[] { 2, -1 }, new[] { "WallMirror", "Sofa", "Plants" })]
    public void A_stored_set_that_no_longer_fits_is_repaired_from_the_list(int count, int[] indices, string[] offered)
    {
        using var world = ThreeButtons(1000, w => Store(w, count, indices));
        world.EnterFromMenu();
        Assert.Equal(offered, world.Panel.upgradeButtons.Where(b => b.GameObject.ActiveSelf).Select(b => b.Item!.Name));
        Assert.Equal(3, world.World.Preferences.GetInt(PreferenceKeys.CurrentUpgradableItems));
    }

    [Fact]
    public void A_fully_upgraded_item_on_a_stored_button_is_replaced_and_a_short_list_stores_its_real_count()
    {
        using var world = ThreeButtons(1000, w =>
        {
            // Three of the four items are stored at their last level, so only WallMirror can be
            // offered, and the stored count falls from 3 to 1.
            Store(w, 3, 0, 1, 2);
            w.Preferences.SetInt("Sofa", 4);
            w.Preferences.SetInt("Plants", 3);
            w.Preferences.SetInt("Rug", 2);
        });
        world.EnterFromMenu();
        Assert.Equal(new[] { "WallMirror" }, world.Panel.upgradeButtons.Where(b => b.GameObject.ActiveSelf).Select(b => b.Item!.Name));
        Assert.Equal(1, world.World.Preferences.GetInt(PreferenceKeys.CurrentUpgradableItems));
    }

    [Fact]
    public void From_the_second_upgrade_on_a_replacement_takes_the_other_kind_than_the_item_it_replaces()
    {
        using var world = ThreeButtons(5000);
        world.EnterFromMenu();
        world.Tap("Sofa");
        world.FinishUpgrades();
        // The second upgrade was paid with coins, so the item that replaces it is a video upgrade (the others are coin ones).
        var bought = world.Panel.upgradeButtons.First(b => b.GameObject.ActiveSelf && !b.ShowsVideo);
        // Taken before the press, because the replacement appears on the same button and the slot
        // is how it is found again.
        int slot = world.Panel.upgradeButtons.IndexOf(bought);
        bought.GetComponent<Lacquer.Engine.Ui.Button>()!.Press();
        world.FinishUpgrades();
        // Two upgrades at two counts each.
        Assert.Equal(4, world.World.Preferences.GetInt(PreferenceKeys.UpgradesCount));
        Assert.True(world.Panel.upgradeButtons[slot].ShowsVideo);
        Assert.Contains(world.Panel.upgradeButtons, b => b.GameObject.ActiveSelf && !b.ShowsVideo);
    }
}
