namespace Lacquer.Services.Analytics;

/// <summary>Keeps every event in memory, in order; for tests and runs without a data folder.</summary>
public sealed class AnalyticsRecorder : IAnalyticsWriter
{
    private readonly List<AnalyticsEvent> _events = new();
    private readonly object _lock = new();

    public void Write(AnalyticsEvent analyticsEvent)
    {
        lock (_lock) _events.Add(analyticsEvent);
    }

    /// <summary>A copy of the events so far.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_lock) return _events.ToArray(); }
    }

    /// <summary>Events of one sink, optionally of one name, in order.</summary>
    public List<AnalyticsEvent> Of(string sink, string? name = null)
    {
        var found = new List<AnalyticsEvent>();
        lock (_lock)
            foreach (var e in _events)
                if (e.Sink == sink && (name == null || e.Name == name)) found.Add(e);
        return found;
    }

    public void Clear()
    {
        lock (_lock) _events.Clear();
    }
}
