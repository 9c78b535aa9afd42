using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Tweening;

/// <summary>Tweens of the current world (<see cref="GameWorld.Current"/>): the shortest way to start one from game code.</summary>
public static class Tweens
{
    private static TweenSystem System =>
        TweenSystem.Of(GameWorld.Current ?? throw new InvalidOperationException("tweens need a running world"));

    /// <inheritdoc cref="TweenSystem.To{T}"/>
    public static Tween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct =>
        System.To(getter, setter, end, duration);

    /// <summary>Tweens only the alpha of a colour read and written through <paramref name="getter"/> and <paramref name="setter"/>, keeping its other channels as they are at each step.</summary>
    public static Tween<float> Fade(Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return System.To(() => getter().A, a => setter(getter().WithAlpha(a)), alpha, duration);
    }

    /// <inheritdoc cref="TweenSystem.Sequence"/>
    public static Sequence Sequence() => System.Sequence();

    /// <inheritdoc cref="TweenSystem.KillById"/>
    public static int KillById(object id, bool complete = false) => System.KillById(id, complete);

    /// <inheritdoc cref="TweenSystem.KillByTarget"/>
    public static int KillByTarget(object target, bool complete = false) => System.KillByTarget(target, complete);
}
