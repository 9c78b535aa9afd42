/*
 * Turns a stretch of clip time into method calls on the animated object's components. FireEvents
 * picks the events whose time falls in the stretch, and Fire offers each one to the components.
 * Receiver finds the method by name and compiles a delegate for it, kept in a static cache that
 * all animators share.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Animation;

// Clip events call a named operation on this object's components, once per pass of the clip.
public sealed partial class Animator
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Null is cached too, so a class without the method is searched only once.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> _receivers = new();
    private readonly List<Core.Component> _componentScratch = new();

    /// <summary>Most passes a looping clip can fire events for in one frame; a stalled frame does not replay minutes of events.</summary>
    private const int MaxPassesPerFrame = 4;

    /// <summary>
    /// The range excludes from and includes to, so back-to-back frames fire a boundary event once;
    /// an event at 0 needs a negative from.
    /// </summary>
    private void FireEvents(AnimatorState state, float from, float to)
    {
        var clip = state.Clip;
        if (clip == null || clip.Events.Count == 0 || to <= from) return;
        if (!clip.IsLooping || clip.Length <= 0f)
        {
            foreach (var e in clip.Events)
                if (from < e.Time && e.Time <= to) Fire(e);
            return;
        }
        // Times here run on across passes: with length 2 and an event at 0.5, going from 1.9 to
        // 2.6 covers passes 0 and 1 and fires at 2.5. Clamping from keeps a negative start in pass
        // 0.
        float length = clip.Length;
        int firstPass = (int)MathF.Floor(MathF.Max(from, 0f) / length);
        int lastPass = Math.Min((int)MathF.Floor(to / length), firstPass + MaxPassesPerFrame - 1);
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            // Within a pass, events fire in list order, not by time.
            foreach (var e in clip.Events)
            {
                float at = pass * length + e.Time;
                if (from < at && at <= to) Fire(e);
            }
        }
    }

    private void Fire(AnimationEvent e)
    {
        // Checked per event, because a receiver may disable this animator.
        if (!IsActiveAndEnabled) return;
        _componentScratch.Clear();
        // Iterates over a copy, so a receiver can add or remove components.
        _componentScratch.AddRange(GameObject.Components);
        bool received = false;
        foreach (var component in _componentScratch)
        {
            var receiver = _receivers.GetOrAdd((component.GetType(), e.FunctionName), static key => Receiver.Find(key.Item1, key.Item2));
            if (receiver == null) continue;
            received = true;
            try
            {
                receiver.Invoke(component, e.Parameter);
            }
            catch (Exception ex)
            {
                // Caught per component, so the others still get the event; reflection's wrapper is
                // removed to log the real error.
                Log.Exception($"Animation event '{e.FunctionName}' on '{GameObject.Name}'", ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
            }
        }
        if (!received) ReportMissing($"receiver for animation event '{e.FunctionName}'");
    }

    /// <summary>A component method an event calls, compiled once per class, since events fire every pass of a looping clip.</summary>
    private sealed class Receiver
    {
        private readonly MethodInfo _method;
        private readonly Type? _parameterType;
        private readonly Action<Core.Component, object?> _call;

        private Receiver(MethodInfo method)
        {
            _method = method;
            var parameters = method.GetParameters();
            _parameterType = parameters.Length == 0 ? null : parameters[0].ParameterType;
            var target = Expression.Parameter(typeof(Core.Component));
            var argument = Expression.Parameter(typeof(object));
            var instance = Expression.Convert(target, method.DeclaringType!);
            var call = _parameterType == null
                ? Expression.Call(instance, method)
                : Expression.Call(instance, method, Expression.Convert(argument, _parameterType));
            _call = Expression.Lambda<Action<Core.Component, object?>>(call, target, argument).Compile();
        }

        public static Receiver? Find(Type type, string name)
        {
            // Starts at the most derived class and climbs, since GetMethods on a derived type
            // omits private methods of its bases.
            for (var t = type; t != null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Methods | BindingFlags.DeclaredOnly))
                    if (m.Name == name && m.GetParameters().Length <= 1) return new Receiver(m);
            }
            return null;
        }

        public void Invoke(Core.Component target, object? parameter)
        {
            // A value of another type goes through reflection, which converts it (or says why it cannot).
            if (_parameterType != null && !Fits(parameter)) _method.Invoke(target, new[] { parameter });
            else _call(target, parameter);
        }

        /// <summary>
        /// Null suits reference and nullable types only. An int sent to a float parameter doesn't
        /// fit either, as unboxing it as float would throw.
        /// </summary>
        private bool Fits(object? parameter) => parameter == null
            ? !_parameterType!.IsValueType || Nullable.GetUnderlyingType(_parameterType) != null
            : _parameterType!.IsInstanceOfType(parameter);
    }
}
