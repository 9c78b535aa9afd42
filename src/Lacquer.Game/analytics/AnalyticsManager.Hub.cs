using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Analytics;

// Which hub events feed which handler.
public sealed partial class AnalyticsManager
{
    private void Subscribe()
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
        hub.OnAllActivitiesFinished += LogGameCompleted;
        hub.OnColorUnlockedRewardedAd += LogColorUnlocked;
        hub.OnNailShapeRewardedVideoCompleted += LogNailShapeUnlocked;
    }

    private void Unsubscribe()
    {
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
