using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Rendering;
using EngineMesh = Lacquer.Engine.Meshes.Mesh;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's meshes. A mesh is uploaded when first drawn and again only when its version changed; a
/// renderer with blend-shape weights gets its own copy, refreshed when the mesh or the weights change. Every load
/// here has its unload here (when unused for a while, or on dispose).
/// </summary>
public sealed class MeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private sealed class Shaped
    {
        public readonly GpuMesh Gpu = new();
        public BlendShapeWeights? Weights;
        public Func<string, float>? WeightOf;
        public Vector3[] Positions = Array.Empty<Vector3>();
    }

    private readonly Dictionary<EngineMesh, GpuMesh> _shared = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshRenderer, Shaped> _shaped = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = new();
    private int _frame;

    /// <summary>Mesh uploads so far (tests check that unchanged meshes are not sent again).</summary>
    public int Uploads { get; private set; }

    internal GpuMesh Get(MeshRenderer renderer, EngineMesh mesh)
    {
        var weights = mesh.BlendShapes.Count > 0 ? renderer.GetComponent<BlendShapeWeights>() : null;
        return weights != null ? GetShaped(renderer, mesh, weights) : GetShared(mesh);
    }

    private GpuMesh GetShared(EngineMesh mesh)
    {
        if (!_shared.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            _shared.Add(mesh, gpu);
        }
        if (gpu.MeshVersion != mesh.Version)
        {
            gpu.Upload(mesh, mesh.Vertices);
            gpu.MeshVersion = mesh.Version;
            Uploads++;
        }
        gpu.LastUsed = _frame;
        return gpu;
    }

    private GpuMesh GetShaped(MeshRenderer renderer, EngineMesh mesh, BlendShapeWeights weights)
    {
        if (!_shaped.TryGetValue(renderer, out var shaped))
        {
            shaped = new Shaped();
            _shaped.Add(renderer, shaped);
        }
        if (!ReferenceEquals(shaped.Weights, weights))
        {
            shaped.Weights = weights;
            shaped.WeightOf = weights.Get;
            shaped.Gpu.WeightsVersion = int.MinValue;
        }
        var gpu = shaped.Gpu;
        if (gpu.MeshVersion != mesh.Version || gpu.WeightsVersion != weights.Version)
        {
            if (shaped.Positions.Length != mesh.VertexCount) shaped.Positions = new Vector3[mesh.VertexCount];
            mesh.ApplyBlendShapes(shaped.WeightOf!, shaped.Positions);
            gpu.Upload(mesh, shaped.Positions);
            gpu.MeshVersion = mesh.Version;
            gpu.WeightsVersion = weights.Version;
            Uploads++;
        }
        gpu.LastUsed = _frame;
        return gpu;
    }

    /// <summary>Called once per drawn frame; unloads what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (key, gpu) in _shared) if (_frame - gpu.LastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var (key, shaped) in _shaped) if (_frame - shaped.Gpu.LastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            if (key is EngineMesh mesh && _shared.Remove(mesh, out var gpu)) gpu.Unload();
            else if (key is MeshRenderer renderer && _shaped.Remove(renderer, out var shaped)) shaped.Gpu.Unload();
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _shared.Values) gpu.Unload();
        foreach (var shaped in _shaped.Values) shaped.Gpu.Unload();
        _shared.Clear();
        _shaped.Clear();
    }
}
