using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Economy;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.SalesDay;

/// <summary>
/// The end-of-day dialogue: the tips in the jar for a rewarded video, or skip and keep them for another day. It is
/// child-based, so it keeps listening while hidden.
/// </summary>
public sealed class SalesDayCompleteUiPanel : UiScreen
{
    public const float PopSeconds = 0.5f;
    public const float BannerDelay = 1f, CollectDelay = 2f, SkipDelay = 4f;
    public const float BurstSeconds = 0.6f;

    public Text? titleText;
    public Text? amountText;
    public GameObject? skipButton;
    public GameObject? collectButton;
    public GameObject? banner;
    public Reward.UiCoinBurst? coinBurst;
    public AnimationCurve? scaleCurve;

    private UiManager? _hub;
    private bool _open;

    /// <summary>The tip jar, wired by the scene; when unset, the stored tips.</summary>
    public ITipsWallet Tips { get => _tips ?? new StoredTips(World.Preferences); set => _tips = value; }
    private ITipsWallet? _tips;

    protected override void OnEnable()
    {
        _hub = UiManager.Instance;
        _hub.ShowSalesDayCompleteUI += ShowSaleDayCompleteDialogue;
        _hub.OnTipJarRewardedVideoCompleted += GiveTipsToUser;
    }

    protected override void OnDisable()
    {
        if (_hub == null) return;
        _hub.ShowSalesDayCompleteUI -= ShowSaleDayCompleteDialogue;
        _hub.OnTipJarRewardedVideoCompleted -= GiveTipsToUser;
        _hub = null;
    }

    public void ShowSaleDayCompleteDialogue()
    {
        CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
        var manager = GameManager.InstanceIfAny;
        if (amountText != null) amountText.Value = Tips.Tips.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The title names the day just completed; the manager moves on to the next one below.
        if (titleText != null) titleText.Value = $"{GameTexts.Text("DAY_CAPS")} {manager?.currentSalesDay ?? 0} {GameTexts.Text("COMPLETE")}";
        Show();
        skipButton?.SetActive(false);
        collectButton?.SetActive(false);
        banner?.SetActive(false);
        _open = true;
        PopIn();
        manager?.IncrementSalesDay();
        InvokeRealtime(ShowBanner, BannerDelay);
        InvokeRealtime(ShowCollect, CollectDelay);
        InvokeRealtime(ShowSkip, SkipDelay);
    }

    /// <summary>The collect button: the tips come with the rewarded video.</summary>
    public void ClaimTipJar()
    {
        if (!_open) return;
        ButtonFeedback.Play();
        if (AdsManager.InstanceIfAny is { } ads) ads.ShowTipJarRewardedVideo();
        else
        {
            Log.Info("no advert service in this game: the tip-jar video counts as watched");
            GiveTipsToUser();
        }
    }

    public void SkipTips()
    {
        if (!_open) return;
        ButtonFeedback.Play();
        Close();
    }

    public void GiveTipsToUser()
    {
        // A tip-jar reward that arrives while the dialogue is closed belongs to nothing here.
        if (!_open) return;
        var jar = Tips;
        int tips = jar.Tips;
        if (EconomyManager.InstanceIfAny is { } economy) economy.AddCoinsThroughCoinAnimation(tips);
        else World.Preferences.Store(PreferenceKeys.Coins, World.Preferences.GetInt(PreferenceKeys.Coins, 0) + tips);
        jar.Tips = 0;
        Close();
    }

    public bool IsOpen => _open;

    private void Close()
    {
        _open = false;
        CancelInvoke();
        Hide();
        UiManager.Instance.RaiseHideSalesDayCompleteUI();
    }

    private void PopIn()
    {
        if (FirstChild is not { } card) return;
        var t = card.Transform;
        Tweens.KillByTarget(t);
        t.LocalScale = Vector3.Zero;
        var curve = scaleCurve ?? GameManager.InstanceIfAny?.scaleCurve;
        var tween = t.ScaleTo(Vector3.One, PopSeconds).SetRealTime().SetTarget(t);
        if (curve != null) tween.SetEase(curve);
        else tween.SetEase(Ease.OutBack);
    }

    private void ShowBanner()
    {
        banner?.SetActive(true);
        coinBurst?.Play(BurstSeconds);
    }
    private void ShowCollect() => collectButton?.SetActive(true);
    private void ShowSkip() => skipButton?.SetActive(true);

}
