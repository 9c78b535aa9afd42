using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.RushHour;

/// <summary>
/// Runs the stream of rush-hour customers: spawns the level's authored customers on their timetable (or random
/// ones when a level has none), books waiting and main seats, moves waiting customers to free seats, starts the
/// payout at a seat and tidies everything away when the rush hour stops.
/// </summary>
public sealed partial class QueueManager : SceneSingleton<QueueManager>
{
    public const float RandomSpawnGap = 2f;
    public const float RandomCheckFirstDelay = 6f;
    public const int CoinObjectsPerPayout = 10;
    private const string RandomCheckCall = nameof(CheckIfItsSuitableForMoreCustomersToCome);

    /// <summary>Random mode: customers spawned and not yet on a main seat.</summary>
    public int totalCustomersSpawned;
    public int customerSeatsAvailable = 2;
    public int customerMaxLimit = 3;
    public float checkFrequencyForEmptySeats = 3f;
    /// <summary>What a random customer, who has no authored record, pays.</summary>
    public int randomCustomerCoins = 10;

    public List<GameObject> CustomersTemplateList { get; set; } = new();
    public Transform? spawnPoint, homePoint;
    public GameObject? toolsTray;
    public List<CustomerSeat> CurrentActiveCustomers { get; set; } = new();
    public List<ToolData> currentActiveToolsOnScreen = new();
    public CustomerPath[] WaitingSeatsForCustomers { get; set; } = [];
    public CustomerPath[] pathsToSeats = [];
    public CustomerPath[] goBackHomePath = [];
    public List<ToolEffectData> toolsEffectData = new();
    public List<CustomCustomerRushType> customCustomersForThisLevel = new();
    public int totalServedCustomersInCustomLevel;
    public Camera? camera;
    public int currentLastAssignedID;
    /// <summary>Whole seconds since the last authored spawn.</summary>
    public int internalTimer;

    /// <summary>Which tools are unlocked; the scene's unlock table when not set.</summary>
    public IToolUnlockQuery? ToolUnlocks { get; set; }

    private UiManager? _hub;
    private GameManager? _manager;
    private Routine? _timer, _spawner;
    private bool _allSpawnedRaised;
    private int _randomSpawned;

    /// <summary>Whether a rush hour is running (play pressed and not yet stopped).</summary>
    public bool IsRunning { get; private set; }

    protected override void Awake() => camera = Camera.Main;

    protected override void OnEnable()
    {
        var hub = _hub = UiManager.Instance;
        hub.OnPlayLevelButtonPress += StartRushHour;
        hub.OnTutorialCustomerServed += TutorialCustomerServed;
        hub.OnRushHourOrderComplete += CheckWhichCustomerNeedsToGoHome;
        hub.OnUIRushHourToolClick += CheckWhichCustomerNeedsTool;
        hub.OnRushHourToolStop += StopToolAnimation;
        hub.OnRushHourOrderCoinCollected += SpawnCoinsForPreviousCustomer;
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnRushHourCompleted += StopRushHour;
    }

    protected override void OnDisable()
    {
        if (_hub is { } hub)
        {
            hub.OnPlayLevelButtonPress -= StartRushHour;
            hub.OnTutorialCustomerServed -= TutorialCustomerServed;
            hub.OnRushHourOrderComplete -= CheckWhichCustomerNeedsToGoHome;
            hub.OnUIRushHourToolClick -= CheckWhichCustomerNeedsTool;
            hub.OnRushHourToolStop -= StopToolAnimation;
            hub.OnRushHourOrderCoinCollected -= SpawnCoinsForPreviousCustomer;
        }
        if (_manager != null) _manager.OnRushHourCompleted -= StopRushHour;
        _hub = null;
        _manager = null;
    }

    private CustomerData? Level => (_manager ?? GameManager.InstanceIfAny)?.customerData;

