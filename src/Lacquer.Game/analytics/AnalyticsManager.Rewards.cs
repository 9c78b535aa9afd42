/*
 * Reports progress milestones to the attribution SDK and advert, gift box, decoration and
 * experiment events to the social SDK. Milestone looks up a token by the constant's text and only
 * logs a warning when that token is empty. Nothing here remembers what was sent, so callers must
 * pass a running total once per change.
 */
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Game.Analytics;

// Milestones, adverts, gift boxes, decorations, retention and the experiment group.
public sealed partial class AnalyticsManager
{
    // Names of the attribution milestones; each one's token is a setting of the attribution account.
    public const string LevelComplete10 = "LevelComplete10";
    /// <summary>
    /// The text is the key for the token lookup, so renaming it here means renaming the setting
    /// too.
    /// </summary>
    public const string LevelComplete15 = "LevelComplete15";
    public const string LevelComplete20 = "LevelComplete20";
    public const string LevelComplete30 = "LevelComplete30";
    public const string SalonUpgrade3 = "SalonUpgrade3";
    public const string SalonUpgrade5 = "SalonUpgrade5";
    public const string SalonUpgrade10 = "SalonUpgrade10";
    public const string ToolUnlock3 = "ToolUnlock3";
    public const string ToolUnlock5 = "ToolUnlock5";
    public const string ToolUnlock7 = "ToolUnlock7";
    public const string WatchRewarded5 = "WatchRewarded5";
    public const string WatchRewarded15 = "WatchRewarded15";
    public const string watch_interstitial = "watch_interstitial";
    public const string D3Retained = "D3Retained";
    public const string D7Retained = "D7Retained";

    /// <summary>A milestone when the salon-wide upgrade total is exactly 3, 5 or 10.</summary>
    public void LogSalonUpgradesCount(int total)
    {
        // Totals are matched exactly: going from 4 straight to 6 sends nothing, and passing 5
        // twice tracks SalonUpgrade5 twice.
        switch (total)
        {
            case 3: Milestone(SalonUpgrade3); break;
            case 5: Milestone(SalonUpgrade5); break;
            case 10: Milestone(SalonUpgrade10); break;
        }
    }

    public void LogTotalToolsUnlockCount(int total)
    {
        switch (total)
        {
            case 3: Milestone(ToolUnlock3); break;
            case 5: Milestone(ToolUnlock5); break;
            case 7: Milestone(ToolUnlock7); break;
        }
    }

    public void LogRewardedVideosWatchedCount(int count)
    {
        if (count == 5) Milestone(WatchRewarded5);
        else if (count == 15) Milestone(WatchRewarded15);
    }

    /// <summary>
    /// No count is involved: each call tracks the milestone again.
    /// </summary>
    public void LogInterstitialWatched() => Milestone(watch_interstitial);

    /// <summary>
    /// Only the exact day counts, so a call with 4 tracks nothing and does not make up for a missed
    /// day 3.
    /// </summary>
    public void LogRetentionDays(int days)
    {
        if (days == 3) Milestone(D3Retained);
        else if (days == 7) Milestone(D7Retained);
    }

    public void RewardedVideoClick(string placement) =>
        SocialEvent("RV_Ad_Click", new() { ["Placement"] = placement, ["Level_No"] = N });

    public void LogRewardedVideoStarted(string placement, string rewardItem) =>
        SocialEvent("RV_Ad_Start", new() { ["Placement"] = placement, ["Reward_Item"] = rewardItem, ["Level_No"] = N });

    /// <summary>
    /// RewardedPlacement.CompletionName gives "Decoration" here where the start name is
    /// "Claim_Decoration_Item", so placement text alone does not pair start with end.
    /// </summary>
    public void LogRewardedVideoCompleted(string placement, string rewardItem) =>
        SocialEvent("RV_Ad_End", new() { ["Placement"] = placement, ["Reward_Item"] = rewardItem, ["Level_No"] = N });

    /// <summary>
    /// The level comes from the caller as a number, whereas the advert events send N as text.
    /// </summary>
    public void LogGiftBoxOffered(int levelNo) => SocialEvent("gift_box_offered", new() { ["Level_No"] = levelNo });

    public void LogGiftBoxSkipped(int levelNo) => SocialEvent("gift_box_skipped", new() { ["Level_No"] = levelNo });

    public void LogDecorationPreviewed(int levelNo, string id) =>
        SocialEvent("decoration_item_previewed", new() { ["Level_No"] = levelNo, ["Id"] = id });

    public void LogDecorationSelected(int levelNo, string id) =>
        SocialEvent("decoration_item_selected", new() { ["Level_No"] = levelNo, ["Id"] = id });

    /// <summary>
    /// ReportExperimentGroup calls this once a remote group has arrived, or at its 20th check,
    /// about 40 seconds in at 2 seconds apart, when the group may still be "no_group". The log line
    /// is written even if the social event is dropped.
    /// </summary>
    public void LogAbGroupTesting(string group)
    {
        SocialEvent("ab_experiment_group", new() { ["group"] = group });
        Log.Info("ab_experiment_group(" + group + ")");
    }
}
