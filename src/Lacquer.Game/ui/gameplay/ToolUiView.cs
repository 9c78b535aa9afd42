using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Economy;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>One tool cell of the tool view: the tool's picture over its name, unlocked, or locked with "LEVEL n" over it; a tap describes it.</summary>
public sealed class ToolUiView : Component
{
    public const string LevelKey = "LEVEL";

    public string toolIdentifier = "";
    public bool isUnLocked;
    public GameObject? lockGroup;
    public Image? BG { get; set; }
    public Image? itemImg;
    public Color LockedBG { get; set; } = GameplayLayout.Locked;
    public Color UnlockedBG { get; set; } = GameplayLayout.Card;
    public Sprite? LockedItem { get; set; }
    public Sprite? UnlockedItem { get; set; }
    public Text? itemUnlockLevel;
    public Text? itemName;

    /// <summary>The frame round the cell, coloured while the tool page describes it.</summary>
    public Image? frame;

    /// <summary>Hears a tap on the cell (the page, to describe the tool).</summary>
    public Action<ToolUiView>? tapped;

    /// <summary>The tool-unlock list the cell reads its state from; null until it is loaded.</summary>
    public Func<ToolState?>? toolState;

    public string ToolIdentifier => toolIdentifier;

    public void EnableToolView(bool on) => GameObject.SetActive(on);

    public void Tap() => tapped?.Invoke(this);

    /// <summary>Frames the cell in rose while it is the one described.</summary>
    public void Mark(bool described)
    {
        if (frame != null) frame.Color = described ? Scenes.UiElements.Rose : Color.Clear;
    }


    /// <summary>Puts the cell at <paramref name="index"/> among its siblings (clamped to their number).</summary>
    public void SetPlacementOrder(int index) => Transform.SetSiblingIndex(Math.Max(0, index));

    /// <summary>Copies the item's state; does nothing while the list is not loaded or does not hold this tool.</summary>
    public void RefreshToolState()
    {
        var item = Find(toolState?.Invoke());
        if (item == null) return;
        isUnLocked = item.isUnlocked;
        if (itemUnlockLevel != null) itemUnlockLevel.Value = GameTexts.Text(LevelKey) + " " + item.unLockAtLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (BG != null) BG.Color = isUnLocked ? UnlockedBG : LockedBG;
        if (itemImg != null) itemImg.Sprite = isUnLocked ? UnlockedItem : LockedItem;
        lockGroup?.SetActive(!isUnLocked);
    }

    protected override void OnEnable() => RefreshToolState();

    private UnlockItemData? Find(ToolState? state)
    {
        if (state == null) return null;
        foreach (var item in state.unlockItemData)
            if (string.Equals(item.identifier, toolIdentifier, StringComparison.Ordinal)) return item;
        return null;
    }
}
