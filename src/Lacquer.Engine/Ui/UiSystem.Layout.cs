using Lacquer.Engine.Core;

namespace Lacquer.Engine.Ui;

// The frame's layout pass lays out only the canvases in which something their layout reads changed: each laid-out
// element's transform and settings tell its canvas. Changes no canvas can be told of (objects or components coming,
// going, moving between parents, elements not laid out yet) and a new screen size, font or set of canvases lay all
// of them out. What a pass itself changes (it places transforms, a layout group sizes its children) tells the canvas
// too, so one more pass follows a change, and a canvas stands still only once a pass changes nothing. A world-space
// canvas follows its camera: it is laid out every frame.
public sealed partial class UiSystem
{
    private bool _laidOut;
    private int _laidOutHierarchy, _laidOutInputs, _laidOutWidth, _laidOutHeight;

    /// <summary>Lays out the canvases in which something changed since their last layout (all of them when in doubt).</summary>
    public void LayoutIfChanged()
    {
        var screen = _world.Screen;
        if (!_laidOut || _laidOutHierarchy != _world.HierarchyStamp || _laidOutInputs != _world.LayoutStamp ||
            _laidOutWidth != screen.Width || _laidOutHeight != screen.Height)
        {
            Layout();
            return;
        }
        SortIfNeeded();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.LayoutStale && canvas.RenderMode != CanvasRenderMode.WorldSpace) continue;
            canvas.Items.Clear();
            if (!IsInsideAnotherCanvas(canvas)) LayoutCanvas(canvas);
        }
    }

    /// <summary>Lays every enabled canvas out for the current screen: rectangles, group states, clipping, texts and draw lists.</summary>
    public void Layout()
    {
        var screen = _world.Screen;
        (_laidOut, _laidOutHierarchy, _laidOutInputs) = (true, _world.HierarchyStamp, _world.LayoutStamp);
        (_laidOutWidth, _laidOutHeight) = (screen.Width, screen.Height);
        SortIfNeeded();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            canvas.Items.Clear();
            if (!IsInsideAnotherCanvas(canvas)) LayoutCanvas(canvas);
        }
    }

    // A canvas inside another is laid out as part of it.
    private static bool IsInsideAnotherCanvas(Canvas canvas) => canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() != null;

    private void LayoutCanvas(Canvas canvas)
    {
        canvas.LayoutStale = false;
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
        rect.Transform.LaidOutBy = canvas;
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
