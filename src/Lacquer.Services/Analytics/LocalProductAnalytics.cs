namespace Lacquer.Services.Analytics;

/// <summary>The product analytics service as a local log; its dependency check answers <see cref="DependencyStatus"/>.</summary>
public sealed class LocalProductAnalytics : LocalSink, IProductAnalytics
{
    public const int Available = 0;

    public LocalProductAnalytics(IAnalyticsWriter writer, Func<DateTime> utcNow) : base("product", writer, utcNow) { }

    public int DependencyStatus { get; set; } = Available;
    public bool IsCollectionEnabled { get; private set; }

    public Task<int> CheckDependenciesAsync() => Task.FromResult(DependencyStatus);

    public void SetCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public void LogEvent(string name, string parameterName, string value)
    {
        if (IsCollectionEnabled) Emit(name, new Dictionary<string, object?> { [parameterName] = value });
    }
}
