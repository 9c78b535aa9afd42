using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Screens;
using Lacquer.Game.Ui.Settings;
using static Lacquer.Game.Ui.Gameplay.GameplayLayout;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Builds the gameplay canvas: the panel with every widget, laid out against the screen's edges so it fits portrait and landscape.</summary>
public static class GameplayUiBuilder
{
    public const int SortingOrder = 5;

    public static GamePlayUiPanel Build(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "GameplayCanvas", SortingOrder);
        var root = UiElements.Fill(canvas, "GamePlayUiPanel");
        // Built inactive so the panel wakes with its references in place.
        root.SetActive(false);
        // Widgets hang under this child and not directly under the root, which carries the panel
        // component and is switched on last.
        var content = UiElements.Fill(root, "Content");
        content.AddComponent<CanvasGroup>();
        var panel = root.AddComponent<GamePlayUiPanel>();

        BuildProgressBar(panel, content);
        BuildPreview(panel, content);
        BuildWidgets(panel, content);
        BuildMessages(panel, content);
        GameplayRushHourBuilder.Build(panel, content);

        var flash = UiElements.Fill(content, "Flash");
        panel.flashImg = UiElements.Panel(flash, Color.White);
        // The flash covers the whole content, so it must not take touches meant for the widgets
        // under it.
        panel.flashImg.RaycastTarget = false;
        flash.SetActive(false);

