using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Content;

/// <summary>The game's tags and layers as the model builders get them, and small look-ups over built trees.</summary>
internal static class ContentFixture
{
    public static readonly ContentLabels Labels = GameContentLabels.Labels;

    public static GameObject Child(GameObject parent, string name)
    {
        foreach (var child in parent.Transform.Children)
            if (child.GameObject.Name == name) return child.GameObject;
        throw new Xunit.Sdk.XunitException($"'{parent.Name}' has no child '{name}'.");
    }

    public static GameObject Deep(GameObject root, string name) =>
        root.Transform.Find(name)?.GameObject ?? throw new Xunit.Sdk.XunitException($"'{root.Name}' has nothing named '{name}'.");

    public static Mesh MeshOf(GameObject node) =>
        node.GetComponent<MeshRenderer>()?.Mesh ?? throw new Xunit.Sdk.XunitException($"'{node.Name}' draws no mesh.");

    /// <summary>The total texture-space area of the mesh's triangles (1 for a layout covering the square once).</summary>
    public static float UvArea(Mesh mesh)
    {
        float area = 0f;
        var tris = mesh.GetAllTriangles();
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector2 a = mesh.Uvs[tris[t]], b = mesh.Uvs[tris[t + 1]], c = mesh.Uvs[tris[t + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    /// <summary>The centre of the node's mesh bounds in the space of the tree's root.</summary>
    public static Vector3 Centre(GameObject node) => node.Transform.TransformPoint(MeshOf(node).Bounds.Center);
}
