/*
 * Connects the panel to its two event sources, the UiManager hub and the GameManager, and holds
 * the small handlers that combine several panel actions. Awake calls Subscribe, which keeps the
 * instances it attached to in _hub and _manager, and OnDestroy calls Unsubscribe, which detaches
 * from those same instances and clears the fields. The other methods of the panel use _manager to
 * raise events back, so it also decides whether those calls reach anyone. The two lists must
 * mirror each other line by line.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Ui.Gameplay;

// The panel's subscriptions: made when it is created, removed when it is destroyed.
public sealed partial class GamePlayUiPanel
{
    /// <summary>
    /// Runs early in Awake, before the done button, the panel transforms and the scaled offsets are
    /// set up, so a handler must cope with missing widgets.
    /// </summary>
    private void Subscribe()
    {
        // The instance is kept in a field so that Unsubscribe detaches from this very object,
        // whatever UiManager.Instance returns by then.
        var hub = _hub = UiManager.Instance;
        hub.OnPlayLevelButtonPress += OnLevelStarted;
        hub.OnGameLaunched += Hide;
        hub.OnLevelComplete += OnGameComplete;
        hub.OnActivityCompletedButWait += ShowActivityCompleteButton;
        hub.OnCollectRewardButtonPress += OnCollectButtonPress;
        hub.OnAllActivitiesFinished += RemoveGameUiAccordingly;
        hub.OnReinforcementVoiceInitiated += ShowPositiveReinforcementText;
        hub.OnPositiveReinforcementRemoved += RemovePositiveReinforcement;
        hub.OnActivityStarted += SetupNailPolishColors;
        hub.OnNailPolishLeft += TurnOnNailPolishUi;
        hub.OnNailPolishHold += TurnOffNailPolishUi;
        hub.OnDecorationUIShow += OnDecorationUiOn;
        hub.OnSprinklesUIShow += OnSprinklesUiOn;
        hub.OnHairTrimmingActivityFinished += OnShowPreviewPanel;
        hub.OnAllCustomersSpawned += ShowSalonClosedPanel;
        hub.OnRushHourOrderComplete += UpdateUiAccordingly;
        hub.OnRushHourOrderCoinCollected += OnCoinsCollected;
        hub.OnToolBusyInRushHour += ShowToolBusyMessage;
        hub.OnSeatUnavailableInRushHour += ShowSeatUnavailableMessage;
        hub.OnNoWaitingCustomerInRushHour += ShowNoWaitingCustomer;
        hub.OnTutorialCustomerServed += TutorialCustomerServed;

        // The manager is optional. Without one, _manager stays null, the panel reacts to hub
        // events only, and its "_manager?." calls do nothing.
        var manager = _manager = GameManager.InstanceIfAny;
        if (manager == null) return;
        manager.OnCameraFocusedOnHand += CameraFocusedOnHand;
        manager.OnNailShapeChangeStarted += TurnOffProgressBar;
        manager.OnNailShapeChanged += StartNailCutting;
        manager.OnGameStarted += CheckTypeOfLevel;
        manager.OnGameFinish += HidePreviewPanel;
        manager.OnActivityFinish += OnActivityFinished;
        manager.OnPaintColorChanged += OnPaintColorChanged;
        manager.OnBasePaintCompleted += BringColorChoiceBackIfNeeded;
        manager.OnRushHourStarted += TurnOnRushHourUi;
        manager.OnRushHourCompleted += TurnOffRushHourUi;
        manager.OnNailSprinkleChanged += OnSprinkleChanged;
        manager.OnNailSprinklePlaced += OnSprinklePlaced;
    }

    /// <summary>
    /// A handler added in Subscribe needs its removal here with the same method, or the hub or
    /// manager would keep the destroyed panel reachable and go on calling it.
    /// </summary>
    private void Unsubscribe()
    {
        // The field is null if Subscribe never ran or Unsubscribe already did, and the block is
        // then skipped.
        if (_hub is { } hub)
        {
            hub.OnPlayLevelButtonPress -= OnLevelStarted;
            hub.OnGameLaunched -= Hide;
            hub.OnLevelComplete -= OnGameComplete;
            hub.OnActivityCompletedButWait -= ShowActivityCompleteButton;
            hub.OnCollectRewardButtonPress -= OnCollectButtonPress;
            hub.OnAllActivitiesFinished -= RemoveGameUiAccordingly;
            hub.OnReinforcementVoiceInitiated -= ShowPositiveReinforcementText;
            hub.OnPositiveReinforcementRemoved -= RemovePositiveReinforcement;
            hub.OnActivityStarted -= SetupNailPolishColors;
            hub.OnNailPolishLeft -= TurnOnNailPolishUi;
            hub.OnNailPolishHold -= TurnOffNailPolishUi;
            hub.OnDecorationUIShow -= OnDecorationUiOn;
            hub.OnSprinklesUIShow -= OnSprinklesUiOn;
            hub.OnHairTrimmingActivityFinished -= OnShowPreviewPanel;
            hub.OnAllCustomersSpawned -= ShowSalonClosedPanel;
            hub.OnRushHourOrderComplete -= UpdateUiAccordingly;
            hub.OnRushHourOrderCoinCollected -= OnCoinsCollected;
            hub.OnToolBusyInRushHour -= ShowToolBusyMessage;
            hub.OnSeatUnavailableInRushHour -= ShowSeatUnavailableMessage;
            hub.OnNoWaitingCustomerInRushHour -= ShowNoWaitingCustomer;
            hub.OnTutorialCustomerServed -= TutorialCustomerServed;
        }
        if (_manager is { } manager)
        {
            manager.OnCameraFocusedOnHand -= CameraFocusedOnHand;
            manager.OnNailShapeChangeStarted -= TurnOffProgressBar;
            manager.OnNailShapeChanged -= StartNailCutting;
            manager.OnGameStarted -= CheckTypeOfLevel;
            manager.OnGameFinish -= HidePreviewPanel;
            manager.OnActivityFinish -= OnActivityFinished;
            manager.OnPaintColorChanged -= OnPaintColorChanged;
            manager.OnBasePaintCompleted -= BringColorChoiceBackIfNeeded;
            manager.OnRushHourStarted -= TurnOnRushHourUi;
            manager.OnRushHourCompleted -= TurnOffRushHourUi;
            manager.OnNailSprinkleChanged -= OnSprinkleChanged;
            manager.OnNailSprinklePlaced -= OnSprinklePlaced;
        }
        // Clearing both fields makes a second call harmless and turns later "_manager?." calls
        // into no-ops.
        _hub = null;
        _manager = null;
    }

    /// <summary>
    /// The activity's widgets are handled at once, while the preview follows after
    /// PreviewDelaySeconds because OnShowPreviewPanel only schedules it.
    /// </summary>
    private void CameraFocusedOnHand()
    {
        DisplayUiAccordingly();
        OnShowPreviewPanel();
    }

    /// <summary>
    /// The arguments are there to match the event's signature; only the fact that a colour was
    /// picked matters. Both calls check their own state, so picking another colour in the same step
    /// does not shift the panels twice.
    /// </summary>
    private void OnPaintColorChanged(Engine.Rendering.Texture2D? texture, Engine.Maths.Color tone, Painting.ColorID id)
    {
        RemoveColorChoiceIfNeeded();
        PutCustomerPanelToInitialPos();
    }
}
