using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Core;

/// <summary>
/// Builds a scene's objects. Each yielded value is the building progress in [0, 1]; a synchronous load runs the
/// whole builder at once, a load over frames runs one step per frame.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

/// <summary>A load over frames. <see cref="Progress"/> only rises and reaches 1 when the new scene is live.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public event Action<SceneLoadOperation>? OnCompleted;

    internal void Report(float progress)
    {
        if (float.IsNaN(progress)) return;
        if (progress > Progress) Progress = Math.Min(progress, IsDone ? 1f : 0.99f);
    }

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        OnCompleted?.Invoke(this);
    }
}

/// <summary>
/// The world's scenes: one active scene plus the persistent scene whose objects survive loads.
/// A load requested during a frame happens at the end of that frame.
/// </summary>
public sealed class SceneManager
{
    private readonly GameWorld _world;
    private readonly List<(string Name, SceneBuilder Builder)> _registered = new();
    private (string Name, SceneLoadOperation? Operation)? _pendingSync;
    private PendingAsync? _pendingAsync;

    internal SceneManager(GameWorld world)
    {
        _world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad", -1) { IsLive = true };
        Active = new Scene(world, "Empty", -1) { IsLive = true };
    }

    /// <summary>The scene new objects go to by default.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects moved here survive scene loads.</summary>
    public Scene Persistent { get; }

    public bool IsLoading => _pendingAsync != null || _pendingSync != null;

    /// <summary>Raised after a scene has gone live (its objects have run Awake and OnEnable).</summary>
    public event Action<Scene>? OnSceneLoaded;

    public int Register(string name, SceneBuilder builder)
    {
        _registered.Add((name, builder));
        return _registered.Count - 1;
    }

    public string? NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < _registered.Count ? _registered[buildIndex].Name : null;

    /// <summary>Replaces the active scene. Outside a frame it happens now; inside one, at the end of the frame.</summary>
    public void Load(string name)
    {
        if (IndexOf(name) < 0) { Log.Error($"scene '{name}' is not registered"); return; }
        if (_world.IsInFrame) _pendingSync = (name, null);
        else SwitchTo(name, BuildAll);
    }

    public void Load(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name == null) Log.Error($"no scene at index {buildIndex}");
        else Load(name);
    }

    public void Reload() => Load(Active.Name);

    /// <summary>Builds the named scene over the next frames, then replaces the active scene.</summary>
    public SceneLoadOperation? LoadOverFrames(string name)
    {
        int index = IndexOf(name);
        if (index < 0) { Log.Error($"scene '{name}' is not registered"); return null; }
        var op = new SceneLoadOperation(name);
        var scene = new Scene(_world, name, index);
        _pendingAsync = new PendingAsync(op, scene, _registered[index].Builder(scene).GetEnumerator());
        return op;
    }

    public void MakePersistent(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        var rootObject = root.GameObject;
        if (rootObject.Scene == Persistent) return;
        rootObject.Scene?.RemoveRoot(rootObject);
        rootObject.MoveToScene(Persistent);
        Persistent.AddRoot(rootObject);
    }

    /// <summary>Runs at the end of every frame: advances a load over frames, or performs a requested load.</summary>
    internal void EndOfFrame()
    {
        if (_pendingSync is { } sync)
        {
            _pendingSync = null;
            SwitchTo(sync.Name, BuildAll);
            return;
        }
        if (_pendingAsync is not { } pending) return;
        bool more;
        try { more = pending.Steps.MoveNext(); }
        catch (Exception e)
        {
            Log.Exception($"building scene '{pending.Operation.SceneName}' failed", e);
            more = false;
        }
        if (more) { pending.Operation.Report(pending.Steps.Current); return; }
        _pendingAsync = null;
        Activate(pending.Scene);
        pending.Operation.Complete();
    }

    private int IndexOf(string name) => _registered.FindIndex(r => r.Name == name);

    private void BuildAll(Scene scene)
    {
        try
        {
            foreach (var _ in _registered[scene.BuildIndex].Builder(scene)) { }
        }
        catch (Exception e) { Log.Exception($"building scene '{scene.Name}' failed", e); }
    }

    private void SwitchTo(string name, Action<Scene> build)
    {
        var scene = new Scene(_world, name, IndexOf(name));
        build(scene);
        Activate(scene);
    }

    private void Activate(Scene scene)
    {
        var old = Active;
        old.IsLive = false;
        foreach (var root in old.RootsSnapshot()) _world.DestroyImmediate(root);
        old.IsUnloaded = true;
        _world.OnSceneUnloaded(old);

        Active = scene;
        _world.HierarchyChanged();
        scene.IsLive = true;
        foreach (var root in scene.RootsSnapshot())
            if (root.ActiveInHierarchy && !root.IsDestroyPending) _world.ActivateTree(root);
        OnSceneLoaded?.Invoke(scene);
    }

    private sealed record PendingAsync(SceneLoadOperation Operation, Scene Scene, IEnumerator<float> Steps);
}
