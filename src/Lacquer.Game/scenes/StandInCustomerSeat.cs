using Lacquer.Engine.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Customers;

namespace Lacquer.Game.Scenes;

/// <summary>
/// Stands in for the customer's walk to the chair: one second after a level starts it reports the customer seated,
/// so that play can be pressed, unless a customer in the scene sits down by herself.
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

    private void SitDown()
    {
        // A customer who sits down by herself says so herself.
        if (World.Scenes.Active.FindObjectOfType<SittingOnChairAbility>() != null) return;
        UiManager.Instance.RaiseOnCustomerSatDown();
    }
}
