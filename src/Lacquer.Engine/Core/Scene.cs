namespace Lacquer.Engine.Core;

/// <summary>
/// A set of root objects. While a scene is being built its objects do not run; when it goes live every
/// object's Awake and OnEnable run (in hierarchy order) before any Start.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(GameWorld world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameWorld World { get; }
    public string Name { get; }

    /// <summary>Index of the scene's registration; −1 for the world's persistent scene.</summary>
    public int BuildIndex { get; }

    /// <summary>True once the scene's objects run; false while building and after unloading.</summary>
    public bool IsLive { get; internal set; }
    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Creates an empty object in this scene (under <paramref name="parent"/> if given, at local zero).</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        if (IsUnloaded) throw new InvalidOperationException($"scene '{Name}' is unloaded");
        var go = new GameObject(name, this, World);
        _roots.Add(go);
        World.HierarchyChanged();
        if (parent != null) go.Transform.SetParent(parent, false);
        if (IsLive && go.ActiveInHierarchy) World.OnObjectActivated(go);
        return go;
    }

    /// <summary>Every live object of type T in the scene, depth-first; inactive ones only when asked.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
            if (!root.IsDestroyPending) Collect(root, results, includeInactive);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = FindIn<T>(root, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>First active object with the tag that is not being destroyed.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name && !root.IsDestroyPending) return root;
            var t = root.Transform.Find(name);
            if (t != null && !t.GameObject.IsDestroyPending) return t.GameObject;
        }
        return null;
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void AddRoot(GameObject go)
    {
        if (_roots.Contains(go)) return;
        _roots.Add(go);
        World.HierarchyChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        if (_roots.Remove(go)) World.HierarchyChanged();
    }

    internal List<GameObject> RootsSnapshot() => new(_roots);

    private static void Collect<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        if (go.IsDestroyPending || (!includeInactive && !go.ActiveInHierarchy)) return;
        go.GetComponents(results);
        foreach (var child in go.Transform.ChildList) Collect(child.GameObject, results, includeInactive);
    }

    private static T? FindIn<T>(GameObject go, bool includeInactive) where T : class
    {
        if (go.IsDestroyPending || (!includeInactive && !go.ActiveInHierarchy)) return null;
        foreach (var c in go.ComponentList)
            if (c is T t && !c.IsDestroyPending && !c.IsDestroyed) return t;
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindIn<T>(child.GameObject, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindTag(GameObject go, string tag)
    {
        if (go.IsDestroyPending || !go.ActiveInHierarchy) return null;
        if (go.CompareTag(tag)) return go;
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindTag(child.GameObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => $"Scene '{Name}'";
}
