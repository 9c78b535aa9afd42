using Lacquer.Engine.Core;
using Lacquer.Engine.Navigation;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Customers;
using static Lacquer.Game.Core.GameConstants.AnimationConstants;

namespace Lacquer.Game.RushHour;

/// <summary>
/// Walks a rush-hour customer through the salon with its navigation agent: along a seat's way points to a waiting
/// or main seat, into the seat's pose, and home again, angry or paid. Tells the order when the customer has arrived.
/// </summary>
public sealed class CustomerRushHourAbility : Component
{
    public const float SeatTweenSeconds = 0.5f;
    public const float SeatTurnSeconds = 1f;
    public const float LeaveDestroyDelay = 7f;
    public const float LevelEndDestroyDelay = 1f;
    /// <summary>Going home never ends early: the customer walks on until it is removed.</summary>
    public const float HomeStoppingDistance = 1150f;

    public bool isWaiting;
    /// <summary>Distance at which the next way point is taken (salon units).</summary>
    public float switchingDistance = 30f;
    /// <summary>Distance to the last way point at which the walk ends (salon units).</summary>
    public float stoppingDistance = 20f;
    public Transform? seatExactPoint;
    public Transform[] movingPoints = [];
    public Transform[] movingHomePoints = [];
    public int destPoint;
    public NavigationAgent? agent;
    public float distanceLeft;
    public CustomerBrain? customerBrain;
    public int customerID;
    public int seatID;
    public bool isGoingHome, isGoingToSeat;
    public int waitingSeatNumber;
    public bool waitByStanding;
    public CustomerOrder? customerOrder;
    public Transform? destinationTarget;

    private UiManager? _hub;
    private bool _arrived;

    protected override void Awake()
    {
        customerBrain = GetComponent<CustomerBrain>();
        customerOrder = GetComponent<CustomerOrder>();
        agent = GetComponent<NavigationAgent>();
        var hub = _hub = UiManager.Instance;
        hub.OnRushHourOrderComplete += GotoHomeIfItsMe;
        hub.OnRushHourOrderCoinCollected += OnCoinsCollected;
        hub.OnLevelComplete += DestroyObject;
    }

    protected override void OnDestroy()
    {
        if (_hub is not { } hub) return;
        hub.OnRushHourOrderComplete -= GotoHomeIfItsMe;
        hub.OnRushHourOrderCoinCollected -= OnCoinsCollected;
        hub.OnLevelComplete -= DestroyObject;
        _hub = null;
    }

    /// <summary>Whether the customer is standing or sitting at the end of its current walk.</summary>
    public bool HasArrived => _arrived;

    public void AssignNewPath(Transform[] points)
    {
        movingPoints = points;
        destPoint = 0;
        _arrived = false;
        if (agent != null) agent.Enabled = true;
    }

    /// <summary>On to the next way point; a fresh path heads for point 1, point 0 being where the walk starts.</summary>
    public void GotoNextPoint()
    {
        if (movingPoints.Length == 0 || destPoint >= movingPoints.Length) return;
        if (destPoint < movingPoints.Length - 1) destPoint += 1;
        destinationTarget = movingPoints[destPoint];
        agent?.SetDestination(destinationTarget.Position);
    }

    public void GoToWaitingAreaNo(CustomerPath path)
    {
        seatExactPoint = path.seatExactPoint;
        waitByStanding = !path.isSitable;
        AssignNewPath(path.pathPoints);
        ChangeState(a => new WalkInAnimationState(a));
        isWaiting = true;
        GotoNextPoint();
    }

    public void GoToTheSeat(CustomerPath path, int seat)
    {
        seatID = seat;
        waitByStanding = false;
        seatExactPoint = path.seatExactPoint;
        AssignNewPath(path.pathPoints);
        isGoingToSeat = true;
        GotoNextPoint();
        ChangeState(a => new WalkInAnimationState(a));
    }

    public void SetGoingHomePoints(CustomerPath path) => movingHomePoints = path.pathPoints;

    /// <summary>No seat is free: the customer waits by the door until it is called.</summary>
    public void WaitForTheTurn()
    {
        movingPoints = [];
        _arrived = true;
        ChangeState(a => new SitAndWaitForTheTurn(a));
    }

