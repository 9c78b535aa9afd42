using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Lacquer.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths in local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : ConvexCollider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in local units; each is kept at least 1e-4.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Max(value, new Vector3(1e-4f)); MarkShapeChanged(); }
    }

    private protected override void BuildShape(Vector3 scale) => Shape = new BoxShape(_size * scale);

    private protected override bool LocalRaycast(RigidBodyShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        RayShapes.Box(origin, direction, (Vector3)((BoxShape)shape).Size * 0.5f, maxDistance, out distance, out normal);
}
