namespace Lacquer.Engine.Meshes.Slicing;

/// <summary>
/// Triangulates flat outlines given as loops of point ids: counter-clockwise loops are outer boundaries, clockwise
/// ones holes inside them. Holes are joined to their outline by a bridge, then ears are clipped. Points lying on a
/// straight run are kept, so the cap shares every edge of the walls it closes.
/// </summary>
internal sealed partial class CapTriangulator
{
    private readonly List<double> _areas = new();
    private readonly List<int> _outers = new();
    private readonly List<int> _holeOwner = new();
    private readonly List<int> _holes = new();
    private readonly List<int> _ring = new();
    private readonly List<int> _scratch = new();
    private int[] _prev = Array.Empty<int>();
    private int[] _next = Array.Empty<int>();
    private double[] _x = Array.Empty<double>();
    private double[] _y = Array.Empty<double>();
    private List<int> _loopPoints = new();
    private List<int> _loopStarts = new();
    private double _epsilon;

    /// <summary>Appends triangles (point-id triples, counter-clockwise like the outer loops) to <paramref name="triangles"/>.</summary>
    /// <param name="loopStarts">Start of each loop in <paramref name="loopPoints"/>, then one past the last loop's end.</param>
    public void Triangulate(double[] x, double[] y, List<int> loopPoints, List<int> loopStarts, List<int> triangles)
    {
        _x = x;
        _y = y;
        _loopPoints = loopPoints;
        _loopStarts = loopStarts;
        int loopCount = loopStarts.Count - 1;
        MeasureLoops(loopCount, out double largest);
        if (largest <= 0) return;

        // An inside-out mesh gives clockwise outer loops: work mirrored and hand back its own winding.
        double sense = Math.Sign(_areas[IndexOfLargest(loopCount)]);
        _outers.Clear();
        _holes.Clear();
        for (int l = 0; l < loopCount; l++)
        {
            double area = _areas[l] * sense;
            if (area > _epsilon) _outers.Add(l);
            else if (area < -_epsilon) _holes.Add(l);
        }
        AssignHoles();
        foreach (int outer in _outers)
        {
            LoadRing(outer, sense < 0);
            for (int merged = 0; merged < _holes.Count; merged++)
            {
                int hole = NextHoleOf(outer);
                if (hole < 0) break;
                Bridge(hole, sense < 0);
            }
            ClipEars(triangles, sense < 0);
        }
    }

    private void MeasureLoops(int loopCount, out double largest)
    {
        _areas.Clear();
        largest = 0;
        double minX = double.MaxValue, maxX = double.MinValue, minY = double.MaxValue, maxY = double.MinValue;
        for (int l = 0; l < loopCount; l++)
        {
            double area = 0;
            int begin = _loopStarts[l], end = _loopStarts[l + 1];
            for (int k = begin; k < end; k++)
            {
                int p = _loopPoints[k], q = _loopPoints[k + 1 < end ? k + 1 : begin];
                area += _x[p] * _y[q] - _x[q] * _y[p];
                minX = Math.Min(minX, _x[p]);
                maxX = Math.Max(maxX, _x[p]);
                minY = Math.Min(minY, _y[p]);
                maxY = Math.Max(maxY, _y[p]);
            }
            _areas.Add(area * 0.5);
            largest = Math.Max(largest, Math.Abs(area * 0.5));
        }
        double extent = Math.Max(maxX - minX, maxY - minY);
        _epsilon = extent * extent * 1e-12;
    }

    private int IndexOfLargest(int loopCount)
    {
        int best = 0;
        for (int l = 1; l < loopCount; l++)
            if (Math.Abs(_areas[l]) > Math.Abs(_areas[best])) best = l;
        return best;
    }

    /// <summary>Each hole belongs to the smallest outer loop around it; a hole inside none is dropped.</summary>
    private void AssignHoles()
    {
        _holeOwner.Clear();
        foreach (int hole in _holes)
        {
            int point = _loopPoints[_loopStarts[hole]];
            int owner = -1;
            foreach (int outer in _outers)
                if (Contains(outer, _x[point], _y[point]) && (owner < 0 || Math.Abs(_areas[outer]) < Math.Abs(_areas[owner])))
                    owner = outer;
            _holeOwner.Add(owner);
        }
    }

