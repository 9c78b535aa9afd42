/*
 * Moves each layer's state machine forward by one frame, then has the blended pose written.
 * StepLayer advances the current state and, while a fade runs, the next one too, and it looks for
 * a transition only when no fade is running. Enter starts a state at once or as a fade, and Finish
 * makes the faded-in state current. Clip events fire inside Advance, so component code can run,
 * and call back into this animator, in the middle of a step.
 */
namespace Lacquer.Engine.Animation;

// One frame of the state machines: advance the clocks, fire the events passed, take the first transition ready.
public sealed partial class Animator
{
    /// <summary>
    /// A non-null Next means a fade is running. Time and NextTime are seconds that keep growing
    /// past the clip length, which is what lets passes be counted.
    /// </summary>
    private sealed class LayerPlayback
    {
        public LayerPlayback(AnimatorLayer layer) => Layer = layer;

        public readonly AnimatorLayer Layer;
        public AnimatorState? Current;
        public float Time;
        /// <summary>
        /// True until the first Advance after entry, so that an event placed exactly at the start
        /// time is not missed.
        /// </summary>
        public bool FreshEntry;
        public AnimatorState? Next;
        public float NextTime;
        public bool NextFresh;
        public float FadeElapsed;
        public float FadeDuration;
        public float Weight;

        /// <summary>
        /// A duration of zero counts as finished, which also avoids dividing by zero.
        /// </summary>
        public float FadeProgress => FadeDuration <= 0f ? 1f : Maths.MathUtil.Clamp01(FadeElapsed / FadeDuration);
    }

    internal void Step(float deltaTime)
    {
        if (_controller == null) return;
        float dt = deltaTime * Speed;
        foreach (var playback in _layers)
        {
            if (playback.Current == null) continue;
            StepLayer(playback, dt);
            // An event fired by this layer may have disabled the animator; the later layers and
            // the pose write are then skipped for this frame.
            if (!IsActiveAndEnabled) return;
        }
        WritePose();
    }

    private void StepLayer(LayerPlayback p, float dt)
    {
        var state = p.Current!;
        // Read before Advance changes p.Time by reference, since the exit-time test needs both
        // ends of the frame's span.
        float before = NormalizedTime(state, p.Time);
        Advance(state, ref p.Time, ref p.FreshEntry, dt);
        if (p.Next != null)
        {
            Advance(p.Next, ref p.NextTime, ref p.NextFresh, dt);
            p.FadeElapsed += dt;
            if (p.FadeElapsed >= p.FadeDuration) Finish(p);
            return;
        }
        var transition = ReadyTransition(p, before, NormalizedTime(state, p.Time));
        if (transition == null) return;
        var destination = p.Layer.Find(transition.Destination);
        if (destination == null)
        {
            ReportMissing($"state '{transition.Destination}' in layer '{p.Layer.Name}'");
            return;
        }
        UseTriggers(transition);
        Enter(p, destination, transition.FadeSeconds, 0f);
    }

    private void Advance(AnimatorState state, ref float time, ref bool fresh, float dt)
    {
        // FireEvents excludes the start of its span, so a state entered at 0 starts from just
        // below 0 and its event at time 0 still fires.
        float from = fresh ? time - 1e-6f : time;
        // The flag and the clock are updated before the events fire, because a receiver may call
        // Play, which sets these same fields; writing them afterwards would overwrite the new
        // state's start.
        fresh = false;
        time += dt * state.Speed;
        FireEvents(state, from, time);
    }

    private static void Finish(LayerPlayback p)
    {
        p.Current = p.Next;
        p.Time = p.NextTime;
        p.FreshEntry = p.NextFresh;
        p.Next = null;
    }

    private static void Enter(LayerPlayback p, AnimatorState state, float fadeSeconds, float startTime)
    {
        // A cut replaces Current and drops any running fade. Otherwise Current keeps playing while
        // the new state fades in; a fade already running loses its Next and its clock restarts at
        // zero.
        if (fadeSeconds <= 0f || p.Current == null)
        {
            p.Current = state;
            p.Time = startTime;
            p.FreshEntry = true;
            p.Next = null;
            return;
        }
        p.Next = state;
        p.NextTime = startTime;
        p.NextFresh = true;
        p.FadeElapsed = 0f;
        p.FadeDuration = fadeSeconds;
    }

    private AnimatorTransition? ReadyTransition(LayerPlayback p, float before, float now)
    {
        var state = p.Current!;
        foreach (var t in p.Layer.AnyStateTransitions)
        {
            // Without this, an any-state transition whose condition stays true would keep
            // re-entering its own destination.
            if (t.Destination == state.Name && !t.CanTransitionToSelf) continue;
            if (IsReady(t, state, before, now)) return t;
        }
        foreach (var t in state.Transitions)
            if (IsReady(t, state, before, now)) return t;
        return null;
    }

    private bool IsReady(AnimatorTransition t, AnimatorState state, float before, float now)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime) return false;
        if (t.HasExitTime && !ReachedExitTime(t.ExitTime, state.Clip?.IsLooping ?? false, before, now)) return false;
        // By index: this runs for every transition of every animator each frame, and the interface's enumerator is boxed.
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    // A looping state offers its exit time once per pass; a one-shot state from then on.
    private static bool ReachedExitTime(float exitTime, bool looping, float before, float now)
    {
        // With exit time 0.9 on a looping state, going from 1.8 to 1.95 passes because the floor
        // of the difference rises from 0 to 1; going from 1.95 to 2.1 stays at 1 and does not.
        if (now < exitTime) return false;
        if (!looping) return true;
        return MathF.Floor(before - exitTime) < MathF.Floor(now - exitTime) || before < exitTime;
    }

    private bool Holds(AnimatorCondition condition)
    {
        if (!_parameterIndex.TryGetValue(condition.Parameter, out int i))
        {
            ReportMissing($"parameter '{condition.Parameter}'");
            return false;
        }
        float v = _values[i];
        // Bools and triggers are stored as 0 or 1. The equality modes truncate both sides toward
        // zero, so 2.9 equals a threshold of 2.
        return condition.Mode switch
        {
            ConditionMode.If => v != 0f,
            ConditionMode.IfNot => v == 0f,
            ConditionMode.Greater => v > condition.Threshold,
            ConditionMode.Less => v < condition.Threshold,
            ConditionMode.Equals => (int)v == (int)condition.Threshold,
            ConditionMode.NotEqual => (int)v != (int)condition.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Clears just the triggers named by the transition taken. It runs after the destination is
    /// found, so a missing destination leaves them set.
    /// </summary>
    private void UseTriggers(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
            if (_parameterIndex.TryGetValue(c.Parameter, out int i) && _parameters[i].Type == AnimatorParameterType.Trigger)
                _values[i] = 0f;
    }

    /// <summary>
    /// A state with no clip, or an empty one, counts as one second long, so the normalised time
    /// never divides by zero.
    /// </summary>
    private static float LengthOf(AnimatorState state) => state.Clip is { Length: > 0f } clip ? clip.Length : 1f;

    private static float NormalizedTime(AnimatorState? state, float time) => state == null ? 0f : time / LengthOf(state);
}
