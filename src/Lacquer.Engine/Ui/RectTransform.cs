using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Ui;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, in canvas units. The anchors are fractions of the
/// parent's rectangle; <see cref="AnchoredPosition"/> places the pivot relative to the anchors' reference point and
/// <see cref="SizeDelta"/> is the size beyond the distance between the anchors. Scale and rotation come from the
/// object's <see cref="Transform"/>, whose local position the layout keeps equal to the pivot's place (moving the
/// transform moves the anchored position with it). Results are valid after the UI system's layout pass.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _writtenPosition;
    private bool _hasWritten;
    private Vector2 _screenOrigin, _screenAxisX, _screenAxisY;
    private Vector2 _corner0, _corner1, _corner2, _corner3;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => LayoutInput.Set(this, ref _anchorMin, value);
    }

    private Vector2 _anchorMax = new(0.5f, 0.5f);
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => LayoutInput.Set(this, ref _anchorMax, value);
    }

    private Vector2 _pivot = new(0.5f, 0.5f);
    public Vector2 Pivot
    {
        get => _pivot;
        set => LayoutInput.Set(this, ref _pivot, value);
    }

    private Vector2 _anchoredPosition;
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => LayoutInput.Set(this, ref _anchoredPosition, value);
    }

    private Vector2 _sizeDelta = new(100f, 100f);
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => LayoutInput.Set(this, ref _sizeDelta, value);
    }

    /// <summary>The element's rectangle in its own space (the pivot is the origin), canvas units, unscaled.</summary>
    public UiRect Rect { get; private set; }

    /// <summary>The canvas this element was last laid out in; null before the first layout or outside a canvas.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Axis-aligned bounds of the element on the screen, pixels from the bottom-left.</summary>
    public UiRect ScreenRect { get; private set; }

    /// <summary>Product of the canvas groups' alpha above and on this element.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>False when a canvas group on or above this element turns interaction off.</summary>
    public bool GroupsAllowInteraction { get; internal set; } = true;

    /// <summary>False when a canvas group on or above this element stops it from catching the pointer.</summary>
    public bool GroupsBlockPointer { get; internal set; } = true;

    /// <summary>Screen rectangle that masks clip this element to (<see cref="UiRect.Infinite"/> when unmasked).</summary>
    public UiRect ClipRect { get; internal set; } = UiRect.Infinite;

    /// <summary>The enabled graphic on this object, found by the layout pass.</summary>
    public Graphic? Graphic { get; internal set; }

    /// <summary>The enabled drop shadow on this object, found by the layout pass.</summary>
    public DropShadow? Shadow { get; internal set; }

    internal CanvasGroup? Group;
    internal ILayoutController? LayoutController;
    internal RectMask? Mask;
    internal Selectable? Selectable;

    /// <summary>The size of <see cref="Rect"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The element's rectangle in its canvas's space (axis-aligned bounds when rotated).</summary>
    public UiRect CanvasRect
    {
        get
        {
            if (Canvas == null || Canvas.RectTransform == null) return Rect;
            var toCanvas = Transform.LocalToWorld * Canvas.Transform.WorldToLocal;
            var r = Rect;
            var a = Vector2.Transform(r.Min, toCanvas);
            var b = Vector2.Transform(new Vector2(r.X, r.YMax), toCanvas);
            var c = Vector2.Transform(r.Max, toCanvas);
            var d = Vector2.Transform(new Vector2(r.XMax, r.Y), toCanvas);
            return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Screen corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        corners[0] = _corner0;
        corners[1] = _corner1;
        corners[2] = _corner2;
        corners[3] = _corner3;
    }

    /// <summary>Whether the screen point lies on the element's (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 p)
    {
        if (!ScreenRect.Contains(p)) return false;
        return SameSide(_corner0, _corner1, p) && SameSide(_corner1, _corner2, p) &&
               SameSide(_corner2, _corner3, p) && SameSide(_corner3, _corner0, p);
    }

    /// <summary>A point of the element's own space on the screen.</summary>
    public Vector2 LocalToScreen(Vector2 local) => _screenOrigin + _screenAxisX * local.X + _screenAxisY * local.Y;

    /// <summary>The screen point in the element's own space; false when the element has no area on the screen.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        float det = _screenAxisX.X * _screenAxisY.Y - _screenAxisX.Y * _screenAxisY.X;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = Vector2.Zero;
            return false;
        }
        var d = screen - _screenOrigin;
        local = new Vector2((d.X * _screenAxisY.Y - d.Y * _screenAxisY.X) / det, (_screenAxisX.X * d.Y - _screenAxisX.Y * d.X) / det);
        return true;
    }

    /// <summary>Screen pixels per canvas unit along the element's x axis (canvas scale times the objects' scales).</summary>
    public float ScreenScale => _screenAxisX.Length();

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent: anchors at its corners, no size delta, centred.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle of the element itself, found on the object or added to it.</summary>
    public static RectTransform Of(GameObject gameObject) => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Places the element in the parent rectangle (given in the parent's own space) and keeps the transform in step.</summary>
    internal void Place(UiRect parentRect)
    {
        var anchorMin = parentRect.PointAt(AnchorMin);
        var anchorMax = parentRect.PointAt(AnchorMax);
        var size = anchorMax - anchorMin + SizeDelta;
        var reference = anchorMin + (anchorMax - anchorMin) * Pivot;

        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        // Someone moved the transform since the last layout (a tween): the anchored position follows.
        if (_hasWritten && current != _writtenPosition) AnchoredPosition += current - _writtenPosition;

        Rect = new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var pivotPosition = reference + AnchoredPosition;
        if (pivotPosition != current) Transform.LocalPosition = new Vector3(pivotPosition, local.Z);
        _writtenPosition = pivotPosition;
        _hasWritten = true;
    }

    /// <summary>Sets the rectangle directly (a canvas root, sized by its canvas).</summary>
    internal void SetRootRect(Vector2 size)
    {
        SizeDelta = size;
        Rect = new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Updates the screen-space basis and corners from the transform (screen-space canvases).</summary>
    internal void UpdateScreenPlacement()
    {
        var m = Transform.LocalToWorld;
        SetScreenBasis(new Vector2(m.M41, m.M42), new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
    }

    /// <summary>Updates the corners from world-space corners projected to the screen (world-space canvases).</summary>
    internal void UpdateProjectedPlacement(IScreenProjector projector)
    {
        var m = Transform.LocalToWorld;
        var r = Rect;
        var origin = Project(projector, Vector3.Transform(Vector3.Zero, m));
        var x = Project(projector, Vector3.Transform(Vector3.UnitX, m)) - origin;
        var y = Project(projector, Vector3.Transform(Vector3.UnitY, m)) - origin;
        _screenOrigin = origin;
        _screenAxisX = x;
        _screenAxisY = y;
        SetCorners(Project(projector, Vector3.Transform(new Vector3(r.X, r.Y, 0), m)), Project(projector, Vector3.Transform(new Vector3(r.X, r.YMax, 0), m)),
            Project(projector, Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m)), Project(projector, Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m)));
    }

    private static Vector2 Project(IScreenProjector projector, Vector3 world) =>
        projector.WorldToScreen(world, out var screen) ? screen : new Vector2(float.NaN, float.NaN);

    private void SetScreenBasis(Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        _screenOrigin = origin;
        _screenAxisX = axisX;
        _screenAxisY = axisY;
        var r = Rect;
        SetCorners(LocalToScreen(r.Min), LocalToScreen(new Vector2(r.X, r.YMax)), LocalToScreen(r.Max), LocalToScreen(new Vector2(r.XMax, r.Y)));
    }

    private void SetCorners(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        _corner0 = c0;
        _corner1 = c1;
        _corner2 = c2;
        _corner3 = c3;
        var min = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
        var max = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
        // A corner behind the camera projects to NaN: such an element has no place on the screen.
        ScreenRect = float.IsNaN(min.X + min.Y + max.X + max.Y) ? default : UiRect.FromMinMax(min, max);
    }

    private bool SameSide(Vector2 a, Vector2 b, Vector2 p)
    {
        // Corners run clockwise for an unmirrored element, counter-clockwise when mirrored: compare with the winding.
        float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float winding = (_corner1.X - _corner0.X) * (_corner2.Y - _corner0.Y) - (_corner1.Y - _corner0.Y) * (_corner2.X - _corner0.X);
        return winding <= 0f ? cross <= 1e-4f : cross >= -1e-4f;
    }
}
