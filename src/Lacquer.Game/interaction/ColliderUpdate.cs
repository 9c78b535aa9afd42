using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Interaction;

/// <summary>
/// Keeps a deforming mesh's collider in step with the mesh: in the frame the mesh changed, the normals are
/// recomputed and the rebuild request goes out as a background task; at the start of the next frame's update the
/// task is waited for and the request handed to the physics, which rebuilds on the game thread at its next step.
/// Landing at that fixed frame (never when the pool happens to run it) keeps a seeded run repeatable. Only the
/// request leaves the game thread; meshes and colliders never do.
/// </summary>
public sealed class ColliderUpdate : Component
{
    public MeshCollider? objectMeshCollider;
    public Mesh? deformingMesh;

    private Task? _pending;
    private int _postedFrame;
    private int _seenVersion = -1;

    protected override void Start()
    {
        if (objectMeshCollider == null) return;
        deformingMesh ??= objectMeshCollider.GameObject.GetComponent<MeshRenderer>()?.Mesh ?? objectMeshCollider.Mesh;
    }

    protected override void Update()
    {
        LandPendingRequest();
        // An unchanged mesh needs neither new normals nor a new collider.
        if (deformingMesh == null || objectMeshCollider == null || deformingMesh.Version == _seenVersion) return;
        deformingMesh.RecalculateNormals();
        _seenVersion = deformingMesh.Version;
        // A request still out is not doubled: the rebuild it lands reads the mesh as it is then.
        if (_pending != null) return;
        _pending = Task.Run(static () => { });
        _postedFrame = World.Time.FrameCount;
    }

    /// <summary>Rebuilds the collider from the mesh now (game thread).</summary>
    public void UpdateCollider()
    {
        if (objectMeshCollider == null) return;
        objectMeshCollider.Mesh = null;
        objectMeshCollider.Mesh = deformingMesh;
    }

    private void LandPendingRequest()
    {
        if (_pending == null || World.Time.FrameCount <= _postedFrame) return;
        _pending.Wait();
        _pending = null;
        objectMeshCollider?.RequestRebuild();
    }
}
