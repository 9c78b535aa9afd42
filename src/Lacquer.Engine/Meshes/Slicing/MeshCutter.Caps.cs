/*
 * Closes both parts of a cut with faces on the plane. While triangles are split, AddCapPoint
 * stores the cut points and SplitTriangle links them through _capNext; BuildCaps relies on those
 * links being complete. It follows them into loops, projects the points onto two plane axes and
 * has the triangulator fill the loops. The resulting triangles go to both parts with opposite
 * windings and normals.
 */
using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes.Slicing;

public sealed partial class MeshCutter
{
    private Vector3[] _capPoints;
    private Color32[] _capColors;
    private int[] _capNext;
    private int _capPointCount;
    private bool[] _capVisited = Array.Empty<bool>();
    private bool[] _capHasIncoming = Array.Empty<bool>();
    private int[] _capVertexFront = Array.Empty<int>();
    private int[] _capVertexBack = Array.Empty<int>();
    private double[] _capX = Array.Empty<double>();
    private double[] _capY = Array.Empty<double>();
    private readonly List<int> _loopPoints = new();
    /// <summary>
    /// Offsets into _loopPoints plus a closing end offset: loops of 4 and 3 points give 0, 4, 7.
    /// </summary>
    private readonly List<int> _loopStarts = new();
    private readonly List<int> _capTriangles = new();
    private readonly CapTriangulator _triangulator = new();

    private int AddCapPoint(Vector3 position, Color32 color)
    {
        if (_capPointCount == _capPoints.Length)
        {
            int size = _capPoints.Length * 2;
            Array.Resize(ref _capPoints, size);
            Array.Resize(ref _capColors, size);
            Array.Resize(ref _capNext, size);
        }
        _capPoints[_capPointCount] = position;
        _capColors[_capPointCount] = color;
        // The arrays are reused between cuts, so a link left by an earlier cut must be wiped here.
        _capNext[_capPointCount] = -1;
        return _capPointCount++;
    }

    /// <summary>Chains the cut segments into outlines, triangulates them on the plane and adds a cap to each part.</summary>
    private void BuildCaps(Vector3 normal)
    {
        PrepareCapScratch();
        CollectLoops();
        // The closing offset is present even without a loop, so a single entry means nothing to
        // fill.
        if (_loopStarts.Count <= 1) return;

        // Plane axes with axisU × axisV = normal, so counter-clockwise in (u, v) is counter-clockwise about the normal.
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        // The helper is far from parallel to the normal, so this product cannot collapse to zero.
        // axisV needs no normalizing, being the product of perpendicular unit vectors.
        var axisU = Vector3.Normalize(Vector3.Cross(normal, helper));
        var axisV = Vector3.Cross(normal, axisU);
        double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
        for (int i = 0; i < _capPointCount; i++)
        {
            double x = Vector3.Dot(_capPoints[i], axisU), y = Vector3.Dot(_capPoints[i], axisV);
            _capX[i] = x;
            _capY[i] = y;
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }

        _capTriangles.Clear();
        _triangulator.Triangulate(_capX, _capY, _loopPoints, _loopStarts, _capTriangles);

        // One divisor for both axes keeps the aspect: a 4 by 2 outline spans u 0 to 1 and v 0 to
        // 0.5. The lower bound avoids dividing by zero.
        double extent = Math.Max(Math.Max(maxX - minX, maxY - minY), 1e-12);
        var uvSize = CapUvMax - CapUvMin;
        // Marks where the cap's indices start, so it must come after the last wall triangle and
        // before the first cap triangle.
        PositivePart.BeginCap();
        NegativePart.BeginCap();
        for (int k = 0; k < _capTriangles.Count; k += 3)
        {
            int a = _capTriangles[k], b = _capTriangles[k + 1], c = _capTriangles[k + 2];
            NegativePart.AddTriangle(CapVertex(a, false), CapVertex(b, false), CapVertex(c, false));
            PositivePart.AddTriangle(CapVertex(a, true), CapVertex(c, true), CapVertex(b, true));
        }

        // Adds the vertex on first use and returns the stored index afterwards. Wall vertices at
        // the same position are not reused, since the cap needs its own normal and texture
        // coordinates.
        int CapVertex(int point, bool front)
        {
            var ids = front ? _capVertexFront : _capVertexBack;
            if (ids[point] >= 0) return ids[point];
            float u = (float)((_capX[point] - minX) / extent), v = (float)((_capY[point] - minY) / extent);
            // The front cap is seen from the other side; mirror u so its texture reads the right way round.
            if (front) u = 1f - u;
            var uv = CapUvMin + new Vector2(u, v) * uvSize;
            var part = front ? PositivePart : NegativePart;
            ids[point] = part.AddVertex(_capPoints[point], front ? -normal : normal, uv, _capColors[point]);
            return ids[point];
        }
    }

    private void PrepareCapScratch()
    {
        if (_capVisited.Length < _capPointCount)
        {
            int size = Math.Max(_capPointCount, _capVisited.Length * 2);
            _capVisited = new bool[size];
            _capHasIncoming = new bool[size];
            _capVertexFront = new int[size];
            _capVertexBack = new int[size];
            _capX = new double[size];
            _capY = new double[size];
        }
        Array.Clear(_capVisited, 0, _capPointCount);
        Array.Clear(_capHasIncoming, 0, _capPointCount);
        Array.Fill(_capVertexFront, -1, 0, _capPointCount);
        Array.Fill(_capVertexBack, -1, 0, _capPointCount);
        for (int i = 0; i < _capPointCount; i++)
            if (_capNext[i] >= 0) _capHasIncoming[_capNext[i]] = true;
    }

    /// <summary>
    /// Follows the segments into outlines. Chains that do not close (the mesh had a hole there) start at their open
    /// end and are closed straight across.
    /// </summary>
    private void CollectLoops()
    {
        _loopPoints.Clear();
        _loopStarts.Clear();
        // Open chains go first, from the point nothing leads to. If 5 links to 2 and 2 to 7,
        // starting at 2 would strand 5.
        for (int i = 0; i < _capPointCount; i++)
            if (!_capHasIncoming[i] && _capNext[i] >= 0) FollowLoop(i);
        for (int i = 0; i < _capPointCount; i++)
            if (!_capVisited[i] && _capNext[i] >= 0) FollowLoop(i);
        _loopStarts.Add(_loopPoints.Count);
    }

    private void FollowLoop(int start)
    {
        int begin = _loopPoints.Count;
        // Stops at a point without a link or at one already taken, which for a closed loop is its
        // own start.
        for (int p = start; p >= 0 && !_capVisited[p]; p = _capNext[p])
        {
            _capVisited[p] = true;
            _loopPoints.Add(p);
        }
        // Fewer than three points enclose no area, so they are taken out again but stay marked as
        // visited.
        if (_loopPoints.Count - begin >= 3) _loopStarts.Add(begin);
        else _loopPoints.RemoveRange(begin, _loopPoints.Count - begin);
    }
}
