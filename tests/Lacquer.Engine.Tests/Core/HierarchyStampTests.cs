/*
 * Tests that HierarchyStamp moves when the result of a search changes and stays put when it does
 * not. The theory builds a parent with two children, records a search and the stamp, lets Apply
 * make one named change, and compares both again after a step. Search renders the active and the
 * persistent scene as one string, so a difference in scene, name, order or markers shows. The
 * other test makes changes that such a search cannot see and expects an equal stamp.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Core;

/// <summary>A search kept while the stamp holds must be what a new search finds: every change that alters one moves it.</summary>
public class HierarchyStampTests
{
    private sealed class Marker : Component { }

    /// <summary>
    /// Each name needs its own case in Apply, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "create", "add component", "destroy object", "destroy component", "destroy now", "rename", "reparent",
        "reorder siblings", "instantiate", "move to persistent scene", "load scene",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_that_alters_a_search_moves_the_stamp(string change)
    {
        using var host = new GameHost();
        var world = host.World;
        var parent = world.Create("parent");
        var first = world.Create("first", parent.Transform);
        var second = world.Create("second", parent.Transform);
        second.AddComponent<Marker>();
        // The search ignores activity, so changes to this inactive object must move the stamp as
        // well.
        second.SetActive(false);
        host.Step();
        var before = Search(world);
        int stamp = world.HierarchyStamp;

        Apply(change, world, parent, first, second);
        // Destruction is deferred, but Walk already skips an object whose destruction is pending.
        // The stamp therefore has to move at the request, not just at the frame's end.
        if (change is "destroy object" or "destroy component") Assert.NotEqual(stamp, world.HierarchyStamp);
        host.Step();

        Assert.NotEqual(stamp, world.HierarchyStamp);
        // Proves that the change really altered the search; without this, a moved stamp alone
        // would say little.
        Assert.NotEqual(before, Search(world));
    }

    [Fact]
    public void Moving_activating_and_stepping_keep_the_stamp()
    {
        using var host = new GameHost();
        var world = host.World;
        var go = world.Create("moved");
        go.AddComponent<Marker>();
        host.Step();
        int stamp = world.HierarchyStamp;

        go.Transform.Position = new System.Numerics.Vector3(1f, 2f, 3f);
        go.SetActive(false);
        go.SetActive(true);
        for (int i = 0; i < 5; i++) host.Step();

        Assert.Equal(stamp, world.HierarchyStamp);
    }

    private static void Apply(string change, GameWorld world, GameObject parent, GameObject first, GameObject second)
    {
        switch (change)
        {
            case "create": world.Create("third", parent.Transform); break;
            case "add component": first.AddComponent<Marker>(); break;
            case "destroy object": world.Destroy(second); break;
            case "destroy component": world.Destroy(second.GetComponent<Marker>()); break;
            case "destroy now": world.DestroyImmediate(first); break;
            case "rename": first.Name = "renamed"; break;
            // Turns the order parent, first, second* into parent, second*, first, because the walk
            // visits a parent before its children.
            case "reparent": first.Transform.SetParent(second.Transform); break;
            case "reorder siblings": second.Transform.SetAsFirstSibling(); break;
            case "instantiate": world.Instantiate(second); break;
            // The names and their order stay the same here; the scene name in front of each is
            // what differs.
            case "move to persistent scene": world.DontDestroyOnLoad(parent); break;
            case "load scene": world.Scenes.Load(world.Scenes.Register("Other", static _ => Array.Empty<float>())); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    // What a search that ignores activity sees: names in depth-first order, with each object's markers.
    private static string Search(GameWorld world)
    {
        var names = new List<string>();
        foreach (var scene in new[] { world.Scenes.Active, world.Scenes.Persistent })
            foreach (var root in scene.RootObjects)
                Walk(root, names);
        return string.Join(",", names);
    }

    private static void Walk(GameObject go, List<string> names)
    {
        // Returning here leaves out the whole subtree below a pending object, not just the object.
        if (go.IsDestroyPending) return;
        // Adds one star per marker, so gaining or losing a component changes the text even when
        // the names do not.
        names.Add(go.Scene?.Name + ":" + go.Name + new string('*', go.GetComponents<Marker>().Count));
        foreach (var child in go.Transform.Children) Walk(child.GameObject, names);
    }
}
