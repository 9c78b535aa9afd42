/*
 * Fires a state's clip events as its clock moves, by calling methods on the object's components
 * through reflection. FireEvents takes the span just played, which excludes its start and includes
 * its end, so consecutive spans neither repeat nor miss an event at their border. Each event hit
 * goes to Fire, which looks up a method per component with FindReceiver and keeps the answer, even
 * a null one, in a static cache shared by all animators.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Animation;

// Clip events call a named operation on this object's components, once per pass of the clip.
public sealed partial class Animator
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _receivers = new();
    /// <summary>
    /// Holds a copy of the component list during the calls, so a receiver that adds or removes
    /// components does not change the list being looped over.
    /// </summary>
    private readonly List<Core.Component> _componentScratch = new();

    /// <summary>Most passes a looping clip can fire events for in one frame; a stalled frame does not replay minutes of events.</summary>
    private const int MaxPassesPerFrame = 4;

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
        float length = clip.Length;
        // With length 2, from 1.5 and to 4.5, passes 0 to 2 are checked, and an event at 0.5 fires
        // twice, at 2.5 and 4.5.
        int firstPass = (int)MathF.Floor(MathF.Max(from, 0f) / length);
        int lastPass = Math.Min((int)MathF.Floor(to / length), firstPass + MaxPassesPerFrame - 1);
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in clip.Events)
            {
                float at = pass * length + e.Time;
                if (from < at && at <= to) Fire(e);
            }
        }
    }

    private void Fire(AnimationEvent e)
    {
        // Checked per event, because an earlier event in the same span may have disabled this
        // animator.
        if (!IsActiveAndEnabled) return;
        _componentScratch.Clear();
        _componentScratch.AddRange(GameObject.Components);
        bool received = false;
        foreach (var component in _componentScratch)
        {
            var method = _receivers.GetOrAdd((component.GetType(), e.FunctionName), static key => FindReceiver(key.Item1, key.Item2));
            if (method == null) continue;
            received = true;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : new[] { e.Parameter });
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception($"Animation event '{e.FunctionName}' on '{GameObject.Name}'", ex.InnerException ?? ex);
            }
        }
        if (!received) ReportMissing($"receiver for animation event '{e.FunctionName}'");
    }

    private static MethodInfo? FindReceiver(Type type, string name)
    {
        // Walks from the most derived type up, so an override or hiding method wins; searching
        // each type separately also finds private methods of base classes, which reflection on the
        // derived type leaves out.
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Methods | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
