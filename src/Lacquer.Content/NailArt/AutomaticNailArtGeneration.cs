using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.NailArt;

/// <summary>
/// Builds stencil templates from mesh pairs on a sample stencil: a root "Stencil_" + the positive mesh's name whose
/// first child (named after the negative mesh) draws, collides with and takes paint only through the negative
/// mesh, and whose second child and its first child (both named after the positive mesh) draw and collide with
/// the positive sheet.
/// </summary>
public static class AutomaticNailArtGeneration
{
    public const string Prefix = "Stencil_";
    public const int PaintTextureSize = 320;

    public static string TemplateKey(string positiveName) => Prefix + positiveName;

    public static IReadOnlyList<GameObject> Generate(IEnumerable<AutomaticStencilData> stencilsToGenerate, ContentLabels labels)
    {
        ArgumentNullException.ThrowIfNull(stencilsToGenerate);
        ArgumentNullException.ThrowIfNull(labels);
        var made = new List<GameObject>();
        foreach (var data in stencilsToGenerate)
        {
            var stencil = SampleStencil(labels);
            stencil.Name = TemplateKey(data.positiveMesh.Name);
            var negative = stencil.Transform.GetChild(0).GameObject;
            negative.Name = data.negativeMesh.Name;
            negative.GetComponent<MeshRenderer>()!.Mesh = data.negativeMesh;
            negative.GetComponent<MeshCollider>()!.Mesh = data.negativeMesh;
            negative.GetComponent<PaintableSurface>()!.MaskMesh = data.negativeMesh;
            negative.GetComponent<PaintCounter>()!.MaskMesh = data.negativeMesh;
            var positive = stencil.Transform.GetChild(1).GameObject;
            var sheet = positive.Transform.GetChild(0).GameObject;
            positive.Name = sheet.Name = data.positiveMesh.Name;
            sheet.GetComponent<MeshRenderer>()!.Mesh = data.positiveMesh;
            sheet.GetComponent<MeshCollider>()!.Mesh = data.positiveMesh;
            made.Add(stencil);
        }
        return made;
    }

    /// <summary>The sample every stencil is made from: the parts and components, with placeholder meshes.</summary>
    public static GameObject SampleStencil(ContentLabels labels)
    {
        var placeholder = new Mesh("StencilPlaceholder");
        var root = ModelNodes.Node("Stencil_Sample", null);
        var negative = ModelNodes.MeshNode("Negative", root, placeholder, new Material("StencilPaint")
        {
            Texture = new Texture2D(8, 8, new Color32(255, 255, 255, 0)),
            Blend = BlendMode.Transparent,
            Specular = 1f,
            Gloss = 0.55f,
        });
        negative.Layer = labels.PaintableNailLayer;
        negative.AddComponent<MeshCollider>().Mesh = placeholder;
        negative.AddComponent<PaintableSurface>().TextureSize = PaintTextureSize;
        negative.AddComponent<PaintCounter>();
        var positive = ModelNodes.Node("Positive", root);
        var sheet = ModelNodes.MeshNode("PositiveSheet", positive, placeholder, ContentMaterials.Satin("StencilSheet", Palette.Mint));
        sheet.AddComponent<MeshCollider>().Mesh = placeholder;
        return root;
    }
}
