using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Interaction;

/// <summary>
/// Keeps a deforming mesh's collider in step with the mesh: in a frame after the mesh changed, the normals are
/// recomputed and a background work item asks for the collider rebuild, which the physics then runs on the game
/// thread at its next update, a frame or more later. Only the request leaves the game thread; meshes and
/// colliders never do.
/// </summary>
public sealed class ColliderUpdate : Component
{
    public MeshCollider? objectMeshCollider;
    public Mesh? deformingMesh;

    private RebuildRequest? _request;
    private int _seenVersion = -1;

    protected override void Start()
    {
        if (objectMeshCollider == null) return;
        deformingMesh ??= objectMeshCollider.GameObject.GetComponent<MeshRenderer>()?.Mesh ?? objectMeshCollider.Mesh;
        _request = new RebuildRequest(objectMeshCollider);
    }

    protected override void Update()
    {
        // An unchanged mesh needs neither new normals nor a new collider.
        if (deformingMesh == null || _request == null || deformingMesh.Version == _seenVersion) return;
        deformingMesh.RecalculateNormals();
        _seenVersion = deformingMesh.Version;
        _request.Post();
    }

    /// <summary>Rebuilds the collider from the mesh now (game thread).</summary>
    public void UpdateCollider()
    {
        if (objectMeshCollider == null) return;
        objectMeshCollider.Mesh = null;
        objectMeshCollider.Mesh = deformingMesh;
    }

    // One reusable work item per collider: posting allocates nothing, and a request still queued is not doubled.
    private sealed class RebuildRequest(MeshCollider collider) : IThreadPoolWorkItem
    {
        private int _queued;

        public void Post()
        {
            if (Interlocked.Exchange(ref _queued, 1) == 0) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public void Execute()
        {
            Volatile.Write(ref _queued, 0);
            collider.RequestRebuild();
        }
    }
}
