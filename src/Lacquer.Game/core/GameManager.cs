using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Painting;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Core;

/// <summary>
/// The level's facade. The events and operations the rest of the game calls stay here; the work lives in
/// collaborators with their own state: <see cref="Loader"/> (level load), <see cref="Activities"/> (the walk of
/// the activity list), <see cref="Tools"/> (the tool courier), <see cref="Offers"/> (decoration and sprinkle
/// offers), <see cref="LevelEnd"/> (between levels and the upgrade hand-over), <see cref="SalesDays"/>,
/// <see cref="Previews"/> (the shape and colour asked for) and <see cref="Reinforcements"/> (praise lines).
/// </summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    /// <summary>Where a tool rests in front of the camera.</summary>
    public static Vector3 DefaultToolTargetInGamePosition { get; } = new(1.32f, 9.95f, -8.927f);

    /// <summary>Where a tool leaving the screen goes.</summary>
    public static Vector3 ToolOutsidePosition { get; } = new(65f, -1.29f, -8.14f);

    public GameGlobalSetting levelStatus = new();
    public int currentCustomerNo;
    public CustomerData? customerData;

    public bool failToPerformActivityCorrectly;
    public ColorID selectedColorId;
    public ColorStoreData nailColorsDatabase = new();
    public VoiceOver[] positiveReinforcementsVoiceOvers = Array.Empty<VoiceOver>();
    public VoiceOver[] negativeReinforcementsVoiceOvers = Array.Empty<VoiceOver>();
    public AudioClip? activityCompleteSound;

    /// <summary>The jingle as the reward screen comes up.</summary>
    public AudioClip? levelCompleteSound;

    /// <summary>The yelp with the red splash when a tool hurts the customer.</summary>
    public AudioClip? hurtSound;
    public float levelCompleteUIDelay = 3f;
    public bool enableCustomerFeedback;
    public bool isUpgradeActive;
    public HapticPattern menuClickHaptic = HapticPattern.Selection;

    /// <summary>The shared pop-in scale curve other panels borrow.</summary>
    public AnimationCurve? scaleCurve;

    /// <summary>The object that reserves the banner's screen space; shown before the first frame.</summary>
    public GameObject? bannerAdHolder;

    private readonly HubSubscription _hub;
    private ILevelSounds? _sounds;

    public GameManager()
    {
        Loader = new LevelLoader(this);
        Activities = new ActivitySequencer(this);
        Tools = new ToolCourier(this);
        Offers = new OfferFlow(this);
        LevelEnd = new LevelEndBookkeeping(this);
        SalesDays = new SalesDayTracker(() => World.Preferences);
        Previews = new PreviewRequests(this);
        Reinforcements = new ReinforcementLines(this);
        _hub = new(SubscribeToHub, UnsubscribeFromHub);
    }

    /// <summary>Loads a level: clears the last one, spawns customer and nail set; the rush-hour branch lives here.</summary>
    public LevelLoader Loader { get; }

    public ActivitySequencer Activities { get; }

    public ToolCourier Tools { get; }

    public OfferFlow Offers { get; }

    /// <summary>Between levels; upgrade modes plug in through its handlers.</summary>
    public LevelEndBookkeeping LevelEnd { get; }

    public SalesDayTracker SalesDays { get; }

    public PreviewRequests Previews { get; }

    public ReinforcementLines Reinforcements { get; }

    /// <summary>The nail set's level interface, when the spawned nail set has one.</summary>
    public ILevelNailSet? NailSet => nailSetSpawned != null ? nailSetSpawned.GetComponentInChildren<ILevelNailSet>(includeInactive: true) : null;

    /// <summary>The in-level panel, wired by the scene.</summary>
    public IGameplayPanel? GamePlayUiPanel { get; set; }

    /// <summary>The sound player; when unset, the sound manager.</summary>
    public ILevelSounds Sounds { get => _sounds ?? SoundManagerSounds.Instance; set => _sounds = value; }

    /// <summary>The pointer router that drags tools, wired by the scene.</summary>
    public IToolDragController? DragController { get; set; }

    /// <summary>Which tools are unlocked, wired by the scene; when unset, every tool.</summary>
    public IToolUnlockQuery? ToolUnlocks { get; set; }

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
        var sounds = Content.Audio.SoundCatalogue.Shipped;
        manager.activityCompleteSound = sounds.Clip(Content.Audio.SoundNames.ActivityComplete);
        manager.levelCompleteSound = sounds.Clip(Content.Audio.SoundNames.Success);
        manager.hurtSound = sounds.Clip(Content.Audio.SoundNames.Hurt);
        manager.positiveReinforcementsVoiceOvers = VoiceOver.FromCatalogue(sounds, Content.Audio.SoundNames.Praise);
        manager.negativeReinforcementsVoiceOvers = VoiceOver.FromCatalogue(sounds, Content.Audio.SoundNames.Scold);
        return manager;
    }

    protected override void OnEnable()
    {
        _hub.Enable();
        OnNailShapeChanged += SelectTheNailShapeModelsOnHands;
        OnBasePaintStarted += StartBasePaintingWithTool;
        OnGameFinish += Activities.EndLevel;
        OnCameraFocusedOnHand += CameraHasArrivedToFocus;
        OnPaintColorChanged += OnColorChanged;
    }

    // Removed again so that a re-enabled manager does not hear every event twice.
    protected override void OnDisable()
    {
        _hub.Disable();
        OnNailShapeChanged -= SelectTheNailShapeModelsOnHands;
        OnBasePaintStarted -= StartBasePaintingWithTool;
        OnGameFinish -= Activities.EndLevel;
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

    private void SubscribeToHub(UiManager hub)
    {
        hub.OnPlayLevelButtonPress += StartGameActivity;
        hub.OnCollectRewardButtonPress += PlayNextLevel;
        hub.OnSkipVipCustomerButtonPress += SkipVipCustomer;
        hub.OnUpgradeModeActivated += UpgradeModeSwitched;
    }

    private void UnsubscribeFromHub(UiManager hub)
    {
        hub.OnPlayLevelButtonPress -= StartGameActivity;
        hub.OnCollectRewardButtonPress -= PlayNextLevel;
        hub.OnSkipVipCustomerButtonPress -= SkipVipCustomer;
        hub.OnUpgradeModeActivated -= UpgradeModeSwitched;
    }

    private void OnColorChanged(Engine.Rendering.Texture2D? texture, Engine.Maths.Color color, ColorID id) => selectedColorId = id;
}
