/*
 * Builds the row of customer slots that a SalesDayGroup later fills in. Strip lays the slots out
 * from left to right and stores them in that order in saleDayUi, the order in which CheckSalesDay
 * hands out customers. Slot stacks all the possible looks of one customer in the same square, and
 * the helpers below each return the one GameObject that switches a look on or off. Panels and
 * images here give up RaycastTarget, so the decoration takes no pointer hits.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.SalesDay;

/// <summary>Builds the day strips and the day-complete dialogue out of rounded panels and generated icons.</summary>
public static class SalesDayViews
{
    public const float SlotSize = 132f;
    private const float SlotGap = 34f;
    private static readonly Color Gold = new(0.98f, 0.78f, 0.3f);
    private static readonly Color Skin = new(0.96f, 0.8f, 0.7f);

    /// <summary>A strip of <paramref name="slots"/> customer slots centred in <paramref name="parent"/>.</summary>
    public static SalesDayGroup Strip(GameObject parent, string name, int slots)
    {
        // There is one gap fewer than there are slots: five slots give 5 * 132 + 4 * 34 = 796. At
        // least one slot is expected, as zero would give -34.
        float width = slots * SlotSize + (slots - 1) * SlotGap;
        var strip = UiElements.Box(parent, name, new Vector2(0.5f, 0.5f), new Vector2(width, SlotSize * 1.3f));
        var group = strip.AddComponent<SalesDayGroup>();
        group.saleDayUi = new SaleDayUi[slots];
        for (int i = 0; i < slots; i++)
        {
            // Offset of the slot's centre from the strip's centre. With five slots it starts at
            // -398 + 66 = -332 and goes on in steps of 166: -166, 0, 166, 332.
            float x = -width / 2f + SlotSize / 2f + i * (SlotSize + SlotGap);
            group.saleDayUi[i] = Slot(strip, i, x);
        }
        return group;
    }

    private static SaleDayUi Slot(GameObject strip, int index, float x)
    {
        var slot = UiElements.Box(strip, "Slot" + index, new Vector2(0.5f, 0.5f), new Vector2(SlotSize, SlotSize));
        RectTransform.Of(slot).AnchoredPosition = new Vector2(x, 0f);
        // The initialiser runs in the written order, which is therefore the order of the slot's
        // children: shine and ring come before the face they surround, the marks that cover it
        // come after. Reordering these lines changes what overlaps what.
        var ui = new SaleDayUi
        {
            shineUi = Icon(slot, "Shine", UiIcons.Glow, Gold, 1.45f),
            selectedUi = Ring(slot),
            customerUi = Face(slot),
            tickUi = Icon(slot, "Tick", UiIcons.Tick, Color.White, 1f),
            crownUi = Crown(slot),
            unlockItemUi = Icon(slot, "Unlock", UiIcons.Lock, Color.White, 1f),
            nailArtUi = Icon(slot, "NailArt", UiIcons.Thumbnail("Icon_NailArtBrush"), Color.White, 0.55f, new Vector2(0.82f, 0.18f)),
            rushHourUi = Badge(slot, "RushHour", "!", UiElements.Rose),
        };
        ui.nailArtUi.SetActive(false);
        ui.rushHourUi.SetActive(false);
        ui.Reset();
        return ui;
    }

    /// <summary>
    /// The scale is a share of SlotSize, whatever the parent's own size: 0.55 gives 72.6. The
    /// anchor is nullable because a Vector2 other than default cannot be a default argument; null
    /// means the centre.
    /// </summary>
    private static GameObject Icon(GameObject slot, string name, Sprite sprite, Color tint, float scale, Vector2? anchor = null)
    {
        var go = UiElements.Box(slot, name, anchor ?? new Vector2(0.5f, 0.5f), new Vector2(SlotSize * scale, SlotSize * scale));
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint;
        image.RaycastTarget = false;
        return go;
    }

    /// <summary>
    /// The extra 22 leaves a rim of 11 visible all round the face, and a corner radius of half the
    /// size turns the square into a disc.
    /// </summary>
    private static GameObject Ring(GameObject slot)
    {
        var go = UiElements.Box(slot, "Selected", new Vector2(0.5f, 0.5f), new Vector2(SlotSize + 22f, SlotSize + 22f));
        UiElements.Panel(go, UiElements.Rose, cornerRadius: (SlotSize + 22f) / 2f).RaycastTarget = false;
        return go;
    }

    /// <summary>
    /// Fill stretches the face over the slot, so half of SlotSize as corner radius makes it round;
    /// a different slot size has to go through that constant.
    /// </summary>
    private static GameObject Face(GameObject slot)
    {
        var face = UiElements.Fill(slot, "Customer");
        UiElements.Panel(face, Skin, cornerRadius: SlotSize / 2f, shadow: true).RaycastTarget = false;
        foreach (var eyeX in new[] { 0.36f, 0.64f })
            UiElements.Panel(UiElements.Box(face, "Eye", new Vector2(eyeX, 0.58f), new Vector2(16f, 16f)), UiElements.Plum, 8f).RaycastTarget = false;
        UiElements.Panel(UiElements.Box(face, "Smile", new Vector2(0.5f, 0.34f), new Vector2(46f, 10f)), UiElements.Rose, 5f).RaycastTarget = false;
        return face;
    }

    // A VIP's slot: the drawn crown on a cream disc ringed in gold.
    private static GameObject Crown(GameObject slot)
    {
        var crown = UiElements.Fill(slot, "Crown");
        UiElements.Panel(crown, Gold, cornerRadius: SlotSize / 2f, shadow: true).RaycastTarget = false;
        // The disc is 110.88 across, which leaves a gold rim of about 10.6 on each side.
        float inner = SlotSize * 0.84f;
        UiElements.Panel(UiElements.Box(crown, "Disc", new Vector2(0.5f, 0.5f), new Vector2(inner, inner)), UiElements.Cream, cornerRadius: inner / 2f).RaycastTarget = false;
        Icon(crown, "Icon", UiIcons.Crown, Color.White, 0.72f, new Vector2(0.5f, 0.52f));
        return crown;
    }

    /// <summary>
    /// The glyph is set as it stands, without a LocalizedLabel, so it stays the same in every
    /// language.
    /// </summary>
    private static GameObject Badge(GameObject slot, string name, string glyph, Color color)
    {
        var badge = UiElements.Fill(slot, name);
        UiElements.Panel(badge, color, cornerRadius: SlotSize / 2f, shadow: true).RaycastTarget = false;
        UiElements.Label(badge, "Text", glyph, 80f, Color.White);
        return badge;
    }
}
