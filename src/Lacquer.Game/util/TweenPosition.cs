using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;

namespace Lacquer.Game.Util;

/// <summary>
/// Moves its object's local position between <see cref="from"/> and <see cref="to"/>. Before the first frame it
/// is put at <see cref="from"/>; an interface element set to loop then moves to <see cref="to"/> over and over.
/// </summary>
public sealed class TweenPosition : Component
{
    public Vector3 from;
    public Vector3 to;
    public bool isLoop;
    public bool isUi;
    public float duration = 1f;
    public float startDelay;

    private Tween? _tween;

    protected override void Start()
    {
        ResetToBeginning();
        if (isLoop && isUi) MoveTo(to).SetLoops(-1, LoopType.Restart);
    }

    public void ResetToBeginning() => Transform.LocalPosition = from;

    public void PlayForward() => MoveTo(to);

    public void PlayBackwards() => MoveTo(from);

    public void SetFrom() => from = Transform.LocalPosition;

    public void SetTo() => to = Transform.LocalPosition;

    private Tween<Vector3> MoveTo(Vector3 target)
    {
        _tween?.Kill();
        var tween = Transform.MoveLocalTo(target, duration).SetDelay(startDelay);
        _tween = tween;
        return tween;
    }

    protected override void OnDestroy() => _tween?.Kill();
}
