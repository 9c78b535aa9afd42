/*
 * Each test builds its own GameHost, puts a Probe on an object in the host's world, schedules
 * work, and then steps frames by hand, so 60 frames stand for exactly one real second. Delayed
 * calls, coroutine-style routines and the game clock are tested together because they share one
 * question: which clock counts, scaled or real. Results come back through captured locals such as
 * a frame number, a counter or a flag. The work must be scheduled before the host runs, since only
 * stepping the host moves time on.
 */
using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Timing;

namespace Lacquer.Engine.Tests.Timing;

public sealed class Probe : Component;

/// <summary>
/// Covers calls made through Invoke, InvokeRealtime and InvokeRepeating. Expected frames are delay
/// times 60, divided by the time scale when the call uses the game clock: 1 second at scale 0.5
/// falls due at frame 120, but at frame 60 in real time.
/// </summary>
public class SchedulerTests
{
    // 60 frames per second of real time; the game clock runs at the time scale.
    [Theory]
    [InlineData(1f, false, 1f, 60)]
    [InlineData(0.5f, false, 1f, 120)]
    [InlineData(0.5f, true, 1f, 60)]
    [InlineData(0f, true, 1f, 60)]
    [InlineData(1f, false, 0f, 1)]
    public void DelayedCallRunsAfterItsDelayOnItsClock(float timeScale, bool realTime, float delay, int expectedFrame)
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        host.World.Time.TimeScale = timeScale;
        // Stays at -1 if the call is not made, which lies below each expected range and so fails
        // the test.
        int ranAt = -1;
        if (realTime) probe.InvokeRealtime(() => ranAt = host.World.Time.FrameCount, delay);
        else probe.Invoke(() => ranAt = host.World.Time.FrameCount, delay);
        // 200 frames reach past the latest expected one, 120.
        host.Run(200);
        // One frame of slack either way absorbs rounding when frame times are summed into the
        // delay.
        Assert.InRange(ranAt, expectedFrame - 1, expectedFrame + 1);
    }

    [Fact]
    public void ScaledCallNeverRunsWhilePaused()
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        host.World.Time.TimeScale = 0f;
        bool ran = false;
        probe.Invoke(() => ran = true, 0.1f);
        // 300 frames are 5 real seconds, far beyond the 0.1 second delay, yet no scaled time has
        // passed.
        host.Run(300);
        Assert.False(ran);
        host.World.Time.TimeScale = 1f;
        // The call must have stayed pending through the pause: 10 frames at scale 1 give about
        // 0.17 seconds, enough for the full 0.1 second delay.
        host.Run(10);
        Assert.True(ran);
    }

    [Fact]
    public void CancelByNameCancelsEveryPendingCallOfThatName()
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        int fidgets = 0, others = 0;
        // The same name is given to a one-shot and a repeating call, so a cancel that stopped at
        // the first match would leave fidgets above zero.
        probe.Invoke(() => fidgets++, 0.5f, "Fidget");
        probe.InvokeRepeating(() => fidgets++, 0.2f, 0.2f, "Fidget");
        probe.Invoke(() => others++, 0.5f, "Other");
        probe.CancelInvoke("Fidget");
        // Two seconds pass all the due times, and the single run of the other call shows that the
        // cancel was limited to the name.
        host.Run(120);
        Assert.Equal(0, fidgets);
        Assert.Equal(1, others);
    }

    [Fact]
    public void RepeatingCallRunsOncePerInterval()
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        int count = 0;
        probe.InvokeRepeating(() => count++, 0f, 0.25f);
        host.RunSeconds(1.01f);
        // Calls fall due at 0, 0.25, 0.5, 0.75 and 1.0 seconds. The last is only 0.01 seconds
        // before the end, less than one frame, so both 4 and 5 are accepted.
        Assert.InRange(count, 4, 5);
    }

    [Fact]
    public void DeactivatingTheOwnerStopsItsCallsAndRoutines()
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        bool called = false, resumed = false;
        probe.Invoke(() => called = true, 0.2f);
        probe.StartRoutine(Body());
        // By now the routine has already run up to its wait, so this has to stop a suspended
        // routine as well as a pending call. Left alone they would finish at about frames 6 and
        // 12, well inside the 60 that follow.
        probe.GameObject.SetActive(false);
        host.Run(60);
        Assert.False(called);
        Assert.False(resumed);

        IEnumerator Body()
        {
            yield return Wait.Seconds(0.1f);
            resumed = true;
        }
    }
}

