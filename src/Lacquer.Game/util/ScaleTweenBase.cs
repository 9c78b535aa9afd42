using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core;

namespace Lacquer.Game.Util;

/// <summary>What the two looping scale components share: the authored values and how each repeat mode starts.</summary>
public abstract class ScaleTweenBase : Component
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;
    public Ease easeType = Ease.Linear;
    public GameEnums.TweenType tweenType;
    public float duration = 1f;
    public float delay;

    private protected Tween? _tween;

    /// <summary>The running tween, if any (for inspection).</summary>
    public Tween? CurrentTween => _tween is { IsActive: true } ? _tween : null;

    /// <summary>Copies the current scale into <see cref="from"/>.</summary>
    public void SetFrom() => from = Transform.LocalScale;

    /// <summary>Copies the current scale into <see cref="to"/>.</summary>
    public void SetTo() => to = Transform.LocalScale;

    // Puts the scale at `from` and starts the repeat mode; `Once` is eased, the loops use the library's default.
    private protected void Restart(bool playOnce)
    {
        _tween?.Kill();
        _tween = null;
        Transform.LocalScale = from;
        switch (tweenType)
        {
            case GameEnums.TweenType.Once:
                if (playOnce) _tween = Transform.ScaleTo(to, duration).SetEase(easeType).SetDelay(delay);
                break;
            case GameEnums.TweenType.Loop:
                _tween = Transform.ScaleTo(to, duration).SetLoops(-1, LoopType.Restart).SetDelay(delay);
                break;
            case GameEnums.TweenType.PingPong:
                _tween = Transform.ScaleTo(to, duration).SetLoops(-1, LoopType.Yoyo).SetDelay(delay);
                break;
        }
    }

    protected override void OnDestroy() => _tween?.Kill();
}
