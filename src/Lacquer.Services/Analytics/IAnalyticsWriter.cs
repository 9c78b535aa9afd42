namespace Lacquer.Services.Analytics;

/// <summary>Where a local analytics service puts what it receives. May be called from any thread.</summary>
public interface IAnalyticsWriter
{
    void Write(AnalyticsEvent analyticsEvent);
}
