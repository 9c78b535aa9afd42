using System.Numerics;

namespace Lacquer.Engine.Ui;

/// <summary>Maps world points to the screen for a world-space canvas (the camera that looks at it).</summary>
public interface IScreenProjector
{
    /// <summary>Screen pixels from the bottom-left, y up; false when the point is behind the camera.</summary>
    bool WorldToScreen(Vector3 world, out Vector2 screen);
}
