/*
 * Checks when confetti bursts after care activities, by raising hub events on a CareRig and
 * counting particles in its effects. A completed activity also has to stop the filer dust.
 */
using Lacquer.Game.Tests.Cuticles;

namespace Lacquer.Game.Tests.Hair;

public class ConfettiTests
{
    [Theory]
    [InlineData("NailFiler", true)]
    [InlineData("CuticlePusher", true)]
    [InlineData("HairTrimmer", false)]
    public void ConfettiFollowsACompletedActivityHalfASecondLaterExceptAfterTrimming(string tool, bool confetti)
    {
        using var rig = new CareRig();
        var effects = rig.Effects;
        rig.Seconds(0.1f);
        // Gives the dust system 70 live particles, so that completing the activity has an emission
        // to stop.
        effects.SpawnParticle(effects.filerDustParticleSystem, System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ, 70);
        Assert.Equal(70, effects.filerDustParticleSystem!.ParticleCount);
        rig.Flow.Hub.RaiseOnActivityCompleted(rig.Activity(tool));
        Assert.False(effects.filerDustParticleSystem.IsEmitting);
        rig.Seconds(0.4f);
        // The checks at 0.4 s and 0.6 s bracket the half-second delay: nothing before it, a burst
        // after it unless the tool was the trimmer.
        Assert.Equal(0, effects.confettiBlast!.ParticleCount);
        rig.Seconds(0.2f);
        Assert.Equal(confetti, effects.confettiBlast.ParticleCount > 0);
    }

    [Fact]
    public void TheBigConfettiAnnouncesTheEndOfTrimmingAtOnce()
    {
        using var rig = new CareRig();
        rig.Flow.Hub.RaiseOnHairTrimmingActivityPreFinished();
        rig.Flow.Host.Step();
        Assert.True(rig.Effects.bigConfettiBlast!.ParticleCount > 0);
    }
}
