/*
 * Builds the salon's furniture from primitive meshes: the manicure table with its lamp and polish
 * tray, the player's stool, and a reusable customer chair. Build calls AddTable and AddStool with
 * the salon root, and AddTable passes its table node on to AddLamp and AddTableBottles, so their
 * parts are placed relative to it. The layers in ContentLabels separate the draggable work surface
 * from the forbidden boxes around lamp and tray. Chair stands apart: it takes any parent, and
 * RushHourSalon uses it for its own seats.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

public static partial class SalonModel
{
    private static void AddTable(GameObject root, ContentLabels labels)
    {
        const float top = SalonPoints.TableTopHeight, thickness = 5f;
        var table = ModelNodes.Node("ManicureTable", root);
        var lacquer = ContentMaterials.Glossy("TableTop", Palette.Mint);
        // Boxes are centred on their node, so the slab is lowered by half its thickness: centre at
        // 72.5, upper face exactly at TableTopHeight, 75.
        var surface = ModelNodes.MeshNode(WorkSurfaceName, table, Primitives.RoundedBox(new Vector3(130f, thickness, 72f), 2.2f, 3), lacquer,
            new Vector3(0f, top - thickness * 0.5f, 0f));
        surface.Layer = labels.DraggableSurfaceLayer;
        // Same size as the visible slab and on the same node, so the two must be resized together.
        ModelColliders.AddBox(surface, new Vector3(130f, thickness, 72f));
        // Spans 75 to 76 in height; SalonPoints.HandRest relies on that upper face, so a thicker
        // towel must come from TowelThickness.
        ModelNodes.MeshNode("Towel", table, Primitives.RoundedBox(new Vector3(34f, SalonPoints.TowelThickness, 30f), 0.45f, 2),
            ContentMaterials.Matte("Towel", Palette.Cream), new Vector3(0f, top + SalonPoints.TowelThickness * 0.5f, -12f));
        AddLamp(table, labels);
        AddTableBottles(table, labels);
    }

    private static void AddLamp(GameObject table, ContentLabels labels)
    {
        const float top = SalonPoints.TableTopHeight;
        // The lamp's origin lies on the table top, so the heights below count from there, not from
        // the floor.
        var lamp = ModelNodes.Node("Lamp", table, new Vector3(-50f, top, -24f));
        var metal = ContentMaterials.Glossy("LampMetal", Palette.Gold);
        ModelNodes.MeshNode("Base", lamp, Primitives.Cylinder(7f, 2f, 24, topRadius: 6f), metal, new Vector3(0f, 1f, 0f));
        // Runs from 1 to 37, starting inside the 2-high base so that no gap shows.
        ModelNodes.MeshNode("Post", lamp, Primitives.Cylinder(0.8f, 36f, 12), metal, new Vector3(0f, 19f, 0f));
        ModelNodes.MeshNode("Arm", lamp, Primitives.Capsule(0.7f, 26f, 12, 3), metal, new Vector3(10f, 38f, 5f),
            ModelNodes.Degrees(20f, 0f, -62f));
        var head = ModelNodes.Node("Head", lamp, new Vector3(21f, 41f, 9f), ModelNodes.Degrees(25f, 0f, -25f));
        var shade = ContentMaterials.Satin("LampShade", Palette.Lilac);
        // The shade is an uncapped tube, so its inner wall can be seen from below and has to be
        // drawn too.
        shade.DoubleSided = true;
        ModelNodes.MeshNode("Shade", head, Primitives.Cylinder(7f, 8f, 28, capped: false, topRadius: 3.5f), shade);
        ModelNodes.MeshNode("Bulb", head, Primitives.Sphere(2.6f, 16, 8), ContentMaterials.Glow("Bulb", Palette.Butter, 1.2f),
            new Vector3(0f, -1.5f, 0f));
        // Child of the head, so it follows any change to the lamp's pose; 4 below the centre puts
        // it at the open lower rim of the 8-high shade.
        var light = ModelNodes.Node(LampLightName, head, new Vector3(0f, -4f, 0f)).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Palette.Butter;
        light.Intensity = 0.45f;
        light.Range = 120f;
        ContactShadows.Add(lamp, floor: 0f, reach: 2.5f, softness: 1.5f);
        var forbidden = ModelNodes.Node("ForbiddenArea_Lamp", lamp);
        forbidden.Layer = labels.ForbiddenAreaLayer;
        // Reaches from -0.5 to 44.5 in height, so it starts slightly below the table top and
        // leaves no slit under it.
        ModelColliders.AddBox(forbidden, new Vector3(18f, 45f, 18f), new Vector3(4f, 22f, 2f));
    }

    private static void AddTableBottles(GameObject table, ContentLabels labels)
    {
        const float top = SalonPoints.TableTopHeight;
        var tray = ModelNodes.Node("PolishTray", table, new Vector3(44f, top, -22f));
        ModelNodes.MeshNode("Tray", tray, Primitives.RoundedBox(new Vector3(26f, 1.2f, 12f), 0.5f, 2), ContentMaterials.Satin("Tray", Palette.DeepLilac),
            new Vector3(0f, 0.6f, 0f));
        var colours = new[] { Palette.DeepBlush, new Color(0.85f, 0.25f, 0.3f), Palette.DeepLilac, Palette.DeepMint, Palette.Gold };
        for (int i = 0; i < colours.Length; i++)
        {
            var bottle = ToolModels.PolishBottle(colours[i]);
            bottle.Transform.SetParent(tray.Transform, false);
            // Set after parenting, so it counts in tray space: five bottles stand at x = -10, -5,
            // 0, 5 and 10 on the tray's upper face at 1.2. A sixth, at 15, would miss the tray,
            // which ends at 13.
            bottle.Transform.LocalPosition = new Vector3(-10f + 5f * i, 1.2f, 0f);
        }
        ContactShadows.Add(tray, floor: 0f, reach: 1.5f, softness: 1.2f);
        var forbidden = ModelNodes.Node("ForbiddenArea_Tray", tray);
        forbidden.Layer = labels.ForbiddenAreaLayer;
        // One unit wider than the tray on each side, and 12 high from the table top up.
        ModelColliders.AddBox(forbidden, new Vector3(28f, 12f, 14f), new Vector3(0f, 6f, 0f));
    }

    /// <summary>A velvet customer chair standing at <paramref name="at"/>, its seat facing +Z turned by <paramref name="yawDegrees"/>.</summary>
    internal static GameObject Chair(GameObject parent, string name, Vector3 at, float yawDegrees)
    {
        // The origin is on the floor under the seat's middle, so callers pass a floor position.
        var chair = ModelNodes.Node(name, parent, at, ModelNodes.Degrees(0f, yawDegrees, 0f));
        var velvet = ContentMaterials.Satin("ChairVelvet", Palette.Lilac);
        var gold = ContentMaterials.Glossy("ChairFrame", Palette.Gold);
        ModelNodes.MeshNode("Seat", chair, Primitives.RoundedBox(new Vector3(52f, 10f, 48f), 4.5f, 4), velvet, new Vector3(0f, 42f, 0f));
        // Stands over the seat's rear edge at z = -24, which makes +Z the front.
        ModelNodes.MeshNode("Back", chair, Primitives.RoundedBox(new Vector3(52f, 58f, 9f), 4.5f, 4), velvet, new Vector3(0f, 76f, -24f),
            ModelNodes.Degrees(-8f, 0f, 0f));
        // One mesh serves all four legs; each reaches 38, one unit into the seat, whose underside
        // is at 37.
        var leg = Primitives.Cylinder(1.6f, 38f, 12, topRadius: 2f);
        foreach (var (x, z) in new[] { (-21f, -19f), (21f, -19f), (-21f, 19f), (21f, 19f) })
            ModelNodes.MeshNode("Leg", chair, leg, gold, new Vector3(x, 19f, z));
        return chair;
    }

    private static void AddStool(GameObject root)
    {
        // At z = 62 the seat of radius 20 ends at 42, clear of the table's edge at 36.
        var stool = ModelNodes.Node("PlayerStool", root, new Vector3(0f, 0f, 62f));
        ModelNodes.MeshNode("Seat", stool, Primitives.Cylinder(20f, 8f, 28), ContentMaterials.Satin("StoolSeat", Palette.DeepBlush),
            new Vector3(0f, 52f, 0f));
        ModelNodes.MeshNode("Post", stool, Primitives.Cylinder(2.5f, 48f, 14), ContentMaterials.Glossy("StoolPost", Palette.Chrome),
            new Vector3(0f, 24f, 0f));
        ModelNodes.MeshNode("Foot", stool, Primitives.Cylinder(18f, 2f, 28, topRadius: 14f), ContentMaterials.Glossy("StoolFoot", Palette.Chrome),
            new Vector3(0f, 1f, 0f));
    }
}
