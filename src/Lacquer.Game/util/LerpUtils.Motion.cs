using System.Collections;
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Timing;

namespace Lacquer.Game.Util;

// Scale pops along authored curves and the parabolic throw.
public static partial class LerpUtils
{
    /// <summary>
    /// Local scale = initial × (1 − c) + final × c with c = <paramref name="curve"/>(p), unclamped so that the
    /// curve may overshoot; percent form over <paramref name="time"/> after the delay.
    /// </summary>
    public static IEnumerator LerpTransformScale(Transform target, float time, Vector3 initial, Vector3 final, AnimationCurve curve, float delay) =>
        Delayed(delay, ScaleAlong(target, time, initial, final, curve, null));

    /// <summary>As above; <paramref name="afterDelay"/> runs when the delay is over, before the first step.</summary>
    public static IEnumerator LerpTransformScale(Transform target, float time, Vector3 initial, Vector3 final, AnimationCurve curve, float delay, Action? afterDelay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        afterDelay?.Invoke();
        yield return ScaleAlong(target, time, initial, final, curve, null);
    }

    /// <summary>As above without a delay; <paramref name="onComplete"/> runs when it ends, also when <paramref name="time"/> ≤ 0.</summary>
    public static IEnumerator LerpTransformScale(Transform target, float time, Vector3 initial, Vector3 final, AnimationCurve curve, Action? onComplete) =>
        ScaleAlong(target, time, initial, final, curve, onComplete);

    private static IEnumerator ScaleAlong(Transform target, float time, Vector3 initial, Vector3 final, AnimationCurve curve, Action? onComplete) =>
        PercentForm(target.GameObject, time, p =>
        {
            float c = curve.Evaluate(p);
            target.LocalScale = initial * (1f - c) + final * c;
        }, onComplete);

    /// <summary>
    /// Throws <paramref name="target"/> along a parabola in the x–z plane, keeping its y: after the delay, each
    /// physics step adds step / duration to e; k = <paramref name="curve"/>(e) moves it from the initial to the
    /// final x–z point, and 4·h·k·(1 − k) is added to z. When e has passed 1, <paramref name="onLanded"/> runs.
    /// A duration of 0 or less places it on the final point and runs the action at once.
    /// </summary>
    public static IEnumerator ProjectileFlight2DZAxis(Transform target, Vector3 initial, Vector3 final, float duration, float curveHeight,
        float delay, AnimationCurve curve, Action? onLanded)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        var start = new Vector2(initial.X, initial.Z);
        var end = new Vector2(final.X, final.Z);
        if (duration <= 0f)
        {
            if (target.GameObject == null) yield break;
            target.Position = new Vector3(end.X, target.Position.Y, end.Y);
            onLanded?.Invoke();
            yield break;
        }
        float e = 0f;
        while (true)
        {
            yield return Wait.FixedStep;
            if (target.GameObject == null) yield break;
            if (e > 1f) break;
            e += (GameWorld.Current?.Time.FixedDeltaTime ?? 0f) / duration;
            // The curve is read on [0, 1]; any overshoot comes from its values.
            float k = curve.Evaluate(MathUtil.Clamp01(e));
            float x = MathUtil.Lerp(start.X, end.X, k);
            float z = MathUtil.Lerp(start.Y, end.Y, k) + 4f * curveHeight * k * (1f - k);
            target.Position = new Vector3(x, target.Position.Y, z);
        }
        onLanded?.Invoke();
    }
}
