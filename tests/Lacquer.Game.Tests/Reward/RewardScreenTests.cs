/*
 * Plays the reward screen from level completion to payout and checks that each route pays the
 * right coins once. Screen wraps an economy world holding the reward layout, replaces the panel's
 * sales day and gift box hooks, and counts the hub's collect and claim events. A test completes a
 * level, runs game time until a button has appeared, presses it, and runs on until the coins have
 * landed. From the coins the flow may pass through the upcoming tool, the unlock celebration or
 * the gift box, depending on which tools are already unlocked.
 */
using Lacquer.Engine.Ui;
using Lacquer.Game.Customers;
using Lacquer.Game.Economy;
using Lacquer.Game.Tests.Economy;
using Lacquer.Game.Ui.Reward;

namespace Lacquer.Game.Tests.Reward;

public sealed class RewardScreenTests
{
    public enum Video { Finished, ClosedEarly, FailedToShow }

    /// <summary>
    /// Owns the world for one test, so disposing it ends everything the test started. The counters
    /// are raised by the hub's events and the gift box hook, and tell how often a level was handed
    /// on, not how many coins were paid.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public readonly EconomyWorld Game = new(ads: true, parts: scene => RewardLayout.Build(scene));
        public int Collects;
        public int Claims;
        public int GiftBoxChecks;
        /// <summary>
        /// The hook reads this at the moment it is called, so it can be set after construction, as
        /// an object initialiser does.
        /// </summary>
        public bool GiftBoxDue;

        public Screen(int salesDay = 1, int unlockedUpTo = 0)
        {
            Panel.CurrentSalesDay = () => salesDay;
            Panel.CountLevelTowardsGiftBox = () => { GiftBoxChecks++; return GiftBoxDue; };
            Game.Hub.OnCollectRewardButtonPress += () => Collects++;
            Game.Hub.OnClaimRewardButtonPress += () => Claims++;
            // Unlocks each tool whose level is at or below the limit. A limit of 99 serves as "no
            // tool left", 0 leaves the initial unlocks as they are.
            foreach (var item in Unlocks.lockItems.unlockItemData)
                if (item.unLockAtLevel <= unlockedUpTo && !item.isUnlocked) Unlocks.UnlockToolByIdentifier(item.identifier);
        }

        /// <summary>
        /// Looked up on each use and with inactive objects included, because the panel must be
        /// found while it is hidden.
        /// </summary>
        public RewardUiPanel Panel => Game.World.FindObjectOfType<RewardUiPanel>(includeInactive: true)!;
        public ToolUnlockingManager Unlocks => Game.Unlocks;
        public EconomyManager Economy => Game.Economy;

        public bool Showing(Button? button) => button != null && button.GameObject.ActiveInHierarchy;

