/*
 * Plays a rewarded video as the house advert card and follows it through its close button. The
 * same button ends both tests, and only the time at which it is pressed decides whether the reward
 * is granted. The banner gives way to the card and returns afterwards.
 */
using Lacquer.Game.Ads;
using Lacquer.Game.Tests.Economy;

namespace Lacquer.Game.Tests.Ads;

public sealed class HouseAdvertTests
{
    [Fact]
    public void The_card_counts_down_offers_its_close_button_when_allowed_and_closing_early_earns_nothing()
    {
        using var game = new EconomyWorld(ads: true);
        var screen = game.Wrapper.GetComponent<HouseAdvertScreen>()!;
        int rewards = 0;
        game.Hub.OnTipJarRewardedVideoCompleted += () => rewards++;
        Assert.True(screen.Banner!.ActiveInHierarchy);

        game.Ads.ShowTipJarRewardedVideo();
        game.Host.Step();
        Assert.True(screen.Card!.ActiveInHierarchy);
        Assert.False(screen.Banner.ActiveInHierarchy);
        // The button is withheld at first; 0.6 seconds later it is there, although the countdown
        // is still unfinished.
        Assert.False(screen.CloseButton!.GameObject.ActiveInHierarchy);

        // Game time is stopped during a video, so the card has to count in real time for the
        // button to appear.
        game.RunSeconds(0.6f);
        Assert.True(screen.CloseButton.GameObject.ActiveInHierarchy);
        screen.CloseButton.Press();
        game.RunSeconds(0.5f);

        Assert.Equal(0, rewards);
        Assert.False(screen.Card.ActiveInHierarchy);
        Assert.True(screen.Banner.ActiveInHierarchy);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Collecting_after_the_countdown_grants_the_reward()
    {
        using var game = new EconomyWorld(ads: true);
        var screen = game.Wrapper.GetComponent<HouseAdvertScreen>()!;
        int rewards = 0;
        game.Hub.OnTipJarRewardedVideoCompleted += () => rewards++;
        game.Ads.ShowTipJarRewardedVideo();
        // Reads the length from the test settings and adds 0.2 seconds, so the press comes after
        // the countdown even if that length is changed.
        game.RunSeconds((float)EconomyWorld.TestAds.RewardedSeconds + 0.2f);
        screen.CloseButton!.Press();
        game.RunSeconds(0.5f);

        Assert.Equal(1, rewards);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }
}
