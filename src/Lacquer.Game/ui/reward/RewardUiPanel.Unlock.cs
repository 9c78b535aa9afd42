/*
 * Takes the player from the collect press to the end of the level.
 * StartUnlockingProgressBarSequence either leaves at once or shows the next-tool panel, where
 * CheckIfAnyItemUnlocked unlocks a due tool or fills the progress bar. OnNextButtonPress then
 * leaves through MoveOnWithoutUnlock, or opens the celebration that ClaimUnlockedToolButtonPress
 * closes. Both exits call Pay, which _paid limits to once per level, and count the level towards
 * the gift box; the collect event is raised only when no gift box opens. OnLevelComplete clears
 * the flags for the next level.
 */
using System.Numerics;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Economy;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Reward;

// After collecting: the progress towards the next tool, the unlock celebration and the one payment of the level.
public sealed partial class RewardUiPanel
{
    public const float SkipButtonDelay = 2f;

    private static ToolUnlockingManager? Unlocks => ToolUnlockingManager.InstanceIfAny;

    /// <summary>The tool's localised name; "Invalid" for an identifier without a name.</summary>
    public static string GetToolName(string identifier) => ToolTexts.NameKey(identifier) is { } key ? GameTexts.Text(key) : "Invalid";

    public void StartUnlockingProgressBarSequence()
    {
        // The first caller wins: a second press, or a press after the video callback, finds
        // _continued set and does nothing.
        if (_continued || !IsShown) return;
        _continued = true;
        collectNormalButton?.GameObject.SetActive(false);
        collectDoubleButton?.GameObject.SetActive(false);
        tapToContinueButton?.GameObject.SetActive(false);
        CancelInvoke(nameof(TurnOnNormalButton));
        var unlocks = Unlocks;
        // The same two lookups as in CheckIfAnyItemUnlocked, made beforehand so that the panel
        // opens only when it has a tool to show.
        bool progressToShow = unlocks != null && (unlocks.FindItemDueForUnlock(levelNum) != null || unlocks.FindUpcomingLockedTool(levelNum) != null);
        if (!progressToShow)
        {
            // No tool left to unlock, so no next screen: the level still counts towards the gift box, or the
            // boxes would stop for good once the last tool is owned.
            MoveOnWithoutUnlock();
            return;
        }
        isOnNextScreen = true;
        if (topPanelText != null) LocalizedLabel.Bind(topPanelText, "");
        upComingGroup?.SetActive(true);
        rewardBottomPanel?.GameObject.SetActive(false);
        Invoke(ShowNextButton, NextButtonDelay, nameof(ShowNextButton));
        // Runs at once while the next button waits a second, so _isToolUnlocked is settled before
        // OnNextButtonPress chooses its way by it.
        CheckIfAnyItemUnlocked(levelNum);
    }

    private void ShowNextButton() => nextButton?.GameObject.SetActive(true);

    /// <summary>
    /// Unlocks the first still-locked tool due by this level (also one whose level passed without a reward screen),
    /// or shows the progress from the last unlocked tool to the next locked one.
    /// </summary>
    public void CheckIfAnyItemUnlocked(int level)
    {
        if (Unlocks is not { } unlocks) return;
        // A due tool takes precedence over progress, and one call unlocks at most one tool; a
        // second one due stays locked until a later level asks again.
        if (unlocks.FindItemDueForUnlock(level) is { } due)
        {
            _isToolUnlocked = true;
            NewToolUnlocked(due);
            return;
        }
        var upcoming = unlocks.FindUpcomingLockedTool(level);
        if (upcoming == null)
        {
            upComingGroup?.SetActive(false);
            return;
        }
        // Without an unlocked tool the progress is measured from level 0.
        var last = unlocks.FindLastUnlockedTool();
        ShowTool(upcoming, upComingToolImage);
        if (upComingToolName != null) upComingToolName.Value = GetToolName(upcoming.identifier);
        FillProgress(RewardArithmetic.ToolProgress(level, last?.unLockAtLevel ?? 0, upcoming.unLockAtLevel));
    }

