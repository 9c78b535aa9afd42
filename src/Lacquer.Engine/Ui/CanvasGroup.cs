using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Ui;

/// <summary>
/// Settings for an element and everything below it: alpha multiplies, and turning off
/// <see cref="Interactable"/> or <see cref="BlocksPointer"/> turns them off for all descendants, unless a lower group
/// sets <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity in [0, 1] (clamped; NaN counts as 0).</summary>
    public float Alpha
    {
        get => _alpha;
        set => LayoutInput.Set(this, ref _alpha, float.IsNaN(value) ? 0f : MathUtil.Clamp01(value));
    }

    private bool _interactable = true;
    public bool Interactable
    {
        get => _interactable;
        set => LayoutInput.Set(this, ref _interactable, value);
    }

    private bool _blocksPointer = true;
    /// <summary>When false, the elements below catch no pointer: it passes to what lies behind them.</summary>
    public bool BlocksPointer
    {
        get => _blocksPointer;
        set => LayoutInput.Set(this, ref _blocksPointer, value);
    }

    private bool _ignoreParentGroups;
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => LayoutInput.Set(this, ref _ignoreParentGroups, value);
    }

    protected internal override void Awake() => RectTransform.Of(GameObject);
}
