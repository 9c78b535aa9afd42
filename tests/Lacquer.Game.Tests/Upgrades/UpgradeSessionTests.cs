/*
 * Plays whole upgrade sessions in both variants: price tags in the salon, and the panel with three
 * buttons. A session is entered from the menu or after a sales day, items are bought with coins or
 * a rewarded video, and FinishUpgrades lets the camera flights end before levels and coins are
 * read. Leaving takes a flight as well, so tests run FlightSeconds and a margin before checking
 * the closed state. The variant is a static setting read on entry, so it has to be set beforehand.
 */
using System.Numerics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Upgrades;

namespace Lacquer.Game.Tests.Upgrades;

public class UpgradeSessionTests
{
    [Fact]
    public void The_environment_variant_buys_with_coins_and_videos_and_a_video_closed_early_can_be_asked_for_again()
    {
        using var world = new UpgradeWorld(coins: 1000, salesDay: 3);
        int rateUs = 0;
        UiManager.Instance.OnShowRateUsScreen += () => rateUs++;
        world.EnterFromMenu();
        Assert.False(world.Controller.IsThreeButton);
        var sofa = world.Item("Sofa");
        Assert.True(sofa.PriceTag!.GameObject.ActiveSelf);
        Assert.False(sofa.PriceTag.ShowsVideo);

        world.Tap("Sofa");
        world.FinishUpgrades();
        // Levels start at 1, so one upgrade gives 2. The stage costs 100, which takes the coins
        // from 1000 to 900.
        Assert.Equal((2, 900, 1), (world.Level("Sofa"), world.Coins, world.Handler.TotalSalonUpgrades));
        Assert.True(Vector3.Distance(world.Handler.upgradeCamPos, world.Handler.UpgradeCam!.Transform.Position) < 0.01f, "the camera did not come home");
        Assert.True(world.Shown(world.Panel.UpgradeDoneBtn));

        // Coins too few for any price: every tag turns to a video badge at once.
        world.Coins = 50;
        Assert.True(world.Item("Plants").PriceTag!.ShowsVideo);
        world.Tap("Plants");
        Assert.NotNull(world.Game.Network.Showing);
        world.Run(0.6f);
        world.Game.Network.WatchToEnd();
        world.Run(0.5f);
        world.FinishUpgrades();
        // The 50 coins are untouched: an upgrade paid with a video charges nothing.
        Assert.Equal((2, 50), (world.Level("Plants"), world.Coins));

        // Closed early: the mirror waits, and a second tap asks for the video again instead of being ignored.
        world.Tap("WallMirror");
        world.Run(0.6f);
        world.Game.Network.Close();
        world.Run(1f);
        // Closing the video grants nothing but leaves the item marked as waiting, which is the
        // state the second tap has to cope with.
        Assert.True(world.Item("WallMirror").isWaitingForUpgrade);
        Assert.Equal(1, world.Level("WallMirror"));
        // The closed video used up the loaded one, so the next must be ready before the tap or
        // there would be nothing to show.
        Assert.True(world.Game.RunUntil(() => world.Game.Network.IsReady(Economy.EconomyWorld.TestAds.RewardedAdUnit), 5f));
        world.Tap("WallMirror");
        Assert.NotNull(world.Game.Network.Showing);
        world.Run(0.6f);
        world.Game.Network.WatchToEnd();
        world.Run(0.5f);
        world.FinishUpgrades();
        Assert.Equal(2, world.Level("WallMirror"));
        Assert.False(world.Item("WallMirror").isWaitingForUpgrade);

        world.Panel.UpgradeDoneBtn!.GetComponent<Button>()!.Press();
        world.Run(EnvironmentUpgradeHandler.FlightSeconds + 0.3f);
        Assert.False(world.Handler.IsActive);
        Assert.False(sofa.PriceTag.GameObject.ActiveSelf);
        // The rating request came once for the session, not once per upgrade.
        Assert.Equal(1, rateUs);
        // Sofa, Plants and WallMirror: upgrades by video count the same as those by coins.
        Assert.Equal(3, world.Handler.TotalSalonUpgrades);
    }

