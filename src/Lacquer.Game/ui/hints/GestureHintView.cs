using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Hints;

/// <summary>
/// The hint on screen: a hand that acts the gesture out around a point (the tool, or the cut button) with a ring
/// where it presses, and one line of text under the progress bar. It never catches the pointer.
/// </summary>
public sealed class GestureHintView : Component
{
    public const float FadeSeconds = 0.25f;

    public GameObject? content;
    public RectTransform? hand;
    public RectTransform? ring;
    public LocalizedLabel? line;
    public CanvasGroup? group;

    private Gesture _gesture;
    private Vector2 _anchor;
    private float _shownFor;
    private bool _wanted;

    /// <summary>The gesture shown, its point in canvas units; also restarts the act when the gesture changes.</summary>
    public void Show(Gesture gesture, Vector2 anchor)
    {
        if (!_wanted || gesture != _gesture) _shownFor = 0f;
        _gesture = gesture;
        _anchor = anchor;
        _wanted = true;
        if (line != null) line.key = gesture.TextKey();
        if (content != null && !content.ActiveSelf) content.SetActive(true);
    }

    public void Hide() => _wanted = false;

    /// <summary>True while any of the hint is on screen (it fades out after <see cref="Hide"/>).</summary>
    public bool IsShown => content != null && content.ActiveSelf;

    public Gesture ShownGesture => _gesture;

    protected override void Update()
    {
        if (content == null || !content.ActiveSelf) return;
        float dt = World.Time.UnscaledDeltaTime;
        if (group != null)
        {
            group.Alpha = Math.Clamp(group.Alpha + (_wanted ? dt : -dt) / FadeSeconds, 0f, 1f);
            if (!_wanted && group.Alpha <= 0f)
            {
                content.SetActive(false);
                return;
            }
        }
        _shownFor += dt;
        var (offset, pressed) = GestureMotion.At(_gesture, _shownFor);
        if (hand != null)
        {
            hand.AnchoredPosition = _anchor + offset;
            float scale = pressed ? 0.9f : 1f;
            hand.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        if (ring != null)
        {
            ring.GameObject.SetActive(pressed);
            ring.AnchoredPosition = _anchor + offset;
        }
    }
}
