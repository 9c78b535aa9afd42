using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Ui;

/// <summary>
/// Horizontal pages the player swipes between. The active children of <see cref="Content"/> are the pages, each
/// the size of this element, side by side. A drag moves them with the finger; on release the view eases to the
/// next page when the swipe was fast (<see cref="FlickSpeed"/>) or long (<see cref="SwipeFraction"/> of a page),
/// otherwise back. Snapping runs on real time, so it works while the game is paused. Put a <see cref="RectMask"/>
/// on the same object to hide the neighbouring pages.
/// </summary>
public sealed class PageView : Component, ILayoutController, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _scroll;
    private float _pageWidth = 1f;
    private int _pageCount;
    private int _targetPage;
    private int _settledPage;
    private bool _dragging;
    private float _velocity;
    private float _snapFrom, _snapTime;
    private bool _snapping;

    private RectTransform? _content;
    public RectTransform? Content
    {
        get => _content;
        set => LayoutInput.Set(this, ref _content, value);
    }

    // How far the content is slid, canvas units: the layout places the pages by it.
    private void SetScroll(float value) => LayoutInput.Set(this, ref _scroll, value);

    /// <summary>Seconds of the eased move to a page.</summary>
    public float SnapDuration { get; set; } = 0.3f;

    /// <summary>Canvas units per second above which a release turns the page whatever the distance.</summary>
    public float FlickSpeed { get; set; } = 1200f;

    /// <summary>Fraction of a page a slow drag must cover to turn it.</summary>
    public float SwipeFraction { get; set; } = 0.25f;

    /// <summary>The page shown, or being snapped to.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount => _pageCount;

    /// <summary>Horizontal offset of the pages in page widths (0 shows the first page; 1.5 is halfway from the second to the third).</summary>
    public float ScrollPosition => _scroll / _pageWidth;

    public bool IsSnapping => _snapping;

    /// <summary>A swipe or a call started moving to another page.</summary>
    public event Action<int>? OnPageTurning;

    /// <summary>The view came to rest on a different page than before.</summary>
    public event Action<int>? OnPageChanged;

    /// <summary>Goes to the page (clamped to the pages there are), easing unless <paramref name="animate"/> is false.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        page = MathUtil.Clamp(page, 0, Math.Max(0, _pageCount - 1));
        if (page != CurrentPage) OnPageTurning?.Invoke(page);
        _targetPage = page;
        CurrentPage = page;
        if (animate)
        {
            _snapFrom = _scroll;
            _snapTime = 0f;
            _snapping = true;
            return;
        }
        SetScroll(page * _pageWidth);
        FinishSnap();
    }

    public void ArrangeChildren(RectTransform rect)
    {
        if (Content == null) return;
        var size = rect.Rect.Size;
        float previousWidth = _pageWidth;
        _pageWidth = MathF.Max(1f, size.X);
        // Keep the same page in view when the window is resized.
        if (previousWidth != _pageWidth) SetScroll(_scroll * _pageWidth / previousWidth);
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = Vector2.One;
        Content.Pivot = Vector2.Zero;
        Content.SizeDelta = Vector2.Zero;
        Content.AnchoredPosition = new Vector2(-_scroll, 0f);
        var t = Content.Transform;
        int page = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var pageRect = child.GetComponent<RectTransform>();
            if (pageRect == null) continue;
            pageRect.AnchorMin = Vector2.Zero;
            pageRect.AnchorMax = new Vector2(0f, 1f);
            pageRect.Pivot = Vector2.Zero;
            pageRect.SizeDelta = new Vector2(_pageWidth, 0f);
            pageRect.AnchoredPosition = new Vector2(page * _pageWidth, 0f);
            page++;
        }
        _pageCount = page;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        _dragging = true;
        _snapping = false;
        _velocity = 0f;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging) return;
        float scale = MathF.Max(1e-6f, GetComponent<RectTransform>()?.ScreenScale ?? 1f);
        float delta = -data.Delta.X / scale;
        float max = Math.Max(0, _pageCount - 1) * _pageWidth;
        SetScroll(MathUtil.Clamp(_scroll + delta, 0f, max));
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f) _velocity = MathUtil.Lerp(_velocity, delta / dt, 0.6f);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!_dragging) return;
        _dragging = false;
        float offset = _scroll - CurrentPage * _pageWidth;
        int target = CurrentPage;
        if (MathF.Abs(_velocity) >= FlickSpeed) target += Math.Sign(_velocity);
        else if (MathF.Abs(offset) >= SwipeFraction * _pageWidth) target += Math.Sign(offset);
        // A long drag may have crossed more than one page: never snap back past the nearest one.
        int nearest = MathUtil.RoundToInt(_scroll / _pageWidth);
        if (Math.Abs(nearest - CurrentPage) > 1) target = nearest;
        GoToPage(target);
    }

    protected internal override void Awake() => RectTransform.Of(GameObject);

    protected internal override void Update()
    {
        if (!_snapping) return;
        _snapTime += Time.UnscaledDeltaTime;
        float t = SnapDuration > 0f ? MathUtil.Clamp01(_snapTime / SnapDuration) : 1f;
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        SetScroll(MathUtil.LerpUnclamped(_snapFrom, _targetPage * _pageWidth, eased));
        if (t >= 1f) FinishSnap();
    }

    private void FinishSnap()
    {
        _snapping = false;
        int settled = _targetPage;
        if (settled == _settledPage) return;
        _settledPage = settled;
        OnPageChanged?.Invoke(settled);
    }
}
