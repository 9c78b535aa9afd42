using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Content.Models;

/// <summary>
/// The pastel salon room (see <see cref="SalonPoints"/> for its space): floor, walls with a sunny window and the
/// entrance, the manicure table's top with its lamp and towel, the player's stool, the lights, the upgradable
/// furniture and decoration (<see cref="SalonUpgradeModels"/>), and a "Points" node holding one marker per named point. The table top's "WorkSurface" lies
/// on the draggable-surface layer under the whole work area; the lamp and the bottles stand in forbidden areas.
/// </summary>
public static partial class SalonModel
{
    public const string PointsName = "Points";
    public const string WorkSurfaceName = "WorkSurface";
    public const string KeyLightName = "KeyLight";
    public const string WindowLightName = "WindowLight";
    public const string AmbientLightName = "Ambient";
    public const string LampLightName = "LampLight";
    public const string GlintLightName = "HandGlint";

    /// <summary>
    /// The walls are centred on these planes, so with a thickness of 10 the back wall's inner face
    /// is at z = -455, not -460.
    /// </summary>
    private const float HalfWidth = 420f, BackZ = -460f, FrontZ = 380f, WallHeight = 320f, WallThickness = 10f;

    public static GameObject Build(ContentLabels labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        var root = ModelNodes.Node("Salon", null);
        AddRoom(root);
        AddLights(root);
        AddTable(root, labels);
        AddStool(root);
        SalonUpgradeModels.AddTo(root);
        var points = ModelNodes.Node(PointsName, root);
        foreach (var (name, position) in SalonPoints.Named)
        {
            var point = ModelNodes.Node(name, points, position);
            if (name == "ToolGlobalTarget") point.Tag = labels.ToolGlobalTargetTag;
        }
        return root;
    }

