using Lacquer.Engine.Tweening;

namespace Lacquer.Game.Util;

/// <summary>
/// The interface twin of <see cref="TweenScale"/>: starts each time it is enabled and pauses while disabled.
/// Enabling again starts afresh, so a paused tween never piles up behind the new one.
/// </summary>
public sealed class TweenScaleUI : ScaleTweenBase
{
    protected override void OnEnable() => PlayForward();

    protected override void OnDisable() => _tween?.Pause();

    public void PlayForward() => Restart(playOnce: true);

    /// <summary>Scales back to <see cref="ScaleTweenBase.from"/> with the ease, after the delay.</summary>
    public void PlayBackwards()
    {
        _tween?.Kill();
        _tween = Transform.ScaleTo(from, duration).SetEase(easeType).SetDelay(delay);
    }
}
