namespace Lacquer.Game.Core.Records;

/// <summary>The customer schedule of a rush-hour level.</summary>
public sealed class CustomCustomerType
{
    public List<CustomCustomerRushType> customCustomersData = new();

    /// <summary>The level's time limit in seconds.</summary>
    public int timeForLevel;

    /// <summary>The rush-hour tutorial level.</summary>
    public bool isOnboardingLevel;
}

/// <summary>One authored rush-hour customer and when it enters.</summary>
public sealed class CustomCustomerRushType
{
    public CustomCustomerData customCustomersData = new();

    /// <summary>Seconds after the previous customer came in (the first: after the rush hour opens) at which this one comes.</summary>
    public float spawnTime;
}

/// <summary>An authored rush-hour customer: its patience, its pay and its orders in serving order.</summary>
public sealed class CustomCustomerData
{
    public float waitTime;
    public int coinsReward;
    public List<CustomerOrdersRushHour> customerOrders = new();
}

/// <summary>One order of a rush-hour customer.</summary>
public sealed class CustomerOrdersRushHour
{
    public ToolData customerOrder = new();
}
