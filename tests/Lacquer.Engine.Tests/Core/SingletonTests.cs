/*
 * Tests how scene and persistent singletons are found, made on demand, replaced and forgotten.
 * Each test opens a GameHost first, and Instance then answers for the world of the current thread.
 * Registered scene builders supply the authored instances, and loading or reloading runs them
 * again.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Core;

public sealed class Hub : SceneSingleton<Hub>;

public sealed class Keeper : PersistentSingleton<Keeper>
{
    public int Value;
}

public class SingletonTests
{
    [Fact]
    public void SceneSingletonFindsAuthoredInstanceOrMakesAHiddenOne()
    {
        using var host = new GameHost();
        // No scene has supplied a Hub, so this read creates one, and the next read must return
        // that same object.
        var made = Hub.Instance;
        Assert.True(made.GameObject.IsHidden);
        Assert.Same(made, Hub.Instance);
    }

    // Inside a loaded scene an on-demand hub means the scene forgot it, or it was read before the scene went live.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void SceneSingletonMadeOnDemandInALoadedSceneIsAnError(bool sceneLoaded, bool logged)
    {
        using var host = new GameHost();
        host.World.Logger.EchoToStandardError = false;
        if (sceneLoaded)
        {
            host.World.Scenes.Register("A", static _ => []);
            host.World.Scenes.Load("A");
            host.Step();
        }
        // The read matters for its side effect: it makes the hub, and with it the log entry if
        // scene A is loaded.
        _ = Hub.Instance;
        Assert.Equal(logged, host.World.Logger.Contains("Hub was made on demand in scene 'A'"));
    }

    [Fact]
    public void SceneSingletonIsForgottenWhenItsSceneUnloads()
    {
        using var host = new GameHost();
        host.World.Scenes.Register("A", s => { s.Create("hub").AddComponent<Hub>(); return []; });
        host.World.Scenes.Load("A");
        var first = Hub.Instance;
        host.World.Scenes.Reload();
        var second = Hub.Instance;
        Assert.NotSame(first, second);
        Assert.True(first == null);
        Assert.False(second.GameObject.IsHidden);
    }

    [Fact]
    public void PersistentSingletonSurvivesLoadsAndDuplicatesDestroyThemselves()
    {
        using var host = new GameHost();
        host.World.Scenes.Register("A", s => { s.Create("keeper").AddComponent<Keeper>().Value = 7; return []; });
        host.World.Scenes.Load("A");
        var first = Keeper.Instance;
        host.World.Scenes.Reload();
        // The reload builds a second Keeper beside the surviving one; the step lets the
        // duplicate's deferred destruction finish before the objects are counted.
        host.Step();
        Assert.Same(first, Keeper.Instance);
        Assert.Equal(7, Keeper.Instance.Value);
        Assert.Single(host.World.FindObjectsOfType<Keeper>());
    }

    [Fact]
    public void AuthoredPersistentInstanceReplacesOneMadeOnDemand()
    {
        using var host = new GameHost();
        var early = Keeper.Instance; // touched before the authored one woke
        host.World.Scenes.Register("A", s => { s.Create("keeper").AddComponent<Keeper>().Value = 3; return []; });
        host.World.Scenes.Load("A");
        host.Step();
        Assert.Equal(3, Keeper.Instance.Value);
        // The instance made on demand gives way to the authored one and is destroyed, so a
        // reference taken early does not stay valid.
        Assert.True(early == null);
    }

    [Fact]
    public void WorldsOnDifferentThreadsKeepTheirOwnSingletons()
    {
        Hub? a = null, b = null;
        var t1 = new Thread(() => { using var h = new GameHost(); a = Hub.Instance; });
        var t2 = new Thread(() => { using var h = new GameHost(); b = Hub.Instance; });
        // Both joins must come before the assertions, which read what the threads stored in a and
        // b.
        t1.Start(); t2.Start(); t1.Join(); t2.Join();
        Assert.NotNull(a);
        Assert.NotSame(a, b);
    }
}
