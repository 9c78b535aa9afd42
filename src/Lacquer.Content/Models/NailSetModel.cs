using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>
/// The five nails of one shape as a stack of layer objects, built in hand space so the set sits on the fingertips
/// when placed at the hand's "NailSpawnPoint". Each layer object is named after its nail layer ("DummyNail",
/// "PaintableBase", …) and holds one child per finger ("Nail_Thumb" …), except the filing layer, which is one
/// combined mesh because the file keeps wearing the first mesh it touches. Also holds the cutting guide
/// ("CuttingGuide", points "0".."4") and the filing guide ("FilingGuide"), visited from the little finger to the
/// thumb, and the skin folds behind the cuticles ("NailEdges").
/// </summary>
public static class NailSetModel
{
    public const string DummyNail = "DummyNail";
    public const string PaintableBase = "PaintableBase";
    public const string RemovableBase = "RemovableBase";
    public const string BufferBase = "BufferBase";
    public const string FilingLayer = "FilingLayer";
    public const string CuttingLayer = "CuttingLayer";
    public const string MarkingLayer = "MarkingLayer";
    public const string CuticleLayer = "CuticleLayer";
    public const string CuttingGuide = "CuttingGuide";
    public const string FilingGuide = "FilingGuide";
    public const string NailEdges = "NailEdges";

    /// <summary>Every layer object, in the order a set lists them.</summary>
    public static readonly IReadOnlyList<string> LayerNames = new[]
    {
        DummyNail, PaintableBase, RemovableBase, BufferBase, FilingLayer, CuttingLayer, MarkingLayer, CuticleLayer,
    };

    /// <summary>The order the clipper and the file work along the hand: from the little finger to the thumb.</summary>
    public static readonly IReadOnlyList<Finger> WorkOrder = new[] { Finger.Pinky, Finger.Ring, Finger.Middle, Finger.Index, Finger.Thumb };

    // Heights above the plate that keep the stacked surfaces apart.
    private const float BufferLift = 0.012f, PaintLift = 0.024f, RemovableLift = 0.036f;

    public static string NailName(Finger finger) => $"Nail_{finger}";

    public static NailSetLook Build(NailShape shape, ContentLabels labels, int wornOffSeed = 1)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(labels);
        var geometries = new NailGeometry[5];
        foreach (var finger in Enum.GetValues<Finger>()) geometries[(int)finger] = new NailGeometry(HandLayout.Of(finger), shape);
        float freeEdgeV = geometries[(int)Finger.Middle].FreeEdgeStartV;
        var look = new NailSetLook(
            ModelNodes.Node($"NailSet_{shape.Name}", null),
            NailTextures.Clean(freeEdgeV),
            NailTextures.Ugly(freeEdgeV),
            new[]
            {
                NailTextures.WornOff(freeEdgeV, Palette.DeepBlush, wornOffSeed),
                NailTextures.WornOff(freeEdgeV, Palette.DeepLilac, wornOffSeed + 1),
                NailTextures.WornOff(freeEdgeV, new Color(0.85f, 0.25f, 0.3f), wornOffSeed + 2),
            },
            NailTextures.Marking(forCutting: true),
            NailTextures.Marking(forCutting: false));

        var root = look.Root;
        // One material per layer where the set's swaps must change all five nails together.
        var dummy = ContentMaterials.Textured("NailDummy", look.Clean, specular: 0.55f);
        dummy.Rim = 0.3f;
        var tips = ContentMaterials.Glossy("NailTip", Palette.NailFreeEdge);
        tips.Texture = look.Clean;
        var marking = ContentMaterials.Textured("NailMarking", look.MarkingCut, transparent: true, specular: 0f);
        var cuticle = ContentMaterials.Satin("Cuticle", Palette.Cuticle);

