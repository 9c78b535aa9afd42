namespace Lacquer.Services.Analytics;

public enum AttributionEnvironment { Sandbox, Production }

public enum AttributionLogLevel { Verbose, Info, Warning, Error, Suppress }

public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment, AttributionLogLevel LogLevel, bool SendInBackground);

/// <summary>The attribution SDK: milestones reported by event token.</summary>
public interface IAttributionSdk
{
    void Start(AttributionConfig config);

    /// <summary>Dropped before <see cref="Start"/> and for an empty token.</summary>
    void TrackEvent(string token);
}
