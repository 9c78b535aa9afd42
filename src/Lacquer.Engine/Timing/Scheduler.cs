using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Timing;

/// <summary>Handle of a delayed or repeating call; <see cref="Cancel"/> stops it.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Action action, double due, float interval, bool realTime, Component? owner, string? name)
    {
        Action = action;
        Due = due;
        Interval = interval;
        RealTime = realTime;
        Owner = owner;
        Name = name;
    }

    internal Action Action { get; }
    internal double Due { get; set; }
    internal float Interval { get; }
    internal bool RealTime { get; }
    public Component? Owner { get; }
    public string? Name { get; }
    public bool IsCancelled { get; private set; }
    public bool IsRepeating => Interval > 0f;

    public void Cancel() => IsCancelled = true;
}

/// <summary>
/// Delayed and repeating calls on the world's clock, run once per frame after the update phase.
/// A call due this frame runs this frame; a repeating call runs at most once per frame.
/// </summary>
public sealed class Scheduler
{
    private readonly List<ScheduledCall> _calls = new();
    private readonly List<ScheduledCall> _due = new();
    private readonly Time _time;

    internal Scheduler(Time time) => _time = time;

    public int PendingCount => _calls.Count;

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delay"/> seconds (scaled, or real with
    /// <paramref name="realTime"/>), then every <paramref name="repeatInterval"/> seconds when that is positive.
    /// </summary>
    public ScheduledCall Add(Action action, float delay, float repeatInterval = 0f, bool realTime = false, Component? owner = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = new ScheduledCall(action, Now(realTime) + Math.Max(0f, delay), repeatInterval, realTime, owner, name);
        _calls.Add(call);
        return call;
    }

    /// <summary>Cancels every pending call of the owner with that name.</summary>
    public void Cancel(Component owner, string name)
    {
        foreach (var call in _calls)
            if (call.Owner == owner && call.Name == name) call.Cancel();
    }

    public void CancelAll(Component owner)
    {
        foreach (var call in _calls)
            if (ReferenceEquals(call.Owner, owner)) call.Cancel();
    }

    public bool IsPending(Component owner, string? name)
    {
        foreach (var call in _calls)
            if (!call.IsCancelled && ReferenceEquals(call.Owner, owner) && (name == null || call.Name == name)) return true;
        return false;
    }

    internal void Run()
    {
        if (_calls.Count == 0) return;
        _due.Clear();
        foreach (var call in _calls)
            if (!call.IsCancelled && call.Due <= Now(call.RealTime)) _due.Add(call);

        foreach (var call in _due)
        {
            if (call.IsCancelled) continue;
            if (call.IsRepeating) call.Due = Math.Max(call.Due + call.Interval, Now(call.RealTime));
            else call.Cancel();
            try { call.Action(); }
            catch (Exception e) { Log.Exception($"delayed call '{call.Name ?? call.Action.Method.Name}' failed", e); }
        }
        _calls.RemoveAll(static c => c.IsCancelled);
    }

    private double Now(bool realTime) => realTime ? _time.UnscaledElapsed : _time.Elapsed;
}
