using System.Numerics;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Tests.Meshes;

/// <summary>Checks that a mesh is a closed surface: with vertices at the same place merged, every edge is used once each way.</summary>
public static class MeshTopology
{
    /// <summary>Empty for a closed, consistently wound mesh; otherwise the first few faults.</summary>
    public static string DescribeOpenEdges(Mesh mesh)
    {
        var ids = new Dictionary<Vector3, int>();
        var welded = new int[mesh.VertexCount];
        for (int i = 0; i < welded.Length; i++)
        {
            if (!ids.TryGetValue(mesh.Vertices[i], out int id)) ids.Add(mesh.Vertices[i], id = ids.Count);
            welded[i] = id;
        }
        var edges = new Dictionary<(int, int), int>();
        var faults = new List<string>();
        var triangles = mesh.GetAllTriangles();
        for (int t = 0; t < triangles.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                var edge = (welded[triangles[t + k]], welded[triangles[t + (k + 1) % 3]]);
                if (edge.Item1 == edge.Item2) faults.Add($"triangle {t / 3} has a collapsed edge");
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        foreach (var (edge, count) in edges)
        {
            int reverse = edges.GetValueOrDefault((edge.Item2, edge.Item1));
            if (count != 1 || reverse != 1) faults.Add($"edge {edge} used {count}×, reversed {reverse}×");
        }
        return string.Join("; ", faults.Take(5));
    }
}
