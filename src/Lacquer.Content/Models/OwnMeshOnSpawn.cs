using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>
/// Gives a spawned copy its own mesh (drawn and collided with), because spawning shares meshes with the template:
/// nails that are cut or worn down in place would otherwise arrive already cut at the next customer.
/// </summary>
public sealed class OwnMeshOnSpawn : Component
{
    protected override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Mesh == null) return;
        var shared = renderer.Mesh;
        var own = shared.Clone();
        renderer.Mesh = own;
        var collider = GetComponent<MeshCollider>();
        if (collider != null && ReferenceEquals(collider.Mesh, shared)) collider.Mesh = own;
    }
}
