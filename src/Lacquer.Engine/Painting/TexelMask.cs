using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Painting;

/// <summary>Which texels of a texture may be painted or counted: those a mask mesh's UV triangles cover.</summary>
public sealed class TexelMask
{
    private readonly bool[] _allowed;

    private TexelMask(int width, int height, bool[] allowed)
    {
        Width = width;
        Height = height;
        _allowed = allowed;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The texels covered by <paramref name="mesh"/>'s UVs on a width × height texture.</summary>
    /// <exception cref="ArgumentException">The mesh has no UVs.</exception>
    public static TexelMask FromMeshUvs(Mesh mesh, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var allowed = new bool[width * height];
        UvRasterizer.Rasterize(mesh, width, height, (texel, _, _) => allowed[texel] = true);
        return new TexelMask(width, height, allowed);
    }

    /// <summary>
    /// The mask of <paramref name="mesh"/>'s UVs at this size, shared with every mesh of the same UVs and triangles
    /// (each nail set's meters ask for the same plates) instead of rasterised again. Masks are read-only.
    /// </summary>
    public static TexelMask Shared(Mesh mesh, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        return _shared.GetOrAdd<System.Numerics.Vector2, int, byte, (Mesh Mesh, int Width, int Height)>(mesh.Uvs, TexelSurfaceMap.TrianglesOf(mesh), default,
            width << 16 | height, (mesh, width, height), static m => FromMeshUvs(m.Mesh, m.Width, m.Height));
    }

    // The plates and stencil openings of the content: a handful of masks.
    private static readonly ContentCache<TexelMask> _shared = new(capacity: 16);

    /// <summary>True when texel index (y × Width + x) is inside the mask.</summary>
    public bool Allows(int texel) => (uint)texel < (uint)_allowed.Length && _allowed[texel];

    internal void CheckSize(int width, int height)
    {
        if (width != Width || height != Height)
            throw new ArgumentException($"The mask is {Width}×{Height}, the texture {width}×{height}.");
    }
}
