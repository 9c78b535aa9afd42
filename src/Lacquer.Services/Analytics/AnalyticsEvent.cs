namespace Lacquer.Services.Analytics;

/// <summary>
/// One event as a sink received it. Parameter values are <see cref="string"/>, <see cref="int"/>,
/// <see cref="long"/> or <see cref="double"/>, kept with their type; a null value is written as null.
/// </summary>
public sealed record AnalyticsEvent(DateTime UtcTime, string Sink, string Name, IReadOnlyDictionary<string, object?> Parameters)
{
    public static readonly IReadOnlyDictionary<string, object?> NoParameters = new Dictionary<string, object?>();

    public object? this[string parameter] => Parameters.TryGetValue(parameter, out var v) ? v : null;
}
