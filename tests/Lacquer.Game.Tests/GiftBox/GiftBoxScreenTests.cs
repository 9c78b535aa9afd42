/*
 * Plays the gift box screen in an economy world with ads, pressing its buttons by name and moving
 * time on between presses. Screen raises the gift box event and counts how often the collect event
 * follows, which is how the tests see that the level was handed on. Losing the gift and continuing
 * after a watched video must each close the panel and raise that event exactly once.
 */
using Lacquer.Engine.Ui;
using Lacquer.Game.Economy.GiftBox;
using Lacquer.Game.Tests.Economy;

namespace Lacquer.Game.Tests.GiftBox;

public sealed class GiftBoxScreenTests
{
    public enum Video { Finished, ClosedEarly, FailedToShow }

    private sealed class Screen : IDisposable
    {
        public readonly EconomyWorld Game = new(ads: true, parts: scene => GiftBoxScenePart.AddTo(scene));
        public int Collects;

        /// <summary>
        /// The counter is attached before the screen is raised, so no collect event is missed. The
        /// short run also counts towards the intro times used below.
        /// </summary>
        public Screen()
        {
            Game.Hub.OnCollectRewardButtonPress += () => Collects++;
            Game.Hub.RaiseOnGiftBoxScreen();
            Game.RunSeconds(0.05f);
        }

        public GiftBoxPanel Panel => Game.World.FindObjectOfType<GiftBoxPanel>(includeInactive: true)!;

        public Button Find(string name) => Game.World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name);

        /// <summary>
        /// A button that is interactable but almost fully faded out does not count as touchable.
        /// Single throws when no button, or more than one, has the name, so a missing button is an
        /// error and not a false.
        /// </summary>
        public bool Touchable(string name) => Find(name) is var b && b.IsInteractable && b.RectTransform.Alpha > 0.05f;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_intro_offers_the_claim_first_and_losing_it_later_then_losing_hands_the_level_on()
    {
        using var screen = new Screen();
        Assert.True(screen.Panel.IsShown);
        Assert.NotNull(screen.Panel.giftBoxParent!.GetChild(0).GameObject.GetComponent<GiftBoxModel>());
        screen.Game.RunSeconds(2.3f);
        Assert.True(screen.Touchable("ClaimGiftButton"));
        Assert.False(screen.Touchable("LoseItButton"));
        screen.Game.RunSeconds(2.2f);
        Assert.True(screen.Touchable("LoseItButton"));

        screen.Find("LoseItButton").Press();
        screen.Game.RunSeconds(0.1f);
        Assert.False(screen.Panel.IsShown);
        Assert.Equal(1, screen.Collects);
        Assert.Equal(0, screen.Panel.giftBoxParent!.ChildCount);
    }

    // Claimed between 2.25 s and 4.25 s, when losing it is not offered yet by the intro.
    [Theory]
    [InlineData(Video.Finished)]
    [InlineData(Video.ClosedEarly)]
    [InlineData(Video.FailedToShow)]
    public void A_claim_without_a_watched_video_leaves_both_ways_out_and_a_watched_one_opens_the_box(Video video)
    {
        using var screen = new Screen();
        var game = screen.Game;
        game.RunSeconds(2.4f);
        // Has to be set before the claim is pressed, since the press is what asks for the video.
        game.Network.FailToDisplay = video == Video.FailedToShow;
        game.RunSeconds(0.5f);
        screen.Find("ClaimGiftButton").Press();
        // A video that failed to show has nothing to end. The other two get 0.6 s to come up
        // before they are finished or closed.
        if (video is Video.Finished or Video.ClosedEarly)
        {
            game.RunSeconds(0.6f);
            if (video == Video.Finished) game.Network.WatchToEnd();
            else game.Network.Close();
        }
        game.RunSeconds(1.5f);

        if (video == Video.Finished)
        {
            Assert.True(screen.Panel.IsOpened);
            Assert.True(screen.Touchable("TapToContinueButton"));
            Assert.False(screen.Touchable("LoseItButton"));
            var gift = screen.Panel.LastGift!;
            Assert.Equal(GiftType.Coin, gift.Type);
            Assert.InRange(screen.Panel.coinsToAdd, 500, 999);
            Assert.Equal(screen.Panel.coinsToAdd + " Coins", screen.Panel.giftTypeNameText!.Value);
            screen.Find("TapToContinueButton").Press();
            game.RunSeconds(1.5f);
            // Integer division drops the last digit: a gift of 567 coins adds 560 to the balance.
            Assert.Equal(screen.Panel.coinsToAdd / 10 * 10, game.Economy.Coins);
        }
        else
        {
            Assert.False(screen.Panel.IsOpened);
            Assert.True(screen.Touchable("ClaimGiftButton"), "the claim is gone");
            Assert.True(screen.Touchable("LoseItButton"), "the player cannot leave the gift box");
            screen.Find("LoseItButton").Press();
            game.RunSeconds(0.1f);
        }
        Assert.False(screen.Panel.IsShown);
        Assert.Equal(1, screen.Collects);
    }
}
