using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes;

/// <summary>Growing vertex and index lists the primitive builders write into before making one mesh.</summary>
internal sealed class PrimitivesBuffer
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(MathUtil.SafeNormalize(normal));
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Indices counter-clockwise seen from the side the face shows.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A quad a-b-c-d counter-clockwise seen from the side it shows.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh ToMesh(string name, Color32? color)
    {
        var mesh = new Mesh(name)
        {
            Vertices = _positions.ToArray(),
            Normals = _normals.ToArray(),
            Uvs = _uvs.ToArray(),
        };
        if (color is { } tint)
        {
            var colors = new Color32[_positions.Count];
            Array.Fill(colors, tint);
            mesh.Colors = colors;
        }
        mesh.SetTriangles(_triangles.ToArray());
        return mesh;
    }
}
