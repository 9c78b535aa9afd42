using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;

namespace Lacquer.Game.Interaction;

/// <summary>While the finger is held, moves the draggable to the point of the draggable surface under it.</summary>
public sealed class ObjectDragger : ObjectInteractorBase
{
    public int draggableLayerMask;
    public int nonDraggableLayerMask;
    private RaycastHit _hit;
    private IDraggable? _draggable;

    public bool IsDragging { get; private set; }

    /// <summary>How the press took hold of the draggable; set by the pointer router.</summary>
    public DragGrip Grip { get; set; }

    public override void Interact()
    {
        if (!TryPointerRay(out var ray)) return;
        if (HitsAnything(ray, nonDraggableLayerMask)) return;
        if (!FirstHit(ray, draggableLayerMask, out _hit) || _draggable == null) return;
        IsDragging = true;
        _draggable.DragIt(_hit.Point, Grip);
    }

    public void SetDraggable(GameObject? target)
    {
        if (Find<IDraggable>(target) is not { } found) return;
        _draggable = found;
        found.Grasp();
    }

    public void ResetDraggable() => _draggable = null;

    public void StopInteracting() => IsDragging = false;
}
