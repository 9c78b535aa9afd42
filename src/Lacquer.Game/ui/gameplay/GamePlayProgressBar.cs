using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// The row of activity icons at the top of the panel and the fill bar of the activity in progress. Slots are
/// added when a customer brings more activities than there are, so any list length is safe.
/// </summary>
public sealed class GamePlayProgressBar : Component
{
    public const string NailArtBrushToolName = "NailArtBrush";
    public const float TurnOffDelaySeconds = 1f;

    public List<GameProgressBarActivity> activities = new();
    public Image? progressBar;
    public GameObject? progressBarParent;
    public int currentActivity;
    public ToolData? currentActivityInfo;

    /// <summary>Makes one more slot under the row (set by the builder).</summary>
    public Func<GameProgressBarActivity>? slotFactory;

    /// <summary>The stencil being painted (1-based) and the design's stencil count, for the nail-art brush.</summary>
    public Func<(int Current, int Total)>? stencilProgress;

    private UiManager? _hub;
    private GameManager? _manager;
    /// <summary>
    /// How many slots from the front the present list occupies. It never exceeds activities.Count,
    /// which may be larger after a longer earlier list.
    /// </summary>
    private int _usedSlots;

    public int UsedSlots => _usedSlots;

    protected override void Awake()
    {
        _hub = UiManager.Instance;
        _hub.OnLevelStarted += ResetProgressBar;
        _hub.OnTotalActivitiesReceivedFromCustomer += AdjustProgressUiAccordingly;
        _hub.OnActivityStarted += StartProgressOfCertainActivity;
        _hub.OnActivityCompleted += CurrentActivityCompleted;
        _hub.OnCollectRewardButtonPress += ResetActivities;
        // The manager is optional here: without one the bar still follows the hub's events.
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnGameFinish += CompleteAndClose;
    }

    protected override void OnDestroy()
    {
        if (_hub != null)
        {
            _hub.OnLevelStarted -= ResetProgressBar;
            _hub.OnTotalActivitiesReceivedFromCustomer -= AdjustProgressUiAccordingly;
            _hub.OnActivityStarted -= StartProgressOfCertainActivity;
            _hub.OnActivityCompleted -= CurrentActivityCompleted;
            _hub.OnCollectRewardButtonPress -= ResetActivities;
        }
        if (_manager != null) _manager.OnGameFinish -= CompleteAndClose;
    }

    public void ResetProgressBar(int level) => SetFill(0f);

    public void ResetActivities() => currentActivity = 0;

    public void AdjustProgressUiAccordingly(IReadOnlyList<ToolData> list)
    {
        int n = list.Count;
        while (activities.Count < n && slotFactory != null) activities.Add(slotFactory());
        // With 4 slots and a list of 6, a factory brings the row to 6; without one only the first
        // 4 activities get an icon, and the smaller count keeps the indexing below in range.
        _usedSlots = Math.Min(n, activities.Count);
        currentActivity = 0;
        for (int i = 0; i < activities.Count; i++)
        {
            var slot = activities[i];
            bool used = i < _usedSlots;
            slot.GameObject.SetActive(used);
            // Only the dots between used slots remain.
            slot.dot?.SetActive(used && i < _usedSlots - 1);
            if (used) slot.SetupActivity(UiIcons.Thumbnail(list[i].greyScaleThumbnail), UiIcons.Thumbnail(list[i].coloredThumbnail));
        }
    }

    public void StartProgressOfCertainActivity(ToolData activity, int level)
    {
        // Past the last used slot no icon is started, but the activity is still recorded and the
        // bar emptied.
        if (currentActivity < _usedSlots) activities[currentActivity].StartActivity();
        currentActivityInfo = activity;
        SetFill(0f);
    }

    /// <summary>
    /// Fills the whole bar for ordinary tools; for the nail-art brush the bar is divided into equal
    /// sections, one for each stencil.
    /// </summary>
    public void SetCurrentActivityProgress(float progress)
    {
        // NaN has to be caught first, because Math.Clamp would pass it through to the bar.
        if (float.IsNaN(progress)) progress = 0f;
        if (currentActivityInfo == null || currentActivityInfo.ToolName != NailArtBrushToolName)
        {
            SetFill(progress);
            return;
        }
        // Without a provider the total is 0, and the check below then treats progress as that of
        // the whole bar instead of dividing by zero.
        var (k, total) = stencilProgress?.Invoke() ?? (0, 0);
        if (total <= 0)
        {
            SetFill(progress);
            return;
        }
        float section = 1f / total;
        // The current stencil is 1-based, so k - 1 are finished. For stencil 3 of 4 at progress
        // 0.5, a section is 0.25, done is 0.5 and the fill is 0.625. The clamps keep k = 0 from
        // going negative and progress above 1 from spilling into the next section.
        float done = Math.Clamp(k - 1, 0, total) * section;
        SetFill(done + Math.Clamp(progress * section, 0f, section));
    }

    public void CurrentActivityCompleted(ToolData activity) => CompleteCurrentSlot();

    public void CompleteAndClose()
    {
        CompleteCurrentSlot();
        // The delay leaves the last completed icon in view for a second before the row goes.
        Invoke(TurnOff, TurnOffDelaySeconds);
    }

    public void TurnOff()
    {
        foreach (var slot in activities) slot.GameObject.SetActive(false);
    }

    /// <summary>Shows or hides the bar; either way its fill starts again from 0.</summary>
    public void ToggleOffProgressBarUi(bool show)
    {
        Log.Debug($"progress bar {(show ? "shown" : "hidden")}");
        progressBarParent?.SetActive(show);
        SetFill(0f);
    }

    public float Fill => progressBar?.FillAmount ?? 0f;

    private void CompleteCurrentSlot()
    {
        // Once all used slots are closed the index equals _usedSlots, so a further call, such as
        // the game's finish after the last activity completed, does nothing.
        if (currentActivity >= _usedSlots) return;
        activities[currentActivity].CompleteActivity();
        currentActivity++;
    }

    private void SetFill(float fill)
    {
        if (progressBar != null) progressBar.FillAmount = fill;
    }

    /// <summary>Shrinks the icon row when many slots would not fit its width.</summary>
    protected override void LateUpdate()
    {
        if (_usedSlots == 0 || activities.Count == 0 || activities[0].Transform.Parent is not { } row) return;
        var rect = row.GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        float needed = _usedSlots * GameplayLayout.SlotPitch;
        // A row 600 wide that needs 800 is scaled to 0.75; a row that fits goes back to 1, so a
        // shorter list undoes an earlier shrink.
        float scale = needed > rect.Size.X && needed > 0f ? rect.Size.X / needed : 1f;
        var target = new Vector3(scale, scale, 1f);
        // Written only on a change, so a settled row is not touched every frame.
        if (row.LocalScale != target) row.LocalScale = target;
    }
}
