/*
 * Runs the two special offers of the menu, the VIP card and the rush-hour banner, as chains of
 * delayed calls. OnVipCustomerArrived sets _isVip and ShowVipCard schedules the buttons;
 * HideVipCard is the counterpart that cancels them, and playing, skipping and the end of the
 * activities all go through it. The rush hour starts from the manager's OnRushHourStarted and
 * shows first the banner, then its play button.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Util;

namespace Lacquer.Game.Ui.Menus;

// The VIP card (play after a video, or skip) and the rush-hour banner.
public sealed partial class MainMenuUiPanel
{
    public const float VipSoundDelay = 0.2f, VipPlayDelay = 2f, VipSkipDelay = 4f, VipPlayDelayAfterUpgrades = 3.5f;
    public const float RushHourBannerDelay = 3f, RushHourPlayDelay = 1f;

    public GameObject? ribbon, crown, customerText, customerTextLocalized, vipGroupUi, watchAdGroup;
    public GameObject? PlayVipButton { get; set; }
    public Engine.Audio.AudioClip? vipArrivedSoundEffect;
    public GameObject? rushHourBanner, englishTitle, otherTitle, rushHourPlayButton;


    public void OnVipCustomerArrived()
    {
        _isVip = true;
        // The flag is already set, so a VIP who arrives during the upgrades is not lost:
        // ActivateUpgradeMode shows the card on leaving.
        if (isUpgradeActive) return;
        vipGroupUi?.SetActive(true);
        ShowVipCard(VipPlayDelay);
    }

    public void PlayVipButtonPress()
    {
        var ads = AdsManager.InstanceIfAny;
        if (ads != null && !ads.IsRewardedVideoLoaded())
        {
            // With no video ready the card stays up and only the button goes dead;
            // CheckRewardedVideoAvailability, repeated every second from Start, revives it once a
            // video has loaded.
            SetVipPlayPressable(false);
            return;
        }
        ButtonFeedback.Play();
        HideVipCard();
        if (ads != null)
        {
            // The play event is not raised on this path; closing the video early leads to
            // TurnOnVipAfterAd through the hub.
            ads.ShowVipRewardedVideo();
            return;
        }
        Log.Info("no advert service in this game: the VIP video counts as watched");
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
    }

    /// <summary>The VIP video was closed early: the card comes back with both buttons at once.</summary>
    public void TurnOnVipAfterAd()
    {
        vipGroupUi?.SetActive(true);
        ShowTitles();
        PlayVipButton?.SetActive(true);
        saleDayGroup?.SetActive(true);
        playButton?.SetActive(false);
        orderPreviewPanel?.TogglePanel(false);
        skipVipButton?.SetActive(true);
    }

    public void OnSkipVipCustomerButtonPress()
    {
        ButtonFeedback.Play();
        UiManager.Instance.RaiseOnSkipVipCustomerButtonPress();
        // Hiding comes after the event, so a play button or order preview that a listener shows
        // during it is hidden too.
        HideVipCard();
    }

    public void TurnOffVipUi()
    {
        // Must be cleared for the next ordinary customer, since MakeButtonInteractable offers no
        // play while it is set.
        _isVip = false;
        HideVipCard();
        // Back when the next customer sits down.
        saleDayGroup?.SetActive(false);
    }

    /// <summary>
    /// Without an advert service the button stays pressable, because PlayVipButtonPress then starts
    /// the level without a video.
    /// </summary>
    public void CheckRewardedVideoAvailability() => SetVipPlayPressable(AdsManager.InstanceIfAny?.IsRewardedVideoLoaded() ?? true);

    public void TurnOnRushHourUi()
    {
        playButton?.SetActive(false);
        orderPreviewPanel?.TogglePanel(false);
        UIButtons?.SetActive(false);
        // The delays add up: the banner comes at 3 s and its play button 1 s later, 4 s after the
        // rush hour began.
        Invoke(ShowRushHourBanner, RushHourBannerDelay);
    }

    private void ShowRushHourBanner()
    {
        rushHourBanner?.SetActive(true);
        englishTitle?.SetActive(GameTexts.IsEnglish);
        otherTitle?.SetActive(!GameTexts.IsEnglish);
        Invoke(ShowRushHourPlay, RushHourPlayDelay);
    }

    private void ShowRushHourPlay() => rushHourPlayButton?.SetActive(true);

    private void ShowVipCard(float playDelay)
    {
        SoundManager.PlayWithDelay(vipArrivedSoundEffect, VipSoundDelay);
        Invoke(ShowVipSkip, VipSkipDelay);
        ShowTitles();
        // An ordinary arrival gets play at 2 s and skip at 4 s, so the video is offered before the
        // way out.
        Invoke(VipPlayButtonActive, playDelay);
        playButton?.SetActive(false);
    }

    private void ShowTitles()
    {
        ribbon?.SetActive(true);
        crown?.SetActive(true);
        customerText?.SetActive(GameTexts.IsEnglish);
        customerTextLocalized?.SetActive(!GameTexts.IsEnglish);
        // Each showing plays the entrance from its start, also over a card that is still up.
        foreach (var part in new[] { ribbon, crown, customerText, customerTextLocalized }) part?.GetComponent<TweenScaleUI>()?.PlayForward();
    }

    private void VipPlayButtonActive()
    {
        PlayVipButton?.SetActive(true);
        saleDayGroup?.SetActive(true);
        orderPreviewPanel?.TogglePanel(true);
    }

    private void ShowVipSkip() => skipVipButton?.SetActive(true);

    /// <summary>Hides the card and cancels whatever of it was still due to appear.</summary>
    private void HideVipCard()
    {
        // Cancelling goes by method name, so these must match the methods ShowVipCard passes to
        // Invoke; otherwise a button could appear after the card is gone.
        CancelInvoke(nameof(ShowVipSkip));
        CancelInvoke(nameof(VipPlayButtonActive));
        ribbon?.SetActive(false);
        crown?.SetActive(false);
        customerText?.SetActive(false);
        customerTextLocalized?.SetActive(false);
        playButton?.SetActive(false);
        orderPreviewPanel?.TogglePanel(false);
        PlayVipButton?.SetActive(false);
        skipVipButton?.SetActive(false);
    }

    private void SetVipPlayPressable(bool pressable)
    {
        if (PlayVipButton?.GetComponent<Button>() is { } button) button.Interactable = pressable;
    }
}
