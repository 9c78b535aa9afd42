using System.Numerics;
using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Painting;

/// <summary>
/// For every texel of a width × height texture that the mesh's UVs cover, the point of the mesh surface it shows, in
/// the mesh's local space. Entries are sorted into a uniform grid so a brush only visits the texels near it. Built
/// once per mesh and size; rebuild it when the mesh's shape or UVs change.
/// </summary>
public sealed class TexelSurfaceMap
{
    private const int TexelsPerCell = 16;

    private readonly int[] _texels;
    private readonly int[] _coordinates;
    private readonly Vector3[] _points;
    private readonly int[] _cellStart;
    private readonly int[] _entryOfTexel;
    private readonly Vector3 _gridOrigin;
    private readonly Vector3 _cellScale;
    private readonly Vector3 _cellSize;
    private readonly int _cellsX, _cellsY, _cellsZ;

    /// <summary>
    /// The map of <paramref name="mesh"/> at this size, shared with every other mesh of the same vertices, UVs and
    /// triangles (copies of one template) instead of built again. Maps are read-only, so sharing is safe.
    /// </summary>
    public static TexelSurfaceMap Shared(Mesh mesh, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        return _shared.GetOrAdd<Vector3, Vector2, int, (Mesh Mesh, int Width, int Height)>(mesh.Vertices, mesh.Uvs, TrianglesOf(mesh), width << 16 | height,
            (mesh, width, height), static m => new TexelSurfaceMap(m.Mesh, m.Width, m.Height));
    }

    // Held by weight, not by count: a stencil's map is four times a nail's, so a count would hold 2 MB after nail
    // levels and 5 MB after nail-art ones. About a nail set's worth of maps stays for the next customer.
    private static readonly ContentCache<TexelSurfaceMap> _shared = new(capacity: 64, static map => map.SizeInBytes, heldBytes: 4 << 20);

