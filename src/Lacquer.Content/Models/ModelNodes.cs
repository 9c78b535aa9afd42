using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>Small helpers that grow template trees: empty nodes, named points and nodes that draw a mesh.</summary>
public static class ModelNodes
{
    /// <summary>An empty template node under <paramref name="parent"/> (none for a root) at a local pose.</summary>
    public static GameObject Node(string name, GameObject? parent, Vector3 localPosition = default, Quaternion? localRotation = null)
    {
        var node = GameObject.CreateTemplate(name);
        if (parent != null) node.Transform.SetParent(parent.Transform, false);
        node.Transform.LocalPosition = localPosition;
        node.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        node.Layer = parent?.Layer ?? 0;
        return node;
    }

    /// <summary>A node that draws <paramref name="mesh"/> with one material per sub-mesh.</summary>
    public static GameObject MeshNode(string name, GameObject? parent, Mesh mesh, Material material, Vector3 localPosition = default,
        Quaternion? localRotation = null) =>
        MeshNode(name, parent, mesh, new[] { material }, localPosition, localRotation);

    public static GameObject MeshNode(string name, GameObject? parent, Mesh mesh, Material[] materials, Vector3 localPosition = default,
        Quaternion? localRotation = null)
    {
        var node = Node(name, parent, localPosition, localRotation);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = materials;
        return node;
    }

    /// <summary>Turns +Y-aligned primitives (capsules, cylinders) to lie along +Z.</summary>
    public static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static Quaternion Degrees(float x, float y, float z) => Engine.Maths.MathUtil.Euler(x, y, z);
}