    /// <summary>
    /// Unlocks the tool right here, before the next button or the celebration, so the claim button
    /// decides only about the video and the payment, not about owning the tool. The event goes out
    /// before the manager is told to unlock, so its listeners run ahead of that call.
    /// </summary>
    private void NewToolUnlocked(UnlockItemData item)
    {
        // Stays hidden until ExecuteUnlockTweenSequence's timer brings it back, 2 seconds into the
        // celebration.
        normalRewardButtonForUnlockScreen?.SetActive(false);
        UiManager.Instance.RaiseOnItemUnlocked(item);
        Unlocks?.UnlockToolByIdentifier(item.identifier);
        var name = GetToolName(item.identifier);
        if (upComingToolName != null) upComingToolName.Value = name;
        if (unlockedToolName != null) unlockedToolName.Value = name;
        FillProgress(1f);
        _currentUnlockTool = item;
        ShowTool(item, unlockedTool);
        ShowTool(item, upComingToolImage);
    }

    private void ShowTool(UnlockItemData item, Image? image)
    {
        if (image == null) return;
        var picture = Unlocks?.GetToolReferenceData(item.identifier)?.toolThumbnail;
        if (picture == null) Log.Error("No Image Found in ToolImageDatabase");
        // Assigned even when no picture was found, so the image does not keep showing an earlier
        // tool.
        image.Sprite = picture;
    }

    private void FillProgress(float target)
    {
        if (upComingToolProgressBar is not { } slider) return;
        // Two tweens on the same slider would pull it to different targets. The new one starts
        // from the value the slider has now.
        Tweens.KillByTarget(slider);
        Tweens.To(() => slider.Value, SetProgress, target, upComingToolProgressIncrementTime).SetTarget(slider);
    }

    /// <summary>
    /// The tween's setter: it moves slider and percentage together, so the number counts along with
    /// the bar. Either may be missing.
    /// </summary>
    private void SetProgress(float value)
    {
        if (upComingToolProgressBar != null) upComingToolProgressBar.Value = value;
        if (upComingToolPercentage != null) upComingToolPercentage.Value = Text(RewardArithmetic.Percent(value)) + "%";
    }

    public void OnNextButtonPress()
    {
        Click();
        nextButton?.GameObject.SetActive(false);
        // Without an unlock the level is paid and left here. With one, the payment stays due until
        // the celebration's claim.
        if (!_isToolUnlocked)
        {
            MoveOnWithoutUnlock();
            return;
        }
        Hide();
        if (unlockedToolName != null && _currentUnlockTool != null) unlockedToolName.Value = GetToolName(_currentUnlockTool.identifier);
        ExecuteUnlockTweenSequence();
        upComingToolProgressBar?.SetValueWithoutNotify(0f);
        UiManager.Instance.RaiseOnClaimRewardButtonPress();
    }

    /// <summary>The celebration's buttons: claim with a video (true) or the plain button (false).</summary>
    public void ClaimUnlockedToolButtonPress(bool playVideo)
    {
        Click();
        // The video's outcome is not awaited: payment and the way out below are the same with or
        // without it.
        if (playVideo && _currentUnlockTool != null)
            AdsManager.InstanceIfAny?.ShowToolClaimRewardedVideo(RewardedPlacement.ClaimTool, GetToolName(_currentUnlockTool.identifier));
        Pay(withFlight: true);
        CancelInvoke(nameof(ShowSkipButtonForUnlockScreen));
        unlockToolDialogue?.SetActive(false);
        // When the gift box opens now, the collect event is held back. This screen was already
        // hidden by OnNextButtonPress and the dialogue is closed above.
        if (!CountLevelTowardsGiftBox()) UiManager.Instance.RaiseOnCollectRewardButtonPress();
    }

    private void MoveOnWithoutUnlock()
    {
        if (CountLevelTowardsGiftBox())
        {
            Pay(withFlight: false);
            // Reset normally runs as a listener of the collect event, which is not raised on this
            // path, so it is called directly. The coins are added without a flight, as the screen
            // closes at once.
            Reset();
            return;
        }
        // Paid before the collect stores the next level, so a quit between the two saves never loses the reward.
        Pay(withFlight: true);
        UiManager.Instance.RaiseOnCollectRewardButtonPress();
    }

