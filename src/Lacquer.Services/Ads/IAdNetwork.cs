using Lacquer.Engine.Maths;

namespace Lacquer.Services.Ads;

/// <summary>
/// An advert mediation network: start-up with consent, a banner, interstitials and rewarded videos by ad unit.
/// Every event is raised on the game thread, during a frame.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    event Action<AdSdkConfiguration>? OnSdkInitialized;

    void Initialize(string sdkKey);

    void SetHasUserConsent(bool consent);

    bool HasUserConsent { get; }

    void CreateBanner(string adUnit, Color background);
    void ShowBanner(string adUnit);
    void HideBanner(string adUnit);
    bool IsBannerShowing { get; }

    void Load(AdFormat format, string adUnit);
    bool IsReady(string adUnit);
    void Show(AdFormat format, string adUnit);

    /// <summary>The full-screen advert on screen, or null.</summary>
    HouseAdvert? Showing { get; }

    event Action<AdFormat, string>? OnAdLoaded;
    event Action<AdFormat, string, string>? OnAdLoadFailed;
    event Action<AdFormat, string, string>? OnAdDisplayFailed;
    event Action<AdFormat, string>? OnAdDisplayed;
    event Action<AdFormat, string>? OnAdClicked;
    event Action<AdFormat, string>? OnAdHidden;

    /// <summary>A rewarded video was watched to its end: ad unit, reward label, amount.</summary>
    event Action<string, string, int>? OnRewardedAdReceivedReward;

    /// <summary>The player closes the advert on screen (a rewarded video closed before its end earns nothing).</summary>
    void Close();

    /// <summary>The player taps the advert.</summary>
    void Click();
}
