/*
 * Holds the pickable that a press found until ResetPickable clears it; WorldInteractionController
 * calls Interact, then reads GetPickable to choose what to drag.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;

namespace Lacquer.Game.Interaction;

/// <summary>Picks the pickable under the finger, unless something on the blocking layers lies over it.</summary>
public sealed class ObjectPicker : ObjectInteractorBase
{
    public int nonPickableLayerMask;
    /// <summary>
    /// The blocking test and the target test both write here, so only the last cast's hits remain.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[4];
    private IPickable? _pickable;

    public override void Interact()
    {
        // A miss leaves the earlier _pickable in place.
        if (!FirstUnblockedTarget(nonPickableLayerMask, _hits, out var hit)) return;
        var found = Find<IPickable>(hit.GameObject);
        if (found == null) return;
        _pickable = found;
        found.PickUp();
    }

    public void SetPickable(GameObject? target)
    {
        if (Find<IPickable>(target) is { } found) _pickable = found;
    }

    public IPickable? GetPickable() => _pickable;

    public void ResetPickable() => _pickable = null;
}
