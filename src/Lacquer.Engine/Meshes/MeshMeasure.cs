using System.Numerics;

namespace Lacquer.Engine.Meshes;

/// <summary>Surface area and enclosed volume of triangle lists, in mesh units.</summary>
public static class MeshMeasure
{
    /// <summary>Sum of the areas of every sub-mesh's triangles, in squared mesh units.</summary>
    public static float SurfaceArea(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        float area = 0f;
        for (int s = 0; s < mesh.SubMeshCount; s++) area += SurfaceArea(mesh.Vertices, mesh.GetTriangles(s));
        return area;
    }

    /// <summary>Sum of the areas of the triangles (index triples into <paramref name="vertices"/>).</summary>
    public static float SurfaceArea(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        double area = 0;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            area += Vector3.Cross(vertices[triangles[t + 1]] - a, vertices[triangles[t + 2]] - a).Length();
        }
        return (float)(area * 0.5);
    }

    /// <summary>
    /// The volume a closed, outward-facing (counter-clockwise from outside) mesh encloses, in cubic mesh units. It is
    /// negative for an inside-out mesh and meaningless for an open one.
    /// </summary>
    public static float Volume(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        double volume = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++) volume += Volume(mesh.Vertices, mesh.GetTriangles(s));
        return (float)volume;
    }

    /// <inheritdoc cref="Volume(Mesh)"/>
    public static float Volume(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        double volume = 0;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
            volume += Vector3.Dot(vertices[triangles[t]], Vector3.Cross(vertices[triangles[t + 1]], vertices[triangles[t + 2]]));
        return (float)(volume / 6.0);
    }
}
