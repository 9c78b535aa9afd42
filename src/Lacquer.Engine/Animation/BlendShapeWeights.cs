using Lacquer.Engine.Core;

namespace Lacquer.Engine.Animation;

/// <summary>Blend-shape weights of one object by shape name (0 to 100 by convention); renderers read them, animators and game code write them.</summary>
public sealed class BlendShapeWeights : Component
{
    private readonly Dictionary<string, float> _weights = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, float> Weights => _weights;

    /// <summary>Bumps on every change so a renderer can re-apply the shapes only when needed.</summary>
    public int Version { get; private set; }

    /// <summary>The weight of a shape; 0 for one never set.</summary>
    public float Get(string shapeName) => _weights.TryGetValue(shapeName, out float w) ? w : 0f;

    public void Set(string shapeName, float weight)
    {
        ArgumentNullException.ThrowIfNull(shapeName);
        if (_weights.TryGetValue(shapeName, out float old) && old == weight) return;
        _weights[shapeName] = weight;
        Version++;
    }
}
