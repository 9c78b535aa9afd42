/*
 * Carries rush-hour messages between publishers and listeners that need not know one another. A
 * message has a private delegate, an event whose accessors edit it, and a raise method that hands
 * it to SafeEvents. Adding appends to the end of the delegate, while removing goes through
 * Unsubscribe in the other half of the class, so subscription order is also calling order. Nothing
 * is stored between raises, so a listener that subscribes late does not hear earlier messages.
 */
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Core.Events;

// Rush-hour messages.
public sealed partial class UiManager
{
    // A rush-hour tool button was pressed.
    private Action<ActivityType>? _onUIRushHourToolClick;
    /// <summary>
    /// Removal goes through Unsubscribe because a plain -= drops the last match, not the earliest.
    /// With subscribers A, B, A, removing A leaves B, A, where -= would leave A, B.
    /// </summary>
    public event Action<ActivityType>? OnUIRushHourToolClick { add => _onUIRushHourToolClick += value; remove => Unsubscribe(ref _onUIRushHourToolClick, value); }
    /// <summary>
    /// The event's name is passed only to label the log entry if a subscriber throws. Delegates are
    /// immutable, so a handler that subscribes or unsubscribes during this call replaces the field
    /// but not the list being walked.
    /// </summary>
    public void RaiseOnUIRushHourToolClick(ActivityType activity) => SafeEvents.Raise(nameof(OnUIRushHourToolClick), _onUIRushHourToolClick, activity);

    // A customer's order started using a tool.
    private Action<float, ActivityType>? _onRushHourToolStart;
    public event Action<float, ActivityType>? OnRushHourToolStart { add => _onRushHourToolStart += value; remove => Unsubscribe(ref _onRushHourToolStart, value); }
    /// <summary>
    /// The payload order is seconds first, then activity, and handlers must declare their
    /// parameters the same way.
    /// </summary>
    public void RaiseOnRushHourToolStart(float processingSeconds, ActivityType activity) => SafeEvents.Raise(nameof(OnRushHourToolStart), _onRushHourToolStart, processingSeconds, activity);

    /// <summary>
    /// Null until the first subscription, and null again once the last subscriber is removed.
    /// </summary>
    private Action<ActivityType>? _onRushHourToolStop;
    public event Action<ActivityType>? OnRushHourToolStop { add => _onRushHourToolStop += value; remove => Unsubscribe(ref _onRushHourToolStop, value); }
    /// <summary>
    /// Carries the activity alone; unlike the start message it brings no duration.
    /// </summary>
    public void RaiseOnRushHourToolStop(ActivityType activity) => SafeEvents.Raise(nameof(OnRushHourToolStop), _onRushHourToolStop, activity);

    private Action<int, bool>? _onRushHourOrderComplete;
    public event Action<int, bool>? OnRushHourOrderComplete { add => _onRushHourOrderComplete += value; remove => Unsubscribe(ref _onRushHourOrderComplete, value); }
    /// <summary>
    /// The number here is a customer id, not a seat.
    /// </summary>
    public void RaiseOnRushHourOrderComplete(int customerId, bool fullyServed) => SafeEvents.Raise(nameof(OnRushHourOrderComplete), _onRushHourOrderComplete, customerId, fullyServed);

    private Action<int, int>? _onRushHourOrderCoinCollected;
    public event Action<int, int>? OnRushHourOrderCoinCollected { add => _onRushHourOrderCoinCollected += value; remove => Unsubscribe(ref _onRushHourOrderCoinCollected, value); }
    /// <summary>
    /// Both values are int, so the compiler cannot catch a swap: (2, 15) means seat 2 and 15 coins.
    /// </summary>
    public void RaiseOnRushHourOrderCoinCollected(int seatId, int coins) => SafeEvents.Raise(nameof(OnRushHourOrderCoinCollected), _onRushHourOrderCoinCollected, seatId, coins);

    private Action? _onTutorialCustomerServed;
    public event Action? OnTutorialCustomerServed { add => _onTutorialCustomerServed += value; remove => Unsubscribe(ref _onTutorialCustomerServed, value); }
    public void RaiseOnTutorialCustomerServed() => SafeEvents.Raise(nameof(OnTutorialCustomerServed), _onTutorialCustomerServed);

    private Action<int, bool>? _onShowVacantSeat;
    public event Action<int, bool>? OnShowVacantSeat { add => _onShowVacantSeat += value; remove => Unsubscribe(ref _onShowVacantSeat, value); }
    /// <summary>
    /// Has the same delegate type as the order-complete event, but the number is a seat. A handler
    /// written for one compiles on the other and would misread it.
    /// </summary>
    public void RaiseOnShowVacantSeat(int seat, bool fullyServed) => SafeEvents.Raise(nameof(OnShowVacantSeat), _onShowVacantSeat, seat, fullyServed);

    // The rush hour's scheduled spawning finished.
    private Action? _onAllCustomersSpawned;
    public event Action? OnAllCustomersSpawned { add => _onAllCustomersSpawned += value; remove => Unsubscribe(ref _onAllCustomersSpawned, value); }
    public void RaiseOnAllCustomersSpawned() => SafeEvents.Raise(nameof(OnAllCustomersSpawned), _onAllCustomersSpawned);

    // No waiting customer wants the offered tool.
    private Action<string>? _onIncorrectToolUsedInRushHour;
    public event Action<string>? OnIncorrectToolUsedInRushHour { add => _onIncorrectToolUsedInRushHour += value; remove => Unsubscribe(ref _onIncorrectToolUsedInRushHour, value); }
    /// <summary>
    /// The text is a tool name, whereas the busy and seat-unavailable events, of the same delegate
    /// type, carry a message.
    /// </summary>
    public void RaiseOnIncorrectToolUsedInRushHour(string toolName) => SafeEvents.Raise(nameof(OnIncorrectToolUsedInRushHour), _onIncorrectToolUsedInRushHour, toolName);

    private Action<string>? _onToolBusyInRushHour;
    public event Action<string>? OnToolBusyInRushHour { add => _onToolBusyInRushHour += value; remove => Unsubscribe(ref _onToolBusyInRushHour, value); }
    public void RaiseOnToolBusyInRushHour(string message) => SafeEvents.Raise(nameof(OnToolBusyInRushHour), _onToolBusyInRushHour, message);

    private Action<string>? _onSeatUnavailableInRushHour;
    public event Action<string>? OnSeatUnavailableInRushHour { add => _onSeatUnavailableInRushHour += value; remove => Unsubscribe(ref _onSeatUnavailableInRushHour, value); }
    public void RaiseOnSeatUnavailableInRushHour(string message) => SafeEvents.Raise(nameof(OnSeatUnavailableInRushHour), _onSeatUnavailableInRushHour, message);

    // Call was pressed with an empty queue.
    private Action? _onNoWaitingCustomerInRushHour;
    public event Action? OnNoWaitingCustomerInRushHour { add => _onNoWaitingCustomerInRushHour += value; remove => Unsubscribe(ref _onNoWaitingCustomerInRushHour, value); }
    public void RaiseOnNoWaitingCustomerInRushHour() => SafeEvents.Raise(nameof(OnNoWaitingCustomerInRushHour), _onNoWaitingCustomerInRushHour);
}
