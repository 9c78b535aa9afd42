namespace Lacquer.Services.Ads;

/// <summary>The three advert formats of the mediation network.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
