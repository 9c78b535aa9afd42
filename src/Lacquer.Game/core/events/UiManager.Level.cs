/*
 * Carries the news of a level in play, from a customer being loaded through its activities to the
 * reward screen, to components that need not know who raised it. Each event keeps its handlers in
 * a private delegate field: adding appends to it, removing goes through the shared Unsubscribe,
 * and the matching raise method passes the field and payload to SafeEvents.Raise. Only the
 * handlers are stored, not the last payload, so a component that subscribes after a raise does not
 * hear it. The order of events is set by the callers, chiefly ActivitySequencer for activity
 * start, completion and the end of the level; the hub does not check it.
 */
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core.Events;

// Events of the level being played.
public sealed partial class UiManager
{
    // A touch began outside the interface while a polish or brush tool is active.
    private Action? _onNailPolishHold;
    /// <summary>
    /// Removal goes through Unsubscribe because a plain -= takes out the last match. With handlers
    /// A, B, A, removing A here leaves B, A, while -= would leave A, B, and handlers run in list
    /// order.
    /// </summary>
    public event Action? OnNailPolishHold { add => _onNailPolishHold += value; remove => Unsubscribe(ref _onNailPolishHold, value); }
    /// <summary>
    /// An event with its own add and remove cannot be invoked by its name, so the raise reads the
    /// backing field. nameof takes the event's name, which keeps the reported name in step with a
    /// rename.
    /// </summary>
    public void RaiseOnNailPolishHold() => SafeEvents.Raise(nameof(OnNailPolishHold), _onNailPolishHold);

    // That touch ended.
    private Action? _onNailPolishLeft;
    /// <summary>
    /// Hold and left have separate handler lists and the hub does not pair them, so a component
    /// that starts something on hold has to subscribe to both.
    /// </summary>
    public event Action? OnNailPolishLeft { add => _onNailPolishLeft += value; remove => Unsubscribe(ref _onNailPolishLeft, value); }
    public void RaiseOnNailPolishLeft() => SafeEvents.Raise(nameof(OnNailPolishLeft), _onNailPolishLeft);

    // A customer was loaded (not for rush-hour levels).
    private Action<int>? _onLevelStarted;
    /// <summary>
    /// Rush-hour levels do not come through here, so a listener that must see every level number
    /// cannot rely on this event alone.
    /// </summary>
    public event Action<int>? OnLevelStarted { add => _onLevelStarted += value; remove => Unsubscribe(ref _onLevelStarted, value); }
    public void RaiseOnLevelStarted(int level) => SafeEvents.Raise(nameof(OnLevelStarted), _onLevelStarted, level);

    // A level was handed on without being played (a rush hour the salon cannot run yet).
    private Action<int>? _onLevelPassedOver;
    public event Action<int>? OnLevelPassedOver { add => _onLevelPassedOver += value; remove => Unsubscribe(ref _onLevelPassedOver, value); }
    public void RaiseOnLevelPassedOver(int level) => SafeEvents.Raise(nameof(OnLevelPassedOver), _onLevelPassedOver, level);

    // An activity began.
    private Action<ToolData, int>? _onActivityStarted;
    /// <summary>
    /// The number is the sequencer's currentCustomerNo, not the activity's index.
    /// </summary>
    public event Action<ToolData, int>? OnActivityStarted { add => _onActivityStarted += value; remove => Unsubscribe(ref _onActivityStarted, value); }
    /// <summary>
    /// StartCurrent raises this before the tool is sent in and before the nail set is configured,
    /// so handlers must not expect either to be ready. For cutting, and for filing when the
    /// customer has no nail cutter, no new tool has even been spawned: it comes once a shape is
    /// chosen.
    /// </summary>
    public void RaiseOnActivityStarted(ToolData activity, int level) => SafeEvents.Raise(nameof(OnActivityStarted), _onActivityStarted, activity, level);

    // The level's activities in order.
    private Action<IReadOnlyList<ToolData>>? _onTotalActivitiesReceivedFromCustomer;
    /// <summary>
    /// The read-only type lets handlers count and index the activities but offers no way to add or
    /// reorder them.
    /// </summary>
    public event Action<IReadOnlyList<ToolData>>? OnTotalActivitiesReceivedFromCustomer { add => _onTotalActivitiesReceivedFromCustomer += value; remove => Unsubscribe(ref _onTotalActivitiesReceivedFromCustomer, value); }
    public void RaiseOnTotalActivitiesReceivedFromCustomer(IReadOnlyList<ToolData> activities) => SafeEvents.Raise(nameof(OnTotalActivitiesReceivedFromCustomer), _onTotalActivitiesReceivedFromCustomer, activities);

