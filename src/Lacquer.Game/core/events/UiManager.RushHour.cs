namespace Lacquer.Game.Core.Events;

// Rush-hour messages.
public sealed partial class UiManager
{
    // A rush-hour tool button was pressed.
    public event Action<ActivityType>? OnUIRushHourToolClick;
    public void RaiseOnUIRushHourToolClick(ActivityType activity) => Raise(nameof(OnUIRushHourToolClick), OnUIRushHourToolClick, activity);

    // A customer's order started using a tool.
    public event Action<float, ActivityType>? OnRushHourToolStart;
    public void RaiseOnRushHourToolStart(float processingSeconds, ActivityType activity) => Raise(nameof(OnRushHourToolStart), OnRushHourToolStart, processingSeconds, activity);

    public event Action<ActivityType>? OnRushHourToolStop;
    public void RaiseOnRushHourToolStop(ActivityType activity) => Raise(nameof(OnRushHourToolStop), OnRushHourToolStop, activity);

    public event Action<int, bool>? OnRushHourOrderComplete;
    public void RaiseOnRushHourOrderComplete(int customerId, bool fullyServed) => Raise(nameof(OnRushHourOrderComplete), OnRushHourOrderComplete, customerId, fullyServed);

    public event Action<int, int>? OnRushHourOrderCoinCollected;
    public void RaiseOnRushHourOrderCoinCollected(int seatId, int coins) => Raise(nameof(OnRushHourOrderCoinCollected), OnRushHourOrderCoinCollected, seatId, coins);

    public event Action? OnTutorialCustomerServed;
    public void RaiseOnTutorialCustomerServed() => Raise(nameof(OnTutorialCustomerServed), OnTutorialCustomerServed);

    public event Action<int, bool>? OnShowVacantSeat;
    public void RaiseOnShowVacantSeat(int seat, bool fullyServed) => Raise(nameof(OnShowVacantSeat), OnShowVacantSeat, seat, fullyServed);

    // The rush hour's scheduled spawning finished.
    public event Action? OnAllCustomersSpawned;
    public void RaiseOnAllCustomersSpawned() => Raise(nameof(OnAllCustomersSpawned), OnAllCustomersSpawned);

    // No waiting customer wants the offered tool.
    public event Action<string>? OnIncorrectToolUsedInRushHour;
    public void RaiseOnIncorrectToolUsedInRushHour(string toolName) => Raise(nameof(OnIncorrectToolUsedInRushHour), OnIncorrectToolUsedInRushHour, toolName);

    public event Action<string>? OnToolBusyInRushHour;
    public void RaiseOnToolBusyInRushHour(string message) => Raise(nameof(OnToolBusyInRushHour), OnToolBusyInRushHour, message);

    public event Action<string>? OnSeatUnavailableInRushHour;
    public void RaiseOnSeatUnavailableInRushHour(string message) => Raise(nameof(OnSeatUnavailableInRushHour), OnSeatUnavailableInRushHour, message);

    // Call was pressed with an empty queue.
    public event Action? OnNoWaitingCustomerInRushHour;
    public void RaiseOnNoWaitingCustomerInRushHour() => Raise(nameof(OnNoWaitingCustomerInRushHour), OnNoWaitingCustomerInRushHour);
}
