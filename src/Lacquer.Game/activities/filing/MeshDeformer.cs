using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Activities.Filing;

/// <summary>
/// Wears nail meshes down vertex by vertex. Each touched collider keeps its own mesh, so a set of five separate
/// nails wears the nail that was touched, in that nail's own space.
/// </summary>
public sealed class MeshDeformer : Component
{
    private readonly Dictionary<Collider, Mesh> _meshes = new();

    public Vector3 oldVertexPosition, newVertexPosition;

    /// <summary>The mesh last worn down.</summary>
    public Mesh? MeshToDeform { get; private set; }

    protected override void Awake() => _meshes.Clear();

    /// <summary>Moves the vertex of <paramref name="touched"/>'s mesh nearest <paramref name="point"/> by <paramref name="direction"/> × <paramref name="rate"/> × <paramref name="deltaTime"/>.</summary>
    public void DeformMesh(Collider touched, Vector3 point, Vector3 direction, float rate, float deltaTime)
    {
        var mesh = MeshOf(touched);
        if (mesh == null || mesh.VertexCount == 0) return;
        MeshToDeform = mesh;
        // A worn nail is found by the file's own overlap test; kept out of the simulation, each change rebuilds only
        // the nail's query shape instead of a whole physics body.
        touched.QueryOnly = true;
        var transform = touched.Transform;
        var localPoint = transform.InverseTransformPoint(point);
        var vertices = mesh.Vertices;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < vertices.Length; i++)
        {
            float distance = Vector3.DistanceSquared(vertices[i], localPoint);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        oldVertexPosition = vertices[nearest];
        // The push is a world direction; taken into the nail's own space so a turned nail wears the right way.
        var localDirection = transform.InverseTransformDirection(direction);
        newVertexPosition = oldVertexPosition + localDirection * (rate * deltaTime);
        vertices[nearest] = newVertexPosition;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        mesh.MarkChanged();
        if (touched is MeshCollider meshCollider) meshCollider.RequestRebuild();
    }

    private Mesh? MeshOf(Collider touched)
    {
        if (_meshes.TryGetValue(touched, out var mesh)) return mesh;
        mesh = (touched as MeshCollider)?.Mesh ?? touched.GetComponent<MeshRenderer>()?.Mesh;
        if (mesh != null) _meshes[touched] = mesh;
        return mesh;
    }
}
