using System.Collections;
using System.Numerics;
using Lacquer.Content.Audio;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Ads;
using Lacquer.Game.Analytics;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Upgrades;

/// <summary>
/// Upgrade mode, the salon's second view: the upgrade camera flies from the gameplay camera's pose to an overview,
/// the items are offered, and each upgrade flies in to its item, swaps the stage and flies back. Upgrades run one
/// at a time from a queue, so one video that grants several waiting items never flies the camera twice at once.
/// It lives with the gameplay scene; both variants use its cameras, flights and events.
/// </summary>
public sealed partial class EnvironmentUpgradeHandler : SceneSingleton<EnvironmentUpgradeHandler>
{
    public const float FlightSeconds = 1f;

    public GameObject? GamePlayCam { get; set; }
    public GameObject? UpgradeCam { get; set; }
    public List<UpgradableItem> UpgradableItems { get; } = new();
    public UpgradePanel? UpgradePanel { get; set; }
    public ThreeButtonUpgradeHandler? threeButtonUpgradeHandler;
    public GameObject? GamePlayElements { get; set; }
    public GameObject? UpgradeElements { get; set; }
    public AnimationCurve animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Vector3 upgradeCamPos;
    public Quaternion upgradeCamRot = Quaternion.Identity;
    public Vector3 gameplayCamPos;
    public Quaternion gameplayCamRot = Quaternion.Identity;
    public float upgradeCamFOV = 60f;
    public float gameplayCamFOV = 60f;
    public Quaternion beforeUpgradeRotation = Quaternion.Identity;
    public CameraUpgradeModeRotation? updateCamController;
    public string currSource = "";
    public bool isForcedUpgradeOn;

    /// <summary>The chime as a bought stage comes in.</summary>
    public AudioClip? upgradeSound;
    public int upgradeCountInSession;

    /// <summary>The sales day the coin prices are gated by; the game manager's.</summary>
    public Func<int> CurrentSalesDay { get; set; } = static () => GameManager.InstanceIfAny?.currentSalesDay ?? 1;

    private UiManager? _hub;
    private AdMediationManager? _ads;
    private readonly Queue<(UpgradableItem Item, string Source)> _queue = new();
    private UpgradableItem? _upgrading;
    private bool _awaitingDialogue;

    /// <summary>Raised when a store-upgrade video was watched; the items waiting for one listen.</summary>
    public event Action? OnUpgradeUnlocked;

    /// <summary>Raised in the middle of an item's upgrade, when its new stage shows.</summary>
    public event Action<UpgradableItem>? OnItemUpgraded;

    /// <summary>On from the entry until the flight back after leaving has begun.</summary>
    public bool IsActive { get; private set; }

    /// <summary>A flight in or out of upgrade mode is under way.</summary>
    public bool IsSwapping { get; private set; }

    public bool IsUpgrading => _upgrading != null || _queue.Count > 0;

    public Camera? UpgradeCamera => UpgradeCam?.GetComponent<Camera>();

    public int TotalSalonUpgrades => World.Preferences.GetInt(PreferenceKeys.TotalSalonUpgrades, 0);

    private bool IsThreeButton => UpgradeVersionController.InstanceIfAny?.IsThreeButton == true;

    protected override void Start()
    {
        _hub = UiManager.Instance;
        _hub.HideSalesDayCompleteUI += OnSalesDayUIOff;
        _ads = AdMediationManager.InstanceIfAny;
        if (_ads != null) _ads.OnUpgradeVideoCompleted += UpgradeVideoCompleted;
        OnItemUpgraded += ItemUpgraded;
        foreach (var item in UpgradableItems)
        {
            item.EnableObjectDependingOnCurrentLevel();
            item.HideIfRepresentingNoObjectAtLevelOne();
        }
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (_hub != null) _hub.HideSalesDayCompleteUI -= OnSalesDayUIOff;
        if (_ads != null) _ads.OnUpgradeVideoCompleted -= UpgradeVideoCompleted;
        OnItemUpgraded -= ItemUpgraded;
    }

    /// <summary>Records the upgrade camera's home pose and both fields of view.</summary>
    public void Initialize()
    {
        if (UpgradeCam != null)
        {
            upgradeCamPos = UpgradeCam.Transform.Position;
            upgradeCamRot = UpgradeCam.Transform.Rotation;
            upgradeCamFOV = UpgradeCamera?.FieldOfView ?? upgradeCamFOV;
            updateCamController ??= UpgradeCam.GetComponent<CameraUpgradeModeRotation>();
        }
        if (GamePlayCam?.GetComponent<Camera>() is { } gameplay) gameplayCamFOV = gameplay.FieldOfView;
    }

    public string GetLastSource() => currSource;

    public void ActivateUpgradeMode(bool show, string source)
    {
        AnalyticsManager.InstanceIfAny?.LogUpgradeModeEntered(source);
        if (show == IsActive) return;
        if (show) currSource = source;
        UpgradePanel?.SetSource(source);
        IsActive = show;
        if (show && source == UpgradeSources.SaleDayComplete && CurrentSalesDay() == 1 && CheckIfSofaCanBeUpgraded())
        {
            updateCamController?.SetIsAnimating(true);
            isForcedUpgradeOn = true;
        }
        StartRoutine(UpgradeModeHandler(show, source));
    }

