/*
 * Supplies the shared building steps for figure parts: baking an offset into a mesh, making a
 * material, and hanging a child object with or without a renderer. Part relies on NewChild for
 * placement, and Mouth shapes a sphere into the mesh whose blend shapes the expression clips
 * animate by name.
 */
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

    /// <summary>A flat mouth with "Smile", "Frown" and "Open" shapes.</summary>
    public static Mesh Mouth()
    {
        var mouth = Primitives.Sphere(1f, 16, 8);
        var v = mouth.Vertices;
        for (int i = 0; i < v.Length; i++) v[i] = new Vector3(v[i].X * 0.045f, v[i].Y * 0.011f, v[i].Z * 0.012f);
        mouth.Vertices = v;
        mouth.RecalculateNormals();
        var smile = new Vector3[v.Length];
        var frown = new Vector3[v.Length];
        var open = new Vector3[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            // Dividing by the same 0.045 undoes the widening and gives the sphere's own X.
            // Squaring it treats both corners alike: at edge 1 or -1 a smile lifts by 0.018 and a
            // frown drops by 0.012, while at the centre they give 0 and a 0.004 rise.
            float edge = v[i].X / 0.045f;
            smile[i] = new Vector3(0f, 0.018f * edge * edge, 0f);
            frown[i] = new Vector3(0f, -0.016f * edge * edge + 0.004f, 0f);
            // An offset added to the vertex, so the full shape is 3.2 times the resting height.
            open[i] = new Vector3(0f, v[i].Y * 2.2f, 0f);
        }
        mouth.AddBlendShape("Smile", smile);
        mouth.AddBlendShape("Frown", frown);
        mouth.AddBlendShape("Open", open);
        return mouth;
    }
}
