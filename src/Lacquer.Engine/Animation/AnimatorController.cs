namespace Lacquer.Engine.Animation;

/// <summary>Authored state machines and their parameters, shared by every <see cref="Animator"/> that uses them.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public List<AnimatorParameter> Parameters { get; } = new();

    public List<AnimatorLayer> Layers { get; } = new();

    public AnimatorController With(AnimatorParameter parameter)
    {
        Parameters.Add(parameter);
        return this;
    }

    public AnimatorLayer AddLayer(AnimatorLayer layer)
    {
        Layers.Add(layer);
        return layer;
    }
}
