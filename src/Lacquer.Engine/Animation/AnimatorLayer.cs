namespace Lacquer.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers run in order; each later layer overrides the values it animates
/// by its weight (the first layer always counts fully).
/// </summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    public float DefaultWeight { get; init; } = 1f;

    public List<AnimatorState> States { get; } = new();

    /// <summary>Checked before the current state's own transitions, from whatever state the layer is in.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>The state the layer starts in; the first state when not set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState Add(AnimatorState state)
    {
        States.Add(state);
        return state;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }

    internal AnimatorState? Default => (DefaultState != null ? Find(DefaultState) : null) ?? (States.Count > 0 ? States[0] : null);
}
