/*
 * Assembles small interface trees in code: each method creates a root element, adds the child
 * elements that form its layers, and hands back what the caller goes on to use. Nothing is kept
 * between calls, so the state lives in the objects made. Methods that take a Transform create the
 * root through the parent's scene, so the parent must already belong to one. Glows and ticks are
 * switched off here and stay reachable through a component on the same root.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using static Lacquer.Game.Ui.Gameplay.GameplayLayout;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Builders of the repeated pieces: bottle buttons, choice buttons, progress-bar slots and slide-in docks.</summary>
internal static class GameplayWidgets
{
    /// <summary>
    /// Stacks the cell's layers under one root, then gives them to a single UiPaintChangeButton.
    /// Only the glow is switched off; the selected, unselected and lock groups are still active on
    /// return.
    /// </summary>
    public static UiPaintChangeButton Bottle(Transform parent)
    {
        var root = parent.GameObject.Scene!.Create("Bottle", parent);
        RectTransform.Of(root).SizeDelta = BottleCell;
        var glow = UiElements.Fill(root, "Glow");
        glow.AddComponent<Image>().Sprite = UiIcons.Glow;
        RectTransform.Of(glow).SizeDelta = new Vector2(30f, 30f);
        var selected = UiElements.Fill(root, "Selected");
        UiElements.Panel(selected, Lilac, 22f);
        var unselected = UiElements.Fill(root, "Unselected");
        UiElements.Panel(unselected, Color.Clear, 22f).RaycastTarget = false;
        var bottle = UiElements.Fill(root, "Thumbnail");
        // The negative delta insets the picture from the cell it fills, by 14 across and 12 down
        // in all.
        RectTransform.Of(bottle).SizeDelta = new Vector2(-14f, -12f);
        var thumbnail = bottle.AddComponent<Image>();
        var main = bottle.AddComponent<Button>();
        var tip = UiElements.Box(root, "Tip", new Vector2(0.5f, 0.08f), new Vector2(34f, 12f));
        var tipImage = UiElements.Panel(tip, Color.White, 6f);
        tipImage.RaycastTarget = false;
        var locked = UiElements.Fill(root, "Lock");
        UiElements.Panel(locked, new Color(1f, 1f, 1f, 0.45f), 22f);
        var lockButton = locked.AddComponent<Button>();
        var lockIcon = UiElements.Box(locked, "Icon", new Vector2(0.5f, 0.5f), new Vector2(56f, 56f));
        lockIcon.AddComponent<Image>().Sprite = UiIcons.Lock;
        lockIcon.GetComponent<Image>()!.RaycastTarget = false;

        var button = root.AddComponent<UiPaintChangeButton>();
        button.buttonUI = thumbnail;
        button.mainActionButton = main;
        button.lockedGroupUi = locked;
        button.selectedUi = selected;
        button.unselectedUi = unselected;
        button.selectedTipImage = tipImage;
        button.glowUi = glow;
        // Two buttons feed one component: the picture's click goes to OnChangeColorPress, the lock
        // cover's to OnLockedButtonPress.
        main.OnClick += button.OnChangeColorPress;
        lockButton.OnClick += button.OnLockedButtonPress;
        glow.SetActive(false);
        return button;
    }

    /// <summary>A card with an optional icon and a label; a glow behind it for recommendations.</summary>
    public static Button Choice(Transform parent, string label, Sprite? icon)
    {
        // The glow and its ChoiceGlow belong to the root, while the returned Button sits on the
        // card child; to move or remove the whole choice, go up to the card's parent.
        var root = parent.GameObject.Scene!.Create("Choice", parent);
        RectTransform.Of(root).SizeDelta = ChoiceSize;
        var glow = UiElements.Fill(root, "Glow");
        glow.AddComponent<Image>().Sprite = UiIcons.Glow;
        RectTransform.Of(glow).SizeDelta = new Vector2(60f, 60f);
        glow.SetActive(false);
        var card = UiElements.Fill(root, "Card");
        UiElements.Panel(card, Card, 36f, shadow: true);
        var button = card.AddComponent<Button>();
        if (icon != null)
        {
            var image = UiElements.Box(card, "Icon", new Vector2(0.5f, 0.6f), new Vector2(120f, 120f)).AddComponent<Image>();
            image.Sprite = icon;
            image.Color = new Color(0.99f, 0.86f, 0.86f);
            image.RaycastTarget = false;
        }
        var text = UiElements.Label(UiElements.Box(card, "LabelBox", new Vector2(0.5f, 0.16f), new Vector2(170f, 56f)), "Label", label, 40f, Ink);
        text.MinFontSize = 20f;
        root.AddComponent<ChoiceGlow>().glow = glow;
        return button;
    }

    /// <summary>
    /// Builds one step of the progress row and wires its pieces into GameProgressBarActivity. Only
    /// the tick starts hidden.
    /// </summary>
    public static GameProgressBarActivity Slot(Transform row)
    {
        var root = row.GameObject.Scene!.Create("Slot", row);
        RectTransform.Of(root).SizeDelta = new Vector2(SlotSize, SlotSize);
        var highlight = UiElements.Fill(root, "Highlight");
        RectTransform.Of(highlight).SizeDelta = new Vector2(22f, 22f);
        // The radius is half of the enlarged side, which rounds the square into a circle: a slot
        // of 100 would grow to 122 and need 61.
        UiElements.Panel(highlight, new Color(1f, 1f, 1f, 0.9f), (SlotSize + 22f) / 2f, shadow: true);
        var icon = UiElements.Fill(root, "Icon").AddComponent<Image>();
        icon.RaycastTarget = false;
        var fill = UiElements.Box(root, "Fill", new Vector2(0.5f, -0.12f), new Vector2(SlotSize * 0.8f, 10f)).AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.Color = UiElements.Rose;
        fill.CornerRadius = 5f;
        // The anchor is a fraction of the slot's width, so half the gap to the next slot is
        // divided by the slot size. A size of 100 with a pitch of 120 would give 1.1, a point 10
        // past the right edge and midway to the neighbour.
        var dot = UiElements.Box(root, "Dot", new Vector2(1f + (SlotPitch - SlotSize) / 2f / SlotSize, 0.5f), new Vector2(16f, 16f));
        UiElements.Panel(dot, Card, 8f);
        var tick = UiElements.Box(root, "Tick", new Vector2(0.85f, 0.15f), new Vector2(52f, 52f));
        tick.AddComponent<Image>().Sprite = UiIcons.Tick;

        var slot = root.AddComponent<GameProgressBarActivity>();
        slot.activity = icon;
        slot.baseBg = highlight;
        slot.progress = fill;
        slot.dot = dot;
        slot.tick = tick;
        tick.SetActive(false);
        return slot;
    }

    /// <summary>
    /// A dock placed by anchors with a centred child that slides between a point below it and its middle; the child
    /// is the part that is shown and hidden.
    /// </summary>
    public static Util.TweenPosition SlideDock(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector3 hiddenOffset, out GameObject content)
    {
        // The dock keeps its anchored place and only the child moves, so both ends of the tween
        // are offsets from the docked position.
        var dock = UiElements.Box(parent, name + "Dock", anchor, size);
        content = UiElements.Fill(dock, name);
        var slide = content.AddComponent<Util.TweenPosition>();
        slide.from = hiddenOffset;
        slide.to = Vector3.Zero;
        slide.isUi = true;
        slide.duration = 0.6f;
        return slide;
    }

    /// <summary>A rounded bar of a widget placeholder with a title above it.</summary>
    public static GameObject MeterCard(GameObject parent, string name, string title, Color tone)
    {
        var card = UiElements.Box(parent, name, new Vector2(0.5f, 0.1f), new Vector2(760f, 150f));
        UiElements.Panel(card, Card, 40f, shadow: true);
        UiElements.Label(UiElements.Box(card, "Title", new Vector2(0.5f, 0.72f), new Vector2(600f, 56f)), "Label", title, 40f, Ink);
        // MeterWidgets.MeterSlider looks this element up by name as a child of the card and
        // dereferences the result, so renaming it would make that call throw.
        var back = UiElements.Box(card, "Bar", new Vector2(0.5f, 0.3f), new Vector2(640f, 30f));
        UiElements.Panel(back, BarBack, 15f);
        // MeterSlider also finds this one by name and switches it off; there a missing zone is
        // tolerated.
        var zone = UiElements.Box(back, "Zone", new Vector2(0.5f, 0.5f), new Vector2(200f, 30f));
        UiElements.Panel(zone, tone, 15f);
        return card;
    }
}