    [Fact]
    public void One_video_grants_every_waiting_item_and_their_upgrades_fly_one_after_the_other()
    {
        // With no coins each purchase has to go through a video.
        using var world = new UpgradeWorld(coins: 0, salesDay: 3);
        world.EnterFromMenu();
        world.Tap("Plants");
        world.Run(0.6f);
        // Plants is now waiting without its reward, so the video watched for Rug has two items to
        // serve.
        world.Game.Network.Close();
        Assert.True(world.Game.RunUntil(() => world.Game.Network.IsReady(Economy.EconomyWorld.TestAds.RewardedAdUnit), 5f));
        world.Tap("Rug");
        world.Run(0.6f);
        world.Game.Network.WatchToEnd();
        world.Run(0.5f);
        // Checked while the flights are still under way, since FinishUpgrades would clear this
        // state.
        Assert.True(world.Handler.IsUpgrading);
        world.FinishUpgrades();
        Assert.Equal((2, 2), (world.Level("Plants"), world.Level("Rug")));
        // The camera returned to the rotation it left from, not to the first item's pose.
        Assert.True(Vector3.Distance(world.Handler.upgradeCamPos, world.Handler.UpgradeCam!.Transform.Position) < 0.01f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(world.Handler.beforeUpgradeRotation, world.Handler.UpgradeCam.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void The_three_button_variant_offers_the_first_three_items_replaces_a_bought_one_and_stores_the_set()
    {
        using var world = new UpgradeWorld(coins: 1000, salesDay: 3, beforeScene: _ => AbTestingManager.ab_three_button_upgrade_system = 1);
        world.EnterFromMenu();
        Assert.True(world.Controller.IsThreeButton);
        var offered = world.Panel.upgradeButtons.Select(b => b.Item!.Name).ToArray();
        Assert.Equal(new[] { "Sofa", "Plants", "WallMirror" }, offered);
        // The offers are on the panel here, so the tags in the salon stay hidden.
        Assert.False(world.Item("Sofa").PriceTag!.GameObject.ActiveSelf);

        world.Tap("Sofa");
        world.FinishUpgrades();
        Assert.Equal((2, 900), (world.Level("Sofa"), world.Coins));
        // The first replacement is a coin upgrade; the stored count grows by two per upgrade.
        var replacement = world.Panel.upgradeButtons[0].Item!;
        Assert.False(replacement.IfNextUpgradeIsRV());
        Assert.Equal(2, world.World.Preferences.GetInt(PreferenceKeys.UpgradesCount));
        Assert.Equal(3, world.World.Preferences.GetInt(PreferenceKeys.CurrentUpgradableItems));

        // Too few coins on a coin button: only the notice, the button stays a coin offer.
        world.Coins = 10;
        // Picks a coin button, because a video button would open a video whatever the coins are.
        var coinOffer = world.Panel.upgradeButtons.First(b => !b.ShowsVideo);
        coinOffer.GetComponent<Button>()!.Press();
        Assert.True(world.Panel.NotEnoughCoins!.GameObject.ActiveSelf);
        // Unlike the salon tags, which turn to video badges when coins run short, a button keeps
        // the kind of offer it was given.
        Assert.False(coinOffer.ShowsVideo);

        world.Panel.UpgradeDoneBtn_threeButton!.GetComponent<Button>()!.Press();
        world.Run(EnvironmentUpgradeHandler.FlightSeconds + 0.3f);
        var stored = Enumerable.Range(0, 3).Select(i => world.World.Preferences.GetInt(PreferenceKeys.CurrentUpgradableItemSlot(i))).ToArray();
        // Each slot holds the item's index in UpgradableItems, in button order, so the next
        // session can restore the same row.
        Assert.Equal(world.Panel.upgradeButtons.Select(b => world.Handler.UpgradableItems.IndexOf(b.Item!)), stored);
    }

    [Fact]
    public void A_video_button_of_the_three_button_variant_buys_after_the_video_and_a_closed_one_can_be_tapped_again()
    {
        using var world = new UpgradeWorld(coins: 0, salesDay: 3, beforeScene: world =>
        {
            // Both the variant and the stored set are read while the scene starts or the session
            // is entered, so they are written before the scene exists.
            AbTestingManager.ab_three_button_upgrade_system = 1;
            // The rug, whose next stage a video buys, is on the first button.
            world.Preferences.SetInt(PreferenceKeys.CurrentUpgradableItems, 1);
            world.Preferences.SetInt(PreferenceKeys.CurrentUpgradableItemSlot(0), 3);
        });
        world.EnterFromMenu();
        Assert.Equal("Rug", world.Panel.upgradeButtons[0].Item!.Name);
        Assert.True(world.Panel.upgradeButtons[0].ShowsVideo);
        world.Tap("Rug");
        world.Run(0.6f);
        world.Game.Network.Close();
        Assert.True(world.Game.RunUntil(() => world.Game.Network.IsReady(Economy.EconomyWorld.TestAds.RewardedAdUnit), 5f));
        // The closed video bought nothing; the level changes only after the second one is watched
        // to its end.
        Assert.Equal(1, world.Level("Rug"));
        world.Tap("Rug");
        world.Run(0.6f);
        world.Game.Network.WatchToEnd();
        world.Run(0.5f);
        world.FinishUpgrades();
        Assert.Equal(2, world.Level("Rug"));
        // Only active buttons count, as a hidden one may still hold an old item.
        Assert.DoesNotContain(world.Panel.upgradeButtons, b => b.GameObject.ActiveSelf && b.Item!.Name == "Rug");
    }

    /// <summary>
    /// The rows cover both directions of the change, and a setting of 2 selects the three-button
    /// variant just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void The_remote_setting_changing_during_a_session_does_not_switch_the_variant(int atEntry, int later)
    {
        using var world = new UpgradeWorld(coins: 1000, salesDay: 3, beforeScene: _ => AbTestingManager.ab_three_button_upgrade_system = atEntry);
        world.EnterFromMenu();
        bool threeButton = atEntry != 0;
        // Changed after entry and before a purchase, so a variant looked up again during the
        // upgrade would show in the checks below.
        AbTestingManager.ab_three_button_upgrade_system = later;
        world.Tap("Sofa");
        world.FinishUpgrades();
        Assert.Equal(threeButton, world.Controller.IsThreeButton);
        Assert.Equal(threeButton, world.Shown(world.Panel.upgradeButtonsPanel));
        Assert.Equal(!threeButton, world.Item("Plants").PriceTag!.GameObject.ActiveSelf);
        Assert.Equal(2, world.Level("Sofa"));
        // The session has to be closed fully first, because only a new entry reads the setting
        // again.
        world.Panel.ActivateUpgradeMode(false);
        world.Run(EnvironmentUpgradeHandler.FlightSeconds + 0.3f);
        // The next session reads the setting again.
        world.EnterFromMenu();
        Assert.Equal(later != 0, world.Controller.IsThreeButton);
    }

    /// <summary>
    /// The sofa's next stage costs 100, so 150 coins pay for it and 50 do not.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(50, false)]
    public void After_the_first_day_the_sofa_upgrade_is_forced_only_when_coins_pay_for_it(int coins, bool forced)
    {
        using var world = new UpgradeWorld(coins: coins, salesDay: 1);
        world.EnterFromSalesDay();
        Assert.Equal(forced, world.Handler.isForcedUpgradeOn);
        // While the upgrade is forced the way out is hidden; without enough coins it must be there
        // at once, or the player would be stuck.
        Assert.Equal(!forced, world.Shown(world.Panel.StartSalesdayBtn));
        Assert.False(world.Shown(world.Panel.UpgradeDoneBtn));
        // The other tags are hidden during a forced upgrade, which leaves the sofa as the only
        // offer.
        Assert.Equal(!forced, world.Item("Plants").PriceTag!.GameObject.ActiveSelf);
        Assert.True(world.Item("Sofa").PriceTag!.GameObject.ActiveSelf);
        // The rest follows the forced upgrade to its end, which the row with too few coins never
        // begins.
        if (!forced) return;
        Assert.True(world.Shown(world.Panel.upgradeBanner));
        // The pointer on the sofa appears only after this delay.
        world.Run(UpgradePanel.ClickPointerDelay);
        Assert.True(world.Shown(world.Panel.ClickImage));
        world.Tap("Sofa");
        world.FinishUpgrades();
        // The forced state outlasts the upgrade by this delay; only then do the exit and the other
        // tags come back.
        world.Run(EnvironmentUpgradeHandler.ForcedUpgradeOffDelay);
        Assert.False(world.Handler.isForcedUpgradeOn);
        Assert.True(world.Shown(world.Panel.StartSalesdayBtn));
        Assert.False(world.Shown(world.Panel.upgradeBanner));
        Assert.True(world.Item("Plants").PriceTag!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_coins_and_no_video_the_sales_day_exit_is_still_there()
    {
        using var world = new UpgradeWorld(coins: 0, salesDay: 1);
        // No video can be loaded, so a tap on the sofa can be paid for in neither way.
        world.Game.Network.FillRate = 0;
        world.EnterFromSalesDay();
        // Two taps, so that a first one left waiting for a video cannot block the exit either.
        world.Tap("Sofa");
        world.Tap("Sofa");
        world.Run(1f);
        Assert.True(world.Shown(world.Panel.StartSalesdayBtn));
        world.Panel.StartSalesdayBtn!.GetComponent<Button>()!.Press();
        world.Run(EnvironmentUpgradeHandler.FlightSeconds + 0.3f);
        Assert.False(world.Handler.IsActive);
        Assert.Equal(UpgradeSources.SaleDayComplete, world.Controller.currSource);
    }

    [Fact]
    public void A_bought_stage_shows_at_its_full_size_and_the_old_one_is_hidden()
    {
        using var world = new UpgradeWorld(coins: 1000, salesDay: 3);
        var plants = world.Item("Plants");
        var first = plants.UpgradeStages[0];
        var bought = plants.UpgradeStages[1];
        // Measured before the session, because the stage is animated when it appears and the sizes
        // as built are the ones it must end on.
        var sizes = bought.UpgradedItemObject!.Transform.Children.Select(c => c.LocalScale).ToArray();
        world.EnterFromMenu();
        world.Tap("Plants");
        world.FinishUpgrades();
        Assert.True(bought.UpgradedItemObject.ActiveInHierarchy);
        // Each stage has a second object, the twin, which has to be switched together with the
        // first.
        Assert.True(bought.TwinObject!.ActiveInHierarchy);
        Assert.False(first.UpgradedItemObject!.ActiveSelf);
        Assert.False(first.TwinObject!.ActiveSelf);
        Assert.Equal(sizes, bought.UpgradedItemObject.Transform.Children.Select(c => c.LocalScale));
    }

    [Fact]
    public void An_item_that_starts_with_no_object_shows_its_placeholder_only_while_offered()
    {
        using var world = new UpgradeWorld(coins: 0, salesDay: 3);
        // The mirror's first stage is only a placeholder, hidden outside a session, shown while
        // the item is offered and hidden again after the flight out.
        var placeholder = world.Item("WallMirror").UpgradeStages[0].UpgradedItemObject!;
        Assert.False(placeholder.ActiveSelf);
        world.EnterFromMenu();
        Assert.True(placeholder.ActiveSelf);
        world.Panel.ActivateUpgradeMode(false);
        world.Run(EnvironmentUpgradeHandler.FlightSeconds + 0.3f);
        Assert.False(placeholder.ActiveSelf);
    }

    /// <summary>
    /// The sofa has four stages, so its valid levels are 1 to 4. The rows take the values just
    /// outside both ends and a negative one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(5)]
    public void A_stored_level_outside_the_stages_makes_the_item_inert(int stored)
    {
        using var world = new UpgradeWorld(coins: 1000, salesDay: 3, beforeScene: w => w.Preferences.SetInt("Sofa", stored));
        world.EnterFromMenu();
        Assert.True(world.Item("Sofa").IsInert);
        Assert.False(world.Item("Sofa").PriceTag!.GameObject.ActiveSelf);
        // Called directly because the hidden tag cannot be tapped; an inert item has to ignore the
        // call as well.
        world.Item("Sofa").PriceTagClicked();
        world.Run(0.5f);
        // The bad value is left as stored, not corrected to a valid level, and no coins are taken.
        Assert.Equal((stored, 1000), (world.Level("Sofa"), world.Coins));
        Assert.Empty(world.World.Logger.Entries.Where(e => e.Level >= Lacquer.Engine.Diagnostics.LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void An_upgrade_bursts_smoke_confetti_and_sparkles_once_per_part_group_of_the_new_stage()
    {
        using var world = new UpgradeWorld(coins: 1000, salesDay: 3);
        var plants = world.Item("Plants");
        // Each child of the new stage's object is one part group, and each group should get its
        // own burst of each effect.
        int groups = plants.UpgradeStages[1].UpgradedItemObject!.Transform.ChildCount;
        bool upgraded = false;
        world.Handler.OnItemUpgraded += _ => upgraded = true;
        world.EnterFromMenu();
        world.Tap("Plants");
        // Stops at the upgrade itself instead of calling FinishUpgrades, since the emitters are
        // counted a moment after they start.
        Assert.True(world.Game.RunUntil(() => upgraded, 5f));
        world.Run(0.1f);
        foreach (var effect in new[] { "UpgradeSmoke", "UpgradeConfetti", "UpgradeSparkles" })
            Assert.Equal(groups, world.World.FindObjectsOfType<Lacquer.Engine.Particles.ParticleEmitter>().Count(e => e.GameObject.Name.StartsWith(effect, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The purchase is decided on release: no movement buys, while 120 pixels count as a swipe that
    /// turns the view.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(120f, false)]
    public void A_press_on_an_item_in_the_salon_buys_only_when_released_without_a_swipe(float swipe, bool buys)
    {
        using var world = new UpgradeWorld(coins: 1000, salesDay: 3);
        world.EnterFromMenu();
        var at = new Vector2(200f, 400f);
        world.Pointer.Press(at);
        world.Run(0.05f);
        // What the world clicker does when the press ray meets the item's tap area.
        world.Item("Rug").Clicked();
        world.Pointer.MoveTo(at + new Vector2(swipe, 0f));
        // Gives the movement some frames before the release, so that it is seen as a swipe.
        world.Run(0.1f);
        world.Pointer.Release();
        world.Run(0.1f);
        world.FinishUpgrades();
        // Level 2 means bought and 1 means the item was left alone.
        Assert.Equal(buys ? 2 : 1, world.Level("Rug"));
    }
}
