/*
 * Loads the interstitial, rewarded and banner adverts and reacts to what the network reports about
 * them. SetUpFormats makes the first requests; after that the handlers attached by
 * SubscribeFormats drive everything. A failed interstitial or rewarded load is asked for again
 * after a delay taken from retryAttempt, a count the formats share. When an interstitial closes or
 * fails to show, the game resumes and the next one is requested at once.
 */
using Lacquer.Engine.Maths;
using Lacquer.Game.Analytics;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Ads;

// Keeping adverts loaded: set-up, the shared back-off and the network's advert events.
public sealed partial class AdMediationManager
{
    public const int MaxRetryExponent = 6;

    /// <summary>Seconds before the next load after <paramref name="attempt"/> failures in a row: 2, 4, … 64, then 64.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    private void SetUpFormats()
    {
        Network.Load(AdFormat.Interstitial, testInterstitialAdUnit);
        Network.Load(AdFormat.Rewarded, testRewardedVideoAdUnit);
        Network.CreateBanner(bannerAdUnitId, Color.White);
    }

    private void SubscribeFormats(IAdNetwork network)
    {
        network.OnAdLoaded += OnAdLoaded;
        network.OnAdLoadFailed += OnAdLoadFailed;
        network.OnAdDisplayed += OnAdDisplayed;
        network.OnAdDisplayFailed += OnAdDisplayFailed;
        network.OnAdHidden += OnAdHidden;
        network.OnRewardedAdReceivedReward += OnRewardedAdReceivedReward;
    }

    /// <summary>
    /// Mirrors SubscribeFormats line for line; a handler added there but not removed here would go
    /// on being called by the old network.
    /// </summary>
    private void UnsubscribeFormats(IAdNetwork network)
    {
        network.OnAdLoaded -= OnAdLoaded;
        network.OnAdLoadFailed -= OnAdLoadFailed;
        network.OnAdDisplayed -= OnAdDisplayed;
        network.OnAdDisplayFailed -= OnAdDisplayFailed;
        network.OnAdHidden -= OnAdHidden;
        network.OnRewardedAdReceivedReward -= OnRewardedAdReceivedReward;
    }

    /// <summary>
    /// The format is not checked, so a load of one format also shortens the next wait of another.
    /// </summary>
    private void OnAdLoaded(AdFormat format, string adUnit) => retryAttempt = 0;

    // Real time: a retry still comes while the game is paused.
    private void OnAdLoadFailed(AdFormat format, string adUnit, string error)
    {
        // Raised before the delay is worked out, so the first failure waits 2 seconds, not 1. If
        // an interstitial and then a rewarded load fail, they wait 2 and 4 seconds.
        retryAttempt++;
        float delay = RetryDelaySeconds(retryAttempt);
        if (format == AdFormat.Interstitial) InvokeRealtime(LoadInterstitial, delay, nameof(LoadInterstitial));
        else if (format == AdFormat.Rewarded) InvokeRealtime(LoadRewarded, delay, nameof(LoadRewarded));
    }

    private void LoadInterstitial() => Network.Load(AdFormat.Interstitial, testInterstitialAdUnit);

    private void LoadRewarded() => Network.Load(AdFormat.Rewarded, testRewardedVideoAdUnit);

    private void OnAdDisplayed(AdFormat format, string adUnit)
    {
        if (format == AdFormat.Interstitial) AnalyticsManager.InstanceIfAny?.LogInterstitialWatched();
    }

    private void OnAdDisplayFailed(AdFormat format, string adUnit, string error)
    {
        if (format == AdFormat.Interstitial)
        {
            // Answers the Pause that ShowInterstitial calls before showing, since no hidden event
            // can be relied on here.
            Resume();
            LoadInterstitial();
        }
        else if (format == AdFormat.Rewarded) RewardedVideoNotShown();
    }

    private void OnAdHidden(AdFormat format, string adUnit)
    {
        if (format == AdFormat.Interstitial)
        {
            Resume();
            LoadInterstitial();
        }
        else if (format == AdFormat.Rewarded) RewardedVideoHidden();
    }
}
