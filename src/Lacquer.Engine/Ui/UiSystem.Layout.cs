using Lacquer.Engine.Core;

namespace Lacquer.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>Lays every enabled canvas out for the current screen: rectangles, group states, clipping, texts and draw lists.</summary>
    public void Layout()
    {
        SortIfNeeded();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            canvas.Items.Clear();
            // A canvas inside another is laid out as part of it.
            if (canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() != null) continue;
            LayoutCanvas(canvas);
        }
    }

    private void LayoutCanvas(Canvas canvas)
    {
        var root = canvas.RectTransform;
        if (root == null) return;
        canvas.PrepareRoot(_world.Screen);
        IScreenProjector? projector = null;
        if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            projector = canvas.WorldCamera;
            if (projector == null) return;
        }
        Visit(root, canvas, projector, 1f, true, true, UiRect.Infinite);
    }

    private void Visit(RectTransform rect, Canvas canvas, IScreenProjector? projector, float alpha, bool interactable, bool blocks, UiRect clip)
    {
        rect.Canvas = canvas;
        FindParts(rect);
        if (projector == null) rect.UpdateScreenPlacement();
        else rect.UpdateProjectedPlacement(projector);

        var group = rect.Group;
        if (group != null)
        {
            if (group.IgnoreParentGroups) (alpha, interactable, blocks) = (1f, true, true);
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksPointer;
        }
        rect.Alpha = alpha;
        rect.GroupsAllowInteraction = interactable;
        rect.GroupsBlockPointer = blocks;
        rect.ClipRect = clip;

        var graphic = rect.Graphic;
        if (graphic != null)
        {
            if (graphic is Text text) text.RefreshLayout(FontMetrics);
            canvas.Items.Add(rect);
        }
        rect.Selectable?.RefreshTint();
        if (rect.Mask != null) clip = clip.Intersect(rect.ScreenRect);
        rect.LayoutController?.ArrangeChildren(rect);

        var transform = rect.Transform;
        var parentRect = rect.Rect;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect == null || !childRect.IsActiveAndEnabled) continue;
            childRect.Place(parentRect);
            Visit(childRect, canvas, projector, alpha, interactable, blocks, clip);
        }
    }

    private static void FindParts(RectTransform rect)
    {
        rect.Graphic = null;
        rect.Group = null;
        rect.LayoutController = null;
        rect.Mask = null;
        rect.Selectable = null;
        rect.Shadow = null;
        var components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Graphic g: rect.Graphic ??= g; break;
                case CanvasGroup g: rect.Group ??= g; break;
                case RectMask m: rect.Mask ??= m; break;
                case Selectable s: rect.Selectable ??= s; break;
                case DropShadow s: rect.Shadow ??= s; break;
            }
            if (c is ILayoutController l) rect.LayoutController ??= l;
        }
    }
}
