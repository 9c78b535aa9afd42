using Lacquer.Engine.Animation;

namespace Lacquer.Engine.Tweening;

/// <summary>The fluent settings of a tween; each returns the tween itself so calls chain.</summary>
public static class TweenSettings
{
    public static TTween SetEase<TTween>(this TTween tween, Ease ease) where TTween : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases with an authored curve read on [0, 1] (it may overshoot).</summary>
    public static TTween SetEase<TTween>(this TTween tween, AnimationCurve curve) where TTween : Tween
    {
        tween.Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    /// <summary>Waits this many seconds before the first pass; the value is left alone meanwhile.</summary>
    public static TTween SetDelay<TTween>(this TTween tween, float seconds) where TTween : Tween
    {
        tween.Delay = seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1 for ever); with yoyo every other pass runs backwards.</summary>
    public static TTween SetLoops<TTween>(this TTween tween, int count, LoopType type = LoopType.Restart) where TTween : Tween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    public static TTween SetId<TTween>(this TTween tween, object id) where TTween : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>What the tween changes: it can be cancelled by it, and it stops silently when that object is destroyed.</summary>
    public static TTween SetTarget<TTween>(this TTween tween, object target) where TTween : Tween
    {
        tween.SetTargetObject(target);
        return tween;
    }

    /// <summary>Counts real time instead of game time, so the tween runs while the time scale is 0.</summary>
    public static TTween SetRealTime<TTween>(this TTween tween, bool realTime = true) where TTween : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (or is killed with completion).</summary>
    public static TTween OnComplete<TTween>(this TTween tween, Action action) where TTween : Tween
    {
        tween.AddOnComplete(action);
        return tween;
    }

    /// <summary>Runs when the tween is killed before its end (not when its target is destroyed).</summary>
    public static TTween OnAbort<TTween>(this TTween tween, Action action) where TTween : Tween
    {
        tween.AddOnAbort(action);
        return tween;
    }

    public static TTween Pause<TTween>(this TTween tween) where TTween : Tween
    {
        tween.IsPaused = true;
        return tween;
    }

    public static TTween Play<TTween>(this TTween tween) where TTween : Tween
    {
        tween.IsPaused = false;
        return tween;
    }
}
