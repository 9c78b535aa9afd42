using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Customers;

/// <summary>
/// Drives a customer's two animators through two state machines: the parent one moves the whole customer through
/// the salon, the character one animates the body in place. Hides the body in upgrade mode.
/// </summary>
public sealed class CustomerBrain : Component
{
    public Animator? parentAnimator;
    public Animator? characterAnimator;
    public List<GameObject> BodyParts { get; set; } = new();

    private StateMachine _parentAnimationStateMachine = new();
    private StateMachine _characterAnimationStateMachine = new();
    private UiManager? _hub;

    public bool IsUpgradeModeActive { get; private set; }

    protected override void OnEnable()
    {
        _parentAnimationStateMachine = new StateMachine();
        _characterAnimationStateMachine = new StateMachine();
        _hub = UiManager.InstanceIfAny;
        if (_hub == null) return;
        _hub.OnUpgradeModeActivated += ActivateUpgradeMode;
        _hub.OnAllActivitiesFinished += RemoveRandomizer;
    }

    protected override void OnDisable()
    {
        if (_hub == null) return;
        _hub.OnUpgradeModeActivated -= ActivateUpgradeMode;
        _hub.OnAllActivitiesFinished -= RemoveRandomizer;
        _hub = null;
    }

    protected override void Start()
    {
        if (GameManager.InstanceIfAny is { isUpgradeActive: true }) ActivateUpgradeMode(true);
    }

    public void ChangeParentAnimationState(IState state) => _parentAnimationStateMachine.ChangeState(state);
    public void ChangeCharacterAnimationState(IState state) => _characterAnimationStateMachine.ChangeState(state);
    public IState? GetParentAnimationState() => _parentAnimationStateMachine.GetCurrentState();
    public IState? GetCharacterAnimationState() => _characterAnimationStateMachine.GetCurrentState();
    public void ChangeParentAnimationToPrevious() => _parentAnimationStateMachine.SwitchToPreviousState();
    public void ChangeCharacterAnimationToPrevious() => _characterAnimationStateMachine.SwitchToPreviousState();

    /// <summary>Hides the body, not the object: the customer keeps animating while hidden.</summary>
    public void ActivateUpgradeMode(bool on)
    {
        IsUpgradeModeActive = on;
        foreach (var part in BodyParts)
            if (part != null) part.SetActive(!on);
    }

    // VIP models have no randomiser.
    public void RemoveRandomizer()
    {
        var changer = GetComponent<CustomerAppearanceChanger>();
        if (changer != null) World.Destroy(changer);
    }
}
