using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene: cameras that render into textures first, then the window's cameras in increasing depth,
/// each into its viewport with its clear, culling mask and lights.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private static readonly Comparison<Camera> _byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    private readonly TextureCache _textures;
    private readonly MeshCache _meshes;
    private readonly LitShader _shader;
    private readonly ParticleSprites _sprites = new();
    private readonly ParticleDraw _particles;
    private Raylib_cs.Material _material;
    private readonly List<Camera> _cameras = new();

    public SceneRenderer(TextureCache textures, MeshCache meshes)
    {
        _textures = textures;
        _meshes = meshes;
        _shader = new LitShader();
        _particles = new ParticleDraw(_sprites);
        _material = Raylib.LoadMaterialDefault();
        if (_shader.IsValid) _material.Shader = _shader.Shader;
        else Lacquer.Engine.Diagnostics.Log.Error("the lit shader did not compile: drawing unlit");
    }

    /// <summary>Draws the cameras with render textures; call before the window's frame begins.</summary>
    public void RenderTargets(GameWorld world)
    {
        SortCameras(world);
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture == null) continue;
            var target = _textures.GetTarget(camera.TargetTexture);
            Raylib.BeginTextureMode(target);
            DrawCamera(world, camera, camera.TargetTexture.Width, camera.TargetTexture.Height);
            Raylib.EndTextureMode();
            _textures.RefreshMipmaps(camera.TargetTexture);
        }
    }

    /// <summary>Draws the window's cameras; call inside the window's frame.</summary>
    public void RenderWindow(GameWorld world, int width, int height)
    {
        foreach (var camera in _cameras)
            if (camera.TargetTexture == null) DrawCamera(world, camera, width, height);
        ResetState(width, height);
    }

    private void SortCameras(GameWorld world)
    {
        _cameras.Clear();
        var cameras = RenderRegistry.Of(world).Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].IsActiveAndEnabled) _cameras.Add(cameras[i]);
        _cameras.Sort(_byDepth);
    }

    /// <summary>
    /// Draws one camera into the bound framebuffer of the given size: into its viewport rect, or with
    /// <paramref name="fullFrame"/> over all of it (captures).
    /// </summary>
    public void DrawCamera(GameWorld world, Camera camera, int width, int height, bool fullFrame = false)
    {
        Rlgl.DrawRenderBatchActive();
        var r = fullFrame ? new Vector4(0, 0, width, height) : PixelRect(camera, width, height);
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y), w = Math.Max(1, (int)MathF.Round(r.Z)), h = Math.Max(1, (int)MathF.Round(r.W));
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(camera);

        var projection = camera.ProjectionMatrix;
        if (fullFrame && !camera.Orthographic && camera.ProjectionOverride == null)
            projection = WithAspect(projection, camera.Aspect, (float)w / h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        if (_shader.IsValid) _shader.SetLights(RenderRegistry.Of(world).Lights, camera.Transform.Position);
        DrawRenderers(world, camera, camera.ViewMatrix * projection);
        _particles.Draw(world, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>The camera's rect on a framebuffer of the given size (the window may differ from the world's screen for a frame).</summary>
    private static Vector4 PixelRect(Camera camera, int width, int height)
    {
        var rect = camera.Rect;
        return new Vector4(rect.X * width, rect.Y * height, MathF.Max(1f, rect.Width * width), MathF.Max(1f, rect.Height * height));
    }

    /// <summary>A perspective projection made for one aspect, re-aimed at another (a capture into a texture of its own shape).</summary>
    private static Matrix4x4 WithAspect(Matrix4x4 projection, float from, float to)
    {
        projection.M11 *= from / to;
        return projection;
    }

    private static void Clear(Camera camera)
    {
        switch (camera.Clear)
        {
            case CameraClear.SolidColor:
                var c = camera.BackgroundColor.ToColor32();
                Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClear.DepthOnly:
                // The library clears colour and depth together; masking colour keeps what earlier cameras drew.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private static void ResetState(int width, int height)
    {
        LibraryView.Restore(width, height);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    public void Dispose()
    {
        // Only the map array is ours: unloading the whole material would also unload a cached texture and the shader.
        unsafe { Raylib.MemFree(_material.Maps); }
        _shader.Dispose();
        _sprites.Dispose();
    }
}
