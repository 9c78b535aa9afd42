namespace Lacquer.Game.Core.Records;

/// <summary>One sales day: a run of consecutive levels, first and last inclusive.</summary>
public sealed class SaleDay
{
    public int saleDay;
    public int totalCustomers;
    public int salesDayFirstCustomerNo;
    public int salesDayLastCustomerNo;
}

/// <summary>The authored sales days; entry i is day i + 1 and the days cover levels 1, 2, … without gaps.</summary>
public sealed class SalesDayData
{
    public SaleDay[] salesDays = Array.Empty<SaleDay>();
}
