using System.Globalization;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Analytics;

/// <summary>
/// Remembers the first launch and reports day-3 and day-7 launches. Whole days are rounded to the nearest
/// (halves to even), so day 3 is any launch between 2.5 and 3.5 days after the first; each launch in a window
/// reports again.
/// </summary>
public sealed class RetentionTracker : Component
{
    protected override void Start()
    {
        var prefs = World.Preferences;
        var now = new DateTimeOffset(Time.UtcNow).ToLocalTime();
        if (!prefs.HasKey(PreferenceKeys.DateInitialized))
        {
            prefs.SetString(PreferenceKeys.DateInitialized, FormatFirstLaunch(now));
            prefs.Save();
            return;
        }
        var stored = prefs.GetString(PreferenceKeys.DateInitialized);
        if (!TryParseFirstLaunch(stored, out var first, out var legacy))
        {
            Log.Warning($"first launch date \"{stored}\" cannot be read: no retention report this launch");
            return;
        }
        if (legacy)
        {
            // A date from an older build, written in the device's format: keep it in the invariant form from now on.
            prefs.SetString(PreferenceKeys.DateInitialized, FormatFirstLaunch(first));
            prefs.Save();
        }
        var days = DaysSince(first, now);
        if (days is 3 or 7) AnalyticsManager.Instance.LogRetentionDays(days);
    }

    /// <summary>Whole days between the two moments, rounded half to even.</summary>
    public static int DaysSince(DateTimeOffset first, DateTimeOffset now) => MathUtil.RoundToInt((now - first).TotalDays);

    /// <summary>The stored form: the invariant round-trip text, the same in every culture.</summary>
    public static string FormatFirstLaunch(DateTimeOffset moment) => moment.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads the invariant round-trip form, or else (marked legacy) the current culture's general form.</summary>
    public static bool TryParseFirstLaunch(string text, out DateTimeOffset moment, out bool legacy)
    {
        legacy = false;
        if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) return true;
        legacy = DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out moment);
        return legacy;
    }
}
