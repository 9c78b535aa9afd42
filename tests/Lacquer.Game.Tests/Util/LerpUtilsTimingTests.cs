/*
 * Checks when the LerpUtils routines read, write and finish, on the clock of a test host. Each
 * test builds a MotionHost, hands it a routine through Start, moves time on with Seconds or Frames
 * where needed, and compares the object with the value it should have by then. Start runs a
 * routine up to its first wait, so some results are asserted with no time passing. Most end values
 * are compared exactly, because a finished routine must land on its target; values in mid-flight
 * get a range, since they depend on where the frames fall.
 */
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Util;

namespace Lacquer.Game.Tests.Util;

public class LerpUtilsTimingTests
{
    [Fact]
    public void DelayedFillKeepsItsOldValueThenEndsExactlyOnTheFinalValue()
    {
        using var m = new MotionHost();
        var image = m.World.Create("fill").AddComponent<Image>();
        image.FillAmount = 0.3f;
        bool done = false;
        m.Start(LerpUtils.LerpFillAmount(image, 0f, 1f, 1f, 0.5f, () => done = true));

        // Still inside the 0.5 s delay, so the fill must not have jumped to the start value of 0
        // yet.
        m.Seconds(0.45);
        Assert.Equal(0.3f, image.FillAmount);
        // Now 0.75 s in, which is 0.25 s into a one-second fill from 0 to 1, so about 0.25. The
        // old 0.3 plays no part once the delay is over.
        m.Seconds(0.3);
        Assert.InRange(image.FillAmount, 0.2f, 0.35f);
        m.Seconds(0.8);
        Assert.Equal(1f, image.FillAmount);
        Assert.True(done);
    }

    /// <summary>
    /// Zero would divide by zero in an elapsed / duration step, and a negative duration would give
    /// a negative progress; both must count as already finished.
    /// </summary>
    public static TheoryData<float> NonPositiveDurations => new() { 0f, -1f };

    [Theory]
    [MemberData(nameof(NonPositiveDurations))]
    public void ElapsedFormWithNoDurationSetsTheFinalValueAndCallsBack(float duration)
    {
        using var m = new MotionHost();
        var image = m.World.Create("img").AddComponent<Image>();
        image.FillAmount = 0.8f;
        var target = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        bool done = false;
        // No time is advanced between Start and the asserts, so the final value and the callback
        // have to come before the routine's first wait.
        m.Start(LerpUtils.LerpFillAmount(image, 0f, 0.25f, duration, 0f, () => done = true));
        m.Start(LerpUtils.LerpColor(image, Color.White, target, duration, 0f));
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(target, image.Color);
        Assert.True(done);
    }

