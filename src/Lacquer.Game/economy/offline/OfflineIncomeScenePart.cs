/*
 * Builds the offline-income card and returns its panel, ready to run. The root stays inactive
 * while the widgets are made and the panel's fields are filled, because the panel's Awake writes
 * the coin amounts into the two button texts and its Start may open the offer at once. The root is
 * activated last, with the inner Screen still off until the panel shows it.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Menus;
using Lacquer.Game.Ui.Reward;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Economy.Offline;

/// <summary>The offline-income offer: a card over the menus with the video claim and, a little later, the skip.</summary>
public static class OfflineIncomeScenePart
{
    /// <summary>
    /// Ten above the gift box's 250, which keeps the two canvases in a fixed order.
    /// </summary>
    public const int SortingOrder = 260;

    private static readonly Color Gold = new(1f, 0.8f, 0.25f);

    public static OfflineIncomePanel AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "OfflineIncomeCanvas", SortingOrder);
        var root = UiElements.Fill(canvas, "OfflineIncomePanel");
        // Must come before AddComponent: on an active root, Awake could run while rvCoinsText and
        // skipCoinsText are still null, and both captions would stay empty.
        root.SetActive(false);
        var panel = root.AddComponent<OfflineIncomePanel>();
        panel.isChildBasedHierarchy = true;

        var screen = UiElements.Fill(root, "Screen");
        screen.AddComponent<CanvasGroup>();
        var card = LocalizedWidgets.Screen(screen, "Offer", "WELCOME_BACK");
        RectTransform.Of(card).SizeDelta = new Vector2(940f, 1100f);
        LocalizedWidgets.Text(card, "Body", "OFFLINE_INCOME", new Vector2(0.5f, 0.72f), new Vector2(800f, 200f), 60f);
        var pile = UiElements.Box(card, "Coins", new Vector2(0.5f, 0.5f), new Vector2(260f, 260f));
        var picture = pile.AddComponent<Image>();
        picture.Sprite = CoinPictures.Pile();
        picture.RaycastTarget = false;
        panel.claimPoint = RectTransform.Of(pile);

        var claim = UiElements.Button(card, "OfflineVideoButton", "", new Vector2(0.5f, 0.3f), UiElements.Rose);
        claim.OnClick += panel.OnClaimRewardClicked;
        var icon = UiElements.Box(claim.GameObject, "VideoIcon", new Vector2(0.14f, 0.5f), new Vector2(96f, 96f));
        icon.AddComponent<Image>().Sprite = RewardPictures.VideoIcon();
        // Relies on the button's own label being child 0; the icon and coin are added after it.
        // Awake later replaces the empty caption with the amount.
        panel.rvCoinsText = claim.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>();
        Coin(claim.GameObject, "Coin", new Vector2(0.84f, 0.5f), 70f);

        var skip = UiElements.Button(card, "OfflineSkipButton", "", new Vector2(0.5f, 0.12f), UiElements.Mint);
        RectTransform.Of(skip.GameObject).SizeDelta = new Vector2(420f, 130f);
        skip.OnClick += panel.OnSkipClicked;
        panel.skipCoinsText = skip.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>();
        Coin(skip.GameObject, "Coin", new Vector2(0.8f, 0.5f), 60f);
        panel.skipRVButton = skip.GameObject;
        // The skip starts hidden and appears SkipButtonDelay (2 seconds) after the offer opens;
        // CheckAvailability hides it again on each opening.
        skip.GameObject.SetActive(false);

        screen.SetActive(false);
        // The menu may be inactive now, hence includeInactive. If none is found, Pay simply does
        // not bring the cross promotion back.
        panel.mainMenu = scene.FindObjectOfType<MainMenuUiPanel>(includeInactive: true);
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// A corner radius of half the size turns the square into a disc: size 70 gives radius 35.
    /// Raycasts are off so that a tap on the coin reaches the button beneath.
    /// </summary>
    private static GameObject Coin(GameObject parent, string name, Vector2 anchor, float size)
    {
        var coin = UiElements.Box(parent, name, anchor, new Vector2(size, size));
        UiElements.Panel(coin, Gold, cornerRadius: size / 2f, shadow: true);
        coin.GetComponent<Image>()!.RaycastTarget = false;
        return coin;
    }
}
