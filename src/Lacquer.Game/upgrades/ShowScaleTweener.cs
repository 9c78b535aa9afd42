using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;

namespace Lacquer.Game.Upgrades;

/// <summary>
/// Grows a newly bought stage from nothing to its authored size. The authored size is taken once, when the
/// component is created, and never from the live scale: a stage shown and scaled in the same frame it was
/// activated would otherwise remember its near-zero scale as its size and stay invisible.
/// </summary>
public sealed class ShowScaleTweener : Component
{
    public const float Seconds = 0.5f;

    public Vector3 originalLocalScale = Vector3.One;
    private bool _recorded;

    protected override void Awake() => Record();

    public void TweenScale()
    {
        Record();
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(originalLocalScale, Seconds).SetEase(Ease.InOutCirc);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = originalLocalScale;
    }

    private void Record()
    {
        if (_recorded) return;
        _recorded = true;
        originalLocalScale = Transform.LocalScale;
    }
}