    /// <summary>
    /// The forced first upgrade is due: a sofa below its top stage that coins can pay for now. Forcing one the
    /// player cannot pay would leave only a video between the player and the next day.
    /// </summary>
    public bool CheckIfSofaCanBeUpgraded() => Sofa is { } sofa && sofa.IsUpgradable && sofa.IsPayable();

    private UpgradableItem? Sofa => UpgradableItems.Find(static i => i.Name == "Sofa");

    public bool CheckAllItemsFullyUpgraded() => UpgradableItems.TrueForAll(static i => !i.IsUpgradable);

    private IEnumerator UpgradeModeHandler(bool show, string source)
    {
        IsSwapping = true;
        if (!show) yield return Lacquer.Engine.Timing.Wait.Until(() => !IsUpgrading);
        UpgradeElements?.SetActive(show);
        GamePlayElements?.SetActive(!show);
        UiManager.Instance.RaiseOnUpgradeModeActivated(show);
        if (show)
        {
            if (IsThreeButton) threeButtonUpgradeHandler?.InitializeCurrentUpgradableItems(isForcedUpgradeOn);
            TakeOverFromGameplayCamera();
            SoundManager.PlayMusic(SoundCatalogue.Shipped.Clip(SoundNames.MusicUpgrade));
            yield return SwapCamera(true);
            if (source != UpgradeSources.SaleDayComplete)
            {
                ShowOffers();
                updateCamController?.SetIsAnimating(false);
            }
        }
        else
        {
            if (IsThreeButton)
            {
                threeButtonUpgradeHandler?.SaveCurrentUpgradableItems();
                UpgradePanel?.HideUpgradeButtons();
            }
            ToggleUpgradableItems(false);
            updateCamController?.SetIsAnimating(true);
            yield return SwapCamera(false);
            GamePlayCam?.SetActive(true);
            UpgradeCam?.SetActive(false);
            SoundManager.PlayMusic(SoundCatalogue.Shipped.Clip(SoundNames.MusicSalon));
        }
        if (show && source == UpgradeSources.SaleDayComplete)
        {
            _awaitingDialogue = true;
            bool shown = UiManager.Instance.RaiseShowSalesDayCompleteUI();
            EnableSalesDaySettings();
            // Without the dialogue the salon goes on as if it had been closed.
            if (!shown) OnSalesDayUIOff();
        }
        IsSwapping = false;
        yield return null;
    }

    // The upgrade camera starts exactly where the gameplay camera stands.
    private void TakeOverFromGameplayCamera()
    {
        if (GamePlayCam != null)
        {
            gameplayCamPos = GamePlayCam.Transform.Position;
            gameplayCamRot = GamePlayCam.Transform.Rotation;
        }
        if (UpgradeCam != null)
        {
            UpgradeCam.Transform.SetPositionAndRotation(gameplayCamPos, gameplayCamRot);
            UpgradeCam.SetActive(true);
            updateCamController?.SetIsAnimating(true);
        }
        GamePlayCam?.SetActive(false);
    }

    /// <summary>Every item, or in the three-button variant the buttons and their items, offered.</summary>
    private void ShowOffers()
    {
        if (IsThreeButton && threeButtonUpgradeHandler is { } buttons) UpgradePanel?.ShowUpgradeButtons(buttons.currUpgradableItems);
        ToggleUpgradableItems(true);
    }

    public void ToggleUpgradableItems(bool show)
    {
        foreach (var item in UpgradableItems) item.ActivateUpgradeMode(show);
    }

    /// <summary>Adds an upgrade to the queue; upgrades run in order, each with its own flight.</summary>
    public void QueueUpgrade(UpgradableItem item, string source)
    {
        _queue.Enqueue((item, source));
        if (_upgrading == null && _queue.Count == 1) StartRoutine(RunQueue());
    }

    public bool HasPendingUpgrade(UpgradableItem item)
    {
        if (_upgrading == item) return true;
        foreach (var (queued, _) in _queue) if (queued == item) return true;
        return false;
    }

    private IEnumerator RunQueue()
    {
        while (_queue.Count > 0)
        {
            var (item, source) = _queue.Dequeue();
            _upgrading = item;
            yield return item.PerformUpgrade(source);
            _upgrading = null;
        }
    }

    public void RaiseOnItemUpgraded(UpgradableItem item) => SafeEvents.Raise(nameof(OnItemUpgraded), OnItemUpgraded, item);

    private void UpgradeVideoCompleted(IRewardedUpgrade item) => SafeEvents.Raise(nameof(OnUpgradeUnlocked), OnUpgradeUnlocked);

    /// <summary>The forced upgrade ends 2 s after its upgrade; the other variant's button set changes at once.</summary>
    private void ItemUpgraded(UpgradableItem item)
    {
        SoundManager.Play(upgradeSound, oneShot: true);
        if (isForcedUpgradeOn) Invoke(OnForcedUpgradeOff, ForcedUpgradeOffDelay, nameof(OnForcedUpgradeOff));
        if (IsThreeButton) threeButtonUpgradeHandler?.ItemUpgraded(item);
    }
}
