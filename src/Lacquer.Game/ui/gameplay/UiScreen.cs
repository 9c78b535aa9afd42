using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// The base of every full-screen panel. A child-based screen keeps its own object (and so its listeners) active and
/// shows or hides its first child instead, fading the child in when it has a canvas group.
/// </summary>
public class UiScreen : Component
{
    public const float DefaultFadeSeconds = 0.5f;

    public bool isChildBasedHierarchy;

    public virtual void Show() => Show(DefaultFadeSeconds);

    public virtual void Show(float duration)
    {
        if (!isChildBasedHierarchy)
        {
            GameObject.SetActive(true);
            return;
        }
        var child = FirstChild;
        if (child == null) return;
        child.SetActive(true);
        if (child.GetComponent<CanvasGroup>() is not { } group) return;
        Tweens.KillByTarget(group);
        group.Alpha = 0f;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, duration).SetTarget(group);
    }

    public virtual void Hide()
    {
        if (!isChildBasedHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        var child = FirstChild;
        if (child == null) return;
        if (child.GetComponent<CanvasGroup>() is { } group)
        {
            Tweens.KillByTarget(group);
            group.Alpha = 1f;
        }
        child.SetActive(false);
    }

    /// <summary>Whether the screen shows: its object, or for a child-based one its first child.</summary>
    public bool IsShown => isChildBasedHierarchy ? FirstChild is { ActiveSelf: true } && GameObject.ActiveInHierarchy : GameObject.ActiveInHierarchy;

    protected GameObject? FirstChild => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
}
