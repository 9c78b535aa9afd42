using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Analytics;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Reward;

namespace Lacquer.Game.Economy.GiftBox;

/// <summary>
/// The gift box offered every few levels: a wrapped box with a shine, claimed for a rewarded video or lost. A
/// claimed box opens (the lid flies off, confetti bursts) and presents one gift drawn by weight among the kinds
/// still possible. Closing the screen lets the reward flow go on.
/// </summary>
public sealed partial class GiftBoxPanel : UiScreen
{
    public const float ShineDelay = 0.25f, AppearDelay = 1f, ClaimDelay = 1f, LoseItDelay = 2f, FadeSeconds = 0.5f;

    public GiftData[] giftDatas = GiftData.Defaults();

    public Image? shineImage;
    public Image? giftImage;
    public Text? giftTypeNameText;

    /// <summary>The claim button with its video icon, the lose-it button and tap to continue, each faded as one.</summary>
    public CanvasGroup? claimGroup, loseItGroup, tapToContinueGroup, giftNameGroup, shineGroup;

    public UiConfetti? postGiftBoxOpenEffect;
    public int[] coinsRewardRange = [500, 1000];
    public float giftPresentDelay = 0.5f;
    public Transform? giftBoxParent;
    public Engine.Audio.AudioClip? giftBoxSound;

    /// <summary>Makes the wrapped box under <see cref="giftBoxParent"/>.</summary>
    public Func<Transform, GiftBoxModel> giftBoxTemplate = GiftBoxModel.Create;

    public float totalGiftWeight;
    public int giftRewardTypeIndex;
    public int coinsToAdd;
    public bool isGiftedCoins;

    private GiftBoxModel? _box;
    private Routine? _showGiftBoxRoutine;
    private bool _opened;
    private UiManager? _hub;

    /// <summary>What the last opened box gave (for the screen's label and the bot's report).</summary>
    public GivenGift? LastGift { get; private set; }

    public bool IsOpened => _opened;

