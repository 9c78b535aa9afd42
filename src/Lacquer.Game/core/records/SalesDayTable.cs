/*
 * Builds the sales days in one pass, carrying the first level the next day must start at. A wrong
 * day number or a broken level range rejects the whole table with null, whereas a wrong customer
 * total is only reported and corrected.
 */
using Lacquer.Content.DataFiles;

namespace Lacquer.Game.Core.Records;

/// <summary>Reads sales_days.json; the days must number 1, 2, … and cover levels from 1 without gaps.</summary>
internal static class SalesDayTable
{
    public const string FileName = "sales_days.json";

    public static SalesDayData? FromData(DataNode root)
    {
        var items = root.Items("salesDays");
        if (items.Count == 0)
        {
            root.Report("salesDays", "no sales days");
            return null;
        }
        var days = new SaleDay[items.Count];
        // Holds the level after the last one covered so far. It is also the default for an omitted
        // first level, which therefore passes the gap check.
        int nextFirst = 1;
        for (int i = 0; i < items.Count; i++)
        {
            var node = items[i];
            var day = new SaleDay
            {
                saleDay = node.Int("saleDay", i + 1),
                salesDayFirstCustomerNo = node.Int("salesDayFirstCustomerNo", nextFirst),
                salesDayLastCustomerNo = node.Int("salesDayLastCustomerNo", 0),
            };
            // Numbering and coverage decide which day a level belongs to; a table that breaks them is not used.
            if (day.saleDay != i + 1) { node.Report("saleDay", $"is {day.saleDay}, expected {i + 1}"); return null; }
            if (day.salesDayFirstCustomerNo != nextFirst) { node.Report("salesDayFirstCustomerNo", $"is {day.salesDayFirstCustomerNo}, expected {nextFirst} (days must follow each other without gaps)"); return null; }
            // An omitted last level reads as 0 and is rejected here, since levels start at 1.
            if (day.salesDayLastCustomerNo < day.salesDayFirstCustomerNo) { node.Report("salesDayLastCustomerNo", $"{day.salesDayLastCustomerNo} is before the first level {day.salesDayFirstCustomerNo}"); return null; }
            // Both ends count: levels 4 to 9 make 6 customers, and the next day must then start at
            // 10.
            int count = day.salesDayLastCustomerNo - day.salesDayFirstCustomerNo + 1;
            day.totalCustomers = node.Int("totalCustomers", count);
            if (day.totalCustomers != count)
            {
                node.Report("totalCustomers", $"is {day.totalCustomers} but the day covers {count} levels; using {count}");
                day.totalCustomers = count;
            }
            days[i] = day;
            nextFirst = day.salesDayLastCustomerNo + 1;
        }
        return new SalesDayData { salesDays = days };
    }
}
