using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Tests.Meshes;

/// <summary>Collects vertices and quads for the small fixture meshes the slicer and painting tests cut and paint.</summary>
public sealed class FixtureMeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _triangles = new();

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>A quad a-b-c-d, counter-clockwise seen from outside.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public void Triangle(int a, int b, int c) => _triangles.AddRange(new[] { a, b, c });

    /// <summary>
    /// A grid surface over (s, t) in [0, 1]², with its own vertices; faces counter-clockwise when seen against
    /// ∂p/∂s × ∂p/∂t (against the opposite side when <paramref name="flipped"/>). UVs map (s, t) into the given rectangle.
    /// </summary>
    public void Surface(Func<float, float, Vector3> point, int columns, int rows, Vector2 uvMin, Vector2 uvMax, bool flipped = false)
    {
        int first = _vertices.Count;
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                float s = c / (float)columns, t = r / (float)rows;
                var p = point(s, t);
                var ds = point(MathF.Min(s + 1e-3f, 1f), t) - point(MathF.Max(s - 1e-3f, 0f), t);
                var dt = point(s, MathF.Min(t + 1e-3f, 1f)) - point(s, MathF.Max(t - 1e-3f, 0f));
                var normal = Vector3.Normalize(Vector3.Cross(ds, dt));
                Vertex(p, flipped ? -normal : normal, uvMin + new Vector2(s, t) * (uvMax - uvMin));
            }
        }
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int a = first + r * (columns + 1) + c;
                if (flipped) Quad(a, a + columns + 1, a + columns + 2, a + 1);
                else Quad(a, a + 1, a + columns + 2, a + columns + 1);
            }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = _vertices.ToArray() };
        mesh.SetTriangles(_triangles.ToArray());
        mesh.Normals = _normals.ToArray();
        mesh.Uvs = _uvs.ToArray();
        return mesh;
    }
}
