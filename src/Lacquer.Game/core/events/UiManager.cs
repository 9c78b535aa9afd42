using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Game.Core.Events;

/// <summary>
/// The game-wide event hub; it lives with the scene and has no behaviour of its own.
/// Convention: every hub event is a C# event <c>OnX</c> (subscribe with <c>+=</c>, remove with <c>-=</c>) and
/// has one raise method <c>RaiseOnX(payload)</c> that publishers anywhere call. Raising calls the subscribers
/// in subscription order; an event without subscribers does nothing, and a subscriber that throws is logged
/// without keeping the later ones from hearing the event.
/// Subscribers on persistent objects must subscribe again after a scene load: each scene has its own hub.
/// </summary>
public sealed partial class UiManager : SceneSingleton<UiManager>
{
    private static void Raise(string name, Action? handlers)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(); }
            catch (Exception e) { Log.Exception($"{name} subscriber failed", e); }
        }
    }

    private static void Raise<T>(string name, Action<T>? handlers, T payload)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(payload); }
            catch (Exception e) { Log.Exception($"{name} subscriber failed", e); }
        }
    }

    private static void Raise<T1, T2>(string name, Action<T1, T2>? handlers, T1 first, T2 second)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(first, second); }
            catch (Exception e) { Log.Exception($"{name} subscriber failed", e); }
        }
    }
}
