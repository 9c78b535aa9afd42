using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Core;

/// <summary>
/// Runs one level: loads its customer and nail set, walks the activity list one activity at a time, flies each
/// tool in and out, offers a decoration or sprinkles after painting and announces the end of the level. Customer
/// models, nail sets and tools come from templates; what the manager needs of them is behind the small interfaces
/// in <see cref="Lacquer.Game.Core.Level"/>.
/// </summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    /// <summary>Where a tool rests in front of the camera.</summary>
    public static readonly Vector3 DefaultToolTargetInGamePosition = new(1.32f, 9.95f, -8.927f);

    /// <summary>Where a tool leaving the screen goes.</summary>
    public static readonly Vector3 ToolOutsidePosition = new(65f, -1.29f, -8.14f);

    public GameGlobalSetting levelStatus = new();
    public int currentCustomerNo;
    public CustomerData? customerData;

    public GameObject? customerModelSpawned;
    public GameObject? nailSetSpawned;
    public GameObject? customerToolRequest;
    public GameObject? nailDecorationSpawned;
    public GameObject? previousTool;
    public Transform? nailSetSpawnPoint;

    public Transform? customerSpawnPoint;
    public Transform? toolSpawnPoint;
    public Vector3 toolTargetInGamePosition = DefaultToolTargetInGamePosition;

    public bool failToPerformActivityCorrectly;
    public ColorID selectedColorId;
    public ColorStoreData nailColorsDatabase = new();
    public NailDecorationDatabase? nailDecorationDatabase;
    public VoiceOver[] positiveReinforcementsVoiceOvers = Array.Empty<VoiceOver>();
    public VoiceOver[] negativeReinforcementsVoiceOvers = Array.Empty<VoiceOver>();
    public AudioClip? activityCompleteSound;
    public float levelCompleteUIDelay = 3f;
    public bool enableCustomerFeedback;
    public bool isUpgradeActive;
    public HapticPattern menuClickHaptic = HapticPattern.Selection;

    /// <summary>The shared pop-in scale curve other panels borrow.</summary>
    public AnimationCurve? scaleCurve;

    /// <summary>The object that reserves the banner's screen space; shown before the first frame.</summary>
    public GameObject? bannerAdHolder;

    private int _customerRequestIndex;
    private IToolInteraction? _toolInteractAbleEntity;
    private bool _isCameraFocused;
    private bool _isPlayingNegVoiceOver;

    /// <summary>Set once the last activity has ended; later finish reports belong to no activity.</summary>
    private bool _levelFinishing;

    /// <summary>The decoration or sprinkle offer is open.</summary>
    private bool _offerOpen;

    /// <summary>Index of the activity being played.</summary>
    public int CustomerRequestIndex => _customerRequestIndex;

    public bool IsCameraFocused => _isCameraFocused;

    /// <summary>The nail set's level interface, when the spawned nail set has one.</summary>
    public ILevelNailSet? NailSet => nailSetSpawned != null ? nailSetSpawned.GetComponentInChildren<ILevelNailSet>(includeInactive: true) : null;

    /// <summary>The in-level panel; when unset, the first one in the game.</summary>
    public IGameplayPanel? GamePlayUiPanel { get => _panel ?? World.FindObjectOfType<IGameplayPanel>(); set => _panel = value; }
    private IGameplayPanel? _panel;

    /// <summary>The sound player; when unset, the first one in the game, else the sound manager.</summary>
    public ILevelSounds Sounds { get => _sounds ?? World.FindObjectOfType<ILevelSounds>() ?? SoundManagerSounds.Instance; set => _sounds = value; }
    private ILevelSounds? _sounds;

    /// <summary>The pointer router that drags tools; when unset, the first one in the game.</summary>
    public IToolDragController? DragController { get => _drag ?? World.FindObjectOfType<IToolDragController>(); set => _drag = value; }
    private IToolDragController? _drag;

    /// <summary>Which tools are unlocked; when unset, the first one in the game, else every tool.</summary>
    public IToolUnlockQuery? ToolUnlocks { get => _unlocks ?? World.FindObjectOfType<IToolUnlockQuery>(); set => _unlocks = value; }
    private IToolUnlockQuery? _unlocks;

    /// <summary>The remote settings the level flow reads.</summary>
    public LevelSettings Settings { get; set; } = new();

    /// <summary>
    /// Adds the manager to a scene with its spawn points (customers at the origin, tools where tools leave the
    /// screen) and the authored tables the level generation was configured from.
    /// </summary>
    public static GameManager AddTo(Scene scene)
    {
        var holder = scene.Create(nameof(GameManager));
        var manager = holder.AddComponent<GameManager>();
        manager.customerSpawnPoint = scene.Create("CustomerSpawnPoint", holder.Transform).Transform;
        manager.toolSpawnPoint = scene.Create("ToolSpawnPoint", holder.Transform).Transform;
        manager.toolSpawnPoint.Position = ToolOutsidePosition;
        if (LevelGenerationSystem.Instance.Data is { } data)
        {
            manager.levelStatus = data.LevelRecord;
            manager.nailDecorationDatabase = data.Decorations;
        }
        return manager;
    }

    protected override void OnEnable()
    {
        var hub = UiManager.Instance;
        hub.OnPlayLevelButtonPress += StartGameActivity;
        SubscribeBookkeeping(hub);
        OnNailShapeChanged += SelectTheNailShapeModelsOnHands;
        OnBasePaintStarted += StartBasePaintingWithTool;
        OnActivityFinishButWait += WaitForActivityToFinishByUser;
        OnActivityFinish += StartNextActivity;
        OnGameFinish += GameComplete;
        OnCameraFocusedOnHand += CameraHasArrivedToFocus;
        OnPaintColorChanged += OnColorChanged;
    }

    // Removed again so that a re-enabled manager does not hear every event twice.
    protected override void OnDisable()
    {
        if (UiManager.InstanceIfAny is { } hub)
        {
            hub.OnPlayLevelButtonPress -= StartGameActivity;
            UnsubscribeBookkeeping(hub);
        }
        OnNailShapeChanged -= SelectTheNailShapeModelsOnHands;
        OnBasePaintStarted -= StartBasePaintingWithTool;
        OnActivityFinishButWait -= WaitForActivityToFinishByUser;
        OnActivityFinish -= StartNextActivity;
        OnGameFinish -= GameComplete;
        OnCameraFocusedOnHand -= CameraHasArrivedToFocus;
        OnPaintColorChanged -= OnColorChanged;
    }

    protected override void Start()
    {
        enableCustomerFeedback = Settings.CustomerFeedback() == 1;
        UiManager.Instance.RaiseOnGameLaunched();
        LoadDataFromGameAsset();
        bannerAdHolder?.SetActive(true);
    }

    private void OnColorChanged(Engine.Rendering.Texture2D? texture, Engine.Maths.Color color, ColorID id) => selectedColorId = id;
}
