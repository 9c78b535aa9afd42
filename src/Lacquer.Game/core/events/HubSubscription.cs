namespace Lacquer.Game.Core.Events;

/// <summary>
/// A component's subscriptions to the event hub, with one lifetime: <see cref="Enable"/> from OnEnable,
/// <see cref="Disable"/> from OnDisable. The subscriptions are removed from the hub they were made on, so a
/// component never unsubscribes from (or makes) a second hub while its scene unloads. Serializable so that a
/// copy of a template gets its own, bound to the copy.
/// </summary>
[Serializable]
public sealed class HubSubscription(Action<UiManager> subscribe, Action<UiManager> unsubscribe)
{
    private UiManager? _hub;

    /// <summary>The hub subscribed to, or null while disabled.</summary>
    public UiManager? Hub => _hub;

    public void Enable()
    {
        if (_hub != null) return;
        _hub = UiManager.Instance;
        subscribe(_hub);
    }

    public void Disable()
    {
        if (_hub == null) return;
        unsubscribe(_hub);
        _hub = null;
    }
}
