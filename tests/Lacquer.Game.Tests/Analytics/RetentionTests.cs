/*
 * Checks the retention report, which sends a token on a launch three or seven days after the first
 * one. LaunchWithStored starts a world at a fixed time with a given first launch date in the
 * preferences, and LaunchAfter works that date out from a number of days. The tracker reads or
 * writes the date as the world starts, so the tests only look at the attribution sink, the
 * preference and the log afterwards.
 */
using System.Globalization;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Tests.Analytics;

public class RetentionTests
{
    private static readonly DateTime Now = new(2026, 3, 20, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A launch at <see cref="Now"/> whose first launch was <paramref name="daysAgo"/> earlier.</summary>
    private static AnalyticsWorld LaunchAfter(double daysAgo) =>
        LaunchWithStored(RetentionTracker.FormatFirstLaunch(new DateTimeOffset(Now.AddDays(-daysAgo)).ToLocalTime()));

    /// <summary>
    /// A null leaves the preference unset, which makes this a first launch.
    /// </summary>
    private static AnalyticsWorld LaunchWithStored(string? stored)
    {
        var game = new AnalyticsWorld(start: Now, beforeStart: world =>
        {
            // The date has to be stored before the tracker is added, since the tracker reads it as
            // it starts.
            if (stored != null) world.Preferences.SetString(PreferenceKeys.DateInitialized, stored);
            world.Create("RetentionTracker").AddComponent<RetentionTracker>();
        });
        game.Host.Step();
        return game;
    }

    // Whole days round half to even: 2.5 is day 2, 3.5 is day 4, 6.5 is day 6, 7.5 is day 8.
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(6.5, 6)]
    [InlineData(7.5, 8)]
    [InlineData(-0.5, 0)]
    public void Days_round_half_to_even(double days, int expected) =>
        Assert.Equal(expected, RetentionTracker.DaysSince(new DateTimeOffset(Now), new DateTimeOffset(Now.AddDays(days))));

    // A launch runs a frame after the clock's start, so these stay clear of the exact halves.
    [Theory]
    [InlineData(0.0, null)]
    [InlineData(2.49, null)]
    [InlineData(2.51, "dr03lq")]
    [InlineData(3.0, "dr03lq")]
    [InlineData(3.49, "dr03lq")]
    [InlineData(3.51, null)]
    [InlineData(6.49, null)]
    [InlineData(6.6, "dr07lq")]
    [InlineData(7.4, "dr07lq")]
    [InlineData(7.51, null)]
    [InlineData(30.0, null)]
    public void A_launch_reports_day_3_or_day_7_only_inside_its_window(double daysAgo, string? token)
    {
        // The elapsed days are rounded before they are compared: 2.51 and 3.49 both become 3 and
        // send the token, while 2.49 becomes 2 and 3.51 becomes 4.
        using var game = LaunchAfter(daysAgo);
        Assert.Equal(token == null ? Array.Empty<string>() : new[] { token }, game.Names("attribution"));
    }

    [Fact]
    public void The_first_launch_stores_its_date_in_the_invariant_round_trip_form()
    {
        using var game = LaunchWithStored(null);
        var stored = game.World.Preferences.GetString(PreferenceKeys.DateInitialized);
        Assert.True(DateTimeOffset.TryParseExact(stored, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var first), stored);
        // The clock has already moved on by a frame or so when the date is stored, hence the
        // tolerance of one second.
        Assert.Equal(Now, first.UtcDateTime, TimeSpan.FromSeconds(1));
        Assert.Empty(game.Names("attribution"));
    }

    [Fact]
    public void A_date_stored_by_an_older_build_in_the_general_format_still_counts_and_is_rewritten()
    {
        // The general format has no time zone, so the date is written in local time and in the
        // current culture.
        var older = Now.ToLocalTime().AddDays(-3).ToString("G", CultureInfo.CurrentCulture);
        using var game = LaunchWithStored(older);
        Assert.Equal(new[] { "dr03lq" }, game.Names("attribution"));
        var rewritten = game.World.Preferences.GetString(PreferenceKeys.DateInitialized);
        // Parsing must succeed without the legacy flag, which shows that the launch replaced the
        // old text with the new form.
        Assert.True(RetentionTracker.TryParseFirstLaunch(rewritten, out _, out var legacy) && !legacy, rewritten);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("32/13/2026 99:00")]
    public void An_unreadable_stored_date_leaves_the_launch_without_a_report_and_keeps_the_value(string stored)
    {
        using var game = LaunchWithStored(stored);
        Assert.Empty(game.Names("attribution"));
        // The unreadable text is kept and not replaced by the current date, so the launch does not
        // pass for a first one.
        Assert.Equal(stored, game.World.Preferences.GetString(PreferenceKeys.DateInitialized));
        Assert.True(game.World.Logger.Contains("cannot be read"));
    }
}
