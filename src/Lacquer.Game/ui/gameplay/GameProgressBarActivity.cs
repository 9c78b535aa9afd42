/*
 * Shows one activity's state through the scale of its background and tick and through its icon's
 * sprite. SetupActivity stores the sprites and has to run before StartActivity, which reads the
 * coloured one; CompleteActivity then shrinks the background while the tick pops in. Each scale
 * change goes through Scale, so a new one replaces a tween still running on that object.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>One icon slot of the progress bar: grey until its activity starts, coloured while it runs, ticked when done.</summary>
public sealed class GameProgressBarActivity : Component
{
    public const float PopSeconds = 1f;

    public Image? activity;
    public GameObject? baseBg;
    public Image? progress;
    public GameObject? dot;
    public GameObject? tick;

    private Sprite? _coloredSprite;
    private Sprite? _greyscaleSprite;

    /// <summary>
    /// Set by CompleteActivity and cleared only by SetupActivity; StartActivity leaves it as it is.
    /// </summary>
    public bool IsComplete { get; private set; }

    public void SetupActivity(Sprite grey, Sprite colored)
    {
        _greyscaleSprite = grey;
        _coloredSprite = colored;
        IsComplete = false;
        if (baseBg != null) Scale(baseBg, 0f, 0f);
        if (activity != null) activity.Sprite = grey;
        tick?.SetActive(false);
        if (progress != null) progress.FillAmount = 0f;
    }

    public void StartActivity()
    {
        tick?.SetActive(false);
        if (progress != null) progress.FillAmount = 0f;
        if (baseBg != null)
        {
            // Snapping to zero first makes the pop grow from nothing even if the background was
            // already visible.
            Scale(baseBg, 0f, 0f);
            Scale(baseBg, 1f, PopSeconds);
        }
        if (activity != null) activity.Sprite = _coloredSprite;
    }

    public void CompleteActivity()
    {
        IsComplete = true;
        if (progress != null) progress.FillAmount = 0f;
        if (tick != null)
        {
            tick.SetActive(true);
            Scale(tick, 0f, 0f);
            Scale(tick, 1f, PopSeconds);
        }
        if (baseBg != null) Scale(baseBg, 0f, PopSeconds);
    }

    public void RemoveDot() => dot?.SetActive(false);

    private static void Scale(GameObject target, float scale, float seconds)
    {
        target.Transform.KillTweens();
        // Zero seconds, or an object without a world, takes the scale at once.
        if (seconds <= 0f || target.World == null) target.Transform.LocalScale = new Vector3(scale, scale, 1f);
        else target.Transform.ScaleTo(new Vector3(scale, scale, 1f), seconds).SetEase(Ease.Spring);
    }
}
