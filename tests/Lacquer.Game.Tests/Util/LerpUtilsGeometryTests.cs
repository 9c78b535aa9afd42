/*
 * Checks the LerpUtils helpers that return their result at once, from random choice to projection,
 * distance and mesh area. The random ones take no world argument, so a test calls MakeCurrent
 * first, and the seed given to that GameWorld makes its draws repeatable. The other tests pass in
 * everything the helper needs.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Meshes;
using Lacquer.Game.Util;

namespace Lacquer.Game.Tests.Util;

public class LerpUtilsGeometryTests
{
    [Fact]
    public void RandomItemOfAnEmptyListLogsTheFixedMessageAndReturnsNothing()
    {
        using var world = new GameWorld(7);
        world.Logger.EchoToStandardError = false;
        world.MakeCurrent();
        var picked = LerpUtils.RandomItem(Array.Empty<string>());
        Assert.Null(picked);
        // An empty list gives the element type's default, null above and 0 here, instead of
        // throwing. Each call logs once, hence the count of two.
        Assert.Equal(0, LerpUtils.RandomItem(new List<int>()));
        Assert.Equal(2, world.Logger.Count("Cannot select a random item from an empty list"));
        Assert.True(world.Logger.Contains(LerpUtils.EmptyListMessage, LogLevel.Error));
    }

    [Fact]
    public void RandomItemReachesEveryElementAndRepeatsWithTheSeed()
    {
        var items = new[] { "a", "b", "c", "d" };
        string Draw(int seed)
        {
            // Each run needs a new world: a second run in the same one would carry on the sequence
            // instead of restarting it.
            using var world = new GameWorld(seed);
            world.MakeCurrent();
            var seen = new System.Text.StringBuilder();
            for (int i = 0; i < 200; i++) seen.Append(LerpUtils.RandomItem(items));
            return seen.ToString();
        }
        var first = Draw(3);
        Assert.Equal(first, Draw(3));
        foreach (var item in items) Assert.Contains(item, first);
    }

    /// <summary>
    /// Without the flag the axis is scaled to unit length, so the dot product with (3, 4, 5) is 4.
    /// With it, (0, 2, 0) gives 8, times the axis again, so 16. A zero axis has no direction and
    /// must give zero, not NaN.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, Vector3> AxisProjections => new()
    {
        { new Vector3(0, 2, 0), new Vector3(3, 4, 5), false, new Vector3(0, 4, 0) },
        // The caller says the axis is normalised when it is not: the length is trusted.
        { new Vector3(0, 2, 0), new Vector3(3, 4, 5), true, new Vector3(0, 16, 0) },
        { new Vector3(1, 0, 0), new Vector3(-3, 4, 5), true, new Vector3(-3, 0, 0) },
        { Vector3.Zero, new Vector3(3, 4, 5), false, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(AxisProjections))]
    public void NearestPointOnAxisProjectsOntoTheLineThroughTheOrigin(Vector3 axis, Vector3 point, bool normalised, Vector3 expected) =>
        Assert.Equal(expected, LerpUtils.NearestPointOnAxis(axis, point, normalised));

    [Fact]
    public void ClosestTransformPrefersTheFirstOnATieAndIsNothingForNone()
    {
        using var world = new GameWorld();
        var from = world.Create("from").Transform;
        Transform At(string name, Vector3 p)
        {
            var t = world.Create(name).Transform;
            t.Position = p;
            return t;
        }
        var far = At("far", new Vector3(5, 0, 0));
        // Both left and right lie 1 away, so a later candidate must be strictly nearer to replace
        // an earlier one.
        var left = At("left", new Vector3(-1, 0, 0));
        var right = At("right", new Vector3(1, 0, 0));
        Assert.Same(left, LerpUtils.GetClosestTransform(new[] { far, left, right }, from));
        Assert.Null(LerpUtils.GetClosestTransform(Array.Empty<Transform>(), from));
    }

    [Fact]
    public void MeshAreaIsTwiceTheSurface()
    {
        var quad = new Mesh("quad")
        {
            Vertices = new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 3, 0), new Vector3(0, 3, 0) },
        };
        // Each triangle's edges have a cross product of length 6. The helper sums these without
        // halving, so a surface of 6 gives 12.
        quad.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
        Assert.Equal(12f, LerpUtils.AreaOfMeshViaTriangles(quad), 4);
    }

    [Fact]
    public void ThrowDirectionStaysInsideItsBoxAndAZeroBoxGivesTheCentre()
    {
        using var world = new GameWorld(11);
        world.MakeCurrent();
        var centre = new Vector3(1, 2, 3);
        Assert.Equal(centre, LerpUtils.ReturnVectorToThrowRandomlyInACone(centre, 0, 0, 0));
        for (int i = 0; i < 100; i++)
        {
            // Taking the centre off leaves the random part, which shows that 1, 2 and 3 are half
            // extents.
            var v = LerpUtils.ReturnVectorToThrowRandomlyInACone(centre, 1, 2, 3) - centre;
            Assert.InRange(v.X, -1f, 1f);
            Assert.InRange(v.Y, -2f, 2f);
            Assert.InRange(v.Z, -3f, 3f);
        }
    }

    [Fact]
    public void ReplaceYOnlyKeepsTheOtherAxes() =>
        Assert.Equal(new Vector3(1, 9, 3), LerpUtils.ReplaceYOnly(new Vector3(1, 2, 3), 9));
}
