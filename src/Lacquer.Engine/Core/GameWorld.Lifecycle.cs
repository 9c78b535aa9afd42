/*
 * Drives components from Created through Awake and Started to Destroyed. AwakeAndEnable is the
 * single way in, reached when a component is added or enabled, or its object is activated; it
 * queues Start for RunStarts. Destroy only marks and queues, and FlushDestroyed later hands the
 * queue to DestroyImmediate, which does the real teardown. Exceptions thrown by component
 * callbacks are logged, so one failing component does not stop the rest.
 */
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Core;

public sealed partial class GameWorld
{
    /// <summary>Destroys an object or component at the end of this frame, or after <paramref name="delay"/> seconds of game time. Safe to call twice.</summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending) return;
        if (delay > 0f)
        {
            // The target is not marked pending while it waits. The later call checks again, so a
            // target destroyed in the meantime is ignored.
            Scheduler.Add(() => Destroy(target), delay, name: "Destroy");
            return;
        }
        // Marks the whole subtree but queues only its root, so a later Destroy on a child or
        // component returns early and it goes down with the root.
        if (target is GameObject go) MarkPending(go);
        else target.IsDestroyPending = true;
        HierarchyChanged();
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys now, running OnDisable and OnDestroy; for scene unloading and tests.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null: return;
            // The queue can hold something that was destroyed directly after it was queued; the
            // guards make that a no-op.
            case GameObject go when !go.IsDestroyed:
                go.Transform.Parent?.DetachChild(go.Transform);
                go.Scene?.RemoveRoot(go);
                DestroyTree(go);
                break;
            case Component c when !c.IsDestroyed:
                // The component stays in its object's list while OnDisable and OnDestroy run, and
                // is unlinked afterwards.
                DestroyComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    /// <summary>Moves the object's root to the persistent scene so it survives scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go) => Scenes.MakePersistent(go);

    /// <summary>First live component of type T in the active and persistent scenes (inactive ones only when asked).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Scenes.Active.FindObjectOfType<T>(includeInactive) ?? Scenes.Persistent.FindObjectOfType<T>(includeInactive);

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Scenes.Active.FindObjectsOfType(list, includeInactive);
        Scenes.Persistent.FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>First active object with the tag, skipping objects that are being destroyed.</summary>
    public GameObject? FindWithTag(string tag) => Scenes.Active.FindWithTag(tag) ?? Scenes.Persistent.FindWithTag(tag);

    public GameObject? Find(string name) => Scenes.Active.Find(name) ?? Scenes.Persistent.Find(name);

    /// <summary>
    /// The gate for Awake and OnEnable: templates fail on World, and objects of a scene that is not
    /// live fail on IsLive.
    /// </summary>
    internal static bool Runs(GameObject go) => go.World != null && go.Scene is { IsLive: true } && go.ActiveInHierarchy && !go.IsDestroyed;

    internal void OnComponentAdded(GameObject go, Component c)
    {
        if (Runs(go)) AwakeAndEnable(c);
    }

