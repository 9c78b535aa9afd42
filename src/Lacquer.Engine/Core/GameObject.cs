/*
 * Holds one scene node's components and two activity flags, ActiveSelf for the object's own switch
 * and ActiveInHierarchy as a cached result that includes its ancestors. SetActive and
 * OnParentChanged both end in RefreshActiveInHierarchy, which walks down the tree and tells the
 * world about each object whose cached flag flips; the world then runs the component callbacks.
 * Structural changes also raise the world's hierarchy stamp. A template has no World, so those
 * notifications are skipped and its components stay dormant.
 */
namespace Lacquer.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, a layer, a transform and components. Created through a
/// <see cref="Scene"/> (or as a template with <see cref="CreateTemplate"/>); game thread only.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = new();
    private int _layer;
    private string _name;

    internal GameObject(string name, Scene? scene, GameWorld? world)
    {
        _name = name;
        Scene = scene;
        World = world;
        Transform = new Transform(this);
    }

    /// <summary>An object outside every scene, for spawning copies with <see cref="GameWorld.Instantiate(GameObject, Transform?)"/>. It never runs.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null) { IsTemplate = true };

    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            // Searches by name may be kept under the hierarchy stamp, so a rename has to raise it.
            World?.HierarchyChanged();
        }
    }
    public string Tag { get; set; } = DefaultTag;

    /// <summary>Layer number in [0, 31].</summary>
    public int Layer
    {
        get => _layer;
        // An invalid number throws before the assignment, so the old layer stays in place.
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "layers are 0 to 31");
    }

    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public GameWorld? World { get; internal set; }
    public bool IsTemplate { get; private set; }

    /// <summary>Made by the engine on demand (an auto-created singleton), not authored.</summary>
    public bool IsHidden { get; set; }

    /// <summary>
    /// Keeps its value while an ancestor is inactive, so the object returns to its own setting when
    /// the ancestor comes back.
    /// </summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>
    /// A live view, not a copy: a loop that runs callbacks must take a snapshot or go by index,
    /// because a callback can add or remove components.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;
    internal List<Component> ComponentList => _components;

    internal int RootIndex => Scene?.RootIndexOf(this) ?? 0;

    /// <summary>
    /// Ordinal comparison is case-sensitive: "enemy" does not match "Enemy".
    /// </summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// On a running object Awake and OnEnable run before this returns, so values the caller sets
    /// afterwards are not yet visible to them.
    /// </summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        // Attached before the world hears of it, because the callbacks started by OnComponentAdded
        // need the component's GameObject.
        component.Attach(this);
        _components.Add(component);
        World?.HierarchyChanged();
        World?.OnComponentAdded(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // DestroyTree leaves destroyed components in the list, so they have to be skipped here.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        // T is only known to be a class, so this is a plain reference check and not EngineObject's
        // operator; GetComponent has already passed over destroyed components.
        return component != null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets CollectInChildren gather a whole tree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Depth-first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since its descendants cannot be
        // active in the hierarchy either.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList) child.GameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts with this object and climbs, so the nearest match wins; activity is not considered.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Activates or deactivates the object; enable/disable steps run for every object whose state in the hierarchy changes.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        // Under an inactive parent only this flag changes: ActiveInHierarchy stays false and no
        // callback runs.
        ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Reads the new parent from Transform.Parent, so it must be called after the link has changed.
    /// A parentless object belongs in its scene's root list and a parented one does not.
    /// </summary>
    internal void OnParentChanged()
    {
        World?.HierarchyChanged();
        var parentScene = Transform.Parent?.GameObject.Scene;
        if (Transform.Parent == null) Scene?.AddRoot(this);
        else
        {
            // Must come before MoveToScene, which overwrites Scene and would lose the scene whose
            // root list holds this object.
            Scene?.RemoveRoot(this);
            if (parentScene != null && parentScene != Scene) MoveToScene(parentScene);
        }
        RefreshActiveInHierarchy();
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    internal void RefreshActiveInHierarchy()
    {
        // Uses the parent's cached flag, so parents must be refreshed before children. A root
        // counts as having an active parent; an object with ActiveSelf true under an inactive
        // parent gets false.
        bool now = ActiveSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            // Children may still differ when this object was reparented.
            foreach (var child in Transform.Children) child.GameObject.RefreshActiveInHierarchy();
            return;
        }
        // Stored before the notifications, because the world's Runs check and the children's
        // refresh both read it.
        ActiveInHierarchy = now;
        // Activation goes parent first and deactivation children first, so a child's OnDisable
        // runs while its parent's components are still enabled.
        if (now)
        {
            World?.OnObjectActivated(this);
            foreach (var child in Transform.Children) child.GameObject.RefreshActiveInHierarchy();
        }
        else
        {
            foreach (var child in Transform.Children) child.GameObject.RefreshActiveInHierarchy();
            World?.OnObjectDeactivated(this);
        }
    }

    /// <summary>
    /// Only unlinks; DestroyImmediate runs the component's OnDisable and OnDestroy beforehand.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        World?.HierarchyChanged();
    }

    /// <summary>
    /// Skips OnComponentAdded on purpose of order: a copy's components must not wake until
    /// ActivateTree runs on the finished copy.
    /// </summary>
    internal void AttachCopiedComponent(Component component) => _components.Add(component);

    /// <summary>Sets the state flags of a fresh copy without running anything.</summary>
    internal void InitialiseCopyState(bool activeSelf, bool parentActive)
    {
        ActiveSelf = activeSelf;
        // Has to be set before ActivateTree, which does nothing for an object that is inactive in
        // the hierarchy.
        ActiveInHierarchy = activeSelf && parentActive;
    }

    internal void SetWorld(GameWorld? world, Scene? scene)
    {
        World = world;
        Scene = scene;
        IsTemplate = false;
    }

    public override string ToString() => $"GameObject '{Name}'";
}
