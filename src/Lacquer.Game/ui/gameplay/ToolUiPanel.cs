/*
 * Keeps a page of tool cells in step with the latest ToolState and fades it away when the player
 * turns to another page. The UiManager hub drives it: a loaded state rebuilds the grid, a page
 * change shows the page, and the start of a turn fades it. If no state has arrived by the first
 * Show, one is built from the tools table and the unlock query. Taps on a cell come back through
 * Select, which updates the marks and the info card together.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Economy;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// The tool page beside the main menu: a grid of nine cells, the unlockable tools in unlock-level order (locked ones
/// with their level) and placeholders in the rest. Child-based, so it hears page changes while hidden.
/// </summary>
public sealed class ToolUiPanel : UiScreen
{
    public const int TotalToolsUiViewCapacity = 9;
    public const float FadeSeconds = 0.5f;

    public int pageId = 1;
    public List<ToolUiView> toolUiViews = new();
    public Transform? toolUiViewSpawnPoint;
    /// <summary>
    /// Looks cells up by tool identifier, case-sensitively. Register keeps it in step with
    /// toolUiViews.
    /// </summary>
    public Dictionary<string, ToolUiView> toolUiDictionary = new(StringComparer.Ordinal);

    /// <summary>Makes a tool cell under the grid (the cell template).</summary>
    public Func<Transform, UnlockItemData, ToolUiView>? cellFactory;

    /// <summary>Makes a placeholder cell under the grid (the placeholder template).</summary>
    public Func<Transform, GameObject>? placeholderFactory;

    /// <summary>The card that says what the tapped tool does.</summary>
    public ToolInfoCard? infoCard;

    /// <summary>Used to build the list from the tools table while no tool-unlock list has been announced.</summary>
    public IToolUnlockQuery? Unlocks { get => _unlocks ?? ToolUnlockingManager.InstanceIfAny; set => _unlocks = value; }
    private IToolUnlockQuery? _unlocks;

    private readonly List<GameObject> _placeholders = new();
    /// <summary>
    /// Identifies this page's fade alone, so killing it leaves other tweens running.
    /// </summary>
    private readonly object _tweenId = new();
    private ToolState? _state;
    /// <summary>
    /// Armed by Show and cleared by Hide or the first fade, so one visit fades at most once.
    /// </summary>
    private bool _shouldDecreaseAlpha;
    /// <summary>
    /// Holds the very hub subscribed to, so that OnDestroy detaches from the same instance; null
    /// means there is nothing to detach.
    /// </summary>
    private UiManager? _hub;

    public ToolState? State => _state;

    public IReadOnlyList<GameObject> Placeholders => _placeholders;

    protected override void Awake()
    {
        isChildBasedHierarchy = true;
        // These views are already in the list, so Register adds nothing to it and the enumeration
        // stays valid.
        foreach (var view in toolUiViews) Register(view);
        _hub = UiManager.Instance;
        _hub.OnToolStateLoaded += SetToolUiViewsAccordingToToolState;
        _hub.OnGameLaunched += Hide;
        _hub.OnCurrentPageTurning += DecreaseAlpha;
        _hub.OnPageChanged += CheckIfThisPageIsYours;
    }

    protected override void OnDestroy()
    {
        if (_hub == null) return;
        _hub.OnToolStateLoaded -= SetToolUiViewsAccordingToToolState;
        _hub.OnGameLaunched -= Hide;
        _hub.OnCurrentPageTurning -= DecreaseAlpha;
        _hub.OnPageChanged -= CheckIfThisPageIsYours;
        _hub = null;
    }

    public override void Show(float duration)
    {
        if (_state == null) SetToolUiViewsAccordingToToolState(ToolStateFromQuery());
        base.Show(duration);
        _shouldDecreaseAlpha = true;
    }

    public override void Hide()
    {
        base.Hide();
        // The next visit starts from the hint again.
        Describe(null);
        _shouldDecreaseAlpha = false;
    }

    /// <summary>
    /// Ranks the tools, creates cells that don't exist yet, reuses the others, and fills what is
    /// left of the grid with placeholders.
    /// </summary>
    public void SetToolUiViewsAccordingToToolState(ToolState state)
    {
        // Stored before any cell is refreshed, because each cell's toolState delegate returns this
        // field.
        _state = state;
        var ordered = new List<UnlockItemData>(state.unlockItemData);
        // A stable order by level: equal levels keep their authored order.
        var ranked = new List<(UnlockItemData Item, int Index)>();
        for (int i = 0; i < ordered.Count; i++) ranked.Add((ordered[i], i));
        // List.Sort isn't stable, so the original index breaks ties: levels 5, 2, 5 come out as
        // items 1, 0, 2.
        ranked.Sort((a, b) => a.Item.unLockAtLevel != b.Item.unLockAtLevel ? a.Item.unLockAtLevel.CompareTo(b.Item.unLockAtLevel) : a.Index.CompareTo(b.Index));
        if (ranked.Count > TotalToolsUiViewCapacity)
        {
            Log.Warning($"the tool view holds {TotalToolsUiViewCapacity} tools; {ranked.Count} are listed and the last ones are left out");
            // Since the list is sorted, the tools dropped are those with the highest unlock
            // levels.
            ranked.RemoveRange(TotalToolsUiViewCapacity, ranked.Count - TotalToolsUiViewCapacity);
        }

        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (item, _) in ranked)
        {
            listed.Add(item.identifier);
            if (!toolUiDictionary.ContainsKey(item.identifier) && cellFactory != null && toolUiViewSpawnPoint != null)
                Register(cellFactory(toolUiViewSpawnPoint, item));
        }
        // Cells of tools absent from this state are disabled rather than destroyed, ready for a
        // later state that lists them.
        foreach (var view in toolUiViews) view.EnableToolView(listed.Contains(view.ToolIdentifier));
        for (int rank = 0; rank < ranked.Count; rank++)
            if (toolUiDictionary.TryGetValue(ranked[rank].Item.identifier, out var view))
            {
                view.SetPlacementOrder(rank);
                view.RefreshToolState();
            }

        foreach (var old in _placeholders) { old.SetActive(false); old.World?.Destroy(old); }
        // Old placeholders go before the factory check, so none survive from a state that listed
        // fewer tools.
        _placeholders.Clear();
        if (toolUiViewSpawnPoint == null || placeholderFactory == null) return;
        // Six ranked tools, for example, get three placeholders; nine get none.
        for (int i = ranked.Count; i < TotalToolsUiViewCapacity; i++)
        {
            var placeholder = placeholderFactory(toolUiViewSpawnPoint);
            placeholder.Transform.LocalScale = System.Numerics.Vector3.One;
            placeholder.SetActive(true);
            _placeholders.Add(placeholder);
        }
    }

    /// <summary>The cells in grid order (active ones only).</summary>
    public List<ToolUiView> CellsInOrder()
    {
        var cells = new List<ToolUiView>();
        if (toolUiViewSpawnPoint == null) return cells;
        // Child order decides the result; placeholders drop out unless they carry a ToolUiView.
        for (int i = 0; i < toolUiViewSpawnPoint.ChildCount; i++)
            if (toolUiViewSpawnPoint.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<ToolUiView>() is { } view) cells.Add(view);
        return cells;
    }

    /// <summary>Describes the tapped cell's tool on the card and marks the cell; a second tap on it goes back to the hint.</summary>
    public void Select(ToolUiView cell)
    {
        ButtonFeedback.Play();
        Describe(infoCard?.Described == cell ? null : cell);
    }

    private void Describe(ToolUiView? cell)
    {
        // With null no cell matches, so every mark is cleared.
        foreach (var view in toolUiViews) view.Mark(view == cell);
        infoCard?.Describe(cell);
    }

    public void GoBackToTool()
    {
        ButtonFeedback.Play();
        UiManager.Instance.RaiseOnBackToMainMenuButtonPress();
        CrossPromotionManager.InstanceIfAny?.ShowCrossPromo();
        Hide();
    }

    public void TurnOffUi(bool goBack)
    {
        if (goBack) GoBackToTool();
    }

    public void DecreaseAlpha(int page)
    {
        // Only a turn away from this page counts, and only while it is armed and its first child
        // has a CanvasGroup to fade.
        if (page != pageId || !_shouldDecreaseAlpha || FirstChild?.GetComponent<CanvasGroup>() is not { } group) return;
        _shouldDecreaseAlpha = false;
        Tweens.KillById(_tweenId);
        // Hide runs on completion, so the page stays active until it is fully transparent.
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetId(_tweenId).SetTarget(group).OnComplete(Hide);
    }

    public void CheckIfThisPageIsYours(int page)
    {
        if (page != pageId) return;
        // A fade still pending from the last turn would end in Hide and close the page being
        // opened, so it is killed before Show.
        Tweens.KillById(_tweenId);
        CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
        Show();
    }

    private void Register(ToolUiView view)
    {
        if (!toolUiViews.Contains(view)) toolUiViews.Add(view);
        // A later view with the same identifier takes over the entry.
        toolUiDictionary[view.ToolIdentifier] = view;
        // The delegate reads the field at call time, so cells see a new state without being
        // registered again.
        view.toolState = () => _state;
        view.tapped = Select;
    }

    /// <summary>
    /// Reads every tool's level and unlock flag at the moment of the call, treating all tools as
    /// unlocked when no query is available. Without level data the state is empty.
    /// </summary>
    private ToolState ToolStateFromQuery()
    {
        var state = new ToolState();
        var query = Unlocks ?? EveryToolUnlocked.Instance;
        var tools = LevelGenerationSystem.InstanceIfAny?.Data?.Tools;
        if (tools == null) return state;
        foreach (var tool in tools)
            state.unlockItemData.Add(new UnlockItemData
            {
                identifier = tool.ToolName,
                tool = tool,
                unLockAtLevel = query.UnlockLevelOf(tool.ToolName),
                isUnlocked = query.IsToolUnlocked(tool.ToolName),
            });
        return state;
    }
}
