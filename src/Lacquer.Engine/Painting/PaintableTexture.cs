using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Painting;

/// <summary>
/// A texture painted through its mesh's surface: brushes act on the texels whose surface points they reach. The
/// <see cref="Texture"/> is what the renderer shows; each stamp that changes something raises its version once and
/// widens <see cref="DirtyRegion"/>. Texel counters watching it are kept up to date texel by texel. Game thread only.
/// </summary>
public sealed partial class PaintableTexture
{
    private readonly TexelSurfaceMap _map;
    private readonly List<CounterLink> _counters = new();
    private TexelMask? _mask;
    private int _knownVersion;
    private int _dirtyMinX = int.MaxValue, _dirtyMinY = int.MaxValue, _dirtyMaxX = -1, _dirtyMaxY = -1;

    /// <summary>A new width × height texture filled with <paramref name="fill"/>, painted through <paramref name="mesh"/>'s UVs.</summary>
    /// <exception cref="ArgumentException">The mesh has no UVs.</exception>
    public PaintableTexture(Mesh mesh, int width, int height, Color32 fill)
        : this(TexelSurfaceMap.Shared(mesh, width, height), new Texture2D(width, height, fill) { Name = mesh.Name + " paint" }) { }

    /// <summary>
    /// Paints into an existing texture of the map's size. Give each texture one painter: to paint several meshes into
    /// one texture, combine them into one mesh, or counters watching it would see the others' writes as outside ones
    /// and recount.
    /// </summary>
    /// <exception cref="ArgumentException">The map and the texture differ in size.</exception>
    public PaintableTexture(TexelSurfaceMap map, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(texture);
        if (map.Width != texture.Width || map.Height != texture.Height)
            throw new ArgumentException($"The map is {map.Width}×{map.Height}, the texture {texture.Width}×{texture.Height}.", nameof(texture));
        _map = map;
        Texture = texture;
        _knownVersion = texture.Version;
    }

    public Texture2D Texture { get; }
    public TexelSurfaceMap SurfaceMap => _map;
    public int Width => _map.Width;
    public int Height => _map.Height;

    /// <summary>False: brushes change nothing here (what is painted stays).</summary>
    public bool CanPaint { get; set; } = true;

    /// <summary>Where the mesh is in the world; brushes are placed in world space.</summary>
    public Matrix4x4 LocalToWorld { get; set; } = Matrix4x4.Identity;

    /// <summary>When set, only texels inside the mask take paint.</summary>
    /// <exception cref="ArgumentException">The mask has another size than the texture.</exception>
    public TexelMask? Mask
    {
        get => _mask;
        set
        {
            value?.CheckSize(Width, Height);
            _mask = value;
        }
    }

    /// <summary>The texels changed since the last <see cref="TakeDirtyRegion"/>, or an empty region.</summary>
    public TexelRegion DirtyRegion => _dirtyMaxX < 0
        ? default
        : new TexelRegion(_dirtyMinX, _dirtyMinY, _dirtyMaxX - _dirtyMinX + 1, _dirtyMaxY - _dirtyMinY + 1);

    /// <summary>Returns <see cref="DirtyRegion"/> and starts a new one (the renderer calls this after uploading).</summary>
    public TexelRegion TakeDirtyRegion()
    {
        var region = DirtyRegion;
        _dirtyMinX = _dirtyMinY = int.MaxValue;
        _dirtyMaxX = _dirtyMaxY = -1;
        return region;
    }

    /// <summary>True while every change of the texture's pixels since this object's last write came through it.</summary>
    internal bool InSync => Texture.Version == _knownVersion;

    /// <summary>Sets every pixel to <paramref name="color"/> (ignoring the mask); watching counters recount.</summary>
    public void Fill(Color32 color)
    {
        Texture.Fill(color);
        _knownVersion = Texture.Version;
        MarkDirty(0, 0);
        MarkDirty(Width - 1, Height - 1);
        foreach (var link in _counters) link.Counter.RecountSlot(link.Slot);
    }

    internal void Link(TexelCounter counter, int slot) => _counters.Add(new CounterLink(counter, slot));

    internal void Unlink(TexelCounter counter, int slot) => _counters.Remove(new CounterLink(counter, slot));

    private void MarkDirty(int x, int y)
    {
        if (x < _dirtyMinX) _dirtyMinX = x;
        if (x > _dirtyMaxX) _dirtyMaxX = x;
        if (y < _dirtyMinY) _dirtyMinY = y;
        if (y > _dirtyMaxY) _dirtyMaxY = y;
    }

    private readonly record struct CounterLink(TexelCounter Counter, int Slot);
}

/// <summary>A rectangle of texels; Width 0 means empty.</summary>
public readonly record struct TexelRegion(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
