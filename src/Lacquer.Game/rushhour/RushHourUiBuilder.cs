/*
 * Builds the rush hour's screen objects and hands their parts to the components that run them.
 * Build makes the canvas with its RushHourUi, the seat markers, the tool tray and the hint,
 * leaving tray and hint inactive. It stores Bubble as a factory, which RushHourUi.CreateBubble
 * calls later for each customer's order. A bubble likewise stores OrderCircle as the factory for
 * its numbered circles.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Settings;
using static Lacquer.Game.Ui.Gameplay.GameplayLayout;

namespace Lacquer.Game.RushHour;

/// <summary>
/// Builds the rush-hour layer: the bubbles' layer, the tray of tool buttons along the bottom, the onboarding hint,
/// and the order bubble itself (a card with the order's icon, its treatment ring, the patience bar and one
/// numbered circle per order, with a pointing "TAP" tag for the tutorial).
/// </summary>
public static class RushHourUiBuilder
{
    /// <summary>Above the gameplay panel, so a bubble is never hidden under its counters; below the menus.</summary>
    public const int SortingOrder = 6;
    public const string BubbleName = "OrderBubble";
    public const string ToolButtonPrefix = "RushHourTool_";
    public const float ToolButtonSize = 150f;

    /// <summary>
    /// Colour of a full patience bar, taken from CustomerOrderUi so that a new bubble starts in
    /// that class's own green.
    /// </summary>
    private static readonly Color Patience = CustomerOrderUi.BandColor(BarColor.Green);

    public static RushHourUi Build(Scene scene, IReadOnlyList<ToolData> tools, IReadOnlyList<(int Seat, Transform CoinPoint)> coinPoints)
    {
        var canvas = UiElements.Canvas(scene, "RushHourCanvas", SortingOrder);
        // Can be added before its fields are set: enabling it only subscribes to events, and its
        // LateUpdate places no markers while bubbleParent is null.
        var ui = canvas.AddComponent<RushHourUi>();
        var bubbles = UiElements.Fill(canvas, "Bubbles");
        ui.bubbleParent = RectTransform.Of(bubbles);
        ui.bubbleTemplate = Bubble;
        // Markers must sit in the bubble layer and be anchored at its centre, because
        // RushHourUi.LateUpdate writes their positions as offsets from the centre of that layer.
        // On a layer 1000 wide, a viewport x of 0.75 becomes 750 − 500 = 250.
        foreach (var (seat, point) in coinPoints)
            ui.seatMarkers.Add((seat, point, RectTransform.Of(UiElements.Box(bubbles, $"CoinPoint_{seat}", new Vector2(0.5f, 0.5f), new Vector2(40f, 40f)))));

        var bottom = new Vector2(0.5f, 0f);
        // The height follows the button size (150 + 40 = 190) but the width is fixed: six visible
        // buttons take 900 of the 1040, while seven would need 1050.
        var tray = GameplayUiBuilder.Anchored(canvas, "ToolTray", bottom, bottom, new Vector2(0f, 130f), new Vector2(1040f, ToolButtonSize + 40f));
        UiElements.Panel(tray, Card, 60f, shadow: true);
        var row = UiElements.Fill(tray, "Buttons");
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 0f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        foreach (var tool in tools) ui.toolButtons.Add(ToolButton(row, tool));
        // Hidden until ShowTray, which also switches each button on or off by whether the cart
        // offers its tool.
        tray.SetActive(false);
        ui.tray = tray;

        var hint = UiElements.Box(canvas, "TutorialHint", new Vector2(0.5f, 0.235f), new Vector2(900f, 150f));
        UiElements.Panel(hint, UiElements.Plum with { A = 0.92f }, 50f, shadow: true);
        ui.tutorialHintText = UiElements.Label(hint, "Text", "", 56f, Color.White);
        hint.SetActive(false);
        ui.tutorialHint = hint;
        return ui;
    }

    private static RushHourActivityButtonUi ToolButton(GameObject row, ToolData tool)
    {
        var holder = row.Scene!.Create(ToolButtonPrefix + tool.ToolName, row.Transform);
        RectTransform.Of(holder).SizeDelta = new Vector2(ToolButtonSize, ToolButtonSize);
        var face = holder.AddComponent<Image>();
        face.Sprite = UiIcons.Thumbnail(tool.coloredThumbnail);
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = face;
        // Treatment progress laid over the tool's picture. Half the button size as corner radius
        // makes it a disc, and with RaycastTarget off it takes no taps meant for the button.
        // StartProcessing shows it.
        var fill = UiElements.Fill(holder, "Progress").AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.Color = new Color(1f, 1f, 1f, 0.55f);
        fill.CornerRadius = ToolButtonSize * 0.5f;
        fill.RaycastTarget = false;
        fill.GameObject.SetActive(false);
        // Added after the Button, because Awake looks for one on the same object when the field is
        // still unset and hooks the tap to it.
        var ui = holder.AddComponent<RushHourActivityButtonUi>();
        ui.identifier = tool.ToolName;
        ui.activityType = tool.currentActivityType;
        ui.processing = fill;
        ui.button = button;
        return ui;
    }

    /// <summary>One order bubble under <paramref name="parent"/>; it stays hidden (scale 0) until its order is shown.</summary>
    public static CustomerOrderUi Bubble(Transform parent)
    {
        var scene = parent.GameObject.Scene!;
        var root = scene.Create(BubbleName, parent);
        var rootRect = RectTransform.Of(root);
        rootRect.SizeDelta = new Vector2(200f, 235f);
        // With the pivot on the bottom edge, the bubble's position is its foot and the card rises
        // 235 units above it.
        rootRect.Pivot = new Vector2(0.5f, 0f);
        var panel = UiElements.Fill(root, "Panel");
        // Only the panel is scaled to zero. The root stays active, so the components on it are not
        // disabled while nothing shows.
        panel.Transform.LocalScale = Vector3.Zero;
        var card = UiElements.Panel(panel, Card, 40f, shadow: true);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = card;
        // While it cannot be tapped (the customer walks) the bubble dims a little but stays readable.
        button.DisabledColor = new Color(0.9f, 0.88f, 0.9f);
        button.Interactable = false;
        var bubble = root.AddComponent<CustomerOrderUi>();
        bubble.toolButton = button;
        bubble.mainPanel = RectTransform.Of(panel);

        var iconBox = UiElements.Box(panel, "Icon", new Vector2(0.5f, 0.58f), new Vector2(120f, 120f));
        bubble.toolIcon = iconBox.AddComponent<Image>();
        bubble.toolIcon.RaycastTarget = false;
        bubble.activitiesUi.activityUi = iconBox;
        // Shares the icon's centre and is 24 units larger, so it shows as a rim 12 units wide
        // around the icon's box.
        var ring = UiElements.Box(panel, "TreatmentRing", new Vector2(0.5f, 0.58f), new Vector2(144f, 144f));
        var ringFill = ring.AddComponent<Image>();
        ringFill.Type = ImageType.Filled;
        ringFill.FillMethod = FillMethod.Radial360;
        ringFill.Sprite = UiIcons.Glow;
        ringFill.Color = UiElements.Rose;
        ringFill.RaycastTarget = false;
        ring.SetActive(false);
        bubble.orderTimeFill = ringFill;
        bubble.orderTimeBar = ring;

        var barBack = UiElements.Box(panel, "Patience", new Vector2(0.5f, 0.16f), new Vector2(165f, 24f));
        UiElements.Panel(barBack, BarBack, 13f).RaycastTarget = false;
        var fill = UiElements.Fill(barBack, "Fill").AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.Color = Patience;
        fill.CornerRadius = 13f;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        // Both fields hold the same image, so the bar's length and its colour are changed on one
        // object.
        bubble.orderSlider = fill;
        bubble.sliderColor = fill;

        var circles = UiElements.Box(panel, "Orders", new Vector2(0.5f, 0.93f), new Vector2(190f, 46f));
        var layout = circles.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 0f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        bubble.orderUiBaseParent = circles.Transform;
        // Circles are not made here because the bubble has no order yet; CreateBubble assigns
        // customerOrder only after this method returns.
        bubble.orderUiBaseTemplate = OrderCircle;

        // A child of the root, not of the panel, so the panel's zero scale does not hide it and it
        // needs its own SetActive(false). Its anchor lies 0.12 × 235, about 28 units, below the
        // card.
        var tap = UiElements.Box(root, "TapPointer", new Vector2(0.5f, -0.12f), new Vector2(150f, 64f));
        UiElements.Panel(tap, UiElements.Rose, 32f, shadow: true).RaycastTarget = false;
        LocalizedWidgets.Label(tap, "Text", "RUSH_TAP", 40f, Color.White);
        tap.SetActive(false);
        bubble.handImage = tap;
        return bubble;
    }

    /// <summary>Circle <paramref name="number"/> of a bubble's orders, with the line to the next unless it is the last.</summary>
    public static OrderBaseUi OrderCircle(Transform parent, int number, bool last)
    {
        var holder = parent.GameObject.Scene!.Create($"Order_{number}", parent);
        RectTransform.Of(holder).SizeDelta = new Vector2(66f, 46f);
        // Centred on the slot's right edge to bridge two circles: slots 66 wide with 42-wide dots
        // leave a gap of 24, which the 30-long line overlaps by 3 at each end.
        var line = UiElements.Box(holder, "Line", new Vector2(1f, 0.5f), new Vector2(30f, 6f));
        UiElements.Panel(line, BarBack).RaycastTarget = false;
        line.SetActive(false);
        var dot = UiElements.Box(holder, "Circle", new Vector2(0.5f, 0.5f), new Vector2(42f, 42f));
        UiElements.Panel(dot, Color.White, 21f).RaycastTarget = false;
        // This disc and the done disc below cover the whole dot, so the one that is active decides
        // the colour seen; the number is a separate label.
        var inProgress = UiElements.Fill(dot, "InProgress");
        UiElements.Panel(inProgress, Lilac, 21f).RaycastTarget = false;
        var done = UiElements.Fill(dot, "Done");
        UiElements.Panel(done, CustomerOrderUi.BandColor(BarColor.Green), 21f).RaycastTarget = false;
        var circle = holder.AddComponent<OrderBaseUi>();
        circle.orderNumber = UiElements.Label(dot, "Number", "", 30f, Ink);
        circle.inprogress = inProgress;
        circle.done = done;
        circle.line = line;
        circle.InitOrderNumber(number);
        // Three orders give lines after circles 1 and 2 but not after 3; a single order has no
        // line.
        if (!last) circle.ShowLine();
        return circle;
    }
}
