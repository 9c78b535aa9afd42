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

    private BrushTexels? _texels;

    internal BrushTexels TexelsFor(Texture2D texture, int targetWidth, int targetHeight)
    {
        _texels ??= new BrushTexels();
        _texels.Refresh(texture, Color, targetWidth, targetHeight);
        return _texels;
    }
}

/// <summary>What one stamp of a brush paints into each texel of a width × height target, its settings read once per stamp.</summary>
internal readonly ref struct BrushSampler
{
    private readonly ReadOnlySpan<Color32> _texels;
    private readonly ReadOnlySpan<int> _columns, _rowStarts;
    private readonly bool _textured;
    private readonly Color32 _tint;

    public BrushSampler(SphereBrush brush, int targetWidth, int targetHeight)
    {
        _tint = brush.Color;
        if (brush.Texture is not { } texture) return;
        _textured = true;
        var lookup = brush.TexelsFor(texture, targetWidth, targetHeight);
        _texels = lookup.Tinted;
        _columns = lookup.Columns;
        _rowStarts = lookup.RowStarts;
    }

    /// <summary>The colour painted into the texel at x | y &lt;&lt; 16: the brush colour, or the texture's texel at the same UV (nearest), tinted.</summary>
    public Color32 TargetAt(int coordinates) =>
        _textured ? _texels[_rowStarts[coordinates >> 16] + _columns[coordinates & 0xFFFF]] : _tint;
}
