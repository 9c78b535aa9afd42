/*
 * Shows, hides and moves the on-screen controls of upgrade mode and turns a tap on an exit into a
 * request to leave. That request runs from the button through ActivateUpgradeMode to the
 * upgardeButtonClicked event, whose listener makes the switch; separately, the hub's
 * OnUpgradeModeActivated event drives ToggleButtons. The exits, the swipe hint and the pointer
 * exist once under each variant's group and are toggled in pairs, so SetUpgradeModeVersion only
 * has to swap the groups. SetSource has to run before the exits that depend on the source are
 * decided.
 */
using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Upgrades;

/// <summary>
/// The screen controls of upgrade mode for both variants: done (after a main-menu entry) and start-day (after a
/// sales day), the not-enough-coins notice, the swipe hint, the pointer and banner of the forced sofa upgrade,
/// and the three item buttons. Each control named with "_threeButton" is that variant's twin.
/// </summary>
public sealed class UpgradePanel : SceneSingleton<UpgradePanel>
{
    public const float ExitButtonDelay = 1f;
    public const float ClickPointerDelay = 0.5f;
    public const float NoticeSeconds = 1f;

    public GameObject? UpgradeDoneBtn { get; set; }
    public GameObject? UpgradeDoneBtn_threeButton { get; set; }
    public GameObject? StartSalesdayBtn { get; set; }
    public GameObject? StartSalesdayBtn_threeButton { get; set; }
    public CanvasGroup? NotEnoughCoins { get; set; }
    public GameObject? upgradeBanner, arrowImg;
    public GameObject? SwipeTutorial { get; set; }
    public GameObject? SwipeTutorial_threeButton { get; set; }
    public GameObject? ClickImage { get; set; }
    public GameObject? ClickImage_threeButton { get; set; }
    public GameObject? environemnt_Group, threeButton_Group, upgradeButtonsPanel;
    public readonly List<UpgradeButton> upgradeButtons = new();
    public EnvironmentUpgradeHandler? environmentUpgradeHandler;
    public string source = "";
    public bool isNotEnoughCoinsAnimating;

    /// <summary>Where the three-button exits go once every item is done: the environment variant's places.</summary>
    public Vector2 environmentExitAnchor = new(0.5f, 0.14f);

    /// <summary>The tag the forced upgrade's pointer points at.</summary>
    public PriceTag? pointerTarget;

    /// <summary>Canvas units from a tag's anchor up to the pointer above its card.</summary>
    public const float PointerAboveTag = 230f;

    /// <summary>Raised by the panel's own buttons with (show, "Main_Menu").</summary>
    public event Action<bool, string>? upgardeButtonClicked;

    private UiManager? _hub;
    private Lacquer.Engine.Timing.Routine? _doneAfterDelay;

    protected override void OnEnable()
    {
        // The hub is kept so that OnDisable unsubscribes from the same object, even if the
        // singleton has changed by then. With no hub at this moment the panel stays unsubscribed
        // until it is enabled again.
        _hub = UiManager.InstanceIfAny;
        if (_hub != null) _hub.OnUpgradeModeActivated += ToggleButtons;
        // Comparing the nullable result with false hides the arrow both when all items are done
        // and when no handler is set.
        arrowImg?.SetActive(environmentUpgradeHandler?.CheckAllItemsFullyUpgraded() == false);
    }

    protected override void OnDisable()
    {
        if (_hub != null) _hub.OnUpgradeModeActivated -= ToggleButtons;
        _hub = null;
    }

    protected override void LateUpdate()
    {
        // Only ClickImage follows the tag; its twin keeps the place it was built at.
        // ActiveInHierarchy is false while the environment group is off, so nothing moves in the
        // three-button variant.
        if (ClickImage is not { ActiveInHierarchy: true } pointer || pointerTarget == null) return;
        var rect = RectTransform.Of(pointer);
        // Centre anchors give the pointer the same reference point as the tag, so the tag's
        // position can be reused: a tag at (100, 50) puts the pointer at (100, 280).
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = RectTransform.Of(pointerTarget.GameObject).AnchoredPosition + new Vector2(0f, PointerAboveTag);
    }

    /// <summary>The main menu's way in (true) and the done and start-day buttons' way out (false).</summary>
    public void ActivateUpgradeMode(bool show)
    {
        arrowImg?.SetActive(environmentUpgradeHandler?.CheckAllItemsFullyUpgraded() == false);
        ButtonFeedback.Play();
        var analytics = AnalyticsManager.InstanceIfAny;
        // Read before the event is raised, so the exit log and the rating check use the finished
        // session's count whatever a listener does to it.
        int upgrades = environmentUpgradeHandler?.upgradeCountInSession ?? 0;
        if (show)
        {
            if (environmentUpgradeHandler != null) environmentUpgradeHandler.upgradeCountInSession = 0;
            analytics?.LogUpgradeModeUiButtonPressed();
        }
        upgardeButtonClicked?.Invoke(show, UpgradeSources.MainMenu);
        if (show) return;
        analytics?.LogUpgradeModeBackButtonPressed(upgrades);
        if (upgrades > 0 && !World.Preferences.HasKey(PreferenceKeys.ShowRateUs)) UiManager.Instance.RaiseOnShowRateUsScreen();
    }

    public void SetSource(string from) => source = from;

    public void SetUpgradeModeVersion(bool threeButton)
    {
        threeButton_Group?.SetActive(threeButton);
        environemnt_Group?.SetActive(!threeButton);
    }

