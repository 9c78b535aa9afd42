using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;

namespace Lacquer.Game.Ui.Gameplay;

// The panel's share of the rush-hour interface: counters, the countdown and the messages.
public sealed partial class GamePlayUiPanel
{
    public const string NoCustomerToServeKey = "NO_CUSTOMER_TO_SERVE";
    public const string PlayTrigger = "Play";
    public const float RushHourPanelDelaySeconds = 7f;
    public const float RushHourCompletedDelaySeconds = 3f;
    public const float NoCustomerFadeSeconds = 2f;
    public const float CoinBarSeconds = 1f;
    /// <summary>The clock of a rush hour whose customers come at random, with no schedule to give one.</summary>
    public const int RandomRushHourSeconds = 90;

    public GameObject? rushHourUi;
    public Text? customerCount;
    public Image? customerBar;
    public Text? coinsCount;
    public Text? errorMessage;
    public CanvasGroup? errorMessageParent;
    public Text? seatUnavailableMessage;
    public GameObject? customerCountPanel;
    public GameObject? closedPanel;
    public List<GameObject> toolsButtons = new();
    public List<GameObject> coinCollectButtons = new();
    public List<GameObject> callCustomerButtons = new();
    public CountDownTimer? countDownTimer;
    public int totalCustomers = 5;
    public int totalCoins = 5;
    /// <summary>
    /// Customers still to be dealt with, counting down to 0; totalCustomers is a separate figure
    /// that does not change as they leave.
    /// </summary>
    public int customerCountRushHour;
    public int customerCoinsRushHour;

    private bool _hasInvokedTimeOver;
    // Random customers are not counted down: with none scheduled, the clock alone ends the rush hour.
    private bool _countsCustomers;

    /// <summary>Sends a waiting customer to a seat (1-based); false when nobody waits. Set by the queue.</summary>
    public Func<int, bool>? sendWaitingCustomerToSeat;

    public bool HasInvokedTimeOver => _hasInvokedTimeOver;

    public void TurnOnRushHourUi()
    {
        customerCountRushHour = _manager?.customerData?.customCustomers?.customCustomersData.Count ?? 0;
        _countsCustomers = customerCountRushHour > 0;
        ShowCustomerCount();
        customerCoinsRushHour = 0;
        if (customerBar != null) customerBar.FillAmount = 0f;
        WriteCoins();
        _hasInvokedTimeOver = false;
        gameProgressBar?.ToggleOffProgressBarUi(false);
        topPanel?.SetActive(false);
        customerCountPanel?.SetActive(true);
        closedPanel?.SetActive(false);
        foreach (var button in coinCollectButtons) button.SetActive(false);
        Invoke(TurnOnRushHourUiPanel, RushHourPanelDelaySeconds);
    }

    public void TurnOnRushHourUiPanel()
    {
        rushHourUi?.SetActive(true);
        if (countDownTimer == null) return;
        var schedule = _manager?.customerData?.customCustomers;
        countDownTimer.Initialise(schedule is { timeForLevel: > 0 } ? schedule.timeForLevel : RandomRushHourSeconds);
        if (schedule is not { isOnboardingLevel: true }) countDownTimer.StartTimer();
    }

    public void TutorialCustomerServed() => countDownTimer?.StartTimer();

    /// <summary>
    /// Rewrites the label only; the bar takes the new total at the next collection.
    /// </summary>
    public void SetTotalRushHourCoins(int coins)
    {
        totalCoins = coins;
        WriteCoins();
    }

    public void SetTotalRushHourCustomers(int customers) => totalCustomers = customers;

    public int GetRushHourCoinsEarned() => customerCoinsRushHour;

    public int GetRushHourTotalCustomers() => totalCustomers;

    public void UpdateUiAccordingly(int seatId, bool fullyServed)
    {
        // A fully served customer is counted later, when the coins are collected; counting here
        // too would take that customer off twice.
        if (!fullyServed) CustomerLeft();
    }

    public void OnCoinsCollected(int seatId, int coins)
    {
        CustomerLeft();
        customerCoinsRushHour += coins;
        WriteCoins();
        if (customerBar == null) return;
        var bar = customerBar;
        // The cast avoids integer division: 3 of 5 coins gives 0.6, not 0. A total of 0 fills the
        // bar instead of dividing by zero.
        float target = totalCoins > 0 ? (float)customerCoinsRushHour / totalCoins : 1f;
        Tweens.KillByTarget(bar);
        Tweens.To(() => bar.FillAmount, f => bar.FillAmount = f, target, CoinBarSeconds).SetTarget(bar);
    }

