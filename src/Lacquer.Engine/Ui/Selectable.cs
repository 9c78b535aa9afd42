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

    public bool Interactable { get; set; } = true;
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public Graphic? TargetGraphic { get; set; }

    /// <summary>
    /// Seconds of real time after the control appears during which the player's presses are ignored, so a tap meant
    /// for what stood there a moment before does not land on it. 0 (the default) reacts at once.
    /// </summary>
    public float SettleSeconds { get; set; }

    private double _shownAt;

    /// <summary>True once <see cref="SettleSeconds"/> have passed since the control last appeared.</summary>
    public bool IsSettled => SettleSeconds <= 0f || GameObject.World == null || World.Time.UnscaledElapsed - _shownAt >= SettleSeconds;

    /// <summary>True from a pointer down on the control until its release.</summary>
    public bool IsPressed { get; private set; }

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
