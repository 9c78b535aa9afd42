using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Lacquer.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; scaled by the largest axis of the world scale.</summary>
public sealed class SphereCollider : ConvexCollider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units; kept at least 1e-4.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 1e-4f); MarkShapeChanged(); }
    }

    private protected override void BuildShape(Vector3 scale) =>
        Shape = new SphereShape(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));

    private protected override bool LocalRaycast(RigidBodyShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        RayShapes.Sphere(origin, direction, ((SphereShape)shape).Radius, maxDistance, out distance, out normal);
}