    [Theory]
    [MemberData(nameof(NonPositiveDurations))]
    public void PercentFormWithNoDurationSetsTheFinalValueAtOnce(float duration)
    {
        using var m = new MotionHost();
        var text = m.World.Create("label").AddComponent<Text>();
        text.Color = new Color(0.5f, 0.6f, 0.7f, 1f);
        m.Start(LerpUtils.FadeTextLabel(text, fading: true, duration));
        // Fading out only takes the alpha to 0; the red, green and blue set above must survive.
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, 0f), text.Color);

        bool done = false;
        var t = m.World.Create("pop").Transform;
        m.Start(LerpUtils.LerpTransformScale(t, duration, Vector3.One, new Vector3(2f), AnimationCurve.Linear(0, 0, 1, 1), () => done = true));
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void FadeInEndsOnFullAlphaKeepingTheColour()
    {
        using var m = new MotionHost();
        var image = m.World.Create("img").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.9f);
        // The alpha was 0.9, yet just after Start it must be near 0: a fade in begins from
        // transparent, not from the alpha it finds.
        m.Start(LerpUtils.FadeGraphic(image, fading: false, 0.3f));
        Assert.InRange(image.Color.A, 0f, 0.1f);
        m.Seconds(0.4);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.Color);
    }

    // A duration that the frame time does not divide: the last step would land past the target without the clamp.
    [Theory]
    [InlineData(0.35f, 0f)]
    [InlineData(0.35f, 0.2f)]
    [InlineData(1.01f, 0f)]
    public void RectSlideLandsExactlyOnItsTarget(float duration, float delay)
    {
        using var m = new MotionHost();
        var rect = RectTransform.Of(m.World.Create("panel"));
        rect.AnchoredPosition = new Vector2(0.1f, 0.7f);
        var offset = new Vector2(0.2f, -1234.567f);
        // Worked out with the same single addition of start and offset, so exact equality holds
        // only if the routine ends on that sum and not on a total of rounded per-frame steps.
        var expected = rect.AnchoredPosition + offset;
        m.Start(LerpUtils.LerpUiRectPosBy(rect, offset, duration, delay));
        m.Seconds(delay + duration + 0.1);
        Assert.Equal(expected, rect.AnchoredPosition);
    }

    [Fact]
    public void RectSlideTakesItsStartBeforeTheDelay()
    {
        using var m = new MotionHost();
        var rect = RectTransform.Of(m.World.Create("panel"));
        rect.AnchoredPosition = new Vector2(10f, 0f);
        // The start (10, 0) is read here, when the routine starts. The move to (500, 500) during
        // the delay is therefore overwritten, and the slide ends on (10, 100) instead of (500,
        // 600).
        m.Start(LerpUtils.LerpUiRectPosBy(rect, new Vector2(0f, 100f), 0.2f, 0.5f));
        m.Seconds(0.2);
        rect.AnchoredPosition = new Vector2(500f, 500f);
        m.Seconds(1.0);
        Assert.Equal(new Vector2(10f, 100f), rect.AnchoredPosition);
    }

    [Fact]
    public void AlphaLerpTakesTheColourAsItIsWhenTheDelayEnds()
    {
        using var m = new MotionHost();
        var image = m.World.Create("img").AddComponent<Image>();
        image.Color = Color.Red;
        m.Start(LerpUtils.LerpAlpha(image, 1f, 0.25f, 0.2f, 0.3f));
        m.Seconds(0.1);
        Assert.Equal(Color.Red, image.Color);
        // Recoloured while the routine is still waiting. The end value must be blue with alpha
        // 0.25; a colour captured at Start would bring the red back.
        image.Color = Color.Blue;
        m.Seconds(0.6);
        Assert.Equal(Color.Blue.WithAlpha(0.25f), image.Color);
    }

    // A curve that keeps rising past 1: read beyond the end, the pop would finish above its final scale.
    [Theory]
    [InlineData(0.35f)]
    [InlineData(0.5f)]
    [InlineData(1.01f)]
    public void ScalePopEndsOnItsFinalScale(float time)
    {
        using var m = new MotionHost();
        var t = m.World.Create("pop").Transform;
        // At progress 1 the curve gives 1, so the scale is 1 + 2 × 1 = 3. Read at 1.03 after an
        // uneven last frame, it would give 3.06.
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        m.Start(LerpUtils.LerpTransformScale(t, time, Vector3.One, new Vector3(3f), curve, 0f));
        m.Seconds(time + 0.1);
        Assert.Equal(new Vector3(3f), t.LocalScale);
    }

    [Fact]
    public void OvershootingCurvePopsPastTheFinalScale()
    {
        using var m = new MotionHost();
        var t = m.World.Create("pop").Transform;
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f));
        m.Start(LerpUtils.LerpTransformScale(t, 1f, Vector3.Zero, Vector3.One, curve, 0f));
        // From zero to one the scale equals the curve's value, so the peak should be near 1.2. The
        // range leaves room for a frame that misses the key at 0.5, and a lerp clamped to 1 would
        // fail it.
        float largest = 0f;
        // Steps frame by frame to catch the peak; the 70 frames also have to outlast the
        // one-second pop, as the last assert expects it to be finished.
        for (int i = 0; i < 70; i++)
        {
            m.Frames(1);
            largest = MathF.Max(largest, t.LocalScale.X);
        }
        Assert.InRange(largest, 1.15f, 1.25f);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void ActionAfterDelayRunsBeforeTheFirstStep()
    {
        using var m = new MotionHost();
        var t = m.World.Create("pop").Transform;
        t.LocalScale = new Vector3(7f);
        Vector3? seen = null;
        // The action copies the scale it sees. Had the first step run before it, the copy would be
        // close to zero instead of 7.
        m.Start(LerpUtils.LerpTransformScale(t, 0.5f, Vector3.Zero, Vector3.One, AnimationCurve.Linear(0, 0, 1, 1), 0.25f, () => seen = t.LocalScale));
        m.Seconds(0.2);
        Assert.Null(seen);
        Assert.Equal(new Vector3(7f), t.LocalScale);
        // 0.3 s in total, just past the 0.25 s delay.
        m.Seconds(0.1);
        Assert.Equal(new Vector3(7f), seen);
    }

    [Fact]
    public void ThrowArcsInTheGroundPlaneKeepsItsHeightAndLands()
    {
        using var m = new MotionHost();
        var coin = m.World.Create("coin").Transform;
        coin.Position = new Vector3(0f, 5f, 0f);
        bool landed = false;
        float widest = 0f;
        // The flight runs along X with an arc height of 1 sideways along Z. Both end points have Y
        // = 0, but the coin must stay at its own height of 5.
        m.Start(LerpUtils.ProjectileFlight2DZAxis(coin, Vector3.Zero, new Vector3(4f, 0f, 0f), 0.5f, 1f, 0f, AnimationCurve.Linear(0, 0, 1, 1), () => landed = true));
        for (int i = 0; i < 45 && !landed; i++)
        {
            m.Frames(1);
            widest = MathF.Max(widest, coin.Position.Z);
        }
        Assert.True(landed);
        // The arc is widest half way, where Z should reach 1; the lower bound allows for frames on
        // either side of that point, the upper one for rounding.
        Assert.InRange(widest, 0.95f, 1.0001f);
        Assert.Equal(5f, coin.Position.Y);
        Assert.Equal(4f, coin.Position.X, 4);
        Assert.Equal(0f, coin.Position.Z, 4);
    }

    [Theory]
    [MemberData(nameof(NonPositiveDurations))]
    public void ThrowWithNoDurationLandsAtOnce(float duration)
    {
        using var m = new MotionHost();
        var coin = m.World.Create("coin").Transform;
        coin.Position = new Vector3(1f, 2f, 3f);
        bool landed = false;
        // X and Z jump to the target, while the target's Y of 9 is ignored and the coin keeps its
        // 2. The NaN check guards against a 0 / 0 progress reaching the position.
        m.Start(LerpUtils.ProjectileFlight2DZAxis(coin, coin.Position, new Vector3(-4f, 9f, 6f), duration, 1f, 0f, AnimationCurve.Linear(0, 0, 1, 1), () => landed = true));
        Assert.True(landed);
        Assert.Equal(new Vector3(-4f, 2f, 6f), coin.Position);
        Assert.False(float.IsNaN(coin.Position.X));
    }

    [Fact]
    public void RoutineOfADestroyedImageStopsQuietly()
    {
        using var m = new MotionHost();
        var image = m.World.Create("img").AddComponent<Image>();
        bool done = false;
        m.Start(LerpUtils.LerpFillAmount(image, 0f, 1f, 1f, 0f, () => done = true));
        m.World.Destroy(image.GameObject);
        // Longer than the one-second fill, so the callback would have fired by now if the routine
        // had carried on without its image. It must end without calling back and without a logged
        // failure.
        m.Seconds(1.5);
        Assert.False(done);
        Assert.Equal(0, m.World.Logger.Count("failed"));
    }
}
