using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Core.Events;

/// <summary>
/// The game-wide event hub; it lives with the scene and has no behaviour of its own.
/// Every hub event is a C# event <c>OnX</c> with one raise method <c>RaiseOnX(payload)</c> that publishers call.
/// Order is fixed: raising calls the subscribers in the order they subscribed (so of two components subscribing
/// in their Awake, the one created first hears first); unsubscribing removes the earliest matching
/// (object, method) pair. Subscribing or unsubscribing while an event is being raised takes effect from its
/// next raise. An event without subscribers does nothing, and a subscriber that throws is logged without keeping
/// the later ones from hearing the event.
/// Subscribers on persistent objects must subscribe again after a scene load: each scene has its own hub.
/// </summary>
public sealed partial class UiManager : SceneSingleton<UiManager>
{
    private readonly HashSet<string> _missingScreens = new();

    /// <summary>
    /// Raises a request for a screen and tells whether any component answered it. One that nobody answers must not
    /// strand the player: the caller carries on as if the screen had come and gone, and the first such request for
    /// each screen logs a warning that names it.
    /// </summary>
    private bool RequestScreen(string screen, string eventName, Action? handlers)
    {
        if (handlers != null)
        {
            SafeEvents.Raise(eventName, handlers);
            return true;
        }
        if (_missingScreens.Add(screen)) Log.Warning($"nothing shows the \"{screen}\" screen in this game; play goes on without it");
        return false;
    }

    private static void Unsubscribe<T>(ref T? handlers, T? handler) where T : Delegate
    {
        if (handlers == null || handler == null) return;
        if (handler.HasSingleTarget)
        {
            int index = 0;
            foreach (var subscriber in Delegate.EnumerateInvocationList(handlers))
            {
                if (subscriber.Equals(handler))
                {
                    handlers = WithoutEntry(handlers, index);
                    return;
                }
                index++;
            }
            return;
        }
        // A combined handler: remove it as one run, as the language does.
        handlers = (T?)Delegate.Remove(handlers, handler);
    }

    private static T? WithoutEntry<T>(T handlers, int index) where T : Delegate
    {
        Delegate? rest = null;
        int i = 0;
        foreach (var subscriber in Delegate.EnumerateInvocationList(handlers))
        {
            if (i++ != index) rest = Delegate.Combine(rest, subscriber);
        }
        return (T?)rest;
    }
}
