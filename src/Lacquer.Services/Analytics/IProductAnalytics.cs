namespace Lacquer.Services.Analytics;

/// <summary>The product analytics service: a dependency check, a collection switch and one-parameter events.</summary>
public interface IProductAnalytics
{
    /// <summary>Checks what the service needs; completes (possibly on another thread) with 0 when it is available.</summary>
    Task<int> CheckDependenciesAsync();

    void SetCollectionEnabled(bool enabled);

    /// <summary>Logs an event; nothing is recorded while collection is off.</summary>
    void LogEvent(string name, string parameterName, string value);
}
