/*
 * Shows one item's name, level and price or video badge, and hands taps to its PriceTagClicked;
 * the values are copied in Initialize, so a changed item needs another call.
 */
using System.Globalization;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;

namespace Lacquer.Game.Upgrades;

/// <summary>One of the three screen buttons that each offer one item in the three-button upgrades.</summary>
public sealed class UpgradeButton : Component
{
    public Text? itemName;
    public Text? itemLevel;
    public Image? itemBg;
    public Text? itemPrice;
    public GameObject? priceGroup;
    public GameObject? rvGroup;
    public Action? OnClickAction { get; set; }

    /// <summary>The item on this button, or null.</summary>
    public UpgradableItem? Item { get; private set; }

    /// <summary>
    /// The item must be upgradable: price and video flag are read from UpgradeStages[CurrentLevel],
    /// an index past the end at the last stage.
    /// </summary>
    public void Initialize(UpgradableItem item)
    {
        Item = item;
        if (itemName != null)
        {
            itemName.Value = GameTexts.Text(item.LocalizationKey);
            itemName.Color = item.titleColor;
        }
        if (itemLevel != null) itemLevel.Value = GameTexts.Text("LVL") + " \n" + item.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        if (itemPrice != null) itemPrice.Value = item.GetNextUpgradePrice().ToString(CultureInfo.InvariantCulture);
        bool video = item.IfNextUpgradeIsRV();
        rvGroup?.SetActive(video);
        priceGroup?.SetActive(!video);
        OnClickAction = item.PriceTagClicked;
        // In the three-button variant the item's Clicked takes a press only while this link and
        // Item match.
        item.upgradeButton = this;
    }

    public void OnClicked() => OnClickAction?.Invoke();

    /// <summary>
    /// Swaps the badges only; the next stage's video flag, which decides a tap, stays unchanged.
    /// </summary>
    public void MarkTooExpensive()
    {
        rvGroup?.SetActive(true);
        priceGroup?.SetActive(false);
    }

    public bool ShowsVideo => rvGroup is { ActiveSelf: true };
}
