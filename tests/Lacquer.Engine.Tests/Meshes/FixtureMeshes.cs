using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Tests.Meshes;

/// <summary>Small closed meshes with UV seams (every face has its own vertices), built the way the content does.</summary>
public static class FixtureMeshes
{
    /// <summary>An axis-aligned box about the origin, each face a grid of <paramref name="divisions"/>².</summary>
    public static Mesh Box(Vector3 size, int divisions = 1) => AddBox(new FixtureMeshBuilder(), Vector3.Zero, size, divisions).Build("Box");

    /// <summary>Two unit boxes side by side along x, one mesh: cuts through both give two outlines.</summary>
    public static Mesh TwoBoxes()
    {
        var builder = new FixtureMeshBuilder();
        AddBox(builder, new Vector3(-1f, 0f, 0f), Vector3.One, 1);
        AddBox(builder, new Vector3(1f, 0f, 0f), Vector3.One, 1);
        return builder.Build("TwoBoxes");
    }

    /// <summary>A hollow cylinder on the y axis from y = 0 to <paramref name="height"/>: cuts across it give an outline with a hole.</summary>
    public static Mesh Tube(float outerRadius = 1f, float innerRadius = 0.5f, float height = 1f, int segments = 24)
    {
        var builder = new FixtureMeshBuilder();
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        builder.Surface((s, t) => Ring(s, outerRadius, height * t), segments, 2, uv0, uv1);
        builder.Surface((s, t) => Ring(s, innerRadius, height * t), segments, 2, uv0, uv1, flipped: true);
        builder.Surface((s, t) => Ring(s, Between(innerRadius, outerRadius, t), height), segments, 1, uv0, uv1, flipped: true);
        builder.Surface((s, t) => Ring(s, Between(innerRadius, outerRadius, t), 0f), segments, 1, uv0, uv1);
        return builder.Build("Tube");
    }

    /// <summary>
    /// The square (0, 0, 0)–(1, 0, 1) on the floor, facing up, with u = x and v = 1 − z, so texel (i, j) of an
    /// n×n texture has its centre at x = (i + ½)/n, z = 1 − (j + ½)/n.
    /// </summary>
    public static Mesh UvQuad()
    {
        var builder = new FixtureMeshBuilder();
        int a = builder.Vertex(new Vector3(0f, 0f, 1f), Vector3.UnitY, new Vector2(0f, 0f));
        int b = builder.Vertex(new Vector3(1f, 0f, 1f), Vector3.UnitY, new Vector2(1f, 0f));
        int c = builder.Vertex(new Vector3(1f, 0f, 0f), Vector3.UnitY, new Vector2(1f, 1f));
        int d = builder.Vertex(new Vector3(0f, 0f, 0f), Vector3.UnitY, new Vector2(0f, 1f));
        builder.Quad(a, b, c, d);
        return builder.Build("UvQuad");
    }

    private static FixtureMeshBuilder AddBox(FixtureMeshBuilder builder, Vector3 center, Vector3 size, int divisions)
    {
        var h = size / 2f;
        var low = center - h;
        var x = new Vector3(size.X, 0, 0);
        var y = new Vector3(0, size.Y, 0);
        var z = new Vector3(0, 0, size.Z);
        Face(builder, low + x, y, z, divisions);
        Face(builder, low, z, y, divisions);
        Face(builder, low + y, z, x, divisions);
        Face(builder, low, x, z, divisions);
        Face(builder, low + z, x, y, divisions);
        Face(builder, low, y, x, divisions);
        return builder;
    }

    /// <summary>A face from <paramref name="corner"/> along two edges whose cross product points outward.</summary>
    private static void Face(FixtureMeshBuilder builder, Vector3 corner, Vector3 first, Vector3 second, int divisions) =>
        builder.Surface((s, t) => corner + first * s + second * t, divisions, divisions, Vector2.Zero, Vector2.One);

    private static Vector3 Ring(float s, float radius, float y)
    {
        float angle = s >= 1f ? 0f : s * MathF.Tau;
        return new Vector3(radius * MathF.Cos(angle), y, -radius * MathF.Sin(angle));
    }

    private static float Between(float a, float b, float t) => t <= 0f ? a : t >= 1f ? b : a + (b - a) * t;
}
