using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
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
        var card = UiElements.Box(root, "Card", new Vector2(0.5f, 0.52f), new Vector2(900f, 1040f));
        UiElements.Panel(card, UiElements.Cream, cornerRadius: 70f, shadow: true);

        var title = UiElements.Box(card, "Title", new Vector2(0.5f, 0.86f), new Vector2(820f, 150f));
        panel.titleText = UiElements.Label(title, "Text", "", 96f, UiElements.Plum);

        var jar = UiElements.Box(card, "TipJar", new Vector2(0.5f, 0.6f), new Vector2(300f, 300f));
        UiElements.Panel(jar, UiElements.Mint, cornerRadius: 80f, shadow: true);
        panel.amountText = UiElements.Label(UiElements.Box(jar, "Amount", new Vector2(0.5f, 0.5f), new Vector2(260f, 140f)), "Text", "0", 110f, UiElements.Plum);

        var banner = UiElements.Box(card, "Banner", new Vector2(0.5f, 0.4f), new Vector2(760f, 110f));
        UiElements.Panel(banner, UiElements.Blush, cornerRadius: 55f);
        LocalizedLabel.Bind(UiElements.Label(banner, "Text", "", 64f, UiElements.Rose), "TIPS");
        panel.banner = banner;

        var collect = LocalizedWidgets.Button(card, "CollectButton", "COLLECT", new Vector2(0.5f, 0.24f), UiElements.Rose, panel.ClaimTipJar);
        collect.IsMainAction = true;
        panel.collectButton = collect.GameObject;
        var skip = LocalizedWidgets.Button(card, "SkipButton", "SKIP", new Vector2(0.5f, 0.1f), UiElements.Plum, panel.SkipTips, new Vector2(360f, 110f));
        panel.skipButton = skip.GameObject;
        EscapeCloses.Add(root, skip);
        root.SetActive(false);
    }
}
