using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>Colliders for model nodes: triangle meshes where hits must report texture coordinates, boxes elsewhere.</summary>
public static class ModelColliders
{
    /// <summary>A triangle-mesh collider of <paramref name="mesh"/>, or of the node's drawn mesh when none is given.</summary>
    public static MeshCollider AddMesh(GameObject node, Mesh? mesh = null)
    {
        var collider = node.AddComponent<MeshCollider>();
        collider.Mesh = mesh ?? node.GetComponent<MeshRenderer>()?.Mesh
            ?? throw new InvalidOperationException($"'{node.Name}' draws no mesh to collide with.");
        return collider;
    }

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/> in the node's space.</summary>
    public static BoxCollider AddBox(GameObject node, Vector3 size, Vector3 center = default)
    {
        var collider = node.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = center;
        return collider;
    }

    /// <summary>A box that fits the node's drawn mesh.</summary>
    public static BoxCollider AddFittedBox(GameObject node)
    {
        var bounds = node.GetComponent<MeshRenderer>()?.Mesh?.Bounds
            ?? throw new InvalidOperationException($"'{node.Name}' draws no mesh to fit.");
        return AddBox(node, Vector3.Max(bounds.Size, new Vector3(0.01f)), bounds.Center);
    }
}
