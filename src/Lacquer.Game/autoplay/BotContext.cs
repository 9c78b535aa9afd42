using Lacquer.Engine.Core;
using Lacquer.Engine.Input;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Autoplay;

/// <summary>What the bot sees of the running game: the world, its hands, the interface, and the level events it has heard.</summary>
internal sealed class BotContext
{
    private UiManager? _hub;
    private GameManager? _manager;

    public BotContext(GameWorld world, SimulatedPointer pointer)
    {
        World = world;
        Hands = new BotHands(pointer);
        Screen = new BotScreen(world);
    }

    public GameWorld World { get; }
    public BotHands Hands { get; }
    public BotScreen Screen { get; }

    /// <summary>Level numbers whose reward screen was announced.</summary>
    public HashSet<int> CompletedLevels { get; } = new();

    /// <summary>Customers (or rush hours) loaded so far; a level is handed on when this grows.</summary>
    public int LevelsLoaded { get; private set; }

    /// <summary>Levels the game handed on without their being played.</summary>
    public int LevelsPassedOver { get; private set; }

    public int ShapeChoices { get; private set; }

    /// <summary>Rush-hour customers (by id) the bot leaves unserved on purpose.</summary>
    public HashSet<int> NeglectedRushHourCustomers { get; } = new();

    public bool Neglects(int customerId) => NeglectedRushHourCustomers.Contains(customerId);

    /// <summary>The bot has taken its one video upgrade of the run.</summary>
    public bool WatchedUpgradeVideo { get; set; }

    /// <summary>Why the current level cannot be played on; null while it can.</summary>
    public string? Failure { get; private set; }

    public void Fail(string reason) => Failure ??= reason;

    /// <summary>Game time by which the current level must be done.</summary>
    public double Deadline { get; set; } = double.MaxValue;

    public void ClearFailure() => Failure = null;

    /// <summary>The activity now being played and its index, or null.</summary>
    public bool IsStillOn(int activityIndex) =>
        _manager != null && _manager.CurrentActivity != null && _manager.CustomerRequestIndex == activityIndex && Failure == null && Now < Deadline
        && World.Time.Elapsed < ActivityDeadline;

    /// <summary>Whether the bot plays at a person's pace (<see cref="HumanPace"/>).</summary>
    public bool IsHuman => Hands.Pace != null;

    /// <summary>At a person's pace, game time (which stands still under an advert) by which the activity being played must be done.</summary>
    public double ActivityDeadline { get; private set; } = double.MaxValue;

    private (int Level, int Activity) _timed = (-1, -1);

    /// <summary>At a person's pace, starts the activity's time on its first go and fails it once its time is up.</summary>
    public void TimeActivity(int activityIndex)
    {
        if (!IsHuman) return;
        var key = (CurrentLevel, activityIndex);
        if (key != _timed)
        {
            _timed = key;
            ActivityDeadline = World.Time.Elapsed + HumanPace.ActivitySeconds;
        }
        else if (World.Time.Elapsed >= ActivityDeadline) Fail($"activity {_manager?.CurrentActivity?.ToolName} not done within {HumanPace.ActivitySeconds:0} s at a person's pace");
    }

    public GameManager? Manager => _manager;

    /// <summary>Whether the game has a level loaded to play.</summary>
    public bool HasLevel => LevelsLoaded > 0;

    /// <summary>The level the game is on (it passes over some levels by itself), or 0 before it has one.</summary>
    public int CurrentLevel => _manager?.currentCustomerNo ?? 0;

    public bool IsCurrentLevelCompleted => _manager != null && CompletedLevels.Contains(_manager.currentCustomerNo);

    /// <summary>Seconds on the game's clock, running on while an advert pauses the game.</summary>
    public double Now => World.Time.UnscaledElapsed;

    /// <summary>Once a frame: listens to the current scene's hub and game manager (they are new after a scene load).</summary>
    public void Refresh()
    {
        var hub = UiManager.InstanceIfAny;
        if (!ReferenceEquals(hub, _hub))
        {
            _hub = hub;
            if (hub != null) Listen(hub);
        }
        var manager = GameManager.InstanceIfAny;
        if (!ReferenceEquals(manager, _manager))
        {
            _manager = manager;
            if (manager != null)
            {
                manager.OnNailShapeChanged += ShapeChanged;
                // A rush hour has no customer of its own; it is loaded when its queue starts.
                manager.OnRushHourStarted += LevelLoaded;
            }
        }
        Screen.Watch();
    }

    private void Listen(UiManager hub)
    {
        hub.OnLevelStarted += _ => LevelLoaded();
        hub.OnLevelComplete += level => { CompletedLevels.Add(level); Screen.Changed(); };
        hub.OnLevelPassedOver += _ => LevelsPassedOver++;
        // Each of these brings or takes away a screen.
        hub.OnActivityStarted += (_, _) => Screen.Changed();
        hub.OnActivityCompleted += _ => Screen.Changed();
        hub.OnActivityCompletedButWait += Screen.Changed;
        hub.OnAllActivitiesFinished += Screen.Changed;
        hub.OnSprinklesUIShow += Screen.Changed;
        hub.OnDecorationUIShow += Screen.Changed;
        hub.OnCollectRewardButtonPress += Screen.Changed;
        hub.OnPlayLevelButtonPress += Screen.Changed;
    }

    private void LevelLoaded()
    {
        LevelsLoaded++;
        Screen.Changed();
    }

    private void ShapeChanged(NailArtData shape) => ShapeChoices++;
}
