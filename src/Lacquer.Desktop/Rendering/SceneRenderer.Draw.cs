/*
 * Draws the mesh renderers one camera sees, in two passes. Collect culls against the view and
 * sorts each mesh part into an opaque or a blended list; DrawRenderers then draws the opaque list
 * in registry order and the blended one from far to near. Both lists are scratch arrays reused by
 * every camera pass, so passes must not overlap. DrawCamera must have set the viewport, matrices,
 * depth test and lights beforehand.
 */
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

    /// <summary>
    /// Comparing b with a puts the largest depth first: depths 2, 9, 5 are drawn as 9, 5, 2.
    /// </summary>
    private static readonly Comparison<DrawItem> _backToFront = static (a, b) => b.Depth.CompareTo(a.Depth);
    private DrawItem[] _opaque = new DrawItem[64];
    private DrawItem[] _blended = new DrawItem[16];
    private int _opaqueCount, _blendedCount;
    private EngineMaterial? _lastMaterial;

    /// <summary>Draws calls made in the last camera pass (a check for tests and benchmarks).</summary>
    public int LastDrawCalls { get; private set; }

    private void DrawRenderers(GameWorld world, Camera camera, Matrix4x4 viewProjection)
    {
        Collect(RenderRegistry.Of(world).Renderers, camera, viewProjection);
        // Forgetting the last material makes the first item set its shader values, culling and
        // blend mode again, since other drawing may have changed them since the previous pass.
        _lastMaterial = null;
        LastDrawCalls = 0;
        for (int i = 0; i < _opaqueCount; i++) Draw(in _opaque[i]);
        if (_blendedCount > 0)
        {
            // A span sort with a cached comparison: sorting through an IComparer wraps it in a new delegate each call.
            _blended.AsSpan(0, _blendedCount).Sort(_backToFront);
            // Blended surfaces are still tested against the opaque depth but write none, so they
            // cannot hide one another.
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _blendedCount; i++) Draw(in _blended[i]);
            Rlgl.EnableDepthMask();
            // The last blended item may have left additive blending on, and the particles drawn
            // next rely on this mode.
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        }
        Rlgl.EnableBackfaceCulling();
        // Drop the references so destroyed objects are not kept alive by the scratch arrays.
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_blended, 0, _blendedCount);
    }

    /// <summary>Renderers skipped in the last camera pass because they lay outside its view.</summary>
    public int LastCulled { get; private set; }

    private void Collect(IReadOnlyList<MeshRenderer> renderers, Camera camera, Matrix4x4 viewProjection)
    {
        _opaqueCount = _blendedCount = 0;
        LastCulled = 0;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var frustum = Frustum.From(viewProjection);
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh == null || mesh.VertexCount == 0 || !renderer.IsActiveAndEnabled) continue;
            if (!camera.SeesLayer(renderer.GameObject.Layer)) continue;
            var model = renderer.Transform.LocalToWorld;
            var center = Vector3.Transform(mesh.Bounds.Center, model);
            if (!frustum.Intersects(center, BoundingRadius(mesh.Bounds.Extents, model)))
            {
                // Counts view rejections only; inactive, empty or layer-masked renderers have
                // already been skipped.
                LastCulled++;
                continue;
            }
            var gpu = _meshes.Get(renderer, mesh);
            // Distance along the view direction, not straight-line distance: a centre 3 to the
            // side and 4 ahead gets 4, not 5. All parts of a renderer share this value.
            float depth = Vector3.Dot(center - eye, forward);
            // System.Numerics keeps translation in the fourth row, while raylib expects it in the
            // fourth column.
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

    /// <summary>Radius of a sphere round the transformed box: its half-diagonal times the largest axis scale.</summary>
    private static float BoundingRadius(Vector3 extents, Matrix4x4 model)
    {
        // Each row is a local axis after transformation, so its length is that axis's scale.
        // Comparing squares leaves one root to take: half-extents (1, 2, 2) with scales 1, 1, 4
        // give 3 × √16 = 12.
        float sx = new Vector3(model.M11, model.M12, model.M13).LengthSquared();
        float sy = new Vector3(model.M21, model.M22, model.M23).LengthSquared();
        float sz = new Vector3(model.M31, model.M32, model.M33).LengthSquared();
        return extents.Length() * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }

    private static void Append(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        // The array is passed by ref so the grown copy replaces the field; the 65th opaque item
        // takes it from 64 to 128, and later passes keep that size.
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private unsafe void Draw(in DrawItem item)
    {
        var material = item.Material;
        // Neighbouring items with the same material object skip the state changes; equal but
        // separate materials do not.
        if (!ReferenceEquals(material, _lastMaterial))
        {
            if (_shader.IsValid) _shader.SetMaterial(material);
            _material.Maps[0].Texture = _textures.Get(material.Texture);
            // The material's colour goes into the map tint only when drawing unlit; with the lit
            // shader the tint stays white.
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
