using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Lacquer.Engine.Rendering.Material;

namespace Lacquer.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private struct DrawItem
    {
        public Raylib_cs.Mesh Mesh;
        public EngineMaterial Material;
        public Matrix4x4 Model;
        public float Depth;
    }

    private static readonly IComparer<DrawItem> _backToFront = Comparer<DrawItem>.Create(static (a, b) => b.Depth.CompareTo(a.Depth));
    private DrawItem[] _opaque = new DrawItem[64];
    private DrawItem[] _blended = new DrawItem[16];
    private int _opaqueCount, _blendedCount;
    private EngineMaterial? _lastMaterial;

    /// <summary>Draws calls made in the last camera pass (a check for tests and benchmarks).</summary>
    public int LastDrawCalls { get; private set; }

    private void DrawRenderers(GameWorld world, Camera camera)
    {
        Collect(RenderRegistry.Of(world).Renderers, camera);
        _lastMaterial = null;
        LastDrawCalls = 0;
        for (int i = 0; i < _opaqueCount; i++) Draw(in _opaque[i]);
        if (_blendedCount > 0)
        {
            Array.Sort(_blended, 0, _blendedCount, _backToFront);
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _blendedCount; i++) Draw(in _blended[i]);
            Rlgl.EnableDepthMask();
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        }
        Rlgl.EnableBackfaceCulling();
        // Drop the references so destroyed objects are not kept alive by the scratch arrays.
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_blended, 0, _blendedCount);
    }

    private void Collect(IReadOnlyList<MeshRenderer> renderers, Camera camera)
    {
        _opaqueCount = _blendedCount = 0;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh == null || mesh.VertexCount == 0 || !renderer.IsActiveAndEnabled) continue;
            if (!camera.SeesLayer(renderer.GameObject.Layer)) continue;
            var gpu = _meshes.Get(renderer, mesh);
            var model = renderer.Transform.LocalToWorld;
            float depth = Vector3.Dot(Vector3.Transform(mesh.Bounds.Center, model) - eye, forward);
            var raylibModel = Matrix4x4.Transpose(model);
            for (int s = 0; s < gpu.PartCount; s++)
            {
                var part = gpu[s];
                if (part.VertexCount == 0) continue;
                var material = renderer.MaterialFor(s);
                var item = new DrawItem { Mesh = part, Material = material, Model = raylibModel, Depth = depth };
                if (material.IsTransparent) Append(ref _blended, ref _blendedCount, item);
                else Append(ref _opaque, ref _opaqueCount, item);
            }
        }
    }

    private static void Append(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private unsafe void Draw(in DrawItem item)
    {
        var material = item.Material;
        if (!ReferenceEquals(material, _lastMaterial))
        {
            if (_shader.IsValid) _shader.SetMaterial(material);
            _material.Maps[0].Texture = _textures.Get(material.Texture);
            _material.Maps[0].Color = _shader.IsValid ? Raylib_cs.Color.White : ToRaylib(material.Color);
            if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
            else Rlgl.EnableBackfaceCulling();
            if (material.Blend == Lacquer.Engine.Rendering.BlendMode.Additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
            else Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
            _lastMaterial = material;
        }
        Raylib.DrawMesh(item.Mesh, _material, item.Model);
        LastDrawCalls++;
    }

    private static Raylib_cs.Color ToRaylib(Lacquer.Engine.Maths.Color color)
    {
        var c = color.ToColor32();
        return new Raylib_cs.Color(c.R, c.G, c.B, c.A);
    }
}
