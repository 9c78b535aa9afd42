using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Timing;

/// <summary>What a routine may yield besides <c>null</c> (next frame), another <see cref="IEnumerator"/> or a <see cref="Routine"/>.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume after this many seconds of game time (never while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, false);

    /// <summary>Resume after this many seconds of real time, even while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, true);

    /// <summary>Resume on the first frame the condition holds (checked each frame, after updates).</summary>
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, true);

    public static Wait While(Func<bool> condition) => new WaitCondition(condition, false);

    /// <summary>Resume after the next fixed step (physics included).</summary>
    public static readonly Wait FixedStep = new WaitFixedStep();

    /// <summary>Resume next frame; same as yielding null.</summary>
    public static readonly Wait NextFrame = new WaitNextFrame();

    internal sealed class WaitSeconds(float seconds, bool realTime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool RealTime { get; } = realTime;
    }

    internal sealed class WaitCondition(Func<bool> condition, bool until) : Wait
    {
        public bool IsSatisfied() => condition() == until;
    }

    internal sealed class WaitFixedStep : Wait;

    internal sealed class WaitNextFrame : Wait;
}

/// <summary>A running routine: an iterator resumed by the world once per frame (or per fixed step).</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private double _resumeAt;
    private bool _resumeRealTime;
    private Wait.WaitCondition? _condition;
    private Routine? _awaited;

    internal Routine(IEnumerator body, Component? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal bool WaitsForFixedStep { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    internal bool IsReady(Time time)
    {
        if (!IsRunning || WaitsForFixedStep) return false;
        if (_awaited != null) return !_awaited.IsRunning;
        if (_condition != null) return _condition.IsSatisfied();
        return (_resumeRealTime ? time.UnscaledElapsed : time.Elapsed) >= _resumeAt;
    }

    /// <summary>Runs the iterator to its next wait; <see cref="IsRunning"/> turns false once it has finished.</summary>
    internal void Step(Time time)
    {
        _awaited = null;
        _condition = null;
        _resumeAt = double.NegativeInfinity;
        WaitsForFixedStep = false;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception($"routine of {Owner?.GetType().Name ?? "world"} failed", e);
                Stop();
                return;
            }
            if (!moved) { _stack.Pop(); continue; }
            if (Accept(top.Current, time)) return;
        }
        IsRunning = false;
    }

    internal void ResumeAfterFixedStep() => WaitsForFixedStep = false;

    // Returns true when the routine must wait; false when it should continue at once (a nested iterator).
    private bool Accept(object? yielded, Time time)
    {
        switch (yielded)
        {
            case null:
            case Wait.WaitNextFrame:
                _resumeRealTime = false;
                _minFrame = time.FrameCount + 1;
                return true;
            case Wait.WaitSeconds w:
                _resumeRealTime = w.RealTime;
                _resumeAt = (w.RealTime ? time.UnscaledElapsed : time.Elapsed) + w.Duration;
                _minFrame = time.FrameCount + 1;
                return true;
            case Wait.WaitCondition c:
                if (c.IsSatisfied()) return false;
                _condition = c;
                return true;
            case Wait.WaitFixedStep:
                WaitsForFixedStep = true;
                return true;
            case Routine r:
                if (!r.IsRunning) return false;
                _awaited = r;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            default:
                _minFrame = time.FrameCount + 1;
                return true;
        }
    }

    // The frame counter keeps a routine from resuming twice in one frame.
    private int _minFrame;

    internal bool IsDueThisFrame(Time time) => time.FrameCount >= _minFrame && IsReady(time);
}

/// <summary>All routines of a world; resumed after the update phase and after each fixed step.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _snapshot = new();
    private readonly Time _time;

    internal RoutineRunner(Time time) => _time = time;

    public int Count => _routines.Count;

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, owner);
        _routines.Add(routine);
        routine.Step(_time);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    internal void RunFrame()
    {
        if (_routines.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var r in _snapshot)
            if (r.IsDueThisFrame(_time)) r.Step(_time);
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    internal void RunAfterFixedStep()
    {
        if (_routines.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var r in _snapshot)
        {
            if (!r.IsRunning || !r.WaitsForFixedStep) continue;
            r.ResumeAfterFixedStep();
            r.Step(_time);
        }
    }
}
