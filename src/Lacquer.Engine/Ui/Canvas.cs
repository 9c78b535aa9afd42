using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view, scaled from the reference resolution to the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>A rectangle placed in the 3D world by its transform (one canvas unit is one world unit before scaling).</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the window: its size in canvas units is the window size
/// divided by <see cref="ScaleFactor"/>, which blends the width and height ratios to the reference resolution
/// (<see cref="MatchWidthOrHeight"/> 0 follows the width, 1 the height). Canvases draw and catch the pointer in
/// <see cref="SortingOrder"/> (higher on top); screen-space canvases are above world-space ones.
/// </summary>
public sealed class Canvas : Component, ILayoutOwner
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => LayoutInput.Set(this, ref _renderMode, value);
    }

    private Vector2 _referenceResolution = new(1080f, 1920f);
    /// <summary>The screen size the layout was authored for, in canvas units.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => LayoutInput.Set(this, ref _referenceResolution, value);
    }

    private float _matchWidthOrHeight;
    /// <summary>0 scales with the window's width, 1 with its height; values between blend them (clamped to [0, 1]).</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => LayoutInput.Set(this, ref _matchWidthOrHeight, value);
    }

    private int _sortingOrder;
    public int SortingOrder
    {
        get => _sortingOrder;
        set => LayoutInput.Set(this, ref _sortingOrder, value);
    }

    private IScreenProjector? _worldCamera;
    /// <summary>Maps a world-space canvas to the screen; without one a world-space canvas is neither drawn nor hit.</summary>
    public IScreenProjector? WorldCamera
    {
        get => _worldCamera;
        set => LayoutInput.Set(this, ref _worldCamera, value);
    }

    /// <summary>Screen pixels per canvas unit (1 for a world-space canvas).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's own rectangle; set when the canvas wakes.</summary>
    public RectTransform? RectTransform { get; private set; }

    /// <summary>Elements with a graphic in draw order, from the last layout; the raycast walks it backwards.</summary>
    internal List<RectTransform> Items { get; } = new();

    /// <summary>Order among canvases of the same sorting order (the order they were enabled in).</summary>
    internal int EnableSequence { get; set; }

    /// <summary>Something this canvas's layout reads changed since its last layout.</summary>
    internal bool LayoutStale { get; set; } = true;

    void ILayoutOwner.LayoutInputChanged() => LayoutStale = true;

    /// <summary>Elements with a graphic in draw order after the last layout (each holds its alpha and clip rectangle).</summary>
    public IReadOnlyList<RectTransform> DrawItems => Items;

    /// <summary>Blend of the width and height ratios of the screen to the reference resolution, in log space.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    protected internal override void Awake() => RectTransform = RectTransform.Of(GameObject);

    protected internal override void OnEnable() => UiSystem.Of(World).AddCanvas(this);

    protected internal override void OnDisable()
    {
        Items.Clear();
        GameObject.World?.GetSystem<UiSystem>()?.RemoveCanvas(this);
    }

    /// <summary>Sizes and places the root for this frame's screen.</summary>
    internal void PrepareRoot(Screen screen)
    {
        var rect = RectTransform!;
        if (RenderMode == CanvasRenderMode.WorldSpace)
        {
            ScaleFactor = 1f;
            rect.SetRootRect(rect.SizeDelta);
            return;
        }
        var screenSize = new Vector2(screen.Width, screen.Height);
        ScaleFactor = ComputeScaleFactor(screenSize, ReferenceResolution, MatchWidthOrHeight);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SetRootRect(screenSize / ScaleFactor);
        var position = new Vector3(screenSize * 0.5f, 0f);
        var scale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        if (Transform.Position != position) Transform.Position = position;
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
    }
}
