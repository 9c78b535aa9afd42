using System.Globalization;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Services;
using Lacquer.Services.Analytics;

namespace Lacquer.Game.Analytics;

/// <summary>
/// The one place where analytics events are built, towards four services: the social SDK (most events), the
/// product analytics service, the progression SDK and the attribution SDK. It survives scene loads and listens
/// to the hub of whichever scene is loaded; the rest of the game calls it directly. A service that is not
/// ready loses the event: nothing is stored or retried.
/// </summary>
public sealed partial class AnalyticsManager : PersistentSingleton<AnalyticsManager>
{
    private const float GroupReportInterval = 2f;
    private const int GroupReportMaxAttempts = 20;

    /// <summary>Checks made so far by the experiment-group report.</summary>
    public int serverValueFetchAttempts;

    /// <summary>Where the level in progress is read from: by default the loaded scene's game manager.</summary>
    public IAnalyticsGameState? GameState { get; set; }

    private GameServices _services = null!;
    private UiManager? _hub;
    private GameManager? _gameManager;

    private ISocialSdk Social => _services.Social;
    private IProductAnalytics Product => _services.Product;
    private IProgressionAnalytics Progression => _services.Progression;
    private IAttributionSdk Attribution => _services.Attribution;

    protected override void Awake()
    {
        _services = GameServices.Of(World);
        GameState ??= new GameManagerAnalyticsState(() => _gameManager);
        Progression.Initialize();
        AnalyticsServiceInitializer.Of(World).Enter(OnAnalyticsServiceInitialized);
    }

    protected override void OnEnable()
    {
        Subscribe();
        // The hub and the game manager belong to the scene: after a scene load (a reset reloads it) listen to the new ones.
        World.Scenes.OnSceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        // Made before the scene's game manager: look for it again now that the scene is complete.
        if (_gameManager == null) OnSceneLoaded(GameObject.Scene!);
        InvokeRepeating(ReportExperimentGroup, GroupReportInterval, GroupReportInterval, nameof(ReportExperimentGroup));
    }

    protected override void OnDisable()
    {
        World.Scenes.OnSceneLoaded -= OnSceneLoaded;
        Unsubscribe();
    }

    /// <summary>Status 0 (available) turns the product analytics on; any other status leaves them off.</summary>
    public void OnAnalyticsServiceInitialized(int dependencyStatus)
    {
        if (dependencyStatus == AnalyticsServiceInitializer.Available) Product.SetCollectionEnabled(true);
        else Log.Warning($"analytics service unavailable (status {dependencyStatus}): no product events");
    }

    private void OnSceneLoaded(Scene scene)
    {
        Unsubscribe();
        Subscribe();
    }

    private void ReportExperimentGroup()
    {
        serverValueFetchAttempts++;
        if (!AbTestingManager.IsValueFetchedFromServer && serverValueFetchAttempts < GroupReportMaxAttempts) return;
        CancelInvoke(nameof(ReportExperimentGroup));
        LogAbGroupTesting(AbTestingManager.ab_experiment_group);
    }

    // The level in progress, as the events write it.
    private int LevelNo => GameState?.CurrentCustomerNo ?? 0;
    private string N => LevelNo.ToString(CultureInfo.InvariantCulture);
    private string K => ((GameState?.CurrentActivityIndex ?? 0) + 1).ToString(CultureInfo.InvariantCulture);
    private bool IsVip => GameState?.IsVipLevel ?? false;
    private GameEnums.LevelType LevelType => GameState?.LevelType ?? GameEnums.LevelType.Custom;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A social event, sent only once the social SDK reports itself ready.</summary>
    private void SocialEvent(string name, Dictionary<string, object?>? parameters = null)
    {
        if (Social.IsInitialized) Social.LogAppEvent(name, parameters);
    }

    /// <summary>A social event of the rows that do not check readiness; the SDK itself still drops it when not ready.</summary>
    private void SocialEventAlways(string name, Dictionary<string, object?>? parameters = null) => Social.LogAppEvent(name, parameters);

    private void Design(string eventId) => Progression.NewDesignEvent(eventId);

    /// <summary>Tracks a milestone by the name of its constant; the token itself is a setting.</summary>
    private void Milestone(string constant)
    {
        var token = _services.Settings.AttributionToken(constant);
        if (token.Length == 0) Log.Warning($"no attribution token configured for {constant}");
        else Attribution.TrackEvent(token);
    }
}