    protected override void Awake()
    {
        _hub = UiManager.Instance;
        _hub.OnGiftBoxScreen += OpenScreen;
        _hub.OnGiftBoxClaimed += OpenBox;
        giftBoxSound ??= Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.GiftBox);
    }

    protected override void OnDestroy()
    {
        if (_hub == null) return;
        _hub.OnGiftBoxScreen -= OpenScreen;
        _hub.OnGiftBoxClaimed -= OpenBox;
    }

    private static int LevelNumber => GameManager.InstanceIfAny?.currentCustomerNo ?? 0;

    public void OpenScreen()
    {
        if (IsShown) return;
        Show();
        _opened = false;
        LastGift = null;
        ClearBox();
        if (giftBoxParent != null) _box = giftBoxTemplate(giftBoxParent);
        AnalyticsManager.InstanceIfAny?.LogGiftBoxOffered(LevelNumber);
        _showGiftBoxRoutine = StartRoutine(ShowGiftBox());
    }

    // The player can claim from 2.25 s after opening, and lose the box from 4.25 s.
    private IEnumerator ShowGiftBox()
    {
        isGiftedCoins = false;
        SetGroup(tapToContinueGroup, 0f, touchable: false);
        SetGroup(giftNameGroup, 0f, touchable: false);
        SetGroup(shineGroup, 0f, touchable: false);
        SetGroup(loseItGroup, 0f, touchable: false);
        SetGroup(claimGroup, 0f, touchable: false);
        if (giftImage != null) giftImage.Transform.LocalScale = Vector3.Zero;
        _box?.ResetBox();
        yield return Wait.Seconds(ShineDelay);
        Fade(shineGroup, 1f);
        yield return Wait.Seconds(AppearDelay);
        _box?.Appear();
        yield return Wait.Seconds(ClaimDelay);
        Fade(claimGroup, 1f, touchable: true);
        yield return Wait.Seconds(LoseItDelay);
        Fade(loseItGroup, 1f, touchable: true);
        _showGiftBoxRoutine = null;
    }

    /// <summary>
    /// Claims the box for a video. The intro is cut short to its end first, so whatever the video does (it may not
    /// be ready, or be closed early) the player can claim again or lose the box.
    /// </summary>
    public void OnClaimGiftPress()
    {
        if (!IsShown || _opened) return;
        Click();
        FinishIntro();
        ComputeAvailability();
        giftRewardTypeIndex = ChooseGift();
        var kind = giftRewardTypeIndex >= 0 ? giftDatas[giftRewardTypeIndex].giftType : GiftType.Coin;
        var claim = new GiftBoxClaim(kind.ToString(), LevelNumber);
        if (AdsManager.InstanceIfAny is not { } ads || !ads.ShowGiftBoxRewardedVideo(RewardedPlacement.GiftBox, claim))
            Log.Info("gift box: no rewarded video to show; the box stays closed");
    }

    private void FinishIntro()
    {
        StopRoutine(_showGiftBoxRoutine);
        _showGiftBoxRoutine = null;
        if (shineGroup != null) SetGroup(shineGroup, 1f, touchable: false);
        SetGroup(claimGroup, 1f, touchable: true);
        SetGroup(loseItGroup, 1f, touchable: true);
        _box?.Appear();
    }

    /// <summary>The video was watched: the box opens and presents the chosen gift.</summary>
    public void OpenBox()
    {
        if (!IsShown || _opened) return;
        _opened = true;
        StopRoutine(_showGiftBoxRoutine);
        _showGiftBoxRoutine = null;
        SoundManager.Play(giftBoxSound, oneShot: true);
        _box?.Open();
        postGiftBoxOpenEffect?.Burst();
        Fade(claimGroup, 0f);
        Fade(shineGroup, 0.6f);
        Fade(loseItGroup, 0f);
        Fade(tapToContinueGroup, 1f, touchable: true);
        Fade(giftNameGroup, 1f);
        LastGift = GiveGift(giftRewardTypeIndex >= 0 && giftRewardTypeIndex < giftDatas.Length ? giftDatas[giftRewardTypeIndex] : null);
        if (giftTypeNameText != null) giftTypeNameText.Value = LastGift.Name;
        if (giftImage != null)
        {
            giftImage.Sprite = LastGift.Picture;
            giftImage.GameObject.SetActive(LastGift.Picture != null);
            Invoke(PresentGift, giftPresentDelay, nameof(PresentGift));
        }
    }

    private void PresentGift()
    {
        if (giftImage == null) return;
        var prize = giftImage.Transform;
        prize.KillTweens();
        prize.LocalScale = Vector3.Zero;
        prize.ScaleTo(1f, 0.8f).SetEase(Ease.Spring)
            .OnComplete(() => prize.ScaleTo(1.08f, 1.2f).SetLoops(-1, LoopType.Yoyo));
    }

    public void OnTapToContinuePress()
    {
        if (!IsShown || !_opened) return;
        Click();
        if (isGiftedCoins && EconomyManager.InstanceIfAny is { } economy)
        {
            var from = giftImage != null ? giftImage.RectTransform : null;
            economy.AddCoinsThroughCoinAnimation(coinsToAdd, from);
        }
        Close();
    }

    public void OnLoseItPress()
    {
        if (!IsShown || _opened) return;
        Click();
        AnalyticsManager.InstanceIfAny?.LogGiftBoxSkipped(LevelNumber);
        Close();
    }

    private void Close()
    {
        StopRoutine(_showGiftBoxRoutine);
        _showGiftBoxRoutine = null;
        CancelInvoke(nameof(PresentGift));
        giftImage?.Transform.KillTweens();
        ClearBox();
        Hide();
        UiManager.Instance.RaiseOnCollectRewardButtonPress();
    }

    private void ClearBox()
    {
        _box = null;
        if (giftBoxParent == null) return;
        for (int i = giftBoxParent.ChildCount - 1; i >= 0; i--) World.Destroy(giftBoxParent.GetChild(i).GameObject);
    }

    private static void SetGroup(CanvasGroup? group, float alpha, bool touchable)
    {
        if (group == null) return;
        Tweens.KillByTarget(group);
        group.Alpha = alpha;
        group.Interactable = group.BlocksPointer = touchable;
    }

    private static void Fade(CanvasGroup? group, float alpha, bool touchable = false)
    {
        if (group == null) return;
        Tweens.KillByTarget(group);
        group.Interactable = group.BlocksPointer = touchable;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, FadeSeconds).SetTarget(group);
    }

    private static void Click()
    {
        SoundManager.PlayButtonClick();
        GameManager.InstanceIfAny?.PlayMenuClickHaptic();
    }
}