    /// <param name="vertices">Surface positions to use instead of the mesh's own (for example with blend shapes applied); one per vertex.</param>
    /// <exception cref="ArgumentException">The mesh has no UVs, or <paramref name="vertices"/> has the wrong length.</exception>
    public TexelSurfaceMap(Mesh mesh, int width, int height, Vector3[]? vertices = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, 16384);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, 16384);
        vertices ??= mesh.Vertices;
        if (vertices.Length != mesh.VertexCount) throw new ArgumentException("One position per vertex is needed.", nameof(vertices));
        Width = width;
        Height = height;

        var texels = new List<int>();
        var points = new List<Vector3>();
        var triangles = TrianglesOf(mesh);
        double paintedArea = 0;
        int lastTriangle = -1;
        UvRasterizer.Rasterize(mesh, width, height, (texel, t, w) =>
        {
            var a = vertices[triangles[t]];
            var b = vertices[triangles[t + 1]];
            var c = vertices[triangles[t + 2]];
            texels.Add(texel);
            points.Add(a * w.X + b * w.Y + c * w.Z);
            if (t == lastTriangle) return;
            lastTriangle = t;
            paintedArea += 0.5 * Vector3.Cross(b - a, c - a).Length();
        });

        var bounds = BoundsOf(points);
        LocalBounds = bounds;
        var size = Vector3.Max(bounds.Size, new Vector3(1e-6f));
        // Texels lie on a surface, so cells are sized by the painted area: about TexelsPerCell texels on each.
        float cellSize = (float)Math.Sqrt(paintedArea * TexelsPerCell / Math.Max(1, points.Count));
        cellSize = MathF.Max(cellSize, 1e-6f);
        // Empty space around a curved surface must not make the grid outgrow the texels it sorts.
        long cellLimit = Math.Max(4096, 2L * points.Count);
        while ((long)CellsAlong(size.X, cellSize) * CellsAlong(size.Y, cellSize) * CellsAlong(size.Z, cellSize) > cellLimit) cellSize *= 1.25f;
        _gridOrigin = bounds.Min;
        _cellsX = CellsAlong(size.X, cellSize);
        _cellsY = CellsAlong(size.Y, cellSize);
        _cellsZ = CellsAlong(size.Z, cellSize);
        _cellScale = new Vector3(_cellsX, _cellsY, _cellsZ) / size;
        _cellSize = Vector3.One / _cellScale;

        (_texels, _points, _cellStart) = SortIntoCells(texels, points);
        _entryOfTexel = new int[width * height];
        Array.Fill(_entryOfTexel, -1);
        _coordinates = new int[_texels.Length];
        for (int e = 0; e < _texels.Length; e++)
        {
            _entryOfTexel[_texels[e]] = e;
            _coordinates[e] = (_texels[e] / width) << 16 | (_texels[e] % width);
        }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>About what the map weighs in memory.</summary>
    public long SizeInBytes => 4L * (_texels.Length + _coordinates.Length + _cellStart.Length + _entryOfTexel.Length) + 12L * _points.Length;

    /// <summary>How many texels the mesh covers: the texel count of a fully painted surface.</summary>
    public int CoveredCount => _texels.Length;

    /// <summary>Box around every surface point, in the mesh's local space.</summary>
    public Bounds LocalBounds { get; }

    /// <summary>Texel index (y × Width + x) of each entry, in grid order.</summary>
    public ReadOnlySpan<int> Texels => _texels;

    /// <summary>Each entry's texel as x | y &lt;&lt; 16, matching <see cref="Texels"/>.</summary>
    public ReadOnlySpan<int> Coordinates => _coordinates;

    /// <summary>Local surface point of each entry, matching <see cref="Texels"/>.</summary>
    public ReadOnlySpan<Vector3> Points => _points;

    public bool IsCovered(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height && _entryOfTexel[y * Width + x] >= 0;

    /// <summary>The surface point texel (x, y) shows, or null when the mesh does not cover it.</summary>
    public Vector3? SurfacePointOf(int x, int y) => IsCovered(x, y) ? _points[_entryOfTexel[y * Width + x]] : null;

    /// <summary>The grid cells overlapping a local box, as inclusive cell coordinates; false when it misses the grid.</summary>
    internal bool CellRange(Vector3 min, Vector3 max, out CellBox box)
    {
        var low = (min - _gridOrigin) * _cellScale;
        var high = (max - _gridOrigin) * _cellScale;
        box = new CellBox(
            Math.Max(0, (int)MathF.Floor(low.X)), Math.Max(0, (int)MathF.Floor(low.Y)), Math.Max(0, (int)MathF.Floor(low.Z)),
            Math.Min(_cellsX - 1, (int)MathF.Floor(high.X)), Math.Min(_cellsY - 1, (int)MathF.Floor(high.Y)), Math.Min(_cellsZ - 1, (int)MathF.Floor(high.Z)));
        return _texels.Length > 0 && box.X0 <= box.X1 && box.Y0 <= box.Y1 && box.Z0 <= box.Z1;
    }

    /// <summary>Entries [start, end) of the cell row (y, z) from cell x0 to x1, which are contiguous.</summary>
    internal (int Start, int End) RowEntries(int x0, int x1, int y, int z)
    {
        int row = (z * _cellsY + y) * _cellsX;
        return (_cellStart[row + x0], _cellStart[row + x1 + 1]);
    }

    /// <summary>Entries [start, end) of one cell.</summary>
    internal (int Start, int End) CellEntries(int x, int y, int z)
    {
        int cell = (z * _cellsY + y) * _cellsX + x;
        return (_cellStart[cell], _cellStart[cell + 1]);
    }

    /// <summary>
    /// Squared distances from a local point to the nearest and the farthest point of a cell's box, the box grown a
    /// little so that every entry of the cell lies inside it despite rounding.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void CellReach(int x, int y, int z, Vector3 point, out float nearestSquared, out float farthestSquared)
    {
        var size = _cellSize;
        var margin = size * 1e-3f;
        var low = _gridOrigin + new Vector3(x, y, z) * size - margin - point;
        var high = low + size + 2f * margin;
        var nearest = Vector3.Max(Vector3.Max(low, -high), Vector3.Zero);
        var farthest = Vector3.Max(Vector3.Abs(low), Vector3.Abs(high));
        nearestSquared = nearest.LengthSquared();
        farthestSquared = farthest.LengthSquared();
    }

    private int CellOf(Vector3 p)
    {
        var c = (p - _gridOrigin) * _cellScale;
        int x = Math.Clamp((int)c.X, 0, _cellsX - 1), y = Math.Clamp((int)c.Y, 0, _cellsY - 1), z = Math.Clamp((int)c.Z, 0, _cellsZ - 1);
        return (z * _cellsY + y) * _cellsX + x;
    }

    // Read only: a single sub-mesh's own array spares a copy.
    internal static int[] TrianglesOf(Mesh mesh) => mesh.SubMeshCount == 1 ? mesh.GetTriangles(0) : mesh.GetAllTriangles();

    private static int CellsAlong(float size, float cellSize) => Math.Clamp((int)MathF.Ceiling(size / cellSize), 1, 256);

    private (int[], Vector3[], int[]) SortIntoCells(List<int> texels, List<Vector3> points)
    {
        var start = new int[_cellsX * _cellsY * _cellsZ + 1];
        var cells = new int[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            cells[i] = CellOf(points[i]);
            start[cells[i] + 1]++;
        }
        for (int c = 1; c < start.Length; c++) start[c] += start[c - 1];
        var fill = (int[])start.Clone();
        var sortedTexels = new int[texels.Count];
        var sortedPoints = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            int at = fill[cells[i]]++;
            sortedTexels[at] = texels[i];
            sortedPoints[at] = points[i];
        }
        // Within a cell, texel order keeps a brush's reads and writes close together in the texture.
        for (int c = 0; c + 1 < start.Length; c++)
            if (start[c + 1] - start[c] > 1) Array.Sort(sortedTexels, sortedPoints, start[c], start[c + 1] - start[c]);
        return (sortedTexels, sortedPoints, start);
    }

    private static Bounds BoundsOf(List<Vector3> points)
    {
        if (points.Count == 0) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }

    internal readonly record struct CellBox(int X0, int Y0, int Z0, int X1, int Y1, int Z1);
}
