using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;

namespace Lacquer.Game.Interaction;

/// <summary>On release, drops the droppable at the point under the finger; a blocked or empty spot drops nothing.</summary>
public sealed class ObjectDropper : ObjectInteractorBase
{
    public int nonDraggableLayerMask;
    private RaycastHit _hit;
    private IDroppable? _droppable;

    /// <summary>How the press took hold of the droppable; set by the pointer router.</summary>
    public DragGrip Grip { get; set; }

    public override void Interact()
    {
        if (!TryPointerRay(out var ray)) return;
        if (HitsAnything(ray, nonDraggableLayerMask)) return;
        if (!FirstHit(ray, targetMask, out _hit) || _droppable == null) return;
        _droppable.DropIt(_hit.Point, Grip);
    }

    public void SetDroppable(GameObject? target)
    {
        if (Find<IDroppable>(target) is { } found) _droppable = found;
    }

    public void ResetDroppable() => _droppable = null;
}
