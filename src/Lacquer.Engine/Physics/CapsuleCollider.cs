/*
 * Keeps a capsule's size and axis in local units and turns them into a physics shape that always
 * runs along Y; LocalShapeRotation then lays it along the chosen axis. Setters only mark the shape
 * changed, and RefreshPose in Collider rebuilds it later.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Physics;

/// <summary>A capsule along a local axis: <see cref="Height"/> end to end including the caps, <see cref="Radius"/> around the axis.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 1e-4f); MarkShapeChanged(); }
    }

    /// <summary>Total length; never less than the diameter.</summary>
    public float Height
    {
        get => _height;
        // May be stored below the diameter; BuildShape applies that limit, so Radius and Height
        // can be set in either order.
        set { _height = MathF.Max(value, 0f); MarkShapeChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; MarkShapeChanged(); }
    }

    internal override Quaternion LocalShapeRotation => _direction switch
    {
        CapsuleDirection.X => MathUtil.Euler(0f, 0f, 90f),
        CapsuleDirection.Z => MathUtil.Euler(90f, 0f, 0f),
        _ => Quaternion.Identity,
    };

    private protected override void BuildShape(Vector3 scale)
    {
        (float along, float across1, float across2) = _direction switch
        {
            CapsuleDirection.X => (scale.X, scale.Y, scale.Z),
            CapsuleDirection.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        // The larger cross scale wins, keeping the capsule round: radius 0.5, height 2 along Y and
        // scale (1, 2, 3) give radius 1.5 and length 4 − 3 = 1.
        float radius = _radius * MathF.Max(across1, across2);
        // Length excludes the caps; at 0 the capsule is a sphere.
        float length = MathF.Max(_height * along - 2f * radius, 0f);
        Shape = new CapsuleShape(radius, length);
    }

    private protected override bool LocalRaycast(RigidBodyShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // The built shape's measures already include world scale.
        var capsule = (CapsuleShape)shape;
        return RayShapes.Capsule(origin, direction, capsule.Radius, capsule.Length * 0.5f, maxDistance, out distance, out normal);
    }
}

/// <summary>The local axis a capsule runs along.</summary>
public enum CapsuleDirection { X, Y, Z }
