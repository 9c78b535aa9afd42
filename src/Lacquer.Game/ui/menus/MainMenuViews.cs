using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.SalesDay;
using Lacquer.Game.Ui.Settings;
using Lacquer.Game.Util;

namespace Lacquer.Game.Ui.Menus;

/// <summary>Lays out the main menu page: day strip on top, the order card, play and the cards of special customers below.</summary>
public static class MainMenuViews
{
    private static readonly Color Gold = new(0.98f, 0.78f, 0.3f);

    // The VIP ribbon (and the rush-hour banner) keep this gap above the cross-promotion tile; the ribbon's middle on a wide screen and its sizes.
    private const float OverTileGap = 4f;
    private static readonly Vector2 VipRibbonLandscape = new(0.545f, 0.63f);
    private static readonly Vector2 VipRibbonSize = new(860f, 84f), VipTitleSize = new(460f, 84f);
    private const float VipRibbonWideWidth = 672f, VipCrownSize = 80f;

    // From the ribbon's middle to the crown's, so the crown sits inside the ribbon's left end.
    private const float VipCrownInset = 860f / 2f - 20f - VipCrownSize / 2f, VipCrownInsetWide = VipRibbonWideWidth / 2f - 20f - VipCrownSize / 2f;

    public static MainMenuUiPanel Build(GameObject page)
    {
        var menu = page.AddComponent<MainMenuUiPanel>();
        menu.isChildBasedHierarchy = true;
        var root = UiElements.Fill(page, "Menu");
        root.AddComponent<CanvasGroup>();

        BuildDay(root, menu);
        menu.orderPreviewPanel = OrderCard(root);
        var play = LocalizedWidgets.Button(root, "PlayButton", "PLAY", new Vector2(0.5f, 0.27f), UiElements.Rose, menu.OnPlayButtonPress);
        play.IsMainAction = true;
        menu.playButton = play.GameObject;
        menu.playButton.SetActive(false);

        var buttons = UiElements.Fill(root, "UIButtons");
        // Above the banner advert's strip at the bottom.
        LocalizedWidgets.Button(buttons, "ToolsButton", "TOOLS", new Vector2(0.25f, 0.145f), UiElements.Mint, menu.ToolStoreButtonPress, new Vector2(400f, 130f));
        LocalizedWidgets.Button(buttons, "SalonButton", "SALON", new Vector2(0.75f, 0.145f), UiElements.Plum, menu.SalonUpgradesButtonPress, new Vector2(400f, 130f));
        menu.UIButtons = buttons;
        menu.settingsButton = SettingsButton(root, menu);

        BuildVipCard(root, menu);
        BuildRushHour(root, menu);
        return menu;
    }

    private static void BuildDay(GameObject root, MainMenuUiPanel menu)
    {
        var day = UiElements.Box(root, "SaleDayGroup", new Vector2(0.5f, 0.86f), new Vector2(1000f, 300f));
        var badge = UiElements.Box(day, "Day", new Vector2(0.5f, 0.82f), new Vector2(320f, 96f));
        UiElements.Panel(badge, UiElements.Rose, cornerRadius: 48f, shadow: true);
        menu.levelNoText = UiElements.Label(badge, "Text", "", 60f, Color.White);
        var strips = UiElements.Box(day, "Strips", new Vector2(0.5f, 0.34f), new Vector2(1000f, 200f));
        // The four strips share one parent, and CheckSalesDay hides them all before showing the
        // one that matches the day's customer count. A strip for another count also needs its
        // place in that method's array and range test.
        menu.sale2DayGroup = SalesDayViews.Strip(strips, "Sale2Day", 2);
        menu.sale3DayGroup = SalesDayViews.Strip(strips, "Sale3Day", 3);
        menu.sale4DayGroup = SalesDayViews.Strip(strips, "Sale4Day", 4);
        menu.sale5DayGroup = SalesDayViews.Strip(strips, "Sale5Day", 5);
        menu.saleDayGroup = day;
    }

