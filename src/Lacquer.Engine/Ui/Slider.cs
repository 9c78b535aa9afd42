/*
 * Maps pointer positions and assigned numbers to one constrained value and mirrors it in the
 * anchors of the fill and the handle. A press or drag runs through SetFromPointer, NormalizedValue
 * and Value, which constrains, stores, redraws and then raises the event. SetValueWithoutNotify
 * and Awake constrain and redraw but raise nothing. The range, direction and rect properties are
 * plain storage, so changing one shows only at the next redraw.
 */
using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Ui;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching <see cref="FillRect"/> and
/// moving <see cref="HandleRect"/> along their parents. Pressing or dragging sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; }
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }

    public event Action<float>? OnValueChanged;

    /// <summary>Clamped to the range (rounded with <see cref="WholeNumbers"/>); a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            // Constraining comes before the comparison, so setting 1.5 while the value already
            // sits at a maximum of 1 neither redraws nor raises the event.
            float v = Constrain(value);
            if (v == _value) return;
            _value = v;
            UpdateVisuals();
            // Raised last, so handlers find the stored value and the visuals already up to date.
            OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : MathUtil.InverseLerp(MinValue, MaxValue, _value);
        set => Value = MathUtil.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Constrain(value);
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable) SetFromPointer(data.Position);
    }

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable) SetFromPointer(data.Position);
    }

    protected internal override void Awake()
    {
        base.Awake();
        _value = Constrain(_value);
        UpdateVisuals();
    }

    private float Constrain(float v)
    {
        // NaN is not equal even to itself, so it would pass the change test in Value and spread
        // into the anchors.
        if (float.IsNaN(v)) v = MinValue;
        // Ordering the two limits here lets MinValue be the larger one.
        v = MathUtil.Clamp(v, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 screen)
    {
        // The track is the handle's or the fill's parent; without either, the slider itself.
        var track = HandleRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
                    ?? FillRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? RectTransform;
        if (!track.ScreenToLocal(screen, out var local)) return;
        var r = track.Rect;
        // With a track from x = -100 and 200 wide, a pointer at local x = 50 gives 0.75, or 0.25
        // when reversed. A pointer past the track's ends leaves 0 to 1, and Constrain brings the
        // value back.
        float t = IsVertical ? (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0f) : (r.Width > 0 ? (local.X - r.X) / r.Width : 0f);
        NormalizedValue = IsReversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = IsVertical ? 1 : 0;
        if (FillRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At 0.3 the fill spans 0 to 0.3 along the axis, or 0.7 to 1 when reversed; the other
            // axis stays fully stretched.
            if (IsReversed) Set(ref min, axis, 1f - t); else Set(ref max, axis, t);
            FillRect.SetAnchors(min, max);
        }
        if (HandleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = IsReversed ? 1f - t : t;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            HandleRect.SetAnchors(min, max);
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
