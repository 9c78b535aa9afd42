using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Customers;

/// <summary>Small helpers for building the figure: offset meshes, soft materials, a renderer on a new child.</summary>
internal static class FigureMeshes
{
    /// <summary>
    /// Moves the geometry itself rather than an object, so the part needs no node of its own; a
    /// null scale means full size.
    /// </summary>
    public static Mesh At(Mesh mesh, Vector3 offset, Vector3? scale = null) =>
        new MeshCombiner().Add(mesh, offset, Quaternion.Identity, scale ?? Vector3.One).Build(mesh.Name);

    public static Material Soft(string name, Color color, float specular = 0.15f, float gloss = 0.3f) =>
        new(name) { Color = color, Specular = specular, Gloss = gloss };

    /// <summary>A child object at <paramref name="localPosition"/> drawing <paramref name="mesh"/>.</summary>
    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition = default)
    {
        var go = NewChild(parent, name, localPosition);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static GameObject NewChild(Transform parent, string name, Vector3 localPosition = default)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.SetParent(parent, false);
        // Set after parenting, so the position is read in the parent's space.
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A ring about Y: a tube of radius <paramref name="tube"/> round a circle of radius <paramref name="radius"/>.</summary>
    public static Mesh Ring(float radius, float tube, int segments = 32)
    {
        var profile = new List<Vector2>();
        for (int k = 0; k <= 10; k++)
        {
            float a = -MathF.PI / 2f + MathF.Tau * k / 10f;
            profile.Add(new Vector2(radius + tube * MathF.Cos(a), tube * MathF.Sin(a)));
        }
        return Primitives.Lathe(profile, segments);
    }

}
