/*
 * Connects the menu to its two event sources and decides what it offers between customers. Awake
 * joins the UI hub and Start the game manager, catching up on a level that is already loaded. From
 * then on a loaded level resets the strip and buttons, a seated customer brings up play, and
 * pressing play raises a hub event that returns to TurnOffUiAsRequired to clear the menu. Page
 * events fade the menu out and show it again. The flags _isVip and isUpgradeActive hold back the
 * ordinary offers while a VIP card or the upgrades have the screen.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.SalesDay;

namespace Lacquer.Game.Ui.Menus;

/// <summary>
/// The overlay between customers: the sales-day strip, the order preview, play, the VIP and rush-hour cards and
/// the buttons to tools, salon upgrades and settings. Child-based, so it keeps listening while hidden. On the very
/// first launch it starts the first level by itself.
/// </summary>
public sealed partial class MainMenuUiPanel : UiScreen
{
    public const float FadeSeconds = 0.5f;
    public const float EnableUiDelay = 1f;

    public GameObject? skipVipButton, playButton, settingsButton;
    public GameObject? UIButtons { get; set; }
    public Text? levelNoText;
    public OrderPreviewPanel? orderPreviewPanel;
    public bool isUpgradeActive;
    public GameObject? saleDayGroup;
    public SalesDayGroup? sale2DayGroup, sale3DayGroup, sale4DayGroup, sale5DayGroup;
    public GameObject? ToolsHUD { get; set; }
    public GameObject? TipJarCoins { get; set; }
    public int pageId = 1;

    private UiManager? _hub;
    private GameManager? _manager;
    private bool _isVip;
    /// <summary>
    /// Only IsFading reads this; it does not steer the fade itself.
    /// </summary>
    private bool _shouldDecreaseAlpha = true;
    /// <summary>
    /// Identifies the latest page fade so that CheckIfThisPageIsYours can kill it; null once that
    /// is done.
    /// </summary>
    private object? _tweenId;

    private bool Ftue
    {
        // True means the first play press has already happened; a missing entry reads as 0, so a
        // fresh install gives false.
        get => World.Preferences.GetInt(PreferenceKeys.Ftue, 0) == 1;
        set => World.Preferences.Store(PreferenceKeys.Ftue, value ? 1 : 0);
    }

    protected override void Awake()
    {
        _hub = UiManager.Instance;
        _hub.OnPlayLevelButtonPress += TurnOffUiAsRequired;
        _hub.OnShowMainMenuScreen += ShowMenu;
        _hub.OnCollectRewardButtonPress += OnRewardCollected;
        _hub.OnAllActivitiesFinished += TurnOffVipUi;
        _hub.OnLevelStarted += ResetUiAccordingly;
        _hub.OnVipCustomerArrived += OnVipCustomerArrived;
        _hub.OnCustomerSatDown += MakeButtonInteractable;
        _hub.OnEarlyQuitRewardedVipAd += TurnOnVipAfterAd;
        _hub.OnCurrentPageTurning += DecreaseAlpha;
        _hub.OnPageChanged += CheckIfThisPageIsYours;
        _hub.OnUpgradeModeActivated += ActivateUpgradeMode;
    }

    protected override void OnDestroy()
    {
        // Handlers are taken off only the hub that Awake joined; asking InstanceIfAny avoids
        // relying on one that is gone or replaced.
        if (UiManager.InstanceIfAny is not { } hub || !ReferenceEquals(hub, _hub)) return;
        hub.OnPlayLevelButtonPress -= TurnOffUiAsRequired;
        hub.OnShowMainMenuScreen -= ShowMenu;
        hub.OnCollectRewardButtonPress -= OnRewardCollected;
        hub.OnAllActivitiesFinished -= TurnOffVipUi;
        hub.OnLevelStarted -= ResetUiAccordingly;
        hub.OnVipCustomerArrived -= OnVipCustomerArrived;
        hub.OnCustomerSatDown -= MakeButtonInteractable;
        hub.OnEarlyQuitRewardedVipAd -= TurnOnVipAfterAd;
        hub.OnCurrentPageTurning -= DecreaseAlpha;
        hub.OnPageChanged -= CheckIfThisPageIsYours;
        hub.OnUpgradeModeActivated -= ActivateUpgradeMode;
        if (_manager != null)
        {
            _manager.OnGameStarted -= OnGameStarted;
            _manager.OnRushHourStarted -= TurnOnRushHourUi;
        }
    }

    protected override void Start()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager != null)
        {
            _manager.OnGameStarted += OnGameStarted;
            _manager.OnRushHourStarted += TurnOnRushHourUi;
            // The first level may have loaded before this menu could hear it.
            if (_manager.customerData is { } customer)
            {
                ResetUiAccordingly(_manager.currentCustomerNo);
                // A rush-hour level gets no order preview here.
                if (!customer.isRushHourLevel) OnGameStarted(customer);
            }
        }
        // Until the first play press the side buttons stay hidden; ResetUiAccordingly shows them
        // at the next level loaded after it.
        UIButtons?.SetActive(Ftue);
        settingsButton?.SetActive(Ftue);
        if (Ftue) CrossPromotionManager.InstanceIfAny?.ShowCrossPromo();
        watchAdGroup?.SetActive(true);
        // Polled because a rewarded video may become ready or run out while the card is up.
        InvokeRepeating(CheckRewardedVideoAvailability, 1f, 1f);
    }

    /// <summary>A level was loaded: the day strip, the menu buttons, and no VIP card unless this customer is one.</summary>
    public void ResetUiAccordingly(int level)
    {
        CheckSalesDay();
        if (Ftue && !isUpgradeActive)
        {
            UIButtons?.SetActive(true);
            settingsButton?.SetActive(true);
        }
        // The customer's own data decides; only when there is none does every fifth level count as
        // VIP. Level 10 would then keep the card and level 11 would turn it off.
        if (!(_manager?.customerData?.IsVip ?? level % 5 == 0)) TurnOffVipUi();
    }

    public void CheckSalesDay()
    {
        if (_manager == null) return;
        var day = _manager.CurrentSaleDay;
        if (levelNoText != null) levelNoText.Value = $"{GameTexts.Text("DAY")} {day.saleDay}";
        var strips = new[] { sale2DayGroup, sale3DayGroup, sale4DayGroup, sale5DayGroup };
        foreach (var strip in strips) strip?.GameObject.SetActive(false);
        // The strips start at two customers, so a day of 4 takes index 2, sale4DayGroup. For a
        // count outside 2 to 5, or an unset strip, all of them stay hidden.
        if (day.totalCustomers is < 2 or > 5 || strips[day.totalCustomers - 2] is not { } shown) return;
        shown.GameObject.SetActive(true);
        shown.CheckSalesDay(day);
    }

    /// <summary>The customer sat down: play is offered (and pressed at once on the very first launch).</summary>
    public void MakeButtonInteractable()
    {
        // A VIP has separate play and skip buttons, so the ordinary ones must not appear beside
        // them. Both signs are checked, since the arrival event may not have set _isVip yet.
        if (_isVip || _manager?.customerData?.IsVip == true) return;
        if (!isUpgradeActive)
        {
            playButton?.SetActive(true);
            orderPreviewPanel?.TogglePanel(true);
        }
        saleDayGroup?.SetActive(true);
        PlayVipButton?.SetActive(false);
        skipVipButton?.SetActive(false);
        // OnPlayButtonPress stores the flag, so this automatic press does not repeat for later
        // customers.
        if (!Ftue) OnPlayButtonPress();
    }

    public void OnPlayButtonPress()
    {
        ButtonFeedback.Play();
        // Also here: a first level that is a VIP or a rush hour never seats a customer the ordinary way.
        if (!Ftue) Ftue = true;
        // Raised after Ftue is stored, so listeners already read the first launch as done.
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
    }

    public void TurnOffUiAsRequired()
    {
        vipGroupUi?.SetActive(false);
        // Also cancels the card's pending buttons, which could otherwise turn up during the level.
        HideVipCard();
        rushHourBanner?.SetActive(false);
        rushHourPlayButton?.SetActive(false);
        UIButtons?.SetActive(false);
        playButton?.SetActive(false);
        CrossPromotionManager.InstanceIfAny?.HideCrossPromo();
        Hide();
    }

    public void OnRewardCollected()
    {
        ShowMenu();
        // This hides the play button and order preview too; they return when
        // MakeButtonInteractable hears that the next customer sat down.
        HideVipCard();
        CrossPromotionManager.InstanceIfAny?.ShowCrossPromo();
    }

    public void SettingButtonPress()
    {
        ButtonFeedback.Play();
        Hide();
        UiManager.Instance.RaiseOnShowSettingScreen();
    }

    public void ToolStoreButtonPress()
    {
        ButtonFeedback.Play();
        // Raised while the menu is still shown, because DecreaseAlpha ignores a hidden menu; the
        // page switch answers this event by announcing the page being left.
        UiManager.Instance.RaiseOnGotoToolStoreButtonPress();
        Hide();
    }

    /// <summary>The salon-upgrades button: upgrade mode from the menu, which keeps the current customer.</summary>
    public void SalonUpgradesButtonPress()
    {
        ButtonFeedback.Play();
        // Only asks the manager's handler; this panel changes when the hub raises
        // OnUpgradeModeActivated.
        _manager?.EnvironmentUpgradeHandler?.ActivateUpgradeMode(true, Core.SalesDays.UpgradeSources.MainMenu);
    }

    public void DecreaseAlpha(int page)
    {
        // The page passed in is the one being left: going from the menu to the tools sends 1 and
        // matches pageId, while coming back sends 2 and is ignored.
        if (page != pageId || !IsShown || FirstChild?.GetComponent<CanvasGroup>() is not { } group) return;
        _shouldDecreaseAlpha = false;
        // An older fade on the same group would compete for its alpha and call Hide a second time.
        Tweens.KillByTarget(group);
        _tweenId = new object();
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetTarget(group).SetId(_tweenId).OnComplete(Hide);
    }

    public void CheckIfThisPageIsYours(int page)
    {
        // The page here is the one arrived at. On the way back from the tools it comes only after
        // the camera's 1 s move, so the menu stays hidden until then.
        if (page != pageId || IsShown) return;
        _shouldDecreaseAlpha = true;
        Engine.Diagnostics.Log.Info("Menu Page On");
        // The fade ends in Hide, so one still running would close the menu just after it is shown.
        if (_tweenId != null) Tweens.KillById(_tweenId);
        _tweenId = null;
        Show();
    }

    /// <summary>
    /// Stays true after the fade has ended, until CheckIfThisPageIsYours shows the menu again.
    /// </summary>
    public bool IsFading => !_shouldDecreaseAlpha;

    private void ShowMenu()
    {
        // Stops a page fade still under way, whose completion would hide the menu again.
        if (FirstChild?.GetComponent<CanvasGroup>() is { } group) Tweens.KillByTarget(group);
        Show();
    }

    /// <summary>
    /// Called by the manager's event and, for a level loaded before Start, directly from there.
    /// </summary>
    private void OnGameStarted(CustomerData customer) => orderPreviewPanel?.Initialize(customer, ManagerOrderRequests.Instance, ManagerOrderRequests.ColorReferences);

}
