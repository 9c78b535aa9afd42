using System.Numerics;

namespace Lacquer.Game.Interaction;

/// <summary>An object that is let go where the finger leaves the screen.</summary>
public interface IDroppable
{
    void DropIt(Vector3 point, DragGrip grip);
}
