using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Tweening;

/// <summary>
/// A running change over time, driven by the <see cref="TweenSystem"/> once per frame after Update. Configure it
/// with the fluent <c>Set…</c> and <c>On…</c> methods right after creating it. Nothing happens during the delay
/// (the value keeps what it had); the start value is read when the delay ends. A tween whose target object is
/// destroyed stops silently. Game thread only.
/// </summary>
public abstract class Tween
{
    private double _elapsed;
    private bool _begun;
    private Action? _onComplete;
    private Action? _onAbort;

    internal Tween(float duration) => Duration = duration;

    /// <summary>Seconds for one pass; 0 or less jumps to the end value when the delay is over.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first pass starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of passes; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.Linear;

    /// <summary>An authored curve used instead of <see cref="Ease"/> when set (read on [0, 1]).</summary>
    public AnimationCurve? Curve { get; internal set; }

    /// <summary>Anything to cancel this tween by (<see cref="TweenSystem.KillById"/>).</summary>
    public object? Id { get; internal set; }

    /// <summary>What this tween changes, for <see cref="TweenSystem.KillByTarget"/>; transform tweens set it themselves.</summary>
    public object? Target { get; private set; }

    /// <summary>Counts real time, so it runs while the game is paused.</summary>
    public bool UsesRealTime { get; internal set; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; internal set; }

    public bool IsComplete { get; private set; }

    internal Sequence? Parent { get; set; }

    private EngineObject? Owner { get; set; }

    /// <summary>Length including the delay and every pass; one pass when looping for ever.</summary>
    internal double TotalDuration => Delay + Math.Max(0f, Duration) * (Loops > 0 ? Loops : 1);

    internal int LoopIndex { get; private set; }

    internal bool HasBegun => _begun;

    internal void SetTargetObject(object? target)
    {
        Target = target;
        Owner = target switch
        {
            EngineObject o => o,
            Transform t => t.GameObject,
            _ => null,
        };
    }

    internal void AddOnComplete(Action action) => _onComplete += action;

    internal void AddOnAbort(Action action) => _onAbort += action;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion callbacks; otherwise its abort callbacks run.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsOwnerGone)
        {
            GoToEnd();
            Finish();
            return;
        }
        IsActive = false;
        if (!IsOwnerGone) RunCallback(_onAbort, "abort");
    }

    /// <summary>Jumps to the end value and completes, as <c>Kill(true)</c>.</summary>
    public void Complete() => Kill(true);

    internal bool IsOwnerGone => Owner is { IsDestroyed: true };

    /// <summary>Advances by <paramref name="delta"/> seconds; false once the tween is no longer active.</summary>
    internal bool Advance(float delta)
    {
        if (!IsActive) return false;
        if (IsOwnerGone) { IsActive = false; return false; }
        if (IsPaused) return true;
        _elapsed += delta;
        if (GoTo(_elapsed)) Finish();
        return IsActive;
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it was started; true when that is past its end.</summary>
    internal bool GoTo(double time)
    {
        if (IsOwnerGone) { IsActive = false; return false; }
        if (time < Delay) return false;
        BeginOnce();
        double played = time - Delay;
        bool finished = false;
        float progress = 1f;
        LoopIndex = 0;
        if (Duration > 0f)
        {
            long loop = (long)Math.Floor(played / Duration);
            double local = played - loop * (double)Duration;
            int passes = Loops == 0 ? 1 : Loops;
            if (passes > 0 && loop >= passes)
            {
                loop = passes - 1;
                local = Duration;
                finished = true;
            }
            LoopIndex = (int)Math.Min(loop, int.MaxValue);
            progress = (float)(local / Duration);
            if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        }
        else finished = true;
        Apply(Evaluate(progress));
        return finished;
    }

    /// <summary>Shows the end of the last pass (the end of the first pass when looping for ever).</summary>
    internal void GoToEnd()
    {
        if (IsOwnerGone) return;
        BeginOnce();
        int passes = Loops > 0 ? Loops : 1;
        LoopIndex = passes - 1;
        float progress = LoopType == LoopType.Yoyo && passes % 2 == 0 ? 0f : 1f;
        Apply(Evaluate(progress));
    }

    private void BeginOnce()
    {
        if (_begun) return;
        _begun = true;
        Begin();
    }

    private float Evaluate(float progress) => Curve != null ? Curve.Evaluate(progress) : Easing.Evaluate(Ease, progress);

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value for eased progress <paramref name="eased"/> (may leave [0, 1] for overshooting curves).</summary>
    private protected abstract void Apply(float eased);

    internal void Finish()
    {
        IsActive = false;
        IsComplete = true;
        RunCallback(_onComplete, "completion");
    }

    private protected static void RunCallback(Action? callback, string what = "sequence")
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception($"tween {what} callback failed", e); }
    }
}
