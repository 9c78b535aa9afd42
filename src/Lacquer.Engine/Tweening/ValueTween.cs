namespace Lacquer.Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter, so anything with a value can be
/// tweened (positions, colours of images or materials, alphas of canvas groups, plain fields). Supports
/// float, Vector2, Vector3, Vector4, Color and Quaternion.
/// </summary>
public sealed class Tween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _start;
    private T _end;
    private T? _from;
    private bool _relative;

    internal Tween(Func<T> getter, Action<T> setter, T end, float duration) : base(duration)
    {
        if (!TweenMath<T>.IsSupported) throw new NotSupportedException($"tweens cannot drive {typeof(T).Name}");
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _end = end;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value (applied when the delay is over).</summary>
    public Tween<T> From(T value)
    {
        _from = value;
        return this;
    }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public Tween<T> SetRelative()
    {
        _relative = true;
        return this;
    }

    private protected override void Begin()
    {
        _start = _from ?? _getter();
        if (_relative) _end = TweenMath<T>.Offset(_start, _end);
    }

    private protected override void Apply(float eased) => _setter(TweenMath<T>.Lerp(_start, _end, eased));
}
