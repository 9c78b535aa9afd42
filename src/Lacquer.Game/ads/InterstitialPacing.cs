namespace Lacquer.Game.Ads;

/// <summary>
/// Whether an interstitial may show: past the first levels (level greater than the minimum + 1), interstitials on,
/// enough game time since the last interstitial and since the last rewarded video, no advert already in progress,
/// and one loaded.
/// </summary>
public readonly record struct InterstitialPacing(
    int Level,
    int MinLevel,
    bool InterstitialsOn,
    float SecondsSinceInterstitial,
    int InterstitialInterval,
    float SecondsSinceRewardedVideo,
    int RewardedVideoDelay,
    bool AdvertInProgress,
    bool Ready)
{
    public bool Allows =>
        (long)Level > (long)MinLevel + 1 &&
        InterstitialsOn &&
        SecondsSinceInterstitial >= InterstitialInterval &&
        SecondsSinceRewardedVideo >= RewardedVideoDelay &&
        !AdvertInProgress &&
        Ready;
}