    internal void OnObjectActivated(GameObject go)
    {
        if (!Runs(go)) return;
        var components = go.Components;
        int count = components.Count;
        // Components added by a callback wake through OnComponentAdded, so the count is fixed up
        // front; the second bound covers a list that shrinks.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            AwakeAndEnable(components[i]);
            // A callback may have deactivated the object; its remaining components wait for the
            // next activation.
            if (!go.ActiveInHierarchy) return;
        }
    }

    /// <summary>Runs Awake and OnEnable for an object and its active descendants (a fresh copy or a scene going live).</summary>
    internal void ActivateTree(GameObject go)
    {
        if (!Runs(go)) return;
        OnObjectActivated(go);
        // Copied because Awake and OnEnable may add, remove or reparent children during the walk.
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveInHierarchy) ActivateTree(child.GameObject);
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        if (go.World == null) return;
        foreach (var c in go.Components.ToArray())
        {
            // Disabled before the cancelling below, so whatever OnDisable schedules for the
            // component is cancelled as well.
            if (c.IsEnableCalled) Disable(c);
            // Deactivating an object stops its routines and delayed calls.
            Scheduler.CancelAll(c);
            Routines.StopAll(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        var go = c.GameObject;
        if (!Runs(go)) return;
        if (c.Enabled) AwakeAndEnable(c);
        else if (c.IsEnableCalled) Disable(c);
    }

    internal void OnSceneUnloaded(Scene scene)
    {
        // Gathered first so that the dictionary is not changed while it is being walked.
        List<Type>? stale = null;
        foreach (var (type, instance) in Singletons)
            if (instance.IsDestroyed || instance.GameObject.Scene == scene) (stale ??= new()).Add(type);
        if (stale != null) foreach (var t in stale) Singletons.Remove(t);
    }

    /// <summary>
    /// Can be called repeatedly: Awake runs once per component, OnEnable only when not already
    /// enabled. A disabled component on a running object still gets Awake, but no OnEnable or
    /// Start.
    /// </summary>
    private void AwakeAndEnable(Component c)
    {
        if (c.IsDestroyed || c.IsDestroyPending) return;
        if (c.State == ComponentState.Created)
        {
            // Set before the callbacks, so an Awake that toggles its own object or component does
            // not start a second Awake.
            c.State = ComponentState.Awake;
            AddToPhases(c);
            bool runAwake = true;
            // Returning false skips Awake; if this throws, runAwake keeps its initial true and
            // Awake still runs.
            try { runAwake = c.BeforeAwake(); }
            catch (Exception e) { Log.Exception($"{c}: creation failed", e); }
            if (runAwake)
            {
                try { c.Awake(); }
                catch (Exception e) { Log.Exception($"{c}: Awake failed", e); }
            }
        }
        // Checked after Awake, which may have disabled, deactivated or destroyed the component, or
        // already enabled it through a nested call.
        if (c.IsEnableCalled || !c.Enabled || c.IsDestroyPending || !Runs(c.GameObject)) return;
        c.IsEnableCalled = true;
        c.MarkLayoutStale();
        try { c.OnEnable(); }
        catch (Exception e) { Log.Exception($"{c}: OnEnable failed", e); }
        // Enabled, disabled and enabled again before the next frame, a component is queued once.
        // If it is disabled when RunStarts reaches it, it is dropped and the next enable queues it
        // again.
        if (c.State == ComponentState.Awake && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private static void Disable(Component c)
    {
        // Cleared first, so an OnDisable that deactivates its own object does not run OnDisable
        // twice.
        c.IsEnableCalled = false;
        c.MarkLayoutStale();
        try { c.OnDisable(); }
        catch (Exception e) { Log.Exception($"{c}: OnDisable failed", e); }
    }

    private static void MarkPending(GameObject go)
    {
        go.IsDestroyPending = true;
        foreach (var c in go.Components) c.IsDestroyPending = true;
        foreach (var child in go.Transform.Children) MarkPending(child.GameObject);
    }

    private void FlushDestroyed()
    {
        // OnDestroy may destroy more; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
        // The phase lists are purged once per flush, not once per destroyed component.
        if (_hasDestroyed)
        {
            RemoveDestroyedFromPhases();
            _hasDestroyed = false;
        }
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyPending = true;
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        // Set only after the callbacks, so in its components' OnDestroy the object does not yet
        // compare equal to null.
        go.IsDestroyed = true;
        HierarchyChanged();
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            try { s.ObjectDestroyed(go); }
            catch (Exception e) { Log.Exception($"{s.GetType().Name} failed on a destroyed object", e); }
        }
        // Children first, so each keeps its world pose while its parent is still in place.
        go.Transform.LetGoOfTree();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyPending = true;
        if (c.IsEnableCalled) Disable(c);
        // A component that never woke gets no OnDestroy.
        if (c.State != ComponentState.Created)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { Log.Exception($"{c}: OnDestroy failed", e); }
        }
        // Comes after OnDestroy so that calls or routines started there for this component are
        // stopped too.
        Scheduler.CancelAll(c);
        Routines.StopAll(c);
        c.State = ComponentState.Destroyed;
        c.IsDestroyed = true;
        HierarchyChanged();
        _hasDestroyed = true;
    }
}
