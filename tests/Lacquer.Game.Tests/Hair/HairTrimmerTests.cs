using System.Numerics;
using Lacquer.Content.Effects;
using Lacquer.Content.Models;
using Lacquer.Engine.Maths;
using Lacquer.Game.Activities.Hair;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Cuticles;

namespace Lacquer.Game.Tests.Hair;

public class HairTrimmerTests
{
    /// <summary>
    /// The lowest strand of a patch is where a comb fixed to the patch's top would miss: the wrist patch curves
    /// down round the forearm, well below the top of the box the sweep meets.
    /// </summary>
    [Theory]
    [InlineData("HandHair_Back")]
    [InlineData("HandHair_Wrist")]
    public void AnUpwardStrokeOverAPatchsLowestStrandCutsIt(string patchName)
    {
        using var rig = new CareRig();
        var template = HandModel.Build(Color.White, GameContentLabels.Labels);
        HairScenePart.EquipHand(template, new[] { new HairPatch(patchName, true, 60, new Vector3(0.05f), new Vector3(0.1f), Color.White) });
        var hand = rig.World.Instantiate(template, new Vector3(0f, 0f, -20f), Quaternion.Identity);
        rig.Manager.customerModelSpawned = hand;
        rig.Flow.Host.Step();
        rig.Start("HairTrimmer");
        rig.Flow.Host.Step();
        var strands = hand.Transform.Find(patchName)!.GameObject.GetComponent<HandHair>()!.hairParticles!;
        var lowest = strands.Positions.ToArray().MinBy(p => p.Y);
        float patchTop = hand.Transform.Find(patchName)!.GameObject.GetComponent<Engine.Physics.Collider>()!.Bounds.Max.Y;

        var trimmer = rig.World.Instantiate(HairScenePart.EquipTrimmer(ToolModels.HairTrimmer(GameContentLabels.Labels)).GameObject, Vector3.Zero, Quaternion.Identity);
        var tip = trimmer.Transform.Find(ToolModels.TipName)!;
        // Up the hand is toward -Z; the tip rides just above the patch from below the strand to past it.
        var from = lowest with { Y = patchTop + 0.2f, Z = lowest.Z + 1.5f };
        trimmer.Transform.Position += from - tip.Position;
        rig.Flow.Host.Step();
        rig.Pointer.Press(new Vector2(540f, 400f));
        for (int step = 0; step < 25; step++)
        {
            trimmer.Transform.Position -= Vector3.UnitZ * 0.1f;
            rig.Flow.Host.Step();
        }
        rig.Pointer.Release();

        Assert.True(trimmer.GetComponent<HairTrimmer>()!.IsOverHair);
        Assert.DoesNotContain(strands.Positions.ToArray(), p => Vector3.Distance(p, lowest) < 1e-4f);
    }
}
