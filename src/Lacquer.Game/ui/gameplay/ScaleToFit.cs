using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Shrinks its element uniformly (never grows it) so it fits the given share of its parent's rectangle.</summary>
public sealed class ScaleToFit : Component
{
    /// <summary>The share of the parent's width and height the element may take.</summary>
    public Vector2 share = Vector2.One;

    protected override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (rect == null || parent == null) return;
        var size = rect.SizeDelta;
        var room = parent.Size * share;
        if (size.X <= 0f || size.Y <= 0f || room.X <= 0f || room.Y <= 0f) return;
        float scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        var target = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != target) Transform.LocalScale = target;
    }
}