    // The game manager's first frame.
    private Action? _onGameLaunched;
    /// <summary>
    /// This is not repeated for late subscribers, so a handler has to be added before the game
    /// manager's first frame.
    /// </summary>
    public event Action? OnGameLaunched { add => _onGameLaunched += value; remove => Unsubscribe(ref _onGameLaunched, value); }
    public void RaiseOnGameLaunched() => SafeEvents.Raise(nameof(OnGameLaunched), _onGameLaunched);

    // After the last activity, or when the decoration or sprinkle offer closes.
    private Action? _onAllActivitiesFinished;
    /// <summary>
    /// With three requests, the third finish moves Index to 3, which is no longer below the count.
    /// IsFinishing is then set, and this is raised at once only if no offer opens. By then the
    /// sequencer's Current is null, and the tool is sent out only after the handlers have run.
    /// </summary>
    public event Action? OnAllActivitiesFinished { add => _onAllActivitiesFinished += value; remove => Unsubscribe(ref _onAllActivitiesFinished, value); }
    public void RaiseOnAllActivitiesFinished() => SafeEvents.Raise(nameof(OnAllActivitiesFinished), _onAllActivitiesFinished);

    private Action? _onHairTrimmingActivityFinished;
    /// <summary>
    /// Separate from the pre-finished event below: neither raise triggers the other, so a component
    /// that needs both moments subscribes twice.
    /// </summary>
    public event Action? OnHairTrimmingActivityFinished { add => _onHairTrimmingActivityFinished += value; remove => Unsubscribe(ref _onHairTrimmingActivityFinished, value); }
    public void RaiseOnHairTrimmingActivityFinished() => SafeEvents.Raise(nameof(OnHairTrimmingActivityFinished), _onHairTrimmingActivityFinished);

    private Action? _onHairTrimmingActivityPreFinished;
    public event Action? OnHairTrimmingActivityPreFinished { add => _onHairTrimmingActivityPreFinished += value; remove => Unsubscribe(ref _onHairTrimmingActivityPreFinished, value); }
    /// <summary>
    /// The hub does not make this come before the finished event; that order rests on the callers.
    /// </summary>
    public void RaiseOnHairTrimmingActivityPreFinished() => SafeEvents.Raise(nameof(OnHairTrimmingActivityPreFinished), _onHairTrimmingActivityPreFinished);

    // A praise or scolding line started; the text is shown.
    private Action<string>? _onReinforcementVoiceInitiated;
    public event Action<string>? OnReinforcementVoiceInitiated { add => _onReinforcementVoiceInitiated += value; remove => Unsubscribe(ref _onReinforcementVoiceInitiated, value); }
    public void RaiseOnReinforcementVoiceInitiated(string text) => SafeEvents.Raise(nameof(OnReinforcementVoiceInitiated), _onReinforcementVoiceInitiated, text);

    // The selfie picture.
    private Action<Sprite>? _onSelfPortraitTaken;
    public event Action<Sprite>? OnSelfPortraitTaken { add => _onSelfPortraitTaken += value; remove => Unsubscribe(ref _onSelfPortraitTaken, value); }
    public void RaiseOnSelfPortraitTaken(Sprite picture) => SafeEvents.Raise(nameof(OnSelfPortraitTaken), _onSelfPortraitTaken, picture);

    // One second after a voice line: hide its text.
    private Action? _onPositiveReinforcementRemoved;
    /// <summary>
    /// No text is passed, so a handler can only clear what is showing and cannot tell which line it
    /// belonged to.
    /// </summary>
    public event Action? OnPositiveReinforcementRemoved { add => _onPositiveReinforcementRemoved += value; remove => Unsubscribe(ref _onPositiveReinforcementRemoved, value); }
    public void RaiseOnPositiveReinforcementRemoved() => SafeEvents.Raise(nameof(OnPositiveReinforcementRemoved), _onPositiveReinforcementRemoved);

