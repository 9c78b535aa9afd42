/*
 * Drives the rewarded video placements through a fake ad network and checks who gets paid, when
 * the game pauses and whether it recovers. Placements pairs each name with a way to start its
 * video and a way to count its reward event, and Cases crosses those names with the ways a video
 * can end. Each test builds its own EconomyWorld, starts a video through AdsManager, then plays
 * the network's part by finishing, closing or failing it. Frames must run afterwards before the
 * outcome is checked.
 */
using Lacquer.Game.Ads;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Painting;
using Lacquer.Game.Tests.Economy;

namespace Lacquer.Game.Tests.Ads;

public sealed class AdPlacementTests
{
    public enum Outcome { Finished, ClosedEarly, FailedToShow }

    /// <summary>
    /// The least an upgrade needs in order to be offered for a video.
    /// </summary>
    private sealed class Upgrade : IRewardedUpgrade
    {
        public string Name => "Chair";
    }

    // Each placement: how to start it, and the reward event it must (only) raise.
    private static readonly Dictionary<string, (Func<AdsManager, bool> Start, Action<EconomyWorld, Action> Listen)> Placements = new()
    {
        ["doublereward"] = (a => a.ShowDoubleRewardedVideo(), (g, hit) => g.Hub.OnRewardDoubleCallBack += hit),
        ["vip"] = (a => a.ShowVipRewardedVideo(), (g, hit) => g.Hub.OnPlayLevelButtonPress += hit),
        ["tip"] = (a => a.ShowTipJarRewardedVideo(), (g, hit) => g.Hub.OnTipJarRewardedVideoCompleted += hit),
        ["upgrade"] = (a => a.ShowStoreUpgradeRewardedVideo("upgrade", new Upgrade()), (g, hit) => g.Wrapper.OnUpgradeVideoCompleted += _ => hit()),
        ["nail_shape"] = (_ => RaiseShape(), (g, hit) => g.Hub.OnNailShapeRewardedVideoCompleted += _ => hit()),
        ["decoration"] = (a => a.ShowDecorationRewardedVideo("decoration", "Bow"), (g, hit) => g.Hub.OnDecorationClaimed += hit),
        ["gift_box"] = (a => a.ShowGiftBoxRewardedVideo("gift_box", new GiftBoxClaim("coins", 8)), (g, hit) => g.Hub.OnGiftBoxClaimed += hit),
        ["color"] = (a => a.ShowColorRewardedVideo("color", new NailColorsData { colorId = ColorID.Gloss_Red }), (g, hit) => g.Hub.OnColorUnlockedRewardedAd += _ => hit()),
        ["offline_income"] = (a => a.ShowOfflineIncomeRewardedVideo(), (g, hit) => g.Hub.OnOfflineIncomeRewardedVideoCompleted += hit),
        ["claim_tool"] = (a => a.ShowToolClaimRewardedVideo("claim_tool", "Nail Filer"), (_, _) => { }
        ),
        ["generic"] = (a => a.ShowGenericRewardedVideo("spin"), (_, _) => { }
        ),
    };

    // The shape placement starts from the hub's locked-shape button event; a started video marks the wrapper.
    private static bool RaiseShape()
    {
        // Goes through the singletons, so an EconomyWorld has to exist first. The event returns
        // nothing, so the mediation flag stands in for the start result that the other placements
        // return.
        UiManager.Instance.RaiseOnNailShapeUnlockedButtonPress(new NailArtData { Identifier = "Stiletto" });
        return AdMediationManager.Instance.isRewardedVideoShown;
    }

