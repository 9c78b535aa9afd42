/*
 * Registers a scene builder under a name and loads it, which gives a fixed room of primitives,
 * lights and two cameras. Build places everything through the AddLight, Add and Solid helpers,
 * which return the new object so the caller can adjust it. The moving parts are left to
 * components: DemoPainter paints the canvas texture, DemoSquish drives the blend shape and
 * DemoPanel runs the UI. The mirror camera is created before the panel because its render texture
 * is handed over to be shown there.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Desktop.Demo;

/// <summary>
/// The renderer's showcase: a pastel room lit by ambient, key and two point lights, with opaque, glossy,
/// transparent, additive, double-sided, vertex-coloured and blend-shaped primitives, a texture painted while it
/// runs and a second camera drawing into a render texture that the UI shows.
/// </summary>
public static class DemoRoom
{
    public const string SceneName = "Demo";

    private static readonly Color32 Blush = new(247, 200, 208), Mint = new(184, 232, 212), Lilac = new(206, 190, 240);
    private static readonly Color32 Cream = new(255, 246, 228), Wood = new(214, 170, 128);

    /// <summary>Registers the demo scene with the world and loads it.</summary>
    public static void Load(GameWorld world)
    {
        // Registration comes first, since Load finds the builder by this name.
        world.Scenes.Register(SceneName, Build);
        world.Scenes.Load(SceneName);
    }

    /// <summary>
    /// An iterator that yields no values, so none of the scene exists until the caller starts
    /// enumerating it; the first step then builds everything in one go.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        // The tag marks this as the main camera and sets it apart from the mirror camera, which
        // draws into a texture.
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 2.1f, 4.6f);
        camera.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.BackgroundColor = Color.FromBytes(250, 232, 236);

        AddLight(scene, LightType.Ambient, Color.FromBytes(255, 236, 224), 0.6f, Vector3.Zero);
        var key = AddLight(scene, LightType.Directional, Color.FromBytes(255, 250, 240), 0.55f, Vector3.Zero);
        // The key light points mostly down and towards the back wall, away from the main camera's
        // side of the room.
        key.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.1f, -0.75f, -0.65f));
        AddLight(scene, LightType.Point, Color.FromBytes(255, 170, 200), 0.7f, new Vector3(-1.6f, 1.8f, 1.2f)).Range = 4.5f;
        AddLight(scene, LightType.Point, Color.FromBytes(150, 240, 210), 0.6f, new Vector3(1.7f, 1.4f, 1.0f)).Range = 4f;

        Add(scene, "Floor", Primitives.Plane(8f, 8f), Solid(Wood), new Vector3(0f, 0f, 0f));
        Add(scene, "Back Wall", Primitives.Box(new Vector3(8f, 5f, 0.2f)), Solid(Blush), new Vector3(0f, 2.5f, -2.6f));
        Add(scene, "Left Wall", Primitives.Box(new Vector3(0.2f, 5f, 8f)), Solid(Mint), new Vector3(-3.2f, 2.5f, 0f));
        Add(scene, "Right Wall", Primitives.Box(new Vector3(0.2f, 5f, 8f)), Solid(Lilac), new Vector3(3.2f, 2.5f, 0f));
        // Centred at 0.55 and 0.5 high, the table has its top at 0.8. The objects standing on it
        // are placed from that height: the glossy ball of radius 0.32 sits at 1.12.
        Add(scene, "Table", Primitives.RoundedBox(new Vector3(2.6f, 0.5f, 1.5f), 0.12f), Solid(Cream), new Vector3(0f, 0.55f, 0f));

        // Solid makes a new material on each call, so the shine set here affects this ball only.
        var polish = Solid(new Color32(232, 70, 120));
        polish.Specular = 0.9f;
        polish.Gloss = 0.9f;
        Add(scene, "Glossy Ball", Primitives.Sphere(0.32f), polish, new Vector3(-0.7f, 1.12f, 0.1f));
        Add(scene, "Bottle", Primitives.Cylinder(0.16f, 0.5f), Solid(Lilac), new Vector3(0.75f, 1.05f, -0.2f));
        // The colour is baked into the mesh's vertices, and the material must opt in to using it.
        Add(scene, "Capsule", Primitives.Capsule(0.14f, 0.6f, color: Mint), new Material("Vertex colours") { UseVertexColors = true },
            new Vector3(1.35f, 1.1f, 0.25f));

        var glass = Solid(new Color32(200, 230, 255));
        glass.Blend = BlendMode.Transparent;
        // Solid gave an opaque colour; only the alpha is replaced, as the blend mode needs a value
        // below 1 to let the room show through.
        glass.Color = glass.Color with { A = 0.45f };
        Add(scene, "Glass Ball", Primitives.Sphere(0.22f), glass, new Vector3(0.1f, 1.02f, 0.45f));

        var glow = new Material("Glow") { Blend = BlendMode.Additive, Color = Color.FromBytes(120, 90, 40, 110), DoubleSided = true };
        var halo = Add(scene, "Halo", Primitives.Sphere(0.3f), glow, new Vector3(0.75f, 1.62f, -0.2f));
        halo.Transform.LocalRotation = MathUtil.Euler(80f, 0f, 0f);

        var sticker = new Material("Sticker") { DoubleSided = true, Color = Color.FromBytes(255, 226, 150) };
        // The back wall's front face is at -2.5, so -2.45 keeps the sticker just in front of it.
        // The turn about X stands the flat plane upright.
        Add(scene, "Sticker", Primitives.Plane(0.6f, 0.6f), sticker, new Vector3(-1.9f, 1.7f, -2.45f)).Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);

        AddPaintedCanvas(scene);
        AddSquishyBall(scene);
        var mirror = AddMirrorCamera(scene);
        DemoPanel.Build(scene, mirror);
        yield break;
    }

    /// <summary>
    /// The material and the painter share one texture object, which is how the dabs show up on the
    /// plane. At 0.81 it lies 0.01 above the table top, clear of the surface.
    /// </summary>
    private static void AddPaintedCanvas(Scene scene)
    {
        var texture = new Texture2D(128, 128, new Color32(255, 255, 255)) { Name = "Painted" };
        var canvas = Add(scene, "Painted Canvas", Primitives.Plane(1.0f, 0.7f), new Material("Painted") { Texture = texture },
            new Vector3(0f, 0.81f, 0.15f));
        canvas.AddComponent<DemoPainter>().Texture = texture;
    }

    /// <summary>
    /// The ball needs all three parts: the "Squash" shape in its mesh, the weights component, and
    /// DemoSquish, which looks that component up and sets the weight by the same name. Renaming the
    /// shape here means renaming it there.
    /// </summary>
    private static void AddSquishyBall(Scene scene)
    {
        var mesh = Primitives.Sphere(0.2f);
        var squash = new Vector3[mesh.VertexCount];
        // Offsets from the resting vertex, not final positions: the sides move out by 40% and the
        // top and bottom move in by 45%. At full weight the top vertex goes from 0.2 to 0.11.
        for (int i = 0; i < squash.Length; i++) squash[i] = new Vector3(mesh.Vertices[i].X * 0.4f, -mesh.Vertices[i].Y * 0.45f, mesh.Vertices[i].Z * 0.4f);
        mesh.AddBlendShape("Squash", squash);
        var ball = Add(scene, "Squishy Ball", mesh, Solid(new Color32(255, 190, 120)), new Vector3(-1.35f, 1.0f, 0.45f));
        ball.AddComponent<Lacquer.Engine.Animation.BlendShapeWeights>();
        ball.AddComponent<DemoSquish>();
    }

    /// <summary>
    /// Sets up a second camera aimed at the glossy ball and returns its target, which the caller
    /// passes to the panel.
    /// </summary>
    private static RenderTexture AddMirrorCamera(Scene scene)
    {
        var target = new RenderTexture(256, 256) { Name = "Mirror" };
        var go = scene.Create("Mirror Camera");
        go.Transform.Position = new Vector3(0.3f, 1.5f, 1.6f);
        go.Transform.LookAt(new Vector3(-0.7f, 1.1f, 0.1f));
        var camera = go.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.FieldOfView = 35f;
        camera.BackgroundColor = Color.FromBytes(230, 222, 250);
        return target;
    }

    /// <summary>
    /// Position is set for every type; the ambient and directional callers pass zero, and point
    /// lights get their Range from the caller afterwards.
    /// </summary>
    private static Light AddLight(Scene scene, LightType type, Color color, float intensity, Vector3 position)
    {
        var go = scene.Create($"{type} Light");
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Type = type;
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }

    /// <summary>
    /// Assigns the mesh and material as given, without copying, so a caller that keeps a reference
    /// can go on changing them.
    /// </summary>
    private static GameObject Add(Scene scene, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = scene.Create(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return go;
    }

    private static Material Solid(Color32 color) => new(color.ToString()) { Color = color.ToColor() };
}