    public void ToggleButtons(bool show)
    {
        // Stopping the earlier wait keeps a quick show and hide from bringing up the done button a
        // second later.
        StopRoutine(_doneAfterDelay);
        _doneAfterDelay = null;
        if (show) _doneAfterDelay = StartRoutine(ShowDoneAfterDelay());
        else HideExitButtons();
    }

    private IEnumerator ShowDoneAfterDelay()
    {
        yield return Lacquer.Engine.Timing.Wait.Seconds(ExitButtonDelay);
        // Evaluated after the wait, so a source set or an upgrade begun during that second still
        // counts. A missing handler counts as not upgrading. For any other source both done
        // buttons are set inactive and start-day is left alone.
        bool menu = source == UpgradeSources.MainMenu && environmentUpgradeHandler?.IsUpgrading != true;
        UpgradeDoneBtn?.SetActive(menu);
        UpgradeDoneBtn_threeButton?.SetActive(menu);
    }

    public void HideExitButtons()
    {
        UpgradeDoneBtn?.SetActive(false);
        UpgradeDoneBtn_threeButton?.SetActive(false);
        StartSalesdayBtn?.SetActive(false);
        StartSalesdayBtn_threeButton?.SetActive(false);
    }

    /// <summary>Done after a main-menu entry, start-day after a sales day; never the other.</summary>
    public void ShowExitButton(string from)
    {
        bool menu = from == UpgradeSources.MainMenu;
        UpgradeDoneBtn?.SetActive(menu);
        UpgradeDoneBtn_threeButton?.SetActive(menu);
        StartSalesdayBtn?.SetActive(!menu);
        StartSalesdayBtn_threeButton?.SetActive(!menu);
    }

    public void ShowNotEnoughCoins()
    {
        // A request during a running notice is dropped, not queued: a second FadeNotice would take
        // the half-risen position as its start and leave the notice there.
        if (isNotEnoughCoinsAnimating || NotEnoughCoins == null) return;
        isNotEnoughCoinsAnimating = true;
        StartRoutine(FadeNotice(NotEnoughCoins));
    }

    private IEnumerator FadeNotice(CanvasGroup notice)
    {
        var rect = RectTransform.Of(notice.GameObject);
        var start = rect.AnchoredPosition;
        // A fifth of the canvas height, 384 units when it is 1920. Halfway through NoticeSeconds
        // the notice is then 192 units up with alpha 0.5.
        float rise = (rect.Canvas?.RectTransform?.Size.Y ?? 1920f) * 0.2f;
        notice.GameObject.SetActive(true);
        for (float elapsed = 0f; elapsed < NoticeSeconds; elapsed += Time.DeltaTime)
        {
            notice.Alpha = 1f - elapsed / NoticeSeconds;
            rect.AnchoredPosition = start + new Vector2(0f, rise * elapsed / NoticeSeconds);
            yield return null;
        }
        // Put back for the next run, which reads its start from here; alpha needs no reset because
        // the first pass sets it to 1.
        rect.AnchoredPosition = start;
        notice.GameObject.SetActive(false);
        isNotEnoughCoinsAnimating = false;
    }

    public void ToggleSwipeTutorial(bool show)
    {
        // The environment hint's own flag stands for both hints. ActiveInHierarchy would not do,
        // as it is false whenever the environment group is off.
        if (SwipeTutorial == null || SwipeTutorial.ActiveSelf == show) return;
        SwipeTutorial.SetActive(show);
        SwipeTutorial_threeButton?.SetActive(show);
    }

    public void ToggleClickPointer(bool show)
    {
        // Drops a pending show, so that hiding within the delay works and repeated shows restart
        // the wait instead of stacking.
        CancelInvoke(nameof(ShowClickPointer));
        if (show)
        {
            Ads.CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
            Invoke(ShowClickPointer, ClickPointerDelay, nameof(ShowClickPointer));
            return;
        }
        ClickImage?.SetActive(false);
        ClickImage_threeButton?.SetActive(false);
    }

    private void ShowClickPointer()
    {
        ClickImage?.SetActive(true);
        ClickImage_threeButton?.SetActive(true);
    }

    public void ToggleForcedUpgradeUI(bool on)
    {
        // While the forced upgrade is on, both start-day buttons are hidden; turning it off brings
        // them back only for a session entered from a finished sales day.
        bool start = !on && source == UpgradeSources.SaleDayComplete;
        StartSalesdayBtn?.SetActive(start);
        StartSalesdayBtn_threeButton?.SetActive(start);
        upgradeBanner?.SetActive(on);
    }

    public void ShowUpgradeButtons(IReadOnlyList<UpgradableItem> items)
    {
        upgradeButtonsPanel?.SetActive(true);
        for (int i = 0; i < upgradeButtons.Count; i++)
        {
            // The number of buttons limits what is shown: with three buttons, two items leave the
            // third hidden, and a fourth item gets none.
            bool used = i < items.Count;
            upgradeButtons[i].GameObject.SetActive(used);
            if (used) upgradeButtons[i].Initialize(items[i]);
        }
    }

    public void HideUpgradeButtons() => upgradeButtonsPanel?.SetActive(false);

    public void OnAllItemsUpgraded()
    {
        foreach (var button in new[] { UpgradeDoneBtn_threeButton, StartSalesdayBtn_threeButton })
            if (button != null) RectTransform.Of(button).SetAnchors(environmentExitAnchor, environmentExitAnchor);
        arrowImg?.SetActive(false);
    }
}
