namespace Lacquer.Services.Analytics;

/// <summary>The social network's app-event log.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(Action onInitialized);

    void ActivateApp();

    /// <summary>Logs an app event; dropped when the SDK is not initialized.</summary>
    void LogAppEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}

/// <summary>The SDK's own names for its standard events.</summary>
public static class SocialStandardEvents
{
    public const string AchievedLevel = "achieved_level";
    public const string LevelParameter = "level";
}
