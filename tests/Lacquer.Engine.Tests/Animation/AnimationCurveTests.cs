/*
 * Checks curve evaluation at keys, between them and beyond both ends, where the value holds.
 */
using Lacquer.Engine.Animation;

namespace Lacquer.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void LinearCurveInterpolatesAndHoldsItsEnds(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Fact]
    public void PopCurveOvershootsBetweenKeysAndLandsOnItsKeys()
    {
        // The keys are given out of order on purpose; StartTime 0 and EndTime 1 below show that
        // the curve sorts them.
        var pop = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f), new Keyframe(0.5f, 1.2f));
        Assert.Equal(1.2f, pop.Evaluate(0.5f), 5);
        Assert.Equal(1f, pop.Evaluate(1f), 5);
        Assert.True(pop.Evaluate(0.6f) > 1f);
        Assert.Equal(0f, pop.StartTime);
        Assert.Equal(1f, pop.EndTime);
    }

    [Fact]
    public void TangentsShapeTheSegment()
    {
        var flat = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        Assert.True(flat.Evaluate(0.1f) < 0.1f, "flat ends start slowly");
        // A slope of 3 leaving the first key would reach 0.3 at time 0.1 on a straight run, so the
        // bound of 0.2 tells it from the linear 0.1.
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f));
        Assert.True(steep.Evaluate(0.1f) > 0.2f);
    }

    [Fact]
    public void EmptyAndSingleKeyCurvesAreConstant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(2f, AnimationCurve.Constant(2f).Evaluate(-5f));
        Assert.Equal(2f, AnimationCurve.Constant(2f).Evaluate(5f));
    }
}