        /// <summary>
        /// Raises completion and runs a tenth of a second for the panel to appear. Waits in the
        /// tests are counted from after this.
        /// </summary>
        public void Complete(int level)
        {
            Game.Hub.RaiseOnLevelComplete(level);
            Game.RunSeconds(0.1f);
            Assert.True(Panel.IsShown);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Sales_days_one_and_two_offer_only_tap_to_continue_and_pay_the_counted_coins_once()
    {
        using var screen = new Screen(salesDay: 2, unlockedUpTo: 99);
        screen.Complete(12);
        screen.Game.RunSeconds(1.6f);
        Assert.True(screen.Showing(screen.Panel.tapToContinueButton));
        // Waits well past the time at which the collect buttons would come up, so their absence is
        // not just a matter of being early.
        screen.Game.RunSeconds(3f);
        Assert.False(screen.Showing(screen.Panel.collectDoubleButton));
        Assert.False(screen.Showing(screen.Panel.collectNormalButton));
        Assert.Equal("250", screen.Panel.rewardCoins!.Value);

        // Three attempts to collect in a row, by button, by handler and by video callback, with no
        // frame in between: only the first may pay.
        screen.Panel.tapToContinueButton!.Press();
        screen.Panel.OnTapToContinueButtonPress();
        screen.Panel.OnDoubleRewardVideoCallback();
        screen.Game.RunSeconds(1.5f);

        Assert.Equal(250, screen.Economy.Coins);
        // The displayed amount is checked as well as the stored one, since it has to catch up once
        // the coins have flown in.
        Assert.Equal(250, screen.Economy.DisplayedCoins);
        Assert.Equal(1, screen.Collects);
        // With no tool left there is no next button, and the level still counts towards the gift box.
        Assert.Equal(1, screen.GiftBoxChecks);
        Assert.False(screen.Panel.IsShown);
    }

    [Theory]
    [InlineData(Video.Finished, 750)]
    [InlineData(Video.ClosedEarly, 250)]
    [InlineData(Video.FailedToShow, 250)]
    public void The_tripled_reward_needs_a_finished_video_and_the_normal_collect_stays_available(Video video, int paid)
    {
        using var screen = new Screen(salesDay: 3, unlockedUpTo: 99);
        var game = screen.Game;
        screen.Complete(12);
        game.RunSeconds(1.6f);
        Assert.True(screen.Showing(screen.Panel.collectDoubleButton));
        Assert.False(screen.Showing(screen.Panel.collectNormalButton));
        Assert.Equal("750", screen.Panel.collectDoubleRewardText!.Value);

        // Pressed before the normal button's own delay has passed.
        game.Network.FailToDisplay = video == Video.FailedToShow;
        screen.Panel.collectDoubleButton!.Press();
        if (video != Video.FailedToShow)
        {
            // The game stands still while the video is up. Time scale must be back at 1
            // afterwards, or the delayed normal button would never arrive.
            Assert.Equal(0f, game.World.Time.TimeScale);
            game.RunSeconds(0.6f);
            if (video == Video.Finished) game.Network.WatchToEnd();
            else game.Network.Close();
        }
        game.RunSeconds(3f);
        Assert.Equal(1f, game.World.Time.TimeScale);

        // A finished video has already collected, so a second button would allow a second payout.
        if (video == Video.Finished) Assert.False(screen.Showing(screen.Panel.collectNormalButton));
        else
        {
            Assert.True(screen.Showing(screen.Panel.collectNormalButton), "no way left to collect");
            screen.Panel.collectNormalButton!.Press();
        }
        game.RunSeconds(1.5f);
        Assert.Equal(paid, screen.Economy.Coins);
        Assert.Equal(1, screen.Collects);
    }

    [Fact]
    public void Between_two_tools_the_bar_fills_to_the_share_of_the_way_and_next_collects()
    {
        using var screen = new Screen(unlockedUpTo: 5);
        screen.Complete(6);
        screen.Game.RunSeconds(1.6f);
        screen.Panel.tapToContinueButton!.Press();
        screen.Game.RunSeconds(3.2f);

        Assert.True(screen.Panel.upComingGroup!.ActiveInHierarchy);
        Assert.Equal(GameTexts("HAIR_TRIMMER"), screen.Panel.upComingToolName!.Value);
        // Level 6 lies halfway between the last tool unlocked, at level 5, and the trimmer at
        // level 7: (6 - 5) / (7 - 5) = 0.5.
        Assert.Equal(0.5f, screen.Panel.upComingToolProgressBar!.Value, 3);
        Assert.Equal("50%", screen.Panel.upComingToolPercentage!.Value);
        Assert.NotNull(screen.Panel.upComingToolImage!.Sprite);
        // The coins screen has been left but nothing is collected yet: with a tool still to come,
        // handing on waits for the next button.
        Assert.Equal(0, screen.Collects);

        screen.Panel.nextButton!.Press();
        screen.Game.RunSeconds(1.5f);
        Assert.Equal(1, screen.Collects);
        Assert.Equal(250, screen.Economy.Coins);
    }

    [Theory]
    [InlineData(7, 6, "HairTrimmer")]
    [InlineData(6, 3, "CuticlePusher")]
    public void An_unlock_level_fills_the_bar_and_celebrates_even_after_a_skipped_unlock_level(int level, int unlockedUpTo, string tool)
    {
        using var screen = new Screen(unlockedUpTo: unlockedUpTo);
        var unlocked = new List<string>();
        screen.Game.Hub.OnItemUnlocked += item => unlocked.Add(item.identifier);
        int before = screen.Unlocks.TotalToolsUnlocked;
        screen.Complete(level);
        screen.Game.RunSeconds(1.6f);
        screen.Panel.tapToContinueButton!.Press();
        screen.Game.RunSeconds(3.2f);

        // Comparing the whole list also proves that the event came once and for no other tool.
        Assert.Equal(new[] { tool }, unlocked);
        Assert.True(screen.Unlocks.CheckIfToolIsUnlocked(tool));
        Assert.Equal(before + 1, screen.Unlocks.TotalToolsUnlocked);
        Assert.Equal("100%", screen.Panel.upComingToolPercentage!.Value);

        screen.Panel.nextButton!.Press();
        screen.Game.RunSeconds(0.2f);
        Assert.True(screen.Panel.unlockToolDialogue!.ActiveInHierarchy);
        Assert.True(screen.Panel.confetti!.IsPlaying);
        Assert.Equal(1, screen.Claims);
        // The button for claiming without a video is held back at first and appears about two
        // seconds into the celebration.
        Assert.False(screen.Panel.normalRewardButtonForUnlockScreen!.ActiveInHierarchy);
        screen.Game.RunSeconds(2.1f);
        Assert.True(screen.Panel.normalRewardButtonForUnlockScreen.ActiveInHierarchy);

        // False claims without a video, and this, not opening the celebration, is what collects
        // the level.
        screen.Panel.ClaimUnlockedToolButtonPress(false);
        screen.Game.RunSeconds(1.5f);
        Assert.False(screen.Panel.unlockToolDialogue.ActiveInHierarchy);
        Assert.Equal(1, screen.Collects);
        Assert.Equal(250, screen.Economy.Coins);
    }

    [Fact]
    public void A_level_handed_on_while_the_unlock_celebration_is_up_closes_it()
    {
        using var screen = new Screen(unlockedUpTo: 6);
        screen.Complete(7);
        screen.Game.RunSeconds(1.6f);
        screen.Panel.tapToContinueButton!.Press();
        screen.Game.RunSeconds(3.2f);
        screen.Panel.nextButton!.Press();
        screen.Game.RunSeconds(0.2f);
        Assert.True(screen.Panel.unlockToolDialogue!.ActiveInHierarchy);
        // Its skip button is cancelled with the level: left open, only the video would close it.
        screen.Game.Hub.RaiseOnCollectRewardButtonPress();
        // Runs longer than the delay of the skip button, so a dialogue reopened or left behind by
        // a late timer would show.
        screen.Game.RunSeconds(2.5f);
        Assert.False(screen.Panel.unlockToolDialogue.ActiveInHierarchy);
    }

    [Fact]
    public void Claiming_a_tool_with_a_video_pays_once_and_lets_no_interstitial_in()
    {
        using var screen = new Screen(unlockedUpTo: 6);
        var game = screen.Game;
        game.Wrapper.CurrentLevel = () => 7;
        // Gives the interstitial timer a high value along with a current level, so that the shown
        // count below can tell whether an interstitial slipped in beside the claim video.
        game.Wrapper.currentInterstitialTimer = 100f;
        screen.Complete(7);
        game.RunSeconds(1.6f);
        screen.Panel.tapToContinueButton!.Press();
        game.RunSeconds(3.2f);
        screen.Panel.nextButton!.Press();
        screen.Panel.ClaimUnlockedToolButtonPress(true);

        Assert.Equal(1, game.Network.ShownCount);
        // The level is collected while the video is still up, so the coins do not hang on how it
        // ends: closing it early below still pays 250.
        Assert.Equal(1, screen.Collects);
        game.Network.Close();
        game.RunSeconds(1.5f);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(250, screen.Economy.Coins);
    }

    [Theory]
    [InlineData(5, 6, true)]
    [InlineData(99, 12, false)]
    [InlineData(99, 40, false)]
    public void A_gift_box_due_takes_the_coins_without_a_flight_and_leaves_the_next_level_to_the_gift_box(int unlockedUpTo, int level, bool nextScreen)
    {
        using var screen = new Screen(unlockedUpTo: unlockedUpTo) { GiftBoxDue = true };
        screen.Complete(level);
        screen.Game.RunSeconds(1.6f);
        screen.Panel.tapToContinueButton!.Press();
        if (nextScreen)
        {
            screen.Game.RunSeconds(1.2f);
            Assert.Equal(0, screen.GiftBoxChecks);
            screen.Panel.nextButton!.Press();
        }
        Assert.Equal(1, screen.GiftBoxChecks);

        // No time is run between the press and these checks, so stored and displayed coins must
        // both jump at once. No collect is raised, as that would start the next level under the
        // gift box.
        Assert.Equal(250, screen.Economy.Coins);
        Assert.Equal(250, screen.Economy.DisplayedCoins);
        Assert.Equal(0, screen.Collects);
        Assert.False(screen.Panel.IsShown);
    }

    [Theory]
    [InlineData(new[] { 5, 4 }, 4.5f, 4, 225)]
    [InlineData(new[] { 3, 2 }, 2.5f, 2, 125)]
    [InlineData(new[] { 3, 3, 4 }, 3.3333333f, 3, 167)]
    [InlineData(new[] { 1, 1 }, 1f, 1, 50)]
    public void Moods_set_the_emojis_and_the_whole_coins_shown_are_paid(int[] scores, float average, int mainMood, int coins)
    {
        using var screen = new Screen(unlockedUpTo: 99);
        var face = screen.Game.World.Create("Face").AddComponent<FacialExpressionsHandler>();
        face.ActivitiesScores.AddRange(scores);
        Assert.Equal(average, face.GetAverageScore(), 4);
        screen.Complete(12);
        screen.Game.RunSeconds(1.5f);
        // Coins spring from the counted reward while it counts up, from the coin that is on show.
        Assert.Equal(new[] { true, false }, screen.Panel.coinBursts.Select(b => b.IsPlaying));
        screen.Game.RunSeconds(2.5f);

        Assert.Equal(RewardPicturesFace(mainMood), screen.Panel.mainEmoji!.Sprite);
        // Moods count from 1 and the key array from 0, so mood 4 reads index 3.
        Assert.Equal(GameTexts(RewardUiPanel.MoodKeys[mainMood - 1]), screen.Panel.moodCaption!.Value);
        Assert.All(screen.Panel.coinBursts, b => Assert.False(b.IsPlaying));
        Assert.Equal(coins.ToString(), screen.Panel.rewardCoins!.Value);
        screen.Panel.tapToContinueButton!.Press();
        screen.Game.RunSeconds(1.5f);
        Assert.Equal(coins, screen.Economy.Coins);
    }

    [Fact]
    public void A_selfie_takes_the_card_for_its_level_only()
    {
        using var screen = new Screen(unlockedUpTo: 99);
        var selfie = new Sprite("selfie", new System.Numerics.Vector2(64f, 64f));
        screen.Game.Hub.RaiseOnSelfPortraitTaken(selfie);
        screen.Complete(12);
        Assert.Same(selfie, screen.Panel.girlShot!.Sprite);
        Assert.False(screen.Panel.mainEmoji!.GameObject.ActiveSelf);

        screen.Game.RunSeconds(1.6f);
        screen.Panel.tapToContinueButton!.Press();
        // The second level comes without a new selfie, so the picture must be cleared and the
        // emoji shown again when the panel opens.
        screen.Complete(13);
        Assert.Null(screen.Panel.girlShot.Sprite);
        Assert.True(screen.Panel.mainEmoji.GameObject.ActiveSelf);
    }

    private static Sprite RewardPicturesFace(int mood) => RewardPictures.Face(mood);

    /// <summary>
    /// The full name is needed because inside this class the short one means this method.
    /// </summary>
    private static string GameTexts(string key) => Lacquer.Game.Core.GameTexts.Text(key);
}
