/*
 * Blends and offsets tween values of a generic type by testing that type, reinterpreting the
 * arguments as the matching concrete type and turning the result back into T. Tween<T> calls
 * Offset once in Begin when its end is relative, then Lerp on each Apply. Nothing is kept between
 * calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Tweening;

/// <summary>Unclamped blends and offsets for the value types a tween can drive; the type tests fold away per type.</summary>
internal static class TweenMath<T> where T : struct
{
    /// <summary>
    /// Tween&lt;T&gt;'s constructor checks this, so an unsupported type fails on creation, not
    /// mid-play. Keep the list in step with the branches of Lerp and Offset.
    /// </summary>
    public static readonly bool IsSupported =
        typeof(T) == typeof(float) || typeof(T) == typeof(Vector2) || typeof(T) == typeof(Vector3) ||
        typeof(T) == typeof(Vector4) || typeof(T) == typeof(Color) || typeof(T) == typeof(Quaternion);

    public static T Lerp(T a, T b, float t)
    {
        if (typeof(T) == typeof(float))
        {
            float x = As<float>(a), y = As<float>(b);
            // With t above 1 the result passes the end, as overshooting eases need: 10 to 20 at
            // 1.1 gives 21.
            return From(x + (y - x) * t);
        }
        if (typeof(T) == typeof(Vector2)) return From(Vector2.Lerp(As<Vector2>(a), As<Vector2>(b), t));
        if (typeof(T) == typeof(Vector3)) return From(Vector3.Lerp(As<Vector3>(a), As<Vector3>(b), t));
        if (typeof(T) == typeof(Vector4)) return From(Vector4.Lerp(As<Vector4>(a), As<Vector4>(b), t));
        if (typeof(T) == typeof(Color))
        {
            var c = As<Color>(a);
            var d = As<Color>(b);
            return From(new Color(c.R + (d.R - c.R) * t, c.G + (d.G - c.G) * t, c.B + (d.B - c.B) * t, c.A + (d.A - c.A) * t));
        }
        // Slerp turns along the shorter arc, so a tween cannot make a turn of over 180 degrees.
        if (typeof(T) == typeof(Quaternion)) return From(Quaternion.Slerp(As<Quaternion>(a), As<Quaternion>(b), t));
        throw new NotSupportedException($"tweens cannot drive {typeof(T).Name}");
    }

    /// <summary>The start plus an offset (a rotation offset is applied after the start rotation).</summary>
    public static T Offset(T start, T offset)
    {
        if (typeof(T) == typeof(float)) return From(As<float>(start) + As<float>(offset));
        if (typeof(T) == typeof(Vector2)) return From(As<Vector2>(start) + As<Vector2>(offset));
        if (typeof(T) == typeof(Vector3)) return From(As<Vector3>(start) + As<Vector3>(offset));
        if (typeof(T) == typeof(Vector4)) return From(As<Vector4>(start) + As<Vector4>(offset));
        if (typeof(T) == typeof(Color))
        {
            var c = As<Color>(start);
            var d = As<Color>(offset);
            // Alpha adds too, so an offset that should keep opacity needs alpha 0.
            return From(new Color(c.R + d.R, c.G + d.G, c.B + d.B, c.A + d.A));
        }
        if (typeof(T) == typeof(Quaternion)) return From(As<Quaternion>(offset) * As<Quaternion>(start));
        throw new NotSupportedException($"tweens cannot drive {typeof(T).Name}");
    }

    /// <summary>
    /// Unchecked reinterpretation without boxing, valid only behind a typeof test proving both
    /// types equal.
    /// </summary>
    private static TOut As<TOut>(T value) => Unsafe.As<T, TOut>(ref value);

    private static T From<TIn>(TIn value) => Unsafe.As<TIn, T>(ref value);
}
