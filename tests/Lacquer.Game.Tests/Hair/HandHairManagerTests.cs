/*
 * Checks how the hand's hair manager counts strands and brings the trimming activity to its end.
 * Hand spawns a hand equipped with the given patches, and Trim removes strands directly from their
 * particle sets, with no trimmer involved. The tests start the activity through the rig, let
 * seconds pass and compare the hub events, finish count and panel progress.
 */
using System.Numerics;
using Lacquer.Content.Effects;
using Lacquer.Content.Models;
using Lacquer.Engine.Maths;
using Lacquer.Game.Activities.Hair;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Cuticles;

namespace Lacquer.Game.Tests.Hair;

public class HandHairManagerTests
{
    private static HandHairManager Hand(CareRig rig, params HairPatch[] pattern)
    {
        var template = HandModel.Build(Color.White, GameContentLabels.Labels);
        HairScenePart.EquipHand(template, pattern);
        var hand = rig.World.Instantiate(template, new Vector3(0f, 0f, -20f), Quaternion.Identity);
        rig.Flow.Host.Step();
        return hand.GetComponent<HandHairManager>()!;
    }

    private static HairPatch Patch(string name, int count, bool enabled = true) => new(name, enabled, count, new Vector3(0.05f), new Vector3(0.1f), Color.White);

    /// <summary>
    /// Cuts until at most leave strands remain over the whole hand. Each pass removes a tiny box
    /// around the first strand, so the list shrinks and index 0 stays valid while any are left.
    /// </summary>
    private static void Trim(HandHairManager manager, int leave)
    {
        foreach (var data in manager.handHairDatas)
        {
            var strands = data.Hair!.hairParticles!;
            while (strands.ParticleCount > 0 && manager.LiveCount() > leave) strands.RemoveInBox(strands.Positions[0], new Vector3(1e-4f), Quaternion.Identity);
        }
    }

    [Fact]
    public void OnlyEnabledPatchesGrowAndTheFinishFollowsThePreFinishBySecond()
    {
        using var rig = new CareRig();
        var manager = Hand(rig, Patch(HandModel.HairPatchNames[0], 200), Patch(HandModel.HairPatchNames[1], 150, enabled: false));
        int preFinished = 0, finished = 0;
        rig.Flow.Hub.OnHairTrimmingActivityPreFinished += () => preFinished++;
        rig.Flow.Hub.OnHairTrimmingActivityFinished += () => finished++;
        rig.Start("HairTrimmer");
        rig.Seconds(1.05f);
        // The 150 strands of the disabled patch are not counted.
        Assert.Equal(200, manager.hairStrandsAtStart);
        Trim(manager, 11);
        rig.Seconds(1f);
        // With 11 of 200 strands left the bar shows 1 - 0.055 = 0.945 and the activity goes on;
        // one strand fewer, 5 % left, sets off the pre-finish.
        Assert.Equal(1f - 11 / 200f, rig.Flow.Panel.Progress, 5);
        Assert.Equal(0, preFinished);
        Trim(manager, 10);
        rig.Seconds(1f);
        Assert.Equal((1, 0, 0), (preFinished, finished, rig.Finishes));
        rig.Seconds(1.05f);
        Assert.Equal((1, 1, 1), (preFinished, finished, rig.Finishes));
        Assert.Equal(1f, rig.Flow.Panel.Progress);
        // The last ten strands were never trimmed here; they are gone once the activity finishes.
        Assert.Equal(0, manager.LiveCount());
        rig.Seconds(3f);
        Assert.Equal(1, rig.Finishes);
    }

    [Fact]
    public void AHandWithNoHairFinishesWithAFullBar()
    {
        using var rig = new CareRig();
        Hand(rig, Patch(HandModel.HairPatchNames[0], 200, enabled: false));
        rig.Start("HairTrimmer");
        rig.Seconds(3.1f);
        Assert.Equal(1, rig.Finishes);
        Assert.Equal(1f, rig.Flow.Panel.Progress);
    }
}
