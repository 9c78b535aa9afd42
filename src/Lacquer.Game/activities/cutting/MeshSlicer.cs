using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Activities.Cutting;

/// <summary>The scene's source of slashes: a blade from a start to an end point, cutting along a depth direction.</summary>
public sealed class MeshSlicer : Component
{
    /// <summary>Start point, end point and depth direction of a slash, in world space.</summary>
    public event Action<Vector3, Vector3, Vector3>? OnSlashDrawn;

    public void SliceMesh(Vector3 start, Vector3 end, Vector3 depth) =>
        SafeEvents.Raise(nameof(OnSlashDrawn), OnSlashDrawn, start, end, depth);
}
