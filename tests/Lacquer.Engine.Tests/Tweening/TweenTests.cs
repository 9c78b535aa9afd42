/*
 * Drives single tweens through the host and checks their values, callbacks and lifetime. Some
 * start from Transform methods such as MoveTo, others from Tweens.To with a getter and setter over
 * a captured local. Options are chained on before the first frame runs; stepping the host then
 * advances the tween and calls the setter. Finished, killed and failed tweens must all leave the
 * world's TweenSystem, which is what the active count watches.
 */
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Tweening;

namespace Lacquer.Engine.Tests.Tweening;

// The host runs 60 frames per real second; tweens advance after Update.
public class TweenTests : IDisposable
{
    private readonly GameHost _host = new();

    /// <summary>
    /// Some tests provoke errors on purpose; they still reach the log entries but not the test
    /// output.
    /// </summary>
    public TweenTests() => _host.World.Logger.EchoToStandardError = false;

    public void Dispose() => _host.Dispose();

    private Transform NewObject(string name = "o") => _host.World.Create(name).Transform;

    private int ActiveTweens => TweenSystem.Of(_host.World).ActiveCount;

    [Fact]
    public void MoveReachesItsTargetExactlyAndCompletesOnce()
    {
        var t = NewObject();
        int completions = 0;
        t.MoveTo(new Vector3(6, 0, 0), 1f).SetEase(Ease.InOutCubic).OnComplete(() => completions++);
        _host.Run(30);
        // Half way, InOutCubic is at 0.5, so X is about 3. The curve is steepest there, moving
        // about 0.3 per frame, which the range allows for.
        Assert.InRange(t.Position.X, 2.5f, 3.5f);
        _host.Run(40);
        // Compared without tolerance: the last update must write the target itself, not a rounded
        // sum.
        Assert.Equal(new Vector3(6, 0, 0), t.Position);
        Assert.Equal(1, completions);
        Assert.Equal(0, ActiveTweens);
    }

    [Fact]
    public void DuringTheDelayTheValueKeepsWhatItHadEvenWithAFromValue()
    {
        var t = NewObject();
        t.LocalScale = new Vector3(5);
        t.ScaleTo(2f, 1f).From(Vector3.Zero).SetDelay(0.5f);
        // Frame 25 is 0.42 seconds, still within the delay, so the From value must not have been
        // written yet.
        _host.Run(25);
        Assert.Equal(new Vector3(5), t.LocalScale);
        _host.Run(10);
        // At frame 35 the tween is 0.08 seconds in. A small scale shows that it set out from zero,
        // not from the 5 it held before.
        Assert.InRange(t.LocalScale.X, 0.01f, 0.5f);
        _host.Run(60);
        Assert.Equal(new Vector3(2), t.LocalScale);
    }

