namespace Lacquer.Engine.Animation;

/// <summary>A state of a controller layer: the clip it plays, at what speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>The clip played; a state without one poses nothing and its normalised time runs one pass per second.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; init; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorState To(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
