/*
 * Checks that a tool with ToolAlignment turns to face a nail in front of it and eases back when
 * the nail is gone. FileAndNail sets up both objects in a bare host, and the tests set the held
 * flag on the entity directly, without a pointer, then run time and compare directions.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Tests.Interaction;

public class ToolAlignmentTests
{
    /// <summary>A file at the origin facing −z, with a nail a little ahead whose face is turned 40° about y.</summary>
    private sealed class FileAndNail : IDisposable
    {
        public FileAndNail(bool onlyWhenHeld)
        {
            Nail = Host.World.Create("Nail");
            Nail.Transform.SetPositionAndRotation(new Vector3(0f, 0f, -0.5f), MathUtil.Euler(0f, 40f, 0f));
            Nail.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.2f);
            var file = Host.World.Create("File");
            file.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.4f, 0.1f);
            Entity = file.AddComponent<InteractableEntity>();
            Alignment = file.AddComponent<ToolAlignment>();
            Alignment.shouldOnlyAlignWhenHold = onlyWhenHeld;
            Host.Step();
        }

        /// <summary>
        /// This initializer runs before the constructor body, which already needs the host to
        /// create its objects.
        /// </summary>
        public GameHost Host { get; } = new();
        public GameObject Nail { get; }
        public InteractableEntity Entity { get; }
        public ToolAlignment Alignment { get; }
        public Vector3 NailFacing => Nail.Transform.Forward;
        public Vector3 FileForward => Alignment.Transform.Forward;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AFileAtRestThatAlignsOnlyWhenHeldKeepsItsRotationAgainstANail()
    {
        using var stage = new FileAndNail(onlyWhenHeld: true);
        // The nail stands 40° askew in front of the file for the whole second, so only the held
        // flag keeps the file from turning.
        stage.Host.RunSeconds(1f);
        Assert.Equal(Quaternion.Identity, stage.Alignment.Transform.Rotation);
    }

    [Fact]
    public void AHeldFileTurnsItsFaceAgainstTheNailAndEasesBackWhenItLosesIt()
    {
        using var stage = new FileAndNail(onlyWhenHeld: true);
        stage.Entity.IsPicked = true;
        // The turn is eased, so it gets 3 s to close the 40° gap to within 3°.
        stage.Host.RunSeconds(3f);
        Assert.True(stage.Alignment.gotHit);
        Assert.InRange(MathUtil.AngleBetween(stage.NailFacing, stage.FileForward), 0f, 3f);

        stage.Nail.SetActive(false);
        stage.Host.Step();
        // Losing the nail restarts the easing from zero; the count then reaches about 0.3 after
        // one second, and five seconds in all bring the file back to facing -z.
        Assert.Equal(0f, stage.Alignment.timeCount);
        stage.Host.RunSeconds(1f);
        Assert.Equal(0.3f, stage.Alignment.timeCount, 1);
        stage.Host.RunSeconds(4f);
        Assert.InRange(MathUtil.AngleBetween(-Vector3.UnitZ, stage.FileForward), 0f, 1f);
    }
}
