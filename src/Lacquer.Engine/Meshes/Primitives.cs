using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes;

/// <summary>
/// Builders for basic meshes, centred on the origin in metres, with outward normals, counter-clockwise triangles
/// and texture coordinates inside 0–1. Each builder documents its texture layout; none overlaps itself, so a texture
/// painted on a primitive shows each spot of the surface once. A colour, when given, is written to every vertex.
/// Sizes must be positive and segment counts at least the stated minimum, otherwise they throw
/// <see cref="ArgumentOutOfRangeException"/>.
/// </summary>
public static partial class Primitives
{
    /// <summary>
    /// A flat rectangle in the XZ plane facing +Y, split into <paramref name="segmentsX"/> × <paramref name="segmentsZ"/>
    /// cells (at least 1 each). u runs along +X, v along -Z (away from a viewer looking down -Z).
    /// </summary>
    public static Mesh Plane(float width, float depth, int segmentsX = 1, int segmentsZ = 1, Color32? color = null)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        RequireAtLeast(segmentsX, 1, nameof(segmentsX));
        RequireAtLeast(segmentsZ, 1, nameof(segmentsZ));
        var buffer = new PrimitivesBuffer();
        for (int row = 0; row <= segmentsZ; row++)
        {
            float v = row / (float)segmentsZ;
            for (int column = 0; column <= segmentsX; column++)
            {
                float u = column / (float)segmentsX;
                var position = new Vector3((u - 0.5f) * width, 0f, (0.5f - v) * depth);
                buffer.AddVertex(position, Vector3.UnitY, new Vector2(u, v));
            }
        }
        int stride = segmentsX + 1;
        for (int row = 0; row < segmentsZ; row++)
            for (int column = 0; column < segmentsX; column++)
            {
                int a = row * stride + column;
                buffer.AddQuad(a, a + 1, a + 1 + stride, a + stride);
            }
        return buffer.ToMesh("Plane", color);
    }

    /// <summary>
    /// A box of the given full size with flat faces. Texture layout: a 3 × 2 grid of cells, bottom row +X, -X, +Y,
    /// top row -Y, +Z, -Z, each inset by a small margin so that painting one face never bleeds into another.
    /// </summary>
    public static Mesh Box(Vector3 size, Color32? color = null)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var half = size * 0.5f;
        var buffer = new PrimitivesBuffer();
        foreach (var face in BoxFace.All)
        {
            float[] us = { -face.HalfAlongU(half), face.HalfAlongU(half) };
            float[] vs = { -face.HalfAlongV(half), face.HalfAlongV(half) };
            AddFaceGrid(buffer, face, half, us, vs, roundRadius: 0f);
        }
        return buffer.ToMesh("Box", color);
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (clamped to half the smallest side),
    /// using <paramref name="roundSegments"/> steps (at least 1) per quarter turn. Same texture layout as
    /// <see cref="Box"/>; each cell covers its face including its half of the rounded band.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int roundSegments = 4, Color32? color = null)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        RequireAtLeast(roundSegments, 1, nameof(roundSegments));
        var half = size * 0.5f;
        float r = MathUtil.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var buffer = new PrimitivesBuffer();
        foreach (var face in BoxFace.All)
        {
            var us = RoundedAxis(face.HalfAlongU(half), r, roundSegments);
            var vs = RoundedAxis(face.HalfAlongV(half), r, roundSegments);
            AddFaceGrid(buffer, face, half, us, vs, r);
        }
        return buffer.ToMesh("RoundedBox", color);
    }

    // Grid stops along one face axis: the rounded band gets evenly spaced angles, the flat middle one step.
    private static float[] RoundedAxis(float half, float radius, int roundSegments)
    {
        if (radius <= 0f) return new[] { -half, half };
        float inner = half - radius;
        var stops = new List<float>();
        for (int k = roundSegments; k >= 1; k--)
            stops.Add(-inner - radius * MathF.Tan(MathF.PI / 4f * k / roundSegments));
        stops.Add(-inner);
        if (inner > 1e-6f) stops.Add(inner);
        for (int k = 1; k <= roundSegments; k++)
            stops.Add(inner + radius * MathF.Tan(MathF.PI / 4f * k / roundSegments));
        return stops.ToArray();
    }

    private static void AddFaceGrid(PrimitivesBuffer buffer, BoxFace face, Vector3 half, float[] us, float[] vs, float roundRadius)
    {
        var inner = half - new Vector3(roundRadius);
        float halfU = face.HalfAlongU(half), halfV = face.HalfAlongV(half);
        int first = buffer.VertexCount;
        foreach (float b in vs)
            foreach (float a in us)
            {
                var onCube = face.Normal * face.HalfAlongNormal(half) + face.U * a + face.V * b;
                var position = onCube;
                var normal = face.Normal;
                if (roundRadius > 0f)
                {
                    var core = Vector3.Clamp(onCube, -inner, inner);
                    normal = MathUtil.SafeNormalize(onCube - core);
                    position = core + normal * roundRadius;
                }
                var local = new Vector2((a + halfU) / (2f * halfU), (b + halfV) / (2f * halfV));
                buffer.AddVertex(position, normal, face.AtlasUv(local));
            }
        int stride = us.Length;
        for (int j = 0; j + 1 < vs.Length; j++)
            for (int i = 0; i + 1 < us.Length; i++)
            {
                int a = first + j * stride + i;
                buffer.AddQuad(a, a + 1, a + 1 + stride, a + stride);
            }
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(name, value, "Must be a positive, finite size.");
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum) throw new ArgumentOutOfRangeException(name, value, $"Must be at least {minimum}.");
    }
}