    /// <summary>The play button was pressed: on a rush-hour level, open the salon.</summary>
    public void StartRushHour()
    {
        var level = Level;
        if (level is not { isRushHourLevel: true }) return;
        // A second press, or a rush hour never stopped, must not leave two spawners running.
        StopSpawning();
        IsRunning = true;
        _allSpawnedRaised = false;
        internalTimer = 0;
        CurrentActiveCustomers.Clear();
        customCustomersForThisLevel.Clear();
        currentActiveToolsOnScreen.Clear();
        foreach (var seat in WaitingSeatsForCustomers) seat.isVacant = true;
        foreach (var seat in pathsToSeats) seat.isVacant = true;
        ShowTools(level);

        var schedule = level.customCustomers;
        if (schedule == null || schedule.customCustomersData.Count == 0)
        {
            _spawner = StartRoutine(RandomSpawner());
            return;
        }
        int coins = 0;
        foreach (var customer in schedule.customCustomersData)
        {
            customCustomersForThisLevel.Add(customer);
            coins += customer.customCustomersData.coinsReward;
        }
        totalServedCustomersInCustomLevel = 0;
        _manager?.SetTotalRushHourCustomers(customCustomersForThisLevel.Count);
        _manager?.SetTotalRushHourCoins(coins);
        if (schedule.isOnboardingLevel)
        {
            SpawnTutorialCustomer(customCustomersForThisLevel[0]);
            return;
        }
        StartTimetable();
    }

    /// <summary>The rush hour is over: nothing spawns or ticks any more, the tools go back and the cart is hidden.</summary>
    public void StopRushHour()
    {
        IsRunning = false;
        StopSpawning();
        HideAllTools();
        foreach (var tool in toolsEffectData) tool.toolEffect?.SetActive(false);
        toolsTray?.SetActive(false);
        RushHourUi.InstanceIfAny?.HideTray();
    }

    /// <summary>The tutorial customer has paid: the timetable of the others starts.</summary>
    public void TutorialCustomerServed()
    {
        if (!IsRunning) return;
        totalServedCustomersInCustomLevel += 1;
        StartTimetable();
    }

    private void StartTimetable()
    {
        StopSpawning();
        _timer = StartRoutine(TickTimer());
        _spawner = StartRoutine(AuthoredSpawner());
    }

    private void StopSpawning()
    {
        CancelInvoke(RandomCheckCall);
        StopRoutine(_timer);
        StopRoutine(_spawner);
        _timer = null;
        _spawner = null;
    }

