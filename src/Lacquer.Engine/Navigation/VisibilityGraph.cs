/*
 * Runs Dijkstra over an implicit graph whose edges are tested through the caller's callback only
 * when needed. A clear direct line skips the search altogether. Otherwise nodes are settled
 * nearest first until the goal is reached, and the route is read back through the predecessor
 * links.
 */
using System.Numerics;

namespace Lacquer.Engine.Navigation;

/// <summary>Shortest route between two points through corner points, moving only along clear straight lines (Dijkstra).</summary>
internal static class VisibilityGraph
{
    public static List<Vector2>? ShortestPath(Vector2 start, Vector2 goal, List<Vector2> corners, Func<Vector2, Vector2, bool> isClear)
    {
        if (isClear(start, goal)) return new List<Vector2> { start, goal };
        int count = corners.Count + 2;
        // Node 0 is the start, 1 the goal, and corner k is node k + 2.
        Vector2 At(int i) => i == 0 ? start : i == 1 ? goal : corners[i - 2];
        var distance = new float[count];
        var previous = new int[count];
        var done = new bool[count];
        Array.Fill(distance, float.PositiveInfinity);
        Array.Fill(previous, -1);
        distance[0] = 0f;
        for (int round = 0; round < count; round++)
        {
            int current = -1;
            for (int i = 0; i < count; i++)
                if (!done[i] && (current < 0 || distance[i] < distance[current])) current = i;
            // Only unreachable nodes remain, so the goal has no route.
            if (current < 0 || float.IsPositiveInfinity(distance[current])) return null;
            // The nearest unsettled node's distance is final, so the search can stop here.
            if (current == 1) break;
            done[current] = true;
            for (int next = 1; next < count; next++)
            {
                if (done[next] || next == current) continue;
                float through = distance[current] + Vector2.Distance(At(current), At(next));
                // Length is compared first, sparing the costlier clearance test for links that
                // can't shorten the route.
                if (through >= distance[next] || !isClear(At(current), At(next))) continue;
                distance[next] = through;
                previous[next] = current;
            }
        }
        if (previous[1] < 0) return null;
        var route = new List<Vector2>();
        // The start's predecessor stays -1, which ends the walk.
        for (int i = 1; i >= 0; i = previous[i]) route.Add(At(i));
        route.Reverse();
        return route;
    }
}
