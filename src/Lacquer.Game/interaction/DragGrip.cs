using System.Numerics;

namespace Lacquer.Game.Interaction;

/// <summary>
/// How a press took hold of a tool, handed by the pointer router to what it drags and drops: the offset from the
/// point under the finger to the tool at the press, and whether the tool keeps it (detached) or sits right under
/// the finger.
/// </summary>
public readonly record struct DragGrip(Vector3 OffsetFromTapPoint, bool Detached);
