using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Physics;

/// <summary>
/// A collider made from a <see cref="Meshes.Mesh"/>: its triangles (hits report the triangle and its texture
/// coordinate), or with <see cref="Convex"/> the hull of its vertices. A moving, non-kinematic body always uses the
/// hull. The shape is a snapshot: assigning <see cref="Mesh"/> (even the same mesh again) rebuilds it, and
/// <see cref="RequestRebuild"/> does so from any thread at the next physics update on the game thread.
/// </summary>
public sealed class MeshCollider : ConvexCollider
{
    private Mesh? _mesh;
    private bool _convex;
    private volatile bool _rebuildRequested;
    private TriangleBvh? _triangles;
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private TriangleMesh? _jitterMesh;
    private int[] _triangleIndices = Array.Empty<int>();
    private Mesh? _builtFrom;
    private int[][] _builtTriangleArrays = Array.Empty<int[]>();
    private Vector3[] _scaledVertices = Array.Empty<Vector3>();
    private bool _warnedDynamic;

    [ThreadStatic] private static List<int>? _candidates;
    [ThreadStatic] private static List<(float Enter, int Item)>? _sweepCandidates;

    /// <summary>The mesh whose shape this collider takes; assigning rebuilds the shape. Null means no shape.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        // There is no equality check, because assigning the same mesh again is how its edited
        // vertices are picked up.
        set { _mesh = value; MarkShapeChanged(); }
    }

    /// <summary>Use the convex hull of the vertices instead of the triangles.</summary>
    public bool Convex
    {
        get => _convex;
        set
        {
            if (_convex == value) return;
            _convex = value;
            MarkShapeChanged();
            // Hull and triangles give the simulation different shapes, so the owning world must
            // bind the collider again. Without an owner there is nothing to rebind.
            Owner?.Rebind(this);
        }
    }

    /// <summary>Asks for a rebuild from the mesh's current vertices at the next physics update. Safe from any thread.</summary>
    public void RequestRebuild()
    {
        // Set before the world is notified, so an update that reacts to the notice finds the flag
        // already up.
        _rebuildRequested = true;
        Owner?.NotifyRebuildRequested();
    }

    /// <summary>Runs a requested rebuild; game thread.</summary>
    internal void ApplyRequestedRebuild()
    {
        if (!_rebuildRequested) return;
        // Cleared before the shape is marked, so a request arriving from now on raises the flag
        // again instead of being lost.
        _rebuildRequested = false;
        MarkShapeChanged();
    }

    internal bool UsesTriangles => !_convex && _triangles != null;

    private protected override void BuildShape(Vector3 scale)
    {
        if (TryRefit(scale)) return;
        Shape = null;
        _triangles = null;
        _jitterMesh = null;
        var mesh = _mesh;
        if (mesh == null || mesh.VertexCount == 0) return;
        var source = mesh.Vertices;
        _scaledVertices = new Vector3[source.Length];
        for (int i = 0; i < source.Length; i++) _scaledVertices[i] = source[i] * scale;
        var triangles = mesh.GetAllTriangles();
        _uvs = mesh.Uvs.Length == source.Length ? (Vector2[])mesh.Uvs.Clone() : Array.Empty<Vector2>();
        if (_convex || triangles.Length == 0)
        {
            Shape = HullOf(_scaledVertices);
            return;
        }
        _triangles = new TriangleBvh(_scaledVertices, triangles);
        _triangleIndices = triangles;
        _builtFrom = mesh;
        _builtTriangleArrays = TriangleArrays(mesh);
    }

    /// <summary>
    /// A mesh whose vertices moved but whose triangles did not (a nail being filed) keeps its arrays and its triangle
    /// tree, which is refitted: no garbage and no rebuild per change. False when a full build is needed.
    /// </summary>
    private bool TryRefit(Vector3 scale)
    {
        var mesh = _mesh;
        if (_convex || _triangles == null || mesh == null || !ReferenceEquals(mesh, _builtFrom) || mesh.VertexCount != _scaledVertices.Length) return false;
        if (mesh.SubMeshCount != _builtTriangleArrays.Length) return false;
        for (int i = 0; i < _builtTriangleArrays.Length; i++)
            if (!ReferenceEquals(mesh.GetTriangles(i), _builtTriangleArrays[i])) return false;
        var source = mesh.Vertices;
        for (int i = 0; i < source.Length; i++) _scaledVertices[i] = source[i] * scale;
        if (mesh.Uvs.Length == _uvs.Length) mesh.Uvs.CopyTo(_uvs, 0);
        else _uvs = mesh.Uvs.Length == source.Length ? (Vector2[])mesh.Uvs.Clone() : Array.Empty<Vector2>();
        _triangles.Refit();
        // The simulation's copy of the triangles is made again only if a body takes them.
        _jitterMesh = null;
        return true;
    }

    private static int[][] TriangleArrays(Mesh mesh)
    {
        var arrays = new int[mesh.SubMeshCount][];
        for (int i = 0; i < arrays.Length; i++) arrays[i] = mesh.GetTriangles(i);
        return arrays;
    }

    // Building a hull's mass and inertia takes milliseconds; copies of one template ask for the same points and
    // take a clone of one hull, which shares its points and its computed mass.
    private static readonly ContentCache<PointCloudShape> _hulls = new(capacity: 8);

    private static RigidBodyShape HullOf(Vector3[] vertices)
    {
        return _hulls.GetOrAdd<Vector3, byte, byte, Vector3[]>(vertices, default, default, 0, vertices, static vertices =>
        {
            var points = new JVector[vertices.Length];
            for (int i = 0; i < vertices.Length; i++) points[i] = vertices[i];
            return new PointCloudShape(points);
        }).Clone();
    }

    internal override void CollectShapes(List<RigidBodyShape> into, bool forDynamicBody)
    {
        RefreshPose();
        if (Shape != null)
        {
            into.Add(Shape);
            return;
        }
        if (_triangles == null) return;
        if (forDynamicBody)
        {
            if (!_warnedDynamic) Log.Warning($"{this}: a moving body cannot use triangles; using the convex hull");
            _warnedDynamic = true;
            into.Add(HullOf(_scaledVertices));
            return;
        }
        // Made only when a body takes the triangles: a trigger or query-only mesh never needs them.
        _jitterMesh ??= TriangleMesh.Create<Vector3>(_scaledVertices, _triangleIndices, true);
        foreach (var shape in TriangleShape.CreateAllShapes(_jitterMesh)) into.Add(shape);
    }

    private protected override Bounds ComputeBounds()
    {
        if (Shape != null) return base.ComputeBounds();
        // Without a shape the bounds shrink to a point at the collider's position.
        if (_triangles == null) return new Bounds(PosePosition, Vector3.Zero);
        var local = _triangles.LocalBounds;
        var rotation = Matrix4x4.CreateFromQuaternion(PoseRotation);
        var extents = local.Extents;
        // Absolute matrix entries give the tightest axis-aligned box around the rotated local box.
        // Extents (1, 2, 3) turned 90 degrees about Z become (2, 1, 3); they are doubled below
        // because Bounds takes a full size.
        var worldExtents = new Vector3(
            MathF.Abs(rotation.M11) * extents.X + MathF.Abs(rotation.M21) * extents.Y + MathF.Abs(rotation.M31) * extents.Z,
            MathF.Abs(rotation.M12) * extents.X + MathF.Abs(rotation.M22) * extents.Y + MathF.Abs(rotation.M32) * extents.Z,
            MathF.Abs(rotation.M13) * extents.X + MathF.Abs(rotation.M23) * extents.Y + MathF.Abs(rotation.M33) * extents.Z);
        return new Bounds(PosePosition + Vector3.Transform(local.Center, PoseRotation), worldExtents * 2f);
    }

    private Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - PosePosition, Quaternion.Conjugate(PoseRotation));

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        RefreshPose();
        hit = default;
        if (_triangles == null) return Shape != null && base.Raycast(origin, direction, maxDistance, out hit);
        var inverse = Quaternion.Conjugate(PoseRotation);
        var localOrigin = Vector3.Transform(origin - PosePosition, inverse);
        var localDirection = Vector3.Transform(direction, inverse);
        if (!_triangles.Raycast(localOrigin, localDirection, maxDistance, out int triangle, out float distance, out var barycentric)) return false;
        hit = TriangleHit(triangle, barycentric, origin + direction * distance, distance);
        return true;
    }

    /// <summary>
    /// Builds the hit from the snapshot. The normal follows the corner order, (b - a) x (c - a),
    /// and is rotated to world space; the texture coordinate is the corners' values weighted by the
    /// barycentric coordinates, so weights (0.5, 0.5, 0) give the midpoint of the first two.
    /// </summary>
    private RaycastHit TriangleHit(int triangle, Vector3 barycentric, Vector3 point, float distance)
    {
        var bvh = _triangles!;
        var a = bvh.Corner(triangle, 0);
        var normal = MathUtil.SafeNormalize(Vector3.Cross(bvh.Corner(triangle, 1) - a, bvh.Corner(triangle, 2) - a));
        var uv = Vector2.Zero;
        if (_uvs.Length > 0)
            uv = _uvs[bvh.CornerIndex(triangle, 0)] * barycentric.X + _uvs[bvh.CornerIndex(triangle, 1)] * barycentric.Y + _uvs[bvh.CornerIndex(triangle, 2)] * barycentric.Z;
        return new RaycastHit
        {
            Point = point,
            Normal = Vector3.Transform(normal, PoseRotation),
            Distance = distance,
            Collider = this,
            TriangleIndex = triangle,
            Barycentric = barycentric,
            TextureCoord = uv,
        };
    }

    /// <summary>
    /// Gathers triangles near a world box; callers must still test each one exactly. The list is
    /// reused, so it holds only until the next call on the same thread.
    /// </summary>
    private List<int> Candidates(Vector3 worldMin, Vector3 worldMax)
    {
        var list = _candidates ??= new List<int>();
        list.Clear();
        var centre = ToLocal((worldMin + worldMax) * 0.5f);
        // A sphere around the world box is rotation-proof in the mesh's frame.
        float radius = ((worldMax - worldMin) * 0.5f).Length();
        _triangles!.Query(centre - new Vector3(radius), centre + new Vector3(radius), list);
        return list;
    }

    internal override bool Sweep<T>(in T shape, float extent, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        RefreshPose();
        hit = default;
        if (_triangles == null) return Shape != null && base.Sweep(shape, extent, rotation, origin, direction, maxDistance, out hit);
        // Only triangles along the swept path, nearest first, so the search stops at the first hit that nothing nearer beats.
        var inverse = Quaternion.Conjugate(PoseRotation);
        var localDirection = Vector3.Transform(direction, inverse);
        var candidates = _sweepCandidates ??= new List<(float Enter, int Item)>();
        _triangles.CollectSwept(Vector3.Transform(origin - PosePosition, inverse), localDirection, extent, maxDistance, candidates);
        JQuaternion qa = rotation, qb = PoseRotation;
        JVector pa = origin, pb = PosePosition, sweep = direction, still = JVector.Zero;
        float best = maxDistance;
        int bestTriangle = -1;
        Vector3 bestPoint = default;
        foreach (var (enter, t) in candidates)
        {
            if (enter > best) break;
            var a = _triangles.Corner(t, 0);
            var b = _triangles.Corner(t, 1);
            var c = _triangles.Corner(t, 2);
            // Back faces are skipped, so a cast from inside a closed mesh passes out of it.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), localDirection) >= 0f) continue;
            var triangle = new TriangleSupport(a, b, c);
            if (!NarrowPhase.Sweep(shape, triangle, qa, qb, pa, pb, sweep, still, out _, out JVector onB, out _, out float lambda)) continue;
            if (!(lambda > 0f) || lambda > best) continue;
            best = lambda;
            bestTriangle = t;
            bestPoint = onB;
        }
        if (bestTriangle < 0) return false;
        var local = ToLocal(bestPoint);
        var barycentric = TriangleBvh.BarycentricOf(local, _triangles.Corner(bestTriangle, 0), _triangles.Corner(bestTriangle, 1), _triangles.Corner(bestTriangle, 2));
        hit = TriangleHit(bestTriangle, barycentric, bestPoint, best);
        return true;
    }

    /// <summary>
    /// Stops at the first triangle touched. Only the surface counts: a shape wholly inside a closed
    /// mesh, touching no triangle, does not overlap.
    /// </summary>
    internal override bool Overlaps<T>(in T shape, float extent, Quaternion rotation, Vector3 position)
    {
        RefreshPose();
        if (_triangles == null) return Shape != null && base.Overlaps(shape, extent, rotation, position);
        var candidates = Candidates(position - new Vector3(extent), position + new Vector3(extent));
        JQuaternion qa = rotation, qb = PoseRotation;
        JVector pa = position, pb = PosePosition;
        foreach (int t in candidates)
        {
            var triangle = new TriangleSupport(_triangles.Corner(t, 0), _triangles.Corner(t, 1), _triangles.Corner(t, 2));
            if (NarrowPhase.Overlap(shape, triangle, qa, qb, pa, pb)) return true;
        }
        return false;
    }

    internal override bool Overlaps(Collider other)
    {
        RefreshPose();
        // With a hull, the base class hands it to the other collider, which may itself be made of
        // triangles.
        if (_triangles == null) return Shape != null && base.Overlaps(other);
        // Two triangle meshes are not tested against each other.
        return other is ConvexCollider convex && !(other is MeshCollider { UsesTriangles: true }) &&
               Overlaps(convex.ConvexShape, convex.WorldBounds.Extents.Length(), convex.PoseRotation, convex.PosePosition);
    }
}