    protected override void Update()
    {
        if (agent is not { Enabled: true } || movingPoints.Length == 0 || isGoingHome && destPoint >= movingPoints.Length) return;
        // A path of one way point (or a walk already at its end) is walked to that last point.
        int target = Math.Min(destPoint, movingPoints.Length - 1);
        var here = Transform.Position;
        var point = movingPoints[target].Position;
        distanceLeft = new System.Numerics.Vector2(point.X - here.X, point.Z - here.Z).Length();
        if (distanceLeft < switchingDistance && target < movingPoints.Length - 1) GotoNextPoint();
        else if (distanceLeft < stoppingDistance && target == movingPoints.Length - 1) ReachTheEnd();
    }

    public void ReachTheEnd()
    {
        if (isGoingHome || _arrived) return;
        _arrived = true;
        if (agent != null) agent.Enabled = false;
        bool toMainSeat = isGoingToSeat;
        if (seatExactPoint != null)
        {
            Transform.KillTweens();
            var move = Transform.MoveTo(seatExactPoint.Position, SeatTweenSeconds);
            Transform.RotateTo(seatExactPoint.Rotation, SeatTurnSeconds);
            if (!toMainSeat) move.OnComplete(SettleOnWaitingSeat);
        }
        else if (!toMainSeat) SettleOnWaitingSeat();
        if (toMainSeat)
        {
            isWaiting = false;
            isGoingToSeat = false;
            ChangeState(a => new PlaceHandsOnTableAnimationState(a));
        }
        // The next frame, once the customer's pose is set: its order appears.
        Invoke(CreateOrderForCustomer, 0f);
    }

    private void SettleOnWaitingSeat()
    {
        if (!isWaiting) return;
        if (waitByStanding) ChangeState(a => new IdleAnimationState(a));
        else ChangeState(a => new SitAnimationState(a));
    }

    private void CreateOrderForCustomer()
    {
        if (customerOrder == null) return;
        if (customerOrder.isOrderCreated) customerOrder.ShowOrder();
        else customerOrder.CreateOrder(isWaiting);
    }

    public void GotoHomeIfItsMe(int id, bool fullyServed)
    {
        if (id != customerID) return;
        if (fullyServed)
        {
            customerBrain?.characterAnimator?.SetBool(PlaceHandsAnimationId, false);
            return;
        }
        // Not on a main seat (waiting, walking in, or standing at the door): straight to the door.
        if (!isWaiting && seatID > 0 && !isGoingToSeat) GotoHomeFromSeat();
        else LeaveFromWaiting();
    }

    private void LeaveFromWaiting()
    {
        Transform.KillTweens();
        isGoingHome = true;
        isGoingToSeat = false;
        movingPoints = [];
        if (agent != null)
        {
            agent.Enabled = true;
            agent.StoppingDistance = 0f;
            agent.SetDestination(QueueManager.InstanceIfAny?.GetHomePosition() ?? Transform.Position);
        }
        WalkAway();
    }

    public void OnCoinsCollected(int seat, int coins)
    {
        if (seat == seatID && !isGoingHome) GotoHomeFromSeat();
    }

    public void GotoHomeFromSeat()
    {
        customerOrder?.HideTaskEffect();
        isGoingHome = true;
        stoppingDistance = HomeStoppingDistance;
        Transform.KillTweens();
        if (movingHomePoints.Length > 0) Transform.MoveTo(movingHomePoints[0].Position, SeatTweenSeconds);
        movingPoints = movingHomePoints;
        destPoint = 1;
        seatExactPoint = movingHomePoints.Length > 0 ? movingHomePoints[^1] : null;
        // The agent takes over once the customer has stepped out of the chair.
        Invoke(WalkHomePath, SeatTweenSeconds);
        WalkAway();
    }

    private void WalkHomePath()
    {
        if (agent != null) agent.Enabled = true;
        if (movingPoints.Length == 0) return;
        destPoint = Math.Min(1, movingPoints.Length - 1);
        destinationTarget = movingPoints[destPoint];
        agent?.SetDestination(destinationTarget.Position);
    }

    private void WalkAway()
    {
        customerBrain?.characterAnimator?.SetBool(PlaceHandsAnimationId, false);
        ChangeState(a => new WalkAwayAnimationState(a));
        World.Destroy(GameObject, LeaveDestroyDelay);
    }

    public void DestroyObject(int level) => World.Destroy(GameObject, LevelEndDestroyDelay);

    private void ChangeState(Func<Engine.Animation.Animator, IState> make)
    {
        if (customerBrain?.characterAnimator is { } animator) customerBrain.ChangeCharacterAnimationState(make(animator));
    }
}
