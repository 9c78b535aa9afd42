using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>
/// The salon's upgradable furniture and decoration, each as a node under "Upgradables" named after the item:
/// one child "Stage_i" per look (plainer to richer), "Twin_i" for items that stand twice, a "TagAnchor" where its
/// price tag floats, a "CameraPoint" from which its upgrade is watched and a "ClickArea" trigger box a tap hits.
/// Each stage groups its meshes under a few direct children, which the upgrade's particles burst from.
/// </summary>
public static partial class SalonUpgradeModels
{
    public const string RootName = "Upgradables";
    public const string StagePrefix = "Stage_";
    public const string TwinPrefix = "Twin_";
    public const string TagAnchorName = "TagAnchor";
    public const string CameraPointName = "CameraPoint";
    public const string ClickAreaName = "ClickArea";

    private sealed record Item(string Name, Vector3 At, float Yaw, Func<int, GameObject, GameObject>[] Stages, Vector3 TagOffset,
        Vector3 ClickSize, Vector3 ClickCentre, CameraPose Camera, (Vector3 At, float Yaw)? Twin = null);

    private readonly record struct CameraPose(Vector3 Position, Vector3 LookAt);

    /// <summary>The items in the order the salon offers them; the sofa first.</summary>
    public static IReadOnlyList<string> Names { get; } = Items().Select(i => i.Name).ToArray();

    /// <summary>How many looks each item has.</summary>
    public static int StageCount(string name) => Items().FirstOrDefault(i => i.Name == name)?.Stages.Length ?? 0;

    internal static void AddTo(GameObject salon)
    {
        var root = ModelNodes.Node(RootName, salon);
        foreach (var item in Items()) Build(root, item);
    }

    private static void Build(GameObject root, Item item)
    {
        var node = ModelNodes.Node(item.Name, root);
        for (int i = 0; i < item.Stages.Length; i++)
        {
            var stage = ModelNodes.Node(StagePrefix + i, node, item.At, ModelNodes.Degrees(0f, item.Yaw, 0f));
            item.Stages[i](i, stage);
            // The salon as built shows each item's first look.
            stage.SetActive(i == 0);
            if (item.Twin is { } twin)
                item.Stages[i](i, ModelNodes.Node(TwinPrefix + i, node, twin.At, ModelNodes.Degrees(0f, twin.Yaw, 0f))).SetActive(i == 0);
        }
        ModelNodes.Node(TagAnchorName, node, item.At + item.TagOffset);
        ModelNodes.Node(CameraPointName, node, item.Camera.Position, MathUtil.LookRotation(item.Camera.LookAt - item.Camera.Position));
        var click = ModelNodes.Node(ClickAreaName, node, item.At, ModelNodes.Degrees(0f, item.Yaw, 0f));
        ModelColliders.AddBox(click, item.ClickSize, item.ClickCentre).IsTrigger = true;
    }

    private static IEnumerable<Item> Items()
    {
        yield return Sofa;
        yield return CustomerChair;
        yield return ManicureTable;
        yield return FloorLamps;
        yield return Plants;
        yield return PolishShelf;
        yield return Mirror;
        yield return ReceptionDesk;
        yield return Rug;
        yield return WallArt;
        yield return WindowBlinds;
    }

    // A group under a stage: the particles of an upgrade burst from each group.
    private static GameObject Group(GameObject stage, string name) => ModelNodes.Node(name, stage);

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 at, Quaternion? rotation = null) =>
        ModelNodes.MeshNode(name, parent, mesh, material, at, rotation);

    private static Quaternion Deg(float x, float y, float z) => ModelNodes.Degrees(x, y, z);

    private static Material Velvet(string name, Color color) => new(name) { Color = color, Specular = 0.25f, Gloss = 0.35f };

    private static readonly Color Plum = new(0.45f, 0.22f, 0.4f);
    private static readonly Color Rose = new(0.82f, 0.38f, 0.5f);
    private static readonly Color Greige = new(0.72f, 0.68f, 0.64f);
    private static readonly Color Marble = new(0.96f, 0.95f, 0.97f);
    private static readonly Color DarkWood = new(0.45f, 0.3f, 0.22f);
    private static readonly Color Teal = new(0.25f, 0.58f, 0.58f);

    private static Material Gold => ContentMaterials.Glossy("Gold", Palette.Gold);

    /// <summary>Four legs at the corners of a rectangle, each a cylinder standing on the floor.</summary>
    private static void Legs(GameObject parent, float halfX, float halfZ, float height, float radius, Material material, float topRadius = -1f)
    {
        var mesh = Primitives.Cylinder(radius, height, 14, topRadius: topRadius < 0f ? radius : topRadius);
        foreach (var (x, z) in new[] { (-halfX, -halfZ), (halfX, -halfZ), (-halfX, halfZ), (halfX, halfZ) })
            Part(parent, "Leg", mesh, material, new Vector3(x, height * 0.5f, z));
    }

    /// <summary>A bunch of round blooms at a height, for vases and planters.</summary>
    private static void Blooms(GameObject parent, Vector3 centre, float spread, int count, float size, params Color[] colours)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            var at = centre + new Vector3(MathF.Cos(angle) * spread, (i % 3) * size * 0.5f, MathF.Sin(angle) * spread);
            Part(parent, "Bloom", Primitives.Sphere(size, 12, 8), ContentMaterials.Satin("Bloom", colours[i % colours.Length]), at);
        }
    }

    private static void Bottles(GameObject parent, Vector3 start, Vector3 step, int count, float scale, int colourOffset = 0)
    {
        var colours = new[] { Palette.DeepBlush, Palette.DeepMint, Palette.DeepLilac, Palette.Gold, new Color(0.85f, 0.25f, 0.3f), Palette.BlushPink, Teal, Plum };
        for (int i = 0; i < count; i++)
        {
            var bottle = ToolModels.PolishBottle(colours[(i + colourOffset) % colours.Length]);
            bottle.Transform.SetParent(parent.Transform, false);
            bottle.Transform.LocalPosition = start + step * i;
            bottle.Transform.LocalScale = new Vector3(scale);
        }
    }
}
