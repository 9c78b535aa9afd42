/*
 * Extends the gameplay scene with the hurt splash and, if a GamePlayUiPanel exists, with option
 * binding and the decoration offer. AddTo hands the panel two binders that turn its cards into
 * option buttons, then swaps the panel's decoration placeholder for a newly built one. The splash
 * and the offer are both built invisible.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Screens;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Options;

/// <summary>The option buttons, the decoration offer and the hurt splash in the gameplay scene.</summary>
public static class OptionsScenePart
{
    /// <summary>
    /// Lower than the reward canvas's 200, so the reward screen draws over the splash.
    /// </summary>
    public const int SplashSortingOrder = 40;
    /// <summary>
    /// The alpha of 0.5 is multiplied by the group's alpha, so a full flash at group alpha 1 is
    /// half transparent.
    /// </summary>
    private static readonly Color SplashRed = new(0.92f, 0.12f, 0.16f, 0.5f);

    public static void AddTo(Scene scene)
    {
        AddRedSplash(scene);
        // The search includes inactive objects, so a hidden panel is found too. Without a panel
        // only the splash is added.
        if (scene.FindObjectOfType<GamePlayUiPanel>(includeInactive: true) is not { } panel) return;
        panel.shapeButtonBinder = static (button, shape) => OptionButtons.BindShape(button, shape);
        panel.sprinkleButtonBinder = static (button, look) => OptionButtons.BindSprinkle(button, look);
        if (panel.decorationsPanel is { } placeholder && placeholder.Transform.Parent is { } parent)
        {
            // The field is pointed at the new panel before the placeholder is destroyed, so it
            // does not refer to a destroyed object.
            panel.decorationsPanel = BuildDecorationPanel(parent.GameObject).GameObject;
            scene.World.Destroy(placeholder);
        }
    }

    public static RedSplashUi AddRedSplash(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "RedSplash", SplashSortingOrder);
        var fill = UiElements.Fill(canvas, "Splash");
        var image = fill.AddComponent<Image>();
        image.Color = SplashRed;
        image.RaycastTarget = false;
        var group = fill.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        // The splash covers the whole screen, so it must let the pointer through even while
        // invisible.
        group.BlocksPointer = false;
        var splash = canvas.AddComponent<RedSplashUi>();
        // Set here so that RedSplashUi.Start keeps this group instead of searching its children.
        splash.fadeObject = group;
        return splash;
    }

    public static DecorationPanel BuildDecorationPanel(GameObject parent)
    {
        var root = UiElements.Fill(parent, "DecorationOffer");
        var banner = UiElements.Box(root, "Banner", new Vector2(0.5f, 1f), new Vector2(900f, 200f));
        UiElements.Panel(banner, UiElements.Rose, 60f, shadow: true);
        LocalizedWidgets.Label(banner, "Title", "DECORATIONS", 80f, Color.White);
        var top = UiElements.Box(root, "TopPanel", new Vector2(0.5f, 0.52f), new Vector2(760f, 640f));
        UiElements.Panel(top, UiElements.Cream, 50f, shadow: true);
        var item = UiElements.Box(top, "Item", new Vector2(0.5f, 0.66f), new Vector2(260f, 260f)).AddComponent<Image>();
        item.RaycastTarget = false;
        var get = LocalizedWidgets.Labelled(UiElements.Button(top, "GetItButton", "", new Vector2(0.5f, 0.3f), UiElements.Mint), "CLAIM");
        var lose = LocalizedWidgets.Labelled(UiElements.Button(top, "LoseItButton", "", new Vector2(0.5f, 0.08f), UiElements.Plum), "SKIP");
        RectTransform.Of(lose.GameObject).SizeDelta = new Vector2(360f, 120f);
        var panel = root.AddComponent<DecorationPanel>();
        panel.banner = RectTransform.Of(banner);
        // Offsets are from the parent's top edge: 260 above it to begin with, 260 below it at the
        // end.
        panel.bannerInitialPos = new Vector2(0f, 260f);
        panel.bannerFinalPos = new Vector2(0f, -260f);
        panel.banner.AnchoredPosition = panel.bannerInitialPos;
        panel.topPanel = top.Transform;
        panel.itemImg = item;
        panel.getItBtn = get;
        panel.loseItBtn = lose;
        FitToScreen.Add(root);
        // Escape is tied to the skip button, so leaving that way does not claim the item.
        EscapeCloses.Add(root, lose);
        root.SetActive(false);
        return panel;
    }
}
