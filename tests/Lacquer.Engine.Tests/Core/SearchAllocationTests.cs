/*
 * Measures the bytes the current thread allocates while searching a tree of 100 markers, and
 * requires none once the code is warm.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Core;

public class SearchAllocationTests
{
    private sealed class Marker : Component { }

    [Fact]
    public void SearchingATreeIntoAReusedListAllocatesNothing()
    {
        // Menus, bots and tools search the scene every frame; a boxed child enumerator per object visited adds up.
        using var host = new GameHost();
        var world = host.World;
        var root = world.Create("root");
        for (int i = 0; i < 20; i++)
        {
            var branch = world.Create("branch", root.Transform);
            for (int j = 0; j < 5; j++) world.Create("leaf", branch.Transform).AddComponent<Marker>();
        }
        // Sized for both searches, 2 × 20 × 5 = 200, so the list never grows while measured.
        var found = new List<Marker>(200);
        long Allocated()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            found.Clear();
            world.Scenes.Active.FindObjectsOfType(found);
            // Appends to the scene search's results, which is why 200 are expected and not 100.
            root.CollectInChildren(found);
            _ = world.Scenes.Active.FindObjectOfType<IDisposable>();
            _ = root.GetComponentInChildren<IDisposable>();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first run absorbs one-time costs; only the second is judged.
        Allocated();
        Assert.Equal(0, Allocated());
        Assert.Equal(200, found.Count);
    }
}
