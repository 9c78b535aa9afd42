namespace Lacquer.Game.Util;

/// <summary>
/// Scales its object from <see cref="ScaleTweenBase.from"/> to <see cref="ScaleTweenBase.to"/> before the first
/// frame: once (not for an interface element), looping or ping-ponging for ever.
/// </summary>
public sealed class TweenScale : ScaleTweenBase
{
    public bool isUi;

    protected override void Start() => PlayForward();

    /// <summary>Starts again from <see cref="ScaleTweenBase.from"/>.</summary>
    public void PlayForward() => Restart(playOnce: !isUi);

    /// <summary>Does nothing: this component only plays forward.</summary>
    public void PlayBackwards() { }
}
