using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Screens;

/// <summary>
/// Sits on a screen's full-canvas root (its backdrop) and shrinks the screen's pieces until each lies inside the
/// canvas with a margin, so a dialogue drawn for a tall window keeps its buttons on a wide or a small one. The root
/// is scaled down about its centre and grown by the same factor, so the backdrop still covers the canvas and every
/// piece keeps its place as a share of the window: only the sizes shrink. Pieces stretched over the root and the
/// pieces' own scale tweens (a card popping in) do not count. The advert banner's strip at the bottom is kept free.
/// </summary>
public sealed class FitToScreen : Component
{
    public const float Margin = 24f;

    public static FitToScreen Add(GameObject root) => root.AddComponent<FitToScreen>();

    protected override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        var canvas = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (rect == null || canvas == null) return;
        var room = canvas.Size / 2f - new Vector2(Margin);
        float roomBelow = room.Y - canvas.Size.Y * Ads.HouseAdvertScreen.BannerShare;
        if (room.X <= 0f || roomBelow <= 0f) return;
        float current = Transform.LocalScale.X > 0f ? Transform.LocalScale.X : 1f;
        float scale = 1f;
        var centre = rect.Rect.Center;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<RectTransform>() is not { } piece) continue;
            if (piece.AnchorMin != piece.AnchorMax) continue;
            // On screen a piece's middle stays where its anchor puts it; its half size follows the scale.
            var middle = (new Vector2(child.LocalPosition.X, child.LocalPosition.Y) + piece.Rect.Center - centre) * current;
            var half = piece.Rect.Size / 2f;
            float freeX = room.X - MathF.Abs(middle.X);
            float freeY = MathF.Min(room.Y - middle.Y, roomBelow + middle.Y);
            if (half.X > 0f) scale = MathF.Min(scale, freeX / half.X);
            if (half.Y > 0f) scale = MathF.Min(scale, freeY / half.Y);
        }
        scale = Math.Clamp(scale, 0.2f, 1f);
        if (MathF.Abs(scale - current) < 1e-4f) return;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        rect.SizeDelta = canvas.Size * (1f / scale - 1f);
    }
}
