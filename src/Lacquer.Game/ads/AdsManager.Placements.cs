using System.Globalization;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Ads;

// The rewarded placements; each returns whether a video started (false: nothing shown, no reward will come).
public sealed partial class AdsManager
{
    private const string CoinsDetail = "Coins";

    public bool ShowDoubleRewardedVideo() => Wrapper.ShowRewardedVideo(RewardedPlacement.DoubleReward, CoinsDetail);

    public bool ShowVipRewardedVideo() => Wrapper.ShowRewardedVideo(RewardedPlacement.Vip, "Vip_Level");

    public bool ShowTipJarRewardedVideo() => Wrapper.ShowRewardedVideo(RewardedPlacement.Tip, CoinsDetail);

    /// <summary>A video whose reward the calling screen handles itself; nothing is reported to analytics.</summary>
    public bool ShowGenericRewardedVideo(string type) => Wrapper.ShowRewardedVideo(type, "", report: false);

    /// <summary>The tool is granted without waiting for the video; the video only counts as watched.</summary>
    public bool ShowToolClaimRewardedVideo(string type, string toolName) =>
        Wrapper.ShowRewardedVideo(RewardedPlacement.ClaimTool, toolName.Replace(' ', '_'), () => Wrapper.toolNameClaimed = toolName);

    /// <summary>Does not count as a rewarded video for the interstitial pacing, yet restarts its delay when it ends.</summary>
    public bool ShowStoreUpgradeRewardedVideo(string type, IRewardedUpgrade item) =>
        Wrapper.ShowRewardedVideo(RewardedPlacement.Upgrade, item.Name, () => Wrapper.storeItemtoUpgrade = item, countsForPacing: false);

    public bool ShowDecorationRewardedVideo(string type, string decorationId) =>
        Wrapper.ShowRewardedVideo(RewardedPlacement.Decoration, decorationId, () => Wrapper.decorationIdClaimed = decorationId);

    public bool ShowGiftBoxRewardedVideo(string type, GiftBoxClaim giftBox) =>
        Wrapper.ShowRewardedVideo(RewardedPlacement.GiftBox, giftBox.Type, () => Wrapper.giftBoxClaimedData = giftBox);

    public bool ShowColorRewardedVideo(string type, NailColorsData color) =>
        Wrapper.ShowRewardedVideo(RewardedPlacement.Color, "Hex_" + HexOf(color), () => Wrapper.nailColorDataForReward = color);

    public bool ShowOfflineIncomeRewardedVideo() => Wrapper.ShowRewardedVideo(RewardedPlacement.OfflineIncome, CoinsDetail);

    private static string HexOf(NailColorsData color)
    {
        var c = color.nailPolishColor.ToColor32();
        return c.R.ToString("X2", CultureInfo.InvariantCulture) + c.G.ToString("X2", CultureInfo.InvariantCulture) + c.B.ToString("X2", CultureInfo.InvariantCulture);
    }
}
