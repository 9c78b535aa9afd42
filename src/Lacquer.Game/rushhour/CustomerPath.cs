using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.RushHour;

/// <summary>A seat of the rush-hour salon and the way points to it (for a way home: from the seat to the exit).</summary>
public sealed class CustomerPath
{
    /// <summary>Seat number; main seats and their ways home are matched by it.</summary>
    public int pathId;
    public bool isVacant = true;
    /// <summary>A waiting customer sits here; otherwise it waits standing.</summary>
    public bool isSitable = true;
    public Transform[] pathPoints = [];
    public Transform? seatExactPoint;
    /// <summary>Where payout coins start (main seats).</summary>
    public Transform? coinPoint;
}

/// <summary>A customer in the salon and the main seat it has (−1 while it has none).</summary>
public sealed class CustomerSeat
{
    public GameObject? customerOnSeat;
    public int pathID = -1;
}