    private bool Contains(int loop, double px, double py)
    {
        bool inside = false;
        int begin = _loopStarts[loop], end = _loopStarts[loop + 1];
        for (int k = begin, j = end - 1; k < end; j = k++)
        {
            int a = _loopPoints[k], b = _loopPoints[j];
            if ((_y[a] > py) != (_y[b] > py) && px < (_x[b] - _x[a]) * (py - _y[a]) / (_y[b] - _y[a]) + _x[a])
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The unmerged hole of this outline with the rightmost point (merging right to left keeps bridges apart).</summary>
    private int NextHoleOf(int outer)
    {
        int best = -1;
        double bestX = double.MinValue;
        for (int h = 0; h < _holes.Count; h++)
        {
            if (_holeOwner[h] != outer) continue;
            double x = _x[RightmostPoint(_holes[h], out _)];
            if (x > bestX) { bestX = x; best = h; }
        }
        if (best < 0) return -1;
        _holeOwner[best] = -1;
        return _holes[best];
    }

    private int RightmostPoint(int loop, out int at)
    {
        at = _loopStarts[loop];
        for (int k = at + 1; k < _loopStarts[loop + 1]; k++)
            if (_x[_loopPoints[k]] > _x[_loopPoints[at]]) at = k;
        return _loopPoints[at];
    }

    private void LoadRing(int loop, bool reversed)
    {
        _ring.Clear();
        for (int k = _loopStarts[loop]; k < _loopStarts[loop + 1]; k++) _ring.Add(_loopPoints[k]);
        if (reversed) _ring.Reverse();
    }

    /// <summary>Splices a hole into the ring through the nearest ring point that its rightmost point can see.</summary>
    private void Bridge(int hole, bool reversed)
    {
        int m = RightmostPoint(hole, out int at);
        int best = -1;
        double bestDistance = double.MaxValue;
        for (int r = 0; r < _ring.Count; r++)
        {
            int p = _ring[r];
            double dx = _x[p] - _x[m], dy = _y[p] - _y[m], distance = dx * dx + dy * dy;
            if (distance >= bestDistance || !Sees(m, p)) continue;
            best = r;
            bestDistance = distance;
        }
        if (best < 0) best = 0;

        int begin = _loopStarts[hole], end = _loopStarts[hole + 1], count = end - begin;
        _scratch.Clear();
        for (int k = 0; k <= count; k++)
        {
            int offset = reversed ? (at - begin - k + 2 * count) % count : (at - begin + k) % count;
            _scratch.Add(_loopPoints[begin + offset]);
        }
        _scratch.Add(_ring[best]);
        _ring.InsertRange(best + 1, _scratch);
    }

    /// <summary>True when the segment a–b crosses no edge of the ring or of any hole.</summary>
    private bool Sees(int a, int b)
    {
        for (int r = 0; r < _ring.Count; r++)
            if (Crosses(a, b, _ring[r], _ring[r + 1 < _ring.Count ? r + 1 : 0])) return false;
        foreach (int hole in _holes)
        {
            int begin = _loopStarts[hole], end = _loopStarts[hole + 1];
            for (int k = begin; k < end; k++)
                if (Crosses(a, b, _loopPoints[k], _loopPoints[k + 1 < end ? k + 1 : begin])) return false;
        }
        return true;
    }

    private bool Crosses(int a, int b, int c, int d)
    {
        if (a == c || a == d || b == c || b == d) return false;
        double o1 = Orient(a, b, c), o2 = Orient(a, b, d), o3 = Orient(c, d, a), o4 = Orient(c, d, b);
        return ((o1 > _epsilon && o2 < -_epsilon) || (o1 < -_epsilon && o2 > _epsilon))
            && ((o3 > _epsilon && o4 < -_epsilon) || (o3 < -_epsilon && o4 > _epsilon));
    }

    private double Orient(int a, int b, int c) =>
        (_x[b] - _x[a]) * (_y[c] - _y[a]) - (_y[b] - _y[a]) * (_x[c] - _x[a]);
}