    // An activity finished (raised before the activity index moves on).
    private Action<ToolData>? _onActivityCompleted;
    public event Action<ToolData>? OnActivityCompleted { add => _onActivityCompleted += value; remove => Unsubscribe(ref _onActivityCompleted, value); }
    /// <summary>
    /// Because Index has not moved yet, the sequencer's Current is still the finished activity
    /// while handlers run. The start of the next activity is raised after they have returned.
    /// </summary>
    public void RaiseOnActivityCompleted(ToolData activity) => SafeEvents.Raise(nameof(OnActivityCompleted), _onActivityCompleted, activity);

    // An activity the player closes with a button is complete.
    private Action? _onActivityCompletedButWait;
    /// <summary>
    /// Raising this does not move the sequence on by itself; the index advances in FinishCurrent,
    /// which raises OnActivityCompleted.
    /// </summary>
    public event Action? OnActivityCompletedButWait { add => _onActivityCompletedButWait += value; remove => Unsubscribe(ref _onActivityCompletedButWait, value); }
    public void RaiseOnActivityCompletedButWait() => SafeEvents.Raise(nameof(OnActivityCompletedButWait), _onActivityCompletedButWait);

    // 1.5 s after a VIP customer was spawned.
    private Action? _onVipCustomerArrived;
    public event Action? OnVipCustomerArrived { add => _onVipCustomerArrived += value; remove => Unsubscribe(ref _onVipCustomerArrived, value); }
    public void RaiseOnVipCustomerArrived() => SafeEvents.Raise(nameof(OnVipCustomerArrived), _onVipCustomerArrived);

    // The reward screen opens.
    private Action<int>? _onLevelComplete;
    public event Action<int>? OnLevelComplete { add => _onLevelComplete += value; remove => Unsubscribe(ref _onLevelComplete, value); }
    public void RaiseOnLevelComplete(int level) => SafeEvents.Raise(nameof(OnLevelComplete), _onLevelComplete, level);

    // True when a tool starts working on the nails, false when it stops.
    private Action<bool>? _onCameraFocus;
    /// <summary>
    /// The flag is not remembered here, so a component that subscribes while a tool is already
    /// working learns nothing until the next change.
    /// </summary>
    public event Action<bool>? OnCameraFocus { add => _onCameraFocus += value; remove => Unsubscribe(ref _onCameraFocus, value); }
    public void RaiseOnCameraFocus(bool working) => SafeEvents.Raise(nameof(OnCameraFocus), _onCameraFocus, working);

    private Action? _onDecorationUIShow;
    /// <summary>
    /// Unlike the screen requests made through RequestScreen, this returns nothing and logs no
    /// warning when nobody listens, so the caller cannot tell whether a panel appeared.
    /// </summary>
    public event Action? OnDecorationUIShow { add => _onDecorationUIShow += value; remove => Unsubscribe(ref _onDecorationUIShow, value); }
    public void RaiseOnDecorationUIShow() => SafeEvents.Raise(nameof(OnDecorationUIShow), _onDecorationUIShow);

    private Action? _onSprinklesUIShow;
    public event Action? OnSprinklesUIShow { add => _onSprinklesUIShow += value; remove => Unsubscribe(ref _onSprinklesUIShow, value); }
    public void RaiseOnSprinklesUIShow() => SafeEvents.Raise(nameof(OnSprinklesUIShow), _onSprinklesUIShow);

    private Action? _onDecorationUIHide;
    /// <summary>
    /// Hiding has its own handler list, so a panel that subscribes only to the show event is never
    /// told to close.
    /// </summary>
    public event Action? OnDecorationUIHide { add => _onDecorationUIHide += value; remove => Unsubscribe(ref _onDecorationUIHide, value); }
    public void RaiseOnDecorationUIHide() => SafeEvents.Raise(nameof(OnDecorationUIHide), _onDecorationUIHide);

    private Action? _onSprinklesUIHide;
    public event Action? OnSprinklesUIHide { add => _onSprinklesUIHide += value; remove => Unsubscribe(ref _onSprinklesUIHide, value); }
    /// <summary>
    /// No record is kept of whether the panel is open, so a hide raised without a show, or raised
    /// twice, still reaches the handlers.
    /// </summary>
    public void RaiseOnSprinklesUIHide() => SafeEvents.Raise(nameof(OnSprinklesUIHide), _onSprinklesUIHide);
}