        var sparkles = Anchored(content, "Sparkles", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 140f));
        var sparkle = sparkles.AddComponent<Image>();
        sparkle.Sprite = UiIcons.Glow;
        sparkle.RaycastTarget = false;
        panel.sparkles = RectTransform.Of(sparkles);
        // The two points handed to the panel lie 600 units apart sideways and 700 upwards.
        panel.startingPosition = new Vector3(-300f, -200f, 0f);
        panel.endingPosition = new Vector3(300f, 500f, 0f);
        sparkles.SetActive(false);

        // Activation has to stay after the last builder: a field filled later would still be empty
        // when the panel wakes.
        root.SetActive(true);
        return panel;
    }

    /// <summary>An element anchored at <paramref name="anchor"/> of its parent, its <paramref name="pivot"/> at <paramref name="position"/> from there.</summary>
    internal static GameObject Anchored(GameObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        // The parent must already belong to a scene. Both anchors are set to the same point, so
        // SizeDelta is the element's plain size and does not depend on the parent's.
        var go = parent.Scene!.Create(name, parent.Transform);
        var rect = RectTransform.Of(go);
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    private static void BuildProgressBar(GamePlayUiPanel panel, GameObject content)
    {
        var holder = Anchored(content, "ProgressBar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(980f, 200f));
        UiElements.Panel(holder, Card, 50f, shadow: true);
        var row = UiElements.Box(holder, "Activities", new Vector2(0.5f, 0.62f), new Vector2(940f, SlotSize));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        // The pitch counts slot plus gap, so the difference, 148 - 112 = 36, is the gap alone. Six
        // slots take 6 × 112 + 5 × 36 = 852 of the row's 940 units; a seventh would need 1000.
        layout.Spacing = SlotPitch - SlotSize;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        var bar = holder.AddComponent<GamePlayProgressBar>();
        // Gives the bar a way to make more slots in the same row without knowing how a slot is
        // built. The six below are made up front.
        bar.slotFactory = () => GameplayWidgets.Slot(row.Transform);
        for (int i = 0; i < 6; i++) bar.activities.Add(GameplayWidgets.Slot(row.Transform));
        var back = UiElements.Box(holder, "Bar", new Vector2(0.5f, 0.17f), new Vector2(760f, 28f));
        UiElements.Panel(back, BarBack, 14f);
        var fill = UiElements.Fill(back, "Fill").AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.Color = UiElements.Rose;
        fill.CornerRadius = 14f;
        fill.FillAmount = 0f;
        bar.progressBar = fill;
        // The bar gets the track as well as the fill, so both can be hidden together.
        bar.progressBarParent = back;
        panel.gameProgressBar = bar;
    }

    private static void BuildPreview(GamePlayUiPanel panel, GameObject content)
    {
        var top = UiElements.Fill(content, "TopPanel");
        panel.topPanel = top;
        // The panel nudges the card itself, so the screen-dependent place goes on a holder around it: in portrait the
        // close-up fills the top with the thumb, so the card rests lower right, clear of the docks even when nudged.
        var size = new Vector2(250f, 310f);
        var dock = Anchored(top, "OrderPreviewDock", Vector2.One, Vector2.One, new Vector2(-28f, -250f), size);
        // In portrait the card is scaled to 200 × 248 and, from its lower right corner, stands 560
        // units above the bottom edge. The choice docks end at 460 and the palette at 466, which
        // leaves it clear of both.
        OrientationPlacement.Add(dock,
            portrait: new(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, BottomReserve + 400f), 0.8f),
            landscape: new(Vector2.One, Vector2.One, new Vector2(-28f, -250f)));
        // The card only shows the order; where it rests over the table a touch must still reach the hand and tools.
        dock.AddComponent<CanvasGroup>().BlocksPointer = false;
        var card = Anchored(dock, "OrderPreview", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var preview = card.AddComponent<OrderPreviewPanel>();
        var face = UiElements.Fill(card, "Card");
        UiElements.Panel(face, Card, 40f, shadow: true);
        preview.panel = face;
        preview.titleText = UiElements.Label(UiElements.Box(face, "TitleBox", new Vector2(0.5f, 0.88f), new Vector2(220f, 50f)), "Title", "", 38f, Ink);
        preview.nailImg = UiElements.Box(face, "Nail", new Vector2(0.42f, 0.45f), new Vector2(170f, 170f)).AddComponent<Image>();
        preview.artImg = UiElements.Box(face, "Art", new Vector2(0.78f, 0.25f), new Vector2(70f, 104f)).AddComponent<Image>();
        var ribbon = UiElements.Box(face, "Ribbon", new Vector2(0.5f, 0.06f), new Vector2(200f, 26f));
        UiElements.Panel(ribbon, UiElements.Rose, 13f);
        preview.ribbon = ribbon;
        // Only the face is switched off, because OrderPreviewPanel sits on the card around it and
        // toggles this object itself.
        face.SetActive(false);

        var feedback = Anchored(top, "CustomerFeedback", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(28f, -250f), new Vector2(250f, 150f));
        UiElements.Panel(feedback, Card, 40f, shadow: true);
        var mood = UiElements.Box(feedback, "Mood", new Vector2(0.5f, 0.5f), new Vector2(110f, 110f)).AddComponent<Image>();
        mood.Sprite = UiIcons.Thumbnail("Icon_Feedback");
        panel.customerFeedbackPanel = RectTransform.Of(feedback);
        panel.orderPreviewPanel = preview;
        feedback.SetActive(false);
        // Hides both the order card and the feedback card. Either one is visible only when this
        // parent and its own object are active.
        top.SetActive(false);
    }

    private static void BuildWidgets(GamePlayUiPanel panel, GameObject content)
    {
        var bottom = new Vector2(0.5f, 0f);
        panel.nailPaintPallet = GameplayWidgets.SlideDock(content, "Palette", bottom, PaletteSize, new Vector3(0f, -420f, 0f), out var palette);
        // Portrait: a wide strip above the banner. A wide screen frames the nails down to the banner, so there the
        // bottles stand in a block in the right-hand column, under the order card. The dock keeps a centred pivot:
        // the sliding child rests at its middle.
        var block = LandscapePaletteSize * LandscapePaletteScale / 2f;
        OrientationPlacement.Add(panel.nailPaintPallet.GameObject.Transform.Parent!.GameObject,
            portrait: new(bottom, new Vector2(0.5f, 0.5f), new Vector2(0f, BottomReserve + 16f + 290f / 2f), 1f, PaletteSize),
            landscape: new(Vector2.UnitX, new Vector2(0.5f, 0.5f), new Vector2(-24f - block.X, LandscapeBottomReserve + 16f + block.Y), LandscapePaletteScale, LandscapePaletteSize));
        var paintBar = UiElements.Fill(palette, "PaintBar");
        UiElements.Panel(paintBar, Card, 44f, shadow: true);
        panel.nailPolishPaintBar = paintBar.AddComponent<CanvasGroup>();
        var bottles = UiElements.Fill(palette, "Bottles");
        var grid = bottles.AddComponent<GridLayoutGroup>();
        grid.CellSize = BottleCell;
        grid.Spacing = new Vector2(8f, 10f);
        // As many columns as the block's width holds: eleven in the portrait strip, seven in the landscape block.
        grid.Constraint = GridConstraint.Flexible;
        grid.ChildAlignment = UiAlignment.MiddleCenter;
        panel.colorSpawnUIParentTransform = bottles.Transform;
        panel.paintButtonFactory = GameplayWidgets.Bottle;
        panel.choiceButtonFactory = GameplayWidgets.Choice;

        panel.nailShapeSelctionUi = ChoiceDock(content, "ShapeList", out var shapes);
        panel.nailShapesSpawnTranform = shapes;
        panel.nailSprinkleSelectionUi = ChoiceDock(content, "SprinkleList", out var sprinkles);
        panel.nailSprinkleSpawnTransform = sprinkles;
        panel.nailSprinkleDoneButtion = DoneButton(content, "SprinkleDone", GamePlayUiPanel.DoneKey);
        panel.nailSprinkleDoneButtion.GameObject.SetActive(false);

        panel.nailCutterUI = GameplayWidgets.MeterCard(content, "NailCutterUI", GameTexts.Text("NAIL_CUTTER"), UiElements.Mint);
        panel.nailRemoverUi = GameplayWidgets.MeterCard(content, "NailRemoverUI", GameTexts.Text("REMOVER"), new Color(0.99f, 0.84f, 0.45f));
        panel.nailFilerUi = GameplayWidgets.MeterCard(content, "NailFilerUI", GameTexts.Text("FILER"), UiElements.Rose);
        var brushCard = GameplayWidgets.MeterCard(content, "BrushLoadingUI", GameTexts.Text("NAIL_ART"), UiElements.Mint);
        // The card itself comes and goes with the loading, and never takes the finger that is painting.
        brushCard.GetComponent<Image>()!.RaycastTarget = false;
        panel.brushLoadingSlider = MeterWidgets.MeterSlider(brushCard, new Color(0.85f, 0.55f, 0.85f), holder: brushCard);
        // The meter cards are up while the nails are worked: in portrait in the palette's strip (never shown with
        // it), on a wide screen in the right-hand column, off the nails.
        var wideMeter = new OrientationPlacement.Placement(Vector2.UnitX, Vector2.UnitX, new Vector2(-24f, LandscapeBottomReserve + 16f), LandscapeMeterScale);
        foreach (var widget in new[] { panel.nailCutterUI, panel.nailRemoverUi, panel.nailFilerUi })
            OrientationPlacement.Add(widget, portrait: new(bottom, bottom, new Vector2(0f, BottomReserve + 40f)), landscape: wideMeter);
        // The brush loads while the palette is up, so its card keeps out of the palette's place: in portrait small
        // above NEXT/DONE, between the face window and the order card; on a wide screen in the top-left corner, left
        // of the progress bar.
        OrientationPlacement.Add(brushCard,
            portrait: new(bottom, bottom, new Vector2(0f, DoneButtonBottom + DoneButtonSize.Y + 4f), PortraitBrushCardScale),
            landscape: new(Vector2.UnitY, Vector2.UnitY, new Vector2(24f, -40f), LandscapeMeterScale));
        foreach (var hidden in new[] { palette, panel.nailShapeSelctionUi.GameObject, panel.nailSprinkleSelectionUi.GameObject, panel.nailCutterUI, panel.nailRemoverUi, panel.nailFilerUi, brushCard })
            hidden.SetActive(false);

        panel.activityCompleteButton = DoneButton(content, "ActivityCompleteButton", GamePlayUiPanel.NextKey);
        panel.activityCompleteButton.GameObject.SetActive(false);
    }

    private static void BuildMessages(GamePlayUiPanel panel, GameObject content)
    {
        var praise = UiElements.Box(content, "Praise", new Vector2(0.5f, 0.64f), new Vector2(440f, 90f));
        panel.positiveReinforcementText = UiElements.Label(praise, "Text", "", 70f, UiElements.Rose);
        panel.positiveReinforcementText.GameObject.SetActive(false);

        var decoration = UiElements.Box(content, "DecorationPanel", new Vector2(0.5f, 0.5f), new Vector2(800f, 480f));
        UiElements.Panel(decoration, Card, 50f, shadow: true);
        LocalizedWidgets.Label(UiElements.Box(decoration, "Title", new Vector2(0.5f, 0.78f), new Vector2(700f, 90f)), "Label", "DECORATIONS", 70f, Ink);
        var close = LocalizedWidgets.Labelled(UiElements.Button(decoration, "Close", "", new Vector2(0.5f, 0.26f), UiElements.Mint), GamePlayUiPanel.DoneKey);
        close.IsMainAction = true;
        close.OnClick += () =>
        {
            ButtonFeedback.Play();
            panel.ToggleDecorationUI(false);
        };
        panel.decorationsPanel = decoration;
        EscapeCloses.Add(decoration, close);
        decoration.SetActive(false);
    }

    private static Util.TweenPosition ChoiceDock(GameObject content, string name, out Transform list)
    {
        var slide = GameplayWidgets.SlideDock(content, name, new Vector2(0.5f, 0f), new Vector2(1050f, 270f), new Vector3(0f, -420f, 0f), out var dock);
        // The dock keeps a centred pivot: the sliding child rests at its middle. A wide screen frames the table lower,
        // so there the cards shrink and drop into the spare strip above the banner, off the table's edge.
        var bottom = new Vector2(0.5f, 0f);
        OrientationPlacement.Add(slide.GameObject.Transform.Parent!.GameObject,
            portrait: new(bottom, new Vector2(0.5f, 0.5f), new Vector2(0f, BottomReserve + 30f + 270f / 2f)),
            landscape: new(bottom, new Vector2(0.5f, 0.5f), new Vector2(0f, LandscapeBottomReserve + 270f * LandscapeChoiceScale / 2f), LandscapeChoiceScale));
        var row = UiElements.Fill(dock, "Buttons");
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        // Every unlocked sprinkle gets a card: a long list shrinks to stay inside the window, where a finger can reach it.
        layout.ShrinkToFit = true;
        list = row.Transform;
        return slide;
    }

    private static Button DoneButton(GameObject content, string name, string key)
    {
        var button = LocalizedWidgets.Labelled(UiElements.Button(content, name, "", new Vector2(0.5f, 0f), UiElements.Mint), key);
        button.IsMainAction = true;
        // Portrait: above the docks, right of the face window; wide: the left-hand column between the feedback card
        // and the face window.
        RectTransform.Of(button.GameObject).SizeDelta = DoneButtonSize;
        OrientationPlacement.Add(button.GameObject,
            portrait: new(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(26f, DoneButtonBottom)),
            landscape: new(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), LandscapeLeftMiddle, LandscapeChoiceScale));
        return button;
    }
}
