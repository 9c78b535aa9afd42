/*
 * Checks that StarsBar loses stars by time spent rubbing and not by time passed. The rows bracket
 * each loss: the first star goes between 20.5 and 21.5 s, the second between 31.5 and 32.5 s, and
 * the last is kept even at 60 s.
 */
using Lacquer.Game.Activities.Buffing;
using Lacquer.Game.Tests.Cuticles;

namespace Lacquer.Game.Tests.Buffing;

public class StarsBarTests
{
    [Theory]
    [InlineData(20.5f, 3)]
    [InlineData(21.5f, 2)]
    [InlineData(31.5f, 2)]
    [InlineData(32.5f, 1)]
    [InlineData(60f, 1)]
    public void StarsGoWithRubbingTimeAndTheLastOneStays(float rubbing, int stars)
    {
        using var rig = new CareRig();
        var pad = rig.World.Create("Pad");
        var remover = pad.AddComponent<NailRemover>();
        // Held still on the nail by the test rather than by its own frame.
        remover.Enabled = false;
        remover.isRubbing = true;
        // Must be set before BeginActivity, which takes the remover from the manager's current
        // tool.
        rig.Manager.customerToolRequest = pad;
        var bar = rig.World.Create("Stars").AddComponent<StarsBar>();
        bar.BeginActivity();
        Assert.Same(remover, bar.nailRemoverTool);
        rig.Seconds(rubbing);
        Assert.Equal(stars, bar.StarsLeft);
        Assert.True(bar.Value >= StarsBar.Floor);
    }

    [Fact]
    public void WithoutRubbingTheBarKeepsItsStars()
    {
        using var rig = new CareRig();
        var bar = rig.World.Create("Stars").AddComponent<StarsBar>();
        bar.BeginActivity();
        // Longer than both losses need when rubbing, so only the missing rubbing can explain a
        // full bar.
        rig.Seconds(40f);
        Assert.Equal((3, 1f), (bar.StarsLeft, bar.Value));
    }
}
