/*
 * Adapts animator parameters to the IState interface, so that a state machine can switch a
 * customer's animations by entering and leaving states. The two abstract bases hold the behaviour:
 * one keeps a bool parameter true between Enter and Exit, the other fires a trigger on Enter. The
 * sealed classes only bind a parameter id to one of those bases. A state acts on the animator it
 * was built with, so in CustomerBrain that has to match the machine it is handed to, parent or
 * character.
 */
using Lacquer.Engine.Animation;
using static Lacquer.Game.Core.GameConstants.AnimationConstants;

namespace Lacquer.Game.Customers;

/// <summary>Sets its bool parameter while it runs.</summary>
public abstract class FlagAnimationState(Animator animator, int parameter) : IState
{
    public void Enter() => animator.SetBool(parameter, true);
    public void Execute() { }
    /// <summary>
    /// Clears the bool that Enter set; without it the parameter would stay true alongside the next
    /// state's.
    /// </summary>
    public void Exit() => animator.SetBool(parameter, false);
}

/// <summary>Fires its trigger parameter on entry.</summary>
public abstract class TriggerAnimationState(Animator animator, int parameter) : IState
{
    public void Enter() => animator.SetTrigger(parameter);
    public void Execute() { }
    /// <summary>
    /// Nothing is held, so there is nothing to clear, and leaving the state does not take back a
    /// trigger already fired.
    /// </summary>
    public void Exit() { }
}

public sealed class WalkInAnimationState(Animator a) : FlagAnimationState(a, WalkInAnimationId);
public sealed class SitAnimationState(Animator a) : FlagAnimationState(a, SitAnimationId);
public sealed class PlaceHandsOnTableAnimationState(Animator a) : FlagAnimationState(a, PlaceHandsAnimationId);
public sealed class IdleAnimationState(Animator a) : FlagAnimationState(a, IdleAnimationId);
public sealed class SitAndWaitForTheTurn(Animator a) : FlagAnimationState(a, WaitSitAnimationId);
/// <summary>
/// A trigger state, like the two after it: each entry fires the parameter once more.
/// </summary>
public sealed class SitCoughAnimationState(Animator a) : TriggerAnimationState(a, CoughAnimationId);
public sealed class SitWaveAnimationState(Animator a) : TriggerAnimationState(a, SitWaveAnimationId);
public sealed class NailBitingAnimationState(Animator a) : TriggerAnimationState(a, NailBitingAnimationId);
public sealed class HappyAnimationState(Animator a) : FlagAnimationState(a, HappyAnimationId);
public sealed class ThumbsUpAnimationState(Animator a) : FlagAnimationState(a, ThumbsUpAnimationId);
public sealed class ClapAnimationState(Animator a) : FlagAnimationState(a, ClapAnimationId);
public sealed class SelfieAnimationState(Animator a) : FlagAnimationState(a, SelfieAnimationId);
public sealed class NeutralAnimationState(Animator a) : FlagAnimationState(a, NeutralAnimationId);
public sealed class SadAnimationState(Animator a) : FlagAnimationState(a, SadAnimationId);
public sealed class AngryAnimationState(Animator a) : FlagAnimationState(a, AngryAnimationId);
public sealed class WalkAwayAnimationState(Animator a) : FlagAnimationState(a, WalkAwayAnimationId);
public sealed class WalkAwaySadAnimationState(Animator a) : FlagAnimationState(a, WalkAwaySadAnimationId);
public sealed class WalkToFirstSeatAnimationState(Animator a) : FlagAnimationState(a, GoToFirstSeatAnimationId);
