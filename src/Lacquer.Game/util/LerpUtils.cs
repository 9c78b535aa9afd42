using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Timing;

namespace Lacquer.Game.Util;

/// <summary>
/// The game's own timed interpolations, plus a few geometry helpers. Timed operations return a routine for the
/// caller to start (<see cref="Component.StartRoutine"/>) and come in two forms:
/// the elapsed form (after the delay, each frame adds the frame time to e and sets the value at e / duration,
/// ending on the first frame that finds e at or past the duration) and the percent form (each frame adds
/// frame time / duration to p, clamped to 1, and sets the value; it ends on the first frame that finds p at 1).
/// Both set the exact final value on their last step, set it at once when the duration is 0 or less, and leave
/// the value alone during the delay. A routine whose target has been destroyed stops quietly.
/// </summary>
public static partial class LerpUtils
{
    private static float FrameTime => GameWorld.Current?.Time.DeltaTime ?? 0f;

    // The elapsed form; onBegin runs when the delay is over, before the first value is set.
    private static IEnumerator ElapsedForm(EngineObject target, float duration, float delay, Action<float> apply, Action? onBegin = null, Action? onEnd = null)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        if (target == null) yield break;
        onBegin?.Invoke();
        if (duration > 0f)
        {
            float elapsed = 0f;
            while (elapsed < duration)
            {
                elapsed += FrameTime;
                apply(MathUtil.Clamp01(elapsed / duration));
                yield return null;
                if (target == null) yield break;
            }
        }
        else apply(1f);
        onEnd?.Invoke();
    }

    // The percent form, checked before p grows so that the last step is exactly p = 1.
    private static IEnumerator PercentForm(EngineObject target, float duration, Action<float> apply, Action? onEnd = null)
    {
        if (target == null) yield break;
        if (duration > 0f)
        {
            float p = 0f;
            while (p < 1f)
            {
                p = MathF.Min(1f, p + FrameTime / duration);
                apply(p);
                yield return null;
                if (target == null) yield break;
            }
        }
        else apply(1f);
        onEnd?.Invoke();
    }

    private static IEnumerator Delayed(float delay, IEnumerator then)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        yield return then;
    }

    // Blends that land exactly on the end value at t = 1, whatever the rounding of a + (b - a).
    private static float Blend(float a, float b, float t) => t >= 1f ? b : MathUtil.Lerp(a, b, t);

    private static Color Blend(Color a, Color b, float t) => t >= 1f ? b : Color.Lerp(a, b, t);

    private static System.Numerics.Vector2 Blend(System.Numerics.Vector2 a, System.Numerics.Vector2 b, float t) =>
        t >= 1f ? b : MathUtil.Lerp(a, b, t);
}
