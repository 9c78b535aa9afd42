using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Scenes;

/// <summary>
/// Tells the progress meters whether a level is being played: from play until the reward is collected. Meters
/// that run before play or after collecting must not advance.
/// </summary>
public sealed class ProgressTracker : Component
{
    private static readonly ConditionalWeakTable<GameWorld, ProgressTracker> _byWorld = new();
    private UiManager? _hub;

    /// <summary>True while the running game's level is in play.</summary>
    public static bool isTrackingProgress =>
        GameWorld.Current is { } world && _byWorld.TryGetValue(world, out var tracker) && tracker.IsTracking;

    public bool IsTracking { get; private set; }

    protected override void OnEnable()
    {
        _byWorld.AddOrUpdate(World, this);
        _hub = UiManager.Instance;
        _hub.OnPlayLevelButtonPress += StartTracking;
        _hub.OnCollectRewardButtonPress += StopTracking;
    }

    protected override void OnDisable()
    {
        IsTracking = false;
        if (_hub != null)
        {
            _hub.OnPlayLevelButtonPress -= StartTracking;
            _hub.OnCollectRewardButtonPress -= StopTracking;
            _hub = null;
        }
        if (GameObject.World is { } world && _byWorld.TryGetValue(world, out var tracker) && tracker == this) _byWorld.Remove(world);
    }

    private void StartTracking() => IsTracking = true;

    private void StopTracking() => IsTracking = false;
}
