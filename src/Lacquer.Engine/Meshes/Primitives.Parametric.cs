using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes;

public static partial class Primitives
{
    /// <summary>
    /// A surface sampled from <paramref name="point"/>(u, v) over a grid of <paramref name="columns"/> × <paramref name="rows"/>
    /// cells (at least 1 each), u and v in [0, 1]. Its front faces the side of ∂P/∂v × ∂P/∂u (u along +X and v along
    /// +Z faces +Y). Texture layout: the whole square, uv = (u, v), so every texel lands on the surface. Normals are
    /// smooth; cells that collapse to a line or a point are harmless.
    /// </summary>
    public static Mesh Surface(int columns, int rows, Func<float, float, Vector3> point, Color32? color = null)
    {
        ArgumentNullException.ThrowIfNull(point);
        RequireAtLeast(columns, 1, nameof(columns));
        RequireAtLeast(rows, 1, nameof(rows));
        var buffer = new PrimitivesBuffer();
        AddGrid(buffer, columns, rows, point, front: true);
        return Smoothed(buffer.ToMesh("Surface", color));
    }

    /// <summary>
    /// A closed, thin solid between an <paramref name="outer"/> surface (front outward, oriented as in
    /// <see cref="Surface"/>) and an <paramref name="inner"/> one sampled on the same grid, joined by walls along the
    /// four borders. Texture layout: both surfaces use the whole square, uv = (u, v); the walls reuse their rim's
    /// coordinates. The inner surface must lie behind the outer one (on the back side of its front).
    /// </summary>
    public static Mesh Shell(int columns, int rows, Func<float, float, Vector3> outer, Func<float, float, Vector3> inner, Color32? color = null)
    {
        ArgumentNullException.ThrowIfNull(outer);
        ArgumentNullException.ThrowIfNull(inner);
        RequireAtLeast(columns, 1, nameof(columns));
        RequireAtLeast(rows, 1, nameof(rows));
        var buffer = new PrimitivesBuffer();
        AddGrid(buffer, columns, rows, outer, front: true);
        AddGrid(buffer, columns, rows, inner, front: false);
        // The rim, walked counter-clockwise as seen from the outer front: up v at u = 0, along u at v = 1, and so on.
        var rim = new List<Vector2>();
        for (int j = 0; j < rows; j++) rim.Add(new Vector2(0f, j / (float)rows));
        for (int i = 0; i < columns; i++) rim.Add(new Vector2(i / (float)columns, 1f));
        for (int j = rows; j > 0; j--) rim.Add(new Vector2(1f, j / (float)rows));
        for (int i = columns; i > 0; i--) rim.Add(new Vector2(i / (float)columns, 0f));
        for (int k = 0; k < rim.Count; k++)
        {
            var from = rim[k];
            var to = rim[(k + 1) % rim.Count];
            int a = buffer.AddVertex(outer(from.X, from.Y), Vector3.Zero, from);
            int aInner = buffer.AddVertex(inner(from.X, from.Y), Vector3.Zero, from);
            int bInner = buffer.AddVertex(inner(to.X, to.Y), Vector3.Zero, to);
            int b = buffer.AddVertex(outer(to.X, to.Y), Vector3.Zero, to);
            buffer.AddQuad(a, aInner, bInner, b);
        }
        return Smoothed(buffer.ToMesh("Shell", color));
    }

    private static void AddGrid(PrimitivesBuffer buffer, int columns, int rows, Func<float, float, Vector3> point, bool front)
    {
        int first = buffer.VertexCount;
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= columns; i++)
            {
                float u = i / (float)columns, v = j / (float)rows;
                buffer.AddVertex(point(u, v), Vector3.Zero, new Vector2(u, v));
            }
        int stride = columns + 1;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                int a = first + j * stride + i, b = a + 1, c = b + stride, d = a + stride;
                if (front) buffer.AddQuad(a, d, c, b);
                else buffer.AddQuad(a, b, c, d);
            }
    }

    private static Mesh Smoothed(Mesh mesh)
    {
        mesh.RecalculateNormals();
        return mesh;
    }
}