    private static void AddRoom(GameObject root)
    {
        var room = ModelNodes.Node("Room", root);
        float depth = FrontZ - BackZ, centreZ = (FrontZ + BackZ) * 0.5f;
        ModelNodes.MeshNode("Floor", room, Primitives.Box(new Vector3(2f * HalfWidth, 4f, depth)),
            ContentMaterials.Satin("Floor", Palette.LightWood), new Vector3(0f, -2f, centreZ));
        var wall = ContentMaterials.Matte("Wall", Palette.BlushPink);
        var sideWall = ContentMaterials.Matte("SideWall", Palette.Cream);
        var trim = ContentMaterials.Satin("Trim", Palette.Cream);
        // Back wall with a window opening: four panels around it.
        const float windowX = 140f, windowHalfWidth = 90f, windowBottom = 100f, windowTop = 250f;
        AddWallPanel(room, "BackWallLeft", wall, -HalfWidth, windowX - windowHalfWidth, 0f, WallHeight);
        AddWallPanel(room, "BackWallRight", wall, windowX + windowHalfWidth, HalfWidth, 0f, WallHeight);
        AddWallPanel(room, "BackWallBelow", wall, windowX - windowHalfWidth, windowX + windowHalfWidth, 0f, windowBottom);
        AddWallPanel(room, "BackWallAbove", wall, windowX - windowHalfWidth, windowX + windowHalfWidth, windowTop, WallHeight);
        ModelNodes.MeshNode("WindowPane", room, Primitives.Plane(2f * windowHalfWidth, windowTop - windowBottom),
            ContentMaterials.Glow("Sky", Palette.WindowSky, 0.9f), new Vector3(windowX, (windowBottom + windowTop) * 0.5f, BackZ - 2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        ModelNodes.MeshNode("WindowSill", room, Primitives.RoundedBox(new Vector3(2f * windowHalfWidth + 20f, 6f, 24f), 2f, 2), trim,
            new Vector3(windowX, windowBottom - 3f, BackZ + 8f));
        ModelNodes.MeshNode("WindowBar", room, Primitives.Box(new Vector3(6f, windowTop - windowBottom, 6f)), trim,
            new Vector3(windowX, (windowBottom + windowTop) * 0.5f, BackZ));
        // Side walls; the left one has the entrance door.
        ModelNodes.MeshNode("RightWall", room, Primitives.Box(new Vector3(WallThickness, WallHeight, depth)), sideWall,
            new Vector3(HalfWidth, WallHeight * 0.5f, centreZ));
        const float doorZ = -250f, doorHalf = 55f, doorHeight = 220f;
        AddSideWallSection(room, "LeftWallBack", sideWall, BackZ, doorZ - doorHalf, 0f, WallHeight);
        AddSideWallSection(room, "LeftWallFront", sideWall, doorZ + doorHalf, FrontZ, 0f, WallHeight);
        AddSideWallSection(room, "LeftWallOverDoor", sideWall, doorZ - doorHalf, doorZ + doorHalf, doorHeight, WallHeight);
        ModelNodes.MeshNode("DoorFrame", room, Primitives.Box(new Vector3(14f, 10f, 2f * doorHalf + 14f)), trim,
            new Vector3(-HalfWidth, doorHeight + 5f, doorZ));
        ModelNodes.MeshNode("Baseboard", room, Primitives.Box(new Vector3(2f * HalfWidth, 12f, 3f)), trim, new Vector3(0f, 6f, BackZ + 6f));
    }

    /// <summary>
    /// Takes edges rather than centre and size, so each "from" must be below its "to". For
    /// BackWallLeft, -420 to 50 gives a width of 470 centred at x = -185.
    /// </summary>
    private static void AddWallPanel(GameObject room, string name, Material material, float fromX, float toX, float fromY, float toY) =>
        ModelNodes.MeshNode(name, room, Primitives.Box(new Vector3(toX - fromX, toY - fromY, WallThickness)), material,
            new Vector3((fromX + toX) * 0.5f, (fromY + toY) * 0.5f, BackZ));

    /// <summary>
    /// The same conversion along Z on the left wall: LeftWallBack, from -460 to -305, becomes 155
    /// long, centred at z = -382.5.
    /// </summary>
    private static void AddSideWallSection(GameObject room, string name, Material material, float fromZ, float toZ, float fromY, float toY) =>
        ModelNodes.MeshNode(name, room, Primitives.Box(new Vector3(WallThickness, toY - fromY, toZ - fromZ)), material,
            new Vector3(-HalfWidth, (fromY + toY) * 0.5f, (fromZ + toZ) * 0.5f));

    private static void AddLights(GameObject root)
    {
        var ambient = ModelNodes.Node(AmbientLightName, root).AddComponent<Light>();
        ambient.Type = LightType.Ambient;
        ambient.Color = new Color(1f, 0.93f, 0.88f);
        ambient.Intensity = 0.38f;
        // The soft key light comes from above the player's shoulder toward the hand.
        var key = ModelNodes.Node(KeyLightName, root, new Vector3(0f, 300f, 200f),
            MathUtil.LookRotation(new Vector3(-0.15f, -0.85f, -0.5f), -Vector3.UnitZ)).AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Color(1f, 0.97f, 0.92f);
        // Strong enough that the face close-up, lit by it and the ambient alone, shows the same skin as the hand.
        key.Intensity = 0.65f;
        // Above the nails, mirrored from the player's view, so polish on a flat nail catches a highlight.
        var glint = ModelNodes.Node(GlintLightName, root, SalonPoints.HandRest + new Vector3(0f, 22f, -3f)).AddComponent<Light>();
        glint.Type = LightType.Point;
        glint.Color = Color.White;
        glint.Intensity = 0.8f;
        glint.Range = 50f;
        var window = ModelNodes.Node(WindowLightName, root, new Vector3(140f, 200f, BackZ + 30f)).AddComponent<Light>();
        window.Type = LightType.Point;
        window.Color = Palette.WindowSky;
        window.Intensity = 0.45f;
        window.Range = 600f;
    }
}