        var dummyLayer = Layer(root, DummyNail, labels.PaintableNailLayer);
        var paintLayer = Layer(root, PaintableBase, labels.PaintableNailLayer);
        var removableLayer = Layer(root, RemovableBase, labels.PaintableNailLayer);
        var bufferLayer = Layer(root, BufferBase, labels.PaintableNailLayer);
        var filingLayer = Layer(root, FilingLayer, labels.NailInteractablePartLayer);
        var cuttingLayer = Layer(root, CuttingLayer, 0);
        var markingLayer = Layer(root, MarkingLayer, 0);
        var cuticleLayer = Layer(root, CuticleLayer, 0);
        var edges = Layer(root, NailEdges, labels.NailEdgeLayer);
        var filing = new MeshCombiner();

        foreach (var finger in Enum.GetValues<Finger>())
        {
            var geometry = geometries[(int)finger];
            var frame = HandLayout.NailFrame(finger);
            Matrix4x4.Decompose(frame, out _, out var rotation, out var position);
            string name = NailName(finger);
            // The dummy nail is always shown, so the tools' nail probes hit it whatever layers are hidden; the coats
            // above it need no colliders of their own (painters find them by their surfaces).
            ModelColliders.AddMesh(ModelNodes.MeshNode(name, dummyLayer, geometry.Plate(), dummy, position, rotation), geometry.ProbeSurface());
            AddPaintable(ModelNodes.MeshNode(name, paintLayer, geometry.TopSurface(PaintLift), Coat("Polish", Color.White), position, rotation));
            ModelNodes.MeshNode(name, removableLayer, geometry.TopSurface(RemovableLift), Coat("OldPolish", Color.White, look.WornOff[0]), position, rotation);
            AddPaintable(ModelNodes.MeshNode(name, bufferLayer, geometry.TopSurface(BufferLift), Coat("Buffed", Color.White), position, rotation));
            var cuttable = ModelNodes.MeshNode(name, cuttingLayer, geometry.OvergrownSolid(), tips, position, rotation);
            cuttable.Tag = labels.SliceableTag;
            // Ahead of the collider, so a copy's collider is built once, from the copy's own mesh.
            cuttable.AddComponent<OwnMeshOnSpawn>();
            // A hull is enough to touch a nail piece, and the cutter gives each cut piece a hull anyway.
            ModelColliders.AddMesh(cuttable).Convex = true;
            ModelNodes.MeshNode(name, markingLayer, geometry.MarkingBand(), marking, position, rotation);
            ModelNodes.MeshNode($"Cuticle_{finger}", cuticleLayer, geometry.CuticleBand(), cuticle, position, rotation);
            ModelColliders.AddMesh(ModelNodes.Node($"Edge_{finger}", edges, position, rotation), geometry.EdgeFold());
            filing.Add(geometry.OvergrownFreeEdge(), frame);
        }
        var filingNails = ModelNodes.MeshNode("FilingNails", filingLayer, filing.Build("FilingNails"), tips);
        filingNails.AddComponent<OwnMeshOnSpawn>();
        // The file finds the free edges by its own overlap test and wears them in place, so they never need a
        // physics body of their own (binding its triangles was a large part of a spawn).
        ModelColliders.AddMesh(filingNails).QueryOnly = true;
        AddGuides(root, geometries, labels);
        return look;
    }

    /// <summary>
    /// Where thrown sprinkles land, in hand space: <paramref name="count"/> spots on the polish, dealt out over the
    /// five nails in turn (thumb first), each nail's spots spread along and across it.
    /// </summary>
    public static Vector3[] DropPoints(NailShape shape, int count) => Array.ConvertAll(DropPoses(shape, count), pose => pose.Point);

    /// <summary>The spots of <see cref="DropPoints"/> with the nail's outward direction there, for a piece to lie along the curve.</summary>
    public static (Vector3 Point, Vector3 Up)[] DropPoses(NailShape shape, int count)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var poses = new (Vector3, Vector3)[count];
        for (int i = 0; i < count; i++)
        {
            var finger = (Finger)(i % 5);
            int round = i / 5;
            var geometry = new NailGeometry(HandLayout.Of(finger), shape);
            float u = round % 2 == 0 ? 0.5f : 0.3f + 0.4f * ((round / 2) % 2);
            float v = MathF.Min(0.3f + 0.17f * (round % 3), 0.85f) * geometry.FreeEdgeStartV + 0.1f;
            var frame = HandLayout.NailFrame(finger);
            var point = geometry.Point(u, v, RemovableLift);
            // Across the nail and along it; the outward side is the one the lift moves to.
            var across = geometry.Point(u + 0.02f, v, RemovableLift) - geometry.Point(u - 0.02f, v, RemovableLift);
            var along = geometry.Point(u, v + 0.02f, RemovableLift) - geometry.Point(u, v - 0.02f, RemovableLift);
            var up = Vector3.Normalize(Vector3.Cross(across, along));
            if (Vector3.Dot(up, geometry.Point(u, v, RemovableLift + 0.1f) - point) < 0f) up = -up;
            poses[i] = (Vector3.Transform(point, frame), Vector3.Normalize(Vector3.TransformNormal(up, frame)));
        }
        return poses;
    }

    private static GameObject Layer(GameObject root, string name, int layer)
    {
        var node = ModelNodes.Node(name, root);
        node.Layer = layer;
        return node;
    }

    /// <summary>Texels per side of each nail's paint; five nails fully painted come to about 82 000 texels.</summary>
    public const int PaintTextureSize = 128;

    // Polish and shine start clear and are painted in; the old polish keeps its look in its material for the remover.
    private static void AddPaintable(GameObject node) => node.AddComponent<PaintableSurface>().TextureSize = PaintTextureSize;

    // The painted, old-polish and buffed coats start see-through; their painters fill them in.
    private static Material Coat(string name, Color tint, Texture? texture = null) => new(name)
    {
        Color = tint,
        Texture = texture ?? new Texture2D(NailTextures.Width, NailTextures.Height, new Color32(255, 255, 255, 0)),
        Blend = BlendMode.Transparent,
        Specular = 1f,
        // Broad enough that the curved nail shows a clear wet streak rather than a pinpoint.
        Gloss = 0.55f,
        // A gentle edge of light along the nail's sides keeps the coat round and wet-looking.
        Rim = 0.45f,
    };

    private static void AddGuides(GameObject root, NailGeometry[] geometries, ContentLabels labels)
    {
        var cutting = ModelNodes.Node(CuttingGuide, root);
        cutting.Tag = labels.CuttingGuideTag;
        var filing = ModelNodes.Node(FilingGuide, root);
        filing.Tag = labels.FilingGuideTag;
        for (int k = 0; k < WorkOrder.Count; k++)
        {
            var finger = WorkOrder[k];
            var geometry = geometries[(int)finger];
            var frame = HandLayout.NailFrame(finger);
            var intoNail = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, frame));
            var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, frame));
            var facing = MathUtil.LookRotation(intoNail, up);
            // The clipper's blades close on the line where the chosen shape ends.
            var cutAt = Vector3.Transform(geometry.Point(0.5f, 1f, 0.03f), frame);
            ModelNodes.Node(k.ToString(System.Globalization.CultureInfo.InvariantCulture), cutting, cutAt, facing);
            // The file waits a little beyond the fingertip and files back toward the nail.
            var fileAt = cutAt - intoNail * 1.5f;
            ModelNodes.Node(k.ToString(System.Globalization.CultureInfo.InvariantCulture), filing, fileAt, facing);
        }
    }
}

/// <summary>A built nail set and the nail looks its layers swap between.</summary>
public sealed record NailSetLook(GameObject Root, Texture2D Clean, Texture2D Ugly, Texture2D[] WornOff, Texture2D MarkingCut, Texture2D MarkingFile);
