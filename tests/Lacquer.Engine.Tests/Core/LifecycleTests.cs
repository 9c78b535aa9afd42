/*
 * Tests the order in which a world calls its components and systems. Small components write each
 * callback into a shared journal; a test steps the host and compares the journal with the order it
 * expects. Recorder.OnUpdate lets a test act in the middle of an update, to spawn, destroy or
 * throw. Several tests clear the journal after a first step, so that just the later calls are
 * compared. The last class checks systems instead, with a counter in place of the journal.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Core;

public sealed class Recorder : Component
{
    /// <summary>
    /// Must be set before the component is added to an active object, because Awake runs during the
    /// add and already writes here.
    /// </summary>
    public List<string> Journal = null!;
    public Action<Recorder>? OnUpdate;

    private void Note(string step) => Journal.Add($"{Name}.{step}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    /// <summary>
    /// The note comes before the callback, so whatever the callback causes is journalled after this
    /// component's own Update.
    /// </summary>
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

public class LateOnly : Component
{
    public List<string> Journal = null!;
    /// <summary>
    /// GetType gives the runtime type, so an InheritsLate writes its own name although the override
    /// lives in this class.
    /// </summary>
    protected internal override void LateUpdate() => Journal.Add($"{GetType().Name}.LateUpdate");
}

/// <summary>Overrides nothing itself: its base's late update must still run.</summary>
public sealed class InheritsLate : LateOnly { }

public sealed class FixedOnly : Component
{
    public List<string> Journal = null!;
    protected internal override void FixedUpdate() => Journal.Add("FixedOnly.FixedUpdate");
}

public class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with an
    /// empty journal.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// The journal is filled in by the initializer, ahead of AddComponent, since waking may happen
    /// inside that call.
    /// </summary>
    private Recorder Spawn(GameWorld world, string name, Transform? parent = null)
    {
        var go = world.Create(name, parent);
        var r = new Recorder { Journal = _journal };
        go.AddComponent(r);
        return r;
    }

    [Fact]
    public void EachPhaseReachesTheComponentsThatOverrideItIncludingThroughABaseClass()
    {
        using var host = new GameHost();
        var go = host.World.Create("mixed");
        go.AddComponent(new InheritsLate { Journal = _journal });
        go.AddComponent(new FixedOnly { Journal = _journal });
        go.AddComponent(new LateOnly { Journal = _journal });
        host.Run(3);
        // Each runs in its own phase only, in the order the components woke, inherited overrides included.
        var late = _journal.Where(e => e.EndsWith(".LateUpdate")).ToArray();
        Assert.Equal(new[] { "InheritsLate.LateUpdate", "LateOnly.LateUpdate" }, late.Take(2));
        // Both late components must run equally often: the total is twice the count of one of
        // them.
        Assert.Equal(late.Length, 2 * _journal.Count(e => e == "LateOnly.LateUpdate"));
        Assert.Contains("FixedOnly.FixedUpdate", _journal);
        // The two kinds of entry add up to the whole journal, so no component was called in a
        // phase it does not override.
        Assert.Equal(_journal.Count, late.Length + _journal.Count(e => e == "FixedOnly.FixedUpdate"));
    }

    [Fact]
    public void SceneLoadRunsEveryAwakeAndEnableBeforeAnyStart()
    {
        using var host = new GameHost();
        host.World.Scenes.Register("Room", scene =>
        {
            var a = scene.Create("a");
            a.AddComponent(new Recorder { Journal = _journal });
            var b = scene.Create("b", a.Transform);
            b.AddComponent(new Recorder { Journal = _journal });
            return [1f];
        });
        host.World.Scenes.Load("Room");
        // Loading alone wakes and enables, parent before child, with each OnEnable right after its
        // own Awake. The Start calls wait for the first step.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], _journal);
        host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], _journal);
    }

    [Fact]
    public void ObjectSpawnedDuringUpdateWakesAtOnceAndStartsNextFrame()
    {
        using var host = new GameHost();
        var world = host.World;
        var spawner = Spawn(world, "spawner");
        bool spawned = false;
        // OnUpdate runs every frame, so the flag limits this to a single child.
        spawner.OnUpdate = _ =>
        {
            if (spawned) return;
            spawned = true;
            _journal.Add("spawning");
            Spawn(world, "child");
        };
        host.Step();
        int afterSpawn = _journal.IndexOf("spawning");
        // The two entries directly after the marker show that the child woke inside the spawner's
        // update, not at some later point of the frame.
        Assert.Equal(["child.Awake", "child.OnEnable"], _journal.Skip(afterSpawn + 1).Take(2));
        Assert.DoesNotContain("child.Update", _journal);
        Assert.DoesNotContain("child.Start", _journal);
        _journal.Clear();
        host.Step();
        // The child's Start comes first in the new frame, ahead even of the spawner's Update.
        Assert.Equal("child.Start", _journal[0]);
        Assert.Contains("child.Update", _journal);
    }

    [Fact]
    public void DestroyDuringIterationSkipsTheVictimAndRemovesItAtFrameEnd()
    {
        using var host = new GameHost();
        var world = host.World;
        var killer = Spawn(world, "killer");
        var victim = Spawn(world, "victim");
        host.Step();
        _journal.Clear();
        killer.OnUpdate = _ => world.Destroy(victim.GameObject);
        host.Step();
        // Destruction is deferred to the frame's end, so the victim still updates this frame.
        Assert.Equal(["killer.Update", "victim.Update", "killer.LateUpdate", "victim.LateUpdate", "victim.OnDisable", "victim.OnDestroy"], _journal);
        // The variable still holds a reference; the engine's equality operator makes a destroyed
        // component compare equal to null. That is why the next line can still read GameObject
        // from it.
        Assert.True(victim == null);
        Assert.True(victim!.GameObject == null);
        _journal.Clear();
        host.Step();
        Assert.DoesNotContain(_journal, e => e.StartsWith("victim"));
    }

    /// <summary>
    /// At 60 frames per second, 0.5 s is 30 frames and 1 s is 60. The victim must live one frame
    /// short of that and be gone one frame past it, which leaves room for rounding in the summed
    /// time.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, 31)]
    [InlineData(1.0f, 59, 61)]
    public void DelayedDestroyHappensAfterItsDelay(float delay, int stillAliveAt, int goneBy)
    {
        using var host = new GameHost(); // 60 frames per second
        var victim = Spawn(host.World, "victim");
        host.World.Destroy(victim.GameObject, delay);
        host.Run(stillAliveAt);
        Assert.False(victim == null);
        host.Run(goneBy - stillAliveAt);
        Assert.True(victim == null);
    }

    [Fact]
    public void DestroyTwiceIsHarmless()
    {
        using var host = new GameHost();
        var r = Spawn(host.World, "x");
        host.World.Destroy(r.GameObject);
        host.World.Destroy(r.GameObject);
        host.World.Destroy(r.GameObject, 1f);
        // 70 frames outlast the one-second delay of 60, so the third request also comes due, long
        // after the object is gone.
        host.Run(70);
        Assert.Equal(1, _journal.Count(e => e == "x.OnDestroy"));
    }

    [Fact]
    public void DeactivationDisablesChildrenAndReactivationEnablesWithoutSecondAwake()
    {
        using var host = new GameHost();
        var parent = Spawn(host.World, "p");
        var child = Spawn(host.World, "c", parent.Transform);
        host.Step();
        _journal.Clear();
        parent.GameObject.SetActive(false);
        // Disabling goes from the child up to the parent; enabling below goes from the parent
        // down.
        Assert.Equal(["c.OnDisable", "p.OnDisable"], _journal);
        Assert.False(child.GameObject.ActiveInHierarchy);
        _journal.Clear();
        parent.GameObject.SetActive(true);
        // The exact list also rules out a second Awake or Start.
        Assert.Equal(["p.OnEnable", "c.OnEnable"], _journal);
    }

    [Fact]
    public void ObjectCreatedInactiveWakesOnFirstActivation()
    {
        using var host = new GameHost();
        var parent = host.World.Create("p");
        parent.SetActive(false);
        var child = Spawn(host.World, "c", parent.Transform);
        // Being added under an inactive parent delays even Awake, not just OnEnable.
        Assert.Empty(_journal);
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], _journal);
    }

    [Fact]
    public void ExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        using var host = new GameHost();
        host.World.Logger.EchoToStandardError = false;
        var bad = Spawn(host.World, "bad");
        var good = Spawn(host.World, "good");
        // bad was spawned first and so updates first; good.Update can appear just if the exception
        // did not end the frame.
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        host.Run(2);
        Assert.Contains("good.Update", _journal);
        Assert.True(host.World.Logger.Contains("boom"));
    }

    [Fact]
    public void DisabledComponentDoesNotUpdateAndStartsWhenEnabled()
    {
        using var host = new GameHost();
        var go = host.World.Create("x");
        var r = new Recorder { Journal = _journal, Enabled = false };
        go.AddComponent(r);
        host.Run(2);
        // Two frames pass and Awake is still the sole call: a disabled component on an active
        // object wakes, but it is neither enabled nor started.
        Assert.Equal(["x.Awake"], _journal);
        r.Enabled = true;
        host.Step();
        Assert.Equal(["x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate"], _journal);
    }
}

public class SystemsAddedMidFrameTests
{
    /// <summary>
    /// Implements one callback of IWorldSystem, so Steps counts exactly the late-update phases this
    /// system took part in.
    /// </summary>
    private sealed class Counter : IWorldSystem
    {
        public int Steps;
        public void AfterLateUpdate(GameWorld world) => Steps++;
    }

    private sealed class Installer : IWorldSystem
    {
        public Counter? Added;
        public void AfterUpdate(GameWorld world)
        {
            // Without this guard each frame would add another counter, and Added would point to
            // the newest one.
            if (Added != null) return;
            Added = new Counter();
            world.AddSystem(Added);
        }
    }

    [Fact]
    public void SystemAddedFromASystemCallbackRunsWithoutBreakingTheFrame()
    {
        using var host = new Lacquer.Engine.Hosting.GameHost();
        var installer = new Installer();
        host.World.AddSystem(installer);
        host.Run(3);
        // The counter is added after the update of frame one and already runs in the late phase of
        // that same frame, hence 3 and not 2.
        Assert.Equal(3, installer.Added!.Steps);
        // This is part of the message .NET gives when a list is changed while it is being
        // enumerated, which adding a system from a callback could cause.
        Assert.False(host.World.Logger.Contains("Collection was modified"));
    }
}
