using Lacquer.Engine.Core;

namespace Lacquer.Engine.Navigation;

/// <summary>Moves the world's navigation agents once per frame after Update (paths asked for are planned here). Game thread only.</summary>
public sealed class NavigationSystem : IWorldSystem
{
    private readonly List<NavigationArea> _areas = new();
    private readonly List<NavigationAgent> _agents = new();

    /// <summary>The world's navigation, added to the world on first use.</summary>
    public static NavigationSystem Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var system = world.GetSystem<NavigationSystem>();
        if (system == null)
        {
            system = new NavigationSystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>The first enabled area, or null for an open floor.</summary>
    public NavigationArea? DefaultArea => _areas.Count > 0 ? _areas[0] : null;

    internal void Add(NavigationArea area) { if (!_areas.Contains(area)) _areas.Add(area); }
    internal void Remove(NavigationArea area) => _areas.Remove(area);
    internal void Add(NavigationAgent agent) { if (!_agents.Contains(agent)) _agents.Add(agent); }
    internal void Remove(NavigationAgent agent) => _agents.Remove(agent);

    void IWorldSystem.AfterUpdate(GameWorld world)
    {
        float dt = world.Time.DeltaTime;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Advance(dt);
    }
}
