using Lacquer.Engine.Core;
using Lacquer.Engine.Input;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Autoplay;

/// <summary>What the bot sees of the running game: the world, its hands, and the level events it has heard.</summary>
internal sealed class BotContext
{
    private UiManager? _hub;
    private GameManager? _manager;

    public BotContext(GameWorld world, SimulatedPointer pointer)
    {
        World = world;
        Hands = new BotHands(pointer);
    }

    public GameWorld World { get; }
    public BotHands Hands { get; }

    /// <summary>Level numbers whose reward screen was announced.</summary>
    public HashSet<int> CompletedLevels { get; } = new();

    /// <summary>Level numbers loaded, in order.</summary>
    public List<int> StartedLevels { get; } = new();

    public int ShapeChoices { get; private set; }

    /// <summary>Why the current level cannot be played on; null while it can.</summary>
    public string? Failure { get; private set; }

    public void Fail(string reason) => Failure ??= reason;

    /// <summary>Game time by which the current level must be done.</summary>
    public double Deadline { get; set; } = double.MaxValue;

    public void ClearFailure() => Failure = null;

    /// <summary>The activity now being played and its index, or null.</summary>
    public bool IsStillOn(int activityIndex) =>
        _manager != null && _manager.CurrentActivity != null && _manager.CustomerRequestIndex == activityIndex && Failure == null && Now < Deadline;
    public bool PlayPressed { get; private set; }

    public GameManager? Manager => _manager;

    /// <summary>The level the game is on (it passes over some levels by itself), or 0 before it has one.</summary>
    public int CurrentLevel => _manager?.currentCustomerNo ?? 0;

    public bool IsCurrentLevelCompleted => _manager != null && CompletedLevels.Contains(_manager.currentCustomerNo);

    /// <summary>Seconds on the game's clock, running on while an advert pauses the game.</summary>
    public double Now => World.Time.UnscaledElapsed;

    /// <summary>Listens to the current scene's hub and game manager (they are new after a scene load).</summary>
    public void Refresh()
    {
        var hub = UiManager.InstanceIfAny;
        if (!ReferenceEquals(hub, _hub))
        {
            _hub = hub;
            if (hub != null)
            {
                hub.OnLevelComplete += level => CompletedLevels.Add(level);
                hub.OnLevelStarted += level => { StartedLevels.Add(level); PlayPressed = false; };
                hub.OnPlayLevelButtonPress += () => PlayPressed = true;
            }
        }
        var manager = GameManager.InstanceIfAny;
        if (!ReferenceEquals(manager, _manager))
        {
            _manager = manager;
            if (manager != null) manager.OnNailShapeChanged += ShapeChanged;
        }
    }

    private void ShapeChanged(NailArtData shape) => ShapeChoices++;
}
