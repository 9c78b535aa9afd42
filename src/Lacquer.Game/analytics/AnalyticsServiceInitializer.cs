using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Services;
using Lacquer.Services.Analytics;

namespace Lacquer.Game.Analytics;

/// <summary>
/// The once-only start of the product analytics service. Callers queue a callback; the first one starts the
/// service's dependency check, and when it answers (possibly on another thread) every queued callback hears the
/// status in order; later callers hear the stored status at once. One gate per running game.
/// </summary>
public sealed class AnalyticsServiceInitializer
{
    /// <summary>The status of an available service.</summary>
    public const int Available = 0;

    /// <summary>The status reported when the dependency check itself fails.</summary>
    public const int CheckFailed = -1;

    private static readonly ConditionalWeakTable<GameWorld, AnalyticsServiceInitializer> _byWorld = new();

    private readonly List<Action<int>> _initializedMethods = new();
    private readonly IProductAnalytics _service;
    private int _dependencyStatus;
    private bool _initialized;

    public AnalyticsServiceInitializer(IProductAnalytics service) => _service = service;

    /// <summary>The gate of the running game (over its product analytics service).</summary>
    public static AnalyticsServiceInitializer Of(GameWorld world) =>
        _byWorld.GetValue(world, static w => new AnalyticsServiceInitializer(GameServices.Of(w).Product));

    /// <summary>Enters the running game's gate; nothing happens without a running game.</summary>
    public static void Initialize(Action<int> callback)
    {
        if (GameWorld.Current is { } world) Of(world).Enter(callback);
    }

    public bool IsInitialized
    {
        get { lock (_initializedMethods) return _initialized; }
    }

    public void Enter(Action<int> callback)
    {
        lock (_initializedMethods)
        {
            if (_initialized)
            {
                callback(_dependencyStatus);
                return;
            }
            _initializedMethods.Add(callback);
            if (_initializedMethods.Count > 1) return;
        }
        Task<int> check;
        try { check = _service.CheckDependenciesAsync(); }
        catch (Exception e) { check = Task.FromException<int>(e); }
        check.ContinueWith(Complete, TaskContinuationOptions.ExecuteSynchronously);
    }

    private void Complete(Task<int> check)
    {
        lock (_initializedMethods)
        {
            _dependencyStatus = check.IsCompletedSuccessfully ? check.Result : CheckFailed;
            if (!check.IsCompletedSuccessfully) Log.Warning($"analytics service check failed: {check.Exception?.GetBaseException().Message}");
            _initialized = true;
            foreach (var callback in _initializedMethods) callback(_dependencyStatus);
            _initializedMethods.Clear();
        }
    }
}
