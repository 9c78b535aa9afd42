/*
 * Assembles the day-complete dialogue in a scene and hands its parts to SalesDayCompleteUiPanel,
 * which drives them afterwards. The panel component sits on the canvas, while everything visible
 * hangs under the "Dialogue" root, so the root can be hidden without disabling the panel. Building
 * ends with the root inactive; the panel shows it when UiManager raises ShowSalesDayCompleteUI,
 * then reveals the banner, the collect button and the skip button after their delays.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Screens;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.SalesDay;

/// <summary>The day-complete dialogue over everything but the consent screens.</summary>
public static class SalesDayScenePart
{
    public const int SortingOrder = 40;

    public static void AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "SalesDayCompleteUi", SortingOrder);
        var panel = canvas.AddComponent<SalesDayCompleteUiPanel>();
        panel.isChildBasedHierarchy = true;
        var root = UiElements.Fill(canvas, "Dialogue");
        root.AddComponent<CanvasGroup>();
        UiElements.Panel(root, UiElements.Plum with { A = 0.5f });
        FitToScreen.Add(root);
        // FitToScreen keeps a margin of 24 on each side, so this card, 900 wide and centred,
        // starts to shrink once the canvas is narrower than 2 * (450 + 24) = 948.
        var card = UiElements.Box(root, "Card", new Vector2(0.5f, 0.52f), new Vector2(900f, 1040f));
        UiElements.Panel(card, UiElements.Cream, cornerRadius: 70f, shadow: true);

        var title = UiElements.Box(card, "Title", new Vector2(0.5f, 0.86f), new Vector2(820f, 150f));
        // Left blank and not bound to a LocalizedLabel, because the panel composes this text with
        // the day number on each showing and a bound key would overwrite it.
        panel.titleText = UiElements.Label(title, "Text", "", 96f, UiElements.Plum);

        // The banner: shines turning behind the jar and coins springing from it, a moment after the card pops in.
        var banner = panel.banner = UiElements.Box(card, "Banner", new Vector2(0.5f, 0.56f), new Vector2(820f, 820f));
        var shine = banner.AddComponent<Image>();
        shine.Sprite = Reward.RewardPictures.Rays();
        shine.Color = new Color(1f, 0.86f, 0.35f, 0.75f);
        shine.RaycastTarget = false;
        banner.AddComponent<Reward.UiSpin>();

        // A sibling of the banner on the same anchor, not its child, so the jar is there before
        // the banner appears. It is created later to lie over the rays, which are 820 square and
        // stick out around its 640 by 300.
        var jar = UiElements.Box(card, "TipJar", new Vector2(0.5f, 0.56f), new Vector2(640f, 300f));
        UiElements.Panel(jar, UiElements.Mint, cornerRadius: 80f, shadow: true);
        var label = UiElements.Box(jar, "Label", new Vector2(0.5f, 0.78f), new Vector2(560f, 90f));
        LocalizedLabel.Bind(UiElements.Label(label, "Text", "", 60f, UiElements.Plum), "TIPS");
        var coin = UiElements.Box(jar, "Coin", new Vector2(0.3f, 0.36f), new Vector2(140f, 140f));
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = UiIcons.Coin;
        coinImage.RaycastTarget = false;
        // Placed on the coin, so the coins spring from there when the panel's ShowBanner plays the
        // burst.
        panel.coinBurst = coin.AddComponent<Reward.UiCoinBurst>();
        var amount = UiElements.Box(jar, "Amount", new Vector2(0.62f, 0.36f), new Vector2(330f, 150f));
        panel.amountText = UiElements.Label(amount, "Text", "0", 120f, UiElements.Plum);

        var collect = LocalizedWidgets.Button(card, "CollectButton", "COLLECT", new Vector2(0.5f, 0.24f), UiElements.Rose, panel.ClaimTipJar);
        // The tips come with a rewarded video.
        var video = UiElements.Box(collect.GameObject, "VideoIcon", new Vector2(0.14f, 0.5f), new Vector2(96f, 96f)).AddComponent<Image>();
        video.Sprite = Reward.RewardPictures.VideoIcon();
        video.RaycastTarget = false;
        collect.IsMainAction = true;
        panel.collectButton = collect.GameObject;
        var skip = LocalizedWidgets.Button(card, "SkipButton", "SKIP", new Vector2(0.5f, 0.1f), UiElements.Plum, panel.SkipTips, new Vector2(360f, 110f));
        panel.skipButton = skip.GameObject;
        // Goes on the root, whose enabling and disabling follow the dialogue's visibility, so its
        // back stack entry comes and goes with it.
        EscapeCloses.Add(root, skip);
        // Only the root is switched off: the panel on the canvas has to stay enabled to keep its
        // UiManager subscriptions.
        root.SetActive(false);
    }
}
