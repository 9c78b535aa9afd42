using Lacquer.Engine.Core;
using Lacquer.Game.Activities.NailSets;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Customers;
using Lacquer.Game.Tests.Autoplay;

namespace Lacquer.Game.Tests.Customers;

/// <summary>Nothing of a finished level stays in the salon: the customer takes her hands (and their nails) with her.</summary>
public class LeftoverTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void After_a_level_only_the_next_customers_hand_and_nails_are_on_the_table(int level)
    {
        using var run = new BotRun(level, 2);
        int loads = 0;
        bool subscribed = false;
        run.Host.RunUntil(() =>
        {
            if (!subscribed && UiManager.InstanceIfAny is { } hub)
            {
                subscribed = true;
                hub.OnLevelStarted += _ => loads++;
            }
            return loads >= 2;
        }, 240 * 60);
        Assert.True(loads >= 2, "the next level never loaded");
        // The next customer walks in while the one who left may still be on her way out.
        run.Host.Run(3 * 60);

        var current = GameManager.InstanceIfAny!.customerModelSpawned;
        foreach (var hand in ShownHands(run.Host.World))
            Assert.True(current != null && hand.Transform.IsChildOf(current.Transform), $"a hand at {hand.Transform.Position} of an earlier customer is still on the table");
        foreach (var nails in run.Host.World.FindObjectsOfType<NailSet>())
        {
            bool parked = nails.Transform.Position.Y < -HandRestAnchor.ParkedDepth * 0.5f;
            Assert.True(parked || (current != null && nails.Transform.IsChildOf(current.Transform)), $"nails {nails.GameObject.Name} of an earlier level are on the table at {nails.Transform.Position}");
        }
    }

    private static List<HandRestAnchor> ShownHands(GameWorld world) =>
        world.FindObjectsOfType<HandRestAnchor>().Where(h => h.GameObject.ActiveInHierarchy && h.IsShown).ToList();
}
