namespace Lacquer.Engine.Tweening;

/// <summary>
/// The easing curves a tween can use; <see cref="Easing.Evaluate"/> maps progress in [0, 1] through them.
/// Every curve starts at 0 and ends at 1, except <see cref="Punch"/>, which shakes and comes back to 0.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,

    /// <summary>Overshoots and settles on 1 with a few damped wobbles.</summary>
    Spring,

    /// <summary>Rises to about 1 at once, then wobbles back to 0: an offset that returns to where it started.</summary>
    Punch,
}