    /// <summary>
    /// Passes names instead of the delegates, and the test looks them up again. Eleven placements
    /// times three outcomes give 33 cases, and a new entry in Placements is covered without further
    /// work.
    /// </summary>
    public static TheoryData<string, Outcome> Cases()
    {
        var data = new TheoryData<string, Outcome>();
        foreach (var placement in Placements.Keys)
            foreach (var outcome in Enum.GetValues<Outcome>())
                data.Add(placement, outcome);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_placement_rewards_only_a_finished_video_and_the_game_always_resumes(string placement, Outcome outcome)
    {
        using var game = new EconomyWorld(ads: true);
        int rewards = 0, earlyQuits = 0;
        var (start, listen) = Placements[placement];
        // Listeners go on before the video starts, so a reward raised too early is counted as
        // well.
        listen(game, () => rewards++);
        game.Hub.OnEarlyQuitRewardedVipAd += () => earlyQuits++;
        game.Network.FailToDisplay = outcome == Outcome.FailedToShow;

        // A start counts as accepted even when the display then fails, so this holds for all three
        // outcomes.
        Assert.True(start(game.Ads), "the video should start: one is loaded");
        if (outcome != Outcome.FailedToShow)
        {
            Assert.Equal(0f, game.World.Time.TimeScale);
            Assert.NotNull(game.Network.Showing);
            // Frames go on while the time scale is 0. The game must stay paused for as long as the
            // video is up, not just at the moment it starts.
            game.RunSeconds(0.6f);
            Assert.Equal(0f, game.World.Time.TimeScale);
            if (outcome == Outcome.Finished) game.Network.WatchToEnd();
            else game.Network.Close();
        }
        game.RunSeconds(0.5f);

        bool rewarded = outcome == Outcome.Finished;
        // An exact count, so a reward paid twice fails like a missing one. The tool claim and the
        // generic video have no listener here and must stay at 0.
        Assert.Equal(rewarded && placement is not ("claim_tool" or "generic") ? 1 : 0, rewards);
        // Only the VIP placement reports an early quit, and a video that failed to show counts as
        // one too.
        Assert.Equal(placement == "vip" && !rewarded ? 1 : 0, earlyQuits);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.Wrapper.IsFullScreenAdShowing);
        Assert.Equal("", game.Wrapper.rewardedVideoType);
        Assert.Null(game.Network.Showing);
        // Counts finished videos for every placement, including the two without a reward event.
        Assert.Equal(rewarded ? 1 : 0, game.Wrapper.RewardedVideoWatchedCount);
        // No soft lock: the next video can be offered once the network has loaded another.
        game.Network.FailToDisplay = false;
        Assert.True(game.RunUntil(() => game.Ads.IsRewardedVideoLoaded(), 3f));
    }

    /// <summary>
    /// The network may report the reward before or after it reports the video hidden. In the second
    /// order the close arrives with no reward yet, and that must not be taken for an early quit.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_reported_after_the_video_closed_still_counts(bool rewardBeforeHidden)
    {
        using var game = new EconomyWorld(ads: true);
        game.Network.RewardBeforeHidden = rewardBeforeHidden;
        int starts = 0, earlyQuits = 0;
        game.Hub.OnPlayLevelButtonPress += () => starts++;
        game.Hub.OnEarlyQuitRewardedVipAd += () => earlyQuits++;
        game.Ads.ShowVipRewardedVideo();
        game.Network.WatchToEnd();
        game.RunSeconds(0.5f);

        Assert.Equal(1, starts);
        Assert.Equal(0, earlyQuits);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    /// <summary>
    /// The two rows isolate one reason each: ad_reward at 0 with a video ready, and ad_reward at 1
    /// with none loaded.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Nothing_is_shown_when_videos_are_off_or_none_is_loaded(int adReward, bool loaded)
    {
        using var game = new EconomyWorld(ads: true);
        if (!loaded)
        {
            // The loaded video fails to show and no other one fills.
            game.Network.FillRate = 0;
            // The fill rate is already 0 at this point, so the tip jar attempt uses up the loaded
            // video and nothing replaces it.
            game.Network.FailToDisplay = true;
            game.Ads.ShowTipJarRewardedVideo();
            game.RunSeconds(0.5f);
            Assert.False(game.Ads.IsRewardedVideoLoaded());
        }
        AbTestingManager.ad_reward = adReward;

        Assert.False(game.Ads.ShowDoubleRewardedVideo());
        Assert.Null(game.Network.Showing);
        Assert.Equal("", game.Wrapper.rewardedVideoType);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_second_video_or_an_interstitial_never_starts_over_a_video_in_progress()
    {
        using var game = new EconomyWorld(ads: true);
        // A high level and long timers leave the running video as the reason for an interstitial
        // to be held back.
        game.Wrapper.CurrentLevel = () => 10;
        game.Wrapper.currentInterstitialTimer = 100f;
        game.Wrapper.currentDelayPassAfterRvShown = 100f;

        // The tool claim starts its video and moves on at once, which asks for an interstitial.
        Assert.True(game.Ads.ShowToolClaimRewardedVideo("claim_tool", "Nail Filer"));
        game.Hub.RaiseOnCollectRewardButtonPress();
        Assert.False(game.Ads.ShowDoubleRewardedVideo());
        // Still 1: neither the interstitial request nor the second video reached the network.
        Assert.Equal(1, game.Network.ShownCount);
        game.Network.WatchToEnd();
        game.RunSeconds(0.5f);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }
}
