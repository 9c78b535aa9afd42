/*
 * Checks when an interstitial may be shown, first on the bare InterstitialPacing value and then in
 * a simulated game. The first two tests feed every input straight to the value and read Allows.
 * The others build an EconomyWorld, set the level and timers on its Wrapper, raise hub events or
 * start videos through Ads, and move time on with RunSeconds. What happened is read from
 * Network.Showing and the wrapper's counters. An advert on show has to be ended or closed before
 * the next attempt can mean anything.
 */
using Lacquer.Game.Ads;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Tests.Economy;

namespace Lacquer.Game.Tests.Ads;

public sealed class InterstitialPacingTests
{
    // level, seconds since the last interstitial, seconds since the last rewarded video, advert in progress, loaded → shown
    // (default settings: minimum level 2, 15 s between interstitials, 15 s after a rewarded video)
    [Theory]
    [InlineData(1, 100f, 500f, false, true, false)]
    [InlineData(3, 100f, 500f, false, true, false)]
    [InlineData(4, 100f, 500f, false, true, true)]
    [InlineData(4, 14.9f, 500f, false, true, false)]
    [InlineData(4, 15f, 500f, false, true, true)]
    [InlineData(9, 20f, 14.9f, false, true, false)]
    [InlineData(9, 20f, 15f, false, true, true)]
    [InlineData(9, 20f, 500f, true, true, false)]
    [InlineData(9, 20f, 500f, false, false, false)]
    public void The_pacing_table(int level, float sinceInterstitial, float sinceVideo, bool inProgress, bool ready, bool shown)
    {
        // With a minimum of 2, level 3 is still refused and level 4 is the first to pass. Both
        // time limits are inclusive: 15 s passes and 14.9 s does not.
        var pacing = new InterstitialPacing(level, 2, true, sinceInterstitial, 15, sinceVideo, 15, inProgress, ready);
        Assert.Equal(shown, pacing.Allows);
        // The copy changes only the switch, so even the rows that are otherwise allowed must be
        // refused.
        Assert.False((pacing with { InterstitialsOn = false }).Allows);
    }

    [Fact]
    public void A_very_large_minimum_level_never_overflows_into_showing()
    {
        // The level threshold lies above the configured minimum, so int addition on int.MaxValue
        // would wrap to a negative number, which level 5 would exceed.
        var pacing = new InterstitialPacing(5, int.MaxValue, true, 100f, 15, 500f, 15, false, true);
        Assert.False(pacing.Allows);
    }

    // level, game seconds played before the attempt, rewarded video watched first → shown
    [Theory]
    [InlineData(3, 20f, false, false)]
    [InlineData(4, 10f, false, false)]
    [InlineData(4, 16f, false, true)]
    [InlineData(4, 16f, true, false)]
    public void Timers_count_game_time_from_the_start_and_from_the_last_video(int level, float seconds, bool videoFirst, bool shown)
    {
        using var game = new EconomyWorld(ads: true);
        game.Wrapper.CurrentLevel = () => level;
        // Zeroing the timer makes the row's seconds count from this point.
        game.Wrapper.currentInterstitialTimer = 0f;
        if (videoFirst)
        {
            // For 16 s this runs 15 s before the video and 1 s after it. The interstitial gap is
            // then met, and only the gap after the video can refuse.
            game.RunSeconds(seconds - 1f);
            game.Ads.ShowTipJarRewardedVideo();
            game.Network.WatchToEnd();
            game.RunSeconds(1f);
        }
        else game.RunSeconds(seconds);

        Assert.Equal(shown, game.Wrapper.ShowInterstitial());
        if (!shown) return;
        // Showing takes effect within the call: game time stops and the timer is back at zero
        // before any step runs.
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Equal(0f, game.Wrapper.currentInterstitialTimer);
        // It closes by itself at its end and the game goes on.
        game.RunSeconds(2.5f);
        Assert.Null(game.Network.Showing);
        Assert.Equal(1f, game.World.Time.TimeScale);
        // The timer restarted when the advert was shown, and the 2.5 s run since then are far
        // short of the 15 s gap.
        Assert.False(game.Wrapper.ShowInterstitial());
    }

