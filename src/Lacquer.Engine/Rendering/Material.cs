using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Rendering;

/// <summary>How a surface combines with what is behind it. Transparent and additive surfaces draw after opaque ones, back to front.</summary>
public enum BlendMode { Opaque, Transparent, Additive }

/// <summary>
/// How a surface looks: a colour multiplied by an optional texture and optional vertex colours, lit by the scene's
/// lights with a specular highlight, plus emission that ignores light. Shared by every renderer that uses it;
/// <see cref="MeshRenderer.Material"/> gives a renderer its own copy.
/// </summary>
public sealed class Material
{
    private float _specular = 0.2f;
    private float _gloss = 0.4f;

    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public bool UseVertexColors { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Added after lighting; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Draw both faces (leaves, stickers, cloth); otherwise back faces are culled.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>A soft light along the edges that turn away from the eye, 0 (none) to 1; gives gloss a rounded edge.</summary>
    public float Rim { get; set; }

    /// <summary>Strength of the highlight in [0, 1]; polish wants a high value.</summary>
    public float Specular
    {
        get => _specular;
        set => _specular = MathUtil.Clamp01(value);
    }

    /// <summary>Sharpness of the highlight in [0, 1]: 0 is broad and dull, 1 a tight glossy spot.</summary>
    public float Gloss
    {
        get => _gloss;
        set => _gloss = MathUtil.Clamp01(value);
    }

    public bool IsTransparent => Blend != BlendMode.Opaque;

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => $"Material '{Name}'";
}
