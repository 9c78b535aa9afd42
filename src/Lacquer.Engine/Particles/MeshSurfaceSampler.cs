/*
 * Draws random surface points so that equal areas are equally likely. Sample first calls Rebuild
 * if the mesh instance or its version differs from the cached one, then picks a triangle from the
 * running area sums and a point within it. It returns false when the mesh has no triangles or no
 * area.
 */
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Particles;

/// <summary>Picks uniformly distributed points on a mesh's surface; the area table is rebuilt when the mesh changes.</summary>
internal sealed class MeshSurfaceSampler
{
    private Mesh? _mesh;
    private int _version = -1;
    private int[] _triangles = Array.Empty<int>();
    private float[] _cumulativeArea = Array.Empty<float>();

    public bool Sample(Mesh mesh, GameRandom random, out Vector3 point, out Vector3 normal)
    {
        point = default;
        normal = -Vector3.UnitZ;
        if (mesh != _mesh || mesh.Version != _version) Rebuild(mesh);
        if (_cumulativeArea.Length == 0 || _cumulativeArea[^1] <= 0f) return false;
        float pick = random.Value * _cumulativeArea[^1];
        // A miss returns the complement of the first larger entry. With areas 1 and 3 the sums are
        // [1, 4], so a pick of 2.5 gives ~1, hence triangle 1.
        int t = Array.BinarySearch(_cumulativeArea, pick);
        if (t < 0) t = ~t;
        t = Math.Min(t, _cumulativeArea.Length - 1);
        var v = mesh.Vertices;
        var a = v[_triangles[t * 3]];
        var b = v[_triangles[t * 3 + 1]];
        var c = v[_triangles[t * 3 + 2]];
        // Without the square root, points would crowd towards corner a.
        float r1 = MathF.Sqrt(random.Value), r2 = random.Value;
        point = a * (1f - r1) + b * (r1 * (1f - r2)) + c * (r1 * r2);
        normal = MathUtil.SafeNormalize(Vector3.Cross(b - a, c - a));
        return true;
    }

    private void Rebuild(Mesh mesh)
    {
        _mesh = mesh;
        _version = mesh.Version;
        _triangles = mesh.GetAllTriangles();
        _cumulativeArea = new float[_triangles.Length / 3];
        var v = mesh.Vertices;
        float sum = 0f;
        for (int t = 0; t < _cumulativeArea.Length; t++)
        {
            var a = v[_triangles[t * 3]];
            sum += Vector3.Cross(v[_triangles[t * 3 + 1]] - a, v[_triangles[t * 3 + 2]] - a).Length() * 0.5f;
            _cumulativeArea[t] = sum;
        }
    }
}
