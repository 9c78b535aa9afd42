using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates and optional colours, split into sub-meshes
/// (one per material), plus named blend shapes. Arrays handed in are kept, not copied; after changing one in place
/// call <see cref="MarkChanged"/> so renderers and colliders see it. Game thread only.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Color32[] _colors = Array.Empty<Color32>();
    private readonly List<int[]> _subMeshes = new() { Array.Empty<int>() };
    private readonly List<BlendShape> _blendShapes = new();

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Bumps on every change; renderers re-upload and colliders rebuild when it moves.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? Array.Empty<Vector3>(); RecalculateBounds(); }
    }

    /// <summary>One per vertex, or empty until <see cref="RecalculateNormals"/>.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value ?? Array.Empty<Vector3>(); MarkChanged(); }
    }

    /// <summary>One per vertex, or empty.</summary>
    public Vector2[] Uvs
    {
        get => _uvs;
        set { _uvs = value ?? Array.Empty<Vector2>(); MarkChanged(); }
    }

    /// <summary>One per vertex, or empty for none.</summary>
    public Color32[] Colors
    {
        get => _colors;
        set { _colors = value ?? Array.Empty<Color32>(); MarkChanged(); }
    }

    public int VertexCount => _vertices.Length;
    public int SubMeshCount => _subMeshes.Count;
    public IReadOnlyList<BlendShape> BlendShapes => _blendShapes;

    /// <summary>Index triples of one sub-mesh, counter-clockwise seen from outside.</summary>
    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    /// <summary>Sets a sub-mesh's triangles, adding empty sub-meshes before it as needed.</summary>
    public void SetTriangles(int[] triangles, int subMesh = 0)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangles));
        foreach (int index in triangles)
            if ((uint)index >= (uint)_vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"Index {index} is outside the {_vertices.Length} vertices.");
        while (_subMeshes.Count <= subMesh) _subMeshes.Add(Array.Empty<int>());
        _subMeshes[subMesh] = triangles;
        MarkChanged();
    }

    /// <summary>Every sub-mesh's triangles in one array (a new array each call).</summary>
    public int[] GetAllTriangles()
    {
        int count = 0;
        foreach (var sub in _subMeshes) count += sub.Length;
        var all = new int[count];
        int at = 0;
        foreach (var sub in _subMeshes)
        {
            sub.CopyTo(all, at);
            at += sub.Length;
        }
        return all;
    }

    public int TriangleCount
    {
        get
        {
            int count = 0;
            foreach (var sub in _subMeshes) count += sub.Length;
            return count / 3;
        }
    }

    /// <summary>Adds a shape whose vertex offsets (one per vertex) apply in full at weight 100.</summary>
    public void AddBlendShape(string name, Vector3[] deltaVertices)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (deltaVertices.Length != _vertices.Length)
            throw new ArgumentException($"A blend shape needs {_vertices.Length} offsets, not {deltaVertices.Length}.", nameof(deltaVertices));
        _blendShapes.Add(new BlendShape(name, deltaVertices));
        MarkChanged();
    }

    /// <summary>The index of a shape by name, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (int i = 0; i < _blendShapes.Count; i++)
            if (_blendShapes[i].Name == name) return i;
        return -1;
    }

    /// <summary>Writes the vertices with shapes applied at weights 0–100 (looked up by shape name) into <paramref name="result"/>.</summary>
    public void ApplyBlendShapes(Func<string, float> weightOf, Vector3[] result)
    {
        if (result.Length != _vertices.Length) throw new ArgumentException("The result needs one slot per vertex.", nameof(result));
        _vertices.CopyTo(result, 0);
        foreach (var shape in _blendShapes)
        {
            float k = weightOf(shape.Name) / 100f;
            if (k == 0f) continue;
            var deltas = shape.DeltaVertices;
            for (int i = 0; i < result.Length; i++) result[i] += deltas[i] * k;
        }
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        foreach (var tris in _subMeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = MathUtil.SafeNormalize(normals[i]);
        _normals = normals;
        MarkChanged();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
        }
        else
        {
            var min = _vertices[0];
            var max = _vertices[0];
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            Bounds = Bounds.FromMinMax(min, max);
        }
        MarkChanged();
    }

    /// <summary>Removes every vertex, triangle and blend shape, leaving one empty sub-mesh.</summary>
    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _uvs = Array.Empty<Vector2>();
        _colors = Array.Empty<Color32>();
        _subMeshes.Clear();
        _subMeshes.Add(Array.Empty<int>());
        _blendShapes.Clear();
        RecalculateBounds();
    }

    /// <summary>Call after editing an array in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A deep copy: changing one never changes the other.</summary>
    public Mesh Clone()
    {
        var copy = new Mesh(Name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _uvs = (Vector2[])_uvs.Clone(),
            _colors = (Color32[])_colors.Clone(),
            Bounds = Bounds,
        };
        copy._subMeshes.Clear();
        foreach (var sub in _subMeshes) copy._subMeshes.Add((int[])sub.Clone());
        foreach (var shape in _blendShapes) copy._blendShapes.Add(new BlendShape(shape.Name, (Vector3[])shape.DeltaVertices.Clone()));
        return copy;
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}

/// <summary>A named set of vertex offsets, one per vertex, applied in full at weight 100.</summary>
public sealed record BlendShape(string Name, Vector3[] DeltaVertices);
