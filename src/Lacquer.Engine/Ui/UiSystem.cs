using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Input;

namespace Lacquer.Engine.Ui;

/// <summary>
/// Runs the canvases of one world: after Update it turns the pointer into UI events and the back key into
/// <see cref="BackStack"/> closes; after LateUpdate it lays out for drawing the canvases in which something changed.
/// Added to the world by the first canvas that is enabled (<see cref="Of"/>). Game thread only.
/// </summary>
public sealed partial class UiSystem : IWorldSystem
{
    private static readonly Comparison<Canvas> _drawOrder = CompareDrawOrder;
    private readonly GameWorld _world;
    private readonly List<Canvas> _canvases = new();
    private int _enableSequence;
    private bool _orderDirty;
    private IFontMetrics _fontMetrics = ApproximateFontMetrics.Instance;

    public UiSystem(GameWorld world) => _world = world;

    /// <summary>Measures texts; the desktop replaces the headless approximation with its font.</summary>
    public IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set
        {
            _fontMetrics = value;
            _laidOut = false;
        }
    }

    /// <summary>Screen pixels the pointer must travel from the press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    public BackStack BackStack { get; } = new();

    /// <summary>Enabled canvases in draw order: world-space first, then screen-space, each by sorting order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return _canvases;
        }
    }

    /// <summary>The world's UI system, added on first use.</summary>
    public static UiSystem Of(GameWorld world)
    {
        var system = world.GetSystem<UiSystem>();
        if (system != null) return system;
        system = new UiSystem(world);
        world.AddSystem(system);
        return system;
    }

    public void AfterUpdate(GameWorld world)
    {
        if (world.Keys.WentDown(Key.Escape)) BackStack.GoBack();
        if (world.Keys.WentDown(Key.Space) || world.Keys.WentDown(Key.Enter)) PressMainAction();
        ProcessPointer(world.Pointer);
    }

    public void AfterLateUpdate(GameWorld world) => LayoutIfChanged();

    public void ObjectDestroyed(GameObject gameObject)
    {
        if (_press.PressTarget == gameObject) _press.PressTarget = null;
        if (_press.DragTarget == gameObject) _press.DragTarget = null;
    }

    /// <summary>
    /// Presses the top-most interactable main-action button that a tap on its centre would reach (so one hidden under
    /// a dialogue is left alone); false when there is none.
    /// </summary>
    public bool PressMainAction()
    {
        SortIfNeeded();
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            var items = _canvases[c].Items;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var button = items[i].GameObject.GetComponent<Button>();
                if (button == null || !button.IsMainAction || !button.IsInteractable) continue;
                var hit = Raycast(items[i].ScreenRect.Center);
                if (hit == null || !hit.GameObject.Transform.IsChildOf(button.GameObject.Transform)) continue;
                button.Press();
                return true;
            }
        }
        return false;
    }

    /// <summary>The top-most element under the screen point that catches the pointer, from the last layout; null when none.</summary>
    public RectTransform? Raycast(Vector2 screen)
    {
        SortIfNeeded();
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            var items = _canvases[c].Items;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var rect = items[i];
                var graphic = rect.Graphic;
                if (graphic == null || !graphic.RaycastTarget || !rect.GroupsBlockPointer) continue;
                if (rect.ClipRect.Contains(screen) && rect.ContainsScreenPoint(screen)) return rect;
            }
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.EnableSequence = _enableSequence++;
        _canvases.Add(canvas);
        _orderDirty = true;
        _laidOut = false;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _laidOut = false;
    }

    private void SortIfNeeded()
    {
        // Sorting orders may change at any time; the check is a pass over a handful of canvases.
        for (int i = 1; i < _canvases.Count && !_orderDirty; i++)
            if (CompareDrawOrder(_canvases[i - 1], _canvases[i]) > 0) _orderDirty = true;
        if (!_orderDirty) return;
        _canvases.Sort(_drawOrder);
        _orderDirty = false;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        int mode = (b.RenderMode == CanvasRenderMode.WorldSpace).CompareTo(a.RenderMode == CanvasRenderMode.WorldSpace);
        if (mode != 0) return mode;
        int order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.EnableSequence.CompareTo(b.EnableSequence);
    }
}
