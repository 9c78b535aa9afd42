using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Painting;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Ads;

// Rewarded placements: a video starts only when one is loaded and no other advert is up, and its reward is
// dispatched only when the network reports it watched to the end.
public sealed partial class AdMediationManager
{
    /// <summary>Real seconds a closed video waits for a reward that some networks report after closing.</summary>
    public const float LateRewardGraceSeconds = 0.25f;

    public const int FirstReportedWatchCount = 5;
    public const int SecondReportedWatchCount = 15;

    /// <summary>The placement of the video in progress; empty when none.</summary>
    public string rewardedVideoType = "";

    public NailColorsData? nailColorDataForReward;
    public NailArtData? nailShapeToUnlock;
    public IRewardedUpgrade? storeItemtoUpgrade;
    public string toolNameClaimed = "";
    public string decorationIdClaimed = "";
    public GiftBoxClaim? giftBoxClaimedData;

    private string _rewardDetail = "";

    /// <summary>An upgrade video was watched: the item finishes its upgrade.</summary>
    public event Action<IRewardedUpgrade>? OnUpgradeVideoCompleted;

    /// <summary>
    /// Starts the rewarded video of a placement; false (and nothing shown, no reward to come) when videos are off,
    /// none is loaded, or another advert is already up. <paramref name="keepData"/> stores the placement's data.
    /// </summary>
    public bool ShowRewardedVideo(string type, string detail, Action? keepData = null, bool report = true, bool countsForPacing = true)
    {
        var analytics = AnalyticsManager.InstanceIfAny;
        var name = report ? RewardedPlacement.AnalyticsName(type) : null;
        if (name != null) analytics?.RewardedVideoClick(name);
        if (AbTestingManager.ad_reward != 1) return false;
        if (!Network.IsReady(testRewardedVideoAdUnit))
        {
            if (type == RewardedPlacement.Color) RequestColorRewardedVideo();
            return false;
        }
        if (IsFullScreenAdShowing || rewardedVideoType.Length > 0)
        {
            Log.Info($"rewarded video \"{type}\" not started: another advert is in progress");
            return false;
        }
        keepData?.Invoke();
        Pause();
        rewardedVideoType = type;
        _rewardDetail = detail;
        if (countsForPacing) isRewardedVideoShown = true;
        if (name != null) analytics?.LogRewardedVideoStarted(name, detail);
        Network.Show(AdFormat.Rewarded, testRewardedVideoAdUnit);
        return true;
    }

    private void OnRewardedAdReceivedReward(string adUnit, string label, int amount)
    {
        var type = rewardedVideoType;
        if (type.Length == 0)
        {
            Log.Warning("a rewarded video reported its reward after it was closed; no reward given");
            return;
        }
        currentDelayPassAfterRvShown = 0f;
        if (RewardedPlacement.CompletionName(type) is { } name) AnalyticsManager.InstanceIfAny?.LogRewardedVideoCompleted(name, _rewardDetail);
        try { DispatchReward(type); }
        finally
        {
            ClearPlacement();
            CountWatchedVideo();
            Resume();
        }
    }

    private void DispatchReward(string type)
    {
        var hub = UiManager.InstanceIfAny;
        switch (type)
        {
            case RewardedPlacement.DoubleReward: hub?.RaiseOnRewardDoubleCallBack(); break;
            case RewardedPlacement.Vip: hub?.RaiseOnPlayLevelButtonPress(); break;
            case RewardedPlacement.Tip: hub?.RaiseOnTipJarRewardedVideoCompleted(); break;
            case RewardedPlacement.Upgrade when storeItemtoUpgrade != null: OnUpgradeVideoCompleted?.Invoke(storeItemtoUpgrade); break;
            case RewardedPlacement.NailShape when nailShapeToUnlock != null: hub?.RaiseOnNailShapeRewardedVideoCompleted(nailShapeToUnlock); break;
            case RewardedPlacement.Decoration: hub?.RaiseOnDecorationClaimed(); break;
            case RewardedPlacement.GiftBox: hub?.RaiseOnGiftBoxClaimed(); break;
            case RewardedPlacement.Color when nailColorDataForReward != null: hub?.RaiseOnColorUnlockedRewardedAd(nailColorDataForReward); break;
            case RewardedPlacement.OfflineIncome: hub?.RaiseOnOfflineIncomeRewardedVideoCompleted(); break;
        }
    }

    private void CountWatchedVideo()
    {
        int count = StoredCount.Add(RewardedVideoWatchedCount, 1);
        RewardedVideoWatchedCount = count;
        if (count is FirstReportedWatchCount or SecondReportedWatchCount) AnalyticsManager.InstanceIfAny?.LogRewardedVideosWatchedCount(count);
    }

    // The video closed: a reward may still follow within the grace; then the dismissal is settled.
    private void RewardedVideoHidden()
    {
        currentDelayPassAfterRvShown = 0f;
        InvokeRealtime(SettleDismissal, LateRewardGraceSeconds, nameof(SettleDismissal));
    }

    private void SettleDismissal()
    {
        if (rewardedVideoType == RewardedPlacement.Vip) UiManager.InstanceIfAny?.RaiseOnEarlyQuitRewardedVipAd();
        ClearPlacement();
        Resume();
        LoadRewarded();
    }

    // A video that could not be shown counts as closed without reward, so the offering screen gets its buttons back.
    private void RewardedVideoNotShown()
    {
        if (rewardedVideoType == RewardedPlacement.Vip) UiManager.InstanceIfAny?.RaiseOnEarlyQuitRewardedVipAd();
        ClearPlacement();
        Resume();
        LoadRewarded();
    }

    private void ClearPlacement()
    {
        rewardedVideoType = "";
        _rewardDetail = "";
        toolNameClaimed = "";
        decorationIdClaimed = "";
        nailColorDataForReward = null;
        nailShapeToUnlock = null;
        storeItemtoUpgrade = null;
        giftBoxClaimedData = null;
    }
}
