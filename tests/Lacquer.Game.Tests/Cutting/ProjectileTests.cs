using System.Numerics;
using Lacquer.Game.Activities.Cutting;

namespace Lacquer.Game.Tests.Cutting;

public class ProjectileTests
{
    private static readonly Vector3 Gravity = new(0f, -981f, 0f);

    // Far, near, straight up beyond the starting speed, below, and a target the first speeds cannot reach.
    [Theory]
    [InlineData(30f, 0f, 10f, 20f, 0.05f)]
    [InlineData(2f, 1f, 0f, 20f, 0.05f)]
    [InlineData(0.5f, 60f, 0f, 20f, 0.5f)]
    [InlineData(-5f, -40f, 3f, 20f, 1f)]
    [InlineData(300f, 0f, 0f, 1f, 0f)]
    public void The_launch_lands_on_the_target(float dx, float dy, float dz, float speed, float arch)
    {
        var source = new Vector3(1f, 75f, -3f);
        var target = source + new Vector3(dx, dy, dz);
        var v = Projectile.LaunchVelocityChange(source, target, Gravity, speed, arch);
        Assert.True(float.IsFinite(v.X + v.Y + v.Z), $"finite launch {v}");
        Assert.True(v.LengthSquared() > 0f);
        // The flight time from the steady sideways motion, then where the body is at that time.
        var delta = target - source;
        float time = new Vector2(delta.X, delta.Z).Length() / new Vector2(v.X, v.Z).Length();
        var landed = source + v * time + 0.5f * Gravity * time * time;
        Assert.True(Vector3.Distance(landed, target) < 0.05f, $"lands at {landed}, target {target}");
    }

    [Fact]
    public void A_target_on_the_source_gets_no_launch_instead_of_a_division_by_zero()
    {
        var p = new Vector3(3f, 4f, 5f);
        Assert.Equal(Vector3.Zero, Projectile.LaunchVelocityChange(p, p, Gravity, 20f, 0.05f));
    }
}
