using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Scenes;

/// <summary>
/// The splash screen's entrance: the bottle mark springs up from nothing, then the name and the line under it rise
/// into place and the loading bar fades in; a polish drop rides the end of the bar's fill.
/// </summary>
public sealed class SplashEntrance : Component
{
    public const float MarkSeconds = 0.7f;
    public const float NameDelay = 0.35f, LineDelay = 0.55f, BarDelay = 0.75f, FadeSeconds = 0.45f;
    /// <summary>How far the name and the line rise into place.</summary>
    public const float Rise = 60f;

    public Transform? mark;
    public CanvasGroup? name;
    public CanvasGroup? line;
    public CanvasGroup? bar;
    public Image? fill;
    public RectTransform? drop;

    private float _age;
    private Vector2 _namePlace, _linePlace;

    /// <summary>True once everything stands in its place.</summary>
    public bool IsDone => _age >= BarDelay + FadeSeconds;

    protected override void Awake()
    {
        if (name != null) _namePlace = RectTransform.Of(name.GameObject).AnchoredPosition;
        if (line != null) _linePlace = RectTransform.Of(line.GameObject).AnchoredPosition;
        Apply();
    }

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (mark != null)
        {
            float s = Easing.Evaluate(Ease.OutBack, MathUtil.Clamp01(_age / MarkSeconds));
            mark.LocalScale = new Vector3(s, s, 1f);
        }
        Appear(name, _namePlace, NameDelay);
        Appear(line, _linePlace, LineDelay);
        if (bar != null) bar.Alpha = Fade(BarDelay);
        if (drop != null && fill != null)
        {
            var track = RectTransform.Of(fill.GameObject);
            drop.AnchoredPosition = new Vector2((fill.FillAmount - 0.5f) * track.Size.X, drop.AnchoredPosition.Y);
        }
    }

    private void Appear(CanvasGroup? group, Vector2 place, float delay)
    {
        if (group == null) return;
        float a = Fade(delay);
        group.Alpha = a;
        RectTransform.Of(group.GameObject).AnchoredPosition = place - new Vector2(0f, (1f - a) * Rise);
    }

    private float Fade(float delay)
    {
        float t = MathUtil.Clamp01((_age - delay) / FadeSeconds);
        return t * t * (3f - 2f * t);
    }
}
