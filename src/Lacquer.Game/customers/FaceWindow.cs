/*
 * Builds a round picture on its own canvas and shows in it what the face camera renders. AddTo
 * creates the hierarchy and hands the frame and picture to the component. The component sits on
 * the root, not on the frame, because LateUpdate switches the frame off and must keep running to
 * switch it on again.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.UI;

namespace Lacquer.Game.Customers;

/// <summary>
/// The small round window that shows the face close-up while the face camera films, low on the left over the
/// table; hidden whenever the camera is off.
/// </summary>
public sealed class FaceWindow : Component
{
    public const float Size = 300f;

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
        rect.SetAnchors(new Vector2(0.17f, 0.25f), new Vector2(0.17f, 0.25f));
        rect.SizeDelta = new Vector2(Size + 24f, Size + 24f);
        var ring = frame.AddComponent<Image>();
        ring.Color = new Color(1f, 0.97f, 0.92f);
        ring.CornerRadius = (Size + 24f) / 2f;
        frame.AddComponent<DropShadow>();
        var inner = scene.Create("Picture", frame.Transform);
        var innerRect = RectTransform.Of(inner);
        innerRect.Stretch();
        // On a stretched rectangle this is added to the parent's size: 324 - 24 = 300, which
        // leaves a ring 12 units wide on each side.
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
