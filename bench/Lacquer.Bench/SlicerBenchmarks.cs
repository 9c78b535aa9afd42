using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Meshes.Slicing;

namespace Lacquer.Bench;

/// <summary>
/// One clipper bite: a plane cut of a 2,096-triangle curved nail shell, caps included. Rebuilding the collider of
/// the cut pieces belongs to the physics suite and is not measured here.
/// </summary>
[MemoryDiagnoser]
public class SlicerBenchmarks
{
    private readonly MeshCutter _cutter = new(256);
    private Mesh _nail = null!;
    private Plane _across;
    private Plane _slanted;

    [GlobalSetup]
    public void Setup()
    {
        _nail = NailShell(columns: 20, rows: 24);
        _across = PlaneThrough(new Vector3(0f, 0.15f, 1f), new Vector3(0f, 0f, -0.9f));
        _slanted = PlaneThrough(new Vector3(0.5f, 0.3f, 1f), new Vector3(0.1f, 0f, -0.7f));
        if (_nail.TriangleCount < 2000 || !_cutter.SliceMesh(_nail, _across) || !_cutter.SliceMesh(_nail, _slanted))
            throw new InvalidOperationException("The benchmark nail must have 2,000 triangles and be cut by both planes.");
    }

    [Benchmark]
    public bool SliceAcrossTheTip() => _cutter.SliceMesh(_nail, _across);

    [Benchmark]
    public bool SliceSlanted() => _cutter.SliceMesh(_nail, _slanted);

    /// <summary>The cut plus copying both pieces into new meshes, as the game does before swapping them in.</summary>
    [Benchmark]
    public int SliceAndBuildBothMeshes()
    {
        _cutter.SliceMesh(_nail, _across);
        return _cutter.PositivePart.ToMesh("tip").VertexCount + _cutter.NegativePart.ToMesh("nail").VertexCount;
    }

    /// <summary>A curved nail plate with thickness: an arc across x, running along −z.</summary>
    internal static Mesh NailShell(int columns, int rows)
    {
        static Vector3 Arc(float u, float v, float radius)
        {
            float angle = (u * 2f - 1f) * 1.0f;
            return new Vector3(radius * MathF.Sin(angle), radius * MathF.Cos(angle) - 0.6f, -1.2f * v);
        }
        return Primitives.Shell(columns, rows, (u, v) => Arc(u, 1f - v, 0.6f), (u, v) => Arc(u, 1f - v, 0.54f));
    }

    private static Plane PlaneThrough(Vector3 normal, Vector3 point)
    {
        var unit = Vector3.Normalize(normal);
        return new Plane(unit, -Vector3.Dot(unit, point));
    }
}