    // The flight pays whole tens; the rest below ten is added directly, so every path pays the amount shown.
    private void Pay(bool withFlight)
    {
        // Several exits lead here, so the flag is set before any coins move; only OnLevelComplete
        // clears it.
        if (_paid) return;
        _paid = true;
        Log.Info($"level {levelNum} pays {coinsToAdd} coins");
        if (EconomyManager.InstanceIfAny is not { } economy)
        {
            Log.Warning($"no economy in the scene: the level's {coinsToAdd} coins are not paid");
            return;
        }
        if (!withFlight)
        {
            economy.AddCoins(coinsToAdd);
            return;
        }
        economy.AddCoinsThroughCoinAnimation(coinsToAdd, claimPoint);
        // For 47 coins the flight brings 40 and the remaining 7 are added here; for 50 the rest is
        // 0 and nothing more is added.
        int rest = coinsToAdd % EconomyManager.CoinWorth;
        if (rest != 0) economy.AddCoins(rest);
    }

    private void ShowSkipButtonForUnlockScreen() => normalRewardButtonForUnlockScreen?.SetActive(true);

    private void ExecuteUnlockTweenSequence()
    {
        Invoke(ShowSkipButtonForUnlockScreen, SkipButtonDelay, nameof(ShowSkipButtonForUnlockScreen));
        // The pulses and spins below loop without end, so those of an earlier celebration must go
        // before new ones start on the same transforms.
        foreach (var rect in new[] { titleHeader, whiteShineEffect, yellowShineEffect, unlockedTool?.RectTransform, claimButton })
            rect?.Transform.KillTweens();
        SoundManager.Play(toolUnlockedSoundEffect, oneShot: true);
        unlockToolDialogue?.SetActive(true);
        confetti?.Burst();
        if (titleHeader != null)
        {
            // Drops in from four times its size to normal within a second.
            titleHeader.Transform.LocalScale = new Vector3(4f);
            titleHeader.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutBack);
        }
        // The two shines turn against each other, at 24 and 12 degrees a second.
        Grow(whiteShineEffect, 1.363734f, spinDegrees: 360f, spinSeconds: 15f);
        Grow(yellowShineEffect, 0.942f, spinDegrees: -360f, spinSeconds: 30f);
        if (unlockedTool != null)
        {
            var tool = unlockedTool.Transform;
            tool.LocalScale = Vector3.Zero;
            // Pops in after 0.7 seconds and is full size at 1.7. The endless pulse is chained to
            // the end of that, as two scale tweens at once would fight; it begins a second later.
            tool.ScaleTo(1f, 1f).SetDelay(0.7f).SetEase(Ease.Spring)
                .OnComplete(() => tool.ScaleTo(1.1f, 2f).SetDelay(1f).SetLoops(-1, LoopType.Yoyo));
        }
        if (claimButton != null)
        {
            // A killed pulse can leave the button at any size up to 1.2, so it starts again from
            // 1.
            claimButton.Transform.LocalScale = Vector3.One;
            claimButton.Transform.ScaleTo(1.2f, 1.5f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>
    /// Resets a shine, springs it up to its size and then keeps it turning; a missing shine is
    /// skipped.
    /// </summary>
    private static void Grow(RectTransform? shine, float scale, float spinDegrees, float spinSeconds)
    {
        if (shine == null) return;
        var transform = shine.Transform;
        transform.LocalScale = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.ScaleTo(scale, 1f).SetDelay(0.7f).SetEase(Ease.Spring);
        // The spin tweens a plain number because a rotation of 360 degrees equals none, so there
        // would be nothing to blend between. Its delay of 1.7 seconds is the 0.7 wait plus the 1
        // second of growing, and SetTarget ties it to the transform.
        float angle = 0f;
        Tweens.To(() => angle, a => { angle = a; transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * Engine.Maths.MathUtil.Deg2Rad); },
                spinDegrees, spinSeconds)
            .SetDelay(1.7f).SetLoops(-1).SetTarget(transform);
    }
}
