namespace Lacquer.Services.Analytics;

/// <summary>
/// The product analytics service as a local log; its dependency check answers <see cref="DependencyStatus"/>, at once
/// unless <see cref="DeferDependencyCheck"/> is set, in which case it waits for <see cref="CompleteDependencyCheck"/>
/// (tests use it to check what happens before the service is ready).
/// </summary>
public sealed class LocalProductAnalytics : LocalSink, IProductAnalytics
{
    public const int Available = 0;

    public LocalProductAnalytics(IAnalyticsWriter writer, Func<DateTime> utcNow) : base("product", writer, utcNow) { }

    public int DependencyStatus { get; set; } = Available;
    public bool IsCollectionEnabled { get; private set; }

    public bool DeferDependencyCheck { get; set; }

    private TaskCompletionSource<int>? _pendingCheck;

    public Task<int> CheckDependenciesAsync()
    {
        if (!DeferDependencyCheck) return Task.FromResult(DependencyStatus);
        return (_pendingCheck ??= new TaskCompletionSource<int>()).Task;
    }

    /// <summary>Answers a deferred dependency check with <see cref="DependencyStatus"/>.</summary>
    public void CompleteDependencyCheck() => _pendingCheck?.TrySetResult(DependencyStatus);

    public void SetCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public void LogEvent(string name, string parameterName, string value)
    {
        if (IsCollectionEnabled) Emit(name, new Dictionary<string, object?> { [parameterName] = value });
    }
}
