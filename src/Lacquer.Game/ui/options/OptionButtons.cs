/*
 * Binds a ready-made card button to a shape or sprinkle type by adding the matching option
 * component to the card's own object. Both binders look up the stored record, fill the component's
 * references from the card and its parent, build a hidden lock overlay, and call the Init method
 * last, since it writes through those references.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;
using Lacquer.Game.Painting.Shapes;
using Lacquer.Game.Painting.Sprinkles;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Options;

/// <summary>Turns the gameplay panel's plain choice buttons into shape and sprinkle option buttons with a lock overlay.</summary>
public static class OptionButtons
{
    private static readonly Vector2 LockSize = new(150f, 150f);

    public static NailShapeUiButton BindShape(Button card, NailShapeData shape)
    {
        // The catalogue may be absent; the shape then gets an unlocked record of its own and its
        // picture comes from UiIcons.
        var catalogue = NailArtStateManager.InstanceIfAny;
        // A shape outside the catalogue (the nail-art canvas, say) is simply offered.
        var record = catalogue?.GetSpecificNail(shape.nailName)
            ?? new NailArtData { Identifier = shape.nailName, localizationKey = shape.localizationKey, isUnlocked = true };
        var option = card.GameObject.AddComponent<NailShapeUiButton>();
        option.isHoverActive = true;
        option.nailShapeName = card.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        option.nailShapeImage = IconOf(card);
        // The glow belongs to the card's parent, found through ChoiceGlow; without one the field
        // stays null and ToggleGlow does nothing.
        option.glow = card.Transform.Parent?.GameObject.GetComponent<ChoiceGlow>()?.glow;
        (option.lockGroup, option.lockButton) = LockOverlay(card.GameObject);
        option.InitNailShape(record, catalogue?.GetNailArtImageById(record.Identifier) ?? UiIcons.Nail(record.Identifier));
        return option;
    }

    public static NailSprinkleChangeUiButton BindSprinkle(Button card, NailSprinkleReferenceData look)
    {
        // With no SprinkleManager an empty store stands in, and a type it does not list ends up
        // locked through Record.
        var store = SprinkleManager.InstanceIfAny?.sprinkleStoreData ?? new SprinkleStoreData();
        var record = Record(store, look.identifier);
        var option = card.GameObject.AddComponent<NailSprinkleChangeUiButton>();
        option.isHoverActive = true;
        option.nailSprinkleName = card.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        option.nailSprinkleImage = IconOf(card);
        // White is the neutral tint, so the thumbnail shows in its own colours.
        if (option.nailSprinkleImage != null) option.nailSprinkleImage.Color = Color.White;
        option.glow = card.Transform.Parent?.GameObject.GetComponent<ChoiceGlow>()?.glow;
        (option.lockGroup, option.lockButton) = LockOverlay(card.GameObject);
        option.InitNailSprinkle(record, store);
        return option;
    }

    // The stored record of the type; a type the store does not list counts as locked.
    private static NailSprinkleData Record(SprinkleStoreData store, SprinkleID id)
    {
        foreach (var record in store.nailSprinkleDatas)
            if (record.Identifier == id) return record;
        // This record is not added to the store, so changes to it stay with the button.
        return new NailSprinkleData { Identifier = id, isUnlocked = false };
    }

    private static Image? IconOf(Button card) => card.Transform.Find("Icon")?.GameObject.GetComponent<Image>();

    private static (GameObject, Button) LockOverlay(GameObject card)
    {
        var overlay = UiElements.Fill(card, "Lock");
        UiElements.Panel(overlay, new Color(0.36f, 0.2f, 0.32f, 0.35f), 36f);
        var button = overlay.AddComponent<Button>();
        var icon = UiElements.Box(overlay, "LockIcon", new Vector2(0.5f, 0.55f), LockSize).AddComponent<Image>();
        icon.Sprite = UiIcons.Lock;
        // The icon lets pointer hits through to the overlay, whose Button takes the click.
        icon.RaycastTarget = false;
        // Starts hidden; RefreshState, called from Init, shows it for a locked type.
        overlay.SetActive(false);
        return (overlay, button);
    }
}
