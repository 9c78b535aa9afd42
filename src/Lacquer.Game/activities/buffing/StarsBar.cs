using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>
/// The three-star bar of polish removal: it drains while the pad rubs, takes the third star at 0.58 and the second
/// at 0.36, and stops at 0.1, so the last star always stays.
/// </summary>
public sealed class StarsBar : Component, Ui.Gameplay.IStarsBar
{
    public const float ThirdStarAt = 0.58f, SecondStarAt = 0.36f, Floor = 0.1f;

    /// <summary>Seconds a star takes to show, and to fade when it is lost.</summary>
    public const float StarInSeconds = 0.1f, StarOutSeconds = 0.5f;

    public float depletionSpeed = 0.02f;
    public NailRemover? nailRemoverTool;
    public int starsLeft = 3;
    public Image?[] stars = new Image?[3];
    public GameObject?[] starGoneEffect = new GameObject?[3];
    public Slider? starSlider;
    public bool _shouldStart;

    /// <summary>The bar's value, 0..1, with or without an interface slider.</summary>
    public float Value { get; private set; } = 1f;

    public int GetStarsLeft() => starsLeft;

    public int StarsLeft => starsLeft;

    /// <summary>The panel shows the removal widget.</summary>
    public void BeginActivity() => StartStarsBar();

    /// <summary>Starts the bar for the current removal tool (taken from the game manager's tool when none is set).</summary>
    public void StartStarsBar()
    {
        Log.Info("Start Removing");
        _shouldStart = true;
        SetValue(1f);
        starsLeft = 3;
        var tool = GameManager.InstanceIfAny?.customerToolRequest;
        if (tool != null && tool.GetComponentInChildren<NailRemover>() is { } remover) nailRemoverTool = remover;
        for (int i = 0; i < stars.Length; i++)
        {
            if (stars[i] is { } star)
            {
                star.GameObject.SetActive(true);
                FadeStar(star, 0f, 1f, StarInSeconds);
            }
            starGoneEffect[i]?.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!_shouldStart || nailRemoverTool == null || !nailRemoverTool.isRubbing) return;
        if (Value <= ThirdStarAt && starsLeft == 3) LoseStar(2);
        if (Value <= SecondStarAt && starsLeft == 2) LoseStar(1);
        if (Value > Floor) SetValue(Math.Max(Floor, Value - depletionSpeed * World.Time.DeltaTime));
    }

    private void LoseStar(int index)
    {
        starsLeft--;
        if (stars[index] is { } star) FadeStar(star, star.Color.A, 0f, StarOutSeconds);
        if (starGoneEffect[index] is { } burst) Burst(burst);
    }

    private static void FadeStar(Image star, float from, float to, float seconds)
    {
        Tweens.KillByTarget(star);
        star.Color = star.Color.WithAlpha(from);
        Tweens.Fade(() => star.Color, c => star.Color = c, to, seconds).SetTarget(star);
    }

    // The lost star's place flashes: a ring that grows and fades with the star.
    private static void Burst(GameObject burst)
    {
        burst.SetActive(true);
        var t = burst.Transform;
        Tweens.KillByTarget(t);
        t.LocalScale = new System.Numerics.Vector3(0.4f);
        t.ScaleTo(1.3f, StarOutSeconds).SetTarget(t).OnComplete(() => burst.SetActive(false));
        if (burst.GetComponent<Image>() is { } ring)
        {
            ring.Color = ring.Color.WithAlpha(1f);
            Tweens.Fade(() => ring.Color, c => ring.Color = c, 0f, StarOutSeconds).SetTarget(ring);
        }
    }

    private void SetValue(float value)
    {
        Value = value;
        if (starSlider != null) starSlider.Value = value;
    }
}
