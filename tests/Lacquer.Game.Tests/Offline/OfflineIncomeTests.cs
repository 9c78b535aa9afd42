/*
 * Covers offline income from the stored leaving time to the coins paid. The first tests call
 * AwayTime directly: Encode writes UTC ticks, Decode reads them back or gives null, and Since
 * turns them into a bounded time away. The others run a small game whose AwayFor pauses, moves the
 * wall clock and resumes, after which OfflineIncomePanel decides whether to open. Coins are paid
 * only when the offer is skipped or its video watched.
 */
using System.Globalization;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Economy.Offline;
using Lacquer.Game.Tests.Economy;

namespace Lacquer.Game.Tests.Offline;

public sealed class OfflineIncomeTests
{
    /// <summary>
    /// Half an hour before much of Europe moves to summer time, so an hour away crosses the change
    /// there; counted in UTC it must stay 3600 s.
    /// </summary>
    private static readonly DateTime Left = new(2026, 3, 29, 0, 30, 0, DateTimeKind.Utc);

    // Away seconds: negative is a clock moved back; 3e9 s (95 years) is a clock jumped far forward.
    [Theory]
    [InlineData(0d, true, 0d)]
    [InlineData(59d, true, 59d)]
    [InlineData(60d, true, 60d)]
    [InlineData(3600d, true, 3600d)]
    [InlineData(-1d, false, 0d)]
    [InlineData(-86400d, false, 0d)]
    [InlineData(40d * 86400, true, 30d * 86400)]
    [InlineData(3e9, true, 30d * 86400)]
    public void Away_time_is_never_negative_and_bounded(double awaySeconds, bool counted, double expectedSeconds)
    {
        // A clock moved back gives null and not zero, so expectedSeconds is unused in those rows.
        // 40 days (3,456,000 s) is cut to 30 (2,592,000 s), while 59 s passes unchanged because
        // the one-minute rule belongs to the offer and not to this count.
        var away = AwayTime.Since(AwayTime.Encode(Left), Left.AddSeconds(awaySeconds));
        Assert.Equal(counted, away.HasValue);
        if (counted) Assert.Equal(expectedSeconds, away!.Value.TotalSeconds, 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    [InlineData("3155378976000000001")] // one tick past the largest date
    public void A_broken_stored_time_counts_as_none(string stored)
    {
        Assert.Null(AwayTime.Decode(stored));
        Assert.Null(AwayTime.Since(stored, Left));
    }

    [Fact]
    public void The_stored_time_is_utc_ticks_that_read_back_unchanged()
    {
        // Where clocks go back that night, 2:30 comes twice; the stored text holds the UTC ticks,
        // so reading it back leaves no doubt about which one was meant.
        var local = new DateTime(2026, 10, 25, 2, 30, 0, DateTimeKind.Local);
        var text = AwayTime.Encode(local);
        Assert.Equal(local.ToUniversalTime().Ticks.ToString(CultureInfo.InvariantCulture), text);
        Assert.Equal(local.ToUniversalTime(), AwayTime.Decode(text));
    }

    private sealed class Game : IDisposable
    {
        public readonly EconomyWorld World = new(ads: true, parts: scene => OfflineIncomeScenePart.AddTo(scene));

        /// <summary>
        /// The panel is hidden until it makes an offer, so the search has to include inactive
        /// objects.
        /// </summary>
        public OfflineIncomePanel Panel => World.World.FindObjectOfType<OfflineIncomePanel>(includeInactive: true)!;
        public FixedStepClock Clock => (FixedStepClock)World.Host.Options.Clock;

        public void AwayFor(double seconds)
        {
            // The clock must move between the two pause events: the leaving time is stored on the
            // way out and compared on the way back. The short runs let the game react to each
            // event, and the 59 s and 61 s rows leave room for them around the minute.
            World.World.RaiseApplicationPause(true);
            World.RunSeconds(0.1f);
            Clock.AdvanceWallClock(TimeSpan.FromSeconds(seconds));
            World.World.RaiseApplicationPause(false);
            World.RunSeconds(0.1f);
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(59d, 1, false)]
    [InlineData(61d, 1, true)]
    [InlineData(61d, 0, false)]
    [InlineData(-600d, 1, false)]
    public void Returning_opens_the_offer_after_a_minute_with_the_switch_on(double away, int offerSwitch, bool offered)
    {
        using var game = new Game();
        game.Panel.OfferSwitch = () => offerSwitch;
        Assert.False(game.Panel.IsShown);
        game.AwayFor(away);
        Assert.Equal(offered, game.Panel.IsShown);
    }

    [Fact]
    public void Skip_shows_after_two_seconds_and_pays_the_small_amount_and_a_later_return_offers_again()
    {
        using var game = new Game();
        game.AwayFor(3600);
        Assert.True(game.Panel.IsShown);
        Assert.False(game.Panel.skipRVButton!.ActiveInHierarchy);
        game.World.RunSeconds(2.1f);
        Assert.True(game.Panel.skipRVButton.ActiveInHierarchy);
        game.Panel.OnSkipClicked();
        game.World.RunSeconds(1.5f);
        Assert.False(game.Panel.IsShown);
        Assert.Equal(250, game.World.Economy.Coins);

        // Two minutes is again past the limit, so a skipped offer must not block the next one.
        game.AwayFor(120);
        Assert.True(game.Panel.IsShown);
    }

    [Fact]
    public void The_video_pays_the_large_amount()
    {
        using var game = new Game();
        game.AwayFor(3600);
        game.Panel.OnClaimRewardClicked();
        // The video needs a moment to start before it can be watched to the end; the reward then
        // pays 1000, four times the 250 for skipping.
        game.World.RunSeconds(0.5f);
        game.World.Network.WatchToEnd();
        game.World.RunSeconds(2f);
        Assert.False(game.Panel.IsShown);
        Assert.Equal(1000, game.World.Economy.Coins);
    }

    [Fact]
    public void A_broken_stored_time_gives_no_offer_and_is_replaced_when_the_game_next_leaves()
    {
        using var game = new Game();
        var prefs = game.World.World.Preferences;
        prefs.SetString(PreferenceKeys.OldLaunchTime, "not a time");
        // No pause has happened yet, so the check is called by hand to make the panel read the
        // broken text.
        game.Panel.CheckAvailability();
        Assert.False(game.Panel.IsShown);
        game.AwayFor(3600);
        Assert.True(game.Panel.IsShown);
        Assert.NotNull(AwayTime.Decode(prefs.GetString(PreferenceKeys.OldLaunchTime)));
    }
}