    [Theory]
    [InlineData(2, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    public void FiniteLoopsEndWhereTheirLastPassEnds(int loops, LoopType type, float expectedEnd)
    {
        float value = 0f;
        int completions = 0;
        // Tweens.To names no world, so this host's world is made the current one first.
        _host.World.MakeCurrent();
        Tweens.To(() => value, v => value = v, 10f, 0.5f).SetLoops(loops, type).OnComplete(() => completions++);
        // A pass lasts 30 frames, so this stops three frames short of the end: frame 57 for two
        // loops. The next 10 frames cross it.
        _host.Run(30 * loops - 3);
        Assert.Equal(0, completions);
        _host.Run(10);
        Assert.Equal(expectedEnd, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void RestartJumpsBackAndYoyoTurnsAround()
    {
        float restart = 0f, yoyo = 0f;
        Tweens.To(() => restart, v => restart = v, 10f, 1f).SetLoops(-1);
        Tweens.To(() => yoyo, v => yoyo = v, 10f, 1f).SetLoops(-1, LoopType.Yoyo);
        // Frame 57 is 0.95 seconds, just before the first pass ends. Nine more frames reach 1.1
        // seconds, a tenth into the second pass, where the two loop types differ most clearly.
        _host.Run(57);
        Assert.True(restart > 9f && yoyo > 9f);
        _host.Run(9);
        Assert.True(restart < 1.5f, $"restart jumps back, got {restart}");
        Assert.True(yoyo > 8.5f, $"yoyo comes back gradually, got {yoyo}");
        // A loop count of -1 does not run out: both tweens are still active after 666 frames,
        // about 11 passes.
        _host.Run(600);
        Assert.Equal(2, ActiveTweens);
    }

    [Fact]
    public void KillByIdAbortsOnlyThoseTweensAndKeepsTheirValue()
    {
        float a = 0f, b = 0f;
        bool aborted = false, completed = false;
        Tweens.To(() => a, v => a = v, 1f, 1f).SetId("fill").OnAbort(() => aborted = true).OnComplete(() => completed = true);
        Tweens.To(() => b, v => b = v, 1f, 1f).SetId("other");
        _host.Run(30);
        // The return value is the number of tweens killed. A plain kill raises OnAbort and leaves
        // the value wherever it had got to.
        Assert.Equal(1, Tweens.KillById("fill"));
        float frozen = a;
        _host.Run(60);
        Assert.Equal(frozen, a);
        Assert.True(aborted);
        Assert.False(completed);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEnd()
    {
        var t = NewObject();
        bool completed = false;
        t.MoveLocalTo(new Vector3(0, 3, 0), 2f).SetId(7).OnComplete(() => completed = true);
        _host.Run(5);
        // Completing jumps to the end inside this call, with no further frame, and raises
        // OnComplete. The id here is a number, while other tests use strings.
        Tweens.KillById(7, complete: true);
        Assert.Equal(new Vector3(0, 3, 0), t.LocalPosition);
        Assert.True(completed);
    }

    [Fact]
    public void KillByTargetObjectStopsTheTweensOfItsTransformAndComponents()
    {
        var t = NewObject();
        var other = NewObject("other");
        var probe = t.GameObject.AddComponent<TweenProbe>();
        t.ScaleTo(3f, 1f);
        // This tween only has two delegates, so SetTarget is what ties it to the probe and lets a
        // kill by game object find it.
        Tweens.To(() => probe.Level, v => probe.Level = v, 1f, 1f).SetTarget(probe);
        other.ScaleTo(3f, 1f);
        // The two are the scale tween on the object's transform and the one aimed at its
        // component; the other object's tween must survive.
        Assert.Equal(2, Tweens.KillByTarget(t.GameObject));
        Assert.Equal(1, ActiveTweens);
        Assert.Equal(1, other.KillTweens());
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void ScaledTweensStopAtTimeScaleZeroAndRealTimeTweensDoNot(bool realTime, float expected)
    {
        float value = 0f;
        _host.World.Time.TimeScale = 0f;
        Tweens.To(() => value, v => value = v, 1f, 0.5f).SetRealTime(realTime);
        _host.Run(60);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweensSilently()
    {
        var t = NewObject();
        bool called = false;
        t.MoveTo(Vector3.One, 1f).OnComplete(() => called = true).OnAbort(() => called = true);
        _host.Run(5);
        // Destroying the target is neither completion nor abort, so neither callback may run, and
        // no update may log an error by touching the destroyed object.
        _host.World.Destroy(t.GameObject);
        _host.Run(100);
        Assert.False(called);
        Assert.Equal(0, ActiveTweens);
        Assert.DoesNotContain(_host.World.Logger.Entries, e => e.Level == Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void FadeChangesOnlyTheAlpha()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        Tweens.Fade(() => colour, c => colour = c, 0f, 0.5f);
        _host.Run(40);
        // The getter and setter carry the whole colour, so an exact match shows that red, green
        // and blue were written back unchanged.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), colour);
    }

    [Fact]
    public void PunchScaleReturnsToTheStartingScale()
    {
        var t = NewObject();
        t.LocalScale = new Vector3(2);
        float peak = 0f;
        t.PunchScale(new Vector3(1), 0.5f);
        for (int i = 0; i < 40; i++)
        {
            _host.Step();
            peak = MathF.Max(peak, t.LocalScale.X);
        }
        // The punch adds its amount times the curve to the starting scale: a kick near 1 takes 2
        // to about 3, and the curve's end at 0 brings it back to 2.
        Assert.True(peak > 2.8f, $"peak {peak}");
        Assert.Equal(2f, t.LocalScale.X, 4);
    }

    [Fact]
    public void AuthoredCurveCanOvershoot()
    {
        float value = 0f, peak = 0f;
        var pop = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f));
        Tweens.To(() => value, v => { value = v; peak = MathF.Max(peak, v); }, 10f, 1f).SetEase(pop);
        _host.Run(70);
        // The middle key of 1.2 scales the target of 10 up to 12. Sampling once per frame may miss
        // the very top, and the upper limit leaves only rounding room.
        Assert.InRange(peak, 11.8f, 12.01f);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void ZeroDurationJumpsToTheEndAfterTheDelay()
    {
        float value = 0f;
        bool done = false;
        Tweens.To(() => value, v => value = v, 4f, 0f).SetDelay(0.1f).OnComplete(() => done = true);
        // The delay is 6 frames, so frame 3 comes before it and frame 8 after. With no duration to
        // divide by, the tween must go straight to its target.
        _host.Run(3);
        Assert.Equal(0f, value);
        _host.Run(5);
        Assert.Equal(4f, value);
        Assert.True(done);
    }

    [Fact]
    public void FailingSetterIsLoggedAndStopped()
    {
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        _host.Run(3);
        // The exception must not escape from Run, and the tween is dropped after failing instead
        // of throwing again on later frames.
        Assert.Equal(0, ActiveTweens);
        Assert.True(_host.World.Logger.Contains("tween failed"));
    }

    public sealed class TweenProbe : Component
    {
        public float Level;
    }
}
