using System.Numerics;

namespace Lacquer.Engine.Ui;

/// <summary>
/// A string drawn in the element's rectangle. Lines break at newlines and, with <see cref="Wrap"/>, between words
/// to fit the width. With <see cref="BestFit"/> the largest whole font size from <see cref="MinFontSize"/> to
/// <see cref="MaxFontSize"/> that fits the rectangle is used. Sizes are canvas units. The layout is redone only when
/// the string, the settings, the rectangle or the font metrics change; <see cref="LayoutVersion"/> counts the changes.
/// Texts do not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is turned on.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextLine> _lines = new();
    private string _laidOutValue = "";
    private float _laidOutSize = float.NaN, _laidOutMin, _laidOutMax, _laidOutSpacing;
    private bool _laidOutWrap, _laidOutBestFit;
    private Vector2 _laidOutRect;
    private IFontMetrics? _laidOutMetrics;

    public Text() => RaycastTarget = false;

    private string _value = "";
    public string Value
    {
        get => _value;
        set => LayoutInput.Set(this, ref _value, value);
    }

    private float _fontSize = 40f;
    public float FontSize
    {
        get => _fontSize;
        set => LayoutInput.Set(this, ref _fontSize, value);
    }

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;

    private bool _wrap = true;
    public bool Wrap
    {
        get => _wrap;
        set => LayoutInput.Set(this, ref _wrap, value);
    }

    private bool _bestFit;
    public bool BestFit
    {
        get => _bestFit;
        set => LayoutInput.Set(this, ref _bestFit, value);
    }

    private float _minFontSize = 10f;
    public float MinFontSize
    {
        get => _minFontSize;
        set => LayoutInput.Set(this, ref _minFontSize, value);
    }

    private float _maxFontSize = 40f;
    public float MaxFontSize
    {
        get => _maxFontSize;
        set => LayoutInput.Set(this, ref _maxFontSize, value);
    }

    private float _lineSpacing = 1f;
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => LayoutInput.Set(this, ref _lineSpacing, value);
    }

    /// <summary>The font size the last layout used (the best-fit result when fitting).</summary>
    public float ResolvedFontSize { get; private set; }

    public float LineHeight { get; private set; }

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Grows each time the lines are laid out anew.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Top-left corner of line <paramref name="index"/> in the element's own space (y up), from the last layout.</summary>
    public Vector2 GetLineOrigin(int index)
    {
        var r = RectTransform.Rect;
        float blockHeight = _lines.Count * LineHeight;
        float v = Alignment.Vertical();
        float top = r.Y + blockHeight + (r.Height - blockHeight) * v;
        float x = r.X + (r.Width - _lines[index].Width) * Alignment.Horizontal();
        return new Vector2(x, top - index * LineHeight);
    }

    /// <summary>Lays the lines out again if anything they depend on changed since the last time.</summary>
    internal void RefreshLayout(IFontMetrics metrics)
    {
        string value = Value ?? "";
        var rect = RectTransform.Rect.Size;
        if (string.Equals(value, _laidOutValue, StringComparison.Ordinal) && FontSize == _laidOutSize && Wrap == _laidOutWrap && BestFit == _laidOutBestFit &&
            MinFontSize == _laidOutMin && MaxFontSize == _laidOutMax && LineSpacing == _laidOutSpacing && rect == _laidOutRect &&
            ReferenceEquals(metrics, _laidOutMetrics)) return;
        (_laidOutValue, _laidOutSize, _laidOutWrap, _laidOutBestFit) = (value, FontSize, Wrap, BestFit);
        (_laidOutMin, _laidOutMax, _laidOutSpacing, _laidOutRect, _laidOutMetrics) = (MinFontSize, MaxFontSize, LineSpacing, rect, metrics);

        float size = BestFit ? FitSize(value, rect, metrics) : FontSize;
        LayOut(value, size, rect, metrics);
        LayoutVersion++;
    }

    private float FitSize(string value, Vector2 rect, IFontMetrics metrics)
    {
        int low = (int)MathF.Ceiling(MathF.Max(1f, MathF.Min(MinFontSize, MaxFontSize)));
        int high = (int)MathF.Floor(MathF.Max(MinFontSize, MaxFontSize));
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            LayOut(value, mid, rect, metrics);
            if (Fits(rect)) { best = mid; low = mid + 1; }
            else high = mid - 1;
        }
        return best;
    }

    private bool Fits(Vector2 rect)
    {
        if (_lines.Count * LineHeight > rect.Y + 1e-3f) return false;
        foreach (var line in _lines) if (line.Width > rect.X + 1e-3f) return false;
        return true;
    }

    private void LayOut(string value, float size, Vector2 rect, IFontMetrics metrics)
    {
        ResolvedFontSize = size;
        LineHeight = metrics.LineHeight(size) * LineSpacing;
        TextLayout.Break(value, size, Wrap ? rect.X : float.PositiveInfinity, metrics, _lines);
    }
}
