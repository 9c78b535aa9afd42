namespace Lacquer.Services.Analytics;

public enum ProgressionStatus { Start, Complete }

/// <summary>The progression-analytics SDK: progression and design events.</summary>
public interface IProgressionAnalytics
{
    void Initialize();

    /// <summary>Dropped before <see cref="Initialize"/>.</summary>
    void NewProgressionEvent(ProgressionStatus status, string progression);

    /// <summary>A colon-separated event id; dropped before <see cref="Initialize"/>.</summary>
    void NewDesignEvent(string eventId);
}
