using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Economy.GiftBox;

/// <summary>
/// The wrapped box on the gift-box screen: a body with a ribbon and a lid with a bow. It pops in and wobbles while
/// it waits, and on opening the lid flies off spinning while the body bounces.
/// </summary>
public sealed class GiftBoxModel : Component
{
    public const float LidFlight = 1600f;

    private static readonly Color Wrap = new(0.55f, 0.45f, 0.9f);
    private static readonly Color LidWrap = new(0.47f, 0.37f, 0.82f);
    private static readonly Color Ribbon = new(1f, 0.84f, 0.4f);

    public RectTransform? body;
    public RectTransform? lid;

    private Vector2 _lidRest;

    public bool IsOpen { get; private set; }

    /// <summary>Builds a closed box under <paramref name="parent"/>, hidden until it appears.</summary>
    public static GiftBoxModel Create(Transform parent)
    {
        var root = UiElements.Box(parent.GameObject, "GiftBox", new Vector2(0.5f, 0.5f), new Vector2(460f, 460f));
        var box = root.AddComponent<GiftBoxModel>();
        var bodyObject = UiElements.Box(root, "Body", new Vector2(0.5f, 0.36f), new Vector2(400f, 300f));
        UiElements.Panel(bodyObject, Wrap, cornerRadius: 36f, shadow: true);
        UiElements.Panel(UiElements.Box(bodyObject, "Ribbon", new Vector2(0.5f, 0.5f), new Vector2(70f, 300f)), Ribbon);
        box.body = RectTransform.Of(bodyObject);

        var lidObject = UiElements.Box(root, "Lid", new Vector2(0.5f, 0.74f), new Vector2(450f, 110f));
        UiElements.Panel(lidObject, LidWrap, cornerRadius: 30f, shadow: true);
        UiElements.Panel(UiElements.Box(lidObject, "Ribbon", new Vector2(0.5f, 0.5f), new Vector2(74f, 110f)), Ribbon);
        UiElements.Panel(UiElements.Box(lidObject, "BowLeft", new Vector2(0.38f, 1.25f), new Vector2(110f, 80f)), Ribbon, cornerRadius: 40f);
        UiElements.Panel(UiElements.Box(lidObject, "BowRight", new Vector2(0.62f, 1.25f), new Vector2(110f, 80f)), Ribbon, cornerRadius: 40f);
        UiElements.Panel(UiElements.Box(lidObject, "Knot", new Vector2(0.5f, 1.15f), new Vector2(60f, 60f)), Ribbon with { R = 0.95f, G = 0.72f }, cornerRadius: 30f);
        box.lid = RectTransform.Of(lidObject);
        box._lidRest = box.lid.AnchoredPosition;
        foreach (var image in root.GetComponentsInChildren<Image>()) image.RaycastTarget = false;
        box.ResetBox();
        return box;
    }

    /// <summary>Closed and shrunk to nothing, ready to pop in.</summary>
    public void ResetBox()
    {
        IsOpen = false;
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        if (lid == null) return;
        Tweens.KillByTarget(lid);
        lid.AnchoredPosition = _lidRest;
        lid.Transform.LocalRotation = Quaternion.Identity;
        lid.Transform.LocalScale = Vector3.One;
        lid.GameObject.SetActive(true);
    }

    /// <summary>Pops in with a spring, then rocks gently from side to side.</summary>
    public void Appear()
    {
        if (IsOpen || Transform.LocalScale.X > 0f) return;
        var transform = Transform;
        transform.ScaleTo(1f, 0.7f).SetEase(Ease.Spring).OnComplete(() =>
        {
            float angle = -4f;
            Tweens.To(() => angle, a => { angle = a; transform.LocalRotation = Spin(a); }, 4f, 0.6f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(transform);
        });
    }

    /// <summary>The lid flies up and away, spinning and shrinking; the body squashes and springs back.</summary>
    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        Transform.KillTweens();
        Tweens.KillByTarget(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (lid != null)
        {
            var rect = lid;
            var target = _lidRest + new Vector2(320f, LidFlight);
            // Off the top of the screen, then gone.
            Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, target, 0.9f).SetEase(Ease.InQuad).SetTarget(rect)
                .OnComplete(() => rect.GameObject.SetActive(false));
            float angle = 0f;
            Tweens.To(() => angle, a => { angle = a; rect.Transform.LocalRotation = Spin(a); }, -200f, 0.9f).SetEase(Ease.OutCubic).SetTarget(rect);
            rect.Transform.ScaleTo(0.6f, 0.9f).SetEase(Ease.InCubic);
        }
        if (body != null)
        {
            var squash = body.Transform;
            squash.LocalScale = new Vector3(1.15f, 0.82f, 1f);
            squash.ScaleTo(1f, 0.6f).SetEase(Ease.Spring);
        }
    }

    private static Quaternion Spin(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
}
