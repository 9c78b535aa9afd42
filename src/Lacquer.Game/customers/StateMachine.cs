namespace Lacquer.Game.Customers;

/// <summary>An animation state: entered, executed (nothing needs a per-frame step today) and exited, in that order.</summary>
public interface IState
{
    void Enter();
    void Execute();
    void Exit();
}

/// <summary>
/// Runs one state at a time and remembers the one before. Callers create a new state object for every change,
/// so changing to another object of the same class exits and re-enters (a trigger fires again).
/// </summary>
public sealed class StateMachine
{
    private IState? _currentlyRunningState;
    private IState? _previousState;

    public void ChangeState(IState newState)
    {
        if (ReferenceEquals(newState, _currentlyRunningState)) return;
        _currentlyRunningState?.Exit();
        _previousState = _currentlyRunningState;
        _currentlyRunningState = newState;
        newState.Enter();
    }

    /// <summary>Goes back to the previous state; the previous state stays as it was, so a second call does nothing.</summary>
    public void SwitchToPreviousState()
    {
        if (_previousState == null || ReferenceEquals(_previousState, _currentlyRunningState)) return;
        _currentlyRunningState?.Exit();
        _currentlyRunningState = _previousState;
        _currentlyRunningState.Enter();
    }

    public void ExecuteStateUpdate() => _currentlyRunningState?.Execute();

    public IState? GetCurrentState() => _currentlyRunningState;
}
