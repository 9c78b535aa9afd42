using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ads;

/// <summary>
/// The game's entry to adverts: it decides when an interstitial is attempted (after activities, on claim and
/// collect, on a finished stencil) and forwards every rewarded placement to the wrapper. A reward only ever comes
/// back as a hub event once the video was watched to its end.
/// </summary>
public sealed partial class AdsManager : SceneSingleton<AdsManager>
{
    public const float InterstitialAfterActivityDelay = 1.2f;

    /// <summary>Activities after which an interstitial is attempted: the customer's list without its first entry.</summary>
    public List<ToolData> adPlacementList = new();

    private GameManager? _gameManager;

    private static AdMediationManager Wrapper => AdMediationManager.Instance;

    protected override void OnEnable()
    {
        var hub = UiManager.Instance;
        hub.OnTotalActivitiesReceivedFromCustomer += ApplyAdsPlacementsAccordingly;
        hub.OnActivityCompleted += ShowVideoAdAccordingly;
        hub.OnClaimRewardButtonPress += AttemptInterstitial;
        hub.OnCollectRewardButtonPress += AttemptInterstitial;
        hub.OnNailShapeUnlockedButtonPress += ShowNailShapeRewardedVideo;
        _gameManager = GameManager.InstanceIfAny;
        if (_gameManager != null) _gameManager.OnStencilCompleted += OnStencilCompleted;
    }

    protected override void OnDisable()
    {
        if (UiManager.InstanceIfAny is { } hub)
        {
            hub.OnTotalActivitiesReceivedFromCustomer -= ApplyAdsPlacementsAccordingly;
            hub.OnActivityCompleted -= ShowVideoAdAccordingly;
            hub.OnClaimRewardButtonPress -= AttemptInterstitial;
            hub.OnCollectRewardButtonPress -= AttemptInterstitial;
            hub.OnNailShapeUnlockedButtonPress -= ShowNailShapeRewardedVideo;
        }
        if (_gameManager != null) _gameManager.OnStencilCompleted -= OnStencilCompleted;
        _gameManager = null;
    }

    protected override void Start() => Wrapper.ShowBannerAd();

    public void ApplyAdsPlacementsAccordingly(IReadOnlyList<ToolData> activities)
    {
        adPlacementList.Clear();
        for (int i = 1; i < activities.Count; i++) adPlacementList.Add(activities[i]);
    }

    public void ShowVideoAdAccordingly(ToolData activity)
    {
        Log.Debug("Ad: Checking if show ad");
        if (adPlacementList.Count != 0 && !ContainsSameData(activity)) return;
        Log.Info("Ad: SHOWING AD");
        Invoke(AttemptInterstitial, InterstitialAfterActivityDelay, nameof(AttemptInterstitial));
    }

    public bool IsRewardedVideoLoaded() => Wrapper.IsVipRewardedAdLoaded();

    public void HideBannerAd() => Wrapper.HideBannerAd();

    private void AttemptInterstitial() => Wrapper.ShowInterstitial();

    private void OnStencilCompleted(int stencil) => AttemptInterstitial();

    private void ShowNailShapeRewardedVideo(NailArtData shape) =>
        Wrapper.ShowRewardedVideo(RewardedPlacement.NailShape, shape.Identifier, () => Wrapper.nailShapeToUnlock = shape);

    private bool ContainsSameData(ToolData activity)
    {
        foreach (var planned in adPlacementList)
            if (ReferenceEquals(planned, activity)) return true;
        return false;
    }
}
