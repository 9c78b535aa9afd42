using Lacquer.Engine.Core;

namespace Lacquer.Engine.Painting;

/// <summary>The enabled paintable surfaces of one world, which stroke painters paint on. Game thread only.</summary>
public sealed class PaintingRegistry : IWorldSystem
{
    private readonly List<PaintableSurface> _surfaces = new();

    public IReadOnlyList<PaintableSurface> Surfaces => _surfaces;

    /// <summary>The world's registry, added on first use.</summary>
    public static PaintingRegistry Of(GameWorld world)
    {
        var registry = world.GetSystem<PaintingRegistry>();
        if (registry == null)
        {
            registry = new PaintingRegistry();
            world.AddSystem(registry);
        }
        return registry;
    }

    internal void Add(PaintableSurface surface) => _surfaces.Add(surface);
    internal void Remove(PaintableSurface surface) => _surfaces.Remove(surface);
}
