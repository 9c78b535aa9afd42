using System.Numerics;

namespace Lacquer.Game.Interaction;

/// <summary>An object that follows the finger over the draggable surface.</summary>
public interface IDraggable
{
    /// <summary>The finger is held over <paramref name="point"/> of the draggable surface (world space).</summary>
    void DragIt(Vector3 point, DragGrip grip);

    void SnapIt(Vector3 point);

    /// <summary>The finger has just come down to drag it: until it moves, the draggable stays where it is.</summary>
    void Grasp();
}
