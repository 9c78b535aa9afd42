/*
 * Moves a customer through a visit by handing CustomerBrain a new state object for each change, on
 * two animators: the parent's and the character's. Start subscribes to three hub buttons and
 * begins the walk in; after that, button presses and outside calls to the public methods advance
 * the visit. Sitting down starts a repeating fidget timer, which play, skipping, reward and
 * destruction each cancel. Both ways of leaving go through Unbind, which drops the button handlers
 * and clears the hands flag that HandRestAnchor reads each LateUpdate.
 */
using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Customers;

/// <summary>
/// The salon customer's day: walk in, sit, fidget while waiting, hands on the table at play, then leave with a
/// gesture that matches the mood (or sadly when a VIP is skipped). The clip events call the public operations.
/// </summary>
public sealed class SittingOnChairAbility : Component
{
    /// <summary>
    /// Scheduling and cancelling find the timer by this name, so both must use the same text.
    /// </summary>
    private const string FidgetCall = "StartSitRandomSequence";
    private const float FirstFidgetDelay = 10f;
    /// <summary>
    /// With the first delay of 10 seconds, fidgets come 10, 30, 50 seconds after sitting down.
    /// </summary>
    private const float FidgetInterval = 20f;

    public GameObject? mobilePhone;
    public bool isUnbinded;

    private CustomerBrain? _customerBrain;
    private bool _isHandsOnTable;
    private UiManager? _hub;

    /// <summary>
    /// Looked up on first use, so an operation called before Start still finds its brain; a missing
    /// one throws here.
    /// </summary>
    private CustomerBrain Brain => _customerBrain ??= GetComponent<CustomerBrain>() ?? throw new InvalidOperationException("A seated customer needs a CustomerBrain");
    private Engine.Animation.Animator Parent => Brain.parentAnimator!;
    private Engine.Animation.Animator Character => Brain.characterAnimator!;

    public bool IsHandsOnTable => _isHandsOnTable;

    protected override void Start()
    {
        _customerBrain = GetComponent<CustomerBrain>();
        // Kept in a field so that Unbind unsubscribes from the very hub subscribed to here.
        _hub = UiManager.InstanceIfAny;
        if (_hub != null)
        {
            _hub.OnSkipVipCustomerButtonPress += SkipCustomerAway;
            _hub.OnCollectRewardButtonPress += SendCustomerAway;
            _hub.OnPlayLevelButtonPress += PlaceHandsOnTable;
        }
        StartSittingSequence();
    }

    protected override void OnDestroy()
    {
        // Covers a customer destroyed before leaving, whose handlers the hub would otherwise still
        // call.
        Unbind();
        CancelInvoke(FidgetCall);
    }

    public void StartSittingSequence()
    {
        Brain.ChangeParentAnimationState(new WalkInAnimationState(Parent));
        Brain.ChangeCharacterAnimationState(new WalkInAnimationState(Character));
    }

    public void SitDownCharacter()
    {
        // A sit-down arriving after play has begun would replace the hands pose and restart the
        // fidgets.
        if (_isHandsOnTable) return;
        Brain.ChangeCharacterAnimationState(new SitAnimationState(Character));
        // Cancelling first makes a repeated call restart the timer instead of adding a second one.
        CancelInvoke(FidgetCall);
        InvokeRepeating(StartSitRandomSequence, FirstFidgetDelay, FidgetInterval, FidgetCall);
    }

    public void CustomerSatDown() => UiManager.InstanceIfAny?.RaiseOnCustomerSatDown();

    public void WalkAwayParent() => Brain.ChangeParentAnimationState(new WalkAwayAnimationState(Parent));

    public void StartCharacterWalkAway() => Brain.ChangeCharacterAnimationState(new WalkAwayAnimationState(Character));

    public void MakeCustomerHappy() => StartRoutine(HappyAfterDelay());

    public void StartSitRandomSequence()
    {
        IState fidget = World.Random.Range(0, 3) switch
        {
            0 => new SitCoughAnimationState(Character),
            1 => new SitWaveAnimationState(Character),
            _ => new NailBitingAnimationState(Character),
        };
        Brain.ChangeCharacterAnimationState(fidget);
    }

    public void PlaceHandsOnTable()
    {
        CancelInvoke(FidgetCall);
        _isHandsOnTable = true;
        Brain.ChangeCharacterAnimationState(new PlaceHandsOnTableAnimationState(Character));
    }

    public void SendCustomerAway() => StartRoutine(LeaveAfterReward());

    // A fidget firing after the skip would pull the body back into a seated pose while the customer walks away.
    public void SkipCustomerAway()
    {
        Unbind();
        CancelInvoke(FidgetCall);
        Brain.ChangeCharacterAnimationState(new WalkAwayAnimationState(Character));
        Brain.ChangeParentAnimationState(new WalkAwaySadAnimationState(Parent));
    }

    private IEnumerator HappyAfterDelay()
    {
        yield return Wait.Seconds(3.2f);
        Brain.ChangeCharacterAnimationState(new HappyAnimationState(Character));
    }

    private IEnumerator LeaveAfterReward()
    {
        // Hidden before the gesture is chosen, because the selfie in GestureFor shows it again.
        mobilePhone?.SetActive(false);
        Unbind();
        CancelInvoke(FidgetCall);
        // An average of 2.4 rounds to 2, a sad gesture and sad walk; 2.6 rounds to 3, neutral and
        // the ordinary walk. Without a handler the mood is 5.
        int mood = MathUtil.RoundToInt(FacialExpressionsHandler.Instance?.GetAverageScore() ?? 5f);
        var gesture = (GameManager.InstanceIfAny?.enableCustomerFeedback ?? true) ? GestureFor(mood) : RandomPraise();
        if (gesture != null) Brain.ChangeCharacterAnimationState(gesture);
        // The gesture gets a second before the parent moves off; the character's own walk starts
        // separately, through StartCharacterWalkAway.
        yield return Wait.Seconds(1f);
        Brain.ChangeParentAnimationState(mood > 2 ? new WalkAwayAnimationState(Parent) : new WalkAwaySadAnimationState(Parent));
    }

    private IState? GestureFor(int mood)
    {
        switch (mood)
        {
            case 1: return new AngryAnimationState(Character);
            case 2: return new SadAnimationState(Character);
            case 3: return new NeutralAnimationState(Character);
            case 4: return new ThumbsUpAnimationState(Character);
            case 5:
                if (World.Random.Range(0, 2) == 0) return new ClapAnimationState(Character);
                mobilePhone?.SetActive(true);
                return new SelfieAnimationState(Character);
            // No gesture leaves the current pose, yet the caller still picks a walk from the mood.
            default: return null;
        }
    }

    private IState RandomPraise() =>
        World.Random.Range(0, 2) == 0 ? new ThumbsUpAnimationState(Character) : new ClapAnimationState(Character);

    // Leaving takes the hands off the table: the working hand goes with her rather than staying on the towel.
    private void Unbind()
    {
        // Cleared ahead of the guard, so the hands come off even on a repeated call, such as
        // OnDestroy after a skip.
        _isHandsOnTable = false;
        if (isUnbinded) return;
        isUnbinded = true;
        if (_hub == null) return;
        _hub.OnSkipVipCustomerButtonPress -= SkipCustomerAway;
        _hub.OnCollectRewardButtonPress -= SendCustomerAway;
        _hub.OnPlayLevelButtonPress -= PlaceHandsOnTable;
    }
}
