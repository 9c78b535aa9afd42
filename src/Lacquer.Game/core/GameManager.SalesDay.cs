using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.SalesDays;

namespace Lacquer.Game.Core;

// Which sales day the current level belongs to.
public sealed partial class GameManager
{
    /// <summary>The authored sales days; when unset, the ones the level generation was configured from.</summary>
    public SalesDayData saleDayData
    {
        get => _saleDayData ?? LevelGenerationSystem.InstanceIfAny?.Data?.SalesDays ?? EmptySalesDays;
        set => _saleDayData = value;
    }
    private SalesDayData? _saleDayData;
    private static readonly SalesDayData EmptySalesDays = new();

    /// <summary>The day covering levels past the authored ones, mirrored in the preferences.</summary>
    public SaleDay saleDayForRandomLevels = new();

    /// <summary>Index of the authored day of the current level, or −1 past them.</summary>
    public int currentSalesDayIndex = -1;

    public int currentSalesDay;

    /// <summary>The level just collected was the last of its day; lives until the next check.</summary>
    public bool isSalesDayCompleted;

    /// <summary>The day of the current level: the generated one past the authored days, else the authored entry.</summary>
    public SaleDay CurrentSaleDay
    {
        get
        {
            var days = saleDayData.salesDays;
            return currentSalesDayIndex >= 0 && currentSalesDayIndex < days.Length ? days[currentSalesDayIndex] : saleDayForRandomLevels;
        }
    }

    public void CalculateSalesDay()
    {
        currentSalesDayIndex = SalesDayCalendar.Locate(saleDayData.salesDays, World.Preferences, currentCustomerNo, saleDayForRandomLevels);
        currentSalesDay = CurrentSaleDay.saleDay;
    }

    /// <summary>The day-complete screen opened: the day that begins next becomes current.</summary>
    public void IncrementSalesDay()
    {
        currentCustomerNo = levelStatus.gameGlobalSetting.CurrentLevel;
        CalculateSalesDay();
    }
}
