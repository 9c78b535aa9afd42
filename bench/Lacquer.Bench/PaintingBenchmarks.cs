using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Painting;

namespace Lacquer.Bench;

/// <summary>
/// One brush stamp on a 512² texture shared by a set of five nails (each in its own tile of a 3 × 2 layout) with a
/// texel counter watching, against one full recount of the same texture. Every stamp flips the texels it reaches
/// (paint, then erase), so each one writes and updates the counter.
/// </summary>
[MemoryDiagnoser]
public class PaintingBenchmarks
{
    private PaintableTexture _paintable = null!;
    private TexelCounter _counter = null!;
    private readonly SphereBrush _paint = new() { Color = new Color32(230, 40, 90, 255) };
    private readonly SphereBrush _erase = new() { Mode = BrushMode.Erase };
    private readonly Vector3 _centre = new(0.1f, 0.02f, -0.6f);
    private bool _erasing;

    /// <summary>Brush radius on a nail about 1 wide and 1.2 long.</summary>
    [Params(0.05f, 0.1f)]
    public float Radius { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _paintable = new PaintableTexture(NailSet(), 512, 512, new Color32(255, 255, 255, 0));
        _counter = new TexelCounter();
        _counter.Watch(_paintable);
        _paint.Radius = Radius;
        _erase.Radius = Radius;
        if (_paintable.Paint(_paint, _centre) == 0) throw new InvalidOperationException("The brush must reach the nail.");
        _erasing = true;
    }

    /// <summary>Five nails side by side along x, nail i's UVs squeezed into tile i.</summary>
    private static Mesh NailSet()
    {
        var combiner = new MeshCombiner();
        for (int i = 0; i < 5; i++)
        {
            var nail = SlicerBenchmarks.NailShell(columns: 20, rows: 24);
            var tile = new Vector2(i % 3, i / 3);
            var uvs = nail.Uvs;
            for (int k = 0; k < uvs.Length; k++) uvs[k] = (tile + uvs[k]) / new Vector2(3f, 2f);
            nail.Uvs = uvs;
            combiner.Add(nail, new Vector3(1.3f * i, 0f, 0f));
        }
        return combiner.Build("NailSet");
    }

    [Benchmark]
    public int BrushStepWithCounter()
    {
        int changed = _paintable.Paint(_erasing ? _erase : _paint, _centre);
        _erasing = !_erasing;
        return changed + _counter.CountOf(TexelChannel.Alpha);
    }

    [Benchmark(Baseline = true)]
    public int FullRecount()
    {
        _counter.Recount();
        return _counter.CountOf(TexelChannel.Alpha);
    }
}
