using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;
using Lacquer.Game.Util;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// The overlay shown while a customer is served: the widgets of each activity, the progress bar, the order preview,
/// praise texts, the "NEXT"/"DONE" button, the closing flash and the rush-hour counters. It is driven by the hub's and
/// the game manager's events only; it is child-based, so it keeps listening while hidden.
/// </summary>
public sealed partial class GamePlayUiPanel : UiScreen, IGameplayPanel
{
    public Button? activityCompleteButton;
    public GamePlayProgressBar? gameProgressBar;
    public Text? positiveReinforcementText;
    public TweenPosition? nailPaintPallet;
    public Image? flashImg;
    public ColorStoreData colorStoreDatabase = new();
    public Transform? colorSpawnUIParentTransform;
    public List<NailColorsData> colorSpawnedOnUi = new();
    public GameObject? nailCutterUI;
    public GameObject? nailRemoverUi;
    public GameObject? nailFilerUi;

    /// <summary>Fills while the nail-art brush loads; the brush of each level takes it up.</summary>
    public Slider? brushLoadingSlider;
    public CanvasGroup? nailPolishPaintBar;
    public TweenPosition? nailShapeSelctionUi;
    public Transform? nailShapesSpawnTranform;
    public TweenPosition? nailSprinkleSelectionUi;
    public Button? nailSprinkleDoneButtion;
    public Transform? nailSprinkleSpawnTransform;
    public OrderPreviewPanel? orderPreviewPanel;
    public GameObject? topPanel;
    public RectTransform? customerFeedbackPanel;
    public GameObject? decorationsPanel;

    /// <summary>Offsets as fractions of the screen height; converted to canvas units when the panel wakes.</summary>
    public Vector2 nailDelta = new(0f, -0.04f);
    public Vector2 colorDelta = new(0f, -0.04f);
    public Vector2 nailDeltaLandscape = new(0f, -0.02f);
    public Vector2 colorDeltaLandscape = new(0f, -0.02f);

    public RectTransform? sparkles;
    public float moveTime = 0.8f;
    public Vector3 startingPosition;
    public Vector3 endingPosition;

    /// <summary>Makes one bottle button under the palette container (the bottle template).</summary>
    public Func<Transform, UiPaintChangeButton>? paintButtonFactory;

    /// <summary>Makes one choice button (shape or sprinkle) with a label under a container.</summary>
    public Func<Transform, string, Sprite?, Button>? choiceButtonFactory;

    /// <summary>The sprinkle types offered in the sprinkle list.</summary>
    public List<NailSprinkleReferenceData> sprinkleChoices = new();

    /// <summary>True from the moment a nail shape is chosen until the level is complete.</summary>
    public static bool IsNailShapeSelected { get => _isNailShapeSelected; set => _isNailShapeSelected = value; }

    // Per thread: each game runs on one thread, and tests run several games at once.
    [ThreadStatic] private static bool _isNailShapeSelected;

    private ToolData? _currentActivity;
    private bool _isCameraFocused;
    private bool _shouldStartAccuracyBarOfNailCutter;
    public bool isNailArtLevel;
    public int currentStencilNo;
    public List<UiPaintChangeButton> correctNailPolishColorButtons = new();
    public int correctNailPolishColorButtonIndex;
    public int correctColorsCount;
    public int activitiesCount;
    public int currActivityNum;
    public Text? activityDoneText;
    public RectTransform? previewPanelTransform;
    public RectTransform? feedbackPanelTransform;
    public bool onColorSelectionPos;
    public bool isPlayingSparkles = true;

    private bool _onShapeSelectionPos;
    private UiManager? _hub;
    private GameManager? _manager;

    public PaletteSettings Settings { get; set; } = new();

    /// <summary>The customer's order: the requested colour and shape the game manager chose.</summary>
    public IOrderRequests Requests { get; set; } = Menus.ManagerOrderRequests.Instance;

    /// <summary>The "color" video: the advert placements when the game has them, else a stand-in that grants.</summary>
    public IColorRewardedVideo RewardedVideo
    {
        get => _rewardedVideo ?? (Ads.AdsManager.InstanceIfAny != null ? AdsColorRewardedVideo.Instance : _standInVideo);
        set => _rewardedVideo = value;
    }
    private IColorRewardedVideo? _rewardedVideo;
    private readonly LocalColorRewardedVideo _standInVideo = new();

    /// <summary>Which tools unlock when; the game manager's answer unless set.</summary>
    public IToolUnlockQuery? ToolUnlocks { get; set; }

    public ColorRefData References => ColorDataManager.InstanceIfAny?.colorRefData ?? _noReferences;
    private readonly ColorRefData _noReferences = new();

    public NailPolishColorSelection Mode => Settings.ColorPanelMode() switch
    {
        0 => NailPolishColorSelection.Once,
        2 => NailPolishColorSelection.AutoHide,
        _ => NailPolishColorSelection.Always,
    };

    public ToolData? CurrentActivity => _currentActivity;

    public bool IsCameraFocused => _isCameraFocused;

    public bool ShouldStartAccuracyBarOfNailCutter => _shouldStartAccuracyBarOfNailCutter;

    protected override void Awake()
    {
        isChildBasedHierarchy = true;
        Subscribe();
        if (activityCompleteButton != null)
        {
            activityDoneText = activityCompleteButton.GetComponentInChildren<Text>(includeInactive: true);
            activityCompleteButton.OnClick += ActivityCompleteButtonPress;
        }
        if (nailSprinkleDoneButtion != null) nailSprinkleDoneButtion.OnClick += OnSprinkleFinished;
        previewPanelTransform = orderPreviewPanel?.GetComponent<RectTransform>();
        feedbackPanelTransform = customerFeedbackPanel;
        if (gameProgressBar != null) gameProgressBar.stencilProgress = StencilProgress;
        ScaleOffsets();
        RememberPanelHomes();
        AwakeRushHour();
    }

    protected override void OnDestroy() => Unsubscribe();

    public int RushHourTotalCustomers { get => totalCustomers; set => SetTotalRushHourCustomers(value); }

    public int RushHourCoinsEarned { get => customerCoinsRushHour; set => customerCoinsRushHour = value; }

    public int RushHourTotalCoins { get => totalCoins; set => SetTotalRushHourCoins(value); }

    public void SetCurrentActivityProgress(float progress) => gameProgressBar?.SetCurrentActivityProgress(progress);

    public int GetNailRemoverStarsLeft() => nailRemoverUi?.GetComponentInChildren<IStarsBar>(includeInactive: true)?.StarsLeft ?? 0;

    private void ScaleOffsets()
    {
        var screen = World.Screen;
        // A screen at least as wide as it is tall takes the landscape offsets.
        if (screen.Width >= screen.Height)
        {
            nailDelta = nailDeltaLandscape;
            colorDelta = colorDeltaLandscape;
        }
        float height = GetComponentInParent<Canvas>()?.ReferenceResolution.Y ?? 1920f;
        nailDelta *= height;
        colorDelta *= height;
    }

    private IToolUnlockQuery Unlocks => ToolUnlocks ?? _manager?.ToolUnlocks ?? EveryToolUnlocked.Instance;

    private (int, int) StencilProgress() => (currentStencilNo, Requests.Design?.StencilCount ?? 0);
}
