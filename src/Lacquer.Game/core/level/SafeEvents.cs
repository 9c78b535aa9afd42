/*
 * Calls the subscribers of an event one at a time, with one overload for each payload size from
 * none to three values. The hub's raise methods end here, passing the event name for the log and
 * the current delegate, which is null when nobody has subscribed.
 */
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Game.Core.Level;

/// <summary>Raises a multicast event subscriber by subscriber, in subscription order; one that throws is logged and the rest still hear it.</summary>
public static class SafeEvents
{
    public static void Raise(string name, Action? handlers)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // The try sits inside the loop, so an exception ends only this subscriber's call.
            // Invoking the combined delegate directly would stop at the first throw and leave the
            // later ones uncalled.
            try { handler(); }
            catch (Exception e) { Log.Exception($"{name} subscriber failed", e); }
        }
    }

    public static void Raise<T>(string name, Action<T>? handlers, T payload)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // Handlers receive the same payload in turn, so a change made to a shared object is
            // visible to those after it.
            try { handler(payload); }
            catch (Exception e) { Log.Exception($"{name} subscriber failed", e); }
        }
    }

    public static void Raise<T1, T2>(string name, Action<T1, T2>? handlers, T1 first, T2 second)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(first, second); }
            catch (Exception e) { Log.Exception($"{name} subscriber failed", e); }
        }
    }

    public static void Raise<T1, T2, T3>(string name, Action<T1, T2, T3>? handlers, T1 first, T2 second, T3 third)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(first, second, third); }
            catch (Exception e) { Log.Exception($"{name} subscriber failed", e); }
        }
    }
}
