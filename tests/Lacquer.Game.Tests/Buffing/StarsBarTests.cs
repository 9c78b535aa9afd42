/*
 * Checks that the stars bar loses stars with rubbing time and that the stars fade in and out on
 * time. Each test begins the activity on a new bar and lets game time pass. Where rubbing is
 * needed, a pad with a NailRemover is set as the manager's customerToolRequest before
 * BeginActivity, since the bar has its tool as soon as that call returns.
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
        rig.Manager.customerToolRequest = pad;
        var bar = rig.World.Create("Stars").AddComponent<StarsBar>();
        bar.BeginActivity();
        Assert.Same(remover, bar.nailRemoverTool);
        // The cases sit half a second either side of each loss: the first star goes between 20.5
        // and 21.5 s, the second between 31.5 and 32.5 s.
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
        // Forty seconds of rubbing would have cost two stars, so a bar driven by plain time would
        // fail here.
        rig.Seconds(40f);
        Assert.Equal((3, 1f), (bar.StarsLeft, bar.Value));
    }

    [Fact]
    public void Stars_fade_in_at_the_start_and_a_lost_star_fades_out_with_its_burst()
    {
        using var rig = new CareRig();
        var pad = rig.World.Create("Pad");
        var remover = pad.AddComponent<NailRemover>();
        remover.Enabled = false;
        rig.Manager.customerToolRequest = pad;
        var holder = rig.World.Create("Stars");
        var bar = holder.AddComponent<StarsBar>();
        for (int i = 0; i < 3; i++)
        {
            bar.stars[i] = rig.World.Create("Star" + i, holder.Transform).AddComponent<Engine.Ui.Image>();
            bar.starGoneEffect[i] = rig.World.Create("Burst" + i, holder.Transform);
        }
        bar.BeginActivity();
        Assert.All(bar.stars, s => Assert.Equal(0f, s!.Color.A));
        rig.Seconds(StarsBar.StarInSeconds + 0.05f);
        Assert.All(bar.stars, s => Assert.Equal(1f, s!.Color.A));

        // Rubbing starts only after the fade-in, so the 21.1 s below count from a full bar.
        remover.isRubbing = true;
        rig.Seconds(21.1f);
        Assert.Equal(2, bar.StarsLeft);
        Assert.True(bar.starGoneEffect[2]!.ActiveSelf);
        // The star has just been lost, so its alpha must be partway down while the burst is still
        // active.
        Assert.InRange(bar.stars[2]!.Color.A, 0.01f, 0.99f);
        rig.Seconds(StarsBar.StarOutSeconds);
        // Stars go from the highest index down, so only index 2 has faded.
        Assert.Equal((0f, 1f, 1f), (bar.stars[2]!.Color.A, bar.stars[1]!.Color.A, bar.stars[0]!.Color.A));
        Assert.False(bar.starGoneEffect[2]!.ActiveSelf);
    }
}
