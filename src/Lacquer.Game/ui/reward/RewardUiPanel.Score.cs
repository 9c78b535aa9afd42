/*
 * Turns a finished level into a coin amount and offers the ways to collect it.
 * StartFillingProgressBar, invoked after the screen's fade-in, fills the bar and calls
 * SetGameScore, which fixes coinsToAdd, starts the count-up and schedules the buttons. A collect
 * or tap press leads straight to StartUnlockingProgressBarSequence; the video button waits for
 * OnDoubleRewardVideoCallback, which triples coinsToAdd first. Nothing is paid here: coinsToAdd is
 * the amount Pay hands out later, so it must be final before that sequence starts.
 */
using System.Collections;
using System.Globalization;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Ads;
using Lacquer.Game.Core;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Reward;

// The score bar, the coin count-up, the collect buttons and the tripled reward.
public sealed partial class RewardUiPanel
{
    // The coins spring out over most of the count-up, the last ones as it ends.
    public const float CoinBurstShare = 0.8f;

    /// <summary>
    /// Kept so that a restart, the tripling or CancelPending can stop a running count, which would
    /// otherwise go on overwriting the coin texts.
    /// </summary>
    private Routine? _countUp;

    public void StartFillingProgressBar()
    {
        var manager = GameManager.InstanceIfAny;
        float fill = IsRushHour
            ? RewardArithmetic.RushHourBarFill(manager?.GetRushHourCoinsEarned() ?? 0, manager?.GetRushHourTotalCustomers() ?? 0)
            : RewardArithmetic.ScoreBarFill(AverageScore);
        if (rewardProgressBar is { } bar)
            Tweens.To(() => bar.FillAmount, f => bar.FillAmount = f, fill, ScoreBarSeconds).SetTarget(bar);
        SetGameScore();
    }

    private void SetGameScore()
    {
        var manager = GameManager.InstanceIfAny;
        // Rush hour pays what was earned during the level; bonusCoins keeps the 0 set by
        // OnLevelComplete.
        if (IsRushHour) coinsToAdd = manager?.GetRushHourCoinsEarned() ?? 0;
        else
        {
            bonusCoins = RewardArithmetic.Bonus(AverageScore, manager?.enableCustomerFeedback ?? true);
            bool vip = manager?.customerData?.IsVip ?? false;
            coinsToAdd = RewardArithmetic.CoinsToAdd(bonusCoins, vip);
            if (goldTitle != null)
            {
                LocalizedLabel.Bind(goldTitle, vip ? "DOUBLE_REWARD_LABEL" : "REWARD_LABEL");
                goldTitle.Color = vip ? goldDoubleTextColor : normalColor;
            }
        }
        if (rewardBottomPanel is { } panel) Tweens.To(() => panel.Alpha, a => panel.Alpha = a, 1f, ScoreBarSeconds).SetTarget(panel);
        if (collectDoubleRewardText != null) collectDoubleRewardText.Value = Text(RewardArithmetic.Tripled(coinsToAdd));
        Log.Info($"level {levelNum} shows a reward of {coinsToAdd} coins");
        StopRoutine(_countUp);
        _countUp = StartRoutine(CountUp(coinsToAdd));
        // With the default 3 seconds the coins are spread over 2.4: the last of 16 leaves at 2.25
        // and is gone at 3.15, just after the count ends.
        foreach (var burst in coinBursts)
            if (burst.GameObject.ActiveInHierarchy) burst.Play(goldIncrementDuration * CoinBurstShare);
        // Before sales day 3 a single tap button comes after 1 second. From day 3 the tripled
        // offer comes after 1 second and the plain collect after 3. The names passed along are the
        // keys CancelInvoke needs.
        if (CurrentSalesDay() < FirstVideoSalesDay) Invoke(ShowTapToContinueButton, ButtonsDelay, nameof(ShowTapToContinueButton));
        else
        {
            Invoke(ShowTripledButton, ButtonsDelay, nameof(ShowTripledButton));
            Invoke(TurnOnNormalButton, NormalButtonDelay, nameof(TurnOnNormalButton));
        }
    }

    private IEnumerator CountUp(int coins)
    {
        float elapsed = 0f;
        // No amount equals -1 at the start, so the first pass writes the texts even for a reward
        // of 0.
        int shown = -1;
        while (elapsed < goldIncrementDuration)
        {
            int value = RewardArithmetic.CountUp(coins, elapsed, goldIncrementDuration);
            if (value != shown) SetCoinTexts(shown = value);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // Lands on the exact amount whatever the last frame showed, and is the only write when the
        // duration is 0.
        SetCoinTexts(coins);
    }

    private void SetCoinTexts(int coins)
    {
        var text = Text(coins);
        if (rewardCoins != null) rewardCoins.Value = text;
        if (coinBottomPanelText != null) coinBottomPanelText.Value = text;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Moving on cancels only the normal button's timer, so this one can still fire afterwards; the
    /// flag then keeps the button hidden.
    /// </summary>
    private void ShowTapToContinueButton() => tapToContinueButton?.GameObject.SetActive(!_continued);

    private void ShowTripledButton() => collectDoubleButton?.GameObject.SetActive(!_continued);

    public void TurnOnNormalButton() => collectNormalButton?.GameObject.SetActive(!_continued);

    public void OnCollectRewardButtonPress()
    {
        Click();
        StartUnlockingProgressBarSequence();
    }

    public void OnTapToContinueButtonPress()
    {
        Click();
        StartUnlockingProgressBarSequence();
    }

    /// <summary>
    /// Asks for the tripled-reward video. The normal collect stays due: a video that is not loaded, fails or is
    /// closed early gives no callback, and the player must still be able to collect.
    /// </summary>
    public void OnCollectDoubleRewardButtonPress()
    {
        Click();
        // Starting the video changes no amount; the tripling arrives through the hub's
        // OnRewardDoubleCallBack, which Awake connects to OnDoubleRewardVideoCallback.
        if (AdsManager.InstanceIfAny is not { } ads || !ads.ShowDoubleRewardedVideo()) Log.Info("tripled reward: no video could start");
    }

    public void OnDoubleRewardVideoCallback()
    {
        // A callback that comes twice, after a collect or with the screen hidden must not change
        // an amount that may already be paid.
        if (!IsShown || _tripled || _continued) return;
        _tripled = true;
        coinsToAdd = RewardArithmetic.Tripled(coinsToAdd);
        Log.Info($"level {levelNum} shows a reward of {coinsToAdd} coins");
        // The running count still holds the old amount, so it has to stop before the tripled one
        // is written.
        StopRoutine(_countUp);
        SetCoinTexts(coinsToAdd);
        collectNormalButton?.GameObject.SetActive(false);
        CancelInvoke(nameof(TurnOnNormalButton));
        // Comes last because this call can pay at once, when no tool is left to show.
        StartUnlockingProgressBarSequence();
    }

    /// <summary>
    /// OnLevelComplete and Reset call this so that no timer of one level fires in the next. A newly
    /// added Invoke needs its name here too.
    /// </summary>
    private void CancelPending()
    {
        CancelInvoke(nameof(StartFillingProgressBar));
        CancelInvoke(nameof(ShowTapToContinueButton));
        CancelInvoke(nameof(ShowTripledButton));
        CancelInvoke(nameof(TurnOnNormalButton));
        CancelInvoke(nameof(ShowNextButton));
        CancelInvoke(nameof(ShowSkipButtonForUnlockScreen));
        StopRoutine(_countUp);
    }
}
