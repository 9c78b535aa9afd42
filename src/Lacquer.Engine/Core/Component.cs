using System.Collections;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;

namespace Lacquer.Engine.Core;

internal enum ComponentState { Created, Awake, Started, Destroyed }

/// <summary>
/// A behaviour attached to a game object. The world calls, in this order: <see cref="Awake"/> (once, the first
/// time the object is active), <see cref="OnEnable"/>, <see cref="Start"/> (at the start of the next frame),
/// then every frame <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/> and <see cref="LateUpdate"/>,
/// and finally <see cref="OnDisable"/> and <see cref="OnDestroy"/>. Exceptions from any of them are logged and
/// do not stop the frame. Game thread only.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal ComponentState State { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsEnableCalled { get; set; }

    internal bool StartQueued { get; set; }

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => GameObject.Transform;

    /// <summary>The world the object lives in; throws for a template.</summary>
    public GameWorld World => GameObject.World ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is a template and has no world");

    public Time Time => World.Time;

    /// <summary>Tells the interface layout that something it reads on this component changed.</summary>
    internal void MarkLayoutStale()
    {
        var world = _gameObject?.World;
        if (world == null) return;
        if (_gameObject!.Transform.LaidOutBy is { } owner) owner.LayoutInputChanged();
        else world.LayoutInputChanged();
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _gameObject?.World?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsEnableCalled;

    public bool HasStarted => State == ComponentState.Started;

    public string Name => _gameObject?.Name ?? GetType().Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Engine components drop run-time state that a copy must not share (physics bodies); runs once the whole copy is made, before it wakes.</summary>
    internal virtual void AfterCopy() { }

    /// <summary>Engine bases (singletons) hook creation here; runs before <see cref="Awake"/>. Returns false to skip Awake.</summary>
    internal virtual bool BeforeAwake() => true;

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time. Cancelled by name, or when the object is deactivated or destroyed.</summary>
    public ScheduledCall Invoke(Action action, float delay, string? name = null) =>
        World.Scheduler.Add(action, delay, 0f, false, this, name ?? action.Method.Name);

    public ScheduledCall InvokeRepeating(Action action, float delay, float interval, string? name = null)
    {
        if (!(interval > 0f)) throw new ArgumentOutOfRangeException(nameof(interval), "a repeating call needs a positive interval");
        return World.Scheduler.Add(action, delay, interval, false, this, name ?? action.Method.Name);
    }

    /// <summary>Same as <see cref="Invoke"/> but on real time, so it runs while the game is paused.</summary>
    public ScheduledCall InvokeRealtime(Action action, float delay, string? name = null) =>
        World.Scheduler.Add(action, delay, 0f, true, this, name ?? action.Method.Name);

    /// <summary>Cancels every pending call of this component with that name.</summary>
    public void CancelInvoke(string name) => GameObject.World?.Scheduler.Cancel(this, name);

    public void CancelInvoke() => GameObject.World?.Scheduler.CancelAll(this);

    public bool IsInvoking(string? name = null) => GameObject.World?.Scheduler.IsPending(this, name) ?? false;

    /// <summary>Starts a routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy || GameObject.World == null)
        {
            Log.Warning($"routine not started: '{GameObject.Name}' is inactive");
            return null;
        }
        return World.Routines.Start(routine, this);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.World?.Routines.StopAll(this);

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Field-for-field copy, attached to nothing; the template code remaps references afterwards.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.State = ComponentState.Created;
        copy.IsEnableCalled = false;
        copy.StartQueued = false;
        copy.IsDestroyed = false;
        copy.IsDestroyPending = false;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on '{Name}'";
}
