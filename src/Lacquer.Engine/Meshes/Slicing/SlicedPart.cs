using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes.Slicing;

/// <summary>
/// One side of the last cut made by a <see cref="MeshCutter"/>: a closed triangle list (all sub-meshes merged, the
/// cut face included) with positions, normals, texture coordinates and, when the source had them, colours. The
/// spans are overwritten by the cutter's next cut; copy with <see cref="ToMesh"/> or <see cref="CopyTo"/> to keep it.
/// </summary>
public sealed class SlicedPart
{
    private Vector3[] _vertices;
    private Vector3[] _normals;
    private Vector2[] _uvs;
    private Color32[] _colors;
    private int[] _triangles;
    private int _vertexCount;
    private int _indexCount;
    private int _capIndexStart;
    private bool _hasColors;

    internal SlicedPart(int capacity)
    {
        _vertices = new Vector3[capacity];
        _normals = new Vector3[capacity];
        _uvs = new Vector2[capacity];
        _colors = new Color32[capacity];
        _triangles = new int[capacity * 3];
    }

    public ReadOnlySpan<Vector3> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, _vertexCount);
    public ReadOnlySpan<Vector2> Uvs => _uvs.AsSpan(0, _vertexCount);

    /// <summary>One per vertex when the sliced mesh had colours, otherwise empty.</summary>
    public ReadOnlySpan<Color32> Colors => _hasColors ? _colors.AsSpan(0, _vertexCount) : ReadOnlySpan<Color32>.Empty;

    /// <summary>Index triples, counter-clockwise seen from outside.</summary>
    public ReadOnlySpan<int> Triangles => _triangles.AsSpan(0, _indexCount);

    /// <summary>The cut face alone: the tail of <see cref="Triangles"/>.</summary>
    public ReadOnlySpan<int> CapTriangles => _triangles.AsSpan(_capIndexStart, _indexCount - _capIndexStart);

    public int VertexCount => _vertexCount;
    public int TriangleCount => _indexCount / 3;
    public bool IsEmpty => _indexCount == 0;

    /// <summary>Total area of the part's triangles, cut face included, in squared mesh units.</summary>
    public float SurfaceArea { get; private set; }

    /// <summary>A new mesh holding a copy of this part.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        CopyTo(mesh);
        return mesh;
    }

    /// <summary>Replaces everything in <paramref name="target"/> (its blend shapes and sub-meshes too) with a copy of this part.</summary>
    public void CopyTo(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Clear();
        target.Vertices = Vertices.ToArray();
        target.SetTriangles(Triangles.ToArray());
        target.Normals = Normals.ToArray();
        target.Uvs = Uvs.ToArray();
        if (_hasColors) target.Colors = Colors.ToArray();
    }

    internal void Reset(bool hasColors)
    {
        _vertexCount = 0;
        _indexCount = 0;
        _capIndexStart = 0;
        _hasColors = hasColors;
        SurfaceArea = 0f;
    }

    internal int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        if (_vertexCount == _vertices.Length)
        {
            int size = _vertices.Length * 2;
            Array.Resize(ref _vertices, size);
            Array.Resize(ref _normals, size);
            Array.Resize(ref _uvs, size);
            Array.Resize(ref _colors, size);
        }
        _vertices[_vertexCount] = position;
        _normals[_vertexCount] = normal;
        _uvs[_vertexCount] = uv;
        _colors[_vertexCount] = color;
        return _vertexCount++;
    }

    internal void BeginCap() => _capIndexStart = _indexCount;

    internal void AddTriangle(int a, int b, int c)
    {
        if (_indexCount + 3 > _triangles.Length) Array.Resize(ref _triangles, _triangles.Length * 2);
        _triangles[_indexCount++] = a;
        _triangles[_indexCount++] = b;
        _triangles[_indexCount++] = c;
    }

    internal void ComputeSurfaceArea() => SurfaceArea = MeshMeasure.SurfaceArea(Vertices, Triangles);
}
