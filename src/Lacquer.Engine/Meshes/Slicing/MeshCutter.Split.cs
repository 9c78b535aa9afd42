/*
 * Shares the mesh's triangles out between the two parts by the signs in _distances, clipping those
 * that straddle the plane. MeasureDistances must first have filled that array and reset the index
 * maps to -1. The maps and _edgeCuts let neighbouring triangles reuse vertices within a part,
 * while _capPointByEdge matches cut edges by position. Clipping also leaves links in _capNext,
 * from which BuildCaps later forms the outlines.
 */
using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes.Slicing;

public sealed partial class MeshCutter
{
    private void SplitTriangles(Mesh mesh, bool hasColors)
    {
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                int i0 = triangles[t], i1 = triangles[t + 1], i2 = triangles[t + 2];
                // No stored distance is zero: MeasureDistances lifts points on the plane to a
                // small positive value.
                bool front0 = _distances[i0] > 0f, front1 = _distances[i1] > 0f, front2 = _distances[i2] > 0f;
                if (front0 && front1 && front2)
                    PositivePart.AddTriangle(FrontVertex(mesh, i0, hasColors), FrontVertex(mesh, i1, hasColors), FrontVertex(mesh, i2, hasColors));
                else if (!front0 && !front1 && !front2)
                    NegativePart.AddTriangle(BackVertex(mesh, i0, hasColors), BackVertex(mesh, i1, hasColors), BackVertex(mesh, i2, hasColors));
                else
                    SplitTriangle(mesh, i0, i1, i2, hasColors);
            }
        }
    }

    /// <summary>
    /// Clips one straddling triangle into a front and a back polygon (a triangle and a convex quad) and records the
    /// cut segment, directed so the back part's cap runs counter-clockwise about the plane normal.
    /// </summary>
    private void SplitTriangle(Mesh mesh, int i0, int i1, int i2, bool hasColors)
    {
        Span<int> corners = stackalloc int[3] { i0, i1, i2 };
        Span<int> front = stackalloc int[4];
        Span<int> back = stackalloc int[4];
        int frontCount = 0, backCount = 0, exitPoint = -1, entryPoint = -1;
        for (int k = 0; k < 3; k++)
        {
            // Walking the corners in winding order keeps both polygons facing as the triangle did.
            // With only i0 in front, front gets i0 and two cut points; back gets a cut point, i1,
            // i2 and the other cut point.
            int i = corners[k], j = corners[k == 2 ? 0 : k + 1];
            bool iFront = _distances[i] > 0f;
            if (iFront) front[frontCount++] = FrontVertex(mesh, i, hasColors);
            else back[backCount++] = BackVertex(mesh, i, hasColors);
            if (iFront == _distances[j] > 0f) continue;
            var cut = CutEdge(mesh, i, j, hasColors);
            front[frontCount++] = cut.Positive;
            back[backCount++] = cut.Negative;
            if (iFront) exitPoint = cut.CapPoint;
            else entryPoint = cut.CapPoint;
        }
        AddFan(PositivePart, front[..frontCount]);
        AddFan(NegativePart, back[..backCount]);
        // A straddling triangle crosses once front to back and once back to front, so both points
        // are set. A neighbour with matching winding walks the shared edge the other way, making
        // this exit its entry, which chains the segments.
        _capNext[exitPoint] = entryPoint;
    }

    /// <summary>
    /// Relies on the polygon being convex; a quad 0, 1, 2, 3 gives 0, 1, 2 and 0, 2, 3.
    /// </summary>
    private static void AddFan(SlicedPart part, ReadOnlySpan<int> polygon)
    {
        for (int k = 1; k + 1 < polygon.Length; k++) part.AddTriangle(polygon[0], polygon[k], polygon[k + 1]);
    }

    /// <summary>
    /// Copies the vertex on first use only, so triangles that share it in the mesh share it in the
    /// part.
    /// </summary>
    private int FrontVertex(Mesh mesh, int i, bool hasColors)
    {
        if (_positiveIndex[i] < 0) _positiveIndex[i] = CopyVertex(PositivePart, mesh, i, hasColors);
        return _positiveIndex[i];
    }

    private int BackVertex(Mesh mesh, int i, bool hasColors)
    {
        if (_negativeIndex[i] < 0) _negativeIndex[i] = CopyVertex(NegativePart, mesh, i, hasColors);
        return _negativeIndex[i];
    }

    /// <summary>
    /// Normals are read without a length check because SliceMesh has already generated missing
    /// ones.
    /// </summary>
    private static int CopyVertex(SlicedPart part, Mesh mesh, int i, bool hasColors) =>
        part.AddVertex(
            mesh.Vertices[i],
            mesh.Normals[i],
            i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero,
            hasColors ? mesh.Colors[i] : default);

    /// <summary>
    /// The new vertex on edge i–j, one copy per part, made once per edge. Its position comes from the cap point, which
    /// is shared by position with the edge's twins across UV seams, so side walls and cap meet exactly.
    /// </summary>
    private EdgeCut CutEdge(Mesh mesh, int i, int j, bool hasColors)
    {
        // The smaller index fills the high half, so edges 7–3 and 3–7 give the same key.
        long key = i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
        if (_edgeCuts.TryGetValue(key, out var known)) return known;

        var vertices = mesh.Vertices;
        // The distances have opposite signs, so the divisor is not zero; 3 and -1 give 0.75.
        float t = _distances[i] / (_distances[i] - _distances[j]);
        var color = hasColors ? Lerp(mesh.Colors[i], mesh.Colors[j], t) : default;
        // The colour counts only if this call creates the cap point; a twin edge met later leaves
        // the first colour.
        int capPoint = CapPointOn(vertices[i], vertices[j], _distances[i], _distances[j], color);
        var position = _capPoints[capPoint];
        var normal = MathUtil.SafeNormalize(Vector3.Lerp(mesh.Normals[i], mesh.Normals[j], t));
        var uv = i < mesh.Uvs.Length && j < mesh.Uvs.Length ? Vector2.Lerp(mesh.Uvs[i], mesh.Uvs[j], t) : Vector2.Zero;
        var cut = new EdgeCut(
            PositivePart.AddVertex(position, normal, uv, color),
            NegativePart.AddVertex(position, normal, uv, color),
            capPoint);
        _edgeCuts.Add(key, cut);
        return cut;
    }

    /// <summary>The cut point of the edge between two positions, computed in a fixed order so both triangles agree to the bit.</summary>
    private int CapPointOn(Vector3 a, Vector3 b, float distanceA, float distanceB, Color32 color)
    {
        // Rounding depends on the direction of interpolation. The distances swap along with the
        // positions so that t is still measured from a.
        if (ComesAfter(a, b))
        {
            (a, b) = (b, a);
            (distanceA, distanceB) = (distanceB, distanceA);
        }
        if (_capPointByEdge.TryGetValue((a, b), out int known)) return known;
        float t = distanceA / (distanceA - distanceB);
        int id = AddCapPoint(a + (b - a) * t, color);
        _capPointByEdge.Add((a, b), id);
        return id;
    }

    /// <summary>
    /// Orders by X, then Y, then Z; equal positions give false and stay unswapped.
    /// </summary>
    private static bool ComesAfter(Vector3 a, Vector3 b) =>
        a.X != b.X ? a.X > b.X : a.Y != b.Y ? a.Y > b.Y : a.Z > b.Z;

    /// <summary>
    /// Rounds to nearest because a bare cast would drop the fraction.
    /// </summary>
    private static Color32 Lerp(Color32 a, Color32 b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t),
        (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t),
        (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
