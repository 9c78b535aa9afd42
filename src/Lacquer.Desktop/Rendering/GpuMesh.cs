/*
 * Keeps one engine mesh on the GPU, split into one library mesh per sub-mesh. Upload compares the
 * mesh with the topology recorded by the last build, then either refills the existing buffers or
 * unloads and builds again. Both ways copy vertices in Fill, guided by each part's Source list.
 * MeshCache decides when to upload, sets the version and LastUsed fields, and must call Unload,
 * because no finalizer frees the GPU memory.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Lacquer.Engine.Maths;
using EngineMesh = Lacquer.Engine.Meshes.Mesh;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// The GPU copy of one mesh (or of one renderer's blend-shaped mesh): one library mesh per sub-mesh holding only the
/// vertices that sub-mesh uses. Sub-meshes with more vertices than 16-bit indices reach are drawn unindexed.
/// </summary>
internal sealed unsafe class GpuMesh
{
    private readonly List<Part> _parts = new();
    private int[][] _topology = Array.Empty<int[]>();
    private int _vertexCount = -1;
    private bool _hasColors;

    private sealed class Part
    {
        public Raylib_cs.Mesh Mesh;
        /// <summary>
        /// For each library vertex, the engine vertex it is copied from: distinct vertices when
        /// indexed, one entry per triangle corner when not.
        /// </summary>
        public int[] Source = Array.Empty<int>();
    }

    /// <summary>
    /// MeshCache writes these after an upload and compares them before the next; int.MinValue marks
    /// data as not yet sent.
    /// </summary>
    public int MeshVersion = int.MinValue;
    public int WeightsVersion = int.MinValue;
    public int LastUsed;

    /// <summary>Library mesh of sub-mesh <paramref name="index"/>; its vertex count is 0 for an empty sub-mesh.</summary>
    public Raylib_cs.Mesh this[int index] => _parts[index].Mesh;

    public int PartCount => _parts.Count;

    /// <summary>Sends the mesh again: only the vertex data when the triangles are the same, else everything.</summary>
    public void Upload(EngineMesh mesh, Vector3[] positions)
    {
        if (!SameTopology(mesh))
        {
            Unload();
            Build(mesh, positions);
            return;
        }
        foreach (var part in _parts)
        {
            // An empty sub-mesh was never uploaded, so it has no buffers to update.
            if (part.Mesh.VertexCount == 0) continue;
            Fill(part, mesh, positions);
            var m = part.Mesh;
            int n = m.VertexCount;
            // Buffers 0 to 3 are the library's positions, texture coordinates, normals and
            // colours. Sizes are in bytes: 100 vertices send 1200 bytes of positions.
            Raylib_cs.Raylib.UpdateMeshBuffer(m, 0, m.Vertices, n * 3 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(m, 1, m.TexCoords, n * 2 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(m, 2, m.Normals, n * 3 * sizeof(float), 0);
            if (_hasColors) Raylib_cs.Raylib.UpdateMeshBuffer(m, 3, m.Colors, n * 4, 0);
        }
    }

    /// <summary>
    /// Leaves the vertex count at -1, which no mesh matches, so a later Upload builds from scratch.
    /// </summary>
    public void Unload()
    {
        foreach (var part in _parts)
            if (part.Mesh.VertexCount > 0) Raylib_cs.Raylib.UnloadMesh(part.Mesh);
        _parts.Clear();
        _topology = Array.Empty<int[]>();
        _vertexCount = -1;
    }

    private bool SameTopology(EngineMesh mesh)
    {
        if (mesh.VertexCount != _vertexCount || mesh.SubMeshCount != _topology.Length) return false;
        // Gaining or losing colours needs a rebuild, since the colour buffer exists only if Build
        // allocated it.
        if ((mesh.Colors.Length == mesh.VertexCount && mesh.VertexCount > 0) != _hasColors) return false;
        // Triangle arrays are compared by identity, so a different array counts as new topology
        // even when its contents are equal.
        for (int i = 0; i < _topology.Length; i++)
            if (!ReferenceEquals(mesh.GetTriangles(i), _topology[i])) return false;
        return true;
    }

    private void Build(EngineMesh mesh, Vector3[] positions)
    {
        _vertexCount = mesh.VertexCount;
        _hasColors = mesh.Colors.Length == mesh.VertexCount && mesh.VertexCount > 0;
        _topology = new int[mesh.SubMeshCount][];
        var remap = new int[mesh.VertexCount];
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            _topology[s] = triangles;
            var part = new Part();
            // Added even when empty, so that part numbers stay equal to sub-mesh numbers.
            _parts.Add(part);
            if (triangles.Length == 0) continue;
            Array.Fill(remap, -1);
            var used = new List<int>();
            // Numbers vertices in order of first use: triangles 7,2,9 and 9,2,4 give used =
            // 7,2,9,4 and indices 0,1,2,2,1,3.
            foreach (int index in triangles)
            {
                if (remap[index] >= 0) continue;
                remap[index] = used.Count;
                used.Add(index);
            }
            // Up to 65535 distinct vertices give indices 0 to 65534, which fit a ushort; beyond
            // that each corner gets its own vertex.
            bool indexed = used.Count <= ushort.MaxValue;
            part.Source = indexed ? used.ToArray() : (int[])triangles.Clone();
            var m = new Raylib_cs.Mesh(part.Source.Length, triangles.Length / 3);
            m.AllocVertices();
            m.AllocTexCoords();
            m.AllocNormals();
            if (_hasColors) m.AllocColors();
            if (indexed)
            {
                m.AllocIndices();
                var indices = m.IndicesAs<ushort>();
                for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)remap[triangles[i]];
            }
            // Stored before Fill, which writes through the pointers in part.Mesh. The upload then
            // takes the field by reference so the GPU ids land there, and asks for dynamic buffers
            // because Upload may refill them.
            part.Mesh = m;
            Fill(part, mesh, positions);
            Raylib_cs.Raylib.UploadMesh(ref part.Mesh, true);
        }
    }

    private void Fill(Part part, EngineMesh mesh, Vector3[] positions)
    {
        var source = part.Source;
        var m = part.Mesh;
        var vertices = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        var meshNormals = mesh.Normals;
        var meshUvs = mesh.Uvs;
        // Normals and UVs count only when there is one per vertex; otherwise an up normal or (0,
        // 0) is written.
        bool hasNormals = meshNormals.Length == mesh.VertexCount;
        bool hasUvs = meshUvs.Length == mesh.VertexCount;
        for (int i = 0; i < source.Length; i++)
        {
            int v = source[i];
            vertices[i] = positions[v];
            normals[i] = hasNormals ? meshNormals[v] : Vector3.UnitY;
            uvs[i] = hasUvs ? meshUvs[v] : Vector2.Zero;
        }
        if (!_hasColors) return;
        var colors = MemoryMarshal.Cast<byte, Color32>(new Span<byte>(m.Colors, source.Length * 4));
        var meshColors = mesh.Colors;
        for (int i = 0; i < source.Length; i++) colors[i] = meshColors[source[i]];
    }
}
