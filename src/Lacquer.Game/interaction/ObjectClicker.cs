using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;

namespace Lacquer.Game.Interaction;

/// <summary>Taps clickable objects through its own camera; only the salon's upgrade mode has any.</summary>
public sealed class ObjectClicker : ObjectInteractorBase
{
    public int nonClickableLayerMask;
    public Camera? cam;
    private readonly RaycastHit[] _hits = new RaycastHit[4];
    private IClickable? _clickable;

    /// <summary>
    /// Setting cam overrides the base camera; without it the rays start from the main camera.
    /// </summary>
    protected override Camera? RayCamera => cam != null ? cam : base.RayCamera;

    public override void Interact()
    {
        if (GameManager.InstanceIfAny is not { isUpgradeActive: true })
        {
            // Every press outside upgrade mode comes here: routine, so below the console and file.
            Log.Debug("returned: a press outside the salon's upgrade mode clicks nothing");
            return;
        }
        if (!FirstUnblockedTarget(nonClickableLayerMask, _hits, out var hit)) return;
        var found = Find<IClickable>(hit.GameObject);
        if (found == null) return;
        _clickable = found;
        found.Clicked();
    }

    public void SetClickable(GameObject? target)
    {
        if (Find<IClickable>(target) is { } found) _clickable = found;
    }

    public IClickable? GetClickable() => _clickable;

    public void ResetPickable() => _clickable = null;
}
