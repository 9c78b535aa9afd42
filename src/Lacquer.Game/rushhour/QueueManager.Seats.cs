using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Economy;

namespace Lacquer.Game.RushHour;

// Seats: booking, moving waiting customers to main seats, letting customers go and paying at a seat.
public sealed partial class QueueManager
{
    /// <summary>The number of the first vacant main seat, or −1.</summary>
    public int FindRemainingSeatVacant() => FirstVacant(pathsToSeats);

    /// <summary>The number of the first vacant waiting seat, or −1.</summary>
    public int FindWaitingSeatIfAvailable() => FirstVacant(WaitingSeatsForCustomers);

    public bool IsWaitingSeatVacant(int seat) => Find(WaitingSeatsForCustomers, seat) is { isVacant: true };

    public bool IsMainSeatVacant(int seat) => Find(pathsToSeats, seat) is { isVacant: true };

    public void SetSeatTaken(int seat) => SetVacant(pathsToSeats, seat, false);
    public void SetSeatVacant(int seat) => SetVacant(pathsToSeats, seat, true);
    public void SetWaitingSeatTaken(int seat) => SetVacant(WaitingSeatsForCustomers, seat, false);
    public void SetWaitingSeatVacant(int seat) => SetVacant(WaitingSeatsForCustomers, seat, true);

    public CustomerPath? GetPathPoints(int seat) => Find(pathsToSeats, seat);
    public CustomerPath? GetWaitingPathPoints(int seat) => Find(WaitingSeatsForCustomers, seat);
    public CustomerPath? GetPathPointsForHome(int seat) => Find(goBackHomePath, seat);

    public Vector3 GetHomePosition() => homePoint?.Position ?? Vector3.Zero;

    /// <summary>Customers in the salon who have no main seat yet.</summary>
    public int GetWaitingCustomersCount()
    {
        int count = 0;
        foreach (var entry in CurrentActiveCustomers) if (entry.pathID < 0) count++;
        return count;
    }

    public bool CheckIfCustomerSpaceRemaining() => CurrentActiveCustomers.Count < customerSeatsAvailable;

    /// <summary>Sends this waiting customer to main seat <paramref name="seat"/>; false when that seat is not free.</summary>
    public bool SendCustomerFromWaitingToMainSeat(CustomerRushHourAbility customer, int seat)
    {
        // A seat already taken would put two customers on one chair.
        if (customer == null || !IsMainSeatVacant(seat)) return false;
        if (EntryOf(customer.customerID) is { } entry) entry.pathID = seat;
        SetSeatTaken(seat);
        customer.seatID = seat;
        if (GetPathPoints(seat) is { } path) customer.GoToTheSeat(path, seat);
        if (GetPathPointsForHome(seat) is { } home) customer.SetGoingHomePoints(home);
        FreeWaitingSeatOf(customer);
        totalCustomersSpawned = Math.Max(0, totalCustomersSpawned - 1);
        return true;
    }

    /// <summary>The seat call buttons: the longest-waiting customer takes main seat <paramref name="seat"/>; false when nobody could.</summary>
    public bool SendSomeoneFromWaitingSeatToMainSeat(int seat)
    {
        foreach (var entry in CurrentActiveCustomers)
        {
            if (entry.pathID >= 0) continue;
            var movement = entry.customerOnSeat?.GetComponent<CustomerRushHourAbility>();
            // A customer whose order ended is on its way out, and one still walking in has nowhere to come from.
            if (movement == null || movement.customerOrder is { isGoingAngry: true }) continue;
            return SendCustomerFromWaitingToMainSeat(movement, seat);
        }
        return false;
    }

    /// <summary>An order ended: the customer leaves the list; one who leaves unserved frees the seat it holds.</summary>
    public void CheckWhichCustomerNeedsToGoHome(int customerId, bool fullyServed)
    {
        var entry = EntryOf(customerId);
        if (entry == null) return;
        var movement = entry.customerOnSeat?.GetComponent<CustomerRushHourAbility>();
        if (!fullyServed)
        {
            // The entry knows the main seat even while the customer still walks to it from a waiting seat.
            if (entry.pathID >= 1) SetSeatVacant(entry.pathID);
            else
            {
                if (movement != null) FreeWaitingSeatOf(movement);
                totalCustomersSpawned = Math.Max(0, totalCustomersSpawned - 1);
            }
        }
        entry.pathID = -1;
        CurrentActiveCustomers.Remove(entry);
    }

    /// <summary>A customer's coins were collected: its main seat is free again and coins fly from it to the counter.</summary>
    public void SpawnCoinsForPreviousCustomer(int seat, int coins)
    {
        SetSeatVacant(seat);
        EconomyManager.InstanceIfAny?.SpawnCoinsAndMoveTowardsTargetRushHour(RushHourUi.InstanceIfAny?.MarkerOf(seat), CoinObjectsPerPayout);
    }

    public CustomerSeat? EntryOf(int customerId)
    {
        foreach (var entry in CurrentActiveCustomers)
            if (entry.customerOnSeat?.GetComponent<CustomerRushHourAbility>() is { } movement && movement.customerID == customerId) return entry;
        return null;
    }

    private void FreeWaitingSeatOf(CustomerRushHourAbility customer)
    {
        if (customer.waitingSeatNumber <= 0) return;
        SetWaitingSeatVacant(customer.waitingSeatNumber);
        customer.waitingSeatNumber = 0;
    }

    private static int FirstVacant(CustomerPath[] seats)
    {
        foreach (var seat in seats) if (seat.isVacant) return seat.pathId;
        return -1;
    }

    private static CustomerPath? Find(CustomerPath[] seats, int number)
    {
        foreach (var seat in seats) if (seat.pathId == number) return seat;
        return null;
    }

    private static void SetVacant(CustomerPath[] seats, int number, bool vacant)
    {
        if (Find(seats, number) is { } seat) seat.isVacant = vacant;
    }
}
