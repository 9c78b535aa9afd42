/*
 * Turns each drawn slash into a world plane and cuts the tagged meshes near the blade. Slash
 * gathers candidates from the active scene, drops those out of reach and passes the rest to
 * SliceObject, which cuts in the mesh's local space, leaves the bigger part on the target and
 * gives the smaller to a clone. Targets and pieces are sorted by side into shared lists, so that a
 * last pass can move the negative side away. Enabling and disabling attach and detach the slash
 * and finish events.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Meshes.Slicing;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;

namespace Lacquer.Game.Activities.Cutting;

/// <summary>
/// Answers each slash: the plane through the blades cuts the "Sliceable" meshes the blades reach, each keeps its
/// bigger part, and a copy carrying the smaller part is thrown and kept under <see cref="ObjectContainer"/> until
/// the activity ends.
/// </summary>
public sealed partial class SliceManager : Component
{
    public const int CutterCapacity = 256;

    public Transform? ObjectContainer { get; set; }
    public float separation;
    /// <summary>
    /// The last plane handed to the cutter, in that target's local space, not in world space.
    /// </summary>
    public Plane slicePlane;
    public MeshSlicer? meshSlicer;
    public MeshCutter? meshCutter;
    public SlicedPart? biggerMesh, smallerMesh;
    public List<Transform> LandPoints { get; set; } = new();
    public float WidthOfTheCone { get; set; } = 1f;
    public float HeightOfTheCone { get; set; } = 1f;
    public float LengthOfTheCone { get; set; } = 1f;
    public float ForceAmount { get; set; } = 3f;

    /// <summary>
    /// How far beyond the blades (world units) a sliceable may lie and still be cut. The plane is infinite, so
    /// without this a bite would also cut any other nail that happens to cross it.
    /// </summary>
    public float BladeReach { get; set; } = 0.25f;

    private readonly List<GameObject> _sliceables = new();
    private readonly List<GameObject> _positive = new();
    private readonly List<GameObject> _negative = new();
    /// <summary>
    /// The slicer actually subscribed to. The public meshSlicer may be reassigned while enabled,
    /// and OnDisable must still detach from the right one.
    /// </summary>
    private MeshSlicer? _subscribedSlicer;
    private GameManager? _manager;

    /// <summary>Pieces cut off so far and not yet removed.</summary>
    public int PieceCount => ObjectContainer?.ChildCount ?? 0;

    protected override void Awake()
    {
        meshCutter = new MeshCutter(CutterCapacity);
        if (meshSlicer == null) meshSlicer = GetComponent<MeshSlicer>();
    }

    protected override void OnEnable()
    {
        if (meshSlicer != null)
        {
            meshSlicer.OnSlashDrawn += Slash;
            _subscribedSlicer = meshSlicer;
        }
        // The first enabling leaves this to Start; later ones must subscribe here, because Start
        // does not run again.
        if (HasStarted) SubscribeToManager();
    }

    protected override void Start() => SubscribeToManager();

    protected override void OnDisable()
    {
        if (_subscribedSlicer != null) _subscribedSlicer.OnSlashDrawn -= Slash;
        _subscribedSlicer = null;
        if (_manager != null) _manager.OnActivityFinish -= RemovePieces;
        _manager = null;
    }

    /// <summary>Cuts what the blade from <paramref name="start"/> to <paramref name="end"/> reaches, along <paramref name="depth"/>.</summary>
    public void Slash(Vector3 start, Vector3 end, Vector3 depth)
    {
        var along = end - start;
        // A blade of no length has no direction, so the X axis stands in.
        var u = along.LengthSquared() > 1e-12f ? Vector3.Normalize(along) : Vector3.UnitX;
        // Depth (0,0,1) and a blade along (1,0,0) give the normal (0,1,0): above the blade is the
        // positive side.
        var normal = Vector3.Cross(depth, u);
        // Depth parallel to the blade spans no plane. Written as a negated test, it turns away NaN
        // as well.
        if (!(normal.LengthSquared() > 1e-12f)) return;
        normal = Vector3.Normalize(normal);

        // Targets are listed before any cut, so pieces spawned in the loop are not cut again by
        // the same slash.
        CollectSliceables();
        _positive.Clear();
        _negative.Clear();
        bool anyCut = false;
        foreach (var target in _sliceables)
        {
            if (!WithinReach(target, start, end)) continue;
            anyCut |= SliceObject(target, start, normal);
        }
        // Uncut objects in reach on the negative side move too, once anything was cut. Normal
        // (0,1,0) with separation 0.1 moves them down by 0.1.
        if (anyCut && separation != 0f)
            foreach (var moved in _negative) moved.Transform.Position -= normal * separation;
    }

    /// <summary>Destroys every cut-off piece.</summary>
    public void RemovePieces()
    {
        if (ObjectContainer == null) return;
        for (int i = ObjectContainer.ChildCount - 1; i >= 0; i--) World.Destroy(ObjectContainer.GetChild(i).GameObject);
    }

    private bool SliceObject(GameObject target, Vector3 worldPoint, Vector3 worldNormal)
    {
        var renderer = target.GetComponent<MeshRenderer>();
        var mesh = renderer?.Mesh;
        if (mesh == null || meshCutter == null) return false;
        slicePlane = LocalPlane(target.Transform, worldPoint, worldNormal);
        if (!meshCutter.SliceMesh(mesh, slicePlane))
        {
            // Without a cut the mesh is taken to lie on one side, so one vertex decides which;
            // exactly zero counts as positive.
            var first = meshCutter.GetFirstVertex();
            (Vector3.Dot(slicePlane.Normal, first) + slicePlane.D >= 0f ? _positive : _negative).Add(target);
            return false;
        }
        bool positiveBigger = meshCutter.PositivePart.SurfaceArea > meshCutter.NegativePart.SurfaceArea;
        biggerMesh = positiveBigger ? meshCutter.PositivePart : meshCutter.NegativePart;
        smallerMesh = positiveBigger ? meshCutter.NegativePart : meshCutter.PositivePart;

        var piece = SpawnPiece(target);
        ApplyRigidBodyAndApplyForce(piece);
        var pieceCollider = piece.GetComponent<MeshCollider>();
        // ReplaceMesh skips a disabled collider, so this one must be on before the piece gets its
        // part.
        if (pieceCollider != null) pieceCollider.Enabled = true;
        ReplaceMesh(mesh, biggerMesh, target.GetComponent<MeshCollider>(), convex: false);
        // The target's mesh was just overwritten in place, so the piece needs a mesh of its own or
        // the smaller part would replace the bigger.
        var pieceMesh = new Mesh(mesh.Name + " (piece)");
        piece.GetComponent<MeshRenderer>()!.Mesh = pieceMesh;
        ReplaceMesh(pieceMesh, smallerMesh, pieceCollider, convex: true);
        (positiveBigger ? _positive : _negative).Add(target);
        (positiveBigger ? _negative : _positive).Add(piece);
        return true;
    }

    /// <summary>Puts the part into the mesh (positions, triangles, normals, UVs; tangents follow from these) and the collider.</summary>
    public static void ReplaceMesh(Mesh mesh, SlicedPart part, MeshCollider? collider, bool convex)
    {
        part.CopyTo(mesh);
        mesh.RecalculateBounds();
        if (collider == null || !collider.Enabled) return;
        collider.Mesh = mesh;
        // Convex is only ever switched on here; passing false keeps the collider's present
        // setting.
        if (convex) collider.Convex = true;
    }

    /// <summary>The world plane through <paramref name="point"/> with <paramref name="normal"/>, in the object's local space.</summary>
    public static Plane LocalPlane(Transform transform, Vector3 point, Vector3 normal)
    {
        // Normals map with the transpose of the local-to-world matrix (row vectors here).
        var localNormal = MathUtil.SafeNormalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(transform.LocalToWorld)));
        var localPoint = transform.InverseTransformPoint(point);
        // Points on the plane satisfy dot(normal, p) + D = 0. Normal (0,1,0) through (0,2,0) gives
        // D = -2, so a vertex at y = 3 yields 1, the positive side.
        return new Plane(localNormal, -Vector3.Dot(localNormal, localPoint));
    }

    private GameObject SpawnPiece(GameObject target)
    {
        var t = target.Transform;
        var piece = World.Instantiate(target, t.Position, t.Rotation, ObjectContainer);
        var containerScale = ObjectContainer?.LossyScale ?? Vector3.One;
        // Keeps the target's world size under a scaled container: target scale 2 in a container of
        // scale 4 gives local scale 0.5.
        piece.Transform.LocalScale = t.LossyScale / containerScale;
        piece.Name = target.Name + " (cut)";
        return piece;
    }

    private bool WithinReach(GameObject target, Vector3 start, Vector3 end)
    {
        var mesh = target.GetComponent<MeshRenderer>()?.Mesh;
        if (mesh == null) return false;
        var t = target.Transform;
        // The box is local but BladeReach is in world units, so it is divided by the largest
        // scale: 0.25 at scale 2 becomes 0.125. The floor prevents division by zero.
        float scale = MathF.Max(1e-6f, MathF.Max(t.LossyScale.X, MathF.Max(t.LossyScale.Y, t.LossyScale.Z)));
        var box = mesh.Bounds;
        box.Extents += new Vector3(BladeReach / scale);
        var from = t.InverseTransformPoint(start);
        var to = t.InverseTransformPoint(end);
        if (box.Contains(from)) return true;
        float length = Vector3.Distance(from, to);
        return box.IntersectRay(new Ray(from, to - from)) is { } distance && distance <= length;
    }

    private void CollectSliceables()
    {
        _sliceables.Clear();
        var roots = World.Scenes.Active.RootObjects;
        for (int i = 0; i < roots.Count; i++) CollectTagged(roots[i].Transform);
    }

    private void CollectTagged(Transform node)
    {
        // An inactive node hides its whole subtree. The walk starts at the roots, so testing
        // ActiveSelf at each level is enough.
        if (!node.GameObject.ActiveSelf) return;
        if (node.GameObject.CompareTag(GameConstants.GameTags.SliceTag)) _sliceables.Add(node.GameObject);
        for (int i = 0; i < node.ChildCount; i++) CollectTagged(node.GetChild(i));
    }

    private void SubscribeToManager()
    {
        var manager = GameManager.InstanceIfAny;
        // Start and a later enabling can both come here; a second subscription to the same manager
        // would run RemovePieces twice.
        if (manager == null || ReferenceEquals(manager, _manager)) return;
        _manager = manager;
        manager.OnActivityFinish += RemovePieces;
    }
}
