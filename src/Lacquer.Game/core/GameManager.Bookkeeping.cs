using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core;

// Between levels, sales days and the shape and colour asked for: forwarders to the bookkeeping, the sales-day tracker and the previews.
public sealed partial class GameManager
{
    public const int TipsPerLevel = LevelEndBookkeeping.TipsPerLevel;
    public const float TipsDelay = LevelEndBookkeeping.TipsDelay;
    public const float SalesDayCheckDelay = LevelEndBookkeeping.SalesDayCheckDelay;
    public const float NextLevelDelay = LevelEndBookkeeping.NextLevelDelay;
    public const float UpgradeModeDelay = LevelEndBookkeeping.UpgradeModeDelay;
    public const string FtueShapeName = PreviewRequests.FtueShapeName;
    public const ColorID FtueColor = PreviewRequests.FtueColor;

    /// <summary>The remote settings read between levels.</summary>
    public BookkeepingSettings Bookkeeping { get; set; } = new();

    public ITipsWallet TipsWallet { get => LevelEnd.TipsWallet; set => LevelEnd.TipsWallet = value; }
    public IUpgradeModeHandler? EnvironmentUpgradeHandler { get => LevelEnd.EnvironmentUpgradeHandler; set => LevelEnd.EnvironmentUpgradeHandler = value; }
    public IUpgradeModeHandler? ThreeButtonUpgradeHandler { get => LevelEnd.ThreeButtonUpgradeHandler; set => LevelEnd.ThreeButtonUpgradeHandler = value; }

    public SalesDayData saleDayData { get => SalesDays.Authored; set => SalesDays.Authored = value; }
    public SaleDay saleDayForRandomLevels { get => SalesDays.Generated; set => SalesDays.Generated = value; }
    public int currentSalesDayIndex { get => SalesDays.Index; set => SalesDays.Index = value; }
    public int currentSalesDay { get => SalesDays.Number; set => SalesDays.Number = value; }
    public bool isSalesDayCompleted { get => SalesDays.IsCompleted; set => SalesDays.IsCompleted = value; }
    public SaleDay CurrentSaleDay => SalesDays.Current;

    public NailArtData? randomTargetNail { get => Previews.Shape; set => Previews.Shape = value; }
    public NailColorsData? nailPolishPreviewColor { get => Previews.Color; set => Previews.Color = value; }
    public IPreviewShapes PreviewShapes { get => Previews.Shapes; set => Previews.Shapes = value; }
    public int lastForcedRVLevel { get => Previews.LastForcedRvLevel; set => Previews.LastForcedRvLevel = value; }

    /// <summary>The base colour of the level's stencil design; set by the nail-art level, null elsewhere.</summary>
    public ColorID? StencilBaseColorId { get; set; }

    public int ConsecutiveLevelsPlayed { get => LevelEnd.ConsecutiveLevelsPlayed; set => LevelEnd.ConsecutiveLevelsPlayed = value; }
    public int consecutiveLevelsPlayed { get => LevelEnd.ConsecutiveLevelsMirror; set => LevelEnd.ConsecutiveLevelsMirror = value; }
    public int triggerGiftBoxAfterConsecutiveLevels { get => LevelEnd.GiftBoxPeriod; set => LevelEnd.GiftBoxPeriod = value; }
    public int TriggerGiftBoxAfterConsecutiveLevels => LevelEnd.GiftBoxPeriod;

    /// <summary>The reward was collected: the next level is stored now, tips follow after 1 s and the sales-day check after 2 s.</summary>
    public void PlayNextLevel() => LevelEnd.Collect();

    public void AddTipsToTipJar() => LevelEnd.AddTips();

    public void SkipVipCustomer() => LevelEnd.SkipVip();

    public void CheckIfSaleDayComplete() => LevelEnd.CheckSalesDay();

    public void OnSalesDayCompleted() => LevelEnd.CompleteSalesDay();

    public void UpgradeModeSwitched(bool active) => LevelEnd.UpgradeModeSwitched(active);

    public bool CountLevelTowardsGiftBox() => LevelEnd.CountLevelTowardsGiftBox();

    public void CalculateSalesDay() => SalesDays.Calculate(currentCustomerNo);

    /// <summary>The day-complete screen opened: the day that begins next becomes current.</summary>
    public void IncrementSalesDay()
    {
        currentCustomerNo = levelStatus.gameGlobalSetting.CurrentLevel;
        CalculateSalesDay();
    }

    public void AssignPreviewNailShape() => Previews.AssignShape();

    public void AssignPreviewNailPolishColor() => Previews.AssignColor();

    /// <summary>Whether the player paints with the colour the customer (or, in nail art, the stencil design) asks for.</summary>
    public bool CheckIfUsingSameNailPolishColor() => Previews.IsChosenColorRequested(selectedColorId, StencilBaseColorId);
}
