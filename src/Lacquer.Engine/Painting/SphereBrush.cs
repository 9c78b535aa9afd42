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
}

/// <summary>What one stamp of a brush paints into each texel of a width × height target, its settings read once per stamp.</summary>
internal readonly ref struct BrushSampler
{
    private readonly ReadOnlySpan<Color32> _pixels;
    private readonly int _width, _height, _targetWidth, _targetHeight;
    private readonly bool _repeat, _textured;
    private readonly Color32 _tint;

    public BrushSampler(SphereBrush brush, int targetWidth, int targetHeight)
    {
        _tint = brush.Color;
        _targetWidth = targetWidth;
        _targetHeight = targetHeight;
        if (brush.Texture is not { } texture) return;
        _textured = true;
        _pixels = texture.Pixels;
        _width = texture.Width;
        _height = texture.Height;
        _repeat = texture.Repeat;
    }

    /// <summary>The colour painted into the texel at x | y &lt;&lt; 16: the brush colour, or the texture's texel at the same UV (nearest), tinted.</summary>
    public Color32 TargetAt(int coordinates)
    {
        if (!_textured) return _tint;
        float u = ((coordinates & 0xFFFF) + 0.5f) / _targetWidth, v = ((coordinates >> 16) + 0.5f) / _targetHeight;
        int x = Math.Clamp(Wrap(u, _width, _repeat), 0, _width - 1), y = Math.Clamp(Wrap(v, _height, _repeat), 0, _height - 1);
        var sample = _pixels[y * _width + x];
        return new Color32(Tint(sample.R, _tint.R), Tint(sample.G, _tint.G), Tint(sample.B, _tint.B), Tint(sample.A, _tint.A));
    }

    private static int Wrap(float coordinate, int size, bool repeat)
    {
        int texel = (int)MathF.Floor(coordinate * size);
        return repeat ? ((texel % size) + size) % size : texel;
    }

    private static byte Tint(byte sample, byte tint) => (byte)((sample * tint + 127) / 255);
}
