namespace Lacquer.Game.Ads;

/// <summary>The rewarded placements' types and the names analytics knows them by.</summary>
public static class RewardedPlacement
{
    public const string DoubleReward = "doublereward";
    public const string Vip = "vip";
    public const string Tip = "tip";
    public const string ClaimTool = "claim_tool";
    public const string Upgrade = "upgrade";
    public const string NailShape = "nail_shape";
    public const string Decoration = "decoration";
    public const string GiftBox = "gift_box";
    public const string Color = "color";
    public const string OfflineIncome = "offline_income";

    /// <summary>The name reported at click and start.</summary>
    public static string? AnalyticsName(string type) => type switch
    {
        DoubleReward => "Double_Reward",
        Vip => "Vip_Level_Play",
        Tip => "Tip_Jar_Reward",
        ClaimTool => "Claim_Tool",
        Upgrade => "Upgrade_Store",
        NailShape => "Nail_Shape_Unlock",
        Decoration => "Claim_Decoration_Item",
        GiftBox => "Claim_Gift_Box",
        Color => "Color_Unlock",
        OfflineIncome => "Offline_Income",
        _ => null,
    };

    /// <summary>The name reported at completion; two placements use another name there.</summary>
    public static string? CompletionName(string type) => type switch
    {
        Decoration => "Decoration",
        GiftBox => "Gift_Box",
        _ => AnalyticsName(type),
    };
}
