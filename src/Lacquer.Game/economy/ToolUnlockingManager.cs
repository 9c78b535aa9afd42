using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Economy;

/// <summary>
/// Which tools the player owns and from which level each one unlocks. Two progressions are authored; the remote
/// setting picks one when the scene starts, and each of its tools is mirrored under its identifier in the
/// preferences. The reward screen, the sales-day strip, the level generation and rush hour ask it.
/// </summary>
public sealed class ToolUnlockingManager : SceneSingleton<ToolUnlockingManager>, IToolUnlockQuery
{
    public ToolState lockItems = new();
    public ToolState lockItems_old = new();
    public ToolState lockItems_new = new();

    /// <summary>0 plays the old progression, 1 the new one.</summary>
    public Func<int> ProgressionType { get; set; } = static () => AbTestingManager.ab_progression_type;

    private int _chosenProgression;
    private bool _mismatchLogged;

    public int TotalToolsUnlocked
    {
        get => World.Preferences.GetCount(PreferenceKeys.TotalToolUnlocks);
        private set => World.Preferences.Store(PreferenceKeys.TotalToolUnlocks, value);
    }

    // Loaded on creation, so the game manager's first level load already sees the stored unlocks.
    protected override void Awake()
    {
        if (lockItems_old.unlockItemData.Count == 0 && lockItems_new.unlockItemData.Count == 0)
        {
            var data = LevelGenerationSystem.InstanceIfAny?.Data ?? GameData.Load();
            (lockItems_old, lockItems_new) = ToolUnlockTable.Load(data);
        }
        _chosenProgression = ProgressionType();
        lockItems = _chosenProgression == 1 ? lockItems_new : lockItems_old;
        if (lockItems.toolReferenceDatabase.toolReferencesData.Count == 0)
            lockItems.toolReferenceDatabase = ToolThumbnails.DatabaseFor(lockItems.unlockItemData);
        lockItems.InitDatabase(World.Preferences);
    }

    protected override void OnEnable() => UiManager.Instance.OnLevelStarted += NoteProgressionChange;

    protected override void OnDisable()
    {
        if (UiManager.InstanceIfAny is { } hub) hub.OnLevelStarted -= NoteProgressionChange;
    }

    protected override void Start() => UiManager.Instance.RaiseOnToolStateLoaded(lockItems);

    /// <summary>The first item unlocking exactly at <paramref name="level"/> that is still locked.</summary>
    public UnlockItemData? GetAnyItemUnlocked(int level)
    {
        foreach (var item in lockItems.unlockItemData)
            if (item.unLockAtLevel == level && !item.isUnlocked) return item;
        return null;
    }

    /// <summary>
    /// The first still-locked item whose unlock level is <paramref name="level"/> or earlier: the tool of this level,
    /// or one whose level passed without a reward screen (a skipped VIP customer).
    /// </summary>
    public UnlockItemData? FindItemDueForUnlock(int level)
    {
        foreach (var item in lockItems.unlockItemData)
            if (item.unLockAtLevel <= level && !item.isUnlocked) return item;
        return null;
    }

    /// <summary>The first item unlocking at <paramref name="level"/> or later, locked or not.</summary>
    public UnlockItemData? FindUpcommingUnlockTool(int level)
    {
        foreach (var item in lockItems.unlockItemData)
            if (item.unLockAtLevel >= level) return item;
        return null;
    }

    /// <summary>The first still-locked item unlocking at <paramref name="level"/> or later.</summary>
    public UnlockItemData? FindUpcomingLockedTool(int level)
    {
        foreach (var item in lockItems.unlockItemData)
            if (item.unLockAtLevel >= level && !item.isUnlocked) return item;
        return null;
    }

    /// <summary>The unlocked item furthest down the list.</summary>
    public UnlockItemData? FindLastUnlockedTool()
    {
        var items = lockItems.unlockItemData;
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].isUnlocked) return items[i];
        return null;
    }

    /// <summary>Unlocks the first item with the identifier, saves it and counts it (a second unlock counts again).</summary>
    public void UnlockToolByIdentifier(string identifier)
    {
        var item = lockItems.Find(identifier);
        if (item == null) return;
        item.IsUnlocked = true;
        int total = StoredCount.Add(TotalToolsUnlocked, 1);
        TotalToolsUnlocked = total;
        AnalyticsManager.InstanceIfAny?.LogTotalToolsUnlockCount(total);
    }

    public ToolReferenceData? GetToolReferenceData(string identifier) => lockItems.GetToolReferenceData(identifier);

    /// <summary>The first matching item's flag; false for a tool that is not listed.</summary>
    public bool CheckIfToolIsUnlocked(string identifier) => lockItems.Find(identifier)?.isUnlocked ?? false;

    public bool IsToolUnlocked(string toolName) => CheckIfToolIsUnlocked(toolName);

    public int UnlockLevelOf(string toolName) => lockItems.GetLevelUnlockNumber(toolName);

    // The level progression reads the setting at every level while this list was chosen at scene start.
    private void NoteProgressionChange(int level)
    {
        if (_mismatchLogged || ProgressionType() == _chosenProgression) return;
        _mismatchLogged = true;
        Log.Warning($"progression setting is now {ProgressionType()} but tool unlocks follow progression {_chosenProgression} until the scene reloads");
    }
}
