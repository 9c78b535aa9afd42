using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Painting;

public enum BrushMode
{
    /// <summary>Blends every channel toward the brush colour (or the source texture's texel).</summary>
    Paint,
    /// <summary>Lowers alpha toward 0 and leaves the colour channels alone.</summary>
    Erase,
}

/// <summary>
/// A ball that paints every texel whose surface point lies inside it. Settings may change between stamps; what was
/// painted before keeps its colour.
/// </summary>
public sealed class SphereBrush
{
    private float _radius = 0.1f;
    private float _hardness = 1f;
    private float _blendSpeed = 1f;

    /// <summary>World units; 0 or less paints nothing.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Share of the radius, 0–1 (clamped), painted at full strength; strength falls linearly to 0 at the rim beyond it.</summary>
    public float Hardness
    {
        get => _hardness;
        set => _hardness = MathUtil.Clamp01(value);
    }

    /// <summary>Share of the way toward the target a full-strength texel moves per stamp, 0–1 (clamped); any share above 0 moves it at least one step.</summary>
    public float BlendSpeed
    {
        get => _blendSpeed;
        set => _blendSpeed = MathUtil.Clamp01(value);
    }

    public BrushMode Mode { get; set; } = BrushMode.Paint;

    /// <summary>The colour painted, or the tint of <see cref="Texture"/> when one is set.</summary>
    public Color32 Color { get; set; } = new(255, 255, 255);

    /// <summary>When set, each texel takes this texture's texel at the same UV (nearest), tinted by <see cref="Color"/>.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The colour this brush paints into a texel whose centre is at (u, v).</summary>
    internal Color32 TargetAt(float u, float v)
    {
        if (Texture == null) return Color;
        var sample = Texture.GetPixel(Wrap(u, Texture.Width, Texture.Repeat), Wrap(v, Texture.Height, Texture.Repeat));
        return new Color32(Tint(sample.R, Color.R), Tint(sample.G, Color.G), Tint(sample.B, Color.B), Tint(sample.A, Color.A));
    }

    private static int Wrap(float coordinate, int size, bool repeat)
    {
        int texel = (int)MathF.Floor(coordinate * size);
        return repeat ? ((texel % size) + size) % size : texel;
    }

    private static byte Tint(byte sample, byte tint) => (byte)((sample * tint + 127) / 255);
}
