namespace Lacquer.Services.Analytics;

/// <summary>What the four local analytics services share: a sink name, a clock and a writer.</summary>
public abstract class LocalSink
{
    private readonly IAnalyticsWriter _writer;
    private readonly Func<DateTime> _utcNow;

    protected LocalSink(string sink, IAnalyticsWriter writer, Func<DateTime> utcNow)
    {
        Sink = sink;
        _writer = writer;
        _utcNow = utcNow;
    }

    public string Sink { get; }

    protected void Emit(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        _writer.Write(new AnalyticsEvent(_utcNow(), Sink, name, parameters ?? AnalyticsEvent.NoParameters));
}