    private static OrderPreviewPanel OrderCard(GameObject root)
    {
        // Clear of the cross-promotion tile on the left and of the customer's face: in portrait on the wall above
        // her head, on a wide screen beside the chair.
        var holder = UiElements.Box(root, "OrderPreview", new Vector2(0.7f, 0.69f), new Vector2(340f, 400f));
        OrientationPlacement.Add(holder,
            portrait: new(new Vector2(0.7f, 0.69f), new Vector2(0.5f, 0.5f), Vector2.Zero, 0.92f),
            landscape: new(new Vector2(0.83f, 0.52f), new Vector2(0.5f, 0.5f), Vector2.Zero));
        var preview = holder.AddComponent<OrderPreviewPanel>();
        var card = UiElements.Fill(holder, "Card");
        UiElements.Panel(card, UiElements.Cream, cornerRadius: 48f, shadow: true);
        preview.titleText = UiElements.Label(UiElements.Box(card, "Title", new Vector2(0.5f, 0.86f), new Vector2(320f, 80f)), "Text", "", 50f, UiElements.Plum);
        preview.nailImg = UiElements.Box(card, "Nail", new Vector2(0.4f, 0.42f), new Vector2(170f, 230f)).AddComponent<Image>();
        preview.artImg = UiElements.Box(card, "Art", new Vector2(0.76f, 0.28f), new Vector2(110f, 160f)).AddComponent<Image>();
        var ribbon = UiElements.Box(card, "Ribbon", new Vector2(0.5f, 0.04f), new Vector2(300f, 64f));
        UiElements.Panel(ribbon, UiElements.Rose, cornerRadius: 32f);
        preview.ribbon = ribbon;
        preview.panel = card;
        card.SetActive(false);
        return preview;
    }

    private static GameObject SettingsButton(GameObject root, MainMenuUiPanel menu)
    {
        // Top left: the coin counter has the top right.
        var go = UiElements.PinToTop(UiElements.Box(root, "SettingsButton", new Vector2(0.09f, 1f), new Vector2(120f, 120f)), 26f);
        UiElements.Panel(go, UiElements.Cream, cornerRadius: 60f, shadow: true);
        for (int i = 0; i < 3; i++)
            UiElements.Panel(UiElements.Box(go, "Bar" + i, new Vector2(0.5f, 0.32f + i * 0.18f), new Vector2(64f, 12f)), UiElements.Plum, 6f).RaycastTarget = false;
        go.AddComponent<Button>().OnClick += menu.SettingButtonPress;
        return go;
    }

