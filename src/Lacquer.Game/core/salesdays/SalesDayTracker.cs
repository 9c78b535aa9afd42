using Lacquer.Engine.Persistence;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core.SalesDays;

/// <summary>Which sales day the current level belongs to, recomputed at every level load.</summary>
public sealed class SalesDayTracker
{
    private static readonly SalesDayData EmptySalesDays = new();
    private readonly Func<Preferences> _preferences;
    private SalesDayData? _authored;

    public SalesDayTracker(Func<Preferences> preferences) => _preferences = preferences;

    /// <summary>The authored sales days; when unset, the ones the level generation was configured from.</summary>
    public SalesDayData Authored
    {
        get => _authored ?? LevelGenerationSystem.InstanceIfAny?.Data?.SalesDays ?? EmptySalesDays;
        set => _authored = value;
    }

    /// <summary>The day covering levels past the authored ones, mirrored in the preferences.</summary>
    public SaleDay Generated { get; set; } = new();

    /// <summary>Index of the authored day of the current level, or −1 past them.</summary>
    public int Index { get; set; } = -1;

    /// <summary>The number of the current day (its <c>saleDay</c>).</summary>
    public int Number { get; set; }

    /// <summary>The level just collected was the last of its day; lives until the next check.</summary>
    public bool IsCompleted { get; set; }

    /// <summary>The day of the current level: the generated one past the authored days, else the authored entry.</summary>
    public SaleDay Current
    {
        get
        {
            var days = Authored.salesDays;
            return Index >= 0 && Index < days.Length ? days[Index] : Generated;
        }
    }

    public void Calculate(int level)
    {
        Index = SalesDayCalendar.Locate(Authored.salesDays, _preferences(), level, Generated);
        Number = Current.saleDay;
    }
}
