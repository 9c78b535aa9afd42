namespace Lacquer.Services.Analytics;

/// <summary>
/// The social SDK as a local log. Initialization completes at once unless <see cref="DeferInitialization"/> is
/// set, in which case it waits for <see cref="CompleteInitialization"/> (tests use it to check the gate).
/// </summary>
public sealed class LocalSocialSdk : LocalSink, ISocialSdk
{
    private readonly List<Action> _waiting = new();

    public LocalSocialSdk(IAnalyticsWriter writer, Func<DateTime> utcNow) : base("social", writer, utcNow) { }

    public bool IsInitialized { get; private set; }
    public bool DeferInitialization { get; set; }
    public int Activations { get; private set; }

    public void Initialize(Action onInitialized)
    {
        if (IsInitialized) { onInitialized(); return; }
        _waiting.Add(onInitialized);
        if (!DeferInitialization) CompleteInitialization();
    }

    public void CompleteInitialization()
    {
        IsInitialized = true;
        var callbacks = _waiting.ToArray();
        _waiting.Clear();
        foreach (var callback in callbacks) callback();
    }

    public void ActivateApp()
    {
        if (IsInitialized) Activations++;
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (IsInitialized) Emit(name, parameters);
    }
}
