using Lacquer.Game.Analytics;

namespace Lacquer.Game.Core.SalesDays;

/// <summary>The remote settings read between levels, each read when it is needed; tests point them elsewhere.</summary>
public sealed class BookkeepingSettings
{
    /// <summary>1: locked and unlocked previews alternate; 0: no two forced locked previews in a row; other values keep the previous preview.</summary>
    public Func<int> AllowConsecutiveRvRequests { get; set; } = static () => AbTestingManager.ab_allow_consecutive_rv_requests;

    public Func<int> FtueHardcodedShape { get; set; } = static () => AbTestingManager.ab_FTUE_hardcoded_shape;

    public Func<int> FtueHardcodedColor { get; set; } = static () => AbTestingManager.ab_FTUE_hardcoded_color;

    public Func<int> ThreeButtonUpgradeSystem { get; set; } = static () => AbTestingManager.ab_three_button_upgrade_system;

    public Func<int> GiftBox { get; set; } = static () => AbTestingManager.ab_gift_box;
}
