using Lacquer.Engine.Persistence;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Core.SalesDays;

/// <summary>
/// Which sales day a level belongs to. Authored days come first; past them every day is five levels long,
/// starts at the first level played after the previous one ended, and is kept under "SaleDay", "FirstSale",
/// "LastSale" and "TotalCustomers" so that it survives a restart.
/// </summary>
public static class SalesDayCalendar
{
    public const int GeneratedDayLength = 5;

    /// <summary>
    /// The index of the authored day holding <paramref name="level"/>, or −1 when the level lies past them; then
    /// <paramref name="generated"/> holds the running generated day (started and stored here when needed).
    /// </summary>
    public static int Locate(IReadOnlyList<SaleDay> authored, Preferences preferences, int level, SaleDay generated)
    {
        for (int i = 0; i < authored.Count; i++)
        {
            var day = authored[i];
            if (day.salesDayFirstCustomerNo <= level && level <= day.salesDayLastCustomerNo) return i;
        }
        int lastSale = preferences.GetInt(PreferenceKeys.LastSale, 0);
        if (lastSale == 0) StartDay(preferences, generated, LastAuthoredDay(authored) + 1, level);
        else if (lastSale < level) StartDay(preferences, generated, preferences.GetInt(PreferenceKeys.SaleDay, LastAuthoredDay(authored)) + 1, level);
        else
        {
            generated.saleDay = preferences.GetInt(PreferenceKeys.SaleDay, LastAuthoredDay(authored) + 1);
            generated.salesDayFirstCustomerNo = preferences.GetInt(PreferenceKeys.FirstSale, lastSale - GeneratedDayLength + 1);
            generated.salesDayLastCustomerNo = lastSale;
            generated.totalCustomers = preferences.GetInt(PreferenceKeys.TotalCustomers, GeneratedDayLength);
        }
        return -1;
    }

    private static int LastAuthoredDay(IReadOnlyList<SaleDay> authored) => authored.Count > 0 ? authored[^1].saleDay : 0;

    private static void StartDay(Preferences preferences, SaleDay day, int number, int firstLevel)
    {
        day.saleDay = number;
        day.totalCustomers = GeneratedDayLength;
        day.salesDayFirstCustomerNo = firstLevel;
        day.salesDayLastCustomerNo = firstLevel + GeneratedDayLength - 1;
        preferences.SetInt(PreferenceKeys.SaleDay, day.saleDay);
        preferences.SetInt(PreferenceKeys.TotalCustomers, day.totalCustomers);
        preferences.SetInt(PreferenceKeys.FirstSale, day.salesDayFirstCustomerNo);
        preferences.SetInt(PreferenceKeys.LastSale, day.salesDayLastCustomerNo);
        preferences.Save();
    }
}
