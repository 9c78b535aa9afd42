using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.RushHour;

/// <summary>
/// A rush-hour customer's orders: one tool treatment at a time, authored in order or drawn at random, each worked
/// for its treatment time once the tool is handed over; when the last is done the customer waits to pay, and a
/// customer whose patience runs out leaves angry.
/// </summary>
public sealed class CustomerOrder : Component
{
    public const float DefaultTreatmentSeconds = 5f;
    public const float ShowOrderDelay = 1f;
    private const string ProcessingCall = nameof(ProcessingCompleted);

    /// <summary>Every order given to the customer, in turn.</summary>
    public CustomerData customerOrder = new();
    public CustomerOrderUi? customerOrderUi;
    /// <summary>Shown over the hands while a treatment runs.</summary>
    public GameObject? vfxForTask;
    public ToolData? toolInProgress;
    /// <summary>Orders still to do.</summary>
    public int totalNumberOfOrders;
    public bool isOrderCreated;
    public List<CustomerOrdersRushHour> customOrdersForRushHour = new();
    public CustomCustomerData? customCustomerData;
    /// <summary>Where a handed-out tool goes: the customer's hands.</summary>
    public Transform? toolPos;
    /// <summary>Patience given back (a fraction of the full bar) when called to a seat and after each treatment.</summary>
    public float bonusTimeMulitplier = 0.2f;
    public bool isWaiting;
    /// <summary>The order has ended, served or not: patience is no longer watched.</summary>
    public bool isGoingAngry;
    public ToolData? orderForCustomer;
    public bool isCustomOrderGenerated;

    private CustomerRushHourAbility? _movement;
    private UiManager? _hub;
    private GameManager? _manager;

    public CustomerRushHourAbility? Movement => _movement ??= GetComponent<CustomerRushHourAbility>();

    protected override void Awake()
    {
        customerOrder = LevelGenerationSystem.InstanceIfAny?.GenerateRandomCustomerForRushHour() ?? new CustomerData();
        _hub = UiManager.Instance;
        customerOrderUi = RushHourUi.InstanceIfAny?.CreateBubble(this);
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnGameFinish += HideBubble;
    }

    protected override void OnDestroy()
    {
        if (_manager != null) _manager.OnGameFinish -= HideBubble;
        _manager = null;
        if (customerOrderUi != null) World.Destroy(customerOrderUi.GameObject);
        RemoveFromScreen(orderForCustomer);
    }

    private static QueueManager? Queue => QueueManager.InstanceIfAny;

    /// <summary>The order on show now, or null before the first.</summary>
    public ToolData? GetCurrentOrder() => orderForCustomer;

    public Vector3 GetEffectPosition() => toolPos?.Position ?? Transform.Position;

    public void SetTutorialMode(bool on) => customerOrderUi?.ToggleTutorialMode(on);

    /// <summary>The customer reached its first seat: its first order shows, and its patience starts a second later.</summary>
    public void CreateOrder(bool waiting)
    {
        isWaiting = waiting;
        var order = NextFromSource();
        if (order == null) return;
        orderForCustomer = order;
        if (!waiting) PutOnScreen(order);
        customerOrder.CustomerToolRequests.Add(order);
        customerOrderUi?.InitOrder(order, totalNumberOfOrders, waiting);
        isOrderCreated = true;
        Invoke(ShowOrderUi, ShowOrderDelay);
    }

    public void ShowOrderUi()
    {
        if (customerOrderUi == null) return;
        customerOrderUi.ResetOrderTime();
        if (customCustomerData != null) customerOrderUi.SetWaitTimeOfCustomer(customCustomerData.waitTime);
    }

    /// <summary>A waiting customer sat down at its main seat: its order can be served now.</summary>
    public void ShowOrder()
    {
        isWaiting = false;
        if (orderForCustomer == null) return;
        customerOrderUi?.ShowOrderUI(orderForCustomer);
        PutOnScreen(orderForCustomer);
    }

    public void GenerateNextOrder()
    {
        var order = NextFromSource();
        orderForCustomer = order;
        if (order == null) return;
        PutOnScreen(order);
        customerOrder.CustomerToolRequests.Add(order);
    }

