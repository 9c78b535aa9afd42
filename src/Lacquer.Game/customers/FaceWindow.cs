using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Customers;

/// <summary>
/// The small round window that shows the face close-up while the face camera films, low on the left over the
/// table; hidden whenever the camera is off. In portrait it rests above the bottom docks (palette, shape cards,
/// meter cards) and left of the NEXT/DONE button; on a wide screen it takes the corner left of the docks.
/// </summary>
public sealed class FaceWindow : Component
{
    public const float Size = 300f;
    public const float PortraitScale = 0.88f;

    /// <summary>Just above the tallest bottom dock (the palette) in portrait.</summary>
    public const float PortraitBottom = GameplayLayout.BottomReserve + 322f;

    public GameObject? frame;
    public Image? picture;

    public static FaceWindow AddTo(Scene scene)
    {
        var root = scene.Create("FaceWindow");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvas.MatchWidthOrHeight = 0.5f;
        var frame = scene.Create("Frame", root.Transform);
        var rect = RectTransform.Of(frame);
        rect.SizeDelta = new Vector2(Size + 24f, Size + 24f);
        OrientationPlacement.Add(frame,
            portrait: new(Vector2.Zero, Vector2.Zero, new Vector2(16f, PortraitBottom), PortraitScale),
            landscape: new(Vector2.Zero, Vector2.Zero, new Vector2(24f, GameplayLayout.LandscapeBottomReserve + 16f)));
        var ring = frame.AddComponent<Image>();
        ring.Color = new Color(1f, 0.97f, 0.92f);
        ring.CornerRadius = (Size + 24f) / 2f;
        frame.AddComponent<DropShadow>();
        var inner = scene.Create("Picture", frame.Transform);
        var innerRect = RectTransform.Of(inner);
        innerRect.Stretch();
        innerRect.SizeDelta = new Vector2(-24f, -24f);
        var image = inner.AddComponent<Image>();
        image.CornerRadius = Size / 2f;
        image.RaycastTarget = false;
        ring.RaycastTarget = false;
        var window = root.AddComponent<FaceWindow>();
        window.frame = frame;
        window.picture = image;
        frame.SetActive(false);
        return window;
    }

    protected override void LateUpdate()
    {
        var camera = FacialExpressionsHandler.Instance?.FacialCamera;
        bool filming = camera != null && camera.IsActiveAndEnabled && camera.TargetTexture != null;
        if (frame != null && frame.ActiveSelf != filming) frame.SetActive(filming);
        // A new sprite is built only when the camera's target texture changes, not on every frame.
        if (filming && picture != null && picture.Sprite?.Texture != camera!.TargetTexture)
            picture.Sprite = new Sprite("FaceCloseUp", new Vector2(camera.TargetTexture!.Width, camera.TargetTexture.Height)) { Texture = camera.TargetTexture };
    }
}
