/*
 * Assembles the tool page once as an object tree and returns its panel, hidden but ready to open.
 * Build lays out the title, grid, info card and back button, then hands the panel the grid's
 * transform and two factories, Cell and Placeholder. The grid is therefore empty when Build
 * returns, and is filled when the panel calls those factories. Cell only wires up a view; the
 * unlocked or locked look comes later from ToolUiView.RefreshToolState.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Economy;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Screens;
using Lacquer.Game.Ui.Settings;
using static Lacquer.Game.Ui.Gameplay.GameplayLayout;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Builds the tool page: a full-screen page with a title, the 3×3 grid and a back button.</summary>
public static class ToolViewBuilder
{
    // Above the main menu (10): the page covers it while open.
    public const int SortingOrder = 12;
    public const string TitleKey = "TOOLS";
    public const string BackKey = "BACK";

    public static ToolUiPanel Build(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "ToolViewCanvas", SortingOrder);
        var root = UiElements.Fill(canvas, "ToolUiPanel");
        // Root stays inactive during assembly, so the panel is not enabled before its spawn point,
        // factories and info card are assigned.
        root.SetActive(false);
        // A child-based UiScreen shows, hides and fades its first child, so Content must stay
        // root's first child and carry the CanvasGroup.
        var content = UiElements.Fill(root, "Content");
        content.AddComponent<CanvasGroup>();
        UiElements.Panel(content, UiElements.Blush.WithAlpha(0.94f));
        var panel = root.AddComponent<ToolUiPanel>();

        var top = new Vector2(0.5f, 1f);
        var title = GameplayUiBuilder.Anchored(content, "Title", top, top, new Vector2(0f, -80f), new Vector2(800f, 130f));
        LocalizedWidgets.Label(title, "Text", TitleKey, 100f, Ink);

        // The extra 60 is the two 30-unit gaps between three cells, so a 3×3 grid fits exactly. A
        // tenth cell would start a fourth row and need 4 * ToolCell.Y + 90, taller than this box.
        var grid = UiElements.Box(content, "Grid", new Vector2(0.5f, 0.62f), new Vector2(3 * ToolCell.X + 60f, 3 * ToolCell.Y + 60f));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = ToolCell;
        layout.Spacing = new Vector2(30f, 30f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        // Room is left for the title above and the back button below, in any window shape.
        grid.AddComponent<ScaleToFit>().share = new Vector2(0.94f, 0.42f);
        panel.toolUiViewSpawnPoint = grid.Transform;
        panel.cellFactory = Cell;
        panel.placeholderFactory = Placeholder;
        panel.infoCard = InfoCard(content);

        var bottom = new Vector2(0.5f, 0f);
        var back = LocalizedWidgets.Labelled(UiElements.Button(content, "Back", "", bottom, UiElements.Rose), BackKey);
        var rect = RectTransform.Of(back.GameObject);
        rect.Pivot = bottom;
        // The portrait info card sits at BottomReserve + 220, so a change to this offset or to the
        // button's height has to be matched there.
        rect.AnchoredPosition = new Vector2(0f, BottomReserve + 20f);
        back.OnClick += panel.GoBackToTool;
        EscapeCloses.Add(content, back);

        // Content is closed before root is activated, so the panel becomes live without the page
        // flashing up.
        content.SetActive(false);
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// The caller must still set toolState and tapped: without toolState a refresh finds no item
    /// and leaves the picture without a sprite, and without tapped a tap does nothing.
    /// </summary>
    private static ToolUiView Cell(Transform grid, UnlockItemData item)
    {
        var root = grid.GameObject.Scene!.Create("Tool_" + item.identifier, grid);
        RectTransform.Of(root).SizeDelta = ToolCell;
        var view = root.AddComponent<ToolUiView>();
        view.toolIdentifier = item.identifier;
        // The cell's own rounded frame shows rose round the face while the page describes this tool.
        view.frame = UiElements.Panel(root, Color.Clear, 52f);
        // Being 16 smaller than the cell leaves an 8-unit rim for the frame, and the radii match
        // it: 52 - 8 = 44.
        var face = UiElements.Box(root, "Face", new Vector2(0.5f, 0.5f), ToolCell - new Vector2(16f, 16f));
        view.BG = UiElements.Panel(face, Card, 44f, shadow: true);
        // Face and picture ignore the pointer so that a tap on them reaches the button on the
        // cell's root.
        view.BG.RaycastTarget = false;
        var icon = UiElements.Box(root, "Item", new Vector2(0.5f, 0.62f), new Vector2(180f, 180f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        view.itemImg = icon;
        var name = UiElements.Box(face, "Name", new Vector2(0.5f, 0.13f), new Vector2(262f, 84f));
        // A tool without a name key gets no label, and itemName stays null.
        if (ToolTexts.NameKey(item.identifier) is { } nameKey) view.itemName = LocalizedWidgets.Label(name, "Text", nameKey, 44f, Ink);
        root.AddComponent<Button>().OnClick += view.Tap;
        view.UnlockedItem = UiIcons.Thumbnail(item.tool?.coloredThumbnail is { Length: > 0 } c ? c : "Icon_" + item.identifier);
        // A null or empty thumbnail name falls back to one built from the identifier: "NailCutter"
        // gives "Icon_NailCutter_Grey", which UiIcons makes by greying the picture of
        // "Icon_NailCutter".
        view.LockedItem = UiIcons.Thumbnail(item.tool?.greyScaleThumbnail is { Length: > 0 } g ? g : "Icon_" + item.identifier + "_Grey");
        var lockGroup = UiElements.Fill(root, "Lock");
        var badge = UiElements.Box(lockGroup, "Icon", new Vector2(0.82f, 0.84f), new Vector2(80f, 80f)).AddComponent<Image>();
        badge.Sprite = UiIcons.Lock;
        var level = UiElements.Box(lockGroup, "Level", new Vector2(0.5f, 0.36f), new Vector2(210f, 54f));
        UiElements.Panel(level, UiElements.Plum, 30f);
        // Starts empty; RefreshToolState writes the level text.
        view.itemUnlockLevel = UiElements.Label(level, "Text", "", 36f, Color.White);
        view.lockGroup = lockGroup;
        return view;
    }

    private static ToolInfoCard InfoCard(GameObject content)
    {
        var box = UiElements.Box(content, "ToolInfo", new Vector2(0.5f, 0f), new Vector2(940f, 210f));
        // Portrait: between the grid and the back button; landscape: beside the grid.
        OrientationPlacement.Add(box,
            new OrientationPlacement.Placement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BottomReserve + 220f)),
            new OrientationPlacement.Placement(new Vector2(0.5f, 0.6f), new Vector2(0f, 0.5f), new Vector2(230f, 0f), 0.75f));
        UiElements.Panel(box, Card, 44f, shadow: true);
        var card = box.AddComponent<ToolInfoCard>();
        card.hint = UiIcons.Thumbnail("Icon_Sparkle");
        card.picture = UiElements.Box(box, "Picture", new Vector2(0.12f, 0.5f), new Vector2(170f, 170f)).AddComponent<Image>();
        card.picture.RaycastTarget = false;
        card.title = UiElements.Label(UiElements.Box(box, "Title", new Vector2(0.6f, 0.74f), new Vector2(700f, 76f)), "Text", "", 54f, Ink);
        card.body = UiElements.Label(UiElements.Box(box, "Body", new Vector2(0.6f, 0.34f), new Vector2(700f, 120f)), "Text", "", 42f, Ink);
        // Runs last, once the hint, picture and text fields are assigned, so the card starts with
        // no tool described.
        card.Describe(null);
        return card;
    }

    /// <summary>
    /// Takes the same size as a real cell but has no ToolUiView or button, so it holds a grid place
    /// without state or taps.
    /// </summary>
    private static GameObject Placeholder(Transform grid)
    {
        var root = grid.GameObject.Scene!.Create("Placeholder", grid);
        RectTransform.Of(root).SizeDelta = ToolCell;
        UiElements.Panel(root, new Color(1f, 1f, 1f, 0.45f), 44f);
        var mark = UiElements.Box(root, "Mark", new Vector2(0.5f, 0.5f), new Vector2(70f, 70f));
        // A radius of half the 70-unit side turns the square into a disc.
        UiElements.Panel(mark, new Color(0.9f, 0.8f, 0.86f), 35f);
        return root;
    }
}
