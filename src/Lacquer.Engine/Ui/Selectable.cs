using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Ui;

/// <summary>
/// A control the player presses. It tints its <see cref="TargetGraphic"/> (the graphic on the same object unless
/// set) with the normal, pressed or disabled colour. It reacts only while <see cref="IsInteractable"/>.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private RectTransform? _rect;

    private bool _interactable = true;
    public bool Interactable
    {
        get => _interactable;
        set => LayoutInput.Set(this, ref _interactable, value);
    }

    private Color _normalColor = Color.White;
    public Color NormalColor
    {
        get => _normalColor;
        set => LayoutInput.Set(this, ref _normalColor, value);
    }

    private Color _pressedColor = new(0.82f, 0.82f, 0.82f);
    public Color PressedColor
    {
        get => _pressedColor;
        set => LayoutInput.Set(this, ref _pressedColor, value);
    }

    private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public Color DisabledColor
    {
        get => _disabledColor;
        set => LayoutInput.Set(this, ref _disabledColor, value);
    }

    private Graphic? _targetGraphic;
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set => LayoutInput.Set(this, ref _targetGraphic, value);
    }

    /// <summary>
    /// Seconds of real time after the control appears during which the player's presses are ignored, so a tap meant
    /// for what stood there a moment before does not land on it. 0 (the default) reacts at once.
    /// </summary>
    public float SettleSeconds { get; set; }

    private double _shownAt;
    private bool _isPressed;

    /// <summary>True once <see cref="SettleSeconds"/> have passed since the control last appeared.</summary>
    public bool IsSettled => SettleSeconds <= 0f || GameObject.World == null || World.Time.UnscaledElapsed - _shownAt >= SettleSeconds;

    /// <summary>True from a pointer down on the control until its release.</summary>
    public bool IsPressed
    {
        get => _isPressed;
        private set => LayoutInput.Set(this, ref _isPressed, value);
    }

    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>Interactable, enabled, active, and not turned off by a canvas group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && RectTransform.GroupsAllowInteraction;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable && IsSettled) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData data) => IsPressed = false;

    protected internal override void Awake()
    {
        _rect ??= RectTransform.Of(GameObject);
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => _shownAt = World.Time.UnscaledElapsed;

    protected internal override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic != null) TargetGraphic.Tint = Color.White;
    }

    /// <summary>Called by the layout pass: the tint of the current state.</summary>
    internal void RefreshTint()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.Tint = !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
