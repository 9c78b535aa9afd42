/*
 * Compares the desktop renderer with a minimal hand-written draw loop over one still scene. Setup
 * opens the window, builds the scene, then turns the world's registered renderers into a flat list
 * of GPU meshes, materials and matrices for the bare loop. The Renderer benchmark instead hands
 * the whole world to the renderer on each call. Setup ends by drawing once and throws unless the
 * renderer issued exactly one draw call per listed item, so a ratio is only reported for equal
 * work. Cleanup releases GPU resources while the window is still open.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lacquer.Desktop;
using Lacquer.Desktop.Rendering;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;
using Raylib_cs;
using Color = Lacquer.Engine.Maths.Color;
using EngineMaterial = Lacquer.Engine.Rendering.Material;
using Mesh = Lacquer.Engine.Meshes.Mesh;

namespace Lacquer.Bench;

/// <summary>
/// One frame of 120 lit primitives (spheres, rounded boxes, cylinders, capsules; eight materials) in the real
/// window: our renderer against a bare library loop that draws the same GPU meshes with the same shader and
/// uniforms and nothing else. Needs a display (run under `xvfb-run -a`); goal: the renderer within 1.15× of the loop.
/// </summary>
[MemoryDiagnoser]
public class RendererBenchmarks
{
    private const int Columns = 12, Rows = 10;

    private DesktopWindow _window = null!;
    private DesktopRenderer _renderer = null!;
    private GameWorld _world = null!;
    private LitShader _shader = null!;
    private Raylib_cs.Material _bareMaterial;
    private readonly List<GpuMesh> _bareMeshes = new();
    /// <summary>
    /// Resolved once in Setup, so the bare loop pays nothing for registry walks, mesh lookups or
    /// matrix building. Later changes to a transform would not reach it.
    /// </summary>
    private readonly List<(Raylib_cs.Mesh Mesh, EngineMaterial Material, Matrix4x4 Model)> _bareItems = new();
    private Camera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The window comes first because it creates the graphics context that the renderer, shader
        // and mesh uploads need.
        _window = DesktopWindow.Open();
        _renderer = new DesktopRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts", DesktopFont.DefaultFileName));
        _world = new GameWorld(seed: 1);
        _world.Logger.EchoToStandardError = false;
        _world.MakeCurrent();
        _world.Screen.Resize(_window.Width, _window.Height);
        BuildScene();
        // Runs one frame before transforms and registry are read. Neither benchmark steps the
        // world afterwards, so both draw the same pose.
        _world.Frame(1f / 60f);

        _shader = new LitShader();
        _bareMaterial = Raylib.LoadMaterialDefault();
        _bareMaterial.Shader = _shader.Shader;
        var registry = RenderRegistry.Of(_world);
        // Keyed by mesh, so the 120 items share four uploads, and _bareMeshes holds each GPU mesh
        // once for Cleanup to unload.
        var uploaded = new Dictionary<Mesh, GpuMesh>();
        foreach (var renderer in registry.Renderers)
        {
            if (!uploaded.TryGetValue(renderer.Mesh!, out var gpu))
            {
                gpu = new GpuMesh();
                gpu.Upload(renderer.Mesh!, renderer.Mesh!.Vertices);
                uploaded.Add(renderer.Mesh!, gpu);
                _bareMeshes.Add(gpu);
            }
            // System.Numerics keeps translation in the fourth row while raylib expects it in the
            // fourth column, hence the transpose here and for the camera matrices in the loop.
            _bareItems.Add((gpu[0], renderer.SharedMaterial, Matrix4x4.Transpose(renderer.Transform.LocalToWorld)));
        }
        // Both sides must draw everything: the comparison is of the same work.
        _renderer.Render(_world);
        // One culled object would leave 119 draw calls against 120 items and make the renderer
        // look faster than it is, so Setup fails instead.
        if (_renderer.LastCulled != 0 || _renderer.LastDrawCalls != _bareItems.Count)
            throw new InvalidOperationException($"the renderer drew {_renderer.LastDrawCalls} of {_bareItems.Count} (culled {_renderer.LastCulled})");
    }

    [Benchmark(Baseline = true)]
    public void BareLibraryLoop()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(250, 232, 236, 255));
        // Flushes whatever raylib has batched before the matrices are replaced, or that geometry
        // would be drawn with the 3D camera.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        // Lights and eye position are set once per frame; only the material uniforms are set again
        // for each item.
        _shader.SetLights(RenderRegistry.Of(_world).Lights, _camera.Transform.Position);
        foreach (var (mesh, material, model) in _bareItems)
        {
            _shader.SetMaterial(material);
            Raylib.DrawMesh(mesh, _bareMaterial, model);
        }
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void Renderer() => _renderer.Render(_world);

    [GlobalCleanup]
    public unsafe void Cleanup()
    {
        foreach (var gpu in _bareMeshes) gpu.Unload();
        // Frees only the map array that LoadMaterialDefault allocated. Unloading the whole
        // material would also unload the shader, which _shader.Dispose releases.
        Raylib.MemFree(_bareMaterial.Maps);
        _shader.Dispose();
        _renderer.Dispose();
        _world.Dispose();
        _window.Dispose();
    }

    private void BuildScene()
    {
        var cameraObject = _world.Create("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, 24f);
        _camera = cameraObject.AddComponent<Camera>();
        // Matches the colour that BareLibraryLoop clears to; change both together.
        _camera.BackgroundColor = Color.FromBytes(250, 232, 236);
        AddLight(LightType.Ambient, Vector3.Zero);
        AddLight(LightType.Directional, Vector3.Zero).Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.3f, -0.8f, -0.5f));
        AddLight(LightType.Point, new Vector3(-3f, 2f, 3f));
        AddLight(LightType.Point, new Vector3(3f, -1f, 3f));

        var meshes = new[]
        {
            Primitives.Sphere(0.45f), Primitives.RoundedBox(new Vector3(0.8f), 0.15f), Primitives.Cylinder(0.35f, 0.8f),
            Primitives.Capsule(0.25f, 0.9f),
        };
        var materials = new EngineMaterial[8];
        // Hue and gloss both step by an eighth: material 3 has 0.375 for each. The float divisor
        // avoids integer division, which would give 0 for all eight.
        for (int i = 0; i < materials.Length; i++)
            materials[i] = new EngineMaterial($"M{i}") { Color = Color.FromHsv(i / 8f, 0.4f, 0.95f), Specular = 0.5f, Gloss = i / 8f };
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                int i = row * Columns + column;
                var go = _world.Create($"Item {i}");
                // Subtracting half the span centres the grid on the camera's axis: x runs from
                // -5.5 to 5.5 and y from -7.2 to 7.2.
                go.Transform.Position = new Vector3((column - (Columns - 1) * 0.5f) * 1.0f, (row - (Rows - 1) * 0.5f) * 1.6f, 0f);
                var renderer = go.AddComponent<MeshRenderer>();
                // Item 13 gets mesh 1 and material 5. As 8 is a multiple of 4, a material is
                // always paired with the same mesh, giving eight combinations.
                renderer.Mesh = meshes[i % meshes.Length];
                renderer.SharedMaterial = materials[i % materials.Length];
            }
    }

    private Light AddLight(LightType type, Vector3 position)
    {
        var go = _world.Create($"{type}");
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Type = type;
        light.Intensity = type == LightType.Ambient ? 0.4f : 0.7f;
        return light;
    }
}
