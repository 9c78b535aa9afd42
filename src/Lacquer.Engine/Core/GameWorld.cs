using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Input;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Persistence;
using Lacquer.Engine.Timing;

namespace Lacquer.Engine.Core;

/// <summary>
/// Everything one running game owns: scenes and their objects, time, delayed calls, routines, the shared random
/// generator, preferences, the log, the pointer and the engine systems. Single-threaded: every member is for the
/// game thread. <see cref="Frame"/> runs one frame in this order:
/// <list type="number">
/// <item>time advances; Start runs for components enabled since the last frame;</item>
/// <item>fixed steps: FixedUpdate, systems' FixedStep (physics), routines waiting for a fixed step;</item>
/// <item>Update; delayed calls; routines; systems' AfterUpdate (tweens, animation, particles, navigation);</item>
/// <item>LateUpdate; systems' AfterLateUpdate;</item>
/// <item>destroyed objects are removed; a requested scene load happens.</item>
/// </list>
/// </summary>
public sealed partial class GameWorld : IDisposable
{
    private static readonly AsyncLocal<GameWorld?> _current = new();

    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startSnapshot = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<IWorldSystem> _systems = new();
    private bool _hasDestroyed;
    private double _fixedAccumulator;

    public GameWorld(int seed = 1, Preferences? preferences = null, IClock? clock = null)
    {
        Time = new Time { Clock = clock ?? new FixedStepClock(1f / 60f) };
        Scheduler = new Scheduler(Time);
        Routines = new RoutineRunner(Time);
        Random = new GameRandom(seed);
        Preferences = preferences ?? Preferences.InMemory();
        Scenes = new SceneManager(this);
        MakeCurrent();
        if (Preferences.LoadError != null) Logger.Write(LogLevel.Error, Preferences.LoadError);
        foreach (var problem in Preferences.LoadProblems) Logger.Write(LogLevel.Warning, problem);
    }

    /// <summary>The world of the running game on this flow of execution (set by the world's constructor and every frame).</summary>
    public static GameWorld? Current => _current.Value;

    public Time Time { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public GameRandom Random { get; }
    public Preferences Preferences { get; }
    public Logger Logger { get; } = new();
    public SceneManager Scenes { get; }
    public Pointer Pointer { get; } = new();
    public Screen Screen { get; } = new();
    public KeysState Keys { get; } = new();

    /// <summary>
    /// Goes up whenever an object or component comes or goes, an object is renamed or reparented, or siblings are
    /// reordered, so a search of the scenes that ignores activity can be kept while it holds the same value.
    /// </summary>
    public int HierarchyStamp { get; private set; }

    internal void HierarchyChanged() => HierarchyStamp++;

    /// <summary>
    /// Goes up whenever something the interface layout reads changed on an object no canvas has laid out yet (a
    /// component enabled or disabled, a setting of an interface element); changes on laid-out elements go to their canvas.
    /// </summary>
    internal int LayoutStamp { get; private set; }

    internal void LayoutInputChanged() => LayoutStamp++;

    /// <summary>Registered singleton instances by type (see the singleton bases).</summary>
    internal Dictionary<Type, Component> Singletons { get; } = new();

    public bool IsInFrame { get; private set; }

    public void MakeCurrent() => _current.Value = this;

    /// <summary>Adds a system; one added during a frame (from a callback) takes part from its next phase on.</summary>
    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Creates an object in the active scene.</summary>
    public GameObject Create(string name, Transform? parent = null) => (parent?.GameObject.Scene ?? Scenes.Active).Create(name, parent);

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Frame(float realDelta)
    {
        MakeCurrent();
        IsInFrame = true;
        try
        {
            Time.BeginFrame(realDelta);
            RunStarts();
            RunFixedSteps();
            RunPhase(Phase.Update);
            Scheduler.Run();
            Routines.RunFrame();
            for (int i = 0; i < _systems.Count; i++) Guard(_systems[i], static (s, w) => s.AfterUpdate(w));
            RunPhase(Phase.LateUpdate);
            for (int i = 0; i < _systems.Count; i++) Guard(_systems[i], static (s, w) => s.AfterLateUpdate(w));
            FlushDestroyed();
        }
        finally { IsInFrame = false; }
        Scenes.EndOfFrame();
        Keys.EndFrame();
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startSnapshot.Clear();
        _startSnapshot.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _startSnapshot)
        {
            c.StartQueued = false;
            if (c.State != ComponentState.Awake || !c.IsEnableCalled) continue;
            c.State = ComponentState.Started;
            try { c.Start(); }
            catch (Exception e) { Log.Exception($"{c}: Start failed", e); }
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime && steps < Time.MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            try
            {
                Time.FixedElapsed += Time.FixedDeltaTime;
                RunPhase(Phase.Fixed);
                for (int i = 0; i < _systems.Count; i++) Guard(_systems[i], static (s, w) => s.FixedStep(w));
                Routines.RunAfterFixedStep();
            }
            finally { Time.InFixedStep = false; }
        }
        // A long stall drops the steps it could not run instead of spiralling.
        if (steps == Time.MaximumFixedStepsPerFrame && _fixedAccumulator > Time.FixedDeltaTime) _fixedAccumulator = 0;
    }

    private void Guard(IWorldSystem system, Action<IWorldSystem, GameWorld> call)
    {
        try { call(system, this); }
        catch (Exception e) { Log.Exception($"{system.GetType().Name} failed", e); }
    }

    public void Dispose()
    {
        for (int i = 0; i < _systems.Count; i++) Guard(_systems[i], static (s, w) => s.WorldDisposed(w));
        Preferences.Flush();
        Logger.Dispose();
        if (_current.Value == this) _current.Value = null;
    }
}
