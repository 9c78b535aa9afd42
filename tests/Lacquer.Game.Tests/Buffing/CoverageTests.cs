/*
 * Checks how wiping a nail layer becomes coverage, progress and the end of the activity, and how
 * the electric buffer answers coverage reports. The tests build a CareRig, find the layers on its
 * nail set and call the surface or the buffer directly, without a pointer. They step the game
 * between actions so that the meters and the finish wait can catch up before anything is read.
 */
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Game.Activities.Buffing;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Cuticles;

namespace Lacquer.Game.Tests.Buffing;

public class CoverageTests
{
    [Fact]
    public void WipingEveryNailIsExactlyAllOfTheRemovalAndFinishesOnceAfterTheFinishWait()
    {
        using var rig = new CareRig();
        var layer = rig.NailSet.Transform.Find(NailSetModel.RemovableBase)!.GameObject;
        var surface = layer.GetComponent<PolishRemovalSurface>()!;
        var meter = layer.GetComponent<NailCoverageMeter>()!;
        rig.Start("NailPolishRemover");
        rig.Flow.Host.Step();
        Assert.Equal(5, surface.NailCount);
        Assert.Equal(0f, meter.Fraction);
        var nailMesh = layer.Transform.GetChild(0).GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh!;
        var first = layer.Transform.GetChild(0).TransformPoint(nailMesh.Bounds.Center);
        // The stroke starts and ends at the same point, the first nail's centre in world space, so
        // it is a single dab that clears only part of one nail.
        surface.Wipe(first, first, 0.3f);
        rig.Flow.Host.Step();
        Assert.InRange(meter.Fraction, 0.001f, 0.5f);
        Assert.Equal(0, rig.Finishes);
        // The radius of 20 is wide enough to clear the nails whole, which the exact 1 below relies
        // on.
        foreach (var nail in layer.Transform.Children) surface.Wipe(nail.Position, nail.Position, 20f);
        rig.Flow.Host.Step();
        Assert.Equal(1f, meter.Fraction);
        Assert.Equal(100f, meter.Percentage);
        // Progress is the coverage over the completion share, as the polish reports it; the end comes 2 s later.
        Assert.Equal(100f / NailCoverageMeter.CompletionPercent, rig.Flow.Panel.Progress, 4);
        // The two waits bracket the delay: nothing has finished after 1.5 s, and exactly one
        // finish has come after 2.5 s.
        rig.Seconds(1.5f);
        Assert.Equal(0, rig.Finishes);
        rig.Seconds(1f);
        Assert.Equal(1, rig.Finishes);
    }

    [Theory]
    [InlineData(new[] { 0f, 0.1f, 0.5f, 0.6f, 1f, 1f }, 2)]
    [InlineData(new[] { 50f, 50.1f, 50.25f, 50.4f }, 1)]
    public void ScrapsFlyOnlyWhenTheBuffedShareJumps(float[] reports, int bursts)
    {
        using var rig = new CareRig();
        var template = BuffingScenePart.EquipBuffer(ToolModels.ElectricBuffer(GameContentLabels.Labels)).GameObject;
        var buffer = rig.World.Instantiate(template, new Vector3(0f, 30f, 0f), Quaternion.Identity).GetComponent<ElectricBuffer>()!;
        rig.Flow.Host.Step();
        // The first series has two large steps, 0.1 to 0.5 and 0.6 to 1, and must give two bursts
        // in six reports, so a burst for each report would fail.
        foreach (float report in reports) buffer.OnPercentageUpdate(report);
        Assert.Equal(bursts, buffer.ScrapBursts);
    }

    [Fact]
    public void TheBufferHearsOnlyTheBuffingLayersMeter()
    {
        using var rig = new CareRig();
        // The hand now has two layers: this one stays untouched while the removal layer is wiped,
        // so a buffer listening to the wrong meter would show it.
        rig.NailSet.Transform.Find(NailSetModel.BufferBase)!.GameObject.SetActive(true);
        var template = BuffingScenePart.EquipBuffer(ToolModels.ElectricBuffer(GameContentLabels.Labels)).GameObject;
        var buffer = rig.World.Instantiate(template, new Vector3(0f, 30f, 0f), Quaternion.Identity).GetComponent<ElectricBuffer>()!;
        rig.Start("ElectricNailBuffer");
        // The old polish's meter still counts on the same hand; its near-full share must not throw scraps.
        var removal = rig.NailSet.Transform.Find(NailSetModel.RemovableBase)!.GameObject;
        foreach (var nail in removal.Transform.Children) removal.GetComponent<PolishRemovalSurface>()!.Wipe(nail.Position, nail.Position, 20f);
        // Half a second gives the removal meter time to report, so the zeros below mean its
        // reports were ignored, not that they were still to come.
        rig.Seconds(0.5f);
        Assert.Equal(0, buffer.ScrapBursts);
        Assert.Equal(0f, buffer.currentNailBuffedPercentage);
    }
}
