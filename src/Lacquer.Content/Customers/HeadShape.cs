using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Content.Customers;

/// <summary>
/// The head's skin surface: a tall sphere that narrows toward the chin, with a button nose and ears in the same mesh
/// (so they always wear the head's skin tone). Face parts are placed on it with <see cref="Front"/>.
/// </summary>
public static class HeadShape
{
    public const float Radius = 0.13f;
    public const float Tall = 1.08f;
    public static readonly Vector3 Centre = new(0f, 0.14f, 0f);

    /// <summary>A point on the face side (−Z) of the head at (x, y), moved <paramref name="lift"/> out along the surface.</summary>
    public static Vector3 Front(float x, float y, float lift = 0f)
    {
        float up = Math.Clamp((y - Centre.Y) / (Radius * Tall), -1f, 1f);
        var (wide, deep) = Widths(up);
        float across = x / (Radius * wide);
        float depth = MathF.Sqrt(MathF.Max(0f, 1f - up * up - across * across));
        return new Vector3(x, y, Centre.Z - depth * deep * Radius) + Normal(across, up, depth) * lift;
    }

    /// <summary>The outward direction of the face side at (x, y).</summary>
    public static Vector3 FrontNormal(float x, float y)
    {
        float up = Math.Clamp((y - Centre.Y) / (Radius * Tall), -1f, 1f);
        float across = x / (Radius * Widths(up).Wide);
        return Normal(across, up, MathF.Sqrt(MathF.Max(0f, 1f - up * up - across * across)));
    }

    /// <summary>The point of the skin in the direction <paramref name="unit"/> (a unit vector) from the head's centre.</summary>
    public static Vector3 Point(Vector3 unit)
    {
        var (wide, deep) = Widths(unit.Y);
        return Centre + new Vector3(unit.X * wide, unit.Y * Tall, unit.Z * deep) * Radius;
    }

    /// <summary>The head's skin: the shaped sphere, the nose and both ears.</summary>
    public static Mesh Skin()
    {
        var head = Primitives.Sphere(1f, 48, 32);
        var vertices = head.Vertices;
        var normals = head.Normals;
        for (int i = 0; i < vertices.Length; i++)
        {
            var (wide, deep) = Widths(vertices[i].Y);
            vertices[i] = Point(vertices[i]);
            // The surface is the unit sphere stretched per height; its normals stretch the other way.
            normals[i] = Vector3.Normalize(new Vector3(normals[i].X / wide, normals[i].Y / Tall, normals[i].Z / deep));
        }
        head.Vertices = vertices;
        head.Normals = normals;

        var nose = Primitives.Sphere(0.016f, 16, 10);
        var combiner = new MeshCombiner()
            .Add(head, Vector3.Zero)
            .Add(nose, Front(0f, 0.121f, 0.004f), Quaternion.Identity, new Vector3(1f, 0.85f, 0.9f));
        var ear = Primitives.Sphere(0.03f, 16, 10);
        foreach (float side in new[] { -1f, 1f })
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * -0.35f);
            combiner.Add(ear, new Vector3(side * 0.121f, 0.135f, 0.01f), turn, new Vector3(0.35f, 0.75f, 0.6f));
        }
        return combiner.Build("HeadSkin");
    }

    // Narrower and a little shallower below the middle: the jaw and chin.
    private static (float Wide, float Deep) Widths(float up)
    {
        float jaw = up < 0f ? up * up : 0f;
        return (1f - 0.2f * jaw, 1f - 0.08f * jaw);
    }

    private static Vector3 Normal(float across, float up, float depth)
    {
        var (wide, deep) = Widths(up);
        return Vector3.Normalize(new Vector3(across / wide, up / Tall, -depth / deep));
    }
}
