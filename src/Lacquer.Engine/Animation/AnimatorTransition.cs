namespace Lacquer.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>: taken when every condition holds and,
/// with <see cref="HasExitTime"/>, once the state has played to <see cref="ExitTime"/> (normalised: 1 is one pass;
/// a looping state checks it on every pass). The two states are cross-faded over <see cref="FadeSeconds"/>.
/// A transition with neither conditions nor exit time is never taken.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, params AnimatorCondition[] conditions)
    {
        Destination = destination ?? throw new ArgumentNullException(nameof(destination));
        Conditions = conditions;
    }

    public string Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }
    public bool HasExitTime { get; init; }
    public float ExitTime { get; init; } = 1f;
    public float FadeSeconds { get; init; }

    /// <summary>For any-state transitions: may restart the state it leads to while already in it.</summary>
    public bool CanTransitionToSelf { get; init; }
}
