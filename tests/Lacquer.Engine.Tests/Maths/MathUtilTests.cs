/*
 * Checks the maths helpers at their edges, the seeded random generator, and how transforms combine
 * with their parents. The helper tests are pure calls with fixed inputs, and only the last test
 * needs a GameHost, because it works on objects in a world. Results with rounding error are
 * compared within a tolerance.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Tests.Maths;

public class MathUtilTests
{
    /// <summary>
    /// Exact halves go to the even neighbour, so 1.5 and 2.5 both give 2. The rows at 2.4999 and
    /// 2.5001 show that only a true half is treated this way.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    public void RoundingSendsHalvesToEven(float value, int expected) => Assert.Equal(expected, MathUtil.RoundToInt(value));

    /// <summary>
    /// With the bounds reversed, 5 is below the min of 10, so min is returned. Math.Clamp would
    /// throw for the same arguments.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)] // min > max never throws
    public void ClampNeverThrows(float v, float min, float max, float expected) => Assert.Equal(expected, MathUtil.Clamp(v, min, max));

    /// <summary>
    /// A factor of 1.6 is held to 1 and gives 10, and -0.5 is held to 0.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 10f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 2.5f)]
    public void LerpClampsItsFactor(float t, float expected) => Assert.Equal(expected, MathUtil.Lerp(0f, 10f, t), 4);

    /// <summary>
    /// Dividing a zero vector by its length gives NaN, so each helper must return a defined value
    /// instead.
    /// </summary>
    [Fact]
    public void ZeroVectorsAreSafe()
    {
        Assert.Equal(Vector3.Zero, MathUtil.SafeNormalize(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, MathUtil.LookRotation(Vector3.Zero));
        Assert.Equal(0f, MathUtil.AngleBetween(Vector3.Zero, Vector3.UnitX));
    }

    /// <summary>
    /// Straight up, (0, 1, 0), is the delicate row: it is parallel to the usual up axis, so a cross
    /// product with that axis is zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 0)]
    [InlineData(-1, -1, 0.5f)]
    public void LookRotationPointsForwardAlongTheDirection(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        // Forward is the negative Z axis in this engine.
        var forward = Vector3.Transform(-Vector3.UnitZ, MathUtil.LookRotation(dir));
        Assert.True(Vector3.Distance(dir, forward) < 1e-4f, $"{forward} vs {dir}");
    }

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 200, 30)]
    public void EulerRoundTrips(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        // Rotations are compared, not angles, since different angles can describe the same
        // rotation. The absolute value is needed because q and -q are the same rotation too.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void RandomDrawsStayInHalfOpenRangeAndRepeatWithTheSeed()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 1000; i++)
        {
            int x = a.Range(3, 7);
            Assert.InRange(x, 3, 6);
            // Both generators have to draw in each pass, or their sequences would drift apart.
            Assert.Equal(x, b.Range(3, 7));
        }
        // An empty range returns its lower bound, although the upper bound is otherwise excluded.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void WorldPoseFollowsParentsAndReparentingKeepsIt()
    {
        using var host = new GameHost();
        var parent = host.World.Create("parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var child = host.World.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, -1); // one unit forward of the parent
        Assert.True(Vector3.Distance(parent.Transform.Position + parent.Transform.Forward, child.Transform.Position) < 1e-5f);

        var world = child.Transform.Position;
        // Without a second argument, SetParent keeps the world pose, and a null parent makes the
        // object a root of the active scene.
        child.Transform.SetParent(null);
        Assert.True(Vector3.Distance(world, child.Transform.Position) < 1e-5f);
        Assert.Contains(child, host.World.Scenes.Active.RootObjects);
    }
}
