using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Engine.Physics;

/// <summary>One result of a ray, sphere or box cast. World space; <see cref="Distance"/> is along the cast direction.</summary>
public struct RaycastHit
{
    /// <summary>The surface point that was hit (for sphere and box casts, the contact point at impact).</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Unit surface normal at <see cref="Point"/>, facing the caster.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance travelled from the cast origin to the impact, in world units.</summary>
    public float Distance { get; internal set; }

    public Collider Collider { get; internal set; }

    /// <summary>The hit triangle of a triangle-mesh collider, or -1.</summary>
    public int TriangleIndex { get; internal set; }

    /// <summary>Barycentric weights of the hit triangle's corners (zero for other shapes).</summary>
    public Vector3 Barycentric { get; internal set; }

    /// <summary>The mesh's texture coordinate at the hit, interpolated from the triangle's corners; zero for shapes without one.</summary>
    public Vector2 TextureCoord { get; internal set; }

    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public override readonly string ToString() => $"hit {Collider} at {Point} (distance {Distance})";
}
