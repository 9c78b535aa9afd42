using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Navigation;

/// <summary>
/// The walkable floor (the XZ plane, world units): an optional outline polygon and obstacle polygons that agents
/// walk around, kept <see cref="AgentRadius"/> away. Paths run straight between obstacle corners (a visibility
/// graph), which suits a room with a few pieces of furniture. Game thread only.
/// </summary>
public sealed class NavigationArea : Component
{
    private readonly List<Vector2[]> _obstacles = new();
    private readonly List<Vector2[]> _inflated = new();
    private readonly List<Vector2> _corners = new();
    private Vector2[]? _outline;
    private float _agentRadius = 0.3f;
    private bool _dirty = true;

    /// <summary>Clearance kept from obstacles, in world units (at least 0).</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set { _agentRadius = MathF.Max(value, 0f); _dirty = true; }
    }

    /// <summary>Walkable outline as (x, z) corners in order, or null for an open floor.</summary>
    public Vector2[]? Outline
    {
        get => _outline;
        set { _outline = value is { Length: >= 3 } ? (Vector2[])value.Clone() : null; _dirty = true; }
    }

    public int ObstacleCount => _obstacles.Count;

    /// <summary>Adds an obstacle polygon of (x, z) corners in order; throws for fewer than 3 corners.</summary>
    public void AddObstacle(params Vector2[] corners)
    {
        if (corners is not { Length: >= 3 }) throw new ArgumentException("An obstacle needs at least 3 corners.", nameof(corners));
        _obstacles.Add((Vector2[])corners.Clone());
        _dirty = true;
    }

    /// <summary>Adds an axis-aligned rectangular obstacle centred at (x, z) with the given full sizes.</summary>
    public void AddBoxObstacle(Vector2 center, Vector2 size)
    {
        var h = Vector2.Abs(size) * 0.5f;
        AddObstacle(center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y), center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y));
    }

    public void ClearObstacles()
    {
        _obstacles.Clear();
        _dirty = true;
    }

    protected internal override void OnEnable() => NavigationSystem.Of(World).Add(this);

    protected internal override void OnDisable() => GameObject.World?.GetSystem<NavigationSystem>()?.Remove(this);

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from <paramref name="from"/> to <paramref name="to"/> (both included,
    /// at <paramref name="from"/>'s height). A goal inside an obstacle or outside the outline is moved to the nearest
    /// walkable point. Returns false when no path exists.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        Prepare();
        var start = Walkable(Flat(from));
        var goal = Walkable(Flat(to));
        var route = VisibilityGraph.ShortestPath(start, goal, _corners, IsClear);
        if (route == null) return false;
        foreach (var p in route) path.Add(new Vector3(p.X, from.Y, p.Y));
        return true;
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private void Prepare()
    {
        if (!_dirty) return;
        _dirty = false;
        _inflated.Clear();
        _corners.Clear();
        foreach (var obstacle in _obstacles)
        {
            var grown = Polygons.Inflate(obstacle, _agentRadius);
            _inflated.Add(grown);
            // Corners sit a hair outside the grown outline so paths along it count as clear.
            foreach (var c in Polygons.Inflate(obstacle, _agentRadius * 1.01f + 1e-3f))
                if (_outline == null || Polygons.Contains(_outline, c)) _corners.Add(c);
        }
    }

    private bool IsClear(Vector2 a, Vector2 b)
    {
        foreach (var polygon in _inflated)
            if (Polygons.SegmentCrosses(polygon, a, b) || Polygons.Contains(polygon, (a + b) * 0.5f)) return false;
        if (_outline != null && (Polygons.SegmentCrosses(_outline, a, b) || !Polygons.Contains(_outline, (a + b) * 0.5f))) return false;
        return true;
    }

    private Vector2 Walkable(Vector2 p)
    {
        if (_outline != null && !Polygons.Contains(_outline, p)) p = Polygons.NearestOnOutline(_outline, p, inward: true);
        foreach (var polygon in _inflated)
            if (Polygons.Contains(polygon, p)) p = Polygons.NearestOnOutline(polygon, p, inward: false);
        return p;
    }
}
