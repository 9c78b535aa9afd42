using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes;

public static partial class Primitives
{
    private const float ExtrudeMargin = 0.01f;

    /// <summary>
    /// Extrudes a simple closed outline in the XY plane (either winding, at least 3 points, last point not repeated)
    /// along Z, from +depth/2 (front cap, facing +Z) to -depth/2 (back cap). With <paramref name="smoothSides"/> the
    /// side normals blend between neighbouring edges (for rounded outlines); otherwise every edge is a crease.
    /// Texture layout: the sides in the bottom half (u along the outline by length, v from front to back), the front
    /// cap in the top-left quarter and the back cap in the top-right one, each mapped flat keeping its aspect.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, bool smoothSides = false, bool capped = true, Color32? color = null)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (outline.Count < 3) throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        RequirePositive(depth, nameof(depth));
        float area = PrimitivesPolygon.SignedArea(outline);
        if (!(MathF.Abs(area) > SameSpot)) throw new ArgumentException("The outline encloses no area.", nameof(outline));
        var points = new List<Vector2>(outline);
        if (area < 0f) points.Reverse();

        var buffer = new PrimitivesBuffer();
        AddExtrudedSides(buffer, points, depth * 0.5f, smoothSides);
        if (capped)
        {
            var triangles = PrimitivesPolygon.Triangulate(points);
            AddCap(buffer, points, triangles, depth * 0.5f, front: true);
            AddCap(buffer, points, triangles, -depth * 0.5f, front: false);
        }
        return buffer.ToMesh("Extrusion", color);
    }

    private static void AddExtrudedSides(PrimitivesBuffer buffer, List<Vector2> points, float halfDepth, bool smooth)
    {
        int count = points.Count;
        var perimeter = new float[count + 1];
        for (int i = 0; i < count; i++) perimeter[i + 1] = perimeter[i] + Vector2.Distance(points[i], points[(i + 1) % count]);
        float vFront = ExtrudeMargin, vBack = 0.5f - ExtrudeMargin;
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            var edgeNormal = SegmentNormal(points[i], points[next]);
            var startNormal = smooth ? MathUtil.SafeNormalize(SegmentNormal(points[(i + count - 1) % count], points[i]) + edgeNormal) : edgeNormal;
            var endNormal = smooth ? MathUtil.SafeNormalize(edgeNormal + SegmentNormal(points[next], points[(next + 1) % count])) : edgeNormal;
            float u0 = perimeter[i] / perimeter[count], u1 = perimeter[i + 1] / perimeter[count];
            int a = buffer.AddVertex(new Vector3(points[i], halfDepth), To3(startNormal), new Vector2(u0, vFront));
            int b = buffer.AddVertex(new Vector3(points[i], -halfDepth), To3(startNormal), new Vector2(u0, vBack));
            int c = buffer.AddVertex(new Vector3(points[next], -halfDepth), To3(endNormal), new Vector2(u1, vBack));
            int d = buffer.AddVertex(new Vector3(points[next], halfDepth), To3(endNormal), new Vector2(u1, vFront));
            buffer.AddQuad(a, b, c, d);
        }
    }

    private static void AddCap(PrimitivesBuffer buffer, List<Vector2> points, List<int> triangles, float z, bool front)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float span = MathF.Max(max.X - min.X, max.Y - min.Y);
        var cellOrigin = new Vector2(front ? 0f : 0.5f, 0.5f) + new Vector2(ExtrudeMargin);
        float cellSize = 0.5f - 2f * ExtrudeMargin;
        var normal = front ? Vector3.UnitZ : -Vector3.UnitZ;
        int first = buffer.VertexCount;
        foreach (var p in points)
        {
            var local = (p - min) / span;
            // The back cap is seen mirrored; flip u so its texture reads the right way round from behind.
            if (!front) local.X = (max.X - min.X) / span - local.X;
            buffer.AddVertex(new Vector3(p, z), normal, cellOrigin + local * cellSize);
        }
        for (int t = 0; t < triangles.Count; t += 3)
        {
            if (front) buffer.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
            else buffer.AddTriangle(first + triangles[t], first + triangles[t + 2], first + triangles[t + 1]);
        }
    }

    private static Vector3 To3(Vector2 v) => new(v.X, v.Y, 0f);
}
