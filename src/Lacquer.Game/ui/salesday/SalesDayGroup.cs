using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Economy;

namespace Lacquer.Game.Ui.SalesDay;

/// <summary>
/// A strip of customer slots for one sales day: served customers ticked, the current one enlarged, VIPs crowned,
/// tool unlocks and rush hours marked. Slots beyond the day's customers, or customers beyond the slots, are left out.
/// </summary>
public sealed class SalesDayGroup : Component
{
    public const float CurrentSlotScale = 1.1824f;

    public SaleDayUi[] saleDayUi = Array.Empty<SaleDayUi>();

    /// <summary>The authored customers in order; when unset, the level generation's sequence.</summary>
    public IReadOnlyList<CustomerData> AuthoredCustomers
    {
        get => _authored ?? (IReadOnlyList<CustomerData>?)LevelGenerationSystem.InstanceIfAny?.customersSequence.AllCustomersInSequence ?? Array.Empty<CustomerData>();
        set => _authored = value;
    }
    private IReadOnlyList<CustomerData>? _authored;

    /// <summary>Whether a still-locked tool unlocks at a level; when unset, asked of the tool-unlock list.</summary>
    public Func<int, bool> UnlocksToolAt { get => _unlocksToolAt ?? ToolUnlocksAt; set => _unlocksToolAt = value; }
    private Func<int, bool>? _unlocksToolAt;

    /// <summary>The level being played; when unset, the game manager's.</summary>
    public Func<int>? CurrentLevel { get; set; }

    public void CheckSalesDay(SaleDay day)
    {
        foreach (var slot in saleDayUi) slot.Reset();
        int current = CurrentLevel?.Invoke() ?? GameManager.InstanceIfAny?.currentCustomerNo ?? day.salesDayFirstCustomerNo;
        int i = 0;
        var authored = AuthoredCustomers;
        foreach (var customer in authored)
        {
            int level = customer.CustomerOrderOfAppearance;
            if (level < day.salesDayFirstCustomerNo || level > day.salesDayLastCustomerNo) continue;
            if (i >= saleDayUi.Length) return;
            FillAuthored(saleDayUi[i++], customer, level, current);
        }
        // Past the authored list the levels are generated: only those numbers, and never more than the slots.
        int first = Math.Max(day.salesDayFirstCustomerNo, authored.Count + 1);
        for (int level = first; level <= day.salesDayFirstCustomerNo + 4 && i < saleDayUi.Length; level++)
            FillGenerated(saleDayUi[i++], level, current);
    }

    private void FillAuthored(SaleDayUi slot, CustomerData customer, int level, int current)
    {
        if (level < current)
        {
            slot.ShowServed();
            return;
        }
        slot.selectedUi?.SetActive(level == current);
        slot.SetScale(level == current ? CurrentSlotScale : 1f);
        if (customer.IsVip) slot.ShowSpecial(slot.crownUi);
        if (UnlocksToolAt(level))
        {
            slot.crownUi?.SetActive(false);
            slot.ShowSpecial(slot.unlockItemUi);
        }
        if (customer.isRushHourLevel) slot.ShowRushHour();
    }

    private static void FillGenerated(SaleDayUi slot, int level, int current)
    {
        if (level < current)
        {
            slot.ShowServed();
            return;
        }
        if (level == current)
        {
            slot.selectedUi?.SetActive(true);
            slot.nailArtUi?.SetActive(false);
            slot.rushHourUi?.SetActive(false);
        }
        slot.SetScale(level == current ? CurrentSlotScale : 1f);
        if (level % 5 == 0) slot.ShowSpecial(slot.crownUi);
    }

    // Every item of the unlock list counts, the nail-art brush and the sprinkles too, not only the salon's tools.
    private static bool ToolUnlocksAt(int level) => ToolUnlockingManager.InstanceIfAny?.GetAnyItemUnlocked(level) != null;
}
