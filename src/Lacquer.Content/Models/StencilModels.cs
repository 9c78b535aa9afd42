using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>
/// Nail-art stencils for the nail-art shape, in hand space (rest them at the hand's root): a root "Stencil_Hearts" …
/// whose first child is the openings ("…_Openings": one mesh over the five nails that takes the paint, a mesh
/// collider, a paintable surface masked to the openings) and whose second child is the film
/// ("…_Film", whose first child "…_Sheet" draws the stencil sheet with a "Peel" blend shape and a collider).
/// The openings lay the nails side by side in their texture (nail i in u from i/5 to (i+1)/5), so paint on one nail
/// never shows on another.
/// </summary>
public static class StencilModels
{
    private const int Columns = 28, Rows = 44;
    private const float OpeningsLift = 0.05f, FilmLift = 0.07f;

    public static string TemplateKey(StencilPattern pattern) => $"Stencil_{pattern.Name}";

    /// <summary>The designs the customer table names: base colour and stencils with their colours (colour names of the catalogue).</summary>
    public static readonly IReadOnlyDictionary<string, StencilDesign> Designs = new Dictionary<string, StencilDesign>(StringComparer.Ordinal)
    {
        ["Design_Hearts"] = new("Gloss_White", new[] { (TemplateKey(StencilPattern.Hearts), "Gloss_Red") }),
        ["Design_Stars"] = new("Gloss_Blue", new[] { (TemplateKey(StencilPattern.Stars), "Gloss_Yellow") }),
        ["Design_Dots"] = new("Gloss_Purple", new[] { (TemplateKey(StencilPattern.Dots), "Gloss_White") }),
        ["Design_Stripes"] = new("Gloss_Teal", new[] { (TemplateKey(StencilPattern.Stripes), "Gloss_White"), (TemplateKey(StencilPattern.Dots), "Gloss_Yellow") }),
        ["Design_Flowers"] = new("Gloss_Cyan", new[] { (TemplateKey(StencilPattern.Flowers), "Gloss_Orange"), (TemplateKey(StencilPattern.Dots), "Gloss_White") }),
    };

    public static GameObject Build(StencilPattern pattern, ContentLabels labels)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        ArgumentNullException.ThrowIfNull(labels);
        var root = ModelNodes.Node(TemplateKey(pattern), null);
        var openings = Sample(pattern, open: true, OpeningsLift, atlas: true);
        var film = Sample(pattern, open: false, FilmLift, atlas: false);
        AddPeel(film);

        var openingsNode = ModelNodes.MeshNode($"{pattern.Name}_Openings", root, openings, new Material("StencilPaint")
        {
            Texture = new Texture2D(8, 8, new Color32(255, 255, 255, 0)),
            Blend = BlendMode.Transparent,
            Specular = 1f,
            Gloss = 0.55f,
        });
        openingsNode.Layer = labels.PaintableNailLayer;
        // Brush probes only need to find the nails; a coarse copy of the five nail tops keeps the colliders cheap.
        var probe = CoarseNails(OpeningsLift);
        ModelColliders.AddMesh(openingsNode, probe);
        var paintable = openingsNode.AddComponent<PaintableSurface>();
        paintable.TextureSize = 320;
        paintable.MaskMesh = openings;

        var filmNode = ModelNodes.Node($"{pattern.Name}_Film", root);
        var sheet = ModelNodes.MeshNode($"{pattern.Name}_Sheet", filmNode, film, ContentMaterials.Satin("StencilSheet", Palette.Mint));
        ModelColliders.AddMesh(sheet, probe);
        return root;
    }

    // One grid per nail over the nail-art outline; keeps the cells whose middle is (or is not) in an opening.
    private static Mesh Sample(StencilPattern pattern, bool open, float lift, bool atlas)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var finger in Enum.GetValues<Finger>())
        {
            var geometry = new NailGeometry(HandLayout.Of(finger), NailShape.NailArt);
            var frame = HandLayout.NailFrame(finger);
            int first = vertices.Count;
            for (int j = 0; j <= Rows; j++)
                for (int i = 0; i <= Columns; i++)
                {
                    float u = i / (float)Columns, v = j / (float)Rows;
                    vertices.Add(Vector3.Transform(geometry.Point(u, v, lift), frame));
                    uvs.Add(atlas ? new Vector2(((int)finger + u) / 5f, v) : new Vector2(u, v));
                }
            for (int j = 0; j < Rows; j++)
                for (int i = 0; i < Columns; i++)
                {
                    float u = (i + 0.5f) / Columns, v = (j + 0.5f) / Rows;
                    float z = v * geometry.TotalLength;
                    var onNail = new Vector2((u - 0.5f) * geometry.WidthAt(z), z);
                    // Openings keep to the visible plate: paint down the fingertip's sides is out of a brush's reach.
                    bool isOpen = u > NailGeometry.SideStrip && u < 1f - NailGeometry.SideStrip && pattern.IsOpen(onNail, geometry.Width, geometry.TotalLength);
                    if (isOpen != open) continue;
                    int a = first + j * (Columns + 1) + i, b = a + 1, c = b + Columns + 1, d = a + Columns + 1;
                    triangles.AddRange(new[] { a, d, c, a, c, b });
                }
        }
        var mesh = new Mesh(open ? $"{pattern.Name}Openings" : $"{pattern.Name}Film") { Vertices = vertices.ToArray(), Uvs = uvs.ToArray() };
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        return mesh;
    }

    private static Mesh CoarseNails(float lift)
    {
        var combiner = new MeshCombiner();
        foreach (var finger in Enum.GetValues<Finger>())
        {
            var geometry = new NailGeometry(HandLayout.Of(finger), NailShape.NailArt);
            combiner.Add(Primitives.Surface(4, 6, (u, v) => geometry.Point(u, v, lift)), HandLayout.NailFrame(finger));
        }
        return combiner.Build("StencilProbe");
    }

    // The sheet curls up from its free edge as it peels off.
    private static void AddPeel(Mesh film)
    {
        var deltas = new Vector3[film.VertexCount];
        for (int i = 0; i < deltas.Length; i++)
        {
            float v = film.Uvs[i].Y;
            deltas[i] = new Vector3(0f, 1.2f * v * v, -0.4f * v * v);
        }
        film.AddBlendShape("Peel", deltas);
    }
}

/// <summary>A nail-art design: the base colour, then each stencil's template key and colour, in order of application.</summary>
public sealed record StencilDesign(string BaseColor, IReadOnlyList<(string StencilKey, string Color)> Stencils);
