using Lacquer.Engine.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Scenes;

/// <summary>
/// Stands in for the customer's walk to the chair: one second after a level starts it reports the customer seated,
/// so that play can be pressed. Customers that sit down themselves replace it.
/// </summary>
public sealed class StandInCustomerSeat : Component
{
    public const float SitDownSeconds = 1f;
    private UiManager? _hub;

    public static void AddTo(Scene scene) => scene.Create("StandInCustomerSeat").AddComponent<StandInCustomerSeat>();

    protected override void OnEnable()
    {
        _hub = UiManager.Instance;
        _hub.OnLevelStarted += SitDownSoon;
    }

    protected override void OnDisable()
    {
        if (_hub != null) _hub.OnLevelStarted -= SitDownSoon;
        _hub = null;
    }

    private void SitDownSoon(int level) => Invoke(SitDown, SitDownSeconds, nameof(SitDown));

    private void SitDown() => UiManager.Instance.RaiseOnCustomerSatDown();
}
