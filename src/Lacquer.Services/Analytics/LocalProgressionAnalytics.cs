/*
 * Turns progression and design calls into events once Initialize has run; the inherited Emit adds
 * the time and sink name and passes them to the writer.
 */
namespace Lacquer.Services.Analytics;

/// <summary>The progression SDK as a local log: events named "progression" and "design".</summary>
public sealed class LocalProgressionAnalytics : LocalSink, IProgressionAnalytics
{
    public const string ProgressionEvent = "progression";
    public const string DesignEvent = "design";

    public LocalProgressionAnalytics(IAnalyticsWriter writer, Func<DateTime> utcNow) : base("progression", writer, utcNow) { }

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void NewProgressionEvent(ProgressionStatus status, string progression)
    {
        // The status is logged as its enum member name, such as "Start", so renaming a member
        // changes the recorded data.
        if (IsInitialized)
            Emit(ProgressionEvent, new Dictionary<string, object?> { ["status"] = status.ToString(), ["progression"] = progression });
    }

    public void NewDesignEvent(string eventId)
    {
        if (IsInitialized) Emit(DesignEvent, new Dictionary<string, object?> { ["event"] = eventId });
    }
}