    private static void BuildVipCard(GameObject root, MainMenuUiPanel menu)
    {
        var group = UiElements.Fill(root, "VipGroup");
        menu.vipGroupUi = group;
        // The ribbon keeps above the cross-promotion tile and below the day strip, with the crown at its left end:
        // in portrait across the screen just over the tile's top edge, on a wide screen between the tile and the order card.
        var middle = new Vector2(0.5f, 0.5f);
        var overTile = new Vector2(0.5f, Ads.CrossPromotionManager.TileMax.Y);
        menu.ribbon = UiElements.Box(group, "Ribbon", overTile, VipRibbonSize);
        OrientationPlacement.Add(menu.ribbon,
            portrait: new(overTile, new Vector2(0.5f, 0f), new Vector2(0f, OverTileGap), 1f, VipRibbonSize),
            landscape: new(VipRibbonLandscape, middle, Vector2.Zero, 1f, VipRibbonSize with { X = VipRibbonWideWidth }));
        UiElements.Panel(menu.ribbon, UiElements.Plum, cornerRadius: VipRibbonSize.Y / 2f, shadow: true);
        var title = new Vector2(0.6f, 0.5f);
        menu.customerText = LocalizedWidgets.Label(UiElements.Box(menu.ribbon, "English", title, VipTitleSize), "Text", "VIP_CUSTOMER", 52f, Gold).GameObject;
        menu.customerTextLocalized = LocalizedWidgets.Label(UiElements.Box(menu.ribbon, "Localized", title, VipTitleSize), "Text", "VIP_CUSTOMER", 52f, Gold).GameObject;
        menu.crown = UiElements.Box(group, "Crown", overTile, new Vector2(VipCrownSize, VipCrownSize));
        OrientationPlacement.Add(menu.crown,
            portrait: new(overTile, middle, new Vector2(-VipCrownInset, OverTileGap + VipRibbonSize.Y / 2f)),
            landscape: new(VipRibbonLandscape, middle, new Vector2(-VipCrownInsetWide, 0f)));
        var crown = menu.crown.AddComponent<Image>();
        crown.Sprite = Gameplay.UiIcons.Crown;
        crown.RaycastTarget = false;
        var play = LocalizedWidgets.Button(group, "PlayVipButton", "PLAY_VIP", new Vector2(0.5f, 0.3f), Gold, menu.PlayVipButtonPress, new Vector2(620f, 170f));
        play.IsMainAction = true;
        menu.PlayVipButton = play.GameObject;
        var badge = UiElements.Box(play.GameObject, "WatchAd", new Vector2(0.92f, 0.85f), new Vector2(90f, 90f));
        var video = badge.AddComponent<Image>();
        video.Sprite = Reward.RewardPictures.VideoIcon();
        video.RaycastTarget = false;
        menu.watchAdGroup = badge;
        menu.skipVipButton = LocalizedWidgets.Button(group, "SkipVipButton", "SKIP", new Vector2(0.5f, 0.215f), UiElements.Plum, menu.OnSkipVipCustomerButtonPress, new Vector2(360f, 110f)).GameObject;
        // A wide canvas is shorter, so there skip drops between the tools and salon buttons, below the VIP play.
        OrientationPlacement.Add(menu.skipVipButton,
            portrait: new(new Vector2(0.5f, 0.215f), new Vector2(0.5f, 0.5f), Vector2.Zero),
            landscape: new(new Vector2(0.5f, 0.14f), new Vector2(0.5f, 0.5f), Vector2.Zero));
        // The card's entrance: the ribbon unrolls, the crown drops in after it and the title settles.
        Entrance(menu.ribbon, new Vector3(0.2f, 1f, 1f), 0.45f, 0f);
        Entrance(menu.crown, Vector3.Zero, 0.5f, 0.2f);
        Entrance(menu.customerText, new Vector3(1.4f), 0.35f, 0.3f);
        Entrance(menu.customerTextLocalized, new Vector3(1.4f), 0.35f, 0.3f);
        foreach (var go in new[] { menu.ribbon, menu.crown, menu.PlayVipButton, menu.skipVipButton }) go.SetActive(false);
        menu.vipArrivedSoundEffect = Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.VipArrived);
        menu.customerText.SetActive(false);
        menu.customerTextLocalized.SetActive(false);
    }

    private static void Entrance(GameObject part, Vector3 from, float seconds, float delay)
    {
        var scale = part.AddComponent<TweenScaleUI>();
        scale.from = from;
        scale.to = Vector3.One;
        scale.duration = seconds;
        scale.delay = delay;
        scale.easeType = Ease.OutBack;
    }

    private static void BuildRushHour(GameObject root, MainMenuUiPanel menu)
    {
        // Just over the cross-promotion tile's top edge, as the VIP ribbon in portrait; no day strip shows above it.
        var banner = UiElements.Box(root, "RushHourBanner", new Vector2(0.5f, Ads.CrossPromotionManager.TileMax.Y), new Vector2(860f, 170f));
        var place = RectTransform.Of(banner);
        place.Pivot = new Vector2(0.5f, 0f);
        place.AnchoredPosition = new Vector2(0f, OverTileGap);
        UiElements.Panel(banner, UiElements.Rose, cornerRadius: 85f, shadow: true);
        menu.englishTitle = LocalizedWidgets.Label(UiElements.Fill(banner, "English"), "Text", "RUSH_HOUR", 90f, Color.White).GameObject;
        menu.otherTitle = LocalizedWidgets.Label(UiElements.Fill(banner, "Other"), "Text", "RUSH_HOUR", 90f, Color.White).GameObject;
        menu.rushHourBanner = banner;
        banner.SetActive(false);
        var rushHourPlay = LocalizedWidgets.Button(root, "RushHourPlayButton", "PLAY", new Vector2(0.5f, 0.27f), UiElements.Rose, menu.OnPlayButtonPress);
        rushHourPlay.IsMainAction = true;
        menu.rushHourPlayButton = rushHourPlay.GameObject;
        menu.rushHourPlayButton.SetActive(false);
    }
}
