/*
 * Checks what a reference to one destroyed object still keeps in memory. DestroyKeepingOne builds
 * a three-level tree under a live object, destroys it from its root, and hands back one part
 * strongly and the other two weakly. The test then collects garbage, expects both weak references
 * to be dead, and expects the kept part to report the world position it had before.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Core;

/// <summary>Something still pointing at one destroyed object (a tool's last target) keeps that object, not its whole tree.</summary>
public class DestroyedTreeTests
{
    public static TheoryData<string> Held => new() { "Root", "Middle", "Leaf" };

    [Theory]
    [MemberData(nameof(Held))]
    public void A_stale_reference_keeps_only_its_own_object_where_it_was(string held)
    {
        using var host = new GameHost();
        var (kept, others, where) = DestroyKeepingOne(host, held);
        Collect();

        Assert.Equal(2, others.Count);
        Assert.All(others, weak => Assert.False(weak.TryGetTarget(out _), "another part of the destroyed tree is still alive"));
        Assert.True(kept.IsDestroyed);
        Assert.Equal(where, kept.Transform.Position);
    }

    // Kept out of line, so nothing on the test's own stack holds the other parts.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (GameObject Kept, List<WeakReference<GameObject>> Others, Vector3 Where) DestroyKeepingOne(GameHost host, string held)
    {
        var world = host.World;
        var live = world.Create("Chair");
        var root = world.Create("Root");
        root.Transform.SetParent(live.Transform, false);
        root.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var middle = world.Create("Middle");
        middle.Transform.SetParent(root.Transform, false);
        middle.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var leaf = world.Create("Leaf");
        leaf.Transform.SetParent(middle.Transform, false);
        leaf.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        var parts = new[] { root, middle, leaf };
        var kept = parts.Single(p => p.Name == held);
        // Read before the destroy, as the value to compare with later. With Chair at the origin
        // the offsets add up to (1, 0, 0) for the root, (1, 2, 0) for the middle and (1, 2, 3) for
        // the leaf.
        var where = kept.Transform.Position;

        world.Destroy(root);
        // Destruction is completed at the end of a frame, so a step must pass before the parts can
        // be let go.
        host.Step();
        var others = parts.Where(p => !ReferenceEquals(p, kept)).Select(p => new WeakReference<GameObject>(p)).ToList();
        return (kept, others, where);
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
