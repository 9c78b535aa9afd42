using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Game.Activities.Cuticles;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Cuticles;

public class CuticleSystemTests
{
    private static CuticleSystem System(CareRig rig) => rig.NailSet.GetComponentInChildren<CuticleSystem>()!;

    [Theory]
    [InlineData(11, false)]
    [InlineData(10, true)]
    [InlineData(0, true)]
    public void ProgressIsTheShareGoneAndFullOnlyWithTheLastFleck(int left, bool finishes)
    {
        using var rig = new CareRig();
        var system = System(rig);
        rig.Start("CuticlePusher");
        int start = system.LiveCount();
        Assert.Equal(1000, start);
        int toRemove = start - left;
        foreach (var layer in system.CuticleParticleLayers)
        {
            int take = Math.Min(toRemove, layer.ParticleCount);
            toRemove -= take;
            // Each layer's flecks lie on its nail; a box around the whole hand takes the first ones of each.
            while (take-- > 0) layer.RemoveInBox(layer.Positions[0], new Vector3(1e-4f), Quaternion.Identity);
        }
        rig.Seconds(1.1f);
        Assert.Equal(finishes ? 1 : 0, rig.Finishes);
        if (finishes)
        {
            Assert.Equal(1f, rig.Flow.Panel.Progress);
            Assert.Equal(0, system.LiveCount());
        }
        else Assert.Equal(1f - left / 1000f, rig.Flow.Panel.Progress, 5);
    }

    [Fact]
    public void FewFlecksOutsideTheCuticleActivityFinishNothing()
    {
        using var rig = new CareRig();
        var system = System(rig);
        foreach (var layer in system.CuticleParticleLayers) layer.Clear();
        rig.Start("NailPolish");
        rig.Seconds(3f);
        Assert.Equal(0, rig.Finishes);
        rig.Flow.Hub.RaiseOnActivityStarted(rig.Activity("CuticlePusher"), 2);
        rig.Seconds(1.1f);
        // No flecks at all: done at the first check, without dividing by zero.
        Assert.Equal(1, rig.Finishes);
        Assert.Equal(1f, rig.Flow.Panel.Progress);
        rig.Seconds(3f);
        Assert.Equal(1, rig.Finishes);
    }

    [Fact]
    public void PushingOntoTheSkinFoldBleedsAndHurtsOncePerOuch()
    {
        static CuticlePusher live(Engine.Core.GameObject tool) => tool.GetComponent<CuticlePusher>()!;
        using var rig = new CareRig();
        rig.Start("CuticlePusher");
        var pusher = CuticlesScenePart.EquipPusher(ToolModels.CuticlePusher(GameContentLabels.Labels));
        var fold = rig.NailSet.Transform.Find("Edge_Middle")!;
        var tool = rig.World.Instantiate(pusher.GameObject, Vector3.Zero, Quaternion.Identity);
        var tip = tool.Transform.Find(ToolModels.TipName)!;
        // The tip looks down onto the fold from a little above it.
        var foldMesh = fold.GameObject.GetComponent<Engine.Physics.MeshCollider>()!.Mesh!;
        var onFold = fold.TransformPoint(foldMesh.Bounds.Center);
        // Toward the nail from the fold's middle until the tip is over both the fold and the nail's base.
        var physics = Engine.Physics.PhysicsWorld.Of(rig.World);
        var forward = tip.Forward;
        var at = Enumerable.Range(0, 60).Select(k => onFold + new Vector3(0f, 0f, 0.05f * k) - forward * 1.5f).First(origin =>
            physics.Raycast(new Engine.Maths.Ray(origin, forward), out _, 550f, live(tool).NailEdgeLayerMask)
            && physics.SphereCast(origin - forward, CuticlePusher.OverNailRadius, forward, out _, 11f, live(tool).PaintableMeshesLayerMask));
        // Placed before its first frame, so the move there is no stroke.
        tool.Transform.Position += at - tip.Position;
        rig.Pointer.Press(new System.Numerics.Vector2(270f, 400f));
        rig.Seconds(2f);
        Assert.True(live(tool).IsOnEdge && live(tool).IsPushing, $"on edge {live(tool).IsOnEdge}, pushing {live(tool).IsPushing}");
        Assert.True(rig.Splashes > 60, $"{rig.Splashes} splashes in 2 s");
        Assert.Equal(2, rig.Frowns);
        Assert.True(rig.Effects.EdgeBleedingEffect!.ParticleCount > 0);
    }
}
