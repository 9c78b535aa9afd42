using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.RushHour;

public enum BarColor { Green, Yellow, Red }

/// <summary>
/// The order bubble over a rush-hour customer: its patience bar, and the taps on it that call the customer to a
/// seat, hand over the tool of its order or collect its coins. The looks are in the other half of the class.
/// </summary>
public sealed partial class CustomerOrderUi : Component
{
    public const float DefaultPatienceLoss = 0.02f;
    public const string NoSeatMessage = "No seat available";

    /// <summary>The patience: its fill runs from 1 to 0.</summary>
    public Image? orderSlider;
    /// <summary>Patience lost per second.</summary>
    public float speedReduceTime = DefaultPatienceLoss;
    public Button? toolButton;
    public CustomerRushHourAbility? rushHourAbility;
    public CustomerOrder? customerOrder;
    /// <summary>The tutorial's pointer, shown at each step until tapped.</summary>
    public GameObject? handImage;
    public bool shouldCollectCoins, isTutorialCustomer, isOrderComplete;
    public BarColor barColor = BarColor.Green;

    private bool _watching;

    public float Patience => orderSlider?.FillAmount ?? 1f;

    /// <summary>Whether the patience runs: from when the order is shown until it ends.</summary>
    public bool IsWatchingPatience => _watching && !isOrderComplete && !isTutorialCustomer;

    // Bubbles are made while the scene runs, so their parts are filled in after creation: bound at the first frame.
    protected override void Start()
    {
        if (toolButton != null) toolButton.OnClick += OnCustomerOrderButtonClicked;
    }

    protected override void OnDestroy()
    {
        if (toolButton != null) toolButton.OnClick -= OnCustomerOrderButtonClicked;
    }

    protected override void Update()
    {
        if (!IsWatchingPatience || orderSlider == null) return;
        if (orderSlider.FillAmount > 0f) orderSlider.FillAmount = MathUtil.Clamp01(orderSlider.FillAmount - Time.DeltaTime * speedReduceTime);
        UpdateBand(orderSlider.FillAmount);
    }

    public void OnCustomerOrderButtonClicked()
    {
        if (customerOrder == null || rushHourAbility == null) return;
        var hub = UiManager.Instance;
        var queue = QueueManager.InstanceIfAny;
        if (shouldCollectCoins)
        {
            shouldCollectCoins = false;
            HideButton();
            int coins = customerOrder.customCustomerData?.coinsReward ?? queue?.randomCustomerCoins ?? 0;
            hub.RaiseOnRushHourOrderCoinCollected(rushHourAbility.seatID, coins);
            if (isTutorialCustomer) hub.RaiseOnTutorialCustomerServed();
        }
        else if (customerOrder.isWaiting)
        {
            if (queue == null || !rushHourAbility.HasArrived) return;
            int seat = isTutorialCustomer ? QueueManager.TutorialMainSeat : queue.FindRemainingSeatVacant();
            if (seat > 0 && queue.SendCustomerFromWaitingToMainSeat(rushHourAbility, seat))
            {
                SetInteractable(false);
                AddPatience(customerOrder.bonusTimeMulitplier);
            }
            else hub.RaiseOnSeatUnavailableInRushHour(NoSeatMessage);
        }
        else queue?.GiveToolToCustomer(customerOrder);
        HidePointer();
    }

    /// <summary>The last treatment is done: the bubble turns into a coin to collect.</summary>
    public void EnableCoinCollection()
    {
        shouldCollectCoins = true;
        isOrderComplete = true;
        if (orderSlider != null) orderSlider.FillAmount = 0f;
        ShowIcon(UiIcons.Coin);
        SetInteractable(true);
        ShowPointer(CoinsHintKey);
    }

    /// <summary>The customer leaves: the bubble can no longer be tapped and shrinks away.</summary>
    public void HideButton()
    {
        SetInteractable(false);
        Shrink();
    }

    public void ResetOrderTime()
    {
        if (orderSlider != null) orderSlider.FillAmount = 1f;
        barColor = BarColor.Green;
        if (sliderColor != null) sliderColor.Color = BandColor(BarColor.Green);
        _watching = true;
        SetButtonInteractable();
    }

    /// <summary>Seconds of patience from full to empty; none authored keeps the default pace.</summary>
    public void SetWaitTimeOfCustomer(float seconds) => speedReduceTime = seconds > 0f ? 1f / seconds : DefaultPatienceLoss;

    public void ToggleTutorialMode(bool on)
    {
        isTutorialCustomer = on;
        if (on && orderSlider != null) orderSlider.FillAmount = 1f;
    }

    public void SetButtonInteractable() => SetInteractable(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>A treatment ended: its circle is marked done and some patience comes back.</summary>
    public void TreatmentDone()
    {
        MarkDone(currentActivitiy);
        currentActivitiy += 1;
        AddPatience(customerOrder?.bonusTimeMulitplier ?? 0f);
    }

    private void AddPatience(float amount)
    {
        if (orderSlider != null && !isOrderComplete) orderSlider.FillAmount = MathUtil.Clamp01(orderSlider.FillAmount + amount);
    }

    private void SetInteractable(bool on)
    {
        if (toolButton != null) toolButton.Interactable = on;
    }

    public const string CallHintKey = "RUSH_TUTORIAL_CALL", ToolHintKey = "RUSH_TUTORIAL_TOOL", CoinsHintKey = "RUSH_TUTORIAL_COINS";

    // The tutorial points at the bubble and says what to do at each step, until the step is taken.
    private void ShowPointer(string hintKey)
    {
        if (!isTutorialCustomer) return;
        handImage?.SetActive(true);
        RushHourUi.InstanceIfAny?.ShowTutorialHint(hintKey);
    }

    private void HidePointer()
    {
        if (!isTutorialCustomer) return;
        handImage?.SetActive(false);
        RushHourUi.InstanceIfAny?.HideTutorialHint();
    }
}