    [Fact]
    public void Activities_after_the_first_schedule_an_attempt_a_moment_later_and_claim_collect_stencil_attempt_at_once()
    {
        using var game = new EconomyWorld(ads: true);
        game.Wrapper.CurrentLevel = () => 10;
        var cut = new ToolData { ToolName = "NailCutter" };
        var file = new ToolData { ToolName = "NailFiler" };
        var paint = new ToolData { ToolName = "NailPolish" };
        game.Hub.RaiseOnTotalActivitiesReceivedFromCustomer(new[] { cut, file, paint });

        // A timer of 100 s clears the gap rule, so a missing advert below can only mean that no
        // attempt was due.
        game.Wrapper.currentInterstitialTimer = 100f;
        game.Hub.RaiseOnActivityCompleted(cut);
        game.RunSeconds(1.5f);
        // The delay measured below is under 1.3 s, so 1.5 s without an advert shows that the first
        // activity scheduled none.
        Assert.Null(game.Network.Showing);

        game.Hub.RaiseOnActivityCompleted(file);
        game.RunSeconds(1.0f);
        // Together with the next check this places the delayed attempt between 1.0 and 1.3 s after
        // the activity.
        Assert.Null(game.Network.Showing);
        game.RunSeconds(0.3f);
        Assert.NotNull(game.Network.Showing);
        game.Network.WatchToEnd();
        // The next attempt needs a loaded advert, so the test waits up to 3 s for the replacement.
        Assert.True(game.RunUntil(() => game.Network.IsReady(EconomyWorld.TestAds.InterstitialAdUnit), 3f));

        // The advert just shown reset the timer, so it has to be raised again.
        game.Wrapper.currentInterstitialTimer = 100f;
        game.Hub.RaiseOnClaimRewardButtonPress();
        // No time runs between the button press and this check, so the attempt must happen inside
        // the event itself.
        Assert.NotNull(game.Network.Showing);
    }

    [Fact]
    public void An_empty_activity_list_leaves_every_activity_an_attempt()
    {
        using var game = new EconomyWorld(ads: true);
        game.Hub.RaiseOnTotalActivitiesReceivedFromCustomer(Array.Empty<ToolData>());
        Assert.Empty(game.Ads.adPlacementList);
        game.Ads.ShowVideoAdAccordingly(new ToolData { ToolName = "NailCutter" });
        // The attempt is delayed, so a pending invocation is the evidence here, not an advert on
        // screen.
        Assert.True(game.Ads.IsInvoking());
    }

    /// <summary>
    /// The delay is 2 to the power of the attempt, with the exponent held at 6: attempt 5 gives 32
    /// s, attempt 6 gives 64 s, and attempts 7 and 40 stay at 64 s.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(40, 64f)]
    public void Load_retries_back_off_up_to_a_minute(int attempt, float seconds) =>
        Assert.Equal(seconds, AdMediationManager.RetryDelaySeconds(attempt));

    [Fact]
    public void A_success_of_either_format_restarts_the_back_off()
    {
        using var game = new EconomyWorld(ads: true);
        // With no fill, the load that follows the closed video fails and counts as the first
        // retry.
        game.Network.FillRate = 0;
        game.Ads.ShowTipJarRewardedVideo();
        game.Network.Close();
        // One second is enough for the failure to be counted but shorter than the 2 s first retry
        // delay, so the count is still 1.
        game.RunSeconds(1f);
        Assert.Equal(1, game.Wrapper.retryAttempt);
        game.Network.FillRate = 1;
        // This passes the 2 s delay, so the retry runs with fill restored and its success clears
        // the count.
        game.RunSeconds(2.5f);
        Assert.Equal(0, game.Wrapper.retryAttempt);
        Assert.True(game.Ads.IsRewardedVideoLoaded());
    }

    [Fact]
    public void An_upgrade_video_first_in_the_run_keeps_interstitials_blocked_until_another_video_starts()
    {
        using var game = new EconomyWorld(ads: true);
        game.Wrapper.CurrentLevel = () => 10;
        game.Ads.ShowStoreUpgradeRewardedVideo("upgrade", new StubUpgrade());
        game.Network.WatchToEnd();
        game.RunSeconds(20f);
        // After 20 s both gaps would be met if this counter ran. It is still 0, which is what
        // refuses the interstitial.
        Assert.Equal(0f, game.Wrapper.currentDelayPassAfterRvShown);
        Assert.False(game.Wrapper.ShowInterstitial());

        game.Ads.ShowTipJarRewardedVideo();
        game.Network.WatchToEnd();
        // The tip jar video sets the counter going, and 16 s clears its 15 s limit.
        game.RunSeconds(16f);
        Assert.True(game.Wrapper.ShowInterstitial());
    }

    private sealed class StubUpgrade : IRewardedUpgrade
    {
        public string Name => "Mirror";
    }
}
