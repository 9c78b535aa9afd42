using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Animation;

/// <summary>
/// Where a clip puts the values of its pose, weighted by how much the clip counts right now (cross-fades and
/// layers); the animator blends and applies them after every clip has written. Valid only during the call it is passed to.
/// </summary>
public readonly struct PoseWriter
{
    private readonly PoseBuffer _buffer;
    private readonly float _weight;

    internal PoseWriter(PoseBuffer buffer, float weight)
    {
        _buffer = buffer;
        _weight = weight;
    }

    public void LocalPosition(Transform target, Vector3 value) =>
        _buffer.Write(target, PoseBuffer.Kind.Position, null, new Vector4(value, 0f), _weight);

    public void LocalRotation(Transform target, Quaternion value) =>
        _buffer.Write(target, PoseBuffer.Kind.Rotation, null, new Vector4(value.X, value.Y, value.Z, value.W), _weight);

    public void LocalScale(Transform target, Vector3 value) =>
        _buffer.Write(target, PoseBuffer.Kind.Scale, null, new Vector4(value, 0f), _weight);

    public void BlendShape(Transform target, string shapeName, float weight) =>
        _buffer.Write(target, PoseBuffer.Kind.Shape, shapeName, new Vector4(weight, 0f, 0f, 0f), _weight);
}
