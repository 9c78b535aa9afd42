using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Core;

/// <summary>
/// A component with one instance per scene, reached through <see cref="Instance"/>: the registered instance if it
/// is still alive, else the first live one found in the loaded scenes, else a new hidden object made for it.
/// Nothing happens on creation; read <see cref="Instance"/> from Start or later, not from Awake. One made on demand
/// while a registered scene is loaded is logged as an error: the scene forgot it, or it was read before its scene
/// went live, and the parts that found the other one would talk past each other.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    public static T Instance => SingletonRegistry.Resolve<T>(persistent: false);

    /// <summary>The live instance, registered or found in the loaded scenes, but never a new one (null when there is none).</summary>
    public static T? InstanceIfAny => SingletonRegistry.Find<T>();
}

/// <summary>
/// A singleton that survives scene loads. On creation it moves its object to the persistent scene; a second
/// instance destroys its own object, except that an authored instance replaces one the accessor made on demand.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>, new()
{
    public static T Instance => SingletonRegistry.Resolve<T>(persistent: true);

    public static T? InstanceIfAny => SingletonRegistry.Peek<T>();

    internal override bool BeforeAwake()
    {
        var world = World;
        world.DontDestroyOnLoad(GameObject);
        var existing = SingletonRegistry.Peek<T>();
        if (existing != null && !ReferenceEquals(existing, this))
        {
            if (!existing.GameObject.IsHidden || GameObject.IsHidden)
            {
                world.Destroy(GameObject);
                return false;
            }
            // An authored instance wins over one made on demand before it woke.
            world.Destroy(existing.GameObject);
        }
        world.Singletons[typeof(T)] = this;
        return true;
    }
}

internal static class SingletonRegistry
{
    public static T? Peek<T>() where T : Component
    {
        var world = GameWorld.Current;
        if (world == null || !world.Singletons.TryGetValue(typeof(T), out var c)) return null;
        if (c.IsDestroyed || c.IsDestroyPending || c.GameObject.Scene is not { IsLive: true })
        {
            world.Singletons.Remove(typeof(T));
            return null;
        }
        return (T)c;
    }

    public static T? Find<T>() where T : Component
    {
        var existing = Peek<T>();
        if (existing != null) return existing;
        var world = GameWorld.Current;
        var found = world?.FindObjectOfType<T>(includeInactive: true);
        if (found == null || found.IsDestroyPending || found.GameObject.Scene is not { IsLive: true }) return null;
        world!.Singletons[typeof(T)] = found;
        return found;
    }

    public static T Resolve<T>(bool persistent) where T : Component, new()
    {
        var existing = Find<T>();
        if (existing != null) return existing;
        var world = GameWorld.Current ?? throw new InvalidOperationException($"no game world is running to hold {typeof(T).Name}");
        if (!persistent && world.Scenes.Active.BuildIndex >= 0)
            Log.Error($"{typeof(T).Name} was made on demand in scene '{world.Scenes.Active.Name}': add it to the scene, and read it from Start or later");
        var go = world.Create($"{typeof(T).Name} (auto)");
        go.IsHidden = true;
        if (persistent) world.DontDestroyOnLoad(go);
        var made = go.AddComponent<T>();
        world.Singletons[typeof(T)] = made;
        return made;
    }
}
