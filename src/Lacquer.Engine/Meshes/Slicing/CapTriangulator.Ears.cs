/*
 * Cuts the outline in _ring into triangles by ear clipping over a circular linked list. ClipEars
 * links the corners through _prev and _next, walks them with IsEar, and lets Clip emit and unlink
 * one at a time. The links hold ring positions, not point ids, because a bridge puts the same
 * point in the ring twice. Triangulate must load the ring and splice in its holes first.
 */
namespace Lacquer.Engine.Meshes.Slicing;

internal sealed partial class CapTriangulator
{
    /// <summary>Clips ears off the ring until one triangle is left; emits them counter-clockwise, or reversed.</summary>
    private void ClipEars(List<int> triangles, bool reversed)
    {
        int count = _ring.Count;
        if (count < 3) return;
        // The link arrays are reused between rings and only grow; entries past count are stale but
        // never linked to.
        if (_prev.Length < count)
        {
            _prev = new int[count * 2];
            _next = new int[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            _prev[i] = i == 0 ? count - 1 : i - 1;
            _next[i] = i == count - 1 ? 0 : i + 1;
        }

        int remaining = count, current = 0, misses = 0;
        while (remaining > 3)
        {
            if (IsEar(current))
            {
                current = Clip(current, triangles, reversed);
                remaining--;
                // Misses count refusals in a row, so reaching remaining means a full lap found no
                // ear.
                misses = 0;
            }
            else if (++misses >= remaining)
            {
                // No clean ear (a self-touching outline): take the most convex corner so the loop still ends.
                current = Clip(MostConvex(current, remaining), triangles, reversed);
                remaining--;
                misses = 0;
            }
            else
            {
                current = _next[current];
            }
        }
        Emit(_prev[current], current, _next[current], triangles, reversed);
    }

    /// <summary>
    /// Returns the following corner, where the scan resumes. The clipped corner keeps its own
    /// links, but no neighbour points to it any more.
    /// </summary>
    private int Clip(int corner, List<int> triangles, bool reversed)
    {
        int before = _prev[corner], after = _next[corner];
        Emit(before, corner, after, triangles, reversed);
        _next[before] = after;
        _prev[after] = before;
        return after;
    }

    /// <summary>
    /// Swapping the last two corners turns (a, b, c) into (a, c, b), restoring the winding of loops
    /// that LoadRing reversed.
    /// </summary>
    private void Emit(int a, int b, int c, List<int> triangles, bool reversed)
    {
        triangles.Add(_ring[a]);
        triangles.Add(reversed ? _ring[c] : _ring[b]);
        triangles.Add(reversed ? _ring[b] : _ring[c]);
    }

    private bool IsEar(int corner)
    {
        int a = _ring[_prev[corner]], b = _ring[corner], c = _ring[_next[corner]];
        if (Orient(a, b, c) <= _epsilon) return false;
        for (int k = _next[_next[corner]]; k != _prev[corner]; k = _next[k])
        {
            int p = _ring[k];
            // Bridge ends repeat a corner's position; without this skip they would count as
            // touching the triangle and block valid ears.
            if (SamePlace(p, a) || SamePlace(p, b) || SamePlace(p, c)) continue;
            if (Orient(a, b, p) >= -_epsilon && Orient(b, c, p) >= -_epsilon && Orient(c, a, p) >= -_epsilon) return false;
        }
        return true;
    }

    /// <summary>
    /// Compares Orient, which is twice the corner triangle's area, so long sides can outrank a
    /// sharper angle.
    /// </summary>
    private int MostConvex(int start, int remaining)
    {
        int best = start;
        double bestTurn = double.MinValue;
        for (int k = start, n = 0; n < remaining; k = _next[k], n++)
        {
            double turn = Orient(_ring[_prev[k]], _ring[k], _ring[_next[k]]);
            if (turn > bestTurn) { bestTurn = turn; best = k; }
        }
        return best;
    }

    private bool SamePlace(int p, int q) => p == q || (_x[p] == _x[q] && _y[p] == _y[q]);
}
