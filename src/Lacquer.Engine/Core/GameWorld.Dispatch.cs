/*
 * Keeps one list of components per frame phase and runs the matching callback on each entry.
 * AwakeAndEnable enters a component through AddToPhases as it leaves the Created state, Frame and
 * its fixed steps call RunPhase, and FlushDestroyed purges dead entries after the phases. Disabled
 * components stay listed and are passed over.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Core;

// Each phase walks only the components whose class overrides its callback: most override none, and a level holds
// a few thousand components. The lists keep the order the components woke in.
public sealed partial class GameWorld
{
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();

    private enum Phase { Fixed, Update, LateUpdate }

    private void AddToPhases(Component c)
    {
        var callbacks = PhaseCallbacks.Of(c.GetType());
        if (callbacks.Fixed) _fixedUpdaters.Add(c);
        if (callbacks.Update) _updaters.Add(c);
        if (callbacks.Late) _lateUpdaters.Add(c);
    }

    private void RemoveDestroyedFromPhases()
    {
        _fixedUpdaters.RemoveAll(static c => c.State == ComponentState.Destroyed);
        _updaters.RemoveAll(static c => c.State == ComponentState.Destroyed);
        _lateUpdaters.RemoveAll(static c => c.State == ComponentState.Destroyed);
    }

    private void RunPhase(Phase phase)
    {
        var list = phase switch { Phase.Update => _updaters, Phase.LateUpdate => _lateUpdaters, _ => _fixedUpdaters };
        // Components added during the pass run from the next frame.
        int count = list.Count;
        // Goes by index because a callback may wake new components, and appending to the list
        // would break a foreach.
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            // Checked at each turn, so a component disabled or destroyed earlier in the pass is
            // skipped, and none is updated before its Start. One merely pending destruction still
            // runs.
            if (c.State != ComponentState.Started || !c.IsEnableCalled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Update: c.Update(); break;
                    case Phase.LateUpdate: c.LateUpdate(); break;
                    default: c.FixedUpdate(); break;
                }
            }
            catch (Exception e) { Log.Exception($"{c}: {phase} failed", e); }
        }
    }

    /// <summary>Which per-frame callbacks a component class overrides, found once per class.</summary>
    private static class PhaseCallbacks
    {
        private static readonly ConcurrentDictionary<Type, (bool Fixed, bool Update, bool Late)> _byType = new();

        /// <summary>
        /// The cache is static and so shared by all worlds, which may live on different threads.
        /// </summary>
        public static (bool Fixed, bool Update, bool Late) Of(Type type) => _byType.GetOrAdd(type, static t =>
            (Overrides(t, nameof(Component.FixedUpdate)), Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

        private static bool Overrides(Type type, string name)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // Climbs one class at a time, so an override inherited from an intermediate base class
            // counts too.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                var method = t.GetMethod(name, flags, Type.EmptyTypes);
                // The base definition must lead back to Component; a method that merely hides the
                // callback with new has its own definition and is rejected.
                if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
            }
            return false;
        }
    }
}
