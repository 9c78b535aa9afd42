using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Meshes.Slicing;

/// <summary>
/// Cuts meshes by a plane into the part in front of it (the side its normal points to) and the part behind it, and
/// closes each part with a cap on the plane, so both stay closed solids. Holes and concave cut outlines are capped
/// too. One cutter reuses its buffers from cut to cut; game thread only (one cutter per thread otherwise).
/// </summary>
public sealed partial class MeshCutter
{
    private const float RelativeTolerance = 1e-5f;

    private float[] _distances;
    private int[] _positiveIndex;
    private int[] _negativeIndex;
    private readonly Dictionary<long, EdgeCut> _edgeCuts;
    private readonly Dictionary<(Vector3, Vector3), int> _capPointByEdge;
    private Vector3 _firstVertex;

    /// <param name="initialCapacity">Vertices expected per part; buffers grow past it as needed.</param>
    public MeshCutter(int initialCapacity = 256)
    {
        int capacity = Math.Max(16, initialCapacity);
        _distances = new float[capacity];
        _positiveIndex = new int[capacity];
        _negativeIndex = new int[capacity];
        _edgeCuts = new Dictionary<long, EdgeCut>(capacity);
        _capPointByEdge = new Dictionary<(Vector3, Vector3), int>(capacity);
        _capPoints = new Vector3[capacity];
        _capColors = new Color32[capacity];
        _capNext = new int[capacity];
        PositivePart = new SlicedPart(capacity);
        NegativePart = new SlicedPart(capacity);
    }

    /// <summary>The part on the side the plane's normal points to; valid after <see cref="SliceMesh"/> returned true.</summary>
    public SlicedPart PositivePart { get; }

    /// <summary>The part behind the plane; valid after <see cref="SliceMesh"/> returned true.</summary>
    public SlicedPart NegativePart { get; }

    /// <summary>Where the cap's texture coordinates go: the cut outline is fitted, aspect kept, into this rectangle of UV space.</summary>
    public Vector2 CapUvMin { get; set; } = Vector2.Zero;

    /// <inheritdoc cref="CapUvMin"/>
    public Vector2 CapUvMax { get; set; } = Vector2.One;

    /// <summary>The first vertex of the mesh last given to <see cref="SliceMesh"/>, cut or not (zero for an empty mesh).</summary>
    public Vector3 GetFirstVertex() => _firstVertex;

    /// <summary>
    /// Cuts <paramref name="mesh"/> by <paramref name="plane"/> (in the mesh's local space; the normal need not be unit
    /// length). True when the plane divides the mesh into two non-empty parts, then found in <see cref="PositivePart"/>
    /// and <see cref="NegativePart"/>. False, with nothing cut, when the mesh lies wholly on one side, is empty, or the
    /// plane's normal is zero. Blend shapes are not carried over.
    /// </summary>
    public bool SliceMesh(Mesh mesh, Plane plane)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _firstVertex = mesh.VertexCount > 0 ? mesh.Vertices[0] : Vector3.Zero;
        float normalLength = plane.Normal.Length();
        if (mesh.VertexCount == 0 || !(normalLength > 1e-12f) || !float.IsFinite(normalLength)) return false;
        plane = new Plane(plane.Normal / normalLength, plane.D / normalLength);

        if (!MeasureDistances(mesh, plane)) return false;
        if (mesh.Normals.Length != mesh.VertexCount)
        {
            // The parts need normals; a mesh without them gets smooth ones first (rare, so the copy is acceptable).
            mesh = mesh.Clone();
            mesh.RecalculateNormals();
        }
        bool hasColors = mesh.Colors.Length == mesh.VertexCount;
        PositivePart.Reset(hasColors);
        NegativePart.Reset(hasColors);
        _edgeCuts.Clear();
        _capPointByEdge.Clear();
        _capPointCount = 0;

        SplitTriangles(mesh, hasColors);
        if (PositivePart.IsEmpty || NegativePart.IsEmpty) return false;
        BuildCaps(plane.Normal);
        PositivePart.ComputeSurfaceArea();
        NegativePart.ComputeSurfaceArea();
        return true;
    }

    /// <summary>
    /// Both parts as new meshes: a side with nothing on it is null; when the plane misses the mesh, the side it lies on
    /// gets an unchanged copy. An empty mesh or a plane with a zero normal gives two nulls.
    /// </summary>
    public MeshSlice Slice(Mesh mesh, Plane plane)
    {
        if (SliceMesh(mesh, plane))
            return new MeshSlice(PositivePart.ToMesh(mesh.Name + " (front)"), NegativePart.ToMesh(mesh.Name + " (back)"));
        if (mesh.TriangleCount == 0 || !(plane.Normal.LengthSquared() > 0f)) return default;
        return Vector3.Dot(plane.Normal, mesh.Bounds.Center) + plane.D >= 0f
            ? new MeshSlice(mesh.Clone(), null)
            : new MeshSlice(null, mesh.Clone());
    }

    /// <summary>Signed distances of every vertex; false when all lie on one side (nothing to cut).</summary>
    private bool MeasureDistances(Mesh mesh, Plane plane)
    {
        var vertices = mesh.Vertices;
        EnsureVertexCapacity(vertices.Length);
        var size = mesh.Bounds.Size;
        float tolerance = RelativeTolerance * MathF.Max(1e-6f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        bool anyFront = false, anyBack = false;
        for (int i = 0; i < vertices.Length; i++)
        {
            float d = Vector3.Dot(plane.Normal, vertices[i]) + plane.D;
            if (d > tolerance) anyFront = true;
            else if (d < -tolerance) anyBack = true;
            // Points on the plane count as in front, a hair away, so no triangle is left without a side.
            else d = tolerance;
            _distances[i] = d;
            _positiveIndex[i] = -1;
            _negativeIndex[i] = -1;
        }
        return anyFront && anyBack;
    }

    private void EnsureVertexCapacity(int count)
    {
        if (_distances.Length >= count) return;
        int size = Math.Max(count, _distances.Length * 2);
        _distances = new float[size];
        _positiveIndex = new int[size];
        _negativeIndex = new int[size];
    }

    private record struct EdgeCut(int Positive, int Negative, int CapPoint);
}

/// <summary>The two meshes a plane cut gives: each is null when nothing lies on that side.</summary>
public readonly record struct MeshSlice(Mesh? Front, Mesh? Back);