public class RoutineTests
{
    /// <summary>
    /// The wait is 0.5 seconds: 30 frames on the real clock at any scale, and 60 frames on the game
    /// clock at scale 0.5. The last row shows that a real-time wait ends even while the game is
    /// paused.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(0.5f, false, 60)]
    [InlineData(0.5f, true, 30)]
    [InlineData(0f, true, 30)]
    public void WaitsCountTheirOwnClock(float timeScale, bool realTime, int expectedFrame)
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        host.World.Time.TimeScale = timeScale;
        int resumedAt = -1;
        probe.StartRoutine(Body());
        host.Run(200);
        Assert.InRange(resumedAt, expectedFrame - 1, expectedFrame + 1);

        IEnumerator Body()
        {
            yield return realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
            resumedAt = host.World.Time.FrameCount;
        }
    }

    [Fact]
    public void RoutineRunsToFirstWaitAtOnceThenOncePerFrame()
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        var steps = new List<int>();
        probe.StartRoutine(Body());
        // Checked before any frame has run, so the first entry proves that StartRoutine itself
        // executes the body up to its first yield, at frame count 0.
        Assert.Equal([0], steps);
        host.Run(3);
        // Each null yield costs one frame. The body ends on frame 2, and the third frame adds
        // nothing.
        Assert.Equal([0, 1, 2], steps);

        IEnumerator Body()
        {
            steps.Add(host.World.Time.FrameCount);
            yield return null;
            steps.Add(host.World.Time.FrameCount);
            yield return null;
            steps.Add(host.World.Time.FrameCount);
        }
    }

    [Fact]
    public void NestedRoutinesAndWaitUntil()
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        bool gate = false;
        var log = new List<string>();
        var inner = probe.StartRoutine(Inner())!;
        // The outer routine waits on the handle of one that is already running, then on a bare
        // enumerator, so both ways of nesting are exercised.
        probe.StartRoutine(Outer(inner));
        host.Run(5);
        // Five frames with the gate shut leave both routines blocked: the inner one on its
        // condition, the outer one on the inner.
        Assert.Equal(["inner waits"], log);
        gate = true;
        // Three frames leave room for the inner routine to see the gate, the outer one to resume,
        // and the nested enumerator to spend its own frame.
        host.Run(3);
        Assert.Equal(["inner waits", "inner done", "outer done"], log);

        IEnumerator Inner()
        {
            log.Add("inner waits");
            yield return Wait.Until(() => gate);
            log.Add("inner done");
        }

        IEnumerator Outer(Routine r)
        {
            yield return r;
            yield return Nested();
            log.Add("outer done");
        }

        IEnumerator Nested() { yield return null; }
    }

    [Fact]
    public void WaitFixedStepResumesInsideAFixedStep()
    {
        using var host = new GameHost();
        var probe = host.World.Create("p").AddComponent<Probe>();
        float deltaSeen = -1f;
        probe.StartRoutine(Body());
        host.Run(3);
        // Inside a fixed step DeltaTime reports the fixed step length, so the exact match shows
        // where the routine resumed. The starting value of -1 would remain if it had not resumed
        // at all.
        Assert.Equal(host.World.Time.FixedDeltaTime, deltaSeen);

        IEnumerator Body()
        {
            yield return Wait.FixedStep;
            deltaSeen = host.World.Time.DeltaTime;
        }
    }

    [Fact]
    public void FailingRoutineIsLoggedAndStopped()
    {
        using var host = new GameHost();
        // The error is expected, so it is kept out of the test output while still being recorded
        // for the check below.
        host.World.Logger.EchoToStandardError = false;
        var probe = host.World.Create("p").AddComponent<Probe>();
        var r = probe.StartRoutine(Body())!;
        host.Run(2);
        Assert.False(r.IsRunning);
        Assert.True(host.World.Logger.Contains("kaput"));

        IEnumerator Body()
        {
            // This yield moves the throw out of StartRoutine and into a later frame, so the host
            // has to catch it while stepping; otherwise Run itself would throw.
            yield return null;
            throw new InvalidOperationException("kaput");
        }
    }
}

public class TimeTests
{
    [Fact]
    public void TimeScaleZeroPausesScaledTimeOnly()
    {
        using var host = new GameHost();
        var t = host.World.Time;
        host.Run(60);
        t.TimeScale = 0f;
        host.Run(60);
        // One second ran at scale 1 and one at scale 0: scaled time stops at 1, while real time
        // reaches 2 and frames go on being counted.
        Assert.Equal(1.0, t.Elapsed, 3);
        Assert.Equal(2.0, t.UnscaledElapsed, 3);
        Assert.Equal(0f, t.DeltaTime);
        Assert.Equal(120, t.FrameCount);
    }

    [Fact]
    public void FixedStepsFollowScaledTime()
    {
        using var host = new GameHost();
        host.World.Time.TimeScale = 0.5f;
        host.RunSeconds(2f);
        // Two real seconds at half speed make one game second. Fixed time advances in whole steps
        // and can trail the game clock by part of one, hence the tolerance of one decimal.
        Assert.Equal(1.0, host.World.Time.FixedElapsed, 1);
    }
}
