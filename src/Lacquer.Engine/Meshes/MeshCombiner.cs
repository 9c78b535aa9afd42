using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes;

/// <summary>
/// Merges meshes, each placed by its own transform, into one mesh. Every added mesh goes whole (all of its
/// sub-meshes) into the sub-mesh index it is added with, so parts can share a material or keep their own.
/// Normals follow the transform (inverse transpose); a mirroring transform flips the winding so faces stay
/// outward. UVs and colours are kept when any part has them; parts without colours count as white, parts without
/// UVs get (0, 0), parts without normals get smooth ones. Blend shapes are not carried over. The added meshes are read at <see cref="Build"/> time and
/// never changed.
/// </summary>
public sealed class MeshCombiner
{
    private readonly List<(Mesh Mesh, Matrix4x4 Transform, int SubMesh)> _parts = new();

    /// <summary>Adds a mesh placed by <paramref name="transform"/> (a world-from-local matrix, System.Numerics row-vector order).</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="subMesh"/> is negative.</exception>
    public MeshCombiner Add(Mesh mesh, Matrix4x4 transform, int subMesh = 0)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        _parts.Add((mesh, transform, subMesh));
        return this;
    }

    /// <summary>Adds a mesh moved, turned and scaled (scale first, then rotation, then translation).</summary>
    public MeshCombiner Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, int subMesh = 0) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), subMesh);

    /// <summary>Adds a mesh moved by <paramref name="position"/>.</summary>
    public MeshCombiner Add(Mesh mesh, Vector3 position, int subMesh = 0) => Add(mesh, Matrix4x4.CreateTranslation(position), subMesh);

    public int PartCount => _parts.Count;

    /// <summary>Makes the merged mesh; sub-meshes that no part was added to stay empty.</summary>
    public Mesh Build(string name = "Combined")
    {
        int vertexCount = 0, subMeshCount = 1;
        bool anyUvs = false, anyColors = false;
        foreach (var part in _parts)
        {
            vertexCount += part.Mesh.VertexCount;
            subMeshCount = Math.Max(subMeshCount, part.SubMesh + 1);
            anyUvs |= part.Mesh.Uvs.Length > 0;
            anyColors |= part.Mesh.Colors.Length > 0;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = anyUvs ? new Vector2[vertexCount] : Array.Empty<Vector2>();
        var colors = anyColors ? new Color32[vertexCount] : Array.Empty<Color32>();
        var triangles = new List<int>[subMeshCount];
        for (int s = 0; s < subMeshCount; s++) triangles[s] = new List<int>();

        int offset = 0;
        foreach (var (mesh, transform, subMesh) in _parts)
        {
            CopyVertices(mesh, transform, offset, vertices, normals, uvs, colors);
            bool mirrored = transform.GetDeterminant() < 0f;
            var target = triangles[subMesh];
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var source = mesh.GetTriangles(s);
                for (int t = 0; t + 2 < source.Length; t += 3)
                {
                    target.Add(offset + source[t]);
                    target.Add(offset + (mirrored ? source[t + 2] : source[t + 1]));
                    target.Add(offset + (mirrored ? source[t + 1] : source[t + 2]));
                }
            }
            offset += mesh.VertexCount;
        }

        var combined = new Mesh(name) { Vertices = vertices, Normals = normals, Uvs = uvs, Colors = colors };
        for (int s = 0; s < subMeshCount; s++) combined.SetTriangles(triangles[s].ToArray(), s);
        return combined;
    }

    private static void CopyVertices(Mesh mesh, Matrix4x4 transform, int offset,
        Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color32[] colors)
    {
        if (mesh.Normals.Length != mesh.VertexCount)
        {
            mesh = mesh.Clone();
            mesh.RecalculateNormals();
        }
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        bool hasUvs = mesh.Uvs.Length == mesh.VertexCount;
        bool hasColors = mesh.Colors.Length == mesh.VertexCount;
        var white = new Color32(255, 255, 255);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            vertices[offset + i] = Vector3.Transform(mesh.Vertices[i], transform);
            normals[offset + i] = MathUtil.SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            if (uvs.Length > 0) uvs[offset + i] = hasUvs ? mesh.Uvs[i] : Vector2.Zero;
            if (colors.Length > 0) colors[offset + i] = hasColors ? mesh.Colors[i] : white;
        }
    }
}
