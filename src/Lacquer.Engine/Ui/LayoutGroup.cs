using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Ui;

/// <summary>
/// Places the active child elements inside the element's rectangle, less <see cref="Padding"/>. Children are anchored
/// to the top-left corner and keep their pivots; the group sets their anchored positions (and sizes where it controls them).
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    private readonly List<RectTransform> _children = new();
    private UiRect _parentRect;

    private UiPadding _padding;
    public UiPadding Padding
    {
        get => _padding;
        set => LayoutInput.Set(this, ref _padding, value);
    }

    private UiAlignment _childAlignment = UiAlignment.UpperLeft;
    public UiAlignment ChildAlignment
    {
        get => _childAlignment;
        set => LayoutInput.Set(this, ref _childAlignment, value);
    }

    public void ArrangeChildren(RectTransform rect)
    {
        _children.Clear();
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect != null) _children.Add(childRect);
        }
        if (_children.Count == 0) return;
        var r = _parentRect = rect.Rect;
        var inner = new UiRect(r.X + Padding.Left, r.Y + Padding.Bottom, r.Width - Padding.Left - Padding.Right, r.Height - Padding.Top - Padding.Bottom);
        Arrange(_children, inner);
    }

    /// <summary>Places the children inside <paramref name="inner"/> (the padded rectangle in the element's own space).</summary>
    protected abstract void Arrange(List<RectTransform> children, UiRect inner);

    /// <summary>Puts a child's top-left corner at <paramref name="topLeft"/> (the element's own space, y up) with the given size.</summary>
    protected void PlaceAt(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(topLeft.X - _parentRect.X + child.Pivot.X * size.X, topLeft.Y - _parentRect.YMax - (1f - child.Pivot.Y) * size.Y);
    }

    protected internal override void Awake() => RectTransform.Of(GameObject);
}
