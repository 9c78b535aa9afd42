using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Ads;

// Interstitial attempts: shown only when the pacing allows; a dropped attempt is not queued.
public sealed partial class AdMediationManager
{
    /// <summary>The level being played; interstitials wait for the first levels to pass.</summary>
    public Func<int> CurrentLevel { get; set; } = static () => GameManager.InstanceIfAny?.currentCustomerNo ?? 0;

    /// <summary>Shows an interstitial if the pacing allows it now; true when one was started.</summary>
    public bool ShowInterstitial()
    {
        var pacing = new InterstitialPacing(
            Level: CurrentLevel(),
            MinLevel: AbTestingManager.min_level_interstitial,
            InterstitialsOn: AbTestingManager.ad_inter == 1,
            SecondsSinceInterstitial: currentInterstitialTimer,
            InterstitialInterval: AbTestingManager.interstitial_timer,
            SecondsSinceRewardedVideo: currentDelayPassAfterRvShown,
            RewardedVideoDelay: AbTestingManager.rv_inter_delay,
            AdvertInProgress: IsFullScreenAdShowing || rewardedVideoType.Length > 0,
            Ready: Network.IsReady(testInterstitialAdUnit));
        if (!pacing.Allows) return false;
        Pause();
        currentInterstitialTimer = 0f;
        Network.Show(AdFormat.Interstitial, testInterstitialAdUnit);
        return true;
    }
}
