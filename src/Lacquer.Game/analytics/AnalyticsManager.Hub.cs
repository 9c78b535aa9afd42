/*
 * Connects the game's events to this class's logging methods and disconnects them again. Subscribe
 * always attaches to the UI hub, and to the level's game manager only when the scene has one. Both
 * sources are remembered in fields, so Unsubscribe removes the handlers from the very objects they
 * were added to. The add and remove lists must stay in step.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Analytics;

// Which hub and game-manager events feed which handler.
public sealed partial class AnalyticsManager
{
    private void Subscribe()
    {
        SubscribeHub();
        // Found, not made: a scene without a level (the splash) has no game manager.
        _gameManager = World.FindObjectOfType<GameManager>(includeInactive: true);
        // Without a game manager only the hub events are logged, and the null field later tells
        // Unsubscribe that there is nothing more to remove.
        if (_gameManager is not { } level) return;
        // LogColorChanged has two overloads; the event's signature selects the one with texture,
        // colour and id, which forwards the id alone.
        level.OnPaintColorChanged += LogColorChanged;
        level.OnStencilCompleted += LogStencilCompleted;
        level.OnBasePaintCompleted += LogBasePaintCompleteForNailArt;
        level.OnRushHourCompleted += LogRushHourCompleted;
    }

    private void Unsubscribe()
    {
        UnsubscribeHub();
        if (_gameManager is not { } level) return;
        // Clearing the field makes a second Unsubscribe harmless, while the local copy still
        // reaches the events below.
        _gameManager = null;
        level.OnPaintColorChanged -= LogColorChanged;
        level.OnStencilCompleted -= LogStencilCompleted;
        level.OnBasePaintCompleted -= LogBasePaintCompleteForNailArt;
        level.OnRushHourCompleted -= LogRushHourCompleted;
    }

    private void SubscribeHub()
    {
        var hub = UiManager.Instance;
        _hub = hub;
        hub.OnPlayLevelButtonPress += LogGameStarted;
        hub.OnSkipVipCustomerButtonPress += LogSkipVipCustomer;
        hub.OnGotoToolStoreButtonPress += LogToolViewButtonPress;
        hub.OnBackToMainMenuButtonPress += LogBackToMainMenuButtonPress;
        hub.OnVipCustomerArrived += LogVipCustomerArrived;
        hub.OnActivityStarted += LogActivityStarted;
        hub.OnActivityCompleted += LogActivityCompleted;
        hub.OnItemUnlocked += LogItemUnlocked;
        // This one reports the whole level. The social event named "Level_Completed" is sent per
        // activity, from the OnActivityCompleted handler.
        hub.OnAllActivitiesFinished += LogGameCompleted;
        hub.OnColorUnlockedRewardedAd += LogColorUnlocked;
        hub.OnNailShapeRewardedVideoCompleted += LogNailShapeUnlocked;
    }

    private void UnsubscribeHub()
    {
        // Works from the remembered hub and not from UiManager.Instance, which could be a
        // different object by now.
        if (_hub is not { } hub) return;
        _hub = null;
        hub.OnPlayLevelButtonPress -= LogGameStarted;
        hub.OnSkipVipCustomerButtonPress -= LogSkipVipCustomer;
        hub.OnGotoToolStoreButtonPress -= LogToolViewButtonPress;
        hub.OnBackToMainMenuButtonPress -= LogBackToMainMenuButtonPress;
        hub.OnVipCustomerArrived -= LogVipCustomerArrived;
        hub.OnActivityStarted -= LogActivityStarted;
        hub.OnActivityCompleted -= LogActivityCompleted;
        hub.OnItemUnlocked -= LogItemUnlocked;
        hub.OnAllActivitiesFinished -= LogGameCompleted;
        hub.OnColorUnlockedRewardedAd -= LogColorUnlocked;
        hub.OnNailShapeRewardedVideoCompleted -= LogNailShapeUnlocked;
    }
}
