using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Rendering;

/// <summary>Ambient light fills everything evenly; directional light shines along its transform's forward; point light spreads from its position.</summary>
public enum LightType { Ambient, Directional, Point }

/// <summary>
/// A light in the scene; colour and intensity may change at any time and show from the next drawn frame. The
/// renderer uses the ambient lights summed, the brightest directional light and up to four point lights.
/// </summary>
public sealed class Light : Component
{
    private float _intensity = 1f;
    private float _range = 10f;

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; not negative.</summary>
    public float Intensity
    {
        get => _intensity;
        set => _intensity = MathF.Max(0f, value);
    }

    /// <summary>Distance in world units at which a point light fades to nothing.</summary>
    public float Range
    {
        get => _range;
        set => _range = MathF.Max(1e-3f, value);
    }

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
