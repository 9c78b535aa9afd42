using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;

namespace Lacquer.Engine.Painting;

/// <summary>
/// A <see cref="TexelCounter"/> over the <see cref="PaintableSurface"/>s of <see cref="Surfaces"/> (its own object
/// and children when empty), made on first use. With <see cref="MaskMesh"/> (or <see cref="MaskMeshOf"/>) set, only texels inside that mesh's UVs
/// count, toward both the counts and the full coverage.
/// </summary>
public sealed class PaintCounter : Component
{
    private TexelCounter? _counter;

    /// <summary>Per channel, the value a texel must reach; read when the counter is made.</summary>
    public Color32 Thresholds { get; set; } = new(128, 128, 128, 128);

    public Mesh? MaskMesh { get; set; }

    /// <summary>A mask mesh per surface, ahead of <see cref="MaskMesh"/> (surfaces whose counted part differs).</summary>
    public Func<PaintableSurface, Mesh?>? MaskMeshOf { get; set; }

    public List<PaintableSurface> Surfaces { get; } = new();

    public TexelCounter Counter => _counter ??= Build();

    public int CountOf(TexelChannel channel) => Counter.CountOf(channel);

    /// <summary>Texels whose alpha reaches the threshold.</summary>
    public int AlphaCount => Counter.CountOf(TexelChannel.Alpha);

    public int CoveredCount => Counter.CoveredCount;

    private TexelCounter Build()
    {
        var counter = new TexelCounter(Thresholds);
        var surfaces = Surfaces.Count > 0 ? Surfaces : GameObject.GetComponentsInChildren<PaintableSurface>(includeInactive: true);
        foreach (var surface in surfaces)
        {
            var paintable = surface.Paintable;
            if (paintable == null) continue;
            var maskMesh = MaskMeshOf?.Invoke(surface) ?? MaskMesh;
            var mask = maskMesh != null ? TexelMask.Shared(maskMesh, paintable.Width, paintable.Height) : null;
            counter.Watch(paintable, mask);
        }
        return counter;
    }
}
