using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Painting;

/// <summary>
/// Makes its object's mesh paintable: builds a <see cref="PaintableTexture"/> of <see cref="TextureSize"/>² over the
/// mesh (the <see cref="MeshRenderer"/>'s unless <see cref="Mesh"/> is set) and shows it in the renderer's own
/// material. Stroke painters reach it only while it is enabled; disabling it keeps what is painted.
/// </summary>
public sealed class PaintableSurface : Component
{
    private PaintableTexture? _paintable;

    /// <summary>Texels per side; read when the texture is built (first use).</summary>
    public int TextureSize { get; set; } = 256;

    /// <summary>What the texture starts as; transparent by default, so only paint shows.</summary>
    public Color32 InitialColor { get; set; } = new(255, 255, 255, 0);

    /// <summary>The mesh painted through; null means the same object's renderer's mesh.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Which of the renderer's materials shows the paint.</summary>
    public int MaterialIndex { get; set; }

    /// <summary>Only texels inside this mesh's UVs take paint (a stencil's opening); read when the texture is built.</summary>
    public Mesh? MaskMesh { get; set; }

    /// <summary>The texture, built on first use; null while there is no mesh to paint through.</summary>
    public PaintableTexture? Paintable => _paintable ??= Build();

    /// <summary>Places the texture where the object is now; stroke painters call this before each stroke.</summary>
    public void FollowTransform()
    {
        if (_paintable != null) _paintable.LocalToWorld = Transform.LocalToWorld;
    }

    // Built before the first frame, so the renderer shows the (blank) paint before any stroke.
    protected internal override void Start() => _ = Paintable;

    protected internal override void OnEnable() => PaintingRegistry.Of(World).Add(this);
    protected internal override void OnDisable() => PaintingRegistry.Of(World).Remove(this);

    // Gone with its object and renderer, nothing shows the paint any more: the next surface of this size may use the
    // texture. A surface removed on its own leaves the paint showing, so it keeps its texture.
    protected internal override void OnDestroy()
    {
        if (_paintable != null && GameObject.IsDestroyPending) PaintTexturePool.Of(World).Give(_paintable.Texture);
    }

    private PaintableTexture? Build()
    {
        var renderer = GetComponent<MeshRenderer>();
        var mesh = Mesh ?? renderer?.Mesh;
        if (mesh == null || mesh.Uvs.Length != mesh.VertexCount) return null;
        int size = Math.Clamp(TextureSize, 1, 4096);
        var texture = PaintTexturePool.Of(World).Take(size, size, InitialColor, mesh.Name + " paint");
        var paintable = new PaintableTexture(TexelSurfaceMap.Shared(mesh, size, size), texture) { LocalToWorld = Transform.LocalToWorld };
        if (MaskMesh != null) paintable.Mask = TexelMask.Shared(MaskMesh, size, size);
        if (renderer != null)
        {
            var materials = renderer.Materials;
            materials[Math.Clamp(MaterialIndex, 0, materials.Length - 1)].Texture = paintable.Texture;
        }
        return paintable;
    }
}
