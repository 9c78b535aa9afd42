using System.Numerics;

namespace Lacquer.Game.Core.Level;

/// <summary>A tool's own offset from the common resting point in front of the camera.</summary>
public interface IToolOffset
{
    Vector3 Offset { get; }
}