    /// <summary>The end of the rush hour, once however many ways it is reached.</summary>
    public void CountDownCompleted()
    {
        // Both the timer and the last customer leaving lead here, possibly in the same rush hour;
        // without this check the finish would be raised twice.
        if (_hasInvokedTimeOver) return;
        _hasInvokedTimeOver = true;
        countDownTimer?.StopTimer();
        // FireRushHourCompleted runs RushHourCompletedDelaySeconds later, while the game finish
        // below is raised right away.
        Invoke(FireRushHourCompleted, RushHourCompletedDelaySeconds);
        _manager?.RaiseOnGameFinish();
    }

    public void FireRushHourCompleted() => _manager?.RaiseOnRushHourCompleted();

    public void TurnOffRushHourUi()
    {
        gameProgressBar?.ToggleOffProgressBarUi(true);
        rushHourUi?.SetActive(false);
        // The count and the "closed" sign would stay over the next customer's hands.
        customerCountPanel?.SetActive(false);
        closedPanel?.SetActive(false);
    }

    public void ShowSalonClosedPanel()
    {
        customerCountPanel?.SetActive(false);
        closedPanel?.SetActive(true);
    }

    public void OnCustomerCalled(int seat)
    {
        ButtonFeedback.Play();
        // Seats count from 1, so the check on seat comes before the delegate is called. No
        // delegate, a seat below 1 or a false answer all end in the no-customer event.
        if (sendWaitingCustomerToSeat != null && seat >= 1 && sendWaitingCustomerToSeat(seat))
        {
            // Seat 1 has button 0. A seat without a button in the list is still served, just with
            // nothing to hide.
            if (seat - 1 < callCustomerButtons.Count) callCustomerButtons[seat - 1].SetActive(false);
            return;
        }
        // Raised on the hub, which brings it back to ShowNoWaitingCustomer and to any other
        // listener.
        Core.Events.UiManager.Instance.RaiseOnNoWaitingCustomerInRushHour();
    }

    public void ShowToolBusyMessage(string text) => PlayMessage(errorMessage, text);

    public void ShowSeatUnavailableMessage(string text) => PlayMessage(seatUnavailableMessage, text);

    public void ShowNoWaitingCustomer()
    {
        FadeOut(errorMessageParent);
        if (errorMessage != null) errorMessage.Value = GameTexts.Text(NoCustomerToServeKey);
    }

    /// <summary>
    /// Called from Awake; makes the timer's end take the same path as the last customer leaving.
    /// </summary>
    private void AwakeRushHour()
    {
        if (countDownTimer != null) countDownTimer.OnCountDownCompleted += CountDownCompleted;
    }

    private void CustomerLeft()
    {
        customerCountRushHour = Math.Max(0, customerCountRushHour - 1);
        ShowCustomerCount();
        if (_countsCustomers && customerCountRushHour <= 0) CountDownCompleted();
    }

    private void ShowCustomerCount()
    {
        if (customerCount != null) customerCount.Value = customerCountRushHour.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void WriteCoins()
    {
        if (coinsCount != null) coinsCount.Value = $"{customerCoinsRushHour}/{totalCoins}";
    }

    /// <summary>
    /// With an Animator the message is left to its "Play" trigger; otherwise the nearest
    /// CanvasGroup above the label is faded, and without one only the text changes.
    /// </summary>
    private static void PlayMessage(Text? label, string text)
    {
        if (label == null) return;
        label.Value = text;
        if (label.GetComponent<Animator>() is { } animator) animator.SetTrigger(PlayTrigger);
        // Without an authored clip the message shows and fades like the no-customer one.
        else FadeOut(label.GetComponentInParent<CanvasGroup>());
    }

    private static void FadeOut(CanvasGroup? group)
    {
        if (group == null) return;
        // Ends an earlier fade on this group, so a repeated message starts again at full opacity
        // and gets its whole NoCustomerFadeSeconds.
        Tweens.KillByTarget(group);
        group.Alpha = 1f;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, NoCustomerFadeSeconds).SetTarget(group);
    }
}
