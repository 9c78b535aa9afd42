/*
 * Builds the widgets of upgrade mode in code: Tag returns a PriceTag with its texts and badges,
 * Panel an UpgradePanel holding both variants' controls. PriceBadges serves tags and item buttons
 * alike, and VariantControls runs once for each variant, after which Panel moves what the
 * three-button layout needs elsewhere. Tags, exits, hints, pointers, banner and notice start
 * inactive and wait for other code to show them. BindExits is a separate step, to be run once on
 * the finished panel.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Upgrades;

/// <summary>The screen parts of upgrade mode on the 1080×1920 canvas: the items' tags and the panel of both variants.</summary>
internal static class UpgradeUiBuilder
{
    /// <summary>Over the main menu (10) and settings (30), under the day-complete dialogue (40) and rate-us (45).</summary>
    public const int TagsSortingOrder = 32, PanelSortingOrder = 34;

    /// <summary>
    /// Done and start-day share this place, so only one of them should show at a time.
    /// UpgradePanel.environmentExitAnchor holds the same value and has to change along with it.
    /// </summary>
    private static readonly Vector2 ExitAnchor = new(0.5f, 0.14f);
    private static readonly Vector2 ThreeButtonExitAnchor = new(0.5f, 0.12f);

    public static GameObject TagsCanvas(Scene scene) => UiElements.Canvas(scene, "UpgradeTags", TagsSortingOrder);

    /// <summary>A tag: a card above its anchor point with the name, the level and a coin price or a video badge.</summary>
    public static PriceTag Tag(GameObject canvas, string itemName)
    {
        var root = UiElements.Box(canvas, "PriceTag_" + itemName, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        var tag = root.AddComponent<PriceTag>();
        var card = UiElements.Box(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(240f, 144f));
        // Half the card's 144 units: with centred pivots its lower edge rests on the anchor and
        // its top is 144 above, clear of the pointer, whose centre sits at 230.
        RectTransform.Of(card).AnchoredPosition = new Vector2(0f, 72f);
        UiElements.Panel(card, UiElements.Cream, cornerRadius: 34f, shadow: true);
        tag.PriceTagButton = card.AddComponent<Button>();
        tag.tagRect = card;
        tag.ItemNameText = UiElements.Label(UiElements.Box(card, "Name", new Vector2(0.5f, 0.8f), new Vector2(220f, 42f)), "Text", "", 34f, UiElements.Plum);
        tag.ItemLevel = UiElements.Label(UiElements.Box(card, "Level", new Vector2(0.5f, 0.56f), new Vector2(180f, 30f)), "Text", "", 26f, UiElements.Rose);
        (tag.PricePanel, tag.ItemPrice, tag.RewardedPanel) = PriceBadges(card, new Vector2(0.5f, 0.24f), new Vector2(200f, 54f), 38f);
        root.SetActive(false);
        return tag;
    }

    /// <summary>The coin price pill and, in its place and hidden, the video pill.</summary>
    private static (GameObject Price, Text Amount, GameObject Video) PriceBadges(GameObject parent, Vector2 anchor, Vector2 size, float fontSize)
    {
        // The label takes 64 % of the pill's width, centred at 0.6, which leaves the left side to
        // the icon centred at 0.2: a 200×54 pill gets a label about 128×46 and an icon 43 units
        // wide.
        var labelSize = new Vector2(size.X * 0.64f, size.Y * 0.86f);
        var price = UiElements.Box(parent, "Price", anchor, size);
        UiElements.Panel(price, UiElements.Mint, cornerRadius: size.Y * 0.5f);
        Icon(price, UpgradeIcons.Coin, 0.2f);
        var amount = UiElements.Label(UiElements.Box(price, "Amount", new Vector2(0.6f, 0.5f), labelSize), "Text", "", fontSize, UiElements.Plum);
        var video = UiElements.Box(parent, "Video", anchor, size);
        UiElements.Panel(video, UiElements.Rose, cornerRadius: size.Y * 0.5f);
        Icon(video, UpgradeIcons.Video, 0.2f);
        LocalizedLabel.Bind(UiElements.Label(UiElements.Box(video, "Free", new Vector2(0.6f, 0.5f), labelSize), "Text", "", fontSize * 0.92f, Color.White), "FREE");
        // Both pills occupy the same spot, so whoever fills the badge has to show one and hide the
        // other.
        video.SetActive(false);
        return (price, amount, video);
    }

    private static void Icon(GameObject parent, Sprite sprite, float x)
    {
        float side = RectTransform.Of(parent).SizeDelta.Y * 0.8f;
        var icon = UiElements.Box(parent, "Icon", new Vector2(x, 0.5f), new Vector2(side, side)).AddComponent<Image>();
        icon.Sprite = sprite;
        // The icon lies over a tappable card, so it must not catch the tap itself.
        icon.RaycastTarget = false;
    }

    public static UpgradePanel Panel(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "UpgradePanel", PanelSortingOrder);
        var panel = canvas.AddComponent<UpgradePanel>();
        var environment = UiElements.Fill(canvas, "Environment");
        panel.environemnt_Group = environment;
        (panel.UpgradeDoneBtn, panel.StartSalesdayBtn, panel.SwipeTutorial, panel.ClickImage) = VariantControls(environment, new Vector2(0.5f, 0.62f));
        // This variant's pointer is built at (1/6, 0.44), about 845 units up on a 1920 canvas,
        // which is just above the first item button.
        var threeButton = UiElements.Fill(canvas, "ThreeButton");
        panel.threeButton_Group = threeButton;
        (panel.UpgradeDoneBtn_threeButton, panel.StartSalesdayBtn_threeButton, panel.SwipeTutorial_threeButton, panel.ClickImage_threeButton) =
            VariantControls(threeButton, new Vector2(1f / 6f, 0.44f));
        // The item buttons take the lower part of the screen: the exits sit below them, the hint at the top.
        foreach (var control in new[] { panel.UpgradeDoneBtn_threeButton, panel.StartSalesdayBtn_threeButton })
            RectTransform.Of(control).SetAnchors(ThreeButtonExitAnchor, ThreeButtonExitAnchor);
        // The common place at 0.27, about 518 of 1920 units up, would lie on the item buttons'
        // row, which spans roughly 405 to 785. At 0.74 the hint is above the row and just below
        // the banner at 0.8.
        RectTransform.Of(panel.SwipeTutorial_threeButton).SetAnchors(new Vector2(0.5f, 0.74f), new Vector2(0.5f, 0.74f));
        AddUpgradeButtons(threeButton, panel);
        // Of the two groups only the environment one starts active;
        // UpgradePanel.SetUpgradeModeVersion swaps them when a session begins.
        threeButton.SetActive(false);

        var banner = UiElements.Box(canvas, "UpgradeBanner", new Vector2(0.5f, 0.8f), new Vector2(760f, 120f));
        UiElements.Panel(banner, UiElements.Rose, cornerRadius: 60f, shadow: true).RaycastTarget = false;
        LocalizedLabel.Bind(UiElements.Label(banner, "Text", "", 60f, Color.White), "UPGRADE_YOUR_SOFA");
        panel.upgradeBanner = banner;
        banner.SetActive(false);

        var notice = UiElements.Box(canvas, "NotEnoughCoins", new Vector2(0.5f, 0.5f), new Vector2(720f, 110f));
        UiElements.Panel(notice, UiElements.Plum, cornerRadius: 55f).RaycastTarget = false;
        LocalizedLabel.Bind(UiElements.Label(notice, "Text", "", 56f, Color.White), "NOT_ENOUGH_COINS");
        panel.NotEnoughCoins = notice.AddComponent<CanvasGroup>();
        // Lets taps reach what lies under the notice while it fades.
        panel.NotEnoughCoins.BlocksPointer = false;
        notice.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The order of the returned tuple matters: Panel unpacks it by position, and as all four are
    /// GameObjects a swap would compile unnoticed.
    /// </summary>
    private static (GameObject Done, GameObject Start, GameObject Swipe, GameObject Pointer) VariantControls(GameObject group, Vector2 pointerAt)
    {
        var done = UiElements.Button(group, "UpgradeDoneButton", "", ExitAnchor, UiElements.Rose);
        // Relies on UiElements.Button making its label the first child, with a Text on it;
        // anything placed before that child would break the binding.
        LocalizedLabel.Bind(done.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>()!, "DONE");
        var start = UiElements.Button(group, "StartSalesDayButton", "", ExitAnchor, UiElements.Rose);
        LocalizedLabel.Bind(start.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>()!, "START_DAY");
        var swipe = UiElements.Box(group, "SwipeTutorial", new Vector2(0.5f, 0.27f), new Vector2(640f, 90f));
        UiElements.Panel(swipe, UiElements.Plum with { A = 0.7f }, cornerRadius: 45f).RaycastTarget = false;
        LocalizedLabel.Bind(UiElements.Label(swipe, "Text", "", 46f, Color.White), "SWIPE_TO_LOOK");
        var pointer = UiElements.Box(group, "ClickPointer", pointerAt, new Vector2(90f, 90f));
        var image = pointer.AddComponent<Image>();
        image.Sprite = UpgradeIcons.Pointer;
        image.RaycastTarget = false;
        foreach (var control in new[] { done.GameObject, start.GameObject, swipe, pointer }) control.SetActive(false);
        return (done.GameObject, start.GameObject, swipe, pointer);
    }

    private static void AddUpgradeButtons(GameObject group, UpgradePanel panel)
    {
        var row = UiElements.Box(group, "UpgradeButtons", new Vector2(0.5f, 0.31f), new Vector2(1020f, 380f));
        panel.upgradeButtonsPanel = row;
        for (int i = 0; i < ThreeButtonUpgradeHandler.ButtonCount; i++)
        {
            // Columns sit at 1/6, 1/2 and 5/6 of the 1020-wide row, so the centres are 170, 510
            // and 850 and 30 units stay free between buttons 310 wide. A fourth would land at 7/6,
            // outside the row.
            var box = UiElements.Box(row, "UpgradeButton" + i, new Vector2(1f / 6f + i / 3f, 0.5f), new Vector2(310f, 370f));
            var button = box.AddComponent<UpgradeButton>();
            button.itemBg = UiElements.Panel(box, UiElements.Cream, cornerRadius: 44f, shadow: true);
            box.AddComponent<Button>().OnClick += button.OnClicked;
            button.itemName = UiElements.Label(UiElements.Box(box, "Name", new Vector2(0.5f, 0.84f), new Vector2(280f, 90f)), "Text", "", 44f, UiElements.Plum);
            button.itemLevel = UiElements.Label(UiElements.Box(box, "Level", new Vector2(0.5f, 0.56f), new Vector2(200f, 110f)), "Text", "", 44f, UiElements.Rose);
            (button.priceGroup, button.itemPrice, button.rvGroup) = PriceBadges(box, new Vector2(0.5f, 0.2f), new Vector2(250f, 80f), 48f);
            // Added from left to right; UpgradePanel.ShowUpgradeButtons matches them to items by
            // index.
            panel.upgradeButtons.Add(button);
        }
        row.SetActive(false);
    }

    /// <summary>Done and start-day both leave upgrade mode; which one shows depends on how it was entered.</summary>
    public static void BindExits(UpgradePanel panel)
    {
        // Run this once per panel: a second run would subscribe again and make one tap leave
        // twice. An exit that is missing or has no Button is skipped.
        foreach (var exit in new[] { panel.UpgradeDoneBtn, panel.StartSalesdayBtn, panel.UpgradeDoneBtn_threeButton, panel.StartSalesdayBtn_threeButton })
            if (exit?.GetComponent<Button>() is { } button) button.OnClick += () => panel.ActivateUpgradeMode(false);
    }
}