    private IEnumerator TickTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            internalTimer += 1;
        }
    }

    // A customer's spawn time counts from the previous spawn; with no waiting seat free it is retried on the next tick.
    private IEnumerator AuthoredSpawner()
    {
        while (totalServedCustomersInCustomLevel < customCustomersForThisLevel.Count)
        {
            var next = customCustomersForThisLevel[totalServedCustomersInCustomLevel];
            yield return Wait.Until(() => next.spawnTime <= internalTimer);
            if (FindWaitingSeatIfAvailable() < 0)
            {
                internalTimer = Math.Max(0, (int)MathF.Floor(next.spawnTime - 1f));
                continue;
            }
            SpawnCustomLevelCustomer(next);
            totalServedCustomersInCustomLevel += 1;
            internalTimer = 0;
        }
        RaiseAllSpawnedOnce();
    }

    private void RaiseAllSpawnedOnce()
    {
        if (_allSpawnedRaised) return;
        _allSpawnedRaised = true;
        _hub?.RaiseOnAllCustomersSpawned();
    }

    private IEnumerator RandomSpawner()
    {
        totalCustomersSpawned = 0;
        _randomSpawned = 0;
        LevelGenerationSystem.InstanceIfAny?.FillUnlockedToolSet();
        SpawnCustomer();
        yield return Wait.Seconds(RandomSpawnGap);
        SpawnCustomer();
        yield return Wait.Seconds(RandomSpawnGap);
        InvokeRepeating(CheckIfItsSuitableForMoreCustomersToCome, RandomCheckFirstDelay, checkFrequencyForEmptySeats, RandomCheckCall);
    }

    public void CheckIfItsSuitableForMoreCustomersToCome()
    {
        if (totalCustomersSpawned < customerMaxLimit) SpawnCustomer();
    }

    /// <summary>Spawns an authored customer and sends it to the first free waiting seat (or lets it wait at the door).</summary>
    public void SpawnCustomLevelCustomer(CustomCustomerRushType data, bool tutorial = false)
    {
        var movement = Spawn(out var order);
        if (movement == null || order == null) return;
        var record = data.customCustomersData;
        order.totalNumberOfOrders = record.customerOrders.Count;
        order.customOrdersForRushHour = new List<CustomerOrdersRushHour>(record.customerOrders);
        order.customCustomerData = record;
        if (tutorial) order.SetTutorialMode(true);
        int waiting = tutorial && IsWaitingSeatVacant(TutorialWaitingSeat) ? TutorialWaitingSeat : FindWaitingSeatIfAvailable();
        SendToWaitingSeat(movement, waiting);
        CurrentActiveCustomers.Add(new CustomerSeat { customerOnSeat = movement.GameObject, pathID = -1 });
    }

    /// <summary>The onboarding level's first customer: served through its own bubble, with pointers, on waiting seat 2.</summary>
    public void SpawnTutorialCustomer(CustomCustomerRushType data) => SpawnCustomLevelCustomer(data, tutorial: true);

    public const int TutorialWaitingSeat = 2;
    public const int TutorialMainSeat = 2;

    /// <summary>Random mode: a customer with one order (the first two) or two or three, seated at once when a seat is free.</summary>
    public void SpawnCustomer()
    {
        var movement = Spawn(out var order);
        if (movement == null || order == null) return;
        int seat = FindRemainingSeatVacant();
        if (seat < 0) totalCustomersSpawned += 1;
        movement.GameObject.Name = "Customer " + currentLastAssignedID;
        _randomSpawned += 1;
        order.totalNumberOfOrders = _randomSpawned <= 2 ? 1 : World.Random.Range(2, 4);
        if (seat >= 0)
        {
            SetSeatTaken(seat);
            movement.seatID = seat;
            if (GetPathPoints(seat) is { } path) movement.GoToTheSeat(path, seat);
            if (GetPathPointsForHome(seat) is { } home) movement.SetGoingHomePoints(home);
        }
        else SendToWaitingSeat(movement, FindWaitingSeatIfAvailable());
        CurrentActiveCustomers.Add(new CustomerSeat { customerOnSeat = movement.GameObject, pathID = seat });
    }

    private CustomerRushHourAbility? Spawn(out CustomerOrder? order)
    {
        order = null;
        if (CustomersTemplateList.Count == 0)
        {
            Log.Error("the rush-hour queue has no customer templates; nobody comes");
            return null;
        }
        var template = CustomersTemplateList[World.Random.Range(0, CustomersTemplateList.Count)];
        var at = spawnPoint?.Position ?? default;
        var customer = World.Instantiate(template, at, spawnPoint?.Rotation ?? System.Numerics.Quaternion.Identity);
        var movement = customer.GetComponent<CustomerRushHourAbility>();
        order = customer.GetComponent<CustomerOrder>();
        if (movement == null || order == null)
        {
            Log.Error($"rush-hour customer template '{template.Name}' lacks its movement or order; it is sent away");
            World.Destroy(customer);
            return null;
        }
        movement.customerID = ++currentLastAssignedID;
        return movement;
    }

    private void SendToWaitingSeat(CustomerRushHourAbility movement, int waiting)
    {
        if (waiting >= 0 && GetWaitingPathPoints(waiting) is { } path)
        {
            SetWaitingSeatTaken(waiting);
            movement.waitingSeatNumber = waiting;
            movement.GoToWaitingAreaNo(path);
        }
        else movement.WaitForTheTurn();
    }
}
