/*
 * Checks nail filing along two routes: a filer driven by a simulated pointer inside a CareRig, and
 * a mesh deformer called directly on plain boxes. The rig tests share one path: start the
 * NailFiler activity, place a file at the first guide point, wait for it to come to rest, then
 * press, let time run and release. Coming to rest has to be awaited first, because the tests press
 * only once the movement towards the point is complete.
 */
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Physics;
using Lacquer.Game.Activities.Filing;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Cuticles;

namespace Lacquer.Game.Tests.Filing;

public class FilerTests
{
    /// <summary>A file resting at the first filing point of the rig's nail set, ready to use.</summary>
    private static Filer FileAtFirstPoint(CareRig rig)
    {
        // The filing layer is switched on before the guide beneath the nail set is looked up and
        // the file is placed on it.
        rig.NailSet.Transform.Find(NailSetModel.FilingLayer)!.GameObject.SetActive(true);
        var point = rig.NailSet.GetComponentInChildren<NailFilingGuide>()!.GuidePoints[0];
        var template = FilingScenePart.EquipFile(ToolModels.NailFile(GameContentLabels.Labels)).GameObject;
        var file = rig.World.Instantiate(template, point.Position, MathUtil.LookRotation(point.Forward, Vector3.UnitY));
        var filer = file.GetComponent<Filer>()!;
        filer.isInteractable = true;
        rig.Flow.Host.Step();
        return filer;
    }

    /// <summary>
    /// The same hold is run at both levels: level 1 must give no frown, level 2 exactly two.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void HoldingAtTheDeepestPointHurtsFromTheSecondLevelOnEveryOuchPeriod(int level, int ouches)
    {
        using var rig = new CareRig(level);
        rig.Start("NailFiler");
        var filer = FileAtFirstPoint(rig);
        Assert.True(rig.Flow.RunUntil(() => filer.MovementTowardsPointComplete, 5f), "the file never came to rest");
        rig.Pointer.Press(new Vector2(270f, 400f));
        var dust = rig.Effects.filerDustParticleSystem!;
        Assert.True(rig.Flow.RunUntil(() => dust.ParticleCount > 0, 3f), "no dust while filing");
        Assert.NotNull(filer.GetComponent<MeshDeformer>()!.MeshToDeform);
        Assert.True(rig.Flow.RunUntil(() => filer.hasReachedMaximumFilingPoint, 5f), "the file never reached its deepest point");
        // The wait is one full repeat period plus 1.1 seconds, counted from the deepest point, and
        // both expected frowns must have come by its end.
        rig.Seconds(Filer.OuchRepeatSeconds + 1.1f);
        Assert.Equal(ouches, rig.Frowns);
        // Comparing with ouches > 0 makes one line demand the effect at level 2 and its absence at
        // level 1.
        Assert.Equal(ouches > 0, rig.Splashes > 0);
        Assert.Equal(ouches > 0, rig.Manager.failToPerformActivityCorrectly);
        // The splash yelps and the customer scolds.
        Assert.Equal(ouches > 0, rig.Flow.Sounds.Played.Contains("sfx:" + Lacquer.Content.Audio.SoundNames.Hurt));
        Assert.Equal(ouches > 0, rig.Flow.Sounds.Played.Any(p => p.StartsWith("voice:scold_", StringComparison.Ordinal)));
        rig.Pointer.Release();
        rig.Flow.Host.Step();
        // A release after the deepest point moves the filer on from position 0 to 1, whether or
        // not it hurt.
        Assert.Equal(1, filer.currentIndex);
    }

    [Fact]
    public void AReleaseBeforeTheSliderPassesItsMarkStaysAtThePositionAndKeepsTheSlider()
    {
        using var rig = new CareRig();
        rig.Start("NailFiler");
        var filer = FileAtFirstPoint(rig);
        Assert.True(rig.Flow.RunUntil(() => filer.MovementTowardsPointComplete, 5f));
        rig.Pointer.Press(new Vector2(270f, 400f));
        rig.Seconds(0.5f);
        rig.Pointer.Release();
        rig.Seconds(0.1f);
        float kept = filer.SliderValue;
        // The lower bound shows that the slider moved and did not drop to zero on release; the
        // upper one that the release came before the mark, which is why the index is still 0.
        Assert.InRange(kept, 0.3f, Filer.AdvanceThreshold);
        Assert.Equal(0, filer.currentIndex);
        rig.Pointer.Press(new Vector2(270f, 400f));
        rig.Seconds(0.6f);
        Assert.True(filer.SliderValue > kept);
    }

    [Fact]
    public void FiveSeparateNailsEachWearTheirOwnVertices()
    {
        using var host = new Engine.Hosting.GameHost();
        var nails = new MeshCollider[5];
        for (int i = 0; i < nails.Length; i++)
        {
            var nail = host.World.Create($"Nail_{i}");
            nail.Transform.Position = new Vector3(3f * i, 0f, 0f);
            // Each box has its own turn and place, for example box 3 at x = 9 turned by 1.2
            // radians, so mixing up local and world space would show.
            nail.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f * i);
            nails[i] = nail.AddComponent<MeshCollider>();
            nails[i].Mesh = Primitives.Box(Vector3.One);
        }
        var deformer = host.World.Create("File").AddComponent<MeshDeformer>();
        host.Step();
        // ToArray takes copies, so the deformation cannot change the vertices it is compared with.
        var before = nails.Select(n => n.Mesh!.Vertices.ToArray()).ToArray();
        var target = nails[3];
        var corner = target.Transform.TransformPoint(target.Mesh!.Vertices[0]);

        deformer.DeformMesh(target, corner + new Vector3(0.01f), -Vector3.UnitX, 1f, 0.5f);

        for (int i = 0; i < nails.Length; i++)
            if (i != 3) Assert.Equal(before[i], nails[i].Mesh!.Vertices);
        var moved = target.Transform.TransformPoint(target.Mesh.Vertices[0]);
        // The corner must travel the full 0.5 along negative X in world space, although the given
        // point lies 0.01 off it on each axis.
        Assert.Equal(corner - Vector3.UnitX * 0.5f, moved, new Vector3Comparer(1e-4f));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must therefore share a hash code; a
        /// constant is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
