/*
 * Sets up a headless game in which nail cutting can be tested without input. The constructor
 * spawns the nail set and wires the slicer, the piece manager and the clipper. A test takes a
 * position from Guide, turns it into blade ends with BladesAt, hands those to Slicer and then
 * inspects the meshes through Nail, MeshOf and IsClosed. The stage owns its host, so disposing it
 * ends the world.
 */
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Activities.Cutting;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Cutting;

/// <summary>A spawned square nail set, the slice manager with its piece container, and the clipper template's blades.</summary>
internal sealed class CuttingStage : IDisposable
{
    public CuttingStage()
    {
        Host = new GameHost();
        Host.World.Logger.EchoToStandardError = false;
        var scene = Host.World.Scenes.Active;
        var template = NailSetModel.Build(NailShape.Named("Square")!, GameContentLabels.Labels).Root;
        // Done on the template before it is instantiated, so that the spawned set carries the
        // guide that the Guide property looks up.
        CuttingScenePart.EquipGuide(template);
        NailSet = Host.World.Instantiate(template);
        var holder = scene.Create(nameof(SliceManager));
        Slicer = holder.AddComponent<MeshSlicer>();
        Manager = holder.AddComponent<SliceManager>();
        Manager.ObjectContainer = scene.Create("CutPieces", holder.Transform).Transform;
        Clipper = CuttingScenePart.EquipClipper(ToolModels.Clipper(GameContentLabels.Labels));
        Host.Step();
    }

    public GameHost Host { get; }
    public GameObject NailSet { get; }
    public MeshSlicer Slicer { get; }
    public SliceManager Manager { get; }
    public NailCutter Clipper { get; }

    public Transform Guide => NailSet.Transform.Find(NailSetModel.CuttingGuide)!;

    /// <summary>
    /// The index is the finger's place in the cutting layer, which is not the same as a position's
    /// place in the guide.
    /// </summary>
    public GameObject Nail(int finger) => NailSet.Transform.Find(NailSetModel.CuttingLayer)!.GetChild(finger).GameObject;

    public static Mesh MeshOf(GameObject node) => node.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>The blade ends and depth of the clipper standing at a cutting position, as a bite there sends them.</summary>
    public (Vector3 Start, Vector3 End, Vector3 Depth) BladesAt(Transform point, Vector3 shift = default)
    {
        // Rotation comes first and translation second, as row vectors need. The shift is added in
        // world space, and the point's scale plays no part.
        var pose = Matrix4x4.CreateFromQuaternion(point.Rotation) * Matrix4x4.CreateTranslation(point.Position + shift);
        var a = Clipper.pointA!;
        var b = Clipper.pointB!;
        return (Vector3.Transform(a.LocalPosition, pose), Vector3.Transform(b.LocalPosition, pose),
            Vector3.TransformNormal(a.Forward, pose));
    }

    /// <summary>True when every edge of the mesh (vertices welded by position) borders exactly two triangles, once each way.</summary>
    public static bool IsClosed(Mesh mesh)
    {
        var ids = new Dictionary<(int, int, int), int>();
        int Id(Vector3 v)
        {
            // Rounding to 0.0001 welds vertices that share a place but are stored separately:
            // 0.12344 and 0.12341 both give 1234.
            var key = ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
            if (!ids.TryGetValue(key, out int id)) ids[key] = id = ids.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        var tris = mesh.GetAllTriangles();
        // An empty mesh would pass the edge check below without a single comparison, so it is
        // refused here.
        if (tris.Length == 0) return false;
        for (int t = 0; t < tris.Length; t += 3)
        {
            int a = Id(mesh.Vertices[tris[t]]), b = Id(mesh.Vertices[tris[t + 1]]), c = Id(mesh.Vertices[tris[t + 2]]);
            // A triangle that welding has collapsed would add an edge from a vertex to itself, so
            // it is left out.
            if (a == b || b == c || c == a) continue;
            foreach (var edge in new[] { (a, b), (b, c), (c, a) }) edges[edge] = edges.GetValueOrDefault(edge) + 1;
        }
        // Edges are stored with their direction. Edge (1, 2) needs exactly one (2, 1): an open rim
        // has no reverse, and a flipped neighbour makes the count 2.
        foreach (var (edge, count) in edges)
            if (count != 1 || edges.GetValueOrDefault((edge.Item2, edge.Item1)) != 1) return false;
        return true;
    }

    public void Dispose() => Host.Dispose();
}
