using System.Runtime.CompilerServices;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Customers;

/// <summary>
/// The face close-up: a second camera films a head model that mirrors the customer and plays mood expressions.
/// Keeps a mood score per activity (1 angry .. 5 excited) and the level's average, which the farewell, the reward
/// and analytics read. Survives scene loads and hooks itself to each new scene's hub and game manager.
/// </summary>
public sealed partial class FacialExpressionsHandler : Component
{
    // One handler per running game; parallel games (tests) each see their own.
    private static readonly ConditionalWeakTable<GameWorld, FacialExpressionsHandler> _instances = new();

    public static FacialExpressionsHandler? Instance =>
        GameWorld.Current is { } world && _instances.TryGetValue(world, out var handler) && !handler.IsDestroyed ? handler : null;

    public GameObject? CustomerHead { get; set; }
    public GameObject? CelebrityHead { get; set; }
    public List<AppearanceElement> customerAppearanceElements = new();
    public List<AppearanceElement> celebrityAppearanceElements = new();

    /// <summary>One per mood, angry first (index = mood - 1).</summary>
    public List<GameObject?> moodParticles = new();

    /// <summary>One picture per mood, angry first.</summary>
    public List<Sprite?> MoodEmojis { get; set; } = new();

    public List<int> ActivitiesScores { get; set; } = new();
    public Camera? FacialCamera { get; set; }
    public Color GameplayColor { get; set; } = new(0.98f, 0.86f, 0.9f);
    public Color GameCompleteColor { get; set; } = new(0.86f, 0.95f, 0.9f);

    public int currActivityScore;
    public int currentMoodEvents;

    private Animator? _animator;
    private UiManager? _hub;
    private GameManager? _manager;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            World.Destroy(GameObject);
            return;
        }
        _instances.AddOrUpdate(World, this);
        World.DontDestroyOnLoad(GameObject);
        World.Scenes.OnSceneLoaded += OnSceneLoaded;
        if (FacialCamera != null) FacialCamera.Enabled = false;
        currActivityScore = 0;
        currentMoodEvents = 0;
    }

    protected override void OnEnable() => Bind();
    protected override void OnDisable() => Unbind();

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        _instances.Remove(World);
        World.Scenes.OnSceneLoaded -= OnSceneLoaded;
    }

    // Each scene has its own hub and game manager; the old ones are gone after a reload.
    private void OnSceneLoaded(Scene scene)
    {
        Unbind();
        if (IsActiveAndEnabled) Bind();
    }

    private void Bind()
    {
        _hub = UiManager.InstanceIfAny;
        _manager = GameManager.InstanceIfAny;
        if (_manager != null)
        {
            _manager.PlayFaceExpression += OnPlayExpression;
            _manager.OnGameFinish += OnGameFinish;
            _manager.OnActivityFinish += OnActivityFinished;
        }
        if (_hub != null)
        {
            _hub.OnPlayLevelButtonPress += OnGameStarted;
            _hub.OnCollectRewardButtonPress += TurnOffFacialCamera;
        }
    }

    private void Unbind()
    {
        if (_manager != null)
        {
            _manager.PlayFaceExpression -= OnPlayExpression;
            _manager.OnGameFinish -= OnGameFinish;
            _manager.OnActivityFinish -= OnActivityFinished;
        }
        if (_hub != null)
        {
            _hub.OnPlayLevelButtonPress -= OnGameStarted;
            _hub.OnCollectRewardButtonPress -= TurnOffFacialCamera;
        }
        _manager = null;
        _hub = null;
    }

    private static bool FeedbackEnabled => GameManager.InstanceIfAny?.enableCustomerFeedback ?? true;

    public void SetCameraColor(bool gameplay)
    {
        if (FacialCamera != null) FacialCamera.BackgroundColor = gameplay ? GameplayColor : GameCompleteColor;
    }

    public void SetCelebrityLevel(bool vip)
    {
        CelebrityHead?.SetActive(vip);
        CustomerHead?.SetActive(!vip);
        _animator = (vip ? CelebrityHead : CustomerHead)?.GetComponentInChildren<Animator>(includeInactive: true);
        Fire(Expression.Neutral);
    }

    public Sprite? GetEmoji(int mood) =>
        mood >= 1 && mood <= MoodEmojis.Count ? MoodEmojis[mood - 1] : MoodEmojis.Count > 2 ? MoodEmojis[2] : null;

    private void OnGameStarted()
    {
        // A rush hour's customers are seen across the salon, with no face close-up.
        if (FacialCamera != null) FacialCamera.Enabled = GameManager.InstanceIfAny?.CheckIfRushHourLevel() != true;
        ActivitiesScores.Clear();
        // A tool-less first activity (shape or sprinkle choice) must not record the last level's score.
        currActivityScore = FeedbackEnabled ? 0 : 5;
        currentMoodEvents = 0;
    }

    private void OnGameFinish()
    {
        if (!HasMood) return;
        Fire(Expression.ForMood(MathUtil.RoundToInt(GetAverageScore())));
    }

    private void TurnOffFacialCamera()
    {
        if (FacialCamera != null) FacialCamera.Enabled = false;
    }

    private void Fire(string? trigger)
    {
        if (trigger != null && _animator != null && _animator.HasParameter(trigger)) _animator.SetTrigger(trigger);
    }
}