    /// <summary>The tool has been handed over: the treatment runs for its time. A treatment already running is not started again.</summary>
    public void StartProcessingOrder()
    {
        if (isWaiting || toolInProgress != null || orderForCustomer == null || customerOrderUi is { shouldCollectCoins: true }) return;
        var order = orderForCustomer;
        float seconds = customCustomerData != null && customOrdersForRushHour.Count > 0
            ? customOrdersForRushHour[0].customerOrder.orderCompletionTime
            : DefaultTreatmentSeconds;
        seconds = Math.Max(0f, seconds);
        _hub?.RaiseOnRushHourToolStart(seconds, order.currentActivityType);
        customerOrderUi?.StartOrder(order, seconds);
        toolInProgress = order;
        CancelInvoke(ProcessingCall);
        // A treatment of no time ends on the next frame.
        Invoke(ProcessingCompleted, seconds, ProcessingCall);
        vfxForTask?.SetActive(true);
    }

    public void ProcessingCompleted()
    {
        var done = toolInProgress;
        if (done == null) return;
        Queue?.StopToolAnimation(done.currentActivityType);
        totalNumberOfOrders -= 1;
        if (customOrdersForRushHour.Count > 0) customOrdersForRushHour.RemoveAt(0);
        RemoveFromScreen(done);
        toolInProgress = null;
        orderForCustomer = null;
        customerOrderUi?.TreatmentDone();
        int remaining = customCustomerData != null ? customOrdersForRushHour.Count : totalNumberOfOrders;
        if (remaining <= 0) CompleteOrder();
        else
        {
            GenerateNextOrder();
            if (orderForCustomer != null) customerOrderUi?.NextOrderUi(orderForCustomer);
        }
        HideTaskEffect();
    }

    public void CompleteOrder()
    {
        HideTaskEffect();
        InformThatOrderComplete(true);
    }

    /// <summary>The order ended: served (the customer waits to pay) or not (the customer leaves angry).</summary>
    public void InformThatOrderComplete(bool fullyServed)
    {
        if (isGoingAngry && !fullyServed) return;
        isGoingAngry = true;
        // Patience that runs out mid-treatment lets the treatment finish; the order then reports as served.
        if (toolInProgress != null) return;
        CancelInvoke(ProcessingCall);
        if (fullyServed) customerOrderUi?.EnableCoinCollection();
        else
        {
            customerOrderUi?.HideButton();
            RemoveFromScreen(orderForCustomer);
            orderForCustomer = null;
        }
        _hub?.RaiseOnRushHourOrderComplete(Movement?.customerID ?? 0, fullyServed);
    }

    public void HideTaskEffect() => vfxForTask?.SetActive(false);

    protected override void Update()
    {
        if (customerOrderUi == null) return;
        if (!isGoingAngry && customerOrderUi.IsWatchingPatience && customerOrderUi.Patience < 0.01f) InformThatOrderComplete(false);
        customerOrderUi.Place(Transform.Position, Movement is not { HasArrived: true, waitByStanding: false } || Movement.isGoingHome);
    }

    private void HideBubble() => customerOrderUi?.Hide();

    // Authored customers take their orders in order; random ones draw one not already ordered on screen.
    private ToolData? NextFromSource()
    {
        if (customCustomerData != null)
        {
            isCustomOrderGenerated = true;
            return customOrdersForRushHour.Count > 0 ? customOrdersForRushHour[0].customerOrder : null;
        }
        var onScreen = Queue?.currentActiveToolsOnScreen ?? (IReadOnlyList<ToolData>)Array.Empty<ToolData>();
        return LevelGenerationSystem.InstanceIfAny?.GenerateRandomOrderForRushHour(onScreen, 1);
    }

    // Orders are shared records: only the entry this customer put on screen may be taken off again.
    private bool _orderOnScreen;

    private void PutOnScreen(ToolData order)
    {
        if (_orderOnScreen) return;
        Queue?.currentActiveToolsOnScreen.Add(order);
        _orderOnScreen = true;
    }

    private void RemoveFromScreen(ToolData? order)
    {
        if (order == null || !_orderOnScreen) return;
        Queue?.currentActiveToolsOnScreen.Remove(order);
        _orderOnScreen = false;
    }
}
