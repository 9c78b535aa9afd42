/*
 * Checks the ways a scene can be loaded: spread over frames, requested from inside a frame, and by
 * a name that was never registered. Scenes are registered as builder functions that create objects
 * and yield progress, and the tests step the host and read the active scene's name. Recorder
 * journals show when the built objects wake and when the old ones are destroyed.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Core;

public class SceneLoadTests
{
    /// <summary>
    /// Lazily creates one object per progress value; with 5 steps it yields 0.2, 0.4, 0.6, 0.8 and
    /// 1.
    /// </summary>
    private static IEnumerable<float> BuildInSteps(Scene scene, int steps, List<string> journal)
    {
        for (int i = 0; i < steps; i++)
        {
            scene.Create($"o{i}").AddComponent(new Recorder { Journal = journal });
            yield return (i + 1f) / steps;
        }
    }

    [Fact]
    public void LoadOverFramesReportsRisingProgressAndWakesObjectsOnlyWhenLive()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        host.World.Scenes.Register("Splash", _ => []);
        host.World.Scenes.Register("Gameplay", s => BuildInSteps(s, 5, journal));
        host.World.Scenes.Load("Splash");
        var op = host.World.Scenes.LoadOverFrames("Gameplay")!;
        var seen = new List<float>();
        // Until the operation is done the journal must stay empty, though objects already exist;
        // waking is allowed only in the step that completes the load.
        while (!op.IsDone) { host.Step(); seen.Add(op.Progress); Assert.True(op.IsDone || journal.Count == 0); }
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Count >= 5);
        Assert.Equal("Gameplay", host.World.Scenes.Active.Name);
        Assert.Equal(10, journal.Count); // 5 × (Awake + OnEnable)
    }

    [Fact]
    public void LoadRequestedInsideAFrameHappensAtItsEnd()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        host.World.Scenes.Register("A", s => { s.Create("a").AddComponent(new Recorder { Journal = journal }); return []; });
        host.World.Scenes.Register("B", s => []);
        host.World.Scenes.Load("A");
        host.Step();
        var a = host.World.FindObjectOfType<Recorder>()!;
        // Called during Update, so the swap waits for the frame's end, where A's objects are
        // destroyed.
        a.OnUpdate = _ => host.World.Scenes.Load("B");
        host.Step();
        Assert.Equal("B", host.World.Scenes.Active.Name);
        Assert.True(a == null);
        Assert.Equal("a.OnDestroy", journal[^1]);
    }

    [Fact]
    public void UnknownSceneIsLoggedNotThrown()
    {
        using var host = new GameHost();
        host.World.Logger.EchoToStandardError = false;
        host.World.Scenes.Load("Nowhere");
        Assert.True(host.World.Logger.Contains("scene 'Nowhere' is not registered"));
    }
}
